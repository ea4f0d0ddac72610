using System.Numerics;
using System.Runtime.CompilerServices;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.Collision;

/// <summary>
/// The colliders marked static, frozen into world space and filed in a flat grid over X and Z, so
/// ray and overlap queries against the arena test only the few shapes near them. It rebuilds itself
/// when the set of static colliders or their placement changes (checked at most once a frame).
/// </summary>
public sealed class StaticColliderGrid
{
    /// <summary>Preferred cell edge in metres.</summary>
    public const float PreferredCellSize = 2f;
    /// <summary>Largest number of cells along either axis; big worlds get bigger cells.</summary>
    public const int MaxCellsPerSide = 256;
    /// <summary>Extra distance a push moves beyond touching, in metres, so the next test starts clear.</summary>
    public const float Skin = 0.001f;
    private const int PushRounds = 4;

    private StaticShape[] _shapes = new StaticShape[64];
    private int _count;
    private int[] _cellStart = new int[2];
    private int[] _cellItems = new int[64];
    private int[] _stamp = new int[64];
    private int[] _near = new int[64];
    private int _query;
    private int _cols = 1, _rows = 1;
    private float _cell = PreferredCellSize;
    private float _originX, _originZ;

    private long _checkedFrame = -1;
    private int _sigCount = -1;
    private long _sigVersions;
    private int _sigIds;

    /// <summary>Bumps each time the grid is rebuilt, so caches built on it know to follow.</summary>
    public int Version { get; private set; }

    /// <summary>How many static shapes the grid holds.</summary>
    public int Count => _count;

    /// <summary>World bounds of every static shape (zero when there are none).</summary>
    public Vector3 BoundsMin { get; private set; }

