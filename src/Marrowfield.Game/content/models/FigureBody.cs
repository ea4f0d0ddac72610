/*
 * Draws the plain dressed body as boxes, balls and tapered limbs, in rest-pose coordinates with
 * the feet at height 0. Draw works upward from pelvis to head, then calls Arm and Leg once per
 * side, with -1 for left and 1 for right. The segment given with each shape decides which body
 * part it belongs to, so neighbouring shapes overlap where segments meet.
 */
using System.Numerics;
using Marrowfield.Engine;

namespace Marrowfield.Game.Content.Models;

/// <summary>
/// Draws the body every look starts from: pelvis, torso, neck, head, arms with hands, legs with feet,
/// dressed in an outfit. Looks then add faces, hair, tears and wounds on top.
/// </summary>
public static class FigureBody
{
    /// <summary>Height of the top of the head above the feet at rest, for an average head.</summary>
    public const float HeadTop = 1.87f;

    /// <summary>Centre of the head ball above the neck pivot.</summary>
    public const float HeadCentreAboveNeck = 0.12f;

    /// <summary>Draws the dressed body.</summary>
    public static void Draw(FigureSketch s, BodyShape shape, Outfit outfit)
    {
        // Girth scales widths, depth scales front to back, and limbs scales thickness only. Joint
        // heights stay fixed whatever the shape.
        float g = shape.Girth, d = shape.Depth, l = shape.Limbs;
        var dark = outfit.Pants * 0.55f;

        // Pelvis and belly ride on the hips.
        s.Box(FigureSegment.Pelvis, new Vector3(0, 0.92f, 0), new Vector3(0.34f * g, 0.2f, 0.21f * d), outfit.Pants);
        // Slightly larger than the pelvis box and centred on its top edge at 1.02, so the dark
        // band stands out from the cloth.
        s.Box(FigureSegment.Pelvis, new Vector3(0, 1.02f, 0), new Vector3(0.345f * g, 0.04f, 0.215f * d), dark);
        // The belly grows mostly forward: at depth 1, a belly of 0.1 moves the front from 0.11 to
        // 0.20 but the back only from -0.09 to -0.10.
        s.Box(FigureSegment.Pelvis, new Vector3(0, 1.13f, 0.01f + shape.Belly * 0.4f), new Vector3(0.33f * g, 0.2f, (0.2f + shape.Belly) * d), outfit.Shirt);
        if (shape.Belly > 0.02f)
            s.Ball(FigureSegment.Pelvis, new Vector3(0, 1.1f, 0.04f + shape.Belly * 0.5f), new Vector3(0.34f * g, 0.3f, (0.2f + shape.Belly) * d), outfit.Shirt);

        // Chest, shoulders and neck.
        s.Box(FigureSegment.Chest, new Vector3(0, 1.37f, 0), new Vector3(0.4f * g, 0.34f, 0.23f * d), outfit.Shirt);
        // Spans 1.17 to 1.29, overlapping the belly box, which belongs to the pelvis and ends at
        // 1.23.
        s.Box(FigureSegment.Chest, new Vector3(0, 1.23f, 0), new Vector3(0.36f * g, 0.12f, 0.21f * d), outfit.Shirt * 0.96f);
        // The Max keeps slim bodies at the standard shoulder width. Girth 1.3 gives 1.17 and moves
        // the shoulders out from 0.19 to about 0.22.
        foreach (var side in new[] { -1, 1 })
            s.Ball(FigureSegment.Chest, new Vector3(side * 0.19f * MathF.Max(1f, g * 0.9f), 1.5f, 0), new Vector3(0.17f, 0.15f, 0.19f) * MathF.Max(1f, l * 0.9f), outfit.Shirt);
        // Runs past the head's base at 1.65 so that the neck ends inside the jaw.
        s.Limb(FigureSegment.Chest, new Vector3(0, 1.52f, 0), new Vector3(0, 1.68f, 0.01f), 0.055f * MathF.Max(1f, g * 0.9f), 0.05f, outfit.Skin);

        // Head: a rounded skull, jaw, nose and ears.
        float h = shape.HeadSize;
        // The head grows upward from 1.65: size 1 puts the centre at 1.77, size 1.2 at 1.794.
        // Offsets of the jaw, nose and ears are scaled by the same size to stay in place on the
        // skull.
        var centre = new Vector3(0, 1.65f + HeadCentreAboveNeck * h, 0.01f);
        s.Ball(FigureSegment.Head, centre, new Vector3(0.2f, 0.24f, 0.22f) * h, outfit.Skin);
        s.Box(FigureSegment.Head, centre + new Vector3(0, -0.07f, 0.03f) * h, new Vector3(0.15f, 0.08f, 0.15f) * h, outfit.Skin);
        s.Box(FigureSegment.Head, centre + new Vector3(0, 0f, 0.11f) * h, new Vector3(0.035f, 0.05f, 0.04f) * h, outfit.Skin * 0.95f);
        foreach (var side in new[] { -1, 1 })
            s.Box(FigureSegment.Head, centre + new Vector3(side * 0.1f, 0f, 0f) * h, new Vector3(0.03f, 0.06f, 0.04f) * h, outfit.Skin * 0.92f);

        foreach (var side in new[] { -1, 1 }) Arm(s, side, l, outfit);
        foreach (var side in new[] { -1, 1 }) Leg(s, side, l, outfit);
    }

