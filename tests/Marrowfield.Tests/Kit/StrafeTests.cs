/*
 * Drives the hero with a follow camera and fixed stick values, then compares his facing, his
 * animator speeds and his real movement with the camera's yaw. The camera and the motor are joined
 * first and given a moment without input, then the axes and the sprint key are held for a second.
 * The animator's speeds tell which way the body goes relative to itself, and the displacement
 * confirms it in the world.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Kit;

public class StrafeTests
{
    /// <summary>
    /// Only the yaw is used, so the result is a level unit vector however far the camera is
    /// pitched.
    /// </summary>
    private static Vector3 ViewForward(FollowCamera cam) => Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, cam.ViewYaw, 0));

    [Theory]
    // Horizontal, vertical, sprint: whether the hero keeps facing the view, and the way he goes.
    [InlineData(0f, -1f, false, true, -1f, 0f)]
    [InlineData(0f, -1f, true, true, -1f, 0f)]
    [InlineData(1f, 0f, false, true, 0f, 1f)]
    [InlineData(-1f, 0f, true, true, 0f, -1f)]
    [InlineData(-0.7f, -0.7f, false, true, -1f, -1f)]
    [InlineData(0f, 1f, false, true, 1f, 0f)]
    [InlineData(0.3f, 1f, true, false, 1f, 0f)]
    public void Walking_backwards_or_sideways_keeps_the_hero_facing_the_view_and_only_a_forward_sprint_turns_him(
        float horizontal, float vertical, bool sprint, bool facesView, float forwardSign, float sideSign)
    {
        using var world = new KitWorld();
        world.Floor();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<FollowCamera>();
        var player = world.Player(Vector3.Zero, yaw: 30f);
        var motor = player.GetComponent<CharacterMotor>()!;
        cam.Target = motor;
        world.Host.RunSeconds(0.3f);
        world.Host.SetAxis("Horizontal", horizontal);
        world.Host.SetAxis("Vertical", vertical);
        if (sprint) world.Host.HoldKey(Key.LeftShift);
        // The start is taken after the settling time and before any frame has seen the input, so
        // the displacement belongs to the held stick alone.
        var start = motor.Position;
        world.Host.RunSeconds(1f);

        // The difference is taken round the circle, so yaws of 359 and 1 are 2 degrees apart. The
        // sprint row's stick (0.3, 1) points about 17 degrees off the view, which clears the 10
        // degree limit below.
        float off = MathF.Abs(Rotations.DeltaAngle(cam.ViewYaw, motor.Yaw));
        if (facesView) Assert.True(off < 3f, $"hero turned {off} degrees from the view");
        else Assert.True(off > 10f, "a sprint should turn the hero along the run");
        var moved = motor.Position - start;
        Assert.True(moved.Length() > 1.5f, $"moved only {moved.Length()} m");
        var a = motor.Animator;
        float forward = a.GetFloat(AnimatorParameters.ForwardSpeed), side = a.GetFloat(AnimatorParameters.SideSpeed);
        if (facesView)
        {
            // Speeds under 0.5 count as zero, so a slight drift of 0.2 gives 0 while -1.4 gives
            // -1, to match the row's signs.
            Assert.Equal(forwardSign, MathF.Abs(forward) < 0.5f ? 0f : MathF.Sign(forward));
            Assert.Equal(sideSign, MathF.Abs(side) < 0.5f ? 0f : MathF.Sign(side));
            // The way the body goes agrees with the world: backwards is against the view.
            Assert.Equal(forwardSign, MathF.Abs(Vector3.Dot(moved, ViewForward(cam))) < 0.5f ? 0f : MathF.Sign(Vector3.Dot(moved, ViewForward(cam))));
        }
        else Assert.True(forward > 0f && MathF.Abs(side) < 0.5f, $"a run goes forward: {forward}, {side}");
    }
}
