/*
 * Paints one walker onto a FigureSketch: Variant picks the colours and clothing, and random values
 * from the sketch place the damage. Draw lays down the dressed body first, then the face and hair,
 * then hems, tears and stains on top, and ends by baring one forearm and wearing through the
 * opposite knee. ZombieModels makes these looks with variants already wrapped to 0..3.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>The walker: grey-green skin, ordinary clothes gone to rags, a slack bloody face with faintly glowing eyes.</summary>
public sealed record WalkerLook(int Variant) : IFigureLook
{
    private static readonly Color[] Shirts = { Color.Hex("#5B6E7D"), Color.Hex("#8C7A5B"), Color.Hex("#6E4B4B"), Color.Hex("#A8A594") };
    private static readonly Color[] Trousers = { Color.Hex("#3E4A5A"), Color.Hex("#4A4238"), Color.Hex("#545654"), Color.Hex("#3B3F36") };
    private static readonly Color[] Hairs = { Color.Hex("#2E2620"), Color.Hex("#5A4A3A"), Color.Hex("#8C8C84"), Color.Hex("#1E1E1E") };

    /// <inheritdoc />
    public string Name => "Walker";

    /// <inheritdoc />
    public int Seed => 1000 + Variant;

    /// <inheritdoc />
    public float Scale => 1f;

    /// <inheritdoc />
    public float HeadSize => 1f;

    /// <inheritdoc />
    public Color EyeGlow => new(0.45f, 0.5f, 0.2f);

    /// <inheritdoc />
    public void Draw(FigureSketch s)
    {
        // A look made directly with a negative variant would give negative remainders below, which
        // index outside the arrays; Abs prevents that.
        int v = Math.Abs(Variant);
        var skin = ZombiePalette.WalkerSkins[v % ZombiePalette.WalkerSkins.Length];
        // Variants 0, 1, 2 and 3 give shirt indexes 0, 1, 3 and 0, while the trouser formula gives
        // 1, 0, 3 and 2, so the two that share a shirt still differ.
        var shirt = Shirts[(v / 2 + v) % Shirts.Length];
        var outfit = new Outfit
        {
            Skin = skin, Shirt = shirt, Pants = Trousers[(v * 3 + 1) % Trousers.Length], Shoes = Color.Hex("#2A221C"),
            Sleeves = v % 2 == 0 ? 1f : 0.5f, Legs = 1f, Barefoot = v % 3 == 2,
        };
        // ArmX and LegX below take this same shape, which keeps the torn sleeve and worn knee on
        // the limbs if its numbers change.
        var shape = new BodyShape(1f, 1f, 0.02f, 1f, 1f);
        FigureBody.Draw(s, shape, outfit);
        ZombieMarks.DeadFace(s, 1f, ZombiePalette.WalkerEyes, bloodyMouth: true);
        ZombieMarks.PatchyHair(s, 1f, Hairs[v % Hairs.Length]);

        ZombieMarks.RaggedHem(s, FigureSegment.Pelvis, 0f, 1.04f, 0.32f, 0.112f, shirt, 5);
        ZombieMarks.RaggedHem(s, FigureSegment.Pelvis, 0f, 1.04f, 0.32f, -0.112f, shirt, 4);
        // Tear replaces the Z given here with its depth argument, and a negative depth puts the
        // hole on the back; Stain uses Z as given.
        ZombieMarks.Tear(s, FigureSegment.Chest, new Vector3(s.Range(-0.12f, 0.12f), s.Range(1.28f, 1.45f), 0), new Vector2(0.1f, 0.08f), 0.118f, skin, wound: true);
        ZombieMarks.Tear(s, FigureSegment.Pelvis, new Vector3(s.Range(-0.1f, 0.1f), 1.14f, 0), new Vector2(0.09f, 0.07f), 0.113f, skin, wound: false);
        ZombieMarks.Tear(s, FigureSegment.Chest, new Vector3(s.Range(-0.1f, 0.1f), 1.35f, 0), new Vector2(0.12f, 0.1f), -0.118f, skin, wound: false);
        ZombieMarks.Stain(s, FigureSegment.Chest, new Vector3(s.Range(-0.14f, 0.14f), 1.42f, 0.119f), 0.07f);

        // One sleeve torn away at the elbow, its rags left hanging.
        int torn = s.Rng.NextDouble() < 0.5 ? -1 : 1;
        float arm = torn * FigureBody.ArmX(shape);
        s.Limb(FigureSketch.Forearm(torn), new Vector3(arm, 1.23f, 0), new Vector3(arm, 0.99f, 0), 0.048f, 0.037f, skin);
        ZombieMarks.Stain(s, FigureSketch.Forearm(torn), new Vector3(arm, 1.1f, 0.048f), 0.04f);
        ZombieMarks.RaggedHem(s, FigureSketch.UpperArm(torn), arm, 1.25f, 0.1f, 0.05f, shirt, 2);

        // A knee worn through.
        int knee = -torn;
        ZombieMarks.Tear(s, FigureSketch.Shin(knee), new Vector3(knee * FigureBody.LegX(shape), 0.44f, 0), new Vector2(0.08f, 0.09f), 0.062f, skin, wound: true);
        ZombieMarks.RaggedHem(s, FigureSketch.Shin(knee), knee * FigureBody.LegX(shape), 0.12f, 0.1f, 0.05f, outfit.Pants, 2);
    }
}
