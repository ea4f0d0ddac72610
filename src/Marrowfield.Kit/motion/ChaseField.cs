using System.Numerics;
using Marrowfield.Engine;

namespace Marrowfield.Kit.Motion;

/// <summary>
/// Walking distances from every free cell of the arena to one target, so any number of chasers
/// find their way round obstacles by stepping downhill. Rebuilt when the target changes cell, at
/// most a few times a second.
/// </summary>
public sealed class ChaseField
{
    /// <summary>Shortest time between two rebuilds (scaled seconds).</summary>
    public const float RebuildInterval = 0.2f;
    /// <summary>Distance value of a cell the target cannot be reached from.</summary>
    public const int Unreached = int.MaxValue;
    private const int StraightCost = 2;
    private const int DiagonalCost = 3;
    private const int LookAheadCells = 2;
    /// <summary>How far (cells) a target standing in a blocked cell, pressed to a wall, is looked round for free ones.</summary>
    private const int TargetReachCells = 4;

    private static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] StepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly int[][] _rings = { new int[256], new int[256], new int[256], new int[256] };
    private readonly int[] _ringHead = new int[4];
    private readonly int[] _ringCount = new int[4];
    private int[] _dist = Array.Empty<int>();
    private int _seed = -1;
    private int _walkVersion = -1;
    private double _builtAt = double.NegativeInfinity;
    private long _frame = -1;

    /// <summary>How many times the field has been rebuilt.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Follows the target's position; rebuilds the distances if it changed cell (once a frame at most).</summary>
    public void Follow(Vector3 target)
    {
        var clock = Runtime.Current.Clock;
        if (_frame == clock.Frame) return;
        _frame = clock.Frame;
        var walk = WalkableGrid.Current;
        if (walk.Cols == 0 || !walk.TryCell(target, out int cx, out int cz)) return;
        int seed = cz * walk.Cols + cx;
        bool stale = walk.Version != _walkVersion;
        if (!stale && (seed == _seed || clock.Now - _builtAt < RebuildInterval)) return;
        Build(walk, seed);
        _builtAt = clock.Now;
    }

    private void Build(WalkableGrid walk, int seed)
    {
        _walkVersion = walk.Version;
        _seed = seed;
        Rebuilds++;
        int cells = walk.Cols * walk.Rows;
        if (_dist.Length < cells) _dist = new int[cells];
        Array.Fill(_dist, Unreached, 0, cells);
        for (int i = 0; i < 4; i++) _ringHead[i] = _ringCount[i] = 0;
        // Dial's buckets: step costs are 2 or 3, so four buckets in turn hold every open distance.
        int cols = walk.Cols, rows = walk.Rows;
        var blocked = walk.Blocked;
        int pending = blocked[seed] ? SeedAround(walk, seed) : SeedAt(seed);
        for (int cur = 0; pending > 0; cur++)
        {
            int b = cur & 3;
            while (_ringCount[b] > 0)
            {
                int u = Pop(b);
                pending--;
                if (_dist[u] != cur) continue;
                int ux = u % cols, uz = u / cols;
                for (int k = 0; k < 8; k++)
                {
                    int vx = ux + StepX[k], vz = uz + StepZ[k];
                    if (vx < 0 || vz < 0 || vx >= cols || vz >= rows) continue;
                    int v = vz * cols + vx;
                    if (blocked[v]) continue;
                    bool diagonal = k >= 4;
                    // No cutting corners: both straight neighbours of a diagonal step must be free.
                    if (diagonal && (blocked[uz * cols + vx] || blocked[vz * cols + ux])) continue;
                    int nd = cur + (diagonal ? DiagonalCost : StraightCost);
                    if (nd >= _dist[v]) continue;
                    _dist[v] = nd;
                    Push(nd & 3, v);
                    pending++;
                }
            }
        }
    }

    private int SeedAt(int cell)
    {
        _dist[cell] = 0;
        Push(0, cell);
        return 1;
    }

    // A target pressed to a wall stands where the grid's clearance says blocked: the free cells nearest it
    // are the goal instead, or no chaser could ever find it.
    private int SeedAround(WalkableGrid walk, int seed)
    {
        int cols = walk.Cols, sx = seed % cols, sz = seed / cols;
        for (int r = 1; r <= TargetReachCells; r++)
        {
            int seeded = 0;
            for (int z = sz - r; z <= sz + r; z++)
                for (int x = sx - r; x <= sx + r; x++)
                {
                    if (Math.Max(Math.Abs(x - sx), Math.Abs(z - sz)) != r || walk.IsBlocked(x, z)) continue;
                    seeded += SeedAt(z * cols + x);
                }
            if (seeded > 0) return seeded;
        }
        return 0;
    }

    private void Push(int bucket, int value)
    {
        var ring = _rings[bucket];
        if (_ringCount[bucket] == ring.Length)
        {
            var bigger = new int[ring.Length * 2];
            for (int i = 0; i < _ringCount[bucket]; i++) bigger[i] = ring[(_ringHead[bucket] + i) % ring.Length];
            _rings[bucket] = ring = bigger;
            _ringHead[bucket] = 0;
        }
        ring[(_ringHead[bucket] + _ringCount[bucket]) % ring.Length] = value;
        _ringCount[bucket]++;
    }

    private int Pop(int bucket)
    {
        var ring = _rings[bucket];
        int value = ring[_ringHead[bucket]];
        _ringHead[bucket] = (_ringHead[bucket] + 1) % ring.Length;
        _ringCount[bucket]--;
        return value;
    }

    /// <summary>
    /// True when the target can be walked to from <paramref name="from"/> (its cell or one next to it,
    /// since a point hard by a wall may lie in a blocked cell), by the field as last built.
    /// </summary>
    public bool Reaches(Vector3 from)
    {
        var walk = WalkableGrid.Current;
        if (_seed < 0 || walk.Version != _walkVersion || !walk.TryCell(from, out int cx, out int cz)) return false;
        for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int x = cx + dx, z = cz + dz;
                if (x >= 0 && z >= 0 && x < walk.Cols && z < walk.Rows && _dist[z * walk.Cols + x] != Unreached) return true;
            }
        return false;
    }

    /// <summary>
    /// The flat direction to walk from <paramref name="from"/> toward the target round obstacles;
    /// false when the field cannot help (off the grid, at the target's cell, or cut off).
    /// </summary>
    public bool TryDirection(Vector3 from, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var walk = WalkableGrid.Current;
        if (_seed < 0 || walk.Version != _walkVersion || !walk.TryCell(from, out int cx, out int cz)) return false;
        int cols = walk.Cols;
        int cell = cz * cols + cx;
        if (cell == _seed) return false;
        int bx = cx, bz = cz;
        int best = _dist[cell];
        for (int step = 0; step < LookAheadCells; step++)
        {
            int nx = bx, nz = bz;
            for (int k = 0; k < 8; k++)
            {
                int vx = bx + StepX[k], vz = bz + StepZ[k];
                if (walk.IsBlocked(vx, vz)) continue;
                if (k >= 4 && (walk.IsBlocked(vx, bz) || walk.IsBlocked(bx, vz))) continue;
                int d = _dist[vz * cols + vx];
                if (d < best)
                {
                    best = d;
                    nx = vx;
                    nz = vz;
                }
            }
            if (nx == bx && nz == bz) break;
            bx = nx;
            bz = nz;
            if (bz * cols + bx == _seed) break;
        }
        if (bx == cx && bz == cz) return false;
        var d3 = walk.CellCenter(bx, bz) - from;
        d3.Y = 0f;
        float len = d3.Length();
        if (len < 1e-4f) return false;
        direction = d3 / len;
        return true;
    }
}
