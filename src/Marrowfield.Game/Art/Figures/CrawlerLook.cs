using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>The crawler: small, starved and bald, bruised lilac-grey, in the rags of a hospital gown, with a spine that shows down its back and pale green eyes.</summary>
public sealed record CrawlerLook(int Variant) : IFigureLook
{
    /// <summary>How small the crawler stands against an ordinary figure.</summary>
    public const float CrawlerScale = 0.8f;

    private static readonly Color[] Gowns = { Color.Hex("#9AAAB0"), Color.Hex("#A8A088") };
    private static readonly Color Bone = Color.Hex("#D8D0B8");

    /// <inheritdoc />
    public string Name => "Crawler";

    /// <inheritdoc />
    public int Seed => 4000 + Variant;

    /// <inheritdoc />
    public float Scale => CrawlerScale;

    /// <inheritdoc />
    public float HeadSize => 0.92f;

    /// <inheritdoc />
    public Color EyeGlow => new(0.3f, 0.7f, 0.25f);

    /// <inheritdoc />
    public void Draw(FigureSketch s)
    {
        int v = Math.Abs(Variant);
        var skin = ZombiePalette.CrawlerSkins[v % ZombiePalette.CrawlerSkins.Length];
        var gown = Gowns[v % Gowns.Length];
        var outfit = new Outfit { Skin = skin, Shirt = gown, Pants = skin * 0.9f, Shoes = skin * 0.85f, Sleeves = 0f, Legs = 0f, Barefoot = true };
        var shape = new BodyShape(0.78f, 0.8f, 0f, 0.95f, HeadSize);
        FigureBody.Draw(s, shape, outfit);
        ZombieMarks.DeadFace(s, HeadSize, ZombiePalette.CrawlerEyes, bloodyMouth: true);

        // The gown hangs in strips and is open at the back, where the spine stands out.
        ZombieMarks.RaggedHem(s, FigureSegment.Pelvis, 0f, 1.04f, 0.26f, 0.09f, gown, 6);
        float back = -FigureBody.ChestFront * shape.Depth - 0.004f;
        ZombieMarks.Splotch(s, FigureSegment.Chest, new Vector3(0, 1.35f, back), new Vector2(0.14f, 0.3f), skin * 0.9f, back: true);
        for (int i = 0; i < 6; i++)
            s.Chunk(FigureSegment.Chest, new Vector3(0, 1.2f + i * 0.05f, back - 0.01f), new Vector3(0.035f, 0.025f, 0.03f), Bone);
        ZombieMarks.Stain(s, FigureSegment.Chest, new Vector3(0.05f, 1.4f, FigureBody.ChestFront * shape.Depth + 0.004f), 0.08f);

        // Long bloody nails on the hands it drags itself by.
        foreach (var side in new[] { -1, 1 })
        {
            float x = side * FigureBody.ArmX(shape);
            for (int f = 0; f < 3; f++)
                s.Chunk(FigureSketch.Forearm(side), new Vector3(x + (f - 1) * 0.018f, 0.74f, 0.03f), new Vector3(0.01f, 0.06f, 0.01f), ZombieMarks.Blood);
        }

        // A bald, veined scalp.
        var centre = FigureBody.HeadCentre(HeadSize);
        for (int i = 0; i < 3; i++)
            s.Chunk(FigureSegment.Head, centre + new Vector3(s.Range(-0.05f, 0.05f), 0.1f, s.Range(-0.06f, 0.04f)) * HeadSize, new Vector3(0.012f, 0.01f, 0.1f) * HeadSize,
                ZombieMarks.Blood * 1.2f, new Vector3(0, s.Range(-40, 40), 0));
    }
}
