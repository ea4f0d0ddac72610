using Marrowfield.Engine.Services;

namespace Marrowfield.Game.Saves;

/// <summary>
/// A whole-number setting in the preference store: its key, its one default and its range. A stored
/// value outside the range (a damaged store) reads as the nearest allowed one.
/// </summary>
public sealed record IntSetting(string Key, int Default, int Min, int Max)
{
    /// <summary>The stored value, or the default when none is stored.</summary>
    public int Value
    {
        get => Read(Preferences.GetInt(Key, Default));
        set => Preferences.SetInt(Key, Read(value));
    }

    private int Read(int v) => Math.Clamp(v, Min, Max);
}
