/*
 * Lays out one arena by passing a single ArenaBuilder through a fixed run of steps: floor,
 * ceiling, outer walls and lamps first, then the wards, hall, corridor and spawn points, before
 * Finish yields the result. The origin is the middle of the corridor, +Z is north and floor tops
 * lie at y = 0. The steps share nothing but the builder, whose random draws run on from one step
 * to the next, so adding, removing or reordering a draw can change those after it.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// The hospital floor, 48 by 40 metres: a corridor across the middle, four wards to the north joined
/// by side doors, two wards and the reception hall to the south. Zombies come from the far corners
/// of the wards, the corridor's ends and the hall's corners.
/// </summary>
public static class HospitalArena
{
    /// <summary>
    /// Half extents run from the origin to the inner faces of the outer walls. Many furniture and
    /// spawn positions are plain numbers that assume 24 and 20, so a change here moves the walls
    /// but not those pieces.
    /// </summary>
    private const float HalfX = 24f;
    private const float HalfZ = 20f;
    private const float CorridorHalf = 3f;
    private const int Seed = 4101;

    /// <summary>
    /// Gives both the door centres in the corridor's north wall and the x of the ward spawns, so
    /// moving a door moves its spawn too. Each value is the middle of a 12 metre ward.
    /// </summary>
    private static readonly float[] NorthWardDoors = { -18f, -6f, 6f, 18f };

    /// <summary>Builds the arena's objects in the current scene.</summary>
    public static BuiltArena Build()
    {
        var b = new ArenaBuilder("HospitalArena", Seed);
        Shell(b);
        NorthWards(b);
        SouthWards(b);
        Reception(b);
        Corridor(b);
        Spawns(b);
        return b.Finish();
    }

    private static void Shell(ArenaBuilder b)
    {
        b.Enclose(new Vector2(-HalfX, -HalfZ), new Vector2(HalfX, HalfZ), HospitalWalls.Height + 2f);
        float t = HospitalWalls.Thickness;
        // Slabs are 0.1 thick and centred at -0.05, which puts their top faces at y = 0, where the
        // furniture stands.
        b.Box(HospitalLook.Floor, new Vector3(0, -0.05f, 0), new Vector3(2 * HalfX, 0.1f, 2 * CorridorHalf), HospitalLook.CorridorTile);
        float wardDepth = HalfZ - CorridorHalf;
        b.Box(HospitalLook.Floor, new Vector3(0, -0.05f, CorridorHalf + wardDepth * 0.5f), new Vector3(2 * HalfX, 0.1f, wardDepth), HospitalLook.WardTile);
        // Three 16 metre slabs cover the south side and meet at x = -8 and 8, the lines of the
        // hall's walls, so the hall can have its own tile.
        b.Box(HospitalLook.Floor, new Vector3(-16f, -0.05f, -CorridorHalf - wardDepth * 0.5f), new Vector3(16f, 0.1f, wardDepth), HospitalLook.WardTile * 0.96f);
        b.Box(HospitalLook.Floor, new Vector3(16f, -0.05f, -CorridorHalf - wardDepth * 0.5f), new Vector3(16f, 0.1f, wardDepth), HospitalLook.WardTile * 0.96f);
        b.Box(HospitalLook.Floor, new Vector3(0, -0.05f, -CorridorHalf - wardDepth * 0.5f), new Vector3(16f, 0.1f, wardDepth), HospitalLook.LobbyTile);

        float h = HospitalWalls.Height;
        b.Box(HospitalLook.Ceiling, new Vector3(0, h + 0.1f, 0), new Vector3(2 * HalfX + 1f, 0.2f, 2 * HalfZ + 1f), new Color(0.82f, 0.83f, 0.8f));
        b.Solid("Ceiling", new Vector3(0, h + 0.1f, 0), new Vector3(2 * HalfX + 1f, 0.2f, 2 * HalfZ + 1f));

        // Centring each wall half a thickness outside the room leaves its inner face on the half
        // extent. The two X walls run on by one thickness at both ends to fill the corners, where
        // the Z walls stop short.
        HospitalWalls.AlongX(b, HalfZ + t * 0.5f, -HalfX - t, HalfX + t, 0f);
        HospitalWalls.AlongX(b, -HalfZ - t * 0.5f, -HalfX - t, HalfX + t, 0f);
        HospitalWalls.AlongZ(b, -HalfX - t * 0.5f, -HalfZ, HalfZ, 0f);
        HospitalWalls.AlongZ(b, HalfX + t * 0.5f, -HalfZ, HalfZ, 0f);
        HospitalWalls.WindowsAlongX(b, HalfZ + t * 0.5f, -1f, -21f, -15f, -9f, -3f, 3f, 9f, 15f, 21f);
        // The stretch between -12 and 12 has no window because the boarded main doors and their
        // sign stand there.
        HospitalWalls.WindowsAlongX(b, -HalfZ - t * 0.5f, 1f, -20f, -12f, 12f, 20f);

        CeilingLamps(b);
    }

    private static void CeilingLamps(ArenaBuilder b)
    {
        float y = HospitalWalls.Height - 0.03f;
        // Eight columns from -21 to 21 put two over each north ward. A column holds one corridor
        // lamp and four room lamps, 40 in all.
        for (float x = -21f; x <= 21f; x += 6f)
        {
            Lamp(b, new Vector3(x, y, 0), b.Rng.NextDouble() < 0.2);
            foreach (var z in new[] { 8f, 15f, -8f, -15f })
                Lamp(b, new Vector3(x, y, z), b.Rng.NextDouble() < 0.25);
        }
    }

    private static void Lamp(ArenaBuilder b, Vector3 at, bool broken)
    {
        b.Box(HospitalLook.Metal, at + new Vector3(0, 0.01f, 0), new Vector3(1.3f, 0.04f, 0.5f), HospitalLook.Frame);
        // A broken panel trades the lamp surface for dark metal and tilts 12 degrees, so over its
        // half width of 0.6 one end drops about 0.12.
        if (broken) b.Box(HospitalLook.Metal, at, new Vector3(1.2f, 0.04f, 0.4f), new Color(0.25f, 0.27f, 0.27f), new Vector3(0, 0, 12));
        else b.Box(HospitalLook.Lamps, at, new Vector3(1.2f, 0.04f, 0.4f), new Color(0.95f, 1f, 0.97f));
    }

    private static void NorthWards(ArenaBuilder b)
    {
        HospitalWalls.AlongX(b, CorridorHalf + HospitalWalls.Thickness * 0.5f, -HalfX, HalfX, 1f, NorthWardDoors);
        foreach (var x in new[] { -12f, 0f, 12f })
            HospitalWalls.AlongZ(b, x, CorridorHalf + HospitalWalls.Thickness, HalfZ, 0f, 16.2f);

        for (int ward = 0; ward < 4; ward++)
        {
            float x0 = -HalfX + ward * 12f, x1 = x0 + 12f;
            // Cross walls are centred on the ward boundary and take half a thickness from each
            // neighbour. The outer walls take nothing, so the first ward's left side and the last
            // ward's right side need no inset.
            float left = x0 + (ward == 0 ? 0f : HospitalWalls.Thickness * 0.5f);
            float right = x1 - (ward == 3 ? 0f : HospitalWalls.Thickness * 0.5f);
            foreach (var z in new[] { 6.6f, 9.8f, 13f })
            {
                HospitalFurniture.Bed(b, new Vector3(left + 1.1f, 0, z), 90f, b.Rng.NextDouble() < 0.5);
                HospitalFurniture.Bed(b, new Vector3(right - 1.1f, 0, z), -90f, b.Rng.NextDouble() < 0.5);
            }
            foreach (var z in new[] { 8.2f, 11.4f })
            {
                HospitalFurniture.Curtain(b, new Vector3(left + 0.06f, 0, z), 90f, 2.2f);
                // Both curtains run toward +X at yaw 90, so this one starts 2.26 from the right
                // wall and ends 0.06 short of it.
                HospitalFurniture.Curtain(b, new Vector3(right - 2.26f, 0, z), 90f, 2.2f);
            }
            HospitalFurniture.Cabinet(b, new Vector3(left + 0.3f, 0, 14.7f), 90f);
            HospitalFurniture.Cabinet(b, new Vector3(right - 0.3f, 0, 14.7f), -90f);
            // The remainder is taken before the product: wards 0 and 2 get z = 5.2, wards 1 and 3
            // get 8.4.
            HospitalFurniture.DripStand(b, new Vector3(left + 2.5f, 0, 5.2f + ward % 2 * 3.2f));
            HospitalFurniture.Trolley(b, new Vector3(x0 + 6f + b.Range(-1.5f, 1.5f), 0, 11f + b.Range(-1f, 1f)), b.Range(-40f, 40f));
            HospitalFurniture.BloodPool(b, new Vector3(x0 + 6f + b.Range(-2f, 2f), 0, b.Range(6f, 18f)), b.Range(0.8f, 1.6f));
            HospitalFurniture.WallSmear(b, new Vector3(x0 + b.Range(3f, 9f), 2.2f, HalfZ - 0.01f), -Vector3.UnitZ);
        }
    }

    private static void SouthWards(ArenaBuilder b)
    {
        float wallZ = -CorridorHalf - HospitalWalls.Thickness * 0.5f;
        // Two separate walls leave x = -6 to 6 open, a 12 metre mouth between corridor and hall.
        HospitalWalls.AlongX(b, wallZ, -HalfX, -6f, -1f, -16f);
        HospitalWalls.AlongX(b, wallZ, 6f, HalfX, -1f, 16f);
        foreach (var side in new[] { -1f, 1f })
        {
            HospitalWalls.AlongZ(b, side * 8f, -HalfZ, -CorridorHalf - HospitalWalls.Thickness, 0f, -12f);
            foreach (var x in new[] { 10.6f, 13.8f, 17f, 20.2f })
                HospitalFurniture.Bed(b, new Vector3(side * x, 0, -HalfZ + 1.1f), 0f, b.Rng.NextDouble() < 0.6);
            foreach (var x in new[] { 12.2f, 15.4f, 18.6f })
                HospitalFurniture.Curtain(b, new Vector3(side * x, 0, -HalfZ + 0.06f), 0f, 2.2f);
            HospitalFurniture.Gurney(b, new Vector3(side * 22.8f, 0, -13f), 0f);
            HospitalFurniture.DripStand(b, new Vector3(side * 11.6f, 0, -16.9f));
            HospitalFurniture.Trolley(b, new Vector3(side * 15f, 0, -10f), b.Range(-60f, 60f));
            HospitalFurniture.BloodPool(b, new Vector3(side * b.Range(11f, 20f), 0, b.Range(-14f, -7f)), b.Range(0.8f, 1.5f));
        }
    }

    private static void Reception(ArenaBuilder b)
    {
        HospitalFurniture.ReceptionDesk(b, new Vector3(0, 0, -12.5f), 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Yaws of 180 and 0 turn the two rows to face each other across the gap between them.
            HospitalFurniture.Seats(b, new Vector3(side * 5.2f, 0, -6f), 180f, 4);
            HospitalFurniture.Seats(b, new Vector3(side * 5.2f, 0, -8.8f), 0f, 4);
            HospitalFurniture.Plant(b, new Vector3(side * 7.2f, 0, -3.9f));
            HospitalFurniture.Plant(b, new Vector3(side * 2.8f, 0, -19.3f));
        }
        // Boarded main doors in the south wall.
        for (int i = 0; i < 4; i++)
            b.Box(HospitalLook.Wood, new Vector3(0, 0.7f + i * 0.45f, -HalfZ + 0.05f), new Vector3(3.6f, 0.22f, 0.06f), HospitalLook.Door * 0.7f, new Vector3(0, 0, b.Range(-9f, 9f)));
        b.Box(HospitalLook.Metal, new Vector3(0, 1.2f, -HalfZ + 0.01f), new Vector3(3.2f, 2.4f, 0.04f), HospitalLook.Window);
        b.Box(HospitalLook.Lamps, new Vector3(0, 2.9f, -HalfZ + 0.03f), new Vector3(2.6f, 0.45f, 0.05f), new Color(0.3f, 0.55f, 0.35f));
        HospitalFurniture.BloodPool(b, new Vector3(-1.5f, 0, -9.6f), 1.8f);
        HospitalFurniture.WallSmear(b, new Vector3(-7.6f, 2.1f, -CorridorHalf - HospitalWalls.Thickness - 0.01f), -Vector3.UnitZ);
    }

    private static void Corridor(ArenaBuilder b)
    {
        HospitalFurniture.Gurney(b, new Vector3(-9f, 0, 2.3f), 90f);
        HospitalFurniture.Gurney(b, new Vector3(13.5f, 0, -2.3f), 95f);
        // Yaw 180 turns the machine's back to the north wall; its solid is 0.425 deep behind the
        // centre, so 0.025 stays free.
        HospitalFurniture.VendingMachine(b, new Vector3(-2f, 0, CorridorHalf - 0.45f), 180f);
        HospitalFurniture.Seats(b, new Vector3(2.5f, 0, CorridorHalf - 0.35f), 180f, 3);
        HospitalFurniture.Trolley(b, new Vector3(-15f, 0, -1f), 30f);
        HospitalFurniture.Plant(b, new Vector3(23.4f, 0, 2.4f));
        HospitalFurniture.BloodPool(b, new Vector3(8f, 0, 0.5f), 1.2f);
        HospitalFurniture.BloodPool(b, new Vector3(-19f, 0, -0.8f), 1f);
    }

    private static void Spawns(ArenaBuilder b)
    {
        b.PlayerSpawn(0f, -5f, 0f);
        b.PlayerSpawn(-10f, 0f, 90f);
        b.PlayerSpawn(10f, 0f, -90f);

        foreach (var x in NorthWardDoors) b.EnemySpawn(x, 18.2f);
        // Spawn points are fixed and not tested here against furniture, so check them by hand when
        // moving a piece.
        b.EnemySpawn(-22.5f, 0f);
        b.EnemySpawn(22.5f, 0f);
        b.EnemySpawn(-22.3f, -8f);
        b.EnemySpawn(22.3f, -8f);
        b.EnemySpawn(-12.2f, -16f);
        b.EnemySpawn(12.2f, -16f);
        b.EnemySpawn(-6.5f, -18.5f);
        b.EnemySpawn(6.5f, -18.5f);
    }
}
