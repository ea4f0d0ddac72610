using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// Straight hospital walls with doorways: a painted lower band, a skirting board, plaster above,
/// wooden frames round each opening and, where asked, the two door leaves folded back against the wall.
/// </summary>
public static class HospitalWalls
{
    /// <summary>Wall height, floor to ceiling, in metres.</summary>
    public const float Height = 3.6f;

    /// <summary>Wall thickness in metres.</summary>
    public const float Thickness = 0.3f;

    /// <summary>Width of a doorway; wide enough for a brute to pass.</summary>
    public const float DoorWidth = 2.4f;

    /// <summary>Height of a doorway.</summary>
    public const float DoorHeight = 2.4f;

    private const float DadoHeight = 1.1f;
    private const float SkirtingHeight = 0.14f;
    private const float LeafThickness = 0.05f;

    /// <summary>A wall along x at <paramref name="z"/>, with doorways centred at <paramref name="doors"/>; leaves fold to the side of <paramref name="leafSide"/> (0 for none).</summary>
    public static void AlongX(ArenaBuilder b, float z, float x0, float x1, float leafSide, params float[] doors) =>
        Run(b, true, z, x0, x1, leafSide, doors);

    /// <summary>A wall along z at <paramref name="x"/>, with doorways centred at <paramref name="doors"/>.</summary>
    public static void AlongZ(ArenaBuilder b, float x, float z0, float z1, float leafSide, params float[] doors) =>
        Run(b, false, x, z0, z1, leafSide, doors);

    /// <summary>Dark window panes in a wall along x, on its face toward <paramref name="side"/>.</summary>
    public static void WindowsAlongX(ArenaBuilder b, float z, float side, params float[] centres)
    {
        foreach (var x in centres)
        {
            var face = new Vector3(x, 1.75f, z + side * (Thickness * 0.5f + 0.01f));
            b.Box(HospitalLook.Wood, face, new Vector3(1.9f, 1.4f, 0.04f), HospitalLook.WindowFrame);
            b.Flat(HospitalLook.Metal, face + new Vector3(0, 0, side * 0.025f), new Vector2(1.7f, 1.2f), HospitalLook.Window, new Vector3(0, 0, side));
            b.Flat(HospitalLook.Wood, face + new Vector3(0, 0, side * 0.03f), new Vector2(0.06f, 1.2f), HospitalLook.WindowFrame, new Vector3(0, 0, side));
        }
    }

    private static void Run(ArenaBuilder b, bool alongX, float across, float from, float to, float leafSide, float[] doors)
    {
        var sorted = (float[])doors.Clone();
        Array.Sort(sorted);
        float start = from;
        foreach (var d in sorted)
        {
            float open0 = d - DoorWidth * 0.5f, open1 = d + DoorWidth * 0.5f;
            Segment(b, alongX, across, start, open0, 0f, Height);
            Segment(b, alongX, across, open0, open1, DoorHeight, Height);
            Doorway(b, alongX, across, d, leafSide);
            start = open1;
        }
        Segment(b, alongX, across, start, to, 0f, Height);
    }

    private static void Segment(ArenaBuilder b, bool alongX, float across, float a0, float a1, float y0, float y1)
    {
        if (a1 - a0 < 0.01f) return;
        float mid = (a0 + a1) * 0.5f, length = a1 - a0;
        if (y0 <= 0f)
        {
            Piece(b, HospitalLook.Walls, alongX, across, mid, length, 0f, SkirtingHeight, Thickness + 0.06f, HospitalLook.Skirting);
            Piece(b, HospitalLook.Walls, alongX, across, mid, length, SkirtingHeight, DadoHeight, Thickness + 0.03f, HospitalLook.WallLower);
            Piece(b, HospitalLook.Walls, alongX, across, mid, length, DadoHeight, y1, Thickness, HospitalLook.WallUpper);
        }
        else Piece(b, HospitalLook.Walls, alongX, across, mid, length, y0, y1, Thickness, HospitalLook.WallUpper);
        b.Solid("Wall", Place(alongX, across, mid, (y0 + y1) * 0.5f), Size(alongX, length, y1 - y0, Thickness));
    }

    private static void Doorway(ArenaBuilder b, bool alongX, float across, float centre, float leafSide)
    {
        float half = DoorWidth * 0.5f;
        Piece(b, HospitalLook.Wood, alongX, across, centre - half + 0.05f, 0.1f, 0f, DoorHeight, Thickness + 0.08f, HospitalLook.Door * 0.8f);
        Piece(b, HospitalLook.Wood, alongX, across, centre + half - 0.05f, 0.1f, 0f, DoorHeight, Thickness + 0.08f, HospitalLook.Door * 0.8f);
        Piece(b, HospitalLook.Wood, alongX, across, centre, DoorWidth, DoorHeight - 0.1f, DoorHeight, Thickness + 0.08f, HospitalLook.Door * 0.8f);
        if (leafSide == 0f) return;
        float face = across + leafSide * (Thickness * 0.5f + 0.05f + LeafThickness * 0.5f);
        float leaf = half - 0.05f;
        for (int side = -1; side <= 1; side += 2)
        {
            float at = centre + side * (half + leaf * 0.5f + 0.05f);
            Piece(b, HospitalLook.Wood, alongX, face, at, leaf, 0.02f, DoorHeight - 0.12f, LeafThickness, HospitalLook.Door);
            Piece(b, HospitalLook.Metal, alongX, face + leafSide * 0.02f, at, 0.4f, 1.4f, 1.9f, LeafThickness, HospitalLook.Window);
        }
    }

    private static void Piece(ArenaBuilder b, ArenaSurface surface, bool alongX, float across, float mid, float length, float y0, float y1, float thickness, Color colour) =>
        b.Box(surface, Place(alongX, across, mid, (y0 + y1) * 0.5f), Size(alongX, length, y1 - y0, thickness), colour);

    private static Vector3 Place(bool alongX, float across, float along, float y) =>
        alongX ? new Vector3(along, y, across) : new Vector3(across, y, along);

    private static Vector3 Size(bool alongX, float length, float height, float thickness) =>
        alongX ? new Vector3(length, height, thickness) : new Vector3(thickness, height, length);
}