    private static void Arm(FigureSketch s, int side, float l, Outfit outfit)
    {
        float x = side * 0.22f;
        var shoulder = new Vector3(x, 1.52f, 0);
        var elbow = new Vector3(x, 1.24f, 0);
        var wrist = new Vector3(x, 0.98f, 0);
        // Sleeves of 0.5 cover the upper arm only; 0.9 or more covers the forearm too.
        bool sleeveUpper = outfit.Sleeves >= 0.4f, sleeveLower = outfit.Sleeves >= 0.9f;
        // Ends at 1.22 while the forearm starts at 1.26, an overlap that covers the elbow.
        s.Limb(FigureSketch.UpperArm(side), shoulder, elbow + new Vector3(0, -0.02f, 0), 0.058f * l, 0.048f * l, sleeveUpper ? outfit.Shirt : outfit.Skin);
        s.Limb(FigureSketch.Forearm(side), elbow + new Vector3(0, 0.02f, 0), wrist, 0.047f * l, 0.036f * l, sleeveLower ? outfit.Shirt : outfit.Skin);
        if (sleeveLower) s.Limb(FigureSketch.Forearm(side), wrist + new Vector3(0, 0.06f, 0), wrist - new Vector3(0, 0.005f, 0), 0.04f * l, 0.035f * l, outfit.Skin);
        // The hand is part of the forearm segment, so it has no movement of its own.
        s.Box(FigureSketch.Forearm(side), wrist + new Vector3(0, -0.065f, 0.005f), new Vector3(0.05f, 0.12f, 0.085f) * MathF.Max(1f, l * 0.9f), outfit.Skin);
    }

    private static void Leg(FigureSketch s, int side, float l, Outfit outfit)
    {
        float x = side * 0.1f;
        var hip = new Vector3(x, 0.92f, 0);
        var knee = new Vector3(x, 0.48f, 0);
        var ankle = new Vector3(x, 0.06f, 0);
        s.Limb(FigureSketch.Thigh(side), hip, knee + new Vector3(0, -0.02f, 0), 0.085f * l, 0.062f * l, outfit.Pants);
        bool longLegs = outfit.Legs >= 0.9f;
        s.Limb(FigureSketch.Shin(side), knee + new Vector3(0, 0.02f, 0), ankle + new Vector3(0, 0.02f, 0), 0.06f * l, 0.045f * l, longLegs ? outfit.Pants : outfit.Skin);
        // Short trousers still reach just below the knee, from 0.51 to 0.41, slightly wider than
        // the bare shin.
        if (!longLegs) s.Limb(FigureSketch.Shin(side), knee + new Vector3(0, 0.03f, 0), knee - new Vector3(0, 0.07f, 0), 0.066f * l, 0.064f * l, outfit.Pants);
        var foot = outfit.Barefoot ? outfit.Skin : outfit.Shoes;
        // Only the width follows limb thickness; the fixed height keeps the sole at 0.
        s.Box(FigureSketch.Shin(side), ankle + new Vector3(0, -0.02f, 0.05f), new Vector3(0.1f, 0.08f, 0.25f) * new Vector3(MathF.Max(1f, l * 0.9f), 1f, 1f), foot);
    }
}
