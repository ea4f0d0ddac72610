using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Kit.World;

namespace Marrowfield.Kit.Characters;

/// <summary>
/// The living characters filed by flat grid cell once a frame, so separation and pushing look only
/// at the characters nearby instead of at all of them. Cells are numbered across the box the
/// characters stand in (wrapping round when it is very large), and the characters of a cell lie side
/// by side with their cells and positions packed, so a query reads little memory.
/// </summary>
public sealed class CharacterGrid
{
    /// <summary>Cell edge in metres; queries reach one cell each way.</summary>
    public const float CellSize = 2f;
    private const int MostBuckets = 16384;
    private const int FewestBuckets = 64;
    // Widens the cells a query visits, so a character exactly at the radius is never skipped by rounding.
    private const float CellSlack = 1e-3f;

    private static readonly PerRuntime<CharacterGrid> Grids = new();

    private struct Entry
    {
        public int CellX, CellZ;
        public float X, Z;
    }

    // Bucket b holds entries _start[b] up to _start[b + 1]; within a cell, the later living come first.
    private readonly int[] _start = new int[MostBuckets + 1];
    private readonly int[] _fill = new int[MostBuckets];
    private int[] _bucketOf = new int[256];
    private Entry[] _entries = new Entry[256];
    private Neighbour[] _items = new Neighbour[256];
    private int _originX, _originZ, _width = 1, _buckets = FewestBuckets;
    private long _frame = -1;

    /// <summary>The current world's grid, filed afresh at the first query of each frame.</summary>
    public static CharacterGrid Current
    {
        get
        {
            var grid = Grids.Current;
            long frame = Runtime.Current.Clock.Frame;
            if (grid._frame != frame)
            {
                grid._frame = frame;
                grid.Rebuild(LivingCharacters.All);
            }
            return grid;
        }
    }

    private void Rebuild(IReadOnlyList<CharacterMotor> living)
    {
        int count = living.Count;
        if (_items.Length < count)
        {
            int size = Math.Max(count, _items.Length * 2);
            _items = new Neighbour[size];
            _entries = new Entry[size];
            _bucketOf = new int[size];
        }
        int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;
        for (int i = 0; i < count; i++)
        {
            var p = living[i].Position;
            int cx = CellOf(p.X), cz = CellOf(p.Z);
            minX = Math.Min(minX, cx);
            maxX = Math.Max(maxX, cx);
            minZ = Math.Min(minZ, cz);
            maxZ = Math.Max(maxZ, cz);
        }
        if (count == 0) minX = maxX = minZ = maxZ = 0;
        _originX = minX;
        _originZ = minZ;
        // One column past the box's width, so the cells round a query never share a bucket in a box that fits.
        long width = (long)maxX - minX + 2, cells = width * ((long)maxZ - minZ + 1);
        _width = (int)Math.Min(width, MostBuckets);
        _buckets = FewestBuckets;
        while (_buckets < cells && _buckets < MostBuckets) _buckets *= 2;
        // A counting sort by bucket.
        Array.Clear(_start, 0, _buckets + 1);
        for (int i = 0; i < count; i++)
        {
            var p = living[i].Position;
            int b = Bucket(CellOf(p.X), CellOf(p.Z));
            _bucketOf[i] = b;
            _start[b + 1]++;
        }
        for (int b = 0; b < _buckets; b++)
        {
            _start[b + 1] += _start[b];
            _fill[b] = _start[b + 1];
        }
        // Filled from each run's end, so within a cell the later living come first.
        for (int i = 0; i < count; i++)
        {
            var m = living[i];
            var p = m.Position;
            int at = --_fill[_bucketOf[i]];
            _items[at] = new Neighbour { Motor = m, Position = p, Radius = m.Radius, Mass = m.Mass };
            _entries[at] = new Entry { CellX = CellOf(p.X), CellZ = CellOf(p.Z), X = p.X, Z = p.Z };
        }
    }

    private static int CellOf(float v) => (int)MathF.Floor(v / CellSize);

    private int Bucket(int cx, int cz) => unchecked((cz - _originZ) * _width + (cx - _originX)) & (_buckets - 1);

    /// <summary>
    /// Fills <paramref name="into"/> with the characters whose flat distance to <paramref name="centre"/>
    /// is within <paramref name="radius"/> (at most <see cref="CellSize"/>), and returns how many.
    /// Cells are visited row by row, and within a cell the latest to come to life first.
    /// </summary>
    public int Query(Vector3 centre, float radius, Neighbour[] into)
    {
        int found = 0;
        float r2 = radius * radius;
        int cx0 = CellOf(centre.X), cz0 = CellOf(centre.Z);
        float reach = radius + CellSlack;
        // Only the cells the circle touches; the others could hold nobody within the radius.
        int xLo = Math.Max(cx0 - 1, CellOf(centre.X - reach)), xHi = Math.Min(cx0 + 1, CellOf(centre.X + reach));
        int zLo = Math.Max(cz0 - 1, CellOf(centre.Z - reach)), zHi = Math.Min(cz0 + 1, CellOf(centre.Z + reach));
        var entries = _entries;
        for (int cz = zLo; cz <= zHi; cz++)
            for (int cx = xLo; cx <= xHi; cx++)
            {
                int b = Bucket(cx, cz);
                for (int i = _start[b], end = _start[b + 1]; i < end; i++)
                {
                    ref readonly var e = ref entries[i];
                    if (e.CellX != cx || e.CellZ != cz) continue;
                    float ddx = e.X - centre.X, ddz = e.Z - centre.Z;
                    if (ddx * ddx + ddz * ddz > r2) continue;
                    if (found == into.Length) return found;
                    into[found++] = _items[i];
                }
            }
        return found;
    }
}
