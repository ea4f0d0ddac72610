using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Game.Catalogue;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;
using Marrowfield.Tests.Kit;

namespace Marrowfield.Tests.Battle;

public class BattleFramingTests
{
    /// <summary>The hero's largest share of the screen at rest, and while aiming.</summary>
    private const float RestShare = 0.08f, AimShare = 0.15f;
    /// <summary>Room at rest between the crosshair and the nearest pixel of the hero, as a share of the screen's width.</summary>
    private const float CrosshairRoom = 0.1f;
    /// <summary>Largest share of the room round the crosshair the hero's faded parts may still cover while aiming (whole, they cover 10–22%).</summary>
    private const float AimCover = 0.08f;
    /// <summary>Least share of each zombie of the three in view.</summary>
    private const float ZombieInView = 0.8f;
    /// <summary>The same where ceilings keep the camera low.</summary>
    private const float UnderCeilings = 0.5f;

    /// <summary>A level of the scene with a wave of at least three zombies standing, the hero made unkillable.</summary>
    private static (TestGame Game, CharacterMotor Hero, List<CharacterMotor> Zombies) Battle(LevelData.LevelScene scene, int leftHand = 0)
    {
        var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetInt("LeftHand", leftHand) });
        game.Play(Array.FindIndex(game.Levels, l => l.scene == scene));
        game.WaitForWave();
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        hero.Health!.SetMax(1e7f);
        var zombies = new List<CharacterMotor>();
        foreach (var z in game.Standing())
        {
            z.GetComponent<ZombieBrain>()!.Enabled = false;
            zombies.Add(z.GetComponent<CharacterMotor>()!);
        }
        Assert.True(zombies.Count >= 3, $"only {zombies.Count} zombies stand");
        hero.Teleport(OpenSpot(hero.Position));
        return (game, hero, zombies);
    }

    // The walkable spot near the start with the most room all round.
    private static Vector3 OpenSpot(Vector3 start)
    {
        var best = start;
        float bestRoom = Room(start);
        for (float x = -15f; x <= 15f; x += 1.5f)
            for (float z = -15f; z <= 15f; z += 1.5f)
            {
                var feet = start + new Vector3(x, 0, z);
                if (!StaticPhysics.Raycast(feet + new Vector3(0, 1.2f, 0), -Vector3.UnitY, 3f, out var ground)) continue;
                feet.Y = ground.Point.Y;
                float room = Room(feet);
                if (room > bestRoom) (best, bestRoom) = (feet, room);
            }
        return best;
    }

    private static float Room(Vector3 feet)
    {
        float room = float.MaxValue;
        for (int k = 0; k < 16; k++)
        {
            var d = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, k * 22.5f, 0));
            foreach (float h in new[] { 0.3f, 1.2f, 3f })
                room = MathF.Min(room, StaticPhysics.Raycast(feet + new Vector3(0, h, 0), d, 8f, out var hit) ? hit.Distance : 8f);
        }
        return room;
    }

    // The yaw from the hero's spot with the most open floor ahead and to both sides.
    private static float OpenYaw(Vector3 feet)
    {
        var chest = feet + new Vector3(0, 1.2f, 0);
        float best = 0f, bestRoom = -1f;
        for (int k = 0; k < 16; k++)
        {
            float yaw = k * 22.5f;
            float room = float.MaxValue;
            foreach (float turn in new[] { -90f, -60f, -30f, 0f, 30f, 60f, 90f, 150f, 180f, 210f })
            {
                var d = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, yaw + turn, 0));
                room = MathF.Min(room, StaticPhysics.Raycast(chest, d, 20f, out var hit) ? hit.Distance : 20f);
            }
            if (room > bestRoom) (best, bestRoom) = (yaw, room);
        }
        return best;
    }

    private static void Stand(TestGame game, CharacterMotor hero, List<CharacterMotor> zombies, float yaw, float ahead, bool aiming)
    {
        var cam = FollowCamera.Instance!;
        cam.Yaw = yaw;
        game.Host.SetMouseButton(MouseButton.Right, aiming);
        var forward = cam.FlatForward;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        float side = cam.Shoulder;
        // Straight ahead, beside him on the crosshair's side, and further ahead on his other side.
        Vector3[] spots = { forward * ahead, right * side, forward * (ahead + 0.5f) - right * side };
        for (int i = 0; i < 3; i++) zombies[i].Teleport(hero.Position + spots[i]);
        cam.Pitch = 4f;
        game.Host.RunSeconds(0.5f);
        if (!aiming)
        {
            game.Host.RunSeconds(0.5f);
            // Where they stand when the picture is taken, whatever pushed them about.
            for (int i = 0; i < 3; i++) zombies[i].Teleport(hero.Position + spots[i]);
            game.Host.Step();
            return;
        }
        // Aiming, the player looks at the one walking at him: the crosshair goes up or down to its chest.
        var view = cam.View!;
        float tanHalf = MathF.Tan(view.FieldOfView * 0.5f * Rotations.DegToRad);
        for (int i = 0; i < 10; i++)
        {
            var p = view.WorldToViewport(zombies[0].ChestPosition);
            cam.AddLook(0f, -MathF.Atan((p.Y * 2f - 1f) * tanHalf) * Rotations.RadToDeg);
            game.Host.Step();
        }
        game.Host.RunSeconds(0.5f);
    }

    // Under the hospital's low ceilings the camera cannot rise over the hero's head, so the two
    // beyond him show less of themselves there.
    [Theory]
    [InlineData(LevelData.LevelScene.OutdoorZombie, 0, false, ZombieInView)]
    [InlineData(LevelData.LevelScene.Hospital, 0, false, UnderCeilings)]
    [InlineData(LevelData.LevelScene.DestroyCity, 0, false, ZombieInView)]
    [InlineData(LevelData.LevelScene.OutdoorZombie, 1, false, ZombieInView)]
    [InlineData(LevelData.LevelScene.Hospital, 1, false, UnderCeilings)]
    [InlineData(LevelData.LevelScene.OutdoorZombie, 0, true, 0f)]
    [InlineData(LevelData.LevelScene.Hospital, 0, true, 0f)]
    [InlineData(LevelData.LevelScene.DestroyCity, 0, true, 0f)]
    [InlineData(LevelData.LevelScene.DestroyCity, 1, true, 0f)]
    public void The_hero_keeps_small_and_aside_and_the_zombies_close_by_show(LevelData.LevelScene scene, int leftHand, bool aiming, float inView)
    {
        var (game, hero, zombies) = Battle(scene, leftHand);
        using var _ = game;
        var cam = FollowCamera.Instance!;
        var figures = new List<Transform> { hero.Transform, zombies[0].Transform, zombies[1].Transform, zombies[2].Transform };
        var raster = new SceneRaster();
        float yaw = OpenYaw(hero.Position);
        Stand(game, hero, zombies, yaw, 1.5f, aiming);
        raster.Draw(cam.View!, figures);
        float heroShare = raster.Count(1) / (float)raster.Pixels;
        float room = raster.NearestToCentre(1);
        float heroX = raster.MeanX(1);
        float heroRound = raster.ShareNearCentre(1, CrosshairRoom);
        var seen = new float[3];
        for (int z = 0; z < 3; z++) seen[z] = raster.Count(z + 2);
        for (int z = 0; z < 3; z++)
        {
            raster.Draw(cam.View!, figures, alone: z + 2);
            seen[z] /= MathF.Max(1, raster.Count(z + 2));
        }
        string where = $"in {scene}, {(aiming ? "aiming" : "at rest")}, left hand {leftHand}: hero {heroShare:P1} of the screen at x {heroX:F2}, {room:F3} of the width from the crosshair, {heroRound:P0} of the room round it; zombies {seen[0]:P0}, {seen[1]:P0}, {seen[2]:P0} in view, shoulder {cam.ShoulderInUse}, camera {cam.Transform.Position - hero.Position}";
        Assert.True(heroShare <= (aiming ? AimShare : RestShare), where);
        if (aiming)
        {
            Assert.True(heroRound <= AimCover, where);
            return;
        }
        Assert.True(room >= CrosshairRoom, where);
        Assert.True(leftHand == 0 ? heroX < 1f / 3f : heroX > 2f / 3f, where);
        foreach (float s in seen) Assert.True(s >= inView, where);
    }
}
