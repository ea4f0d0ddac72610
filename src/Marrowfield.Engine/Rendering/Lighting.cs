using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Rendering;

/// <summary>Scene-wide light and fog, set by each scene when it builds.</summary>
public sealed class LightingSettings
{
    public Color Ambient { get; set; } = new(0.35f, 0.37f, 0.42f);
    public Color FogColor { get; set; } = new(0.5f, 0.55f, 0.6f);
    /// <summary>Distance where fog starts, in metres.</summary>
    public float FogStart { get; set; } = 40f;
    /// <summary>Distance where fog is total, in metres.</summary>
    public float FogEnd { get; set; } = 160f;
    public bool Fog { get; set; } = true;

    public void Reset()
    {
        var d = new LightingSettings();
        Ambient = d.Ambient; FogColor = d.FogColor; FogStart = d.FogStart; FogEnd = d.FogEnd; Fog = d.Fog;
    }
}

/// <summary>The current scene's light and fog for game code.</summary>
public static class Lighting
{
    public static LightingSettings Settings => Runtime.Current.Lighting;
}
