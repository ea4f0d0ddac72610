/*
 * Flattens a collider into a world-space box, sphere or capsule, then answers where a ray meets it
 * and how a capsule must move to leave it. From copies the placement, so a later move of the
 * collider reaches the queries only through a new shape. Raycast and Penetration branch on Kind:
 * box tests are worked out here, while rays against spheres and capsules go to Shapes. Penetration
 * treats a sphere as a capsule whose segment has no length, so both share SegmentSegment.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.Collision;

/// <summary>What a static shape is, once flattened into world space.</summary>
internal enum StaticShapeKind { Box, Sphere, Capsule }

/// <summary>
/// A static collider frozen into world space (an oriented box, a sphere or a capsule), so queries
/// need no matrix work per test.
/// </summary>
internal struct StaticShape
{
    public Collider Collider;
    public StaticShapeKind Kind;
    /// <summary>Box centre, sphere centre or capsule segment start.</summary>
    public Vector3 A;
    /// <summary>Capsule segment end.</summary>
    public Vector3 B;
    /// <summary>
    /// Unit directions of the box edges in world space, set only for boxes. The dot products below
    /// give true distances only because these have length one.
    /// </summary>
    public Vector3 AxisX, AxisY, AxisZ;
    /// <summary>
    /// Half extents along the three axes, with scale included. They must not be negative, because
    /// ClosestInBox passes them to Math.Clamp, which throws when the lower limit exceeds the upper.
    /// </summary>
    public Vector3 Half;
    public float Radius;
    public Vector3 Min, Max;

    public static StaticShape From(Collider c)
    {
        var s = new StaticShape { Collider = c };
        var (min, max) = c.Bounds;
        s.Min = min;
        s.Max = max;
        switch (c)
        {
            case BoxCollider box:
                var m = box.Transform.LocalToWorld;
                // Vectors are multiplied as rows here, so the first three matrix rows are the
                // local axes in world space, and their lengths are the scale.
                var ax = new Vector3(m.M11, m.M12, m.M13);
                var ay = new Vector3(m.M21, m.M22, m.M23);
                var az = new Vector3(m.M31, m.M32, m.M33);
                s.Kind = StaticShapeKind.Box;
                s.A = Vector3.Transform(box.Center, m);
                // Uses the axis lengths before they are normalised: a scale of 2 on a size of 3
                // gives a half extent of 3.
                s.Half = new Vector3(ax.Length() * box.Size.X, ay.Length() * box.Size.Y, az.Length() * box.Size.Z) * 0.5f;
                s.AxisX = SafeNormal(ax, Vector3.UnitX);
                s.AxisY = SafeNormal(ay, Vector3.UnitY);
                s.AxisZ = SafeNormal(az, Vector3.UnitZ);
                break;
            case SphereCollider sphere:
                s.Kind = StaticShapeKind.Sphere;
                // Equal ends make the sphere a zero-length segment, which SegmentSegment handles
                // as a point.
                s.A = s.B = sphere.WorldCenter;
                s.Radius = sphere.WorldRadius;
                break;
            case CapsuleCollider capsule:
                s.Kind = StaticShapeKind.Capsule;
                (s.A, s.B) = capsule.Segment;
                s.Radius = capsule.Radius;
                break;
            default:
                // An unknown shape is treated as its bounding box.
                s.Kind = StaticShapeKind.Box;
                s.A = (min + max) * 0.5f;
                s.Half = (max - min) * 0.5f;
                s.AxisX = Vector3.UnitX; s.AxisY = Vector3.UnitY; s.AxisZ = Vector3.UnitZ;
                break;
        }
        return s;
    }

    /// <summary>
    /// An axis scaled to nearly zero has no usable direction, and normalising a zero vector would
    /// put NaN into every later test.
    /// </summary>
    private static Vector3 SafeNormal(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;

    /// <summary>Distance along a unit ray to this shape, or a negative number for a miss.</summary>
    public readonly float Raycast(in Ray ray, float maxDistance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (Kind == StaticShapeKind.Box) return RayBox(ray, maxDistance, out normal);
        float? t = Kind == StaticShapeKind.Sphere
            ? Shapes.RaySphere(ray, A, Radius, maxDistance, out normal)
            : RayCapsule(ray, maxDistance, out normal);
        // A miss becomes -1 because 0 is a real hit, when the ray starts inside a box.
        return t ?? -1f;
    }

    private readonly float RayBox(in Ray ray, float maxDistance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var o = ray.Origin - A;
        // The stretch of the ray inside all the slabs tested so far; each pair of faces narrows
        // it, and an empty stretch is a miss.
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        var best = Vector3.Zero;
        for (int i = 0; i < 3; i++)
        {
            var axis = i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
            float h = i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;
            float oi = Vector3.Dot(o, axis), di = Vector3.Dot(ray.Direction, axis);
            // The ray runs parallel to these faces, so dividing by di is avoided: it either stays
            // between them all along or misses.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -h || oi > h) return -1f;
                continue;
            }
            // With h = 1, oi = -3 and di = 1 the ray enters at 2 and leaves at 4. With oi = 3 and
            // di = -1 the two come out reversed, so the swap also flips the normal to face the
            // ray.
            float t1 = (-h - oi) / di, t2 = (h - oi) / di;
            var n = -axis;
            if (t1 > t2) { (t1, t2) = (t2, t1); n = axis; }
            if (t1 > tMin) { tMin = t1; best = n; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return -1f;
        }
        // The box lies wholly behind the origin.
        if (tMax < 0f) return -1f;
        if (tMin < 0f)
        {
            // Starting inside: the hit is where the ray begins.
            normal = -ray.Direction;
            return 0f;
        }
        if (tMin > maxDistance) return -1f;
        normal = best;
        return tMin;
    }

    private readonly float? RayCapsule(in Ray ray, float maxDistance, out Vector3 normal) =>
        Shapes.RayCapsule(ray, A, B, Radius, maxDistance, out normal);

    /// <summary>
    /// How far a capsule (segment a–b, radius r) sinks into this shape: true with the outward normal
    /// and the depth when it overlaps.
    /// </summary>
    public readonly bool Penetration(Vector3 a, Vector3 b, float r, bool horizontalOnly, out Vector3 normal, out float depth)
    {
        normal = Vector3.Zero;
        depth = 0f;
        if (Kind == StaticShapeKind.Box) return BoxPenetration(a, b, r, horizontalOnly, out normal, out depth);
        SegmentSegment(a, b, A, B, out var p, out var q);
        var d = p - q;
        float len = d.Length();
        float reach = r + Radius;
        if (len >= reach) return false;
        if (!horizontalOnly)
        {
            // When the segments touch or cross, d has no direction to normalise, so one is taken
            // from the shape's start point.
            normal = len > 1e-6f ? d / len : FallbackAway(a, false);
            depth = reach - len;
            return true;
        }
        // A flat push must cover what the vertical gap leaves of the reach.
        var flat = new Vector3(d.X, 0f, d.Z);
        float fl = flat.Length();
        normal = fl > 1e-6f ? flat / fl : FallbackAway(a, true);
        // With reach 1 and a vertical gap of 0.6, the flat distance needed is 0.8; if 0.5 is
        // already there, the depth is 0.3.
        depth = MathF.Sqrt(MathF.Max(0f, reach * reach - d.Y * d.Y)) - fl;
        return depth > 0f;
    }

    private readonly Vector3 FallbackAway(Vector3 from, bool horizontalOnly)
    {
        var d = from - A;
        if (horizontalOnly) d.Y = 0f;
        return d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.UnitX;
    }

    private readonly bool BoxPenetration(Vector3 a, Vector3 b, float r, bool horizontalOnly, out Vector3 normal, out float depth)
    {
        normal = Vector3.Zero;
        depth = 0f;
        // Alternate closest points between the segment and the box; a few rounds settle for convex shapes.
        var p = ClosestOnSegment(a, b, A);
        var q = ClosestInBox(p);
        for (int i = 0; i < 3; i++)
        {
            p = ClosestOnSegment(a, b, q);
            q = ClosestInBox(p);
        }
        var d = p - q;
        float dist = d.Length();
        if (dist >= r) return false;
        if (dist > 1e-5f)
        {
            normal = d / dist;
            depth = r - dist;
            if (horizontalOnly)
            {
                var flat = new Vector3(normal.X, 0f, normal.Z);
                float fl = flat.Length();
                // A flat push must be longer to gain the same clearance: depth 0.3 with a flat
                // part of 0.6 becomes 0.5. At 0.2 or less the push would grow at least fivefold,
                // so a side face is chosen instead.
                if (fl > 0.2f)
                {
                    normal = flat / fl;
                    depth /= fl;
                    return true;
                }
                return DeepBox(p, r, true, out normal, out depth);
            }
            return true;
        }
        return DeepBox(p, r, horizontalOnly, out normal, out depth);
    }

    /// <summary>The segment's point lies inside the box: leave by the nearest face.</summary>
    private readonly bool DeepBox(Vector3 p, float r, bool horizontalOnly, out Vector3 normal, out float depth)
    {
        var o = p - A;
        normal = Vector3.Zero;
        depth = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            var axis = i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
            // Skips faces that look mostly up or down, since a flat push cannot leave through
            // them.
            if (horizontalOnly && MathF.Abs(axis.Y) > 0.7f) continue;
            float h = i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;
            float oi = Vector3.Dot(o, axis);
            // Distance to the nearer face plus the radius: h = 2, oi = 1.5 and r = 0.5 give 1.
            float pen = h - MathF.Abs(oi) + r;
            if (pen < depth)
            {
                depth = pen;
                normal = oi >= 0 ? axis : -axis;
            }
        }
        if (horizontalOnly && normal != Vector3.Zero)
        {
            var flat = new Vector3(normal.X, 0f, normal.Z);
            float fl = flat.Length();
            if (fl < 1e-4f) return false;
            normal = flat / fl;
            depth /= fl;
        }
        // Depth is still infinite if every axis was skipped, which means no way out was found.
        return depth < float.PositiveInfinity && depth > 0f;
    }

    /// <summary>
    /// Clamps the point in the box's own axes. A point inside comes back unchanged, and that zero
    /// distance is what sends BoxPenetration to DeepBox.
    /// </summary>
    private readonly Vector3 ClosestInBox(Vector3 p)
    {
        var o = p - A;
        float x = Math.Clamp(Vector3.Dot(o, AxisX), -Half.X, Half.X);
        float y = Math.Clamp(Vector3.Dot(o, AxisY), -Half.Y, Half.Y);
        float z = Math.Clamp(Vector3.Dot(o, AxisZ), -Half.Z, Half.Z);
        return A + AxisX * x + AxisY * y + AxisZ * z;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        // Clamping keeps the result between the ends; a projection beyond b gives b itself.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between two segments.</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) { c1 = p1; c2 = p2; return; }
        if (a <= 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments make denom zero and have no single closest pair, so s starts
                // at p1 and t follows from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end of the second segment, s is no longer the best
                // match, so that end is projected onto the first segment again.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
