/*
 * Draws the brute onto a FigureSketch in layers: the shared body and dead face first, then belly
 * wound, overall straps, blisters and scalp details placed over them. Variant picks the skin and
 * clothes, and the sketch's random values vary the blisters. Patches are kept apart by a few
 * millimetres of depth, so those offsets decide what shows on top. Draw works in ordinary figure
 * size and doesn't apply Scale itself.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>The brute: a third bigger than a man, bloated and blistered, in split overalls, small head, deep orange eyes.</summary>
public sealed record BruteLook(int Variant) : IFigureLook
{
    /// <summary>How much bigger than an ordinary figure the brute stands.</summary>
    public const float BruteScale = 1.3f;

    private static readonly Color[] Overalls = { Color.Hex("#3C4F6B"), Color.Hex("#5A4E3C"), Color.Hex("#4E5A3E") };
    private static readonly Color[] Vests = { Color.Hex("#8C8676"), Color.Hex("#6A3A32"), Color.Hex("#4A4A4A") };
    private static readonly Color Blister = Color.Hex("#C8C07A");

    /// <inheritdoc />
    public string Name => "Brute";

    /// <inheritdoc />
    public int Seed => 3000 + Variant;

    /// <inheritdoc />
    public float Scale => BruteScale;

    /// <inheritdoc />
    public float HeadSize => 0.86f;

    /// <inheritdoc />
    public Color EyeGlow => new(0.7f, 0.38f, 0.08f);

    /// <inheritdoc />
    public void Draw(FigureSketch s)
    {
        // Makes negative variants valid indices; -1 dresses like 1, though their seeds differ
        // (2999 and 3001).
        int v = Math.Abs(Variant);
        var skin = ZombiePalette.BruteSkins[v % ZombiePalette.BruteSkins.Length];
        // The shift by two pairs different entries of the two tables: variant 0 wears the third
        // overalls with the first vest, variant 1 the first with the second.
        var overalls = Overalls[(v + 2) % Overalls.Length];
        var vest = Vests[v % Vests.Length];
        var outfit = new Outfit { Skin = skin, Shirt = vest, Pants = overalls, Shoes = Color.Hex("#2A2420"), Sleeves = 0f, Legs = 1f };
        var shape = new BodyShape(1.4f, 1.3f, 0.16f, 1.5f, HeadSize);
        FigureBody.Draw(s, shape, outfit);
        ZombieMarks.DeadFace(s, HeadSize, ZombiePalette.BruteEyes, bloodyMouth: true);

        // The belly has burst the vest: bare, stitched and bloody.
        float bellyFront = 0.04f + shape.Belly * 0.5f + (0.2f + shape.Belly) * shape.Depth * 0.5f;
        // With this shape bellyFront is 0.04 + 0.08 + 0.234 = 0.354. Bare skin lies 3 mm in front
        // of it, the cut 7 mm and the stitches 8 mm, so each covers the one before. All are tied
        // to the pelvis and move with it.
        ZombieMarks.Splotch(s, FigureSegment.Pelvis, new Vector3(0, 1.11f, bellyFront + 0.003f), new Vector2(0.26f, 0.2f), skin * 0.95f);
        // Stitches at x = -0.06, -0.02, 0.02 and 0.06 fall within the cut's 0.14 width.
        for (int i = 0; i < 4; i++)
            s.Patch(FigureSegment.Pelvis, new Vector3(-0.06f + i * 0.04f, 1.1f, bellyFront + 0.008f), new Vector2(0.01f, 0.06f), ZombieMarks.Hollow, roll: 20f);
        s.Patch(FigureSegment.Pelvis, new Vector3(0, 1.1f, bellyFront + 0.007f), new Vector2(0.14f, 0.01f), ZombieMarks.FreshBlood);

        // Overall bib and straps over the vest.
        float chestFront = FigureBody.ChestFront * shape.Depth + 0.004f;
        s.Patch(FigureSegment.Pelvis, new Vector3(0, 0.99f, 0.105f * shape.Depth + 0.004f), new Vector2(0.42f, 0.08f), overalls);
        foreach (var side in new[] { -1, 1 })
        {
            // Multiplying the roll by side mirrors the two straps, so they slant in opposite
            // directions.
            s.Patch(FigureSegment.Chest, new Vector3(side * 0.12f, 1.38f, chestFront), new Vector2(0.05f, 0.34f), overalls, roll: side * 6f);
            s.Patch(FigureSegment.Chest, new Vector3(side * 0.12f, 1.38f, -chestFront), new Vector2(0.05f, 0.34f), overalls, back: true, roll: side * -10f);
        }
        ZombieMarks.Stain(s, FigureSegment.Chest, new Vector3(-0.05f, 1.3f, chestFront + 0.003f), 0.1f);

        // Blisters on the shoulders, arms and back.
        for (int i = 0; i < 5; i++)
        {
            // Sides alternate, so the first three blisters put two on the -1 arm and one on the
            // other. The last two go on the back, where side isn't used.
            int side = i % 2 == 0 ? -1 : 1;
            var segment = i < 3 ? FigureSketch.UpperArm(side) : FigureSegment.Chest;
            var at = i < 3
                ? new Vector3(side * (FigureBody.ArmX(shape) + s.Range(0.06f, 0.08f)), s.Range(1.3f, 1.48f), s.Range(-0.04f, 0.04f))
                : new Vector3(s.Range(-0.18f, 0.18f), s.Range(1.25f, 1.5f), -chestFront);
            // Turning the cube 45 degrees about two axes points its corners outward, so it reads
            // as a lump and not a box.
            s.Chunk(segment, at, new Vector3(s.Range(0.04f, 0.065f)), Blister * s.Range(0.85f, 1.05f), new Vector3(45, 45, 0));
        }

        // Heavy brow and a scarred, hairless scalp.
        var centre = FigureBody.HeadCentre(HeadSize);
        // Offsets and sizes are both multiplied by HeadSize, so brow and scar keep their place if
        // the head size changes.
        s.Chunk(FigureSegment.Head, centre + new Vector3(0, 0.06f, 0.09f) * HeadSize, new Vector3(0.19f, 0.04f, 0.06f) * HeadSize, skin * 0.85f);
        s.Chunk(FigureSegment.Head, centre + new Vector3(0.03f, 0.115f, 0.02f) * HeadSize, new Vector3(0.02f, 0.015f, 0.15f) * HeadSize, ZombieMarks.Blood, new Vector3(0, 20, 0));
    }
}
