using System.Numerics;

namespace Marrowfield.Desktop.Rendering;

/// <summary>What the lit shader needs that holds for a whole frame: the lights, the ambient, the eye and the fog.</summary>
public sealed class LitFrame
{
    public const int MaxLights = 4;

    public int LightCount;
    /// <summary>Direction each light shines in, in the engine's world space.</summary>
    public readonly Vector3[] LightDirections = new Vector3[MaxLights];
    /// <summary>Colour times intensity of each light.</summary>
    public readonly Vector3[] LightColors = new Vector3[MaxLights];
    public Vector3 Ambient;
    public Vector3 FogColor;
    /// <summary>Fog start and end distances; an empty range means no fog.</summary>
    public Vector2 FogRange;
    /// <summary>Where the frame's point light stands (a muzzle flash), in the engine's world space.</summary>
    public Vector3 FlashPosition;
    /// <summary>The point light's colour times intensity; black when there is none.</summary>
    public Vector3 FlashColor;
    /// <summary>Metres at which the point light has faded out; 0 when there is none.</summary>
    public float FlashRange;
}
