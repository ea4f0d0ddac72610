using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.Collision;

/// <summary>A shape that rays and pointer presses can hit.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>Centre in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Triggers are skipped by ray queries unless asked for.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Marks scenery that never moves, so queries may cache it.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Distance along the ray to the first hit with this shape, or null.</summary>
    public abstract float? Raycast(Ray ray, float maxDistance, out Vector3 normal);

    /// <summary>World-space bounding box of the shape.</summary>
    public abstract (Vector3 Min, Vector3 Max) Bounds { get; }

    protected internal override void OnEnable() => Runtime.Current.Registry.Colliders.Add(this);
    protected internal override void OnDisable() => Lists.RemoveFromEnd(Runtime.Current.Registry.Colliders, this);
}
