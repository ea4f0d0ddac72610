/*
 * Lays out a city crossroads by hand, as fixed coordinates fed to one ArenaBuilder. Build encloses
 * the walkable area, then adds ground, buildings, blocked street ends, street props and spawn
 * points, and Finish turns the collected shapes into objects. The origin is the middle of the
 * crossroads, with x running east and z north. The helper methods share nothing but the builder
 * and its seeded random source, so their order affects the random details. Many positions depend
 * on each other across methods, such as the alleys and the spawns inside them.
 */
using System.Numerics;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// A ruined crossroads, 44 by 68 metres: a main street running north to south, a side street across
/// the middle, four short alleys, shelled blocks all round, the ends choked with rubble and wrecks.
/// Zombies come from the street ends, the side street's ends and the alleys.
/// </summary>
public static class CityArena
{
    /// <summary>
    /// The walkable limits. Streets, pavements and blocks are drawn past them, so that the ground
    /// does not visibly stop at the invisible walls.
    /// </summary>
    private const float HalfX = 22f;
    private const float HalfZ = 34f;
    /// <summary>
    /// Half widths from the street's middle: the road reaches x = 8 and the pavement runs from
    /// there to the house fronts at 12. The side street uses 2.5 and 4.5 along z in the same way.
    /// </summary>
    private const float RoadHalf = 8f;
    private const float StreetHalf = 12f;
    private const float CrossRoadHalf = 2.5f;
    private const float CrossStreetHalf = 4.5f;
    private const float Far = 42f;
    private const int Seed = 4303;

    /// <summary>
    /// These are ground directions, so the vector's Y component stands for world z.
    /// </summary>
    private static readonly Vector2 East = Vector2.UnitX, West = -Vector2.UnitX, North = Vector2.UnitY, South = -Vector2.UnitY;

    /// <summary>Builds the arena's objects in the current scene.</summary>
    public static BuiltArena Build()
    {
        var b = new ArenaBuilder("DestroyCityArena", Seed);
        // Finish hands these limits on in the BuiltArena and turns the zombie spawns toward their
        // middle, so they must be set before it runs.
        b.Enclose(new Vector2(-HalfX, -HalfZ), new Vector2(HalfX, HalfZ), 12f);
        Ground(b);
        Buildings(b);
        StreetEnds(b);
        Street(b);
        Spawns(b);
        return b.Finish();
    }

