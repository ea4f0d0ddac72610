namespace Marrowfield.Engine;

/// <summary>One named quality level and what it changes in the picture.</summary>
public sealed record QualityLevel(string Name, int Antialiasing, bool Shadows, float DrawDistance, float ResolutionScale);

/// <summary>The quality levels and the current one.</summary>
public sealed class QualitySettings
{
    public static readonly QualityLevel[] DefaultLevels =
    {
        new("Low", 0, false, 60f, 0.6f),
        new("Medium", 2, true, 120f, 0.85f),
        new("High", 4, true, 250f, 1f),
    };

    private int _level;

    public QualitySettings(IReadOnlyList<QualityLevel>? levels = null)
    {
        Levels = levels ?? DefaultLevels;
        _level = Levels.Count - 1;
    }

    public IReadOnlyList<QualityLevel> Levels { get; }

    public int Level => _level;

    public QualityLevel Current => Levels[_level];

    /// <summary>Raised when the level changes.</summary>
    public event Action<QualityLevel>? Changed;

    public void SetLevel(int level)
    {
        level = Math.Clamp(level, 0, Levels.Count - 1);
        if (level == _level) return;
        _level = level;
        Log.Info($"Quality level {level} ({Current.Name})");
        Changed?.Invoke(Current);
    }
}
