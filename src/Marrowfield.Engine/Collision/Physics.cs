using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.Collision;

/// <summary>Ray queries against every active collider.</summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The nearest hit along the ray, skipping triggers and layers outside the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, Collider? ignore = null)
    {
        hit = default;
        bool found = false;
        float best = maxDistance;
        var colliders = Runtime.Current.Registry.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || c == ignore || (layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            var t = c.Raycast(ray, best, out var n);
            if (t is null || t.Value > best) continue;
            best = t.Value;
            hit = new RaycastHit(c, ray.GetPoint(best), n, best);
            found = true;
        }
        return found;
    }

    /// <summary>Like <see cref="Raycast(Ray, out RaycastHit, float, int, Collider?)"/> with a start and direction.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(new Ray(origin, Vector3.Normalize(direction)), out hit, maxDistance, layerMask);
}
