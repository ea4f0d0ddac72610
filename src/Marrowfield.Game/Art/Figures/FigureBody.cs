using System.Numerics;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// Draws the body every look starts from: pelvis, torso, neck, head, arms with hands, legs with feet,
/// dressed in an outfit, in about three hundred vertices. Looks then add faces, hair, tears and wounds.
/// </summary>
public static class FigureBody
{
    /// <summary>Centre of the head ball above the neck pivot.</summary>
    public const float HeadCentreAboveNeck = 0.1f;

    /// <summary>Height of the neck pivot (the "Head" joint) above the feet at rest.</summary>
    public const float NeckHeight = 1.65f;

    /// <summary>Depth of the chest's front face before the look's depth scale.</summary>
    public const float ChestFront = 0.115f;

    /// <summary>Height of the chest drawn from afar: up to where the shoulders slope.</summary>
    private const float OutlineChestHeight = 0.38f;

    /// <summary>Centre of the head ball at rest, in figure space.</summary>
    public static Vector3 HeadCentre(float headSize) => new(0, NeckHeight + HeadCentreAboveNeck * headSize, 0.01f);

    /// <summary>
    /// How far from the middle an arm is drawn: on the shoulder joint, or further out when the chest
    /// is too broad for it (the joint stays put; only the visual moves).
    /// </summary>
    public static float ArmX(BodyShape shape) => MathF.Max(0.22f, 0.2f * shape.Girth + 0.035f * shape.Limbs);

    /// <summary>How far from the middle a leg is drawn, kept apart from the other when thick.</summary>
    public static float LegX(BodyShape shape) => MathF.Max(0.1f, 0.09f * shape.Limbs);

    /// <summary>Draws the dressed body.</summary>
    public static void Draw(FigureSketch s, BodyShape shape, Outfit outfit)
    {
        float g = shape.Girth, d = shape.Depth;
        // From afar only the outline reads: the chest reaches up to the shoulders in one block, the
        // feet are wedges and the shins reach down to them; furthest off, the jaw goes too.
        bool outline = s.Detail >= FigureDetail.Coarse;

        // Pelvis and belly ride on the hips.
        s.Box(FigureSegment.Pelvis, new Vector3(0, 0.92f, 0), new Vector3(0.34f * g, 0.2f, 0.21f * d), outfit.Pants);
        if (shape.Belly > 0.02f)
            s.Ball(FigureSegment.Pelvis, new Vector3(0, 1.1f, 0.04f + shape.Belly * 0.5f), new Vector3(0.35f * g, 0.32f, (0.2f + shape.Belly) * d), outfit.Shirt);
        else
            s.Box(FigureSegment.Pelvis, new Vector3(0, 1.12f, 0.005f), new Vector3(0.33f * g, 0.2f, 0.2f * d), outfit.Shirt);

        // Chest with the shoulders' slope, and the neck.
        if (outline)
            s.Box(FigureSegment.Chest, new Vector3(0, 1.37f, 0), new Vector3(0.4f * g, OutlineChestHeight, 2f * ChestFront * d), outfit.Shirt);
        else
        {
            s.Box(FigureSegment.Chest, new Vector3(0, 1.36f, 0), new Vector3(0.4f * g, 0.36f, 2f * ChestFront * d), outfit.Shirt);
            s.Chunk(FigureSegment.Chest, new Vector3(0, 1.55f, -0.01f), new Vector3(0.3f * g, 0.09f, 0.18f * d), outfit.Shirt * 0.94f);
        }
        s.Limb(FigureSegment.Chest, new Vector3(0, 1.54f, 0), new Vector3(0, 1.68f, 0.01f), 0.056f * MathF.Max(1f, g * 0.9f), 0.05f, outfit.Skin);

        // Head: a faceted skull with a jaw.
        float h = shape.HeadSize;
        var centre = HeadCentre(h);
        s.Ball(FigureSegment.Head, centre, new Vector3(0.21f, 0.25f, 0.23f) * h, outfit.Skin);
        if (s.Detail < FigureDetail.Far) s.Chunk(FigureSegment.Head, centre + new Vector3(0, -0.075f, 0.035f) * h, new Vector3(0.15f, 0.08f, 0.14f) * h, outfit.Skin);
        s.Patch(FigureSegment.Head, centre + new Vector3(0, -0.005f, 0.118f) * h, new Vector2(0.03f, 0.05f) * h, outfit.Skin * 0.8f);

        foreach (var side in new[] { -1, 1 }) Arm(s, side, side * ArmX(shape), shape.Limbs, outfit);
        foreach (var side in new[] { -1, 1 }) Leg(s, side, side * LegX(shape), shape.Limbs, outfit, outline);
    }

    private static void Arm(FigureSketch s, int side, float x, float l, Outfit outfit)
    {
        var shoulder = new Vector3(x, 1.55f, 0);
        var elbow = new Vector3(x, 1.24f, 0);
        var wrist = new Vector3(x, 0.98f, 0);
        bool sleeveUpper = outfit.Sleeves >= 0.4f, sleeveLower = outfit.Sleeves >= 0.9f;
        if (s.Detail == FigureDetail.Far)
            s.Reach(FigureSketch.UpperArm(side), FigureSketch.Forearm(side), shoulder, wrist, 0.062f * l, 0.037f * l, sleeveUpper ? outfit.Shirt : outfit.Skin);
        else
        {
            s.Limb(FigureSketch.UpperArm(side), shoulder, elbow + new Vector3(0, -0.03f, 0), 0.062f * l, 0.048f * l, sleeveUpper ? outfit.Shirt : outfit.Skin);
            s.Limb(FigureSketch.Forearm(side), elbow + new Vector3(0, 0.02f, 0), wrist, 0.047f * l, 0.037f * l, sleeveLower ? outfit.Shirt : outfit.Skin);
        }
        s.Chunk(FigureSketch.Forearm(side), wrist + new Vector3(0, -0.06f, 0.005f), new Vector3(0.055f, 0.13f, 0.09f) * MathF.Max(1f, l * 0.9f), outfit.Skin);
    }

    private static void Leg(FigureSketch s, int side, float x, float l, Outfit outfit, bool outline)
    {
        var hip = new Vector3(x, 0.95f, 0);
        var knee = new Vector3(x, 0.48f, 0);
        var ankle = new Vector3(x, 0.06f, 0);
        bool longLegs = outfit.Legs >= 0.9f;
        if (s.Detail == FigureDetail.Far)
            s.Reach(FigureSketch.Thigh(side), FigureSketch.Shin(side), hip, ankle with { Y = 0f }, 0.088f * l, 0.046f * l, outfit.Pants);
        else
        {
            s.Limb(FigureSketch.Thigh(side), hip, knee + new Vector3(0, -0.03f, 0), 0.088f * l, 0.064f * l, outfit.Pants);
            var shinEnd = outline ? ankle with { Y = 0f } : ankle + new Vector3(0, 0.02f, 0);
            s.Limb(FigureSketch.Shin(side), knee + new Vector3(0, 0.02f, 0), shinEnd, 0.062f * l, 0.046f * l, longLegs ? outfit.Pants : outfit.Skin);
        }
        var foot = outfit.Barefoot ? outfit.Skin : outfit.Shoes;
        s.Foot(FigureSketch.Shin(side), ankle + new Vector3(0, -0.02f, 0.05f), new Vector3(0.11f * MathF.Max(1f, l * 0.9f), 0.085f, 0.26f), foot);
    }
}
