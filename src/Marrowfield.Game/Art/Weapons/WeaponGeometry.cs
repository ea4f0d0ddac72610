/*
 * Models each weapon as a list of cubes and cylinders with fixed places and sizes, plus tables of
 * points that must agree with them. Body picks a branch by look and fills the list through Box and
 * Tube; MuzzlePoint and ButtPoint then measure that list through EndPoint, so they follow a
 * changed part by themselves. Grip, ForeEnd, SightMount and HandAction read only the look, so
 * moving a part there means checking their numbers by hand. WeaponTemplate places the parts under
 * one root, hangs the points beside them and finds a hand-worked part again by its name.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;
using static Marrowfield.Engine.Rendering.PrimitiveShape;

namespace Marrowfield.Game.Art.Weapons;

/// <summary>
/// The geometry of every weapon look (grip near the origin, barrel along +Z, metres) and of its sight
/// attachments. A later model pass can replace this class without touching the data.
/// </summary>
public static class WeaponGeometry
{
    /// <summary>
    /// Shared by the sights and by the body parts passed as not skinned, which keep this colour
    /// whichever skin is worn.
    /// </summary>
    private static readonly Color Steel = Color.Hex("#3A3F47");
    /// <summary>
    /// Used on parts that are still passed as skinned: the template adds the skin's texture to them
    /// and leaves this base colour in place.
    /// </summary>
    private static readonly Color Wood = Color.Hex("#6B4426");
    private static readonly Color Glass = Color.Hex("#4FA3C8");

    /// <summary>The body of a weapon in its base colour.</summary>
    public static List<WeaponPart> Body(WeaponLook look, Color body)
    {
        // The longest list is the minigun's, 12 parts with its six barrels, so 16 places hold any
        // look without the list growing.
        var p = new List<WeaponPart>(16);
        // There is no default branch, so a look without a case gets an empty list. A new look also
        // needs a check of the point tables below, whose last arms would quietly give it another
        // gun's numbers.
        switch (look)
        {
            case WeaponLook.Rifle:
            case WeaponLook.Carbine:
                // The sections of a switch share one scope, which is why this flag, heavy and drum
                // each need a name of their own.
                bool carbine = look == WeaponLook.Carbine;
                Box(p, "Receiver", new(0, 0, 0.02f), new(0.06f, 0.11f, 0.34f), body, true);
                // The centre and the length change together so that the rear end stays put: 0.3 -
                // 0.12 and 0.26 - 0.08 both give 0.18, just inside the receiver's front at 0.19.
                Box(p, "Handguard", new(0, 0.005f, carbine ? 0.26f : 0.3f), new(0.066f, 0.078f, carbine ? 0.16f : 0.24f), body, true);
                Tube(p, "Barrel", new(0, 0.02f, carbine ? 0.44f : 0.52f), 0.024f, carbine ? 0.2f : 0.22f, Steel, false);
                // Overlaps the barrel's end by a little and is the front-most part, so it sets the
                // muzzle point: z is 0.645 + 0.025 = 0.67 on the rifle and 0.575 on the carbine.
                Tube(p, "MuzzleBrake", new(0, 0.02f, carbine ? 0.55f : 0.645f), 0.036f, 0.05f, Steel, false);
                Box(p, "Rail", new(0, 0.062f, 0.1f), new(0.03f, 0.014f, carbine ? 0.3f : 0.36f), Steel, false);
                Box(p, "FrontSight", new(0, 0.06f, carbine ? 0.33f : 0.41f), new(0.012f, 0.06f, 0.014f), Steel, false);
                Box(p, "TriggerGuard", new(0, -0.07f, 0.0f), new(0.012f, 0.01f, 0.075f), Steel, false);
                // The rear-most part, so ButtPoint lands on its back face: -0.395 - 0.007 =
                // -0.402. Its height follows the stock's, smaller on the carbine.
                Box(p, "ButtPad", new(0, -0.015f, -0.395f), new(0.054f, carbine ? 0.08f : 0.11f, 0.014f), Steel, false);
                Box(p, "Stock", new(0, -0.015f, -0.27f), new(0.05f, carbine ? 0.07f : 0.1f, 0.24f), body, true);
                // Grip's last arm puts the firing hand at (0, -0.09, -0.06), inside this part;
                // move one and the other has to follow.
                Box(p, "Grip", new(0, -0.1f, -0.06f), new(0.04f, 0.11f, 0.05f), new(-18, 0, 0), Steel, false);
                Box(p, "Magazine", new(0, -0.13f, 0.07f), new(0.04f, 0.16f, 0.075f), new(12, 0, 0), body, true);
                break;
            case WeaponLook.Bullpup:
                // Reaches from -0.35 to 0.11, so the receiver fills the place of a stock and the
                // magazine sits behind the grip. The grip is farther forward than on the rifle,
                // hence the look's own arm in Grip.
                Box(p, "Receiver", new(0, 0, -0.12f), new(0.07f, 0.13f, 0.46f), body, true);
                Box(p, "Handguard", new(0, 0.0f, 0.2f), new(0.066f, 0.08f, 0.2f), body, true);
                Tube(p, "Barrel", new(0, 0.02f, 0.4f), 0.024f, 0.2f, Steel, false);
                Box(p, "Grip", new(0, -0.1f, 0.06f), new(0.04f, 0.11f, 0.05f), new(-18, 0, 0), Steel, false);
                Box(p, "Magazine", new(0, -0.12f, -0.2f), new(0.04f, 0.15f, 0.075f), new(10, 0, 0), body, true);
                Box(p, "ButtPad", new(0, -0.01f, -0.36f), new(0.072f, 0.13f, 0.03f), Steel, false);
                break;
            case WeaponLook.Sniper:
            case WeaponLook.Marksman:
                bool heavy = look == WeaponLook.Sniper;
                Box(p, "Receiver", new(0, 0, 0.02f), new(0.06f, 0.1f, 0.32f), body, true);
                Box(p, "Forend", new(0, -0.01f, 0.32f), new(0.062f, 0.08f, 0.3f), body, true);
                // Both lengths start inside the fore-end, which ends at 0.47: the sniper's barrel
                // runs from 0.445 to 0.995, the marksman's from 0.42 to 0.82.
                Tube(p, "Barrel", new(0, 0.02f, heavy ? 0.72f : 0.62f), heavy ? 0.03f : 0.025f, heavy ? 0.55f : 0.4f, Steel, false);
                Box(p, "Stock", new(0, -0.02f, -0.3f), new(0.055f, 0.13f, 0.32f), body, true);
                Box(p, "CheekRest", new(0, 0.06f, -0.28f), new(0.05f, 0.04f, 0.16f), Steel, false);
                Box(p, "Grip", new(0, -0.1f, -0.06f), new(0.04f, 0.11f, 0.05f), new(-18, 0, 0), Steel, false);
                Box(p, "Magazine", new(0, -0.09f, 0.06f), new(0.045f, 0.09f, 0.09f), body, true);
                // The bolt's handle sticks out on the right, where the hand works it after each shot.
                Box(p, BoltName, new(0.05f, 0.03f, -0.06f), new(0.06f, 0.016f, 0.016f), new(0, 0, -20), Steel, false);
                if (heavy)
                {
                    Box(p, "BipodLeft", new(-0.03f, -0.14f, 0.42f), new(0.012f, 0.18f, 0.012f), new(0, 0, 15), Steel, false);
                    Box(p, "BipodRight", new(0.03f, -0.14f, 0.42f), new(0.012f, 0.18f, 0.012f), new(0, 0, -15), Steel, false);
                }
                break;
            case WeaponLook.Shotgun:
                Box(p, "Receiver", new(0, 0, 0.0f), new(0.065f, 0.09f, 0.16f), body, true);
                // Each barrel is set off the centre by half its 0.036 diameter, so the two touch
                // at x = 0. EndPoint gives x = 0 as well, which puts the muzzle point between
                // them.
                Tube(p, "BarrelLeft", new(-0.018f, 0.02f, 0.35f), 0.036f, 0.52f, Steel, false);
                Tube(p, "BarrelRight", new(0.018f, 0.02f, 0.35f), 0.036f, 0.52f, Steel, false);
                Box(p, "Forend", new(0, -0.025f, 0.22f), new(0.07f, 0.05f, 0.2f), Wood, true);
                // This look has no grip part; the firing hand's point in Grip lies near the front
                // of this stock instead.
                Box(p, "Stock", new(0, -0.05f, -0.26f), new(0.055f, 0.12f, 0.36f), new(-6, 0, 0), Wood, true);
                break;
            case WeaponLook.PumpShotgun:
            case WeaponLook.DrumShotgun:
                bool drum = look == WeaponLook.DrumShotgun;
                Box(p, "Receiver", new(0, 0, 0.0f), new(0.065f, 0.1f, 0.26f), body, true);
                Tube(p, "Barrel", new(0, 0.025f, 0.36f), 0.04f, 0.46f, Steel, false);
                Tube(p, "Tube", new(0, -0.02f, 0.3f), 0.034f, 0.36f, Steel, false);
                // Centred at the height of the tube under the barrel and thicker than it, so it
                // wraps the tube it slides along. The drum shotgun gets this part too, but
                // HandAction returns null for it, so there it stays still.
                Box(p, PumpName, new(0, -0.02f, 0.26f), new(0.06f, 0.055f, 0.16f), body, true);
                Box(p, "Stock", new(0, -0.03f, -0.26f), new(0.055f, 0.11f, 0.28f), body, true);
                Box(p, "Grip", new(0, -0.1f, -0.07f), new(0.04f, 0.11f, 0.05f), new(-18, 0, 0), Steel, false);
                // Added directly because Tube only lays cylinders along Z. The turn of 90 about Z
                // points the axis across the gun, making a drum 0.16 in diameter and 0.07 wide.
                if (drum) p.Add(new("Drum", new ModelPart(Cylinder, new(0, -0.12f, 0.06f), new(0.16f, 0.07f, 0.16f), new(0, 0, 90), body), true));
                break;
            case WeaponLook.MachineGun:
                Box(p, "Receiver", new(0, 0, 0.0f), new(0.09f, 0.13f, 0.42f), body, true);
                Tube(p, "Shroud", new(0, 0.02f, 0.38f), 0.06f, 0.34f, body, true);
                Tube(p, "Barrel", new(0, 0.02f, 0.62f), 0.03f, 0.2f, Steel, false);
                Box(p, "Stock", new(0, -0.02f, -0.32f), new(0.06f, 0.12f, 0.24f), body, true);
                Box(p, "Grip", new(0, -0.11f, -0.08f), new(0.045f, 0.12f, 0.055f), new(-18, 0, 0), Steel, false);
                // Hangs on the left: x runs from -0.13 to -0.03, overlapping the receiver's side
                // at -0.045 so that no gap shows.
                Box(p, "Ammo", new(-0.08f, -0.06f, 0.04f), new(0.1f, 0.12f, 0.14f), Steel, false);
                Box(p, "Handle", new(0, 0.11f, 0.08f), new(0.02f, 0.05f, 0.14f), Steel, false);
                Box(p, "BipodLeft", new(-0.035f, -0.13f, 0.44f), new(0.014f, 0.2f, 0.014f), new(0, 0, 18), Steel, false);
                Box(p, "BipodRight", new(0.035f, -0.13f, 0.44f), new(0.014f, 0.2f, 0.014f), new(0, 0, -18), Steel, false);
                break;
            case WeaponLook.Minigun:
                Box(p, "Housing", new(0, 0, -0.02f), new(0.14f, 0.15f, 0.32f), body, true);
                Tube(p, "Motor", new(0, 0.02f, 0.18f), 0.12f, 0.1f, body, true);
                for (int i = 0; i < 6; i++)
                {
                    // Six steps of 60 degrees, in radians, make a full ring. Barrel 1 stands at x
                    // = 0.035 * 0.5 = 0.0175 and y = 0.02 + 0.0303 = 0.0503.
                    float a = i * MathF.PI / 3f;
                    Tube(p, $"Barrel{i}", new(MathF.Cos(a) * 0.035f, 0.02f + MathF.Sin(a) * 0.035f, 0.46f), 0.022f, 0.5f, Steel, false);
                }
                // Wide enough to enclose the ring, whose outer diameter is 2 * (0.035 + 0.011) =
                // 0.092.
                Tube(p, "Clamp", new(0, 0.02f, 0.6f), 0.11f, 0.03f, Steel, false);
                Box(p, "Grip", new(0, -0.12f, -0.08f), new(0.045f, 0.12f, 0.055f), new(-10, 0, 0), Steel, false);
                // Its top is at 0.12 + 0.03 = 0.15, the height ForeEnd gives the other hand for
                // this look.
                Box(p, "Handle", new(0, 0.12f, 0.02f), new(0.025f, 0.06f, 0.2f), Steel, false);
                Box(p, "Ammo", new(-0.1f, -0.08f, -0.02f), new(0.1f, 0.14f, 0.16f), Steel, false);
                break;
            case WeaponLook.Pistol:
                Box(p, "Slide", new(0, 0.01f, 0.06f), new(0.035f, 0.045f, 0.19f), body, true);
                Box(p, "Frame", new(0, -0.022f, 0.05f), new(0.032f, 0.03f, 0.15f), body, true);
                Box(p, "Grip", new(0, -0.08f, -0.01f), new(0.032f, 0.1f, 0.045f), new(-14, 0, 0), Steel, false);
                // Starts where the slide ends, at 0.155, and carries the muzzle point to z = 0.165
                // at this part's height, 0.012.
                Tube(p, "MuzzleBrake", new(0, 0.012f, 0.16f), 0.014f, 0.01f, Steel, false);
                Box(p, "TriggerGuard", new(0, -0.045f, 0.03f), new(0.01f, 0.008f, 0.05f), Steel, false);
                Box(p, "RearSight", new(0, 0.037f, -0.025f), new(0.024f, 0.01f, 0.01f), Steel, false);
                break;
            case WeaponLook.Machete:
                Tube(p, "Handle", new(0, 0, -0.05f), 0.032f, 0.14f, Steel, false);
                Box(p, "Guard", new(0, 0.0f, 0.025f), new(0.02f, 0.07f, 0.015f), Steel, false);
                Box(p, "Blade", new(0, 0.01f, 0.26f), new(0.006f, 0.06f, 0.44f), body, true);
                // Overlaps the blade's end at 0.48. Being turned, its front corner reaches about
                // 0.523, farther than half its length would suggest, and that corner sets the
                // muzzle point.
                Box(p, "Tip", new(0, 0.018f, 0.49f), new(0.006f, 0.045f, 0.05f), new(30, 0, 0), body, true);
                break;
        }
        // A new list on each call, in the weapon's own space. The template passes the same list to
        // MuzzlePoint and ButtPoint, so both measure what it placed.
        return p;
    }

    /// <summary>Name of the bolt handle a bolt-action rifle works after each shot.</summary>
    public const string BoltName = "Bolt";
    /// <summary>Name of the fore-end a pump shotgun slides after each shot.</summary>
    public const string PumpName = "Pump";

    /// <summary>
    /// The part a look works by hand after each shot and how far it travels back (metres), or
    /// null for a look that cycles by itself.
    /// </summary>
    public static (string Part, float Travel)? HandAction(WeaponLook look) => look switch
    {
        WeaponLook.Sniper or WeaponLook.Marksman => (BoltName, 0.09f),
        WeaponLook.PumpShotgun => (PumpName, 0.1f),
        _ => null,
    };

    /// <summary>The barrel's end (the blade's tip for a blade): the front-most point of the parts, on the centre line.</summary>
    public static Vector3 MuzzlePoint(List<WeaponPart> parts) => EndPoint(parts, 1f);

    /// <summary>Where the firing hand holds the gun: the pistol grip (the stock's wrist on a gun without one).</summary>
    public static Vector3 Grip(WeaponLook look) => look switch
    {
        WeaponLook.Bullpup => new(0, -0.09f, 0.06f),
        WeaponLook.Pistol => new(0, -0.07f, -0.01f),
        WeaponLook.Shotgun => new(0, -0.06f, -0.1f),
        WeaponLook.MachineGun or WeaponLook.Minigun => new(0, -0.1f, -0.08f),
        WeaponLook.Machete => new(0, 0, -0.05f),
        _ => new(0, -0.09f, -0.06f),
    };

    /// <summary>
    /// Where the other hand holds the gun: under the fore-end of a long gun, the carrying handle of a
    /// minigun, and wrapped round the firing hand on a pistol's grip.
    /// </summary>
    public static Vector3 ForeEnd(WeaponLook look) => look switch
    {
        WeaponLook.Rifle => new(0, -0.045f, 0.22f),
        WeaponLook.Carbine => new(0, -0.045f, 0.2f),
        WeaponLook.Bullpup => new(0, -0.05f, 0.16f),
        WeaponLook.Sniper or WeaponLook.Marksman => new(0, -0.06f, 0.18f),
        WeaponLook.Shotgun => new(0, -0.055f, 0.16f),
        WeaponLook.PumpShotgun or WeaponLook.DrumShotgun => new(0, -0.055f, 0.2f),
        WeaponLook.MachineGun => new(0, -0.07f, 0.16f),
        WeaponLook.Minigun => new(0, 0.15f, 0.06f),
        WeaponLook.Pistol => new(-0.03f, -0.075f, 0.0f),
        _ => new(0, 0, 0.1f),
    };

    /// <summary>The stock's end (the rear-most point of the parts, on the centre line): what sits at the shoulder.</summary>
    public static Vector3 ButtPoint(List<WeaponPart> parts) => EndPoint(parts, -1f);

    // The point of the parts farthest along the barrel's way (+1) or against it (−1), on the centre line.
    private static Vector3 EndPoint(List<WeaponPart> parts, float way)
    {
        // Z starts at the lowest float so that the first vertex replaces it. The list must hold at
        // least one part, or this start value ends up in the result.
        var end = new Vector3(0, 0, float.MinValue);
        foreach (var g in parts)
        {
            var m = g.Part.Matrix;
            // The shape's own vertices know nothing of the part's size, turn or place; the matrix
            // brings those in, so turned parts are measured at their real corners.
            foreach (var v in Primitives.Get(g.Part.Shape).Vertices)
            {
                // Multiplying by the way lets one search for the largest value serve both ends:
                // going backwards, the rifle's -0.402 counts as 0.402.
                float z = Vector3.Transform(v, m).Z * way;
                // The height is the part's centre, not the vertex's, so the point does not jump to
                // a rim. On a tie the first part stays: the minigun's level barrels give Barrel0,
                // whose height of 0.02 is the ring's centre.
                if (z > end.Z) end = new Vector3(0, g.Part.Position.Y, z);
            }
        }
        // Undoes the sign used in the search, since a second multiplication by -1 restores the
        // real coordinate.
        return end with { Z = end.Z * way };
    }

    /// <summary>Where the sight sits: on top of the receiver.</summary>
    public static Vector3 SightMount(WeaponLook look) => look switch
    {
        WeaponLook.Bullpup => new(0, 0.065f, -0.06f),
        WeaponLook.MachineGun => new(0, 0.065f, -0.06f),
        WeaponLook.Minigun => new(0, 0.075f, -0.08f),
        WeaponLook.Shotgun => new(0, 0.045f, 0.02f),
        WeaponLook.Pistol => new(0, 0.033f, 0.0f),
        _ => new(0, 0.055f, 0.02f),
    };

    /// <summary>The parts of one sight attachment at a mount.</summary>
    public static ModelPart[] Sight(SightLook look, Vector3 mount) => look switch
    {
        SightLook.Iron => new ModelPart[]
        {
            new(Cube, mount + new Vector3(0, 0.012f, -0.08f), new(0.03f, 0.024f, 0.012f), Steel),
            new(Cube, mount + new Vector3(0, 0.015f, 0.12f), new(0.008f, 0.03f, 0.01f), Steel),
        },
        SightLook.RedDot => new ModelPart[]
        {
            new(Cube, mount + new Vector3(0, 0.012f, 0), new(0.035f, 0.024f, 0.07f), Steel),
            new(Cylinder, mount + new Vector3(0, 0.04f, 0), new(0.04f, 0.05f, 0.04f), new(90, 0, 0), Steel),
            new(Cylinder, mount + new Vector3(0, 0.04f, 0.026f), new(0.03f, 0.002f, 0.03f), new(90, 0, 0), Color.Hex("#E0413A")),
        },
        _ => new ModelPart[]
        {
            new(Cube, mount + new Vector3(0, 0.012f, 0), new(0.03f, 0.024f, 0.1f), Steel),
            new(Cylinder, mount + new Vector3(0, 0.05f, 0), new(0.045f, look == SightLook.LongScope ? 0.34f : 0.24f, 0.045f), new(90, 0, 0), Steel),
            new(Cylinder, mount + new Vector3(0, 0.05f, look == SightLook.LongScope ? 0.17f : 0.12f), new(0.055f, 0.04f, 0.055f), new(90, 0, 0), Steel),
            new(Cylinder, mount + new Vector3(0, 0.05f, look == SightLook.LongScope ? 0.19f : 0.14f), new(0.045f, 0.002f, 0.045f), new(90, 0, 0), Glass),
        },
    };

    /// <summary>
    /// The place is the cube's centre, so a part reaches half its size each way; changing a length
    /// alone moves both ends.
    /// </summary>
    private static void Box(List<WeaponPart> p, string name, Vector3 at, Vector3 size, Color c, bool skinned) =>
        p.Add(new(name, new ModelPart(Cube, at, size, c), skinned));

    /// <summary>
    /// Chosen when a turn in degrees is given between the size and the colour. The part turns about
    /// its own centre, so its place stays the same.
    /// </summary>
    private static void Box(List<WeaponPart> p, string name, Vector3 at, Vector3 size, Vector3 euler, Color c, bool skinned) =>
        p.Add(new(name, new ModelPart(Cube, at, size, euler, c), skinned));

    // A cylinder lying along +Z.
    private static void Tube(List<WeaponPart> p, string name, Vector3 at, float diameter, float length, Color c, bool skinned) =>
        p.Add(new(name, new ModelPart(Cylinder, at, new(diameter, length, diameter), new(90, 0, 0), c), skinned));
}
