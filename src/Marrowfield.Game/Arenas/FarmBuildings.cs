using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Arenas;

/// <summary>The farmhouse and the barn: closed wooden buildings with gable roofs, solid to the player.</summary>
public static class FarmBuildings
{
    private const float RoofThickness = 0.16f;
    /// <summary>
    /// How far the roof reaches past the walls in metres, at the eaves and at both gable ends.
    /// </summary>
    private const float Overhang = 0.5f;
    /// <summary>
    /// Turns a horizontal run into its length along a 45° slope, and a square's diagonal into its
    /// side.
    /// </summary>
    private const float Root2 = 1.41421356f;

    private static readonly Color Trim = Color.Hex("#5B7FB0");
    private static readonly Color Door = Color.Hex("#5A3E2B");

    /// <summary>A farmhouse with a porch, its front toward −Z; <paramref name="centre"/> is its middle on the ground.</summary>
    public static void Farmhouse(ArenaBuilder b, Vector3 centre)
    {
        const float Width = 10f, Depth = 7f, WallHeight = 3.2f;
        b.Box(FarmLook.Stone, centre + new Vector3(0, 0.2f, 0), new Vector3(Width + 0.3f, 0.4f, Depth + 0.3f), Color.Hex("#9E7A6C"));
        Gable(b, centre, new Vector3(Width, WallHeight, Depth), true, FarmLook.HouseWhite, FarmLook.RoofGrey);
        b.Solid("Farmhouse", centre + new Vector3(0, WallHeight * 0.5f, 0), new Vector3(Width + 0.3f, WallHeight, Depth + 0.3f));

        float front = centre.Z - Depth * 0.5f, back = centre.Z + Depth * 0.5f;
        b.Box(FarmLook.Wood, new Vector3(centre.X, 1.1f, front - 0.04f), new Vector3(1.1f, 2.2f, 0.08f), Door);
        b.Box(FarmLook.Glow, new Vector3(centre.X + 0.85f, 2.1f, front - 0.08f), new Vector3(0.18f, 0.25f, 0.12f), FarmLook.Lamp);
        foreach (var x in new[] { -3.4f, -1.8f, 1.8f, 3.4f }) Window(b, new Vector3(centre.X + x, 1.7f, front), -Vector3.UnitZ, b.Rng.NextDouble() < 0.5);
        foreach (var x in new[] { -3f, 0f, 3f }) Window(b, new Vector3(centre.X + x, 1.7f, back), Vector3.UnitZ, false);
        foreach (var s in new[] { -1f, 1f }) Window(b, new Vector3(centre.X + s * Width * 0.5f, 1.7f, centre.Z), Vector3.UnitX * s, s > 0);

        // Porch: a deck flush with the ground, posts, a lean-to roof and side rails.
        float porchDepth = 2.4f, porchZ = front - porchDepth * 0.5f;
        b.Box(FarmLook.Wood, new Vector3(centre.X, 0.02f, porchZ), new Vector3(Width, 0.04f, porchDepth), FarmLook.FenceWood * 0.9f);
        b.Box(FarmLook.Roof, new Vector3(centre.X, 2.75f, porchZ), new Vector3(Width + 0.4f, 0.1f, porchDepth + 0.4f), FarmLook.RoofGrey, new Vector3(12, 0, 0));
        foreach (var x in new[] { -4.8f, -1.6f, 1.6f, 4.8f })
        {
            var post = new Vector3(centre.X + x, 1.3f, front - porchDepth + 0.1f);
            b.Box(FarmLook.Wood, post, new Vector3(0.14f, 2.6f, 0.14f), Trim);
            b.Solid("Porch", post, new Vector3(0.2f, 2.6f, 0.2f));
        }
        foreach (var s in new[] { -1f, 1f })
        {
            var rail = new Vector3(centre.X + s * 3.2f, 0.85f, front - porchDepth + 0.1f);
            b.Box(FarmLook.Wood, rail, new Vector3(3.2f, 0.08f, 0.08f), Trim);
            b.Box(FarmLook.Wood, rail - new Vector3(0, 0.4f, 0), new Vector3(3.2f, 0.08f, 0.08f), Trim);
            b.Solid("Porch", rail - new Vector3(0, 0.25f, 0), new Vector3(3.2f, 1.2f, 0.2f));
        }

        var chimney = new Vector3(centre.X + 3.5f, WallHeight + 2.2f, centre.Z + 1.2f);
        b.Box(FarmLook.Stone, chimney, new Vector3(0.8f, 3.2f, 0.8f), new Color(0.55f, 0.38f, 0.32f));
    }

