using System.Numerics;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// The opaque, axis-aligned boxes of an arena, asked which triangles they hide for good: a triangle
/// inside one, or lying on one of its sides and facing into it (a bottom resting on the floor, an
/// end butted against a wall), can be seen from nowhere outside the box. A triangle on a side and
/// facing out with it is the box's own face or a coplanar one, and stays.
/// </summary>
public sealed class ArenaOccluders
{
    /// <summary>How far (metres) a corner may stand outside a box and still count as on it: placement rounding only.</summary>
    private const float Tolerance = 1e-4f;
    /// <summary>Boxes thinner than this hide nothing: they have no inside to hide in.</summary>
    private const float MinThickness = 4 * Tolerance;
    /// <summary>Edge of the ground cells boxes are filed under.</summary>
    private const float CellMetres = 4f;
    /// <summary>A box over more cells than this (the ground) is asked by every triangle instead.</summary>
    private const int MaxCellsPerBox = 4096;
    /// <summary>How near a rotation's axis must come to a world axis for the box to count as axis-aligned.</summary>
    private const float AxisAligned = 1f - 1e-5f;

    private readonly List<(Vector3 Min, Vector3 Max)> _boxes = new();
    private readonly Dictionary<(int X, int Z), List<int>> _cells = new();
    private readonly List<int> _everywhere = new();

    /// <summary>Boxes taken in.</summary>
    public int Count => _boxes.Count;

    /// <summary>
    /// Takes in the unit cube placed by <paramref name="matrix"/> if it stays axis-aligned and has an
    /// inside; a tilted or flat box hides nothing. Returns whether it was taken.
    /// </summary>
    public bool AddCube(Matrix4x4 matrix)
    {
        if (!IsAxisAligned(matrix)) return false;
        var a = Vector3.Transform(new Vector3(-0.5f), matrix);
        var b = Vector3.Transform(new Vector3(0.5f), matrix);
        var min = Vector3.Min(a, b);
        var max = Vector3.Max(a, b);
        var size = max - min;
        if (size.X < MinThickness || size.Y < MinThickness || size.Z < MinThickness) return false;
        int index = _boxes.Count;
        _boxes.Add((min, max));
        int x0 = Cell(min.X - Tolerance), x1 = Cell(max.X + Tolerance), z0 = Cell(min.Z - Tolerance), z1 = Cell(max.Z + Tolerance);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerBox)
        {
            _everywhere.Add(index);
            return true;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue((x, z), out var list)) _cells[(x, z)] = list = new List<int>();
                list.Add(index);
            }
        return true;
    }

    /// <summary>Whether the triangle <paramref name="a"/>, <paramref name="b"/>, <paramref name="c"/> facing <paramref name="normal"/> is hidden by a box.</summary>
    public bool Hides(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        foreach (int i in _everywhere)
            if (Hides(_boxes[i], a, b, c, normal)) return true;
        if (_cells.TryGetValue((Cell(a.X), Cell(a.Z)), out var list))
            foreach (int i in list)
                if (Hides(_boxes[i], a, b, c, normal)) return true;
        return false;
    }

    private static bool Hides((Vector3 Min, Vector3 Max) box, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var lo = box.Min - new Vector3(Tolerance);
        var hi = box.Max + new Vector3(Tolerance);
        if (!Within(a, lo, hi) || !Within(b, lo, hi) || !Within(c, lo, hi)) return false;
        for (int axis = 0; axis < 3; axis++)
        {
            float n = normal[axis];
            // On the low side the box's outside faces down the axis; a triangle there hides only if it faces up into the box.
            if (OnPlane(a, b, c, axis, box.Min[axis])) return n > 0f;
            if (OnPlane(a, b, c, axis, box.Max[axis])) return n < 0f;
        }
        return true;
    }

    private static bool Within(Vector3 p, Vector3 lo, Vector3 hi) =>
        p.X >= lo.X && p.Y >= lo.Y && p.Z >= lo.Z && p.X <= hi.X && p.Y <= hi.Y && p.Z <= hi.Z;

    private static bool OnPlane(Vector3 a, Vector3 b, Vector3 c, int axis, float plane) =>
        MathF.Abs(a[axis] - plane) <= Tolerance && MathF.Abs(b[axis] - plane) <= Tolerance && MathF.Abs(c[axis] - plane) <= Tolerance;

    private static bool IsAxisAligned(Matrix4x4 m)
    {
        // Each row of the placement is one local axis, scaled; aligned when it lies along a world axis.
        return Aligned(new Vector3(m.M11, m.M12, m.M13)) && Aligned(new Vector3(m.M21, m.M22, m.M23)) && Aligned(new Vector3(m.M31, m.M32, m.M33));
    }

    private static bool Aligned(Vector3 row)
    {
        float length = row.Length();
        if (length <= 0f) return false;
        var unit = Vector3.Abs(row / length);
        return MathF.Max(unit.X, MathF.Max(unit.Y, unit.Z)) >= AxisAligned;
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellMetres);
}
