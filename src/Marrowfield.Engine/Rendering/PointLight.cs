using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Rendering;

/// <summary>A light at its object's position that fades to nothing at <see cref="Range"/>: a muzzle flash lighting the room.</summary>
public sealed class PointLight : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which the light has faded out.</summary>
    public float Range { get; set; } = 4f;

    /// <summary>The light's colour times its intensity.</summary>
    public Vector3 Glow => new Vector3(Color.R, Color.G, Color.B) * Intensity;

    protected internal override void Awake() => WorldDrawing.CountPointLight(Runtime.Current);

    protected internal override void OnEnable() => Runtime.Current.Registry.PointLights.Add(this);
    protected internal override void OnDisable() => Lists.RemoveFromEnd(Runtime.Current.Registry.PointLights, this);
}
