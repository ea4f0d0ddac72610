/*
 * Tests rays against a turned and scaled box by moving the ray into the object's space, where the
 * box is axis-aligned, and clipping it against three pairs of faces. The hit normal is then
 * carried back to world space. Bounds works the other way, taking the corners to world space and
 * enclosing them.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.Collision;

/// <summary>A box in its object's space (turned and scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override float? Raycast(Ray ray, float maxDistance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var toLocal = Transform.WorldToLocal;
        var o = Vector3.Transform(ray.Origin, toLocal) - Center;
        // Kept unnormalised so t stays a world distance for a unit ray: at scale 2, d has length
        // 0.5, and 1 local unit is t = 2.
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        float scale = d.Length();
        if (scale < 1e-9f) return null;
        var half = Size * 0.5f;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = Comp(o, i), di = Comp(d, i), hi = Comp(half, i);
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return null;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            // The last face entered gives the normal: with half size 0.5, a ray from z = -3 along
            // +Z gets t1 = 2.5 and normal (0, 0, -1).
            if (t1 > tMin) { tMin = t1; axis = i; sign = s; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return null;
        }
        if (tMax < 0) return null;
        // A ray that starts inside the box hits at distance 0.
        float t = tMin >= 0 ? tMin : 0f;
        // Local parameter to world distance: the direction was scaled by the object's scale.
        float dist = t;
        if (dist > maxDistance) return null;
        var localNormal = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), 2 => new Vector3(0, 0, sign), _ => -Vector3.Normalize(d) };
        // The inverse transpose keeps the normal perpendicular to its face under uneven scale.
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return dist;
    }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var half = Size * 0.5f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < 8; i++)
            {
                // The bits of i pick the signs: 5 gives +X, -Y, +Z.
                var corner = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var w = Vector3.Transform(corner, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return (min, max);
        }
    }

    private static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
