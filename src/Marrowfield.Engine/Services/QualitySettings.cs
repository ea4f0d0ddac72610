namespace Marrowfield.Engine.Services;

/// <summary>
/// One named quality level and what it changes in the picture. With <paramref name="AdaptiveResolution"/>
/// the world is drawn at less than <paramref name="ResolutionScale"/> while frames run over their budget.
/// </summary>
public sealed record QualityLevel(string Name, int Antialiasing, bool Shadows, float DrawDistance, float ResolutionScale, bool AdaptiveResolution = false);

/// <summary>The quality levels and the current one.</summary>
public sealed class QualitySettings
{
    public static readonly QualityLevel[] DefaultLevels =
    {
        new("Low", 0, false, 60f, 0.6f, AdaptiveResolution: true),
        new("Medium", 2, true, 120f, 0.85f, AdaptiveResolution: true),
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
