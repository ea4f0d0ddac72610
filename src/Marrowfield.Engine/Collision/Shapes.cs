/*
 * Solves ray hits as quadratics in the distance along the ray, giving an outward normal, or null
 * and a zero normal on a miss. RayCapsule tests the side first, then uses RaySphere for both ends
 * and keeps the nearest hit. Both need a unit direction, because its squared length is taken as 1.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.Collision;

/// <summary>Ray tests against simple shapes.</summary>
public static class Shapes
{
    public static float? RaySphere(Ray ray, Vector3 centre, float radius, float maxDistance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var oc = ray.Origin - centre;
        float b = Vector3.Dot(oc, ray.Direction);
        float c = oc.LengthSquared() - radius * radius;
        float disc = b * b - c;
        if (disc < 0) return null;
        float sq = MathF.Sqrt(disc);
        // Near root first: 3 units from the centre, aimed at it, with radius 1, b = -3, c = 8 and
        // t = 2. From inside, this root is negative and the far one is used.
        float t = -b - sq;
        if (t < 0) t = -b + sq;
        if (t < 0 || t > maxDistance) return null;
        normal = Vector3.Normalize(ray.GetPoint(t) - centre);
        return t;
    }

    public static float? RayCapsule(Ray ray, Vector3 a, Vector3 b, float radius, float maxDistance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        float? best = null;
        var ab = b - a;
        float abLen2 = ab.LengthSquared();
        if (abLen2 > 1e-9f)
        {
            // Infinite cylinder around the segment, then clipped to it.
            var ao = ray.Origin - a;
            var d = ray.Direction;
            float abd = Vector3.Dot(ab, d), abao = Vector3.Dot(ab, ao);
            float qa = abLen2 - abd * abd;
            float qb = abLen2 * Vector3.Dot(ao, d) - abao * abd;
            float qc = abLen2 * ao.LengthSquared() - abao * abao - radius * radius * abLen2;
            float disc = qb * qb - qa * qc;
            // When qa is near zero the ray runs parallel to the axis, so only the caps can be
            // struck first.
            if (qa > 1e-9f && disc >= 0)
            {
                float t = (-qb - MathF.Sqrt(disc)) / qa;
                // Position along the axis, scaled by abLen2 to avoid normalising ab; 0 is at a and
                // abLen2 at b.
                float y = abao + t * abd;
                if (t >= 0 && t <= maxDistance && y > 0 && y < abLen2)
                {
                    best = t;
                    var p = ray.GetPoint(t);
                    var onAxis = a + ab * (y / abLen2);
                    normal = Vector3.Normalize(p - onAxis);
                }
            }
        }
        // The two caps, without an array per query: this runs for every shot and sight test.
        var capA = RaySphere(ray, a, radius, best ?? maxDistance, out var nA);
        // The best distance so far limits each cap test, so a farther cap cannot replace the hit
        // or its normal.
        if (capA is not null && (best is null || capA < best)) { best = capA; normal = nA; }
        var capB = RaySphere(ray, b, radius, best ?? maxDistance, out var nB);
        if (capB is not null && (best is null || capB < best)) { best = capB; normal = nB; }
        return best;
    }
}
