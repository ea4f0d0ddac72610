using System.Numerics;
using Marrowfield.Engine;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.World;

namespace Marrowfield.Kit.Motion;

/// <summary>
/// The living characters filed by flat grid cell once a frame, so separation and pushing look only
/// at the characters nearby instead of at all of them.
/// </summary>
public sealed class CharacterGrid
{
    /// <summary>Cell edge in metres; queries reach one cell each way.</summary>
    public const float CellSize = 2f;
    private const int Buckets = 4096;

    private static readonly PerRuntime<CharacterGrid> Grids = new();

    private readonly int[] _head = new int[Buckets];
    private int[] _next = new int[256];
    private int[] _cellX = new int[256];
    private int[] _cellZ = new int[256];
    private Neighbour[] _items = new Neighbour[256];
    private int _count;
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
        Array.Fill(_head, -1);
        _count = 0;
        if (_items.Length < living.Count)
        {
            int size = Math.Max(living.Count, _items.Length * 2);
            Array.Resize(ref _items, size);
            Array.Resize(ref _next, size);
            Array.Resize(ref _cellX, size);
            Array.Resize(ref _cellZ, size);
        }
        for (int i = 0; i < living.Count; i++)
        {
            var m = living[i];
            var p = m.Position;
            int cx = (int)MathF.Floor(p.X / CellSize), cz = (int)MathF.Floor(p.Z / CellSize);
            int b = Bucket(cx, cz);
            _items[_count] = new Neighbour { Motor = m, Position = p };
            _cellX[_count] = cx;
            _cellZ[_count] = cz;
            _next[_count] = _head[b];
            _head[b] = _count;
            _count++;
        }
    }

    private static int Bucket(int cx, int cz) => ((cx * 73856093) ^ (cz * 19349663)) & (Buckets - 1);

    /// <summary>
    /// Fills <paramref name="into"/> with the characters whose flat distance to <paramref name="centre"/>
    /// is within <paramref name="radius"/> (at most <see cref="CellSize"/>), and returns how many.
    /// </summary>
    public int Query(Vector3 centre, float radius, Neighbour[] into)
    {
        int found = 0;
        float r2 = radius * radius;
        int cx0 = (int)MathF.Floor(centre.X / CellSize), cz0 = (int)MathF.Floor(centre.Z / CellSize);
        for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int cx = cx0 + dx, cz = cz0 + dz;
                for (int i = _head[Bucket(cx, cz)]; i >= 0; i = _next[i])
                {
                    if (_cellX[i] != cx || _cellZ[i] != cz) continue;
                    var p = _items[i].Position;
                    float ddx = p.X - centre.X, ddz = p.Z - centre.Z;
                    if (ddx * ddx + ddz * ddz > r2) continue;
                    if (found == into.Length) return found;
                    into[found++] = _items[i];
                }
            }
        return found;
    }
}
