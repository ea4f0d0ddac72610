using System.Numerics;
using Marrowfield.Engine.Core;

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

    // Dial's buckets: step costs are 2 or 3, so four buckets in turn hold every open distance.
    private readonly int[][] _rings = { new int[256], new int[256], new int[256], new int[256] };
    private readonly int[] _ringHead = new int[4];
    private readonly int[] _ringCount = new int[4];
    // Distances and walls on the walkable grid framed by one blocked cell each side, so a step
    // needs no test for the grid's edge.
    private int[] _dist = Array.Empty<int>();
    private bool[] _wall = Array.Empty<bool>();
    private readonly int[] _step = new int[8];
    private int _stride;
    private int _framedRows;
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
        bool stale = walk.Version != _walkVersion;
        if (stale) Frame(walk);
        int seed = Framed(cx, cz);
        if (!stale && (seed == _seed || clock.Now - _builtAt < RebuildInterval)) return;
        Build(seed);
        _builtAt = clock.Now;
    }

    private int Framed(int cx, int cz) => (cz + 1) * _stride + cx + 1;

    // Copies the walkable grid's blocked cells inside a blocked frame.
    private void Frame(WalkableGrid walk)
    {
        _walkVersion = walk.Version;
        int cols = walk.Cols, rows = walk.Rows;
        _stride = cols + 2;
        _framedRows = rows + 2;
        int cells = _stride * (rows + 2);
        if (_dist.Length < cells)
        {
            _dist = new int[cells];
            _wall = new bool[cells];
        }
        Array.Fill(_wall, true, 0, cells);
        var blocked = walk.Blocked;
        for (int z = 0; z < rows; z++) Array.Copy(blocked, z * cols, _wall, Framed(0, z), cols);
        for (int k = 0; k < 8; k++) _step[k] = StepZ[k] * _stride + StepX[k];
    }

    private void Build(int seed)
    {
        _seed = seed;
        Rebuilds++;
        var dist = _dist;
        var wall = _wall;
        int stride = _stride;
        Array.Fill(dist, Unreached, 0, wall.Length);
        for (int i = 0; i < 4; i++) _ringHead[i] = _ringCount[i] = 0;
        int pending = wall[seed] ? SeedAround(seed) : SeedAt(seed);
        for (int cur = 0; pending > 0; cur++)
        {
            int b = cur & 3;
            while (_ringCount[b] > 0)
            {
                int u = Pop(b);
                pending--;
                if (dist[u] != cur) continue;
                int straight = cur + StraightCost, diagonal = cur + DiagonalCost;
                for (int k = 0; k < 4; k++)
                {
                    int v = u + _step[k];
                    if (wall[v] || straight >= dist[v]) continue;
                    dist[v] = straight;
                    Push(straight & 3, v);
                    pending++;
                }
                for (int k = 4; k < 8; k++)
                {
                    int v = u + _step[k];
                    // No cutting corners: both straight neighbours of a diagonal step must be free.
                    if (wall[v] || diagonal >= dist[v] || wall[u + StepX[k]] || wall[u + StepZ[k] * stride]) continue;
                    dist[v] = diagonal;
                    Push(diagonal & 3, v);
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
    private int SeedAround(int seed)
    {
        int stride = _stride, sx = seed % stride, sz = seed / stride, rows = _framedRows;
        for (int r = 1; r <= TargetReachCells; r++)
        {
            int seeded = 0;
            for (int z = Math.Max(0, sz - r); z <= Math.Min(rows - 1, sz + r); z++)
                for (int x = Math.Max(0, sx - r); x <= Math.Min(stride - 1, sx + r); x++)
                {
                    int cell = z * stride + x;
                    if (Math.Max(Math.Abs(x - sx), Math.Abs(z - sz)) != r || _wall[cell]) continue;
                    seeded += SeedAt(cell);
                }
            if (seeded > 0) return seeded;
        }
        return 0;
    }

    private void Push(int bucket, int value)
    {
        var ring = _rings[bucket];
        int mask = ring.Length - 1;
        if (_ringCount[bucket] == ring.Length)
        {
            var bigger = new int[ring.Length * 2];
            for (int i = 0; i < _ringCount[bucket]; i++) bigger[i] = ring[(_ringHead[bucket] + i) & mask];
            _rings[bucket] = ring = bigger;
            _ringHead[bucket] = 0;
            mask = ring.Length - 1;
        }
        ring[(_ringHead[bucket] + _ringCount[bucket]) & mask] = value;
        _ringCount[bucket]++;
    }

    private int Pop(int bucket)
    {
        var ring = _rings[bucket];
        int value = ring[_ringHead[bucket]];
        _ringHead[bucket] = (_ringHead[bucket] + 1) & (ring.Length - 1);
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
        // The frame round the grid keeps every neighbour of a grid cell inside the arrays.
        int cell = Framed(cx, cz);
        for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
                if (_dist[cell + dz * _stride + dx] != Unreached) return true;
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
        int cell = Framed(cx, cz);
        if (cell == _seed) return false;
        int at = cell;
        int best = _dist[cell];
        for (int step = 0; step < LookAheadCells; step++)
        {
            int next = at;
            for (int k = 0; k < 8; k++)
            {
                int v = at + _step[k];
                if (_wall[v]) continue;
                if (k >= 4 && (_wall[at + StepX[k]] || _wall[at + StepZ[k] * _stride])) continue;
                int d = _dist[v];
                if (d < best)
                {
                    best = d;
                    next = v;
                }
            }
            if (next == at) break;
            at = next;
            if (at == _seed) break;
        }
        if (at == cell) return false;
        var d3 = walk.CellCenter(at % _stride - 1, at / _stride - 1) - from;
        d3.Y = 0f;
        float len = d3.Length();
        if (len < 1e-4f) return false;
        direction = d3 / len;
        return true;
    }
}