    private static void Ground(ArenaBuilder b)
    {
        // The box is 0.1 thick and centred at -0.05, which puts its top at y = 0, level with the
        // ground collider from Enclose.
        b.Box(CityLook.Road, new Vector3(0, -0.05f, 0), new Vector3(2 * RoadHalf, 0.1f, 2 * Far), CityLook.Asphalt);
        foreach (var s in new[] { -1f, 1f })
        {
            // Starts at the main road's edge and runs from x = 8 to 42, so the two roads meet
            // without overlapping.
            b.Box(CityLook.Road, new Vector3(s * (RoadHalf + Far) * 0.5f, -0.05f, 0), new Vector3(Far - RoadHalf, 0.1f, 2 * CrossRoadHalf), CityLook.Asphalt * 0.95f);
            foreach (var t in new[] { -1f, 1f })
            {
                // Each corner's pavement: a strip along the main street and one along the side street.
                float zMid = t * (CrossRoadHalf + Far) * 0.5f;
                // Only drawn: the pavement's top is at 0.02, but it has no collider, so the ground
                // stays flat at 0 for anything that walks on it.
                b.Box(CityLook.Concrete, new Vector3(s * (RoadHalf + StreetHalf) * 0.5f, 0f, zMid), new Vector3(StreetHalf - RoadHalf, 0.04f, Far - CrossRoadHalf), CityLook.Pavement);
                b.Box(CityLook.Concrete, new Vector3(s * (StreetHalf + Far) * 0.5f, 0f, t * (CrossRoadHalf + CrossStreetHalf) * 0.5f), new Vector3(Far - StreetHalf, 0.04f, CrossStreetHalf - CrossRoadHalf), CityLook.Pavement);
                // The kerb's top at 0.06 stands above both the road and the pavement.
                b.Box(CityLook.Concrete, new Vector3(s * (RoadHalf + 0.08f), 0.03f, zMid), new Vector3(0.16f, 0.06f, Far - CrossRoadHalf), CityLook.Slab);
            }
        }
        // Dashes come every 4 metres from z = -41. Those at -5, -1, 3 and 7 fail the test of more
        // than 7 metres, which keeps the line out of the crossroads. The marks lie at 0.006 so
        // that they don't share a plane with the road's top.
        for (float z = -Far + 1f; z < Far; z += 4f)
            if (MathF.Abs(z) > CrossStreetHalf + 2.5f) b.Flat(CityLook.Marks, new Vector3(0, 0.006f, z), new Vector2(0.18f, 2f), CityLook.Yellow, Vector3.UnitY);
        foreach (var zLine in new[] { -7f, 7f })
            for (float x = -RoadHalf + 1f; x < RoadHalf; x += 1.2f)
                b.Flat(CityLook.Marks, new Vector3(x, 0.006f, zLine), new Vector2(0.55f, 2.2f), CityLook.White * 0.85f, Vector3.UnitY);
        StreetProps.Litter(b, new Vector2(-StreetHalf, -HalfZ), new Vector2(StreetHalf, HalfZ), 140);
        StreetProps.Litter(b, new Vector2(-HalfX, -CrossStreetHalf), new Vector2(HalfX, CrossStreetHalf), 40);
    }

    private static void Buildings(ArenaBuilder b)
    {
        // North-east, with an alley between 15 and 18.5.
        CityBuildings.Block(b, new Vector2(12, 4.5f), new Vector2(28, 15), 4, false, true, West, South);
        // The back of the alley: this block starts at x = 18 while its neighbours start at 12,
        // which leaves a recess 6 metres deep and 3.5 wide. Its z range must match the neighbours'
        // edges, and the zombie spawn at z = 16.75 stands midway between them. The other three
        // alleys are made the same way.
        CityBuildings.Block(b, new Vector2(18, 15), new Vector2(28, 18.5f), 2, true, false, West);
        CityBuildings.Block(b, new Vector2(12, 18.5f), new Vector2(28, Far), 3, true, false, West, South);
        // North-west, alley between 13 and 16.5.
        CityBuildings.Block(b, new Vector2(-28, 4.5f), new Vector2(-12, 13), 5, false, true, East, South);
        CityBuildings.Block(b, new Vector2(-28, 13), new Vector2(-18, 16.5f), 2, false, false, East);
        CityBuildings.Block(b, new Vector2(-28, 16.5f), new Vector2(-12, Far), 3, true, true, East, South);
        // South-east, alley between -14.5 and -11.
        CityBuildings.Block(b, new Vector2(12, -11), new Vector2(28, -4.5f), 3, true, false, West, North);
        CityBuildings.Block(b, new Vector2(18, -14.5f), new Vector2(28, -11), 2, true, false, West);
        CityBuildings.Block(b, new Vector2(12, -Far), new Vector2(28, -14.5f), 4, false, true, West, North);
        // South-west, alley between -19.5 and -16.
        CityBuildings.Block(b, new Vector2(-28, -16), new Vector2(-12, -4.5f), 2, false, true, East, North);
        CityBuildings.Block(b, new Vector2(-28, -19.5f), new Vector2(-18, -16), 2, true, false, East);
        CityBuildings.Block(b, new Vector2(-28, -Far), new Vector2(-12, -19.5f), 3, true, false, East, North);
        // Closing the vistas beyond the ends of both streets.
        CityBuildings.Block(b, new Vector2(-StreetHalf, 36), new Vector2(StreetHalf, 46), 3, false, true, South);
        // The closing blocks begin at 36 and 24, just where the 2-metre-thick boundary walls
        // outside 34 and 22 end.
        CityBuildings.Block(b, new Vector2(-StreetHalf, -46), new Vector2(StreetHalf, -36), 4, true, true, North);
        CityBuildings.Block(b, new Vector2(24, -CrossStreetHalf), new Vector2(34, CrossStreetHalf), 3, true, true, West);
        CityBuildings.Block(b, new Vector2(-34, -CrossStreetHalf), new Vector2(-24, CrossStreetHalf), 4, false, true, East);
        // Spill at the feet of the ruined fronts.
        StreetProps.Rubble(b, new Vector3(-11f, 0, 9f), 1.6f, 1.3f);
        StreetProps.Rubble(b, new Vector3(11.2f, 0, 9.5f), 1.4f, 1.1f);
        StreetProps.Rubble(b, new Vector3(11f, 0, -26f), 1.6f, 1.2f);
        StreetProps.Rubble(b, new Vector3(-11f, 0, -8.5f), 1.5f, 1.2f);
    }

