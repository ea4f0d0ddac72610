using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// A farm, 64 metres square inside its fence: a dirt road running north to south over a creek, the
/// farmhouse and its garden to the north-east with the silo beyond, the barn and yard to the north-west,
/// the orchard and a ploughed field to the south, all ringed by woods. Zombies come out of the fence line
/// all round; each level starts in its own place (<see cref="FarmPlaces"/>).
/// </summary>
public static class FarmArena
{
    private const float Half = 32f;
    /// <summary>
    /// Reaches well past the fence so that the outer trees, at most 60 m from the centre, still
    /// stand on grass.
    /// </summary>
    private const float GroundHalf = 70f;
    /// <summary>
    /// Starts the builder's random numbers; another value gives different patches, tree sizes and
    /// woods on the same map.
    /// </summary>
    private const int Seed = 4202;
    private const int OuterTrees = 52;

    /// <summary>Builds the arena's objects in the current scene.</summary>
    public static BuiltArena Build()
    {
        var b = new ArenaBuilder("OutdoorZombieArena", Seed);
        b.Enclose(new Vector2(-Half, -Half), new Vector2(Half, Half), 8f);
        Ground(b);
        Buildings(b);
        Fences(b);
        Trees(b);
        Yard(b);
        Field(b);
        FarmPlaces.Build(b);
        Spawns(b);
        return b.Finish();
    }

    private static void Ground(ArenaBuilder b)
    {
        // Centred half its thickness below zero, so the grass surface lies at height 0, which the
        // other placements count from.
        b.Box(FarmLook.Grass, new Vector3(0, -0.05f, 0), new Vector3(2 * GroundHalf, 0.1f, 2 * GroundHalf), Color.White);
        // The main road is two segments meeting at (-4, -6), and both outer ends run to the edge
        // of the ground so that the road does not stop in view.
        Road(b, new Vector2(-2f, -GroundHalf), new Vector2(-4f, -6f), 4.2f);
        Road(b, new Vector2(-4f, -6f), new Vector2(-6f, GroundHalf), 4.2f);
        Road(b, new Vector2(-4f, 4.5f), new Vector2(14f, 7.5f), 3f);
        Road(b, new Vector2(14f, 7.5f), new Vector2(14f, 11f), 3f);
        Road(b, new Vector2(-6f, 16f), new Vector2(-15f, 18f), 3.4f);
        for (int i = 0; i < 12; i++)
        {
            // Centres stay within 28 m and radii within 3 m, so patches do not reach the fence.
            // They lie slightly lower than the roads so that overlapping surfaces do not flicker.
            var p = new Vector3(b.Range(-28f, 28f), 0.004f, b.Range(-28f, 28f));
            float r = b.Range(1.2f, 3f);
            b.Shape(FarmLook.Dirt, LowPolyMeshes.Cylinder, p, Rotations.Euler(0, b.Range(0, 45), 0), new Vector3(r * 2, 0.008f, r * b.Range(1.2f, 1.9f)), Color.White * b.Range(0.9f, 1.05f));
        }
    }

    /// <summary>
    /// Lays a straight strip with two darker tracks on top. The ends must differ, because a zero
    /// length cannot be normalised for the track offset.
    /// </summary>
    private static void Road(ArenaBuilder b, Vector2 from, Vector2 to, float width)
    {
        var delta = to - from;
        var mid = (from + to) * 0.5f;
        // Measures the angle from +z, hence x before y in Atan2. From (-2, -70) to (-4, -6) the
        // delta is (-2, 64), a turn of about -1.8 degrees.
        float yaw = MathF.Atan2(delta.X, delta.Y) * Rotations.RadToDeg;
        // Adds a quarter of the width at each end, 1.05 m on a 4.2 m road, to cover the notch
        // where two segments meet at an angle.
        b.Box(FarmLook.Dirt, new Vector3(mid.X, 0.005f, mid.Y), new Vector3(width, 0.01f, delta.Length() + width * 0.5f), Color.White, yaw);
        // Two grassy ruts' worth of darker wheel tracks.
        foreach (var side in new[] { -0.28f, 0.28f })
        {
            // A vector at right angles to the road, scaled so that each track runs 28% of the
            // width from the centre line.
            var across = Vector2.Normalize(new Vector2(delta.Y, -delta.X)) * side * width;
            b.Box(FarmLook.Dirt, new Vector3(mid.X + across.X, 0.012f, mid.Y + across.Y), new Vector3(0.5f, 0.01f, delta.Length()), new Color(0.78f, 0.74f, 0.7f), yaw);
        }
    }

