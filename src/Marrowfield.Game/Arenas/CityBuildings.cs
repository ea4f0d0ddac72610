/*
 * Generates city buildings from boxes and flat panels handed to an ArenaBuilder. Block draws the
 * main mass, caps it with a slab or passes it to BrokenTop, registers a solid for it, then calls
 * Facade for each street direction. Facade lays the ledges, shopfronts and piers and calls Window
 * for each upper opening. Nothing is stored here: the variety comes from the builder's random
 * source, so adding, removing or reordering draws changes what later draws yield.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// Shell-damaged city blocks: a solid mass with windows, floor ledges and a shopfront on the faces
/// that look onto the street, and a broken, jagged top on ruined ones.
/// </summary>
public static class CityBuildings
{
    /// <summary>Height of one storey in metres.</summary>
    public const float StoreyHeight = 3.2f;

    private const float WindowSpacing = 3f;

    private static readonly Color Awning = Color.Hex("#5E2B2B");
    private static readonly Color Shutter = Color.Hex("#6A6E70");
    private static readonly Color Board = Color.Hex("#8A7458");

    /// <summary>
    /// A building over the rectangle <paramref name="min"/>..<paramref name="max"/> (x, z), with detailed faces toward
    /// each direction in <paramref name="streetFaces"/> (unit ±X or ±Z).
    /// </summary>
    public static void Block(ArenaBuilder b, Vector2 min, Vector2 max, int storeys, bool brick, bool ruined, params Vector2[] streetFaces)
    {
        var surface = brick ? CityLook.Brick : CityLook.Render;
        var colour = brick ? Color.White * b.Range(0.8f, 1f) : CityLook.RenderColours[b.Rng.Next(CityLook.RenderColours.Length)];
        var size = max - min;
        var mid = (min + max) * 0.5f;
        // A ruin gives up its top storey to BrokenTop: 4 storeys leave 3 solid ones and a body 3 x
        // 3.2 = 9.6 m high, from which the jagged pieces rise.
        int solidStoreys = ruined ? storeys - 1 : storeys;
        float bodyHeight = solidStoreys * StoreyHeight;
        b.Box(surface, new Vector3(mid.X, bodyHeight * 0.5f, mid.Y), new Vector3(size.X, bodyHeight, size.Y), colour);
        if (ruined) BrokenTop(b, surface, colour, min, max, bodyHeight);
        else b.Box(CityLook.Concrete, new Vector3(mid.X, bodyHeight + 0.25f, mid.Y), new Vector3(size.X + 0.2f, 0.5f, size.Y + 0.2f), CityLook.Slab);
        // The solid spans the full storey count even on a ruin, so 4 storeys give 12.8 m over a
        // 9.6 m body, and notches in the broken top do not shape it.
        b.Solid("Building", new Vector3(mid.X, storeys * StoreyHeight * 0.5f, mid.Y), new Vector3(size.X, storeys * StoreyHeight, size.Y));

        foreach (var face in streetFaces) Facade(b, min, max, face, solidStoreys, ruined);
    }

    private static void BrokenTop(ArenaBuilder b, ArenaSurface surface, Color colour, Vector2 min, Vector2 max, float baseHeight)
    {
        var size = max - min;
        bool alongX = size.X >= size.Y;
        float length = alongX ? size.X : size.Y;
        float at = 0f;
        // The last piece is cut to fit, and a remainder of 0.5 m or less is left bare rather than
        // filled with a sliver. On a 10 m side, pieces of 3.4, 3.3 and 3.0 reach 9.7 and the loop
        // stops.
        while (at < length - 0.5f)
        {
            float piece = MathF.Min(b.Range(1.6f, 3.4f), length - at);
            // About one piece in five gets height 0 and is not drawn, yet still advances the
            // position, which leaves a notch. The others rise 1.92 to 3.2 m, so none passes the
            // missing storey.
            float height = b.Rng.NextDouble() < 0.2 ? 0f : b.Range(0.6f, 1.0f) * StoreyHeight;
            if (height > 0f)
            {
                float centre = at + piece * 0.5f;
                var position = alongX ? new Vector3(min.X + centre, baseHeight + height * 0.5f, (min.Y + max.Y) * 0.5f) : new Vector3((min.X + max.X) * 0.5f, baseHeight + height * 0.5f, min.Y + centre);
                var pieceSize = alongX ? new Vector3(piece, height, size.Y * b.Range(0.5f, 1f)) : new Vector3(size.X * b.Range(0.5f, 1f), height, piece);
                b.Box(surface, position, pieceSize, colour * b.Range(0.85f, 1f));
            }
            at += piece;
        }
        // A floor slab left hanging out over the street.
        var slabCentre = new Vector3((min.X + max.X) * 0.5f, baseHeight + 0.12f, (min.Y + max.Y) * 0.5f);
        b.Box(CityLook.Concrete, slabCentre, new Vector3(size.X + 0.6f, 0.25f, size.Y + 0.6f), CityLook.Slab, new Vector3(b.Range(-3f, 3f), 0, b.Range(-3f, 3f)));
    }

    private static void Facade(ArenaBuilder b, Vector2 min, Vector2 max, Vector2 face, int storeys, bool ruined)
    {
        bool facesX = MathF.Abs(face.X) > 0.5f;
        float plane = facesX ? (face.X > 0 ? max.X : min.X) : (face.Y > 0 ? max.Y : min.Y);
        float from = facesX ? min.Y : min.X, to = facesX ? max.Y : max.X;
        // The sign lets At push details away from the wall on either side. For face (-1, 0) the
        // plane is min.X, and an outward distance of 0.08 lands at min.X - 0.08.
        float outSign = facesX ? face.X : face.Y;
        Vector3 At(float along, float y, float outward) =>
            facesX ? new Vector3(plane + outSign * outward, y, along) : new Vector3(along, y, plane + outSign * outward);
        Vector3 Size(float along, float y, float outward) =>
            facesX ? new Vector3(outward, y, along) : new Vector3(along, y, outward);

        var normal = facesX ? new Vector3(outSign, 0, 0) : new Vector3(0, 0, outSign);
        float length = to - from;
        // Rounding down and then sharing out the length keeps windows at least 3 m apart, except
        // on a wall under 3 m, which still gets one. A 10 m wall has 3 columns 3.33 m apart.
        int columns = Math.Max(1, (int)(length / WindowSpacing));
        float spacing = length / columns;
        // Starts at 1 because the ground floor gets shopfronts instead. The count is of solid
        // storeys, so a ruin has no windows in its broken top.
        for (int storey = 1; storey < storeys; storey++)
        {
            float y = storey * StoreyHeight;
            b.Box(CityLook.Concrete, At((from + to) * 0.5f, y, 0.08f), Size(length, 0.18f, 0.16f), CityLook.Slab);
            for (int c = 0; c < columns; c++)
            {
                float along = from + spacing * (c + 0.5f);
                Window(b, At(along, y + 1.5f, 0.02f), normal, At(along, y + 0.65f, 0.08f), Size(1.4f, 0.1f, 0.16f), ruined);
            }
        }
        // Ground floor: shopfronts with awnings or shutters between piers.
        int shops = Math.Max(1, (int)(length / 6f));
        float shopWidth = length / shops;
        for (int s = 0; s < shops; s++)
        {
            float along = from + shopWidth * (s + 0.5f);
            // An open shop makes a second draw for its awning, so about 0.6 x 0.6 = 36% of shops
            // have one; a shuttered shop skips that draw.
            bool shuttered = b.Rng.NextDouble() < 0.4;
            b.Flat(CityLook.Metal, At(along, 1.4f, 0.02f), new Vector2(shopWidth - 1.2f, 2.4f), shuttered ? Shutter : CityLook.Soot, normal);
            if (!shuttered && b.Rng.NextDouble() < 0.6)
                b.Box(CityLook.Metal, At(along, 3.0f, 0.6f), Size(shopWidth - 1.0f, 0.06f, 1.2f), Awning * b.Range(0.7f, 1.1f), facesX ? new Vector3(0, 0, -outSign * 18) : new Vector3(outSign * 18, 0, 0));
            // Each shop draws only the pier at its start, so the far end of the wall needs the
            // closing pier after the loop.
            b.Box(CityLook.Concrete, At(from + shopWidth * s + 0.3f, 1.5f, 0.1f), Size(0.6f, 3.0f, 0.2f), CityLook.Slab);
        }
        b.Box(CityLook.Concrete, At(to - 0.3f, 1.5f, 0.1f), Size(0.6f, 3.0f, 0.2f), CityLook.Slab);
    }

    private static void Window(ArenaBuilder b, Vector3 pane, Vector3 normal, Vector3 sill, Vector3 sillSize, bool ruined)
    {
        // One roll settles both outcomes: below 0.2 is a hole on ruins, above 0.85 is boarded. The
        // ranges do not meet, so a hole is never boarded up.
        double roll = b.Rng.NextDouble();
        // A shell hole: a wider, scorched gap where a window was.
        var size = ruined && roll < 0.2 ? new Vector2(1.6f, 2.1f) : new Vector2(1.2f, 1.6f);
        b.Flat(CityLook.Metal, pane, size, roll > 0.85 ? Board : CityLook.Soot, normal);
        b.Box(CityLook.Concrete, sill, sillSize, CityLook.Slab);
    }
}
