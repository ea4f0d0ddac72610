/*
 * Draws a ragged zombie whose whole appearance follows from one variant number. Draw picks skin,
 * clothes and hair from tables by remainder, has FigureBody build the lean body, then layers the
 * dead face, ripped vest, torn hems and hair on top. The variant's parity also settles footwear,
 * mouth and the ripped side. Strand placement comes from the sketch's Range instead of the tables.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>The runner: lean and pale, in shredded vest and shorts, ribs showing, wild hair and red eyes.</summary>
public sealed record RunnerLook(int Variant) : IFigureLook
{
    private static readonly Color[] Vests = { Color.Hex("#7B2E2E"), Color.Hex("#3F4F3A"), Color.Hex("#9A9480"), Color.Hex("#2F3440") };
    private static readonly Color[] Shorts = { Color.Hex("#2F3A4A"), Color.Hex("#5A4A3A"), Color.Hex("#3A3A3A") };
    private static readonly Color[] Hairs = { Color.Hex("#1C1A18"), Color.Hex("#4A3628"), Color.Hex("#6E5A3C") };

    /// <inheritdoc />
    public string Name => "Runner";

    /// <inheritdoc />
    public int Seed => 2000 + Variant;

    /// <inheritdoc />
    public float Scale => 1f;

    /// <inheritdoc />
    public float HeadSize => 0.97f;

    /// <inheritdoc />
    public Color EyeGlow => new(0.6f, 0.12f, 0.08f);

    /// <inheritdoc />
    public void Draw(FigureSketch s)
    {
        // Keeps the remainders below from going negative: variant -3 picks the same clothes as 3,
        // though their seeds are 1997 and 2003.
        int v = Math.Abs(Variant);
        var skin = ZombiePalette.RunnerSkins[v % ZombiePalette.RunnerSkins.Length];
        // Shifted by one against the other tables: variant 5 takes vest 2, shorts 2 and hair 2,
        // variant 0 takes vest 1 with shorts 0 and hair 0.
        var vest = Vests[(v + 1) % Vests.Length];
        var outfit = new Outfit
        {
            Skin = skin, Shirt = vest, Pants = Shorts[v % Shorts.Length], Shoes = Color.Hex("#3A3A3A"),
            Sleeves = 0f, Legs = 0.5f, Barefoot = v % 2 == 1,
        };
        var shape = new BodyShape(0.86f, 0.9f, 0f, 0.85f, HeadSize);
        FigureBody.Draw(s, shape, outfit);
        // Even variants get the bloody mouth, shoes and a rip on the +X side; odd ones go
        // barefoot, ripped on -X.
        ZombieMarks.DeadFace(s, HeadSize, ZombiePalette.RunnerEyes, bloodyMouth: v % 2 == 0);

        // The vest is ripped open down one side: ribs show through.
        int side = v % 2 == 0 ? 1 : -1;
        // Base depth for the layers on the chest: the wound lies here, the ribs 0.003 ahead of it
        // so they show over it.
        float front = FigureBody.ChestFront * shape.Depth + 0.003f;
        ZombieMarks.Splotch(s, FigureSegment.Chest, new Vector3(side * 0.09f, 1.33f, front), new Vector2(0.16f, 0.24f), Color.Lerp(skin, ZombieMarks.Blood, 0.6f));
        // Four ribs, centred at heights 1.26, 1.305, 1.35 and 1.395.
        for (int i = 0; i < 4; i++)
            s.Patch(FigureSegment.Chest, new Vector3(side * 0.09f, 1.26f + i * 0.045f, front + 0.003f), new Vector2(0.11f, 0.018f), Color.Hex("#D8D0B8"), roll: side * -10f);
        ZombieMarks.Stain(s, FigureSegment.Chest, new Vector3(-side * 0.08f, 1.4f, front + 0.004f), 0.06f);
        ZombieMarks.RaggedHem(s, FigureSegment.Pelvis, 0f, 1.04f, 0.28f, 0.1f, vest, 6);
        ZombieMarks.Tear(s, FigureSegment.Pelvis, new Vector3(0, 1.13f, 0), new Vector2(0.12f, 0.08f), 0.102f, skin, wound: true);
        foreach (var leg in new[] { -1, 1 })
            ZombieMarks.RaggedHem(s, FigureSketch.Shin(leg), leg * FigureBody.LegX(shape), 0.43f, 0.12f, 0.064f, outfit.Pants, 3);

        // Long, matted strands hanging round the head.
        var crown = FigureBody.HeadCentre(HeadSize) + new Vector3(0, 0.1f * HeadSize, -0.02f);
        var hair = Hairs[v % Hairs.Length];
        s.Chunk(FigureSegment.Head, crown + new Vector3(0, -0.01f, -0.01f), new Vector3(0.21f, 0.06f, 0.22f), hair);
        for (int i = 0; i < 4; i++)
        {
            // The sine stays positive over this range, so each strand lands behind the crown's
            // centre (-Z) or towards the sides, leaving the face clear.
            float a = s.Range(MathF.PI * 0.1f, MathF.PI * 0.9f);
            var at = crown + new Vector3(MathF.Cos(a) * 0.1f, -0.1f, -MathF.Sin(a) * 0.1f);
            s.Chunk(FigureSegment.Head, at, new Vector3(0.05f, s.Range(0.14f, 0.22f), 0.04f), hair * s.Range(0.85f, 1.1f), new Vector3(s.Range(-10, 10), 0, s.Range(-12, 12)));
        }
    }
}