    private static void Buildings(ArenaBuilder b)
    {
        FarmBuildings.Farmhouse(b, new Vector3(14f, 0, 16f));
        FarmBuildings.Barn(b, new Vector3(-20f, 0, 18f));
        FarmProps.Well(b, new Vector3(3.5f, 0, 13f));
    }

    private static void Fences(ArenaBuilder b)
    {
        // Puts the fence 0.4 m inside the enclosure's limits.
        float edge = Half - 0.4f;
        FarmProps.Fence(b, new Vector2(-edge, -edge), new Vector2(edge, -edge), false);
        FarmProps.Fence(b, new Vector2(-edge, edge), new Vector2(edge, edge), false);
        FarmProps.Fence(b, new Vector2(-edge, -edge), new Vector2(-edge, edge), false);
        FarmProps.Fence(b, new Vector2(edge, -edge), new Vector2(edge, edge), false);
        FarmProps.Fence(b, new Vector2(-30f, 4f), new Vector2(-9f, 4f), true, 10f, 18f);
        FarmProps.Fence(b, new Vector2(4.5f, -26f), new Vector2(4.5f, -5f), true, 10f);
        FarmProps.Fence(b, new Vector2(7f, 8.8f), new Vector2(24f, 8.8f), true, 7f);
        FarmProps.Fence(b, new Vector2(24f, 8.8f), new Vector2(24f, 22f), true, 6f);
    }

    private static void Trees(ArenaBuilder b)
    {
        // The woods beyond the fence: seen, never reached.
        for (int i = 0; i < OuterTrees; i++)
        {
            float angle = i / (float)OuterTrees * MathF.PI * 2f + b.Range(-0.05f, 0.05f);
            float reach = b.Range(35f, 48f);
            float square = 1f / MathF.Max(MathF.Abs(MathF.Cos(angle)), MathF.Abs(MathF.Sin(angle)));
            var at = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * MathF.Min(reach * square, 60f);
            var kind = b.Rng.NextDouble() < 0.45 ? FarmProps.TreeKind.Pine : FarmProps.TreeKind.Broadleaf;
            FarmProps.Tree(b, at, kind, b.Range(1.1f, 1.7f), false);
        }
        var inside = new (float X, float Z, FarmProps.TreeKind Kind)[]
        {
            (-21f, -5f, FarmProps.TreeKind.Pine),
            (22f, -28f, FarmProps.TreeKind.Pine), (27f, -5.5f, FarmProps.TreeKind.Broadleaf), (28f, 13f, FarmProps.TreeKind.Pine),
            (-9f, 26f, FarmProps.TreeKind.Broadleaf), (3f, 25f, FarmProps.TreeKind.Broadleaf), (13f, -8f, FarmProps.TreeKind.Dead),
            (-27f, 27f, FarmProps.TreeKind.Dead),
        };
        foreach (var (x, z, kind) in inside) FarmProps.Tree(b, new Vector3(x, 0, z), kind, b.Range(0.9f, 1.2f), true);
    }