    /// <summary>A red barn with its great doors on the +X side; <paramref name="centre"/> is its middle on the ground.</summary>
    public static void Barn(ArenaBuilder b, Vector3 centre)
    {
        const float Width = 9f, Depth = 12f, WallHeight = 4.6f;
        Gable(b, centre, new Vector3(Width, WallHeight, Depth), false, FarmLook.BarnRed, FarmLook.RoofGrey * 0.85f);
        b.Solid("Barn", centre + new Vector3(0, WallHeight * 0.5f, 0), new Vector3(Width, WallHeight, Depth));

        // Half the door's 0.08 thickness beyond the wall, so the back of the door touches the wall
        // face.
        float face = centre.X + Width * 0.5f + 0.04f;
        b.Box(FarmLook.Wood, new Vector3(face, 1.8f, centre.Z), new Vector3(0.08f, 3.6f, 4.6f), FarmLook.BarnRed * 0.8f);
        // Each door leaf is 2.3 wide, so ±1.15 is its middle. A 3.2 brace at 52° covers about 1.97
        // across and 2.52 up, which fits inside the leaf.
        foreach (var z in new[] { -1.15f, 1.15f })
        {
            b.Box(FarmLook.Wood, new Vector3(face + 0.04f, 1.8f, centre.Z + z), new Vector3(0.06f, 0.16f, 3.2f), Trim, new Vector3(52, 0, 0));
            b.Box(FarmLook.Wood, new Vector3(face + 0.04f, 1.8f, centre.Z + z), new Vector3(0.06f, 0.16f, 3.2f), Trim, new Vector3(-52, 0, 0));
        }
        // Set 0.01 farther out than the braces, so overlapping trim does not share a plane and
        // flicker.
        b.Box(FarmLook.Wood, new Vector3(face + 0.05f, 1.8f, centre.Z), new Vector3(0.06f, 3.6f, 0.12f), Trim);
        b.Box(FarmLook.Wood, new Vector3(face + 0.05f, 3.62f, centre.Z), new Vector3(0.06f, 0.12f, 4.7f), Trim);
        b.Box(FarmLook.Wood, new Vector3(face + 0.05f, 5.6f, centre.Z), new Vector3(0.06f, 1.3f, 1.5f), FarmLook.Shadow);
        b.Box(FarmLook.Straw, new Vector3(face + 0.1f, 5.2f, centre.Z), new Vector3(0.2f, 0.5f, 1.3f), FarmLook.Hay);
    }

    /// <summary>Walls and a 45° gable roof; the ridge runs along x or z.</summary>
    private static void Gable(ArenaBuilder b, Vector3 centre, Vector3 size, bool ridgeAlongX, Color walls, Color roof)
    {
        float wallHeight = size.Y;
        b.Box(FarmLook.Wood, centre + new Vector3(0, wallHeight * 0.5f, 0), size, walls);
        // The span is measured across the ridge, the length along it.
        float span = ridgeAlongX ? size.Z : size.X, length = (ridgeAlongX ? size.X : size.Z) + 2 * Overhang;
        float half = span * 0.5f;
        float slab = (half + Overhang) * Root2;
        // A square bar of this side has the span as its diagonal. Turned 45° on the wall top, its
        // lower half sinks into the walls and its upper half forms the gable triangle. A span of 7
        // gives a side of 4.95 and a peak 3.5 above the walls.
        float gable = span / Root2;
        var top = centre + new Vector3(0, wallHeight, 0);
        b.Box(FarmLook.Wood, top, ridgeAlongX ? new Vector3(size.X, gable, gable) : new Vector3(gable, gable, size.Z), walls * 0.95f, ridgeAlongX ? new Vector3(45, 0, 0) : new Vector3(0, 0, 45));
        foreach (var s in new[] { -1f, 1f })
        {
            // The slab's middle lies halfway between ridge and eave: for a half span of 3.5 that
            // is 2 across and 1.5 up. Adding 0.35 of the thickness both ways moves it out by about
            // half its thickness, so its underside rests on the gable.
            float across = s * (half + Overhang) * 0.5f + s * RoofThickness * 0.35f;
            float up = (half + Overhang) * 0.5f - Overhang + RoofThickness * 0.35f;
            if (ridgeAlongX)
                b.Box(FarmLook.Roof, top + new Vector3(0, up, across), new Vector3(length, RoofThickness, slab), roof, new Vector3(s * 45, 0, 0));
            else
                b.Box(FarmLook.Roof, top + new Vector3(across, up, 0), new Vector3(slab, RoofThickness, length), roof, new Vector3(0, 0, -s * 45));
        }
    }

    /// <summary>
    /// Expects a point on the wall face and a unit outward vector along X or Z, since the part
    /// sizes are chosen for those two axes alone.
    /// </summary>
    private static void Window(ArenaBuilder b, Vector3 at, Vector3 outward, bool lit)
    {
        bool facesX = MathF.Abs(outward.X) > 0.5f;
        var frame = facesX ? new Vector3(0.06f, 1.3f, 1.0f) : new Vector3(1.0f, 1.3f, 0.06f);
        b.Box(FarmLook.Wood, at + outward * 0.03f, frame, Trim);
        // The frame's front is 0.06 from the wall, so the pane at 0.065 shows just before it and
        // the boards at 0.09 clear both.
        b.Flat(lit ? FarmLook.Glow : FarmLook.Metal, at + outward * 0.065f, new Vector2(0.8f, 1.1f), lit ? FarmLook.Lamp : FarmLook.Shadow, outward);
        // Lit windows stay unboarded and skip this draw. With an even chance of light, a front
        // window ends up boarded 30% of the time.
        if (!lit && b.Rng.NextDouble() < 0.6)
        {
            var board = facesX ? new Vector3(0.04f, 0.16f, 1.1f) : new Vector3(1.1f, 0.16f, 0.04f);
            var tilt = facesX ? new Vector3(25, 0, 0) : new Vector3(0, 0, 25);
            b.Box(FarmLook.Wood, at + outward * 0.09f + new Vector3(0, 0.2f, 0), board, FarmLook.FenceWood, tilt);
            b.Box(FarmLook.Wood, at + outward * 0.09f - new Vector3(0, 0.2f, 0), board, FarmLook.FenceWood, -tilt);
        }
    }
}
