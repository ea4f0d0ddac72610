/*
 * Assembles street props from simple meshes and boxes, handing each visible part to the
 * ArenaBuilder and adding separate invisible colliders where a prop should block movement. The
 * lamp, barrier, bus and traffic light are laid out in local coordinates through a PropFrame,
 * while the rest add offsets straight to the world position. The methods don't call one another
 * and keep no state here; what varies between two props comes from the builder's random values.
 * Crater marks and litter get no collider. Heights are measured from the given point, which is
 * taken to be at ground level, except that litter lies at a fixed height.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Game.Arenas;

/// <summary>The ruined street's furniture and debris: lamps, rubble, barriers, fires, a bus, marks on the road.</summary>
public static class StreetProps
{
    private static readonly Color Bus = Color.Hex("#B8892E");
    private static readonly Color Hydrant = Color.Hex("#A3282A");
    private static readonly Color Barrel = Color.Hex("#4E3A2C");

    /// <summary>A street lamp on the kerb, its arm reaching toward local +Z; a broken one leans and is dark.</summary>
    public static void Lamp(ArenaBuilder b, Vector3 at, float yaw, bool broken)
    {
        // A broken lamp tips 8 to 16 degrees about local X and up to 6 either way about Z; an
        // intact one takes no random values here.
        var lean = broken ? new Vector3(b.Range(8f, 16f), 0, b.Range(-6f, 6f)) : Vector3.Zero;
        // The lean is on the right of the product, so it applies first, about the lamp's own axes,
        // and the yaw then turns the leaning lamp as a whole.
        var f = new PropFrame(b, at, Rotations.Euler(0, yaw, 0) * Rotations.Euler(lean));
        f.Shape(CityLook.Metal, LowPolyMeshes.Cylinder, new Vector3(0, 2.6f, 0), Vector3.Zero, new Vector3(0.16f, 5.2f, 0.16f), CityLook.Iron);
        f.Shape(CityLook.Metal, LowPolyMeshes.Cylinder, new Vector3(0, 0.3f, 0), Vector3.Zero, new Vector3(0.3f, 0.6f, 0.3f), CityLook.Iron);
        f.Box(CityLook.Metal, new Vector3(0, 5.15f, 0.7f), new Vector3(0.08f, 0.08f, 1.5f), CityLook.Iron);
        f.Box(CityLook.Metal, new Vector3(0, 5.05f, 1.35f), new Vector3(0.35f, 0.14f, 0.55f), CityLook.Iron);
        // The panel's top is at 4.975 m and the housing's underside at 4.98 m, so it sits just
        // below the housing and stays visible. Only an intact lamp puts it on the glowing surface.
        if (broken) f.Box(CityLook.Metal, new Vector3(0, 4.96f, 1.35f), new Vector3(0.28f, 0.03f, 0.45f), CityLook.Soot);
        else f.Box(CityLook.Fire, new Vector3(0, 4.96f, 1.35f), new Vector3(0.28f, 0.03f, 0.45f), new Color(1f, 0.9f, 0.7f));
        // Added through the builder and not the frame, so the collider stays upright and unturned
        // even when the lamp leans, and it covers the post but not the arm.
        b.Solid("Lamp", at + new Vector3(0, 2.6f, 0), new Vector3(0.35f, 5.2f, 0.35f));
    }

    /// <summary>A heap of broken concrete and brick about <paramref name="radius"/> metres across, solid as one low box.</summary>
    public static void Rubble(ArenaBuilder b, Vector3 at, float radius, float height)
    {
        // The count grows with the heap's area, and the 5 keeps small heaps from looking empty:
        // radius 2 gives 12 + 5 = 17 chunks.
        int chunks = (int)(radius * radius * 3f) + 5;
        for (int i = 0; i < chunks; i++)
        {
            // The square root spreads chunks evenly over the disc; a plain random fraction would
            // crowd them at the centre. Radius reaches from the centre outward and must not be
            // zero, as it is a divisor below.
            float r = radius * MathF.Sqrt((float)b.Rng.NextDouble());
            float a = b.Range(0f, MathF.PI * 2f);
            // The height limit falls in a straight line from the full height at the centre to
            // nothing at the rim, giving a cone: halfway out it is half the height.
            float rise = height * (1f - r / radius);
            var size = new Vector3(b.Range(0.3f, 1.2f), b.Range(0.2f, 0.6f), b.Range(0.3f, 1.0f));
            // Adding only 0.3 of the chunk's own height, less than half, sinks chunks at the rim
            // partly into the ground instead of leaving them resting on it.
            var position = at + new Vector3(MathF.Cos(a) * r, b.Range(0.1f, 0.9f) * rise + size.Y * 0.3f, MathF.Sin(a) * r);
            bool brick = b.Rng.NextDouble() < 0.35;
            var colour = brick ? Color.White * b.Range(0.7f, 0.95f) : CityLook.Slab * b.Range(0.7f, 1.05f);
            b.Box(brick ? CityLook.Brick : CityLook.Concrete, position, size, colour, new Vector3(b.Range(-35, 35), b.Range(0, 180), b.Range(-35, 35)));
        }
        // About six heaps in ten also get a thin rusty bar, 1.6 radii long, tilted out of the
        // pile.
        if (b.Rng.NextDouble() < 0.6)
            b.Box(CityLook.Metal, at + new Vector3(0, height * 0.6f, 0), new Vector3(0.08f, 0.08f, radius * 1.6f), Color.Hex("#5B3A28"), new Vector3(b.Range(10, 30), b.Range(0, 180), 0));
        // The box runs from the ground to 0.9 of the height and 0.75 of the radius to each side,
        // so the loose outer chunks don't block: radius 2 gives a box 3 m wide.
        b.Solid("Rubble", at + new Vector3(0, height * 0.45f, 0), new Vector3(radius * 1.5f, height * 0.9f, radius * 1.5f));
    }

    /// <summary>A concrete road barrier along local X.</summary>
    public static void Barrier(ArenaBuilder b, Vector3 at, float yaw)
    {
        var f = new PropFrame(b, at, yaw);
        f.Box(CityLook.Concrete, new Vector3(0, 0.2f, 0), new Vector3(2.4f, 0.4f, 0.6f), CityLook.Slab);
        f.Box(CityLook.Concrete, new Vector3(0, 0.6f, 0), new Vector3(2.4f, 0.45f, 0.3f), CityLook.Slab * 1.05f);
        // The stripe's back is 5 mm clear of the upper block's face at 0.15, which keeps the two
        // from flickering. It is on the local +Z side only.
        f.Box(CityLook.Marks, new Vector3(0, 0.62f, 0.16f), new Vector3(2.0f, 0.12f, 0.01f), new Color(0.8f, 0.4f, 0.2f));
        // Goes through the frame, so unlike the lamp's collider it turns with the yaw, as a long,
        // narrow shape needs.
        f.Solid("Barrier", new Vector3(0, 0.42f, 0), new Vector3(2.45f, 0.85f, 0.65f));
    }

    /// <summary>An oil drum with a fire in it.</summary>
    public static void FireBarrel(ArenaBuilder b, Vector3 at)
    {
        b.Shape(CityLook.Metal, LowPolyMeshes.Cylinder, at + new Vector3(0, 0.45f, 0), Quaternion.Identity, new Vector3(0.6f, 0.9f, 0.6f), Barrel);
        b.Shape(CityLook.Fire, LowPolyMeshes.Cone, at + new Vector3(0, 1.15f, 0), Rotations.Euler(0, 20, 0), new Vector3(0.5f, 0.6f, 0.5f), CityLook.Flame);
        b.Shape(CityLook.Fire, LowPolyMeshes.Cone, at + new Vector3(0.08f, 1.05f, 0.05f), Rotations.Euler(0, 0, 8), new Vector3(0.35f, 0.9f, 0.35f), Color.Hex("#FFD27A"));
        // Covers the drum alone, from the ground to 0.9 m; the flames above it don't collide.
        b.Solid("Barrel", at + new Vector3(0, 0.45f, 0), new Vector3(0.65f, 0.9f, 0.65f));
    }

    /// <summary>A fire hydrant.</summary>
    public static void HydrantAt(ArenaBuilder b, Vector3 at)
    {
        b.Shape(CityLook.Metal, LowPolyMeshes.Cylinder, at + new Vector3(0, 0.35f, 0), Quaternion.Identity, new Vector3(0.28f, 0.7f, 0.28f), Hydrant);
        b.Shape(CityLook.Metal, LowPolyMeshes.Ball, at + new Vector3(0, 0.72f, 0), Quaternion.Identity, new Vector3(0.3f, 0.24f, 0.3f), Hydrant);
        b.Box(CityLook.Metal, at + new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.1f, 0.1f), Hydrant * 0.8f);
        b.Solid("Hydrant", at + new Vector3(0, 0.4f, 0), new Vector3(0.45f, 0.8f, 0.4f));
    }

    /// <summary>A burnt-out bus along local Z, lying on its side when <paramref name="onSide"/>.</summary>
    public static void BusWreck(ArenaBuilder b, Vector3 at, float yaw, bool onSide)
    {
        // The roll onto the side applies before the yaw, so the bus still points along its yaw
        // when it lies down.
        var rotation = Rotations.Euler(0, yaw, 0) * (onSide ? Rotations.Euler(0, 0, 90) : Quaternion.Identity);
        // The frame turns about the middle of the bus's underside, so a rolled bus needs lifting
        // by half its 2.5 m width to rest on the ground. Its body then lies to one side of the
        // given point, centred 1.6 m away.
        var origin = at + (onSide ? new Vector3(0, 1.25f, 0) : Vector3.Zero);
        var f = new PropFrame(b, origin, rotation);
        var paint = Color.Lerp(Bus, CityLook.Soot, 0.45f);
        f.Box(CityLook.Metal, new Vector3(0, 1.6f, 0), new Vector3(2.5f, 2.6f, 10f), paint);
        for (int i = 0; i < 6; i++)
        {
            // Six panes centred from -4 to 4, each 1.3 long at a 1.6 pitch, leave 0.3 of bodywork
            // between them.
            float z = -4f + i * 1.6f;
            f.Box(CityLook.Metal, new Vector3(1.26f, 2.1f, z), new Vector3(0.02f, 0.9f, 1.3f), CityLook.Soot);
            f.Box(CityLook.Metal, new Vector3(-1.26f, 2.1f, z), new Vector3(0.02f, 0.9f, 1.3f), CityLook.Soot);
        }
        f.Box(CityLook.Metal, new Vector3(0, 2.0f, 5.01f), new Vector3(2.2f, 1.2f, 0.02f), CityLook.Soot);
        // Turning the cylinders 90 degrees about Z lays their axes across the bus. Their outer
        // ends reach x = 1.25, level with the body's sides.
        foreach (var z in new[] { -3.2f, 3.4f })
            foreach (var x in new[] { -1.1f, 1.1f })
                f.Shape(CityLook.Metal, LowPolyMeshes.Cylinder, new Vector3(x, 0.5f, z), new Vector3(0, 0, 90), new Vector3(1.0f, 0.3f, 1.0f), CityLook.Soot);
        f.Solid("Bus", new Vector3(0, 1.5f, 0), new Vector3(2.6f, 3f, 10.1f));
    }

    /// <summary>A scorched crater mark on the road.</summary>
    public static void Crater(ArenaBuilder b, Vector3 at, float radius)
    {
        b.Shape(CityLook.Marks, LowPolyMeshes.Cylinder, at + new Vector3(0, 0.012f, 0), Rotations.Euler(0, b.Range(0, 45), 0), new Vector3(radius * 2f, 0.01f, radius * 1.8f), CityLook.Soot);
        // The black centre sits 4 mm above the soot disc, so it shows on top without flickering.
        b.Shape(CityLook.Marks, LowPolyMeshes.Cylinder, at + new Vector3(0, 0.016f, 0), Rotations.Euler(0, b.Range(0, 45), 0), new Vector3(radius * 1.1f, 0.01f, radius), Color.Black);
    }

    /// <summary>A traffic light on a pole at a corner, its lamps dead.</summary>
    public static void TrafficLight(ArenaBuilder b, Vector3 at, float yaw)
    {
        var f = new PropFrame(b, at, yaw);
        f.Shape(CityLook.Metal, LowPolyMeshes.Cylinder, new Vector3(0, 1.8f, 0), Vector3.Zero, new Vector3(0.14f, 3.6f, 0.14f), CityLook.Iron);
        f.Box(CityLook.Metal, new Vector3(0, 3.3f, 0.12f), new Vector3(0.36f, 1.0f, 0.28f), Color.Hex("#2A2D2A"));
        // Lamps run downward from 3.62 in steps of 0.31, to 3.31 and 3.0, against the housing's
        // front at z = 0.26. The top one keeps a dark red tint.
        for (int i = 0; i < 3; i++)
            f.Box(CityLook.Metal, new Vector3(0, 3.62f - i * 0.31f, 0.27f), new Vector3(0.2f, 0.2f, 0.02f), i == 0 ? Color.Hex("#4A1512") : Color.Hex("#1A1A18"));
        b.Solid("TrafficLight", at + new Vector3(0, 1.8f, 0), new Vector3(0.3f, 3.6f, 0.3f));
    }

    /// <summary>Loose litter and bits of debris strewn over a rectangle, too small to collide with.</summary>
    public static void Litter(ArenaBuilder b, Vector2 min, Vector2 max, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The Y of both corners is world Z. Height is fixed at 0.02, so litter expects a road
            // at y = 0.
            var p = new Vector3(b.Range(min.X, max.X), 0.02f, b.Range(min.Y, max.Y));
            if (b.Rng.NextDouble() < 0.6)
                b.Flat(CityLook.Marks, p, new Vector2(b.Range(0.15f, 0.4f), b.Range(0.2f, 0.35f)), CityLook.White * b.Range(0.6f, 1f), Vector3.UnitY, b.Range(0, 180));
            else
                b.Box(CityLook.Concrete, p + new Vector3(0, 0.06f, 0), new Vector3(b.Range(0.1f, 0.35f), b.Range(0.08f, 0.16f), b.Range(0.1f, 0.3f)), CityLook.Slab * b.Range(0.7f, 1f), new Vector3(b.Range(-20, 20), b.Range(0, 180), 0));
        }
    }
}