    private static void StreetEnds(ArenaBuilder b)
    {
        // The boundary walls already stop the player here; the rubble, bus and barriers give that
        // stop a visible cause.
        StreetProps.Rubble(b, new Vector3(-6f, 0, 34.8f), 2.6f, 2.4f);
        StreetProps.Rubble(b, new Vector3(7f, 0, 34.6f), 2.4f, 2.2f);
        StreetProps.Rubble(b, new Vector3(0.5f, 0, 36.5f), 3f, 3f);
        StreetProps.BusWreck(b, new Vector3(0, 0, -32.2f), 90f, true);
        StreetProps.Barrier(b, new Vector3(-6.2f, 0, -33f), 15f);
        StreetProps.Barrier(b, new Vector3(6.4f, 0, -33.2f), -10f);
        StreetProps.Rubble(b, new Vector3(21.2f, 0, 2.6f), 1.8f, 1.6f);
        CarWreck.Place(b, CityLook.Metal, new Vector3(20.6f, 0, -3.3f), 95f, CityLook.CarPaints[5], CarPose.Upright, true);
        StreetProps.Barrier(b, new Vector3(-20.8f, 0, 2.9f), 90f);
        StreetProps.Rubble(b, new Vector3(-21.2f, 0, -2.6f), 1.6f, 1.5f);
    }

