/*
 * Draws one enemy figure by layering onto the shared body. FigureBuilder calls Draw once per
 * detail level, each time with a new sketch made from Seed, and caches the meshes by look; as a
 * record, two looks with the same Variant share them. Draw lays down the dressed body first, then
 * the face, bare skin, veins, boils and hair placed against its surfaces.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>The exploder: swollen and jaundiced, its shirt burst open over a belly of glowing boils, sickly yellow eyes.</summary>
public sealed record ExploderLook(int Variant) : IFigureLook
{
    private static readonly Color[] Shirts = { Color.Hex("#5A6E8C"), Color.Hex("#7A5A48") };
    private static readonly Color Boil = Color.Hex("#E0C040");
    private static readonly Color Vein = Color.Hex("#6A7A2A");

    /// <inheritdoc />
    public string Name => "Exploder";

    /// <inheritdoc />
    public int Seed => 5000 + Variant;

    /// <inheritdoc />
    public float Scale => 1.05f;

    /// <inheritdoc />
    public float HeadSize => 0.9f;

    /// <inheritdoc />
    public Color EyeGlow => new(0.75f, 0.65f, 0.1f);

    /// <inheritdoc />
    public void Draw(FigureSketch s)
    {
        // Keeps the palette indices non-negative: Variant -3 gives 3 % 2 = 1, the second shirt,
        // though Seed still uses the sign (4997).
        int v = Math.Abs(Variant);
        var skin = ZombiePalette.ExploderSkins[v % ZombiePalette.ExploderSkins.Length];
        var shirt = Shirts[v % Shirts.Length];
        // Sleeves at 0.5 passes FigureBody's 0.4 test but not its 0.9 one, so the shirt covers the
        // upper arms and leaves the forearms bare.
        var outfit = new Outfit { Skin = skin, Shirt = shirt, Pants = Color.Hex("#3A3A34"), Shoes = Color.Hex("#2A221C"), Sleeves = 0.5f, Legs = 1f };
        var shape = new BodyShape(1.35f, 1.5f, 0.3f, 0.9f, HeadSize);
        FigureBody.Draw(s, shape, outfit);
        ZombieMarks.DeadFace(s, HeadSize, ZombiePalette.ExploderEyes, bloodyMouth: false);

        // The shirt has split over the belly: bare, veined skin and boils about to go.
        float bellyFront = 0.04f + shape.Belly * 0.5f + (0.2f + shape.Belly) * shape.Depth * 0.5f;
        // Half the chest box's depth, lifted 0.004 so the skin isn't buried in the shirt.
        float chestFront = FigureBody.ChestFront * shape.Depth + 0.004f;
        ZombieMarks.Splotch(s, FigureSegment.Pelvis, new Vector3(0, 1.12f, bellyFront + 0.003f), new Vector2(0.3f, 0.24f), skin);
        ZombieMarks.Splotch(s, FigureSegment.Chest, new Vector3(0, 1.3f, chestFront), new Vector2(0.22f, 0.2f), skin);
        for (int i = 0; i < 5; i++)
            s.Patch(FigureSegment.Pelvis, new Vector3(s.Range(-0.12f, 0.12f), s.Range(1.04f, 1.2f), bellyFront + 0.007f), new Vector2(0.012f, 0.09f), Vein, roll: s.Range(-50, 50));
        for (int i = 0; i < 7; i++)
        {
            // Segment, depth and height must switch together, so that each boil sits on the
            // surface it moves with: four on the belly, three on the chest.
            var segment = i < 4 ? FigureSegment.Pelvis : FigureSegment.Chest;
            float front = i < 4 ? bellyFront : chestFront;
            var at = new Vector3(s.Range(-0.14f, 0.14f), i < 4 ? s.Range(1.04f, 1.2f) : s.Range(1.25f, 1.4f), front);
            s.Ball(segment, at, new Vector3(s.Range(0.035f, 0.06f)), Boil * s.Range(0.9f, 1.1f));
        }
        // Boils on the shoulders and the neck too.
        foreach (var side in new[] { -1, 1 })
            s.Ball(FigureSketch.UpperArm(side), new Vector3(side * (FigureBody.ArmX(shape) + 0.05f), 1.42f, 0.02f), new Vector3(0.06f), Boil);
        var centre = FigureBody.HeadCentre(HeadSize);
        s.Ball(FigureSegment.Head, centre + new Vector3(0.06f, -0.07f, 0.05f) * HeadSize, new Vector3(0.05f), Boil);
        ZombieMarks.PatchyHair(s, HeadSize, Color.Hex("#3A3028"));
    }
}
