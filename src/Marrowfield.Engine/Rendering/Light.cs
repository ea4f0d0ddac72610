/*
 * Puts itself in the current world's list of lights while enabled and takes itself out when
 * disabled, carrying just a colour and an intensity.
 */
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Rendering;

/// <summary>A directional light shining along its object's +Z.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => Runtime.Current.Registry.Lights.Add(this);
    protected internal override void OnDisable() => Lists.RemoveFromEnd(Runtime.Current.Registry.Lights, this);
}
