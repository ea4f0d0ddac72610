using System.Numerics;
using System.Runtime.CompilerServices;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.Collision;

/// <summary>
/// Queries against the scenery only: the colliders marked <see cref="Collider.IsStatic"/>, through
/// the current runtime's <see cref="StaticColliderGrid"/>. Characters use it to walk, cameras to stay
/// out of walls and bullets to find them.
/// </summary>
public static class StaticPhysics
{
    private static readonly ConditionalWeakTable<Runtime, StaticColliderGrid> Grids = new();
    private static Runtime? _lastRuntime;
    private static StaticColliderGrid? _lastGrid;

    /// <summary>The current runtime's grid, brought up to date once a frame.</summary>
    public static StaticColliderGrid Grid
    {
        get
        {
            var rt = Runtime.Current;
            if (rt != _lastRuntime || _lastGrid is null)
            {
                _lastGrid = Grids.GetValue(rt, static _ => new StaticColliderGrid());
                _lastRuntime = rt;
            }
            _lastGrid.Refresh(rt);
            return _lastGrid;
        }
    }

    /// <summary>The nearest static hit along a ray from <paramref name="origin"/> toward <paramref name="direction"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = Physics.AllLayers)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-9f) return false;
        return Grid.Raycast(new Ray(origin, direction / len), maxDistance, out hit, layerMask);
    }

    /// <summary>True when nothing static lies on the straight line between two points.</summary>
    public static bool LineIsClear(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float len = d.Length();
        return len < 1e-6f || !Grid.Raycast(new Ray(from, d / len), len, out _);
    }

    /// <summary>True when a capsule (segment a–b, radius r) sinks into any static collider.</summary>
    public static bool Overlaps(Vector3 a, Vector3 b, float radius) => Grid.Overlaps(a, b, radius);

    /// <summary>The offset that moves a capsule out of every static collider it sinks into.</summary>
    public static Vector3 PushOut(Vector3 a, Vector3 b, float radius, bool horizontalOnly) => Grid.PushOut(a, b, radius, horizontalOnly);
}