    private static void Yard(ArenaBuilder b)
    {
        FarmProps.RoundBale(b, new Vector3(-11f, 0, 10f), 20f);
        FarmProps.RoundBale(b, new Vector3(-9.3f, 0, 11.8f), 75f);
        FarmProps.BaleStack(b, new Vector3(-12.5f, 0, 23f), 90f, 3);
        FarmProps.Crate(b, new Vector3(-14.5f, 0, 12.2f), 15f, 0.9f);
        FarmProps.Crate(b, new Vector3(-14.1f, 0, 13.3f), -10f, 0.7f);
        FarmProps.Trough(b, new Vector3(-24f, 0, 8.5f), 0f);
        CarWreck.Place(b, FarmLook.Metal, new Vector3(-10.5f, 0, 17.5f), 95f, Color.Hex("#3F6A8A"), CarPose.Upright, false, pickup: true);
        CarWreck.Place(b, FarmLook.Metal, new Vector3(-2.6f, 0, -17f), 12f, Color.Hex("#7A2E24"), CarPose.Upright, true);
        FarmProps.BaleStack(b, new Vector3(20.5f, 0, 3f), 10f, 2);
        FarmProps.Crate(b, new Vector3(8.2f, 0, 10.4f), 30f, 0.8f);
        // The line of poles drifts west as it goes north, as the road does: x is -7.1 at z = -28
        // and -9.9 at z = 28.
        foreach (var z in new[] { -28f, -14f, 0f, 14f, 28f })
            FarmProps.Pole(b, new Vector3(-8.5f - z * 0.05f, 0, z), 0f);
        // Four spans join the five poles. The wires repeat the pole formula and the 14 m step, so
        // moving the poles means changing these lines too.
        for (int i = 0; i < 4; i++)
        {
            float z0 = -28f + i * 14f, z1 = z0 + 14f;
            FarmProps.Wire(b, new Vector3(-8.5f - z0 * 0.05f - 0.8f, 6.7f, z0), new Vector3(-8.5f - z1 * 0.05f - 0.8f, 6.7f, z1));
            FarmProps.Wire(b, new Vector3(-8.5f - z0 * 0.05f + 0.8f, 6.7f, z0), new Vector3(-8.5f - z1 * 0.05f + 0.8f, 6.7f, z1));
        }
    }

    private static void Field(ArenaBuilder b)
    {
        for (float x = 7f; x <= 28f; x += 1.1f)
            b.Box(FarmLook.Dirt, new Vector3(x, 0.03f, -16f), new Vector3(0.55f, 0.06f, 22f), new Color(0.82f, 0.76f, 0.72f));
        FarmProps.Scarecrow(b, new Vector3(16.5f, 0, -16f), -30f);
        var pumpkins = new[] { (9f, -22f), (11.2f, -11f), (19.8f, -24f), (23f, -9.5f), (25.3f, -19f), (14.3f, -25.5f) };
        foreach (var (x, z) in pumpkins)
        {
            FarmProps.PumpkinAt(b, new Vector3(x, 0.06f, z), b.Range(0.5f, 0.8f));
            b.Solid("Pumpkin", new Vector3(x, 0.3f, z), new Vector3(0.7f, 0.6f, 0.7f));
        }
    }

    private static void Spawns(ArenaBuilder b)
    {
        // Player points lie well inside the map, at least 14 m from the nearest enemy point.
        b.PlayerSpawn(1.5f, -6f, 0f);
        b.PlayerSpawn(-4f, 16f, 180f);
        b.PlayerSpawn(-14f, -4f, 90f);

        // Twelve points go round the whole edge, about 2 m or more inside the fence line, so
        // enemies start within the enclosure.
        b.EnemySpawn(-29f, -29f);
        b.EnemySpawn(-9f, -29.5f);
        b.EnemySpawn(9f, -29.5f);
        b.EnemySpawn(29f, -29f);
        b.EnemySpawn(29.5f, -9f);
        b.EnemySpawn(29.5f, 6f);
        b.EnemySpawn(28.5f, 29f);
        b.EnemySpawn(6f, 29.5f);
        b.EnemySpawn(-8f, 29.5f);
        b.EnemySpawn(-29f, 29f);
        b.EnemySpawn(-29.5f, 8f);
        b.EnemySpawn(-29.5f, -8f);
    }
}
