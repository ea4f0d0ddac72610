using System.Numerics;
using Marrowfield.Engine;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Kit;

public class FollowCameraTests
{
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
        world.Host.Step();
        seen.Add(cam.StateName);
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
        world.Wall(new Vector3(0, 1.5f, -1.2f), new Vector3(10f, 3f, 0.4f));
        world.Wall(new Vector3(1.2f, 1.5f, 0), new Vector3(0.4f, 3f, 10f));
        var motor = player.GetComponent<CharacterMotor>()!;
        for (int turn = 0; turn < 36; turn++)
        {
            cam.AddLook(10f, turn % 2 == 0 ? 5f : -5f);
            world.Host.RunFrames(10);
            var at = cam.Transform.Position;
            Assert.False(StaticPhysics.Overlaps(at, at, FollowCamera.CollisionRadius * 0.9f), $"camera inside a wall at {at}");
            Assert.True(StaticPhysics.LineIsClear(motor.Position + new Vector3(0, 1.5f, 0), at), $"wall between player and camera at {at}");
        }
        cam.Pitch = 89f;
        world.Host.Step();
        Assert.InRange(cam.Pitch, cam.States.Default.MinVerticalAngle, cam.States.Default.MaxVerticalAngle);
    }
}
