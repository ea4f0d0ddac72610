/*
 * Tests the follow camera's choice of state, its collision handling, framing and short effects.
 * Arena builds a floor, a camera and a player for each test, which then takes ownership of the
 * world and disposes it. Input and time go through the host, and the camera's position, angles and
 * view are read after the steps. Tests that need a settled view run for a while first, while the
 * collision tests look at single frames, so that a brief slip into a wall or body is caught too.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Kit;

public class FollowCameraTests
{
    /// <summary>
    /// Shows how a game adds its own state: the override is asked first and falls back to the base
    /// choice, so Won outranks even death.
    /// </summary>
    private sealed class CheeringCamera : FollowCamera
    {
        public readonly CameraState Cheer = new("Victory") { FieldOfView = 50f, Offset = new Vector3(0.64f, 0.1f, -2.5f) };
        public bool Won;
        protected override CameraState ChooseState() => Won ? Cheer : base.ChooseState();
    }

    private static (KitWorld World, CheeringCamera Camera, GameObject Player) Arena()
    {
        var world = new KitWorld();
        world.Floor();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<CheeringCamera>();
        var player = world.Player(Vector3.Zero);
        // The camera is made before the player, so its target can be set only here.
        cam.Target = player.GetComponent<CharacterMotor>();
        return (world, cam, player);
    }

    [Fact]
    public void The_camera_picks_default_aiming_dead_and_a_state_put_first_by_an_override()
    {
        var (world, cam, player) = Arena();
        using var _ = world;
        Assert.Same(cam, FollowCamera.Instance);
        var seen = new List<string>();
        world.Host.RunSeconds(1f);
        seen.Add(cam.StateName);
        world.Host.SetMouseButton(MouseButton.Right, true);
        world.Host.RunSeconds(1f);
        seen.Add(cam.StateName);
        Assert.Equal(cam.States.Aiming.FieldOfView, cam.View!.FieldOfView, 1);
        world.Host.SetMouseButton(MouseButton.Right, false);
        player.GetComponent<Health>()!.Kill();
        // One step is enough for the state's name to change; the field of view needs the longer
        // runs to arrive.
        world.Host.Step();
        seen.Add(cam.StateName);
        // The player is still dead, so "Victory" here proves that the override goes before "Dead".
        cam.Won = true;
        world.Host.RunSeconds(1f);
        seen.Add(cam.StateName);
        Assert.Equal(new[] { "Default", "Aiming", "Dead", "Victory" }, seen);
        Assert.Equal(50f, cam.View.FieldOfView, 1);
    }

    [Fact]
    public void The_camera_never_ends_up_inside_or_behind_a_wall()
    {
        var (world, cam, player) = Arena();
        using var _ = world;
        // The near faces of these walls are 1 m behind and 1 m to the right of the player, closer
        // than the camera would otherwise stand.
        world.Wall(new Vector3(0, 1.5f, -1.2f), new Vector3(10f, 3f, 0.4f));
        world.Wall(new Vector3(1.2f, 1.5f, 0), new Vector3(0.4f, 3f, 10f));
        var motor = player.GetComponent<CharacterMotor>()!;
        for (int turn = 0; turn < 36; turn++)
        {
            // The vertical input alternates between 5 and -5, so pitch does not drift to a limit
            // while the view goes round.
            cam.AddLook(10f, turn % 2 == 0 ? 5f : -5f);
            world.Host.RunFrames(10);
            var at = cam.Transform.Position;
            // Nine tenths of the collision radius leaves room for a camera that rests right
            // against a wall.
            Assert.False(StaticPhysics.Overlaps(at, at, FollowCamera.CollisionRadius * 0.9f), $"camera inside a wall at {at}");
            Assert.True(StaticPhysics.LineIsClear(motor.Position + new Vector3(0, 1.5f, 0), at), $"wall between player and camera at {at}");
        }
        // An angle beyond the limits is brought back into the default state's range by the time
        // the next step is done.
        cam.Pitch = 89f;
        world.Host.Step();
        Assert.InRange(cam.Pitch, cam.States.Default.MinVerticalAngle, cam.States.Default.MaxVerticalAngle);
    }

    [Fact]
    public void Backed_into_corners_corridors_and_crowds_the_camera_stays_out_of_walls_the_hero_and_zombies()
    {
        var (world, cam, player) = Arena();
        using var _ = world;
        // A corner, a corridor a little wider than the hero, and a low ceiling over part of it.
        world.Wall(new Vector3(0, 1.5f, -0.9f), new Vector3(6f, 3f, 0.4f));
        // The side walls' inner faces stand at x -0.8 and 0.8, and the ceiling's underside is at
        // 2.45 m over z 2 to 5.
        world.Wall(new Vector3(-1f, 1.5f, 2f), new Vector3(0.4f, 3f, 6f));
        world.Wall(new Vector3(1f, 1.5f, 2f), new Vector3(0.4f, 3f, 6f));
        world.Wall(new Vector3(0, 2.6f, 3.5f), new Vector3(2f, 0.3f, 3f));
        var motor = player.GetComponent<CharacterMotor>()!;
        // With their brains off the two zombies stay put, so the spot at (2.4, 0, 0.6) remains
        // about 0.7 m from the nearer one.
        foreach (var z in new[] { world.Zombie(new Vector3(3f, 0, 1f)), world.Zombie(new Vector3(3.6f, 0, 0.2f)) })
            z.GetComponent<Marrowfield.Kit.Zombies.ZombieBrain>()!.Enabled = false;
        Vector3[] spots = { new(0, 0, -0.3f), new(0, 0, 1.5f), new(0, 0, 3.5f), new(2.4f, 0, 0.6f), new(0.7f, 0, -0.3f) };
        foreach (var spot in spots)
        {
            motor.Teleport(spot);
            for (int turn = 0; turn < 16; turn++)
            {
                cam.Yaw = turn * 22.5f;
                // Pitch runs through -45, -15, 15 and 45 while yaw makes a full circle in 16
                // turns. Aiming is switched on every third turn, so it meets differing angles.
                cam.Pitch = (turn % 4 - 1.5f) * 30f;
                world.Host.SetMouseButton(MouseButton.Right, turn % 3 == 0);
                for (int f = 0; f < 3; f++)
                {
                    world.Host.Step();
                    // Checked from the very first frame after a teleport or a sharp turn, so the
                    // camera gets no time to ease out of a wall or a body.
                    CameraChecks.AssertClear(cam, motor, $"at {spot}, turn {turn}, frame {f}");
                }
            }
        }
    }

    [Fact]
    public void A_zombie_walking_across_behind_the_hero_eases_the_camera_in_and_out_without_a_jump()
    {
        var (world, cam, player) = Arena();
        using var _ = world;
        var motor = player.GetComponent<CharacterMotor>()!;
        var zombie = world.Zombie(new Vector3(-3f, 0, -1.3f));
        // The brain is off because the loop below places the zombie itself, frame by frame.
        zombie.GetComponent<Marrowfield.Kit.Zombies.ZombieBrain>()!.Enabled = false;
        var walker = zombie.GetComponent<CharacterMotor>()!;
        // Aiming, the camera's line runs low, at a zombie's height.
        world.Host.SetMouseButton(MouseButton.Right, true);
        // Lets the move into aiming finish, so that its travel is not measured as a jump.
        world.Host.RunSeconds(0.8f);
        var last = cam.Transform.Position;
        float largest = 0f;
        // Across the camera's line a step behind the hero, at a brisk walk.
        for (float x = -3f; x <= 4f; x += 1.5f * world.Host.StepSeconds)
        {
            walker.Teleport(new Vector3(x, 0, -1.3f));
            world.Host.Step();
            CameraChecks.AssertClear(cam, motor, $"with the zombie at {x:F2}");
            largest = MathF.Max(largest, Vector3.Distance(last, cam.Transform.Position));
            last = cam.Transform.Position;
        }
        Assert.True(largest < 0.25f, $"the camera jumped {largest:F2} m in a frame");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_hero_stands_beside_the_crosshair_on_the_side_away_from_the_shoulder_and_never_covers_it(float shoulder)
    {
        var (world, cam, player) = Arena();
        // The name is not an underscore, because the discard in the ray test below would then
        // refer to this variable.
        using var w = world;
        cam.Shoulder = shoulder;
        var motor = player.GetComponent<CharacterMotor>()!;
        foreach (bool aiming in new[] { false, true })
        {
            world.Host.SetMouseButton(MouseButton.Right, aiming);
            foreach (float pitch in new[] { -30f, 0f, 4f, 30f })
            {
                cam.Pitch = pitch;
                world.Host.RunSeconds(0.8f);
                var chest = cam.View!.WorldToViewport(motor.ChestPosition);
                var head = cam.View.WorldToViewport(motor.Rig![RigJoint.Head]!.Position);
                // The crosshair is at 0.5 across the viewport. With shoulder 1 the chest must be
                // left of 0.45, with shoulder -1 right of 0.55; multiplying by the shoulder puts
                // both in one test.
                Assert.True((chest.X - 0.5f) * shoulder < -0.05f, $"chest at {chest.X} (aiming {aiming}, pitch {pitch})");
                Assert.True((head.X - 0.5f) * shoulder < -0.05f, $"head at {head.X} (aiming {aiming}, pitch {pitch})");
                var ray = cam.View.ViewportToRay(new Vector2(0.5f, 0.5f));
                var (a, b) = FollowCamera.BodySegment(motor);
                // A ray through the crosshair must miss the hero's body capsule for 50 m, which
                // the two points above alone would not prove.
                Assert.Null(Shapes.RayCapsule(ray, a, b, motor.Radius, 50f, out _));
            }
        }
    }

    [Fact]
    public void Aiming_narrows_the_view_smoothly_and_shots_and_hurts_kick_and_shake_it_briefly()
    {
        var (world, cam, player) = Arena();
        using var _ = world;
        world.Host.RunSeconds(0.5f);
        float wide = cam.View!.FieldOfView;
        world.Host.SetMouseButton(MouseButton.Right, true);
        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            world.Host.Step();
            seen.Add(cam.View.FieldOfView);
        }
        Assert.Equal(cam.States.Aiming.FieldOfView, seen[^1], 0.1f);
        // The view may only narrow, give or take rounding, and no step may cover half of the whole
        // change. From 60 to 40, for example, a step of 10 would fail.
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] <= seen[i - 1] + 1e-4f && seen[i - 1] - seen[i] < (wide - seen[^1]) * 0.5f, $"step {i}: {seen[i - 1]} to {seen[i]}");

        // A shot turns the view up a little; it settles back by itself.
        float restPitch = cam.Transform.EulerAngles.X;
        var shooter = player.GetComponent<Marrowfield.Kit.Guns.Shooter>()!;
        world.Host.SetMouseButton(MouseButton.Left, true);
        Assert.True(world.Host.RunUntil(() => shooter.ShotsFired > 0, 1f));
        // Released at once so that only one shot, and so one kick, is counted.
        world.Host.SetMouseButton(MouseButton.Left, false);
        Assert.Equal(1, cam.Kicks);
        // Looking up lowers the X angle, so the kick shows as a negative difference. DeltaAngle
        // keeps the comparison right when the angle wraps round at 360.
        Assert.True(Rotations.DeltaAngle(restPitch, cam.Transform.EulerAngles.X) < -0.2f);
        world.Host.RunSeconds(0.5f);
        Assert.Equal(0f, Rotations.DeltaAngle(restPitch, cam.Transform.EulerAngles.X), 1);

        // A blow shakes it for no more than 120 ms.
        player.GetComponent<Health>()!.TakeDamage(5f);
        Assert.Equal(1, cam.Shakes);
        int frames = 0;
        // The cap of 100 frames ends the loop if the shake never stops, and the range check then
        // fails.
        while (cam.Shaking && frames < 100) { world.Host.Step(); frames++; }
        Assert.InRange(frames * world.Host.StepSeconds, 0.05f, FollowCamera.HurtShakeSeconds + world.Host.StepSeconds);
    }

    [Fact]
    public void The_fallen_view_looks_down_over_the_crowd_and_standing_up_gives_back_the_view_of_before()
    {
        var (world, cam, player) = Arena();
        using var w = world;
        // A view the player chose, to be found again after the fall.
        cam.Pitch = 6f;
        world.Host.RunSeconds(0.5f);
        var health = player.GetComponent<Health>()!;
        health.Kill();
        world.Host.RunSeconds(1f);
        // Being down raises the pitch to at least the dead state's lower limit; the half degree
        // allows for easing that has not quite finished.
        Assert.True(cam.Pitch >= cam.States.Dead.MinVerticalAngle - 0.5f, $"pitch {cam.Pitch} while down");
        health.Revive();
        world.Host.RunSeconds(1f);
        // Reviving must bring back the angle from before the fall, not leave the one the dead
        // state forced.
        Assert.Equal(6f, cam.Pitch, 0.5f);
    }
}
