/*
 * Proves that a used pose and animator, once reset, carry nothing over from their earlier life.
 * Two figures of the same look are built; one is played through movement, triggers and death, then
 * reset, and both are given identical input while their joints are compared. Triggers and
 * parameters go into the animator, and the pose reads them when evaluated to move the rig's
 * joints.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Game.KitArena;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Kit;

public class PoseRecyclingTests
{
    [Fact]
    public void A_reset_pose_and_animator_move_a_figure_exactly_as_new_ones_move_another()
    {
        using var world = new KitWorld();
        var (usedRig, usedAnimator, usedPose) = Figure();
        var (newRig, newAnimator, newPose) = Figure();

        // A full life first: strafing with a gun, aiming, shot at, a victory, then dying.
        Play(usedAnimator, usedPose, frames: 90, speed: 3f, side: 2f, dead: false, armed: true);
        usedAnimator.SetTrigger(AnimatorParameters.HitId);
        usedAnimator.SetTrigger(AnimatorParameters.VictoryId);
        Play(usedAnimator, usedPose, frames: 30, speed: 1f, side: -1f, dead: false, armed: true);
        Play(usedAnimator, usedPose, frames: 90, speed: 0f, side: 0f, dead: true, armed: false);

        usedAnimator.Reset();
        usedPose.Reset();
        Assert.Equal(0, usedPose.Footfalls);
        // Forward speed goes 2, 3, 4 and side speed 0, 0.5, 1. Nothing is reset between rounds, so
        // a small leftover can build up and show.
        for (int step = 0; step < 3; step++)
        {
            Play(usedAnimator, usedPose, frames: 40, speed: 2f + step, side: 0.5f * step, dead: false, armed: false);
            Play(newAnimator, newPose, frames: 40, speed: 2f + step, side: 0.5f * step, dead: false, armed: false);
            Assert.Equal(newPose.Footfalls, usedPose.Footfalls);
            for (int j = 0; j < (int)RigJoint.Count; j++)
            {
                var a = usedRig[(RigJoint)j];
                var b = newRig[(RigJoint)j];
                // A joint missing from either rig is skipped.
                if (a is null || b is null) continue;
                // Equality is exact: any leftover in phase or blending that alters a joint fails
                // the test.
                Assert.Equal(b.LocalRotation, a.LocalRotation);
                Assert.Equal(b.LocalPosition, a.LocalPosition);
            }
        }
    }

    private static (Rig, CharacterAnimator, ProceduralPose) Figure()
    {
        var root = new GameObject("Figure");
        KitFigure.Build(root, KitCharacters.WalkerLook);
        var rig = root.AddComponent<Rig>();
        // The joints must exist before they are cached, hence after Build. The pose shares the
        // returned animator, which is how the settings made in Play reach it.
        rig.EnsureCached();
        var animator = new CharacterAnimator();
        return (rig, animator, new ProceduralPose(rig, animator));
    }

    private static void Play(CharacterAnimator animator, ProceduralPose pose, int frames, float speed, float side, bool dead, bool armed)
    {
        // Total speed is the length of the two parts: forward 3 and side 2 give about 3.61. The
        // values are set once and hold for all the frames.
        animator.SetFloat(AnimatorParameters.SpeedId, MathF.Sqrt(speed * speed + side * side));
        animator.SetFloat(AnimatorParameters.ForwardSpeedId, speed);
        animator.SetFloat(AnimatorParameters.SideSpeedId, side);
        animator.SetBool(AnimatorParameters.IsDeadId, dead);
        animator.SetBool(AnimatorParameters.IsUsingWeaponId, armed);
        animator.SetBool(AnimatorParameters.IsAimingId, armed);
        for (int i = 0; i < frames; i++) pose.Evaluate(1f / 60f);
    }
}
