/*
 * Turns the local centre and radius into a world-space sphere, which both the ray test and the
 * bounds use. Both values are worked out from the transform on each read, so they follow the
 * object as it moves.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.Collision;

/// <summary>A sphere at its centre, scaled by the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // Absolute values keep a mirrored scale from giving a negative radius: 0.5 at scale
            // (1, -3, 2) becomes 1.5.
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override float? Raycast(Ray ray, float maxDistance, out Vector3 normal) =>
        Shapes.RaySphere(ray, WorldCenter, WorldRadius, maxDistance, out normal);

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var c = WorldCenter;
            var r = new Vector3(WorldRadius);
            return (c - r, c + r);
        }
    }
}
