using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Kit.Guns;

/// <summary>Instant shots: the nearest collider along a ray, skipping the shooter's own body.</summary>
public static class Hitscan
{
    /// <summary>
    /// The nearest non-trigger collider hit along a unit ray between <paramref name="minDistance"/>
    /// and <paramref name="maxDistance"/>, ignoring colliders under <paramref name="shooter"/>.
    /// </summary>
    /// <remarks>With <paramref name="bodiesOnly"/>, only the colliders of something living count.</remarks>
    public static bool Trace(Ray ray, float minDistance, float maxDistance, Transform shooter, out RaycastHit hit, bool bodiesOnly = false)
    {
        hit = default;
        bool found = false;
        float best = maxDistance;
        var colliders = Runtime.Current.Registry.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || IsUnder(c.Transform, shooter)) continue;
            var t = c.Raycast(ray, best, out var n);
            if (t is null || t.Value > best || t.Value < minDistance) continue;
            if (bodiesOnly && c.GameObject.GetComponentInParent<Health>() is not { IsDead: false }) continue;
            best = t.Value;
            hit = new RaycastHit(c, ray.GetPoint(best), n, best);
            found = true;
        }
        return found;
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