    /// <summary>World bounds of every static shape (zero when there are none).</summary>
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Checks, once per frame, whether the static colliders changed, and rebuilds if so.</summary>
    public void Refresh(Runtime runtime)
    {
        long frame = runtime.Clock.Frame;
        if (frame == _checkedFrame) return;
        _checkedFrame = frame;
        var colliders = runtime.Registry.Colliders;
        int count = 0;
        long versions = 0;
        int ids = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsStatic || c.IsTrigger) continue;
            count++;
            versions += c.Transform.Version;
            ids = unchecked(ids * 31 + RuntimeHelpers.GetHashCode(c));
        }
        if (count == _sigCount && versions == _sigVersions && ids == _sigIds) return;
        _sigCount = count;
        _sigVersions = versions;
        _sigIds = ids;
        Rebuild(colliders);
    }

    private void Rebuild(List<Collider> colliders)
    {
        _count = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsStatic || c.IsTrigger) continue;
            if (_count == _shapes.Length) Array.Resize(ref _shapes, _count * 2);
            var s = StaticShape.From(c);
            _shapes[_count++] = s;
            min = Vector3.Min(min, s.Min);
            max = Vector3.Max(max, s.Max);
        }
        if (_count == 0) min = max = Vector3.Zero;
        BoundsMin = min;
        BoundsMax = max;
        float sizeX = MathF.Max(max.X - min.X, 1f), sizeZ = MathF.Max(max.Z - min.Z, 1f);
        _cell = MathF.Max(PreferredCellSize, MathF.Max(sizeX, sizeZ) / MaxCellsPerSide);
        _originX = min.X;
        _originZ = min.Z;
        _cols = Math.Max(1, (int)MathF.Ceiling(sizeX / _cell));
        _rows = Math.Max(1, (int)MathF.Ceiling(sizeZ / _cell));
        int cells = _cols * _rows;
        if (_cellStart.Length < cells + 1) _cellStart = new int[cells + 1];
        Array.Clear(_cellStart, 0, cells + 1);
        for (int i = 0; i < _count; i++)
        {
            CellRange(_shapes[i].Min, _shapes[i].Max, 0f, out int x0, out int z0, out int x1, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) _cellStart[z * _cols + x + 1]++;
        }
        for (int i = 0; i < cells; i++) _cellStart[i + 1] += _cellStart[i];
        if (_cellItems.Length < _cellStart[cells]) _cellItems = new int[_cellStart[cells]];
        var fill = new int[cells];
        for (int i = 0; i < _count; i++)
        {
            CellRange(_shapes[i].Min, _shapes[i].Max, 0f, out int x0, out int z0, out int x1, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int cell = z * _cols + x;
                    _cellItems[_cellStart[cell] + fill[cell]++] = i;
                }
        }
        if (_stamp.Length < _count) _stamp = new int[_shapes.Length];
        if (_near.Length < _count) _near = new int[_shapes.Length];
        Array.Clear(_stamp);
        _query = 0;
        Version++;
    }

    private void CellRange(Vector3 min, Vector3 max, float grow, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Clamp((int)MathF.Floor((min.X - grow - _originX) / _cell), 0, _cols - 1);
        z0 = Math.Clamp((int)MathF.Floor((min.Z - grow - _originZ) / _cell), 0, _rows - 1);
        x1 = Math.Clamp((int)MathF.Floor((max.X + grow - _originX) / _cell), 0, _cols - 1);
        z1 = Math.Clamp((int)MathF.Floor((max.Z + grow - _originZ) / _cell), 0, _rows - 1);
    }

    private int NextQuery()
    {
        if (++_query == int.MaxValue)
        {
            Array.Clear(_stamp);
            _query = 1;
        }
        return _query;
    }

    /// <summary>The nearest static hit along a unit ray within a distance, skipping layers outside the mask.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = Physics.AllLayers)
    {
        hit = default;
        if (_count == 0) return false;
        var o = ray.Origin;
        var d = ray.Direction;
        // Clip the ray to the grid's flat rectangle; nothing static lies outside it.
        float gx0 = _originX, gz0 = _originZ, gx1 = _originX + _cols * _cell, gz1 = _originZ + _rows * _cell;
        float tEnter = 0f, tExit = maxDistance;
        if (!Slab(o.X, d.X, gx0, gx1, ref tEnter, ref tExit) || !Slab(o.Z, d.Z, gz0, gz1, ref tEnter, ref tExit)) return false;
        var start = o + d * tEnter;
        int cx = Math.Clamp((int)MathF.Floor((start.X - _originX) / _cell), 0, _cols - 1);
        int cz = Math.Clamp((int)MathF.Floor((start.Z - _originZ) / _cell), 0, _rows - 1);
        int stepX = d.X > 0 ? 1 : -1, stepZ = d.Z > 0 ? 1 : -1;
        float tMaxX = MathF.Abs(d.X) < 1e-9f ? float.PositiveInfinity : ((_originX + (cx + (stepX > 0 ? 1 : 0)) * _cell) - o.X) / d.X;
        float tMaxZ = MathF.Abs(d.Z) < 1e-9f ? float.PositiveInfinity : ((_originZ + (cz + (stepZ > 0 ? 1 : 0)) * _cell) - o.Z) / d.Z;
        float tDeltaX = MathF.Abs(d.X) < 1e-9f ? float.PositiveInfinity : _cell / MathF.Abs(d.X);
        float tDeltaZ = MathF.Abs(d.Z) < 1e-9f ? float.PositiveInfinity : _cell / MathF.Abs(d.Z);
        int stamp = NextQuery();
        float best = maxDistance;
        int bestShape = -1;
        var bestNormal = Vector3.Zero;
        while (true)
        {
            int cell = cz * _cols + cx;
            for (int k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
            {
                int i = _cellItems[k];
                if (_stamp[i] == stamp) continue;
                _stamp[i] = stamp;
                ref readonly var s = ref _shapes[i];
                if ((layerMask & (1 << s.Collider.GameObject.Layer)) == 0) continue;
                float t = s.Raycast(ray, best, out var n);
                if (t < 0f || t > best) continue;
                best = t;
                bestShape = i;
                bestNormal = n;
            }
            float cellExit = MathF.Min(tMaxX, tMaxZ);
            if (bestShape >= 0 && best <= cellExit) break;
            if (cellExit > tExit || float.IsPositiveInfinity(cellExit)) break;
            if (tMaxX < tMaxZ) { cx += stepX; tMaxX += tDeltaX; }
            else { cz += stepZ; tMaxZ += tDeltaZ; }
            if (cx < 0 || cz < 0 || cx >= _cols || cz >= _rows) break;
        }
        if (bestShape < 0) return false;
        hit = new RaycastHit(_shapes[bestShape].Collider, ray.GetPoint(best), bestNormal, best);
        return true;
    }

    private static bool Slab(float o, float d, float lo, float hi, ref float tEnter, ref float tExit)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= lo && o <= hi;
        float t1 = (lo - o) / d, t2 = (hi - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tEnter = MathF.Max(tEnter, t1);
        tExit = MathF.Min(tExit, t2);
        return tEnter <= tExit;
    }

    /// <summary>True when a capsule (segment a–b, radius r) sinks into any static shape by more than the tolerance.</summary>
    public bool Overlaps(Vector3 a, Vector3 b, float radius, float tolerance = 0.002f)
    {
        int n = Near(a, b, radius);
        for (int k = 0; k < n; k++)
            if (_shapes[_near[k]].Penetration(a, b, radius, false, out _, out float depth) && depth > tolerance) return true;
        return false;
    }

    /// <summary>
    /// Pushes a capsule (segment a–b, radius r) out of every static shape it sinks into and returns the
    /// total offset. With <paramref name="horizontalOnly"/> the push stays flat, as a walking character's does.
    /// </summary>
    public Vector3 PushOut(Vector3 a, Vector3 b, float radius, bool horizontalOnly)
    {
        var total = Vector3.Zero;
        for (int round = 0; round < PushRounds; round++)
        {
            bool moved = false;
            int n = Near(a, b, radius);
            for (int k = 0; k < n; k++)
            {
                if (!_shapes[_near[k]].Penetration(a, b, radius, horizontalOnly, out var normal, out float depth) || depth <= 1e-5f) continue;
                var delta = normal * (depth + Skin);
                a += delta;
                b += delta;
                total += delta;
                moved = true;
            }
            if (!moved) break;
        }
        return total;
    }

    /// <summary>Gathers into the scratch list, once each, the shapes whose bounds touch a capsule's bounds.</summary>
    private int Near(Vector3 a, Vector3 b, float radius)
    {
        if (_count == 0) return 0;
        var min = Vector3.Min(a, b) - new Vector3(radius);
        var max = Vector3.Max(a, b) + new Vector3(radius);
        CellRange(min, max, 0f, out int x0, out int z0, out int x1, out int z1);
        int stamp = NextQuery();
        int n = 0;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = z * _cols + x;
                for (int k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
                {
                    int i = _cellItems[k];
                    if (_stamp[i] == stamp) continue;
                    _stamp[i] = stamp;
                    if (!BoxesTouch(min, max, _shapes[i].Min, _shapes[i].Max)) continue;
                    _near[n++] = i;
                }
            }
        return n;
    }

    private static bool BoxesTouch(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
}
