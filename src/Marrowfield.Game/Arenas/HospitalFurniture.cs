/*
 * Builds each prop from boxes and simple meshes handed to the caller's ArenaBuilder, keeping no
 * state beyond fixed colours. Most pieces open a PropFrame from a floor position and a yaw in
 * degrees, then give their parts in local coordinates, so the same numbers serve at any angle; the
 * plant, drip stand and blood work directly in world space. Furniture normally ends with one or
 * more Solid boxes, far plainer than the drawn parts, while the drip stand and blood add none.
 * Untidy pieces take random values from the builder, so they also affect what later pieces draw.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Game.Arenas;

/// <summary>The hospital's furniture, each piece built in its own frame (its front or foot toward local +Z).</summary>
public static class HospitalFurniture
{
    private static readonly Color Mattress = Color.Hex("#87C3DD");
    /// <summary>
    /// Also colours the desk's papers and the trolley's bundle, so a change here reaches beyond the
    /// beds.
    /// </summary>
    private static readonly Color Pillow = Color.Hex("#EEF0EC");
    private static readonly Color Seat = Color.Hex("#C8733A");
    private static readonly Color Counter = Color.Hex("#F1CFA8");
    private static readonly Color Screen = Color.Hex("#5E8E9A");
    private static readonly Color Leaf = Color.Hex("#2A6A30");
    private static readonly Color Pot = Color.Hex("#8A5A3C");
    private static readonly Color Vending = Color.Hex("#8B1E2A");

    /// <summary>A hospital bed with its head at local −Z (against a wall) and its foot toward +Z.</summary>
    public static void Bed(ArenaBuilder b, Vector3 at, float yaw, bool messy)
    {
        var f = new PropFrame(b, at, yaw);
        var metal = HospitalLook.Metal;
        f.Box(metal, new Vector3(0, 0.22f, 0), new Vector3(0.86f, 0.4f, 1.9f), HospitalLook.Frame * 0.55f);
        f.Box(metal, new Vector3(0, 0.42f, 0), new Vector3(0.9f, 0.06f, 2.0f), HospitalLook.Frame);
        f.Box(metal, new Vector3(0, 0.7f, -1.0f), new Vector3(0.92f, 0.6f, 0.05f), HospitalLook.Frame);
        f.Box(metal, new Vector3(0, 0.6f, 1.0f), new Vector3(0.92f, 0.35f, 0.05f), HospitalLook.Frame);
        f.Box(HospitalLook.Fabric, new Vector3(0, 0.53f, 0), new Vector3(0.84f, 0.16f, 1.92f), Mattress);
        // A messy bed makes six b.Range calls in all, two here, one for the sheet's shift and
        // three for the stain, while a neat one makes none. Switching a bed's state can therefore
        // alter every random piece placed after it.
        var sheetAngles = messy ? new Vector3(0, b.Range(-14f, 14f), b.Range(-6f, 6f)) : Vector3.Zero;
        f.Box(HospitalLook.Fabric, new Vector3(messy ? b.Range(-0.15f, 0.15f) : 0, 0.63f, 0.25f), new Vector3(0.9f, 0.05f, 1.3f), HospitalLook.Sheet, sheetAngles);
        f.Box(HospitalLook.Fabric, new Vector3(0, 0.66f, -0.72f), new Vector3(0.6f, 0.1f, 0.34f), Pillow, new Vector3(-8, 0, 0));
        // The stain is centred on the top of a level sheet, 0.63 + 0.025 = 0.655, so half of its
        // 0.01 thickness shows above the cloth.
        if (messy) f.Box(HospitalLook.Stains, new Vector3(b.Range(-0.2f, 0.2f), 0.655f, b.Range(-0.2f, 0.5f)), new Vector3(0.45f, 0.01f, 0.5f), HospitalLook.Blood, new Vector3(0, b.Range(0, 90), 0));
        // The solid ignores the sheet's disorder and reaches 1.05 from the centre along Z, so a
        // bed placed 1.1 from a wall keeps a 0.05 gap.
        f.Solid("Bed", new Vector3(0, 0.45f, 0), new Vector3(0.96f, 0.9f, 2.1f));
    }

    /// <summary>A ceiling-hung curtain running along local +Z from <paramref name="at"/> for <paramref name="length"/> metres, in loose folds.</summary>
    public static void Curtain(ArenaBuilder b, Vector3 at, float yaw, float length)
    {
        var f = new PropFrame(b, at, yaw);
        f.Box(HospitalLook.Metal, new Vector3(0, 2.25f, length * 0.5f), new Vector3(0.04f, 0.04f, length), HospitalLook.Frame);
        // The cast rounds down, so panels come out at least 0.6 long once two or more fit: a
        // length of 2.2 gives 3 folds of about 0.73. The minimum of 2 keeps the zigzag on very
        // short curtains, whose panels are then narrower.
        int folds = Math.Max(2, (int)(length / 0.6f));
        float step = length / folds;
        for (int i = 0; i < folds; i++)
        {
            // Alternate panels sit on either side of the rail and differ in brightness, which
            // reads as folds. Each is 0.04 longer than its step, so neighbours overlap and no slit
            // shows between the two planes.
            float x = (i % 2 == 0 ? 0.03f : -0.03f);
            var tint = HospitalLook.Curtain * (i % 2 == 0 ? 1f : 0.88f);
            f.Box(HospitalLook.Fabric, new Vector3(x, 1.22f, step * (i + 0.5f)), new Vector3(0.03f, 2.0f, step + 0.04f), tint);
        }
        // The cloth stops 0.22 above the floor, but the solid starts at the floor and closes that
        // gap too.
        f.Solid("Curtain", new Vector3(0, 1.2f, length * 0.5f), new Vector3(0.12f, 2.4f, length));
    }

    /// <summary>A bedside cabinet.</summary>
    public static void Cabinet(ArenaBuilder b, Vector3 at, float yaw)
    {
        var f = new PropFrame(b, at, yaw);
        f.Box(HospitalLook.Wood, new Vector3(0, 0.4f, 0), new Vector3(0.45f, 0.8f, 0.45f), Counter);
        f.Box(HospitalLook.Metal, new Vector3(0, 0.55f, 0.23f), new Vector3(0.3f, 0.03f, 0.02f), HospitalLook.Skirting);
        f.Solid("Cabinet", new Vector3(0, 0.4f, 0), new Vector3(0.5f, 0.8f, 0.5f));
    }

    /// <summary>A drip stand: a pole on a small foot with a bag at the top.</summary>
    public static void DripStand(ArenaBuilder b, Vector3 at)
    {
        b.Box(HospitalLook.Metal, at + new Vector3(0, 0.95f, 0), new Vector3(0.03f, 1.9f, 0.03f), HospitalLook.Frame);
        // Two bars crossed at 45 degrees make the foot. There is no yaw parameter, so the bag
        // hangs toward world +X on every stand.
        b.Box(HospitalLook.Metal, at + new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.05f, 0.08f), HospitalLook.Frame, 45f);
        b.Box(HospitalLook.Metal, at + new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.05f, 0.08f), HospitalLook.Frame, -45f);
        b.Box(HospitalLook.Fabric, at + new Vector3(0.08f, 1.7f, 0), new Vector3(0.12f, 0.2f, 0.05f), new Color(0.8f, 0.3f, 0.3f));
    }

    /// <summary>A wheeled stretcher along local Z.</summary>
    public static void Gurney(ArenaBuilder b, Vector3 at, float yaw)
    {
        var f = new PropFrame(b, at, yaw);
        f.Box(HospitalLook.Metal, new Vector3(0, 0.45f, 0), new Vector3(0.62f, 0.05f, 1.9f), HospitalLook.Frame);
        f.Box(HospitalLook.Metal, new Vector3(0, 0.25f, 0), new Vector3(0.08f, 0.4f, 1.4f), HospitalLook.Frame);
        foreach (var z in new[] { -0.8f, 0.8f })
            f.Box(HospitalLook.Metal, new Vector3(0, 0.06f, z), new Vector3(0.6f, 0.12f, 0.1f), HospitalLook.Skirting);
        f.Box(HospitalLook.Fabric, new Vector3(0, 0.52f, 0), new Vector3(0.58f, 0.1f, 1.85f), HospitalLook.Sheet * 0.95f);
        // The solid is 0.8 high although the mattress ends at 0.57, so it also fills some empty
        // space above the stretcher.
        f.Solid("Gurney", new Vector3(0, 0.4f, 0), new Vector3(0.68f, 0.8f, 1.95f));
    }

    /// <summary>A row of joined waiting-room seats along local X.</summary>
    public static void Seats(ArenaBuilder b, Vector3 at, float yaw, int count)
    {
        var f = new PropFrame(b, at, yaw);
        float width = count * 0.55f;
        f.Box(HospitalLook.Metal, new Vector3(0, 0.22f, 0), new Vector3(width, 0.05f, 0.08f), HospitalLook.Frame);
        for (int i = 0; i < count; i++)
        {
            // Seats are 0.5 wide on a 0.55 pitch, and half a pitch of inset centres the row on the
            // origin. With count 4 the width is 2.2 and the centres are -0.825, -0.275, 0.275 and
            // 0.825. Count should be at least 1, since rail, legs and solid are added regardless.
            float x = -width * 0.5f + 0.275f + i * 0.55f;
            f.Box(HospitalLook.Fabric, new Vector3(x, 0.45f, 0), new Vector3(0.5f, 0.06f, 0.46f), Seat);
            f.Box(HospitalLook.Fabric, new Vector3(x, 0.72f, -0.22f), new Vector3(0.5f, 0.5f, 0.05f), Seat, new Vector3(-8, 0, 0));
        }
        foreach (var x in new[] { -width * 0.5f + 0.1f, width * 0.5f - 0.1f })
            f.Box(HospitalLook.Metal, new Vector3(x, 0.22f, 0), new Vector3(0.05f, 0.44f, 0.4f), HospitalLook.Frame);
        f.Solid("Seats", new Vector3(0, 0.5f, -0.02f), new Vector3(width, 1f, 0.55f));
    }

    /// <summary>The reception desk: a long counter with returns at both ends, screens and papers; staff side toward local −Z.</summary>
    public static void ReceptionDesk(ArenaBuilder b, Vector3 at, float yaw)
    {
        var f = new PropFrame(b, at, yaw);
        const float Length = 6f;
        f.Box(HospitalLook.Wood, new Vector3(0, 0.55f, 0), new Vector3(Length, 1.1f, 0.5f), HospitalLook.Door);
        f.Box(HospitalLook.Fabric, new Vector3(0, 1.13f, 0.05f), new Vector3(Length + 0.1f, 0.06f, 0.65f), Counter);
        f.Box(HospitalLook.Wood, new Vector3(0, 0.3f, 0.26f), new Vector3(Length, 0.12f, 0.04f), HospitalLook.Skirting);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each return is centred 0.25 inside the counter's end, so its outer side is flush at
            // 3.0. It spans z = -1.8 to -0.2 and so runs slightly into the counter, which leaves
            // no gap at the corner.
            f.Box(HospitalLook.Wood, new Vector3(side * (Length * 0.5f - 0.25f), 0.55f, -1.0f), new Vector3(0.5f, 1.1f, 1.6f), HospitalLook.Door);
            f.Box(HospitalLook.Fabric, new Vector3(side * (Length * 0.5f - 0.25f), 1.13f, -1.0f), new Vector3(0.6f, 0.06f, 1.7f), Counter);
        }
        foreach (var x in new[] { -1.6f, 0.9f })
        {
            f.Box(HospitalLook.Metal, new Vector3(x, 1.38f, -0.1f), new Vector3(0.5f, 0.36f, 0.05f), HospitalLook.Skirting);
            // The lit face lies on the -Z side of its casing, so the screen is turned to the staff
            // and visitors see the dark back.
            f.Box(HospitalLook.Lamps, new Vector3(x, 1.38f, -0.13f), new Vector3(0.44f, 0.3f, 0.01f), Screen);
        }
        // The counter top ends at 1.16, and papers centred at 1.165 lie just clear of it. The
        // ranges keep their centres, not always their corners, over the top.
        for (int i = 0; i < 5; i++)
            f.Box(HospitalLook.Fabric, new Vector3(b.Range(-2.6f, 2.6f), 1.165f, b.Range(-0.15f, 0.25f)), new Vector3(0.22f, 0.005f, 0.3f), Pillow, new Vector3(0, b.Range(0, 180), 0));
        // Three solids follow the U of the desk. A single box around it would also fill the
        // staff's space between the returns.
        f.Solid("Desk", new Vector3(0, 0.6f, 0.05f), new Vector3(Length + 0.1f, 1.2f, 0.65f));
        f.Solid("Desk", new Vector3(-Length * 0.5f + 0.25f, 0.6f, -1.0f), new Vector3(0.6f, 1.2f, 1.7f));
        f.Solid("Desk", new Vector3(Length * 0.5f - 0.25f, 0.6f, -1.0f), new Vector3(0.6f, 1.2f, 1.7f));
    }

    /// <summary>A potted plant.</summary>
    public static void Plant(ArenaBuilder b, Vector3 at)
    {
        b.Shape(HospitalLook.Fabric, LowPolyMeshes.Cylinder, at + new Vector3(0, 0.3f, 0), Quaternion.Identity, new Vector3(0.5f, 0.6f, 0.5f), Pot);
        b.Shape(HospitalLook.Fabric, LowPolyMeshes.Ball, at + new Vector3(0, 0.95f, 0), Quaternion.Identity, new Vector3(0.8f, 0.9f, 0.8f), Leaf);
        // The smaller ball is shifted, turned and brightened so the crown looks uneven. Its centre
        // at 1.3 is above the solid, which ends at 1.2.
        b.Shape(HospitalLook.Fabric, LowPolyMeshes.Ball, at + new Vector3(0.12f, 1.3f, 0.05f), Rotations.Euler(0, 30, 0), new Vector3(0.5f, 0.6f, 0.5f), Leaf * 1.15f);
        b.Solid("Plant", at + new Vector3(0, 0.6f, 0), new Vector3(0.6f, 1.2f, 0.6f));
    }

    /// <summary>A drinks machine with a glowing front, its back to a wall at local −Z.</summary>
    public static void VendingMachine(ArenaBuilder b, Vector3 at, float yaw)
    {
        var f = new PropFrame(b, at, yaw);
        f.Box(HospitalLook.Metal, new Vector3(0, 0.95f, 0), new Vector3(1.0f, 1.9f, 0.8f), Vending);
        f.Box(HospitalLook.Lamps, new Vector3(-0.12f, 1.15f, 0.41f), new Vector3(0.6f, 1.2f, 0.02f), Color.Hex("#73BFF2"));
        f.Box(HospitalLook.Metal, new Vector3(0.33f, 1.1f, 0.41f), new Vector3(0.2f, 0.5f, 0.02f), HospitalLook.Skirting);
        f.Solid("Vending", new Vector3(0, 0.95f, 0), new Vector3(1.05f, 1.9f, 0.85f));
    }

    /// <summary>A two-shelf trolley, knocked askew when <paramref name="yaw"/> says so.</summary>
    public static void Trolley(ArenaBuilder b, Vector3 at, float yaw)
    {
        var f = new PropFrame(b, at, yaw);
        f.Box(HospitalLook.Metal, new Vector3(0, 0.85f, 0), new Vector3(0.8f, 0.04f, 0.5f), HospitalLook.Frame);
        f.Box(HospitalLook.Metal, new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.04f, 0.5f), HospitalLook.Frame);
        // Legs are set in so that their outer sides, at 0.395 and 0.245, stay just within the
        // shelves' edges at 0.4 and 0.25.
        foreach (var x in new[] { -0.38f, 0.38f })
            foreach (var z in new[] { -0.23f, 0.23f })
                f.Box(HospitalLook.Metal, new Vector3(x, 0.45f, z), new Vector3(0.03f, 0.9f, 0.03f), HospitalLook.Frame);
        f.Box(HospitalLook.Fabric, new Vector3(0.1f, 0.92f, 0), new Vector3(0.3f, 0.1f, 0.2f), Pillow);
        f.Solid("Trolley", new Vector3(0, 0.45f, 0), new Vector3(0.85f, 0.9f, 0.55f));
    }

    /// <summary>A dark pool of blood on the floor, made of a few flattened blots.</summary>
    public static void BloodPool(ArenaBuilder b, Vector3 at, float size)
    {
        // The upper bound of Next is exclusive, so a pool has 2, 3 or 4 blots.
        int blots = 2 + b.Rng.Next(3);
        for (int i = 0; i < blots; i++)
        {
            // Each blot lies 0.001 higher than the last, because overlapping faces at the same
            // height would flicker. Offsets grow with size: at 1.8 a blot's centre strays up to
            // 0.9 along each axis.
            var offset = new Vector3(b.Range(-0.5f, 0.5f) * size, 0.004f + i * 0.001f, b.Range(-0.5f, 0.5f) * size);
            float r = size * b.Range(0.35f, 0.8f);
            // Scaling Z apart from X turns the circle into an oval, and the random yaw keeps the
            // ovals from lining up.
            b.Shape(HospitalLook.Stains, LowPolyMeshes.Cylinder, at + offset, Rotations.Euler(0, b.Range(0, 180), 0), new Vector3(r, 0.004f, r * b.Range(0.6f, 1.2f)), HospitalLook.Blood * b.Range(0.8f, 1.2f));
        }
    }

    /// <summary>A bloody hand-smear running down a wall face from <paramref name="at"/>, kept above the painted band; <paramref name="facing"/> is the wall's outward normal.</summary>
    public static void WallSmear(ArenaBuilder b, Vector3 at, Vector3 facing)
    {
        // The cross product gives a horizontal direction within the wall face; for a wall facing
        // -Z it is -X, so the streaks advance that way from the starting point.
        var along = Vector3.Cross(Vector3.UnitY, facing);
        for (int i = 0; i < 3; i++)
        {
            // The cap keeps the lower end at 1.15 or above. From 2.1 a streak may be at most 0.95
            // long, while from 2.2 the limit of 1.05 is beyond the random range. The start must be
            // higher than 1.15, or the length is zero or negative.
            float length = MathF.Min(b.Range(0.4f, 1.0f), at.Y - 1.15f);
            // Lowering the centre by half the length holds the top edge at the starting height for
            // each streak. A spacing of 0.13 against a width of 0.12 leaves a thin line of wall
            // between them.
            b.Flat(HospitalLook.Stains, at + along * (i * 0.13f) - new Vector3(0, length * 0.5f, 0), new Vector2(0.12f, length), HospitalLook.Blood, facing);
        }
    }
}
