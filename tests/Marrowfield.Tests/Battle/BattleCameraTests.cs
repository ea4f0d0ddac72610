/*
 * Checks the follow camera in running battles: that it stays clear of walls and bodies, that the
 * hand setting picks its shoulder, that shots land on zombies close to the hero, and that raising
 * the aim hardly turns the view. The tests share a pattern: start a level, wait for its wave,
 * switch off a zombie's brain, teleport it into place and step a frame before reading the camera
 * or firing. SpotsNearWalls queries the static collision world and FollowCamera.Instance is static
 * too, so both are used only once a level is playing.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Catalogue;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Zombies;
using Marrowfield.Tests.Kit;

namespace Marrowfield.Tests.Battle;

public class BattleCameraTests
{
    /// <summary>
    /// The sweep covers 26 units each way from the centre in steps of 1.3, about 41 by 41 candidate
    /// spots.
    /// </summary>
    private const float SweepHalf = 26f;
    private const float SweepStep = 1.3f;
    private const float NearWall = 1.3f;
    private const int MostSpots = 36;

    /// <summary>
    /// Gives the index of the first level set in the scene, or -1 when there is none.
    /// </summary>
    private static int FirstLevelOf(TestGame game, LevelData.LevelScene scene) =>
        Array.FindIndex(game.Levels, l => l.scene == scene);

    // Walkable spots with a wall within reach, spread over the arena.
    private static List<Vector3> SpotsNearWalls(Vector3 centre)
    {
        var spots = new List<Vector3>();
        for (float x = -SweepHalf; x <= SweepHalf; x += SweepStep)
            for (float z = -SweepHalf; z <= SweepHalf; z += SweepStep)
            {
                // Candidates keep the height of the centre; the ground is only tested for, and its
                // height is not taken over.
                var feet = new Vector3(centre.X + x, centre.Y, centre.Z + z);
                var chest = feet + new Vector3(0, 1.2f, 0);
                // The tested body starts 0.3 above the feet (0.7 less the radius of 0.4), so the
                // floor itself does not count as an obstacle.
                if (StaticPhysics.Overlaps(feet + new Vector3(0, 0.7f, 0), feet + new Vector3(0, 1.5f, 0), 0.4f)) continue;
                // Cast from 1.2 above the feet, the ray finds a floor down to 1.8 below them; a
                // spot over a deeper drop is left out.
                if (!StaticPhysics.Raycast(chest, -Vector3.UnitY, 3f, out _)) continue;
                // Looks in eight directions 45 degrees apart and stops at the first wall, so a
                // corner spot is added once.
                for (int k = 0; k < 8; k++)
                {
                    var d = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, k * 45f, 0));
                    if (!StaticPhysics.Raycast(chest, d, NearWall, out _)) continue;
                    spots.Add(feet);
                    break;
                }
            }
        // Sets a thinning step, not a strict limit: 100 spots give a step of 2 and keep 50, while
        // 71 give 1 and all stay. The floor of 1 keeps the remainder below from dividing by zero
        // when there are fewer than 36.
        int every = Math.Max(1, spots.Count / MostSpots);
        return spots.Where((_, i) => i % every == 0).ToList();
    }

    [Theory]
    [InlineData(LevelData.LevelScene.Hospital)]
    [InlineData(LevelData.LevelScene.OutdoorZombie)]
    [InlineData(LevelData.LevelScene.DestroyCity)]
    public void Near_every_wall_of_the_arena_the_camera_keeps_out_of_the_walls_the_hero_and_the_zombies_behind_him(LevelData.LevelScene scene)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(FirstLevelOf(game, scene));
        game.WaitForWave();
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        // Health enough to outlast any blows during the long sweep; only the last phase ends him,
        // on purpose.
        hero.Health!.SetMax(1e7f);
        var crowd = game.Standing().Take(2).Select(h => h.GetComponent<CharacterMotor>()!).ToList();
        foreach (var z in crowd) z.GetComponent<ZombieBrain>()!.Enabled = false;
        var cam = FollowCamera.Instance!;
        var spots = SpotsNearWalls(hero.Position);
        // Without this check a sweep that found no spots would pass without testing anything.
        Assert.True(spots.Count >= 10, $"only {spots.Count} spots near walls");
        // Walking and aiming, then the victory framing, then the fallen one, each from every spot.
        foreach (string phase in new[] { "fighting", CameraStateSet.AimingName, BattleCamera.VictoryName, CameraStateSet.DeadName })
        {
            // Set anew in each phase, so the button is let go again once the aiming phase is over.
            game.Host.SetMouseButton(MouseButton.Right, phase == CameraStateSet.AimingName);
            game.Game.isGetVictoryState = phase == BattleCamera.VictoryName;
            // The hero is not revived, which is why the fallen framing has to come last in the
            // list.
            if (phase == CameraStateSet.DeadName) hero.Health.Kill();
            foreach (var spot in spots)
            {
                hero.Teleport(spot);
                for (int turn = 0; turn < 4; turn++)
                {
                    // Gives yaws of 20, 110, 200 and 290 degrees, so the view is not square to the
                    // axes of the sweep.
                    cam.Yaw = turn * 90f + 20f;
                    var back = -cam.FlatForward;
                    var right = Vector3.Cross(Vector3.UnitY, back);
                    // Puts the zombies 0.9 behind the hero and 0.6 to either side, where the
                    // camera would otherwise sit.
                    for (int i = 0; i < crowd.Count; i++) crowd[i].Teleport(spot + back * 0.9f + right * (i == 0 ? 0.6f : -0.6f));
                    // A framing that seeks room turns on entering it: each spot is entered afresh.
                    if (phase is BattleCamera.VictoryName or CameraStateSet.DeadName) cam.Apply(cam.States.Default, 0f);
                    // Checked after every one of the frames, so a camera that passes through a
                    // wall on its way to a good place fails too.
                    for (int f = 0; f < 3; f++)
                    {
                        game.Host.Step();
                        CameraChecks.AssertClear(cam, hero, $"in {scene} {phase} at {spot}, yaw {cam.Yaw}");
                    }
                }
            }
        }
    }

    /// <summary>Plays level 1 with a handedness until its first wave stands and the view has settled.</summary>
    private static TestGame FightWithHand(int leftHand)
    {
        // The caller owns the returned game and disposes it.
        var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetInt("LeftHand", leftHand) });
        game.Play(0);
        game.WaitForWave();
        game.Host.RunSeconds(0.5f);
        return game;
    }

    /// <summary>A zombie of the wave, its brain off so that it stands where it is put.</summary>
    private static CharacterMotor StillZombie(TestGame game)
    {
        // Takes the first zombie standing, so the wave must already be there.
        var zombie = game.Standing()[0];
        zombie.GetComponent<ZombieBrain>()!.Enabled = false;
        return zombie.GetComponent<CharacterMotor>()!;
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, -1f)]
    public void The_hand_setting_picks_the_shoulder_and_puts_the_hero_to_the_other_side(int leftHand, float shoulder)
    {
        using var game = FightWithHand(leftHand);
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var cam = FollowCamera.Instance!;
        Assert.Equal(shoulder, cam.Shoulder);
        var chest = cam.View!.WorldToViewport(hero.ChestPosition);
        // The middle of the viewport is 0.5, so with shoulder 1 the chest must lie left of 0.45,
        // and with shoulder -1 right of 0.55.
        Assert.True((chest.X - 0.5f) * shoulder < -0.05f, $"hero's chest at {chest.X}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_zombie_at_arms_length_in_front_is_hit_after_a_small_turn_of_the_crosshair(int leftHand)
    {
        using var game = FightWithHand(leftHand);
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var cam = FollowCamera.Instance!;
        var view = cam.View!;
        // Turning the crosshair onto it, as a person does, takes a small turn and the shot lands.
        var motor = StillZombie(game);
        var health = motor.Health!;
        // At rest the crosshair keeps well clear of the hero; aiming brings it in over his shoulder.
        game.Host.SetMouseButton(MouseButton.Right, true);
        game.Host.RunSeconds(0.8f);
        var ahead = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, hero.Yaw, 0));
        // The two radii plus 0.15 leave a gap of 0.15 between the bodies.
        motor.Teleport(hero.Position + ahead * (hero.Radius + motor.Radius + 0.15f));
        game.Host.Step();
        float yawAtStart = cam.Yaw;
        // The camera moves as it turns, so one correction does not settle it; each pass measures
        // again and turns by what is left.
        for (int i = 0; i < 12; i++)
        {
            var p = view.WorldToViewport(motor.ChestPosition);
            // Turns a viewport offset into an angle. At the centre the offset is 0 and so is the
            // turn; at the right edge it is the horizontal half angle, atan(tanHalf * aspect). The
            // pitch is negated because a positive look turns the view down.
            float tanHalf = MathF.Tan(view.FieldOfView * 0.5f * Rotations.DegToRad);
            cam.AddLook(MathF.Atan((p.X * 2f - 1f) * tanHalf * view.Aspect) * Rotations.RadToDeg, -MathF.Atan((p.Y * 2f - 1f) * tanHalf) * Rotations.RadToDeg);
            game.Host.Step();
        }
        Assert.True(MathF.Abs(Rotations.DeltaAngle(yawAtStart, cam.Yaw)) < 45f, $"turned {Rotations.DeltaAngle(yawAtStart, cam.Yaw)} to reach the zombie at {motor.Position} from {hero.Position}");
        var (za, zb) = FollowCamera.BodySegment(motor);
        // Proves that the crosshair's line crosses the body before firing, so a miss below is down
        // to the shot and not the aim.
        Assert.True(Shapes.RayCapsule(view.ViewportToRay(new Vector2(0.5f, 0.5f)), za, zb, motor.Radius, 20f, out _) is not null, $"the crosshair never reached the zombie at {motor.Position} from the hero at {hero.Position}");
        float before = health.Value;
        game.FireOnce();
        Assert.True(health.Value < before || health.IsDead, "the shot missed the zombie at arm's length");
    }

    [Theory]
    // Degrees off the hero's facing toward the crosshair's side, where a zombie at his elbow stands
    // between his gun and the point the crosshair is on.
    [InlineData(0, 20f)]
    [InlineData(1, -20f)]
    [InlineData(0, 35f)]
    [InlineData(1, -35f)]
    public void A_zombie_hugging_the_hero_at_rest_takes_the_shot_fired_past_it(int leftHand, float side)
    {
        using var game = FightWithHand(leftHand);
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var motor = StillZombie(game);
        var health = motor.Health!;
        var ahead = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, hero.Yaw + side, 0));
        motor.Teleport(hero.Position + ahead * (hero.Radius + motor.Radius + 0.15f));
        game.Host.Step();
        // Makes sure the shot is fired from the resting view, not the aiming one.
        Assert.Equal(CameraStateSet.DefaultName, FollowCamera.Instance!.State!.Name);
        float before = health.Value;
        string shot = "";
        // Records where the shot ended only for the failure message.
        game.Game.SpawnedPlayer!.GetComponent<Shooter>()!.Fired += (_, r) => shot = $"{r.Point} on {r.Collider?.GameObject.Name}";
        game.FireOnce();
        Assert.True(health.Value < before || health.IsDead, $"the shot went past the zombie at {motor.Position} to {shot}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_zombie_on_the_crosshairs_line_beyond_the_hero_shows_whole_and_is_hit(int leftHand)
    {
        using var game = FightWithHand(leftHand);
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var view = FollowCamera.Instance!.View!;
        // A step and a half beyond the hero, standing on the line.
        var motor = StillZombie(game);
        var health = motor.Health!;
        var ray = view.ViewportToRay(new Vector2(0.5f, 0.5f));
        // Projecting the hero onto the line of sight gives his depth along it; 1.5 more lies
        // beyond him.
        float depth = Vector3.Dot(hero.Position - ray.Origin, ray.Direction) + 1.5f;
        var onLine = ray.GetPoint(depth);
        motor.Teleport(new Vector3(onLine.X, hero.Position.Y, onLine.Z));
        game.Host.Step();
        // How far above the zombie's feet the crosshair's line passes. It must meet the body
        // between 0.6 and 95% of its height, or the shot below would prove nothing.
        float height = onLine.Y - motor.Position.Y;
        Assert.InRange(height, 0.6f, motor.Height * 0.95f);
        var feet = view.WorldToViewport(motor.Position);
        Assert.InRange(feet.Y, 0f, 0.5f);

        float before = health.Value;
        game.FireOnce();
        Assert.True(health.Value < before || health.IsDead, "the shot missed the zombie on the crosshair");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-25f)]
    [InlineData(30f)]
    public void Raising_and_lowering_the_aim_keeps_the_crosshair_where_it_was(float pitch)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        var cam = FollowCamera.Instance!;
        cam.Pitch = pitch;
        game.Host.RunSeconds(1f);
        // Reads the main camera's own transform, so the angles are those of the view actually
        // used.
        Vector3 Looking() => Camera.Main!.Transform.Forward;
        var atRest = Looking();

        game.Host.SetMouseButton(MouseButton.Right, true);
        game.Host.RunSeconds(1f);
        Assert.Equal(CameraStateSet.AimingName, cam.State!.Name);
        // The clamp matters: rounding can push the dot product of two equal directions just past
        // 1, where Acos gives NaN.
        float raised = MathF.Acos(Math.Clamp(Vector3.Dot(atRest, Looking()), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(raised < 6f, $"raising the aim turned the view {raised} degrees");

        game.Host.SetMouseButton(MouseButton.Right, false);
        game.Host.RunSeconds(1f);
        // Measured against the first resting view, so any drift left over from raising and
        // lowering counts.
        float lowered = MathF.Acos(Math.Clamp(Vector3.Dot(atRest, Looking()), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(lowered < 1f, $"lowering the aim left the view {lowered} degrees off");
    }
}
