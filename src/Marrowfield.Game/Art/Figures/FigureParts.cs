/*
 * Describes the simple figure and its wardrobe as lists of coloured primitives, each with a
 * centre, a size and sometimes angles in degrees, in one shared figure space. Body gives the bare
 * figure with a zone on each part, and ZoneOf links a texture category to that zone, which
 * FigureModel.Dress uses to choose the renderers to paint. Item turns a look into parts that
 * FigureModel hands to its placeItem callback, with small builders for shapes that several looks
 * share. FocusOf and YawOf give the framing and turn for a category's tiles. Nothing ties item
 * coordinates to the body's, so moving or resizing a body part means adjusting the looks that sit
 * on it by hand.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;
using static Marrowfield.Engine.Rendering.PrimitiveShape;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// The geometry of the simple standing figure (feet at y = 0, facing +Z, 1.85 units tall) and of
/// every wardrobe look on it. A later roster can replace this class without touching the data.
/// </summary>
public static class FigureParts
{
    /// <summary>Height of the head's centre, where portraits frame.</summary>
    public const float HeadHeight = 1.72f;

    /// <summary>A named body part and the texture category that paints it.</summary>
    public readonly record struct BodyPart(string Name, BodyZone Zone, ModelPart Part);

    /// <summary>The bare figure in a character's colours.</summary>
    public static BodyPart[] Body(Color skin, Color outfit)
    {
        // Moves the outfit colour 35% of the way to black, so a channel of 0.8 becomes 0.52. The
        // hips and both legs share the result and stand apart from the torso and arms, which take
        // the outfit unchanged.
        var legs = Color.Lerp(outfit, Color.Black, 0.35f);
        // Fixed for every character, whatever skin and outfit are passed. The feet still belong to
        // BodyZone.Skin together with the neck, so whatever paints that zone reaches both.
        var feet = Color.Hex("#2A2623");
        // Sizes are full extents around the centre, and neighbours overlap slightly so no gap
        // shows: feet span y 0 to 0.08, legs 0.07 to 0.89, hips 0.88 to 1.04 and the torso 1.03 to
        // 1.53. The arms' 4 degree roll swings their lower ends outward by about 0.017, from x
        // 0.28 to nearly 0.3, where the hands sit. Keep left and right mirrored in x and in roll.
        return new BodyPart[]
        {
            new("Head", BodyZone.Head, new ModelPart(Sphere, new(0, HeadHeight, 0), new(0.3f, 0.32f, 0.3f), skin)),
            new("Neck", BodyZone.Skin, new ModelPart(Cylinder, new(0, 1.55f, 0), new(0.11f, 0.1f, 0.11f), skin)),
            new("Torso", BodyZone.Torso, new ModelPart(Cube, new(0, 1.28f, 0), new(0.42f, 0.5f, 0.24f), outfit)),
            new("ArmLeft", BodyZone.Torso, new ModelPart(Cube, new(-0.28f, 1.27f, 0), new(0.12f, 0.5f, 0.13f), new(0, 0, -4), outfit)),
            new("ArmRight", BodyZone.Torso, new ModelPart(Cube, new(0.28f, 1.27f, 0), new(0.12f, 0.5f, 0.13f), new(0, 0, 4), outfit)),
            new("HandLeft", BodyZone.Hands, new ModelPart(Sphere, new(-0.3f, 0.97f, 0), new(0.12f, 0.13f, 0.12f), skin)),
            new("HandRight", BodyZone.Hands, new ModelPart(Sphere, new(0.3f, 0.97f, 0), new(0.12f, 0.13f, 0.12f), skin)),
            new("Hips", BodyZone.Legs, new ModelPart(Cube, new(0, 0.96f, 0), new(0.38f, 0.16f, 0.22f), legs)),
            new("LegLeft", BodyZone.Legs, new ModelPart(Cube, new(-0.1f, 0.48f, 0), new(0.15f, 0.82f, 0.17f), legs)),
            new("LegRight", BodyZone.Legs, new ModelPart(Cube, new(0.1f, 0.48f, 0), new(0.15f, 0.82f, 0.17f), legs)),
            new("FootLeft", BodyZone.Skin, new ModelPart(Cube, new(-0.1f, 0.04f, 0.04f), new(0.14f, 0.08f, 0.24f), feet)),
            new("FootRight", BodyZone.Skin, new ModelPart(Cube, new(0.1f, 0.04f, 0.04f), new(0.14f, 0.08f, 0.24f), feet)),
        };
    }

    /// <summary>The zone a texture category paints.</summary>
    public static BodyZone ZoneOf(CharacterCustomization.CustomizationType type) => type switch
    {
        CharacterCustomization.CustomizationType.Faces => BodyZone.Head,
        CharacterCustomization.CustomizationType.Shirts => BodyZone.Torso,
        CharacterCustomization.CustomizationType.Pents => BodyZone.Legs,
        CharacterCustomization.CustomizationType.Hand => BodyZone.Hands,
        _ => BodyZone.Skin,
    };

    /// <summary>The parts of a wardrobe mesh item in its two colours.</summary>
    public static ModelPart[] Item(ItemLook look, Color main, Color detail)
    {
        // This colour and the next stay the same whatever colours the item has. This one serves
        // the skull mask's eye sockets, the respirator's strap and the radio's thin upright rod.
        var dark = Color.Hex("#15161A");
        // Used for the panes of both glasses, the gas mask and the riot suit. Goggles and the
        // visor take the item's detail colour there instead.
        var lens = Color.Hex("#3A5566");
        // Each call builds a new array in absolute figure coordinates. Worn pieces are cut
        // slightly larger than the body under them, because faces at the same depth would flicker:
        // the vest's front lies at z 0.14 over the torso's 0.12, and its pouches reach 0.16.
        // Cylinders stand along Y, so 90 degrees about X points their round ends forward. A look
        // without its own case gives one small cube at chest height instead of throwing, so the
        // result is never empty.
        return look switch
        {
            ItemLook.Aviators => Glasses(new(0.085f, 0.012f, 0.065f), main, lens),
            ItemLook.RoundGlasses => Glasses(new(0.07f, 0.012f, 0.07f), main, lens),
            ItemLook.Goggles => new ModelPart[]
            {
                new(Cylinder, new(0, 1.75f, 0), new(0.315f, 0.05f, 0.315f), main),
                new(Cylinder, new(-0.065f, 1.75f, 0.14f), new(0.09f, 0.05f, 0.09f), new(90, 0, 0), detail),
                new(Cylinder, new(0.065f, 1.75f, 0.14f), new(0.09f, 0.05f, 0.09f), new(90, 0, 0), detail),
            },
            ItemLook.Visor => new ModelPart[]
            {
                new(Cube, new(0, 1.75f, 0.14f), new(0.29f, 0.065f, 0.04f), detail),
                new(Cube, new(0, 1.75f, 0), new(0.31f, 0.03f, 0.28f), main),
            },
            ItemLook.GasMask => new ModelPart[]
            {
                new(Sphere, new(0, 1.67f, 0.1f), new(0.2f, 0.17f, 0.14f), main),
                new(Cylinder, new(0, 1.62f, 0.19f), new(0.085f, 0.06f, 0.085f), new(90, 0, 0), detail),
                new(Cylinder, new(-0.055f, 1.75f, 0.13f), new(0.07f, 0.03f, 0.07f), new(90, 0, 0), lens),
                new(Cylinder, new(0.055f, 1.75f, 0.13f), new(0.07f, 0.03f, 0.07f), new(90, 0, 0), lens),
            },
            ItemLook.Bandana => new ModelPart[]
            {
                new(Cube, new(0, 1.65f, 0.1f), new(0.29f, 0.11f, 0.12f), main),
                new(Cone, new(0, 1.57f, 0.13f), new(0.16f, 0.1f, 0.06f), new(180, 0, 0), main),
                new(Cube, new(0, 1.67f, 0.165f), new(0.2f, 0.015f, 0.01f), detail),
            },
            ItemLook.SkullMask => new ModelPart[]
            {
                new(Sphere, new(0, 1.72f, 0.07f), new(0.27f, 0.3f, 0.19f), main),
                new(Sphere, new(-0.055f, 1.75f, 0.16f), new(0.06f, 0.05f, 0.03f), dark),
                new(Sphere, new(0.055f, 1.75f, 0.16f), new(0.06f, 0.05f, 0.03f), dark),
                new(Cube, new(0, 1.63f, 0.155f), new(0.1f, 0.02f, 0.02f), detail),
            },
            ItemLook.Respirator => new ModelPart[]
            {
                new(Cube, new(0, 1.65f, 0.135f), new(0.13f, 0.08f, 0.06f), main),
                new(Cylinder, new(-0.075f, 1.63f, 0.14f), new(0.06f, 0.04f, 0.06f), new(90, 0, 0), detail),
                new(Cylinder, new(0.075f, 1.63f, 0.14f), new(0.06f, 0.04f, 0.06f), new(90, 0, 0), detail),
                new(Cylinder, new(0, 1.7f, 0), new(0.3f, 0.015f, 0.3f), dark),
            },
            ItemLook.Cap => new ModelPart[]
            {
                new(Sphere, new(0, 1.8f, 0), new(0.32f, 0.2f, 0.32f), main),
                new(Cube, new(0, 1.79f, 0.17f), new(0.2f, 0.02f, 0.13f), detail),
            },
            ItemLook.Beanie => new ModelPart[]
            {
                new(Sphere, new(0, 1.81f, 0), new(0.325f, 0.26f, 0.325f), main),
                new(Cylinder, new(0, 1.77f, 0), new(0.33f, 0.05f, 0.33f), detail),
                new(Sphere, new(0, 1.95f, 0), new(0.07f, 0.07f, 0.07f), detail),
            },
            ItemLook.Helmet => new ModelPart[]
            {
                new(Sphere, new(0, 1.8f, -0.005f), new(0.36f, 0.3f, 0.37f), main),
                new(Cylinder, new(0, 1.74f, 0), new(0.38f, 0.02f, 0.39f), detail),
            },
            ItemLook.Cowboy => new ModelPart[]
            {
                new(Cylinder, new(0, 1.83f, 0), new(0.56f, 0.02f, 0.56f), main),
                new(Cylinder, new(0, 1.9f, 0), new(0.27f, 0.15f, 0.27f), main),
                new(Cylinder, new(0, 1.85f, 0), new(0.28f, 0.03f, 0.28f), detail),
            },
            ItemLook.Beret => new ModelPart[]
            {
                new(Sphere, new(0.03f, 1.84f, 0), new(0.34f, 0.11f, 0.33f), new(0, 0, -12), main),
                new(Sphere, new(0.02f, 1.9f, 0), new(0.04f, 0.04f, 0.04f), detail),
            },
            ItemLook.Buzz => new ModelPart[] { HairCap(main) },
            ItemLook.Mohawk => new ModelPart[]
            {
                HairCap(Color.Lerp(main, Color.Black, 0.5f)) with { Scale = new(0.305f, 0.22f, 0.305f) },
                new(Cube, new(0, 1.88f, -0.02f), new(0.05f, 0.12f, 0.3f), detail),
            },
            ItemLook.LongHair => new ModelPart[]
            {
                HairCap(main),
                new(Cube, new(0, 1.6f, -0.09f), new(0.3f, 0.34f, 0.12f), main),
            },
            ItemLook.Ponytail => new ModelPart[]
            {
                HairCap(main),
                new(Cylinder, new(0, 1.66f, -0.18f), new(0.07f, 0.22f, 0.07f), new(25, 0, 0), main),
                new(Cylinder, new(0, 1.77f, -0.15f), new(0.08f, 0.03f, 0.08f), new(25, 0, 0), detail),
            },
            ItemLook.Bun => new ModelPart[]
            {
                HairCap(main),
                new(Sphere, new(0, 1.86f, -0.11f), new(0.13f, 0.13f, 0.13f), main),
            },
            ItemLook.Boots => Shoes(new(0.17f, 0.17f, 0.28f), 0.085f, main, detail),
            ItemLook.Sneakers => Shoes(new(0.16f, 0.1f, 0.28f), 0.06f, main, detail),
            ItemLook.HighTops => Shoes(new(0.165f, 0.23f, 0.27f), 0.115f, main, detail),
            ItemLook.Hazmat => new ModelPart[]
            {
                new(Cube, new(0, 1.28f, 0), new(0.48f, 0.56f, 0.3f), main),
                new(Cube, new(0, 0.95f, 0), new(0.43f, 0.2f, 0.27f), main),
                new(Cube, new(-0.1f, 0.5f, 0), new(0.19f, 0.86f, 0.21f), main),
                new(Cube, new(0.1f, 0.5f, 0), new(0.19f, 0.86f, 0.21f), main),
                new(Cube, new(-0.29f, 1.27f, 0), new(0.155f, 0.54f, 0.17f), new(0, 0, -4), main),
                new(Cube, new(0.29f, 1.27f, 0), new(0.155f, 0.54f, 0.17f), new(0, 0, 4), main),
                new(Sphere, new(0, 1.73f, -0.005f), new(0.39f, 0.4f, 0.39f), main),
                new(Cube, new(0, 1.74f, 0.165f), new(0.23f, 0.13f, 0.07f), detail),
            },
            ItemLook.Ghillie => Ghillie(main, detail),
            ItemLook.RiotSuit => new ModelPart[]
            {
                new(Cube, new(0, 1.3f, 0), new(0.5f, 0.54f, 0.31f), main),
                new(Sphere, new(-0.29f, 1.5f, 0), new(0.2f, 0.14f, 0.2f), detail),
                new(Sphere, new(0.29f, 1.5f, 0), new(0.2f, 0.14f, 0.2f), detail),
                new(Cube, new(-0.1f, 0.62f, 0.06f), new(0.17f, 0.3f, 0.08f), detail),
                new(Cube, new(0.1f, 0.62f, 0.06f), new(0.17f, 0.3f, 0.08f), detail),
                new(Sphere, new(0, 1.76f, 0), new(0.37f, 0.34f, 0.38f), main),
                new(Cube, new(0, 1.72f, 0.17f), new(0.28f, 0.14f, 0.04f), lens),
            },
            ItemLook.Vest => new ModelPart[]
            {
                new(Cube, new(0, 1.3f, 0), new(0.46f, 0.42f, 0.28f), main),
                new(Cube, new(-0.1f, 1.22f, 0.145f), new(0.1f, 0.1f, 0.03f), detail),
                new(Cube, new(0.1f, 1.22f, 0.145f), new(0.1f, 0.1f, 0.03f), detail),
            },
            ItemLook.Plates => new ModelPart[]
            {
                new(Cube, new(0, 1.31f, 0), new(0.47f, 0.44f, 0.3f), main),
                new(Cube, new(0, 1.33f, 0.155f), new(0.3f, 0.3f, 0.03f), detail),
                new(Sphere, new(-0.28f, 1.5f, 0), new(0.17f, 0.12f, 0.17f), detail),
                new(Sphere, new(0.28f, 1.5f, 0), new(0.17f, 0.12f, 0.17f), detail),
            },
            ItemLook.Harness => new ModelPart[]
            {
                new(Cube, new(-0.1f, 1.3f, 0.125f), new(0.05f, 0.5f, 0.01f), main),
                new(Cube, new(0.1f, 1.3f, 0.125f), new(0.05f, 0.5f, 0.01f), main),
                new(Cube, new(0, 1.06f, 0), new(0.44f, 0.06f, 0.26f), main),
                new(Cube, new(0, 1.06f, 0.135f), new(0.06f, 0.05f, 0.01f), detail),
            },
            ItemLook.Backpack => new ModelPart[]
            {
                new(Cube, new(0, 1.28f, -0.2f), new(0.34f, 0.44f, 0.16f), main),
                new(Cube, new(0, 1.44f, -0.2f), new(0.35f, 0.1f, 0.17f), detail),
            },
            ItemLook.Tank => new ModelPart[]
            {
                new(Cylinder, new(-0.075f, 1.3f, -0.19f), new(0.13f, 0.46f, 0.13f), main),
                new(Cylinder, new(0.075f, 1.3f, -0.19f), new(0.13f, 0.46f, 0.13f), main),
                new(Cylinder, new(0, 1.56f, -0.19f), new(0.05f, 0.08f, 0.05f), detail),
            },
            ItemLook.Radio => new ModelPart[]
            {
                new(Cube, new(0, 1.3f, -0.18f), new(0.26f, 0.34f, 0.12f), main),
                new(Cylinder, new(0.09f, 1.68f, -0.18f), new(0.015f, 0.5f, 0.015f), dark),
                new(Cube, new(-0.05f, 1.4f, -0.245f), new(0.08f, 0.06f, 0.01f), detail),
            },
            ItemLook.Pouches => new ModelPart[]
            {
                new(Cube, new(0, 1.03f, 0), new(0.42f, 0.06f, 0.26f), main),
                new(Cube, new(-0.14f, 1.02f, 0.13f), new(0.09f, 0.1f, 0.06f), detail),
                new(Cube, new(0.14f, 1.02f, 0.13f), new(0.09f, 0.1f, 0.06f), detail),
                new(Cube, new(0.2f, 1.02f, -0.06f), new(0.06f, 0.1f, 0.09f), detail),
            },
            _ => new ModelPart[] { new(Cube, new(0, 1.3f, 0), new(0.1f, 0.1f, 0.1f), main) },
        };
    }

    /// <summary>Where a category's tiles are framed: the area of the figure its items sit on.</summary>
    public static (Vector2 Min, Vector2 Max) FocusOf(CharacterCustomization.CustomizationType type) => type switch
    {
        CharacterCustomization.CustomizationType.Glasses or CharacterCustomization.CustomizationType.Mask or
        CharacterCustomization.CustomizationType.Hats or CharacterCustomization.CustomizationType.Hairs or
        CharacterCustomization.CustomizationType.Faces => (new(-0.3f, 1.5f), new(0.3f, 2.0f)),
        CharacterCustomization.CustomizationType.Shoes => (new(-0.25f, -0.05f), new(0.25f, 0.35f)),
        CharacterCustomization.CustomizationType.Pents => (new(-0.3f, 0.0f), new(0.3f, 1.1f)),
        CharacterCustomization.CustomizationType.Hand => (new(0.12f, 0.84f), new(0.44f, 1.12f)),
        CharacterCustomization.CustomizationType.FullCostume => (new(-0.5f, -0.05f), new(0.5f, 2.0f)),
        _ => (new(-0.4f, 0.9f), new(0.4f, 1.7f)),
    };

    /// <summary>How far a category's tiles turn the figure: bags are seen from behind.</summary>
    public static float YawOf(CharacterCustomization.CustomizationType type) =>
        type == CharacterCustomization.CustomizationType.BagPack ? 150f : -25f;

    /// <summary>
    /// Base of every hair look. Its top is at 1.9, just over the head's 1.88, and it is set back by
    /// 0.012, so its front at z 0.143 stays behind the face at 0.15 while its back covers the head.
    /// The mohawk replaces only the scale, and its lower cap still tops the head at 1.885.
    /// </summary>
    private static ModelPart HairCap(Color c) => new(Sphere, new(0, 1.775f, -0.012f), new(0.31f, 0.25f, 0.31f), c);

    /// <summary>
    /// The quarter turn about X makes lensScale.X the lens width, Z its height and Y its thickness,
    /// so aviators are 0.085 wide and 0.065 tall. Lens centres, bridge and side arms stay put
    /// whatever the scale. Aviator lenses end at x ±0.0225 on the inside, just under the bridge's
    /// ±0.025, and a width above 0.13 would make the two lenses overlap.
    /// </summary>
    private static ModelPart[] Glasses(Vector3 lensScale, Color frame, Color lens) => new ModelPart[]
    {
        new(Cylinder, new(-0.065f, 1.75f, 0.148f), lensScale, new(90, 0, 0), lens),
        new(Cylinder, new(0.065f, 1.75f, 0.148f), lensScale, new(90, 0, 0), lens),
        new(Cube, new(0, 1.755f, 0.152f), new(0.05f, 0.012f, 0.012f), frame),
        new(Cube, new(-0.145f, 1.755f, 0.06f), new(0.012f, 0.012f, 0.2f), frame),
        new(Cube, new(0.145f, 1.755f, 0.06f), new(0.012f, 0.012f, 0.2f), frame),
    };

    /// <summary>
    /// The height is that of the upper's centre, not of the whole shoe, so it must be at least half
    /// of size.Y to keep the upper out of the ground. Boots pass 0.085 for a size of 0.17, which
    /// puts their underside exactly at 0.
    /// </summary>
    private static ModelPart[] Shoes(Vector3 size, float height, Color main, Color sole)
    {
        // Room for an upper and a sole on each of two feet.
        var list = new List<ModelPart>(4);
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            // The x values match the legs and feet in Body, and the size must exceed the foot's
            // 0.14 by 0.08 by 0.24 or the foot would poke through.
            list.Add(new(Cube, new(x, height, 0.035f), size, main));
            // The sole fills y 0 to 0.03. Being 0.01 wider, it shows a 0.005 rim on either side,
            // and its centre lies 0.005 further forward, so it juts out 0.01 at the toe and ends
            // flush with the upper at the heel.
            list.Add(new(Cube, new(x, 0.015f, 0.04f), new(size.X + 0.01f, 0.03f, size.Z + 0.01f), sole));
        }
        return list.ToArray();
    }

    // Tufts scattered over the body in a fixed order, so every copy looks the same.
    private static ModelPart[] Ghillie(Color main, Color detail)
    {
        // Holds the two base shapes and 36 tufts without growing. The base shapes cover only torso
        // and head, in the main colour; the legs get tufts alone.
        var list = new List<ModelPart>(40)
        {
            new(Cube, new(0, 1.28f, 0), new(0.47f, 0.55f, 0.29f), main),
            new(Sphere, new(0, 1.76f, -0.01f), new(0.37f, 0.36f, 0.37f), main),
        };
        // The index feeds every hash, so a tuft's look depends on its own number and a higher
        // count leaves the earlier tufts where they are. The second hash argument differs per
        // property, which keeps height, angle, tint and tilt from moving in step.
        for (int i = 0; i < 36; i++)
        {
            // For a hash between 0 and 1 this runs from 0.35, on the shins, to 1.9, at the crown;
            // 0.5 gives 1.125, on the torso.
            float y = 0.35f + 1.55f * Painter.Hash(i, 1, 5);
            // A full turn in radians, measured from +X towards +Z, so a quarter turn lands on the
            // figure's front.
            float angle = Painter.Hash(i, 2, 5) * MathF.PI * 2f;
            // Picks the distance from the body's axis by height: head, then torso, then legs. The
            // highest band must be tested first, since a head height also passes the torso test.
            float r = y > 1.55f ? 0.17f : y > 0.95f ? 0.24f : 0.19f;
            // Depth is cut to three quarters because the body is shallower than it is wide: a
            // torso tuft sits up to 0.24 out at the side but 0.18 at the front or back.
            var at = new Vector3(MathF.Cos(angle) * r, y, MathF.Sin(angle) * r * 0.75f);
            // A hash of exactly 0.5 takes the detail colour. Those tufts are what breaks up the
            // base shapes, which are all main.
            var tint = Painter.Hash(i, 3, 5) > 0.5f ? main : detail;
            // Tilts up to 25 degrees about X and 20 about Z either way, with a hash of 0.5 giving
            // none. Multiplying by 57.3 turns the radians used for the position into the degrees
            // expected here, so a quarter turn becomes about 90.
            list.Add(new(Cube, at, new(0.07f, 0.16f, 0.05f), new(Painter.Hash(i, 4, 5) * 50f - 25f, angle * 57.3f, Painter.Hash(i, 6, 5) * 40f - 20f), tint));
        }
        return list.ToArray();
    }
}
