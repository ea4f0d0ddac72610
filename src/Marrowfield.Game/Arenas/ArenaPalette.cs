using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Arenas;

/// <summary>The light and air of an arena: sun, ambient light, fog and the sky behind it all.</summary>
public sealed record ArenaPalette
{
    /// <summary>Colour of the directional light.</summary>
    public required Color Sun { get; init; }

    /// <summary>Strength of the directional light.</summary>
    public float SunIntensity { get; init; } = 1f;

    /// <summary>Euler angles (degrees) of the light: x tilts it down, y turns it round.</summary>
    public required Vector3 SunAngles { get; init; }

    /// <summary>Light that reaches every surface.</summary>
    public required Color Ambient { get; init; }

    /// <summary>Colour of the fog, and of the sky, so distant things melt into it.</summary>
    public required Color Fog { get; init; }

    /// <summary>Where fog begins, in metres from the camera.</summary>
    public required float FogStart { get; init; }

    /// <summary>Where fog hides everything, in metres.</summary>
    public required float FogEnd { get; init; }

    /// <summary>Strength of the arena's lamps and fires; by day they are left unlit.</summary>
    public float Lamps { get; init; }
}
