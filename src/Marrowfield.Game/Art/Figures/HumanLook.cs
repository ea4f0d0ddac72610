/*
 * Draws a living person into a sketch from a few settable traits. Draw turns the build into a body
 * shape and the clothes into an outfit, hands both to FigureBody, then lays the jacket's opening,
 * the face and the hair over the finished body. Face and hair are placed from the head centre at
 * size 1, which has to agree with HeadSize and the last argument of the shape. Nothing here is
 * drawn at random, so the seed is a constant 0.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// A living person, for the player's characters: build from slim (0) to heavy (1), skin tone, hair,
/// and clothes; a jacket, when given, goes over the shirt.
/// </summary>
public sealed record HumanLook : IFigureLook
{
    private static readonly Color EyeWhite = Color.Hex("#E8E4DA");
    private static readonly Color Pupil = Color.Hex("#2A2622");

    /// <inheritdoc />
    public string Name { get; init; } = "Character";

    /// <summary>Build from slim (0) through average (0.5) to heavy (1).</summary>
    public float Build { get; init; } = 0.5f;

    /// <summary>Skin tone.</summary>
    public Color Skin { get; init; } = Color.Hex("#C99A78");

    /// <summary>Hair colour (also the eyebrows).</summary>
    public Color Hair { get; init; } = Color.Hex("#3A2A1E");

    /// <summary>Hair cut.</summary>
    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    /// <summary>Shirt colour.</summary>
    public Color Shirt { get; init; } = Color.Hex("#4F6A54");

    /// <summary>Trousers colour.</summary>
    public Color Pants { get; init; } = Color.Hex("#2E3440");

    /// <summary>Shoe colour.</summary>
    public Color Shoes { get; init; } = Color.Hex("#2A221C");

    /// <summary>Jacket colour, or null for none.</summary>
    public Color? Jacket { get; init; }

    /// <summary>Sleeve reach of the shirt: 0 sleeveless, 0.5 short, 1 long.</summary>
    public float Sleeves { get; init; } = 0.5f;

    /// <inheritdoc />
    public int Seed => 0;

    /// <inheritdoc />
    public float Scale => 1f;

    /// <inheritdoc />
    public float HeadSize => 1f;

    /// <inheritdoc />
    public Color EyeGlow => Color.Black;

    /// <inheritdoc />
    public void Draw(FigureSketch s)
    {
        // Clamped only for drawing: a build of 1.4 draws as 1, while the property keeps the value
        // it was given.
        float build = Math.Clamp(Build, 0f, 1f);
        // The factors grow linearly with build, except the third, which stays 0 up to 0.6 and
        // reaches 0.08 at 1. An average 0.5 gives 1.02, 1.025, 0, 1.01 and 1.
        var shape = new BodyShape(0.88f + build * 0.28f, 0.9f + build * 0.25f, MathF.Max(0f, build - 0.6f) * 0.2f, 0.9f + build * 0.22f, 1f);
        var outer = Jacket ?? Shirt;
        // The outfit has one top layer, so a jacket takes the shirt's slot and forces full
        // sleeves; Sleeves counts only without one.
        var outfit = new Outfit { Skin = Skin, Shirt = outer, Pants = Pants, Shoes = Shoes, Sleeves = Jacket is null ? Sleeves : 1f, Legs = 1f };
        FigureBody.Draw(s, shape, outfit);
        if (Jacket is not null)
        {
            // The shirt shows in the jacket's open front.
            float front = FigureBody.ChestFront * shape.Depth + 0.004f;
            // The depth follows the body's shape, so the patch stays just ahead of the chest on
            // slim and heavy builds alike.
            s.Patch(FigureSegment.Chest, new Vector3(0, 1.34f, front), new Vector2(0.12f, 0.3f), Shirt);
            s.Chunk(FigureSegment.Chest, new Vector3(0, 1.535f, front - 0.012f), new Vector3(0.19f * shape.Girth, 0.035f, 0.03f), outer * 0.9f);
        }
        Face(s);
        Hairdo(s);
    }

    private void Face(FigureSketch s)
    {
        var centre = FigureBody.HeadCentre(1f);
        foreach (var side in new[] { -1, 1 })
        {
            // The pupil lies 0.003 further forward than the white, or the white would cover it.
            // Both go on the head segment rather than the eyes segment, whose vertices alone take
            // the glow in JointedBody.
            s.Patch(FigureSegment.Head, centre + new Vector3(side * 0.045f, 0.02f, 0.106f), new Vector2(0.035f, 0.022f), EyeWhite);
            s.Patch(FigureSegment.Head, centre + new Vector3(side * 0.045f, 0.02f, 0.109f), new Vector2(0.016f, 0.018f), Pupil);
            // Multiplying the roll by side tilts the brows as mirror images.
            s.Patch(FigureSegment.Head, centre + new Vector3(side * 0.047f, 0.05f, 0.104f), new Vector2(0.045f, 0.012f), Hair, roll: side * -6f);
        }
        s.Patch(FigureSegment.Head, centre + new Vector3(0, -0.06f, 0.106f), new Vector2(0.05f, 0.012f), Skin * 0.7f);
    }

    private void Hairdo(FigureSketch s)
    {
        var centre = FigureBody.HeadCentre(1f);
        switch (HairStyle)
        {
            case HairStyle.Bald:
                return;
            case HairStyle.Buzz:
                s.Ball(FigureSegment.Head, centre + new Vector3(0, 0.025f, -0.012f), new Vector3(0.21f, 0.21f, 0.215f), Hair);
                return;
        }
        // Short, long and ponytail share this cap and fringe; short stops there, the other two add
        // one piece behind the head.
        s.Ball(FigureSegment.Head, centre + new Vector3(0, 0.04f, -0.015f), new Vector3(0.22f, 0.2f, 0.225f), Hair);
        s.Chunk(FigureSegment.Head, centre + new Vector3(0, 0.085f, 0.075f), new Vector3(0.18f, 0.055f, 0.065f), Hair, new Vector3(-15, 0, 0));
        if (HairStyle == HairStyle.Long)
            s.Chunk(FigureSegment.Head, centre + new Vector3(0, -0.09f, -0.07f), new Vector3(0.22f, 0.25f, 0.09f), Hair);
        else if (HairStyle == HairStyle.Ponytail)
            s.Chunk(FigureSegment.Head, centre + new Vector3(0, -0.04f, -0.13f), new Vector3(0.06f, 0.2f, 0.06f), Hair, new Vector3(20, 0, 0));
    }
}
