using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Kit.World;

namespace Marrowfield.Kit.Motion;

/// <summary>
/// Which flat cells of the arena a character can stand in: a cell is blocked when a standing body,
/// widened by a margin, would sink into a static collider there. Rebuilt when the scenery changes.
/// The arena floor is taken to be level at the ground plane.
/// </summary>
public sealed class WalkableGrid
{
    /// <summary>Preferred cell edge in metres.</summary>
    public const float PreferredCellSize = 0.5f;
    /// <summary>Most cells in a grid; wide arenas get coarser cells.</summary>
    public const int MaxCells = 24000;
    /// <summary>Radius of the body tested in each cell (metres): a walker's radius plus room to turn.</summary>
    public const float ClearanceRadius = 0.45f;
    private const float BandBottom = 0.35f;
    private const float BandTop = 1.6f;
    private const float Border = 3f;

    private static readonly PerRuntime<WalkableGrid> Grids = new();
    private int _staticVersion = -1;

    /// <summary>Cells along X.</summary>
    public int Cols { get; private set; }
    /// <summary>Cells along Z.</summary>
    public int Rows { get; private set; }
    /// <summary>Cell edge in metres.</summary>
    public float CellSize { get; private set; } = PreferredCellSize;
    /// <summary>World X of the grid's first column edge.</summary>
    public float OriginX { get; private set; }
    /// <summary>World Z of the grid's first row edge.</summary>
    public float OriginZ { get; private set; }
    /// <summary>Blocked cells, row by row.</summary>
    public bool[] Blocked { get; private set; } = Array.Empty<bool>();
    /// <summary>Bumps whenever the grid is rebuilt.</summary>
    public int Version { get; private set; }

    /// <summary>The current world's grid, brought up to date with its scenery.</summary>
    public static WalkableGrid Current
    {
        get
        {
            var grid = Grids.Current;
            var statics = StaticPhysics.Grid;
            if (statics.Version != grid._staticVersion) grid.Rebuild(statics);
            return grid;
        }
    }

    private void Rebuild(StaticColliderGrid statics)
    {
        _staticVersion = statics.Version;
        Version++;
        if (statics.Count == 0)
        {
            Cols = Rows = 0;
            return;
        }
        var min = statics.BoundsMin - new Vector3(Border);
        var max = statics.BoundsMax + new Vector3(Border);
        float sizeX = max.X - min.X, sizeZ = max.Z - min.Z;
        CellSize = MathF.Max(PreferredCellSize, MathF.Sqrt(sizeX * sizeZ / MaxCells));
        OriginX = min.X;
        OriginZ = min.Z;
        Cols = Math.Max(1, (int)MathF.Ceiling(sizeX / CellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling(sizeZ / CellSize));
        if (Blocked.Length < Cols * Rows) Blocked = new bool[Cols * Rows];
        for (int z = 0; z < Rows; z++)
            for (int x = 0; x < Cols; x++)
            {
                var c = CellCenter(x, z);
                Blocked[z * Cols + x] = statics.Overlaps(c + new Vector3(0, BandBottom + ClearanceRadius, 0), c + new Vector3(0, BandTop, 0), ClearanceRadius);
            }
    }

    /// <summary>The cell under a point, if the point lies on the grid.</summary>
    public bool TryCell(Vector3 p, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((p.X - OriginX) / CellSize);
        cz = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Cols && cz < Rows;
    }

    /// <summary>The centre of a cell on the ground plane.</summary>
    public Vector3 CellCenter(int cx, int cz) => new(OriginX + (cx + 0.5f) * CellSize, 0f, OriginZ + (cz + 0.5f) * CellSize);

    /// <summary>True for a cell off the grid or blocked.</summary>
    public bool IsBlocked(int cx, int cz) => cx < 0 || cz < 0 || cx >= Cols || cz >= Rows || Blocked[cz * Cols + cx];
}
