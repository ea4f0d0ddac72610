using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.Collision;

/// <summary>An upright capsule (along its object's Y), the usual shape of a character.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.4f;
    /// <summary>Full height, caps included.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>World ends of the capsule's core segment.</summary>
    public (Vector3 A, Vector3 B) Segment
    {
        get
        {
            float h = MathF.Max(0f, Height * 0.5f - Radius);
            return (Transform.TransformPoint(Center - new Vector3(0, h, 0)), Transform.TransformPoint(Center + new Vector3(0, h, 0)));
        }
    }

    public override float? Raycast(Ray ray, float maxDistance, out Vector3 normal)
    {
        var (a, b) = Segment;
        return Shapes.RayCapsule(ray, a, b, Radius, maxDistance, out normal);
    }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var (a, b) = Segment;
            var r = new Vector3(Radius);
            return (Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        }
    }
}