    private static void Street(ArenaBuilder b)
    {
        // Each burnt car takes four draws from the arena's random source before the lamps below
        // take theirs, so adding or removing one can change the lamps' random flags.
        CarWreck.Place(b, CityLook.Metal, new Vector3(-4.5f, 0, -20f), 15f, CityLook.CarPaints[0], CarPose.Upright, true);
        CarWreck.Place(b, CityLook.Metal, new Vector3(3.5f, 0, -11.5f), -160f, CityLook.CarPaints[1], CarPose.Upright, false);
        CarWreck.Place(b, CityLook.Metal, new Vector3(5.2f, 0, 12f), 100f, CityLook.CarPaints[2], CarPose.OnSide, true);
        CarWreck.Place(b, CityLook.Metal, new Vector3(-3f, 0, 20f), 200f, CityLook.CarPaints[3], CarPose.OnRoof, false);
        CarWreck.Place(b, CityLook.Metal, new Vector3(-5.2f, 0, 6.8f), 60f, CityLook.CarPaints[4], CarPose.Upright, false, pickup: true);
        CarWreck.Place(b, CityLook.Metal, new Vector3(14f, 0, -0.6f), 80f, CityLook.CarPaints[1], CarPose.Upright, true);
        CarWreck.Place(b, CityLook.Metal, new Vector3(-14.5f, 0, 0.9f), -75f, CityLook.CarPaints[2], CarPose.Upright, false);
        CarWreck.Place(b, CityLook.Metal, new Vector3(2.5f, 0, 25.5f), 30f, CityLook.CarPaints[0], CarPose.Upright, true);

        StreetProps.Rubble(b, new Vector3(6.2f, 0, -24.5f), 1.8f, 1.4f);
        StreetProps.Rubble(b, new Vector3(-6f, 0, 28f), 2f, 1.5f);
        StreetProps.Rubble(b, new Vector3(9.8f, 0, -7.5f), 1.3f, 1f);
        StreetProps.Crater(b, new Vector3(0.5f, 0, 8.5f), 1.6f);
        StreetProps.Crater(b, new Vector3(-3f, 0, -6f), 1.2f);
        StreetProps.Crater(b, new Vector3(4.5f, 0, 30f), 1f);

        // Eight lamps stand on the main street's pavements, with yaw turning local +Z toward the
        // road. Each takes one draw, which passes true about 45 times in 100.
        foreach (var s in new[] { -1f, 1f })
            foreach (var z in new[] { -28f, -16f, 16f, 28f })
                StreetProps.Lamp(b, new Vector3(s * 9.3f, 0, z), -s * 90f, b.Rng.NextDouble() < 0.45);
        foreach (var s in new[] { -1f, 1f })
            foreach (var t in new[] { -1f, 1f })
                StreetProps.TrafficLight(b, new Vector3(s * 8.7f, 0, t * 5.1f), t > 0 ? 180f : 0f);

        StreetProps.Barrier(b, new Vector3(-2f, 0, -27f), 10f);
        StreetProps.Barrier(b, new Vector3(2.6f, 0, -27.6f), -5f);
        StreetProps.FireBarrel(b, new Vector3(-10.2f, 0, -12f));
        StreetProps.FireBarrel(b, new Vector3(10.6f, 0, 21f));
        StreetProps.FireBarrel(b, new Vector3(6.5f, 0, -3.6f));
        StreetProps.HydrantAt(b, new Vector3(10.3f, 0, -20f));
        StreetProps.HydrantAt(b, new Vector3(-10.3f, 0, 22f));
    }

    /// <summary>
    /// The order of calls sets the names and indexes. The first player spawn becomes PlayerSpawn0,
    /// the one ArenaStage puts the camera behind, so a new spawn belongs at the end of its list.
    /// </summary>
    private static void Spawns(ArenaBuilder b)
    {
        // Up the main street from the crossroads, each some way off every street end and alley.
        b.PlayerSpawn(2f, -16f, 0f);
        // Yaw 180 looks toward -Z, back at the crossroads.
        b.PlayerSpawn(-1f, 11f, 180f);
        b.PlayerSpawn(0f, 14f, 180f);

        b.EnemySpawn(-2f, 31.5f);
        b.EnemySpawn(3f, 31.5f);
        // These two stand 8 metres either side of the middle, because the bus wreck lies across
        // the street at z = -32.2.
        b.EnemySpawn(-8f, -31f);
        b.EnemySpawn(8f, -31f);
        // Only a position is given; Finish works out the facing. The middle is (0, 0) here, so
        // this zombie gets Atan2(-18, 0.3), about -89 degrees, and looks west along the side
        // street.
        b.EnemySpawn(18f, -0.3f);
        b.EnemySpawn(-18.5f, 0.3f);
        // The next four stand in the alleys, each at the middle of its alley's z range; move them
        // along with the blocks in Buildings.
        b.EnemySpawn(16f, 16.75f);
        b.EnemySpawn(-16f, 14.75f);
        b.EnemySpawn(16f, -12.75f);
        b.EnemySpawn(-16f, -17.75f);
        // The last two stand on the main street's pavement in front of a block, not in an alley.
        b.EnemySpawn(10.5f, 25f);
        b.EnemySpawn(-10.5f, -24f);
    }
}
