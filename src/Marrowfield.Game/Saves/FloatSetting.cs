using Marrowfield.Engine.Services;

namespace Marrowfield.Game.Saves;

/// <summary>
/// A number setting in the preference store: its key, its one default and its range. A stored value
/// outside the range reads as the nearest allowed one, and one that is not a number as the default.
/// </summary>
public sealed record FloatSetting(string Key, float Default, float Min, float Max)
{
    /// <summary>The stored value, or the default when none is stored.</summary>
    public float Value
    {
        get => Read(Preferences.GetFloat(Key, Default));
        // Number settings are dragged on sliders: their disk writes are coalesced.
        set => Preferences.SetFloatCoalesced(Key, Read(value));
    }

    private float Read(float v) => float.IsFinite(v) ? Math.Clamp(v, Min, Max) : Default;
}
