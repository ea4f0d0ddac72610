/*
 * Checks how character motors behave against scenery, against each other and under a subclass. The
 * tests build a world, set input axes or call Move, step the host and then read the motor's
 * position. Collision is checked after every frame in the crowd test, since an overlap might last
 * for one frame only. The later tests share a bare walker template that takes the motor type as a
 * parameter.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Game.Battle;
using Marrowfield.Game.KitArena;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Kit;

public class MotorTests
{
    [Fact]
    public void No_character_ends_a_frame_inside_a_static_collider_even_in_a_pushing_crowd()
    {
        using var world = new KitWorld(seed: 5);
        world.Floor();
        // A pocket in a corner with a crate and a turned pillar; the player runs into the corner.
        world.Wall(new Vector3(0, 1.5f, 10f), new Vector3(20f, 3f, 0.5f));
        // Its inner face is at x = 9.75, so the zombie placed later at x = 9.9 starts inside it.
        world.Wall(new Vector3(10f, 1.5f, 0), new Vector3(0.5f, 3f, 20f));
        world.Wall(new Vector3(7f, 0.6f, 7.5f), new Vector3(1.2f, 1.2f, 1.2f)).Transform.EulerAngles = new Vector3(0, 30f, 0);
        world.Wall(new Vector3(5f, 1.5f, 8.5f), new Vector3(0.8f, 3f, 0.8f)).Transform.EulerAngles = new Vector3(0, 45f, 0);
        var player = world.Player(new Vector3(6f, 0, 6f));
        for (int i = 0; i < 24; i++)
        {
            // The test for 3 comes first, so 0 and 15 are runners although 5 divides them. Of the
            // 24, 8 are runners, 3 brutes (5, 10, 20) and 13 walkers.
            var kind = i % 3 == 0 ? ZombieTunings.Runner : i % 5 == 0 ? ZombieTunings.Brute : ZombieTunings.Walker;
            // Rows of six, 2.5 apart, run from (-8, -8) to (4.5, -0.5). Zero damage keeps the
            // player alive and pushing for the full 15 seconds.
            world.Zombie(new Vector3(-8f + (i % 6) * 2.5f, 0, -8f + (i / 6) * 2.5f), kind with { AttackDamage = 0f });
        }
        // One spawned overlapping a wall is pushed out on its first frame.
        world.Zombie(new Vector3(9.9f, 0, 2f), ZombieTunings.Walker);
        world.Host.SetAxis("Horizontal", 1f);
        world.Host.SetAxis("Vertical", 1f);
        world.Host.HoldKey(Key.LeftShift);

        for (int frame = 0; frame < 60 * 15; frame++)
        {
            world.Host.Step();
            var inside = KitWorld.InsideScenery();
            Assert.True(inside is null, $"frame {frame}: {inside?.GameObject.Name} at {inside?.Position}");
        }
        var p = player.GetComponent<CharacterMotor>()!.Position;
        // The player starts at 6 on both axes, so passing 7 shows real progress into the corner,
        // and 9.8 bounds it near the wall faces at 9.75.
        Assert.True(p.X < 9.8f && p.Z < 9.8f && p.X > 7f && p.Z > 7f, $"player at {p}");
    }

    [Fact]
    public void Characters_fall_to_the_ground_and_step_onto_low_ledges()
    {
        using var world = new KitWorld();
        world.Floor();
        // The ledge's top is at y = 0.2 and it spans z = 2 to 4, so stopping once z passes 3
        // leaves the player standing on it.
        world.Wall(new Vector3(0, 0.1f, 3f), new Vector3(3f, 0.2f, 2f));
        var player = world.Player(new Vector3(0, 3f, 0));
        var motor = player.GetComponent<CharacterMotor>()!;
        world.Host.RunSeconds(1.5f);
        Assert.True(motor.IsGrounded);
        Assert.Equal(0f, motor.Position.Y, 3);

        world.Host.SetAxis("Vertical", 1f);
        world.Host.RunUntil(() => motor.Position.Z > 3f, 3f);
        Assert.Equal(0.2f, motor.Position.Y, 2);
    }

    [Fact]
    public void Two_characters_on_one_spot_part_the_same_way_in_every_world_of_a_seed()
    {
        var first = PartFromOneSpot();
        // Objects made in between change the hash codes the runtime hands out next, as a longer
        // data folder name did once; who the characters are must not.
        for (int i = 0; i < 7; i++) _ = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(new object());
        var second = PartFromOneSpot();
        // The comparison is exact, with no tolerance, so any dependence on object identity that
        // shifts a position fails it.
        Assert.Equal(first, second);
        // Needed as well, because two walkers that never moved would also match between the runs.
        Assert.True(Vector3.Distance(first.A, first.B) > 0.5f, $"still together at {first.A} and {first.B}");
    }

    // Two walkers made on the same spot, and where they stand a second later.
    private static (Vector3 A, Vector3 B) PartFromOneSpot()
    {
        // Each call gets a fresh world with the same default seed, disposed only after both
        // positions have been read.
        using var world = new KitWorld();
        world.Floor();
        var walker = Walker<CharacterMotor>();
        var a = walker.Instantiate().GetComponent<CharacterMotor>()!;
        var b = walker.Instantiate().GetComponent<CharacterMotor>()!;
        world.Host.RunSeconds(1f);
        return (a.Position, b.Position);
    }

    // A walker's figure with health and a motor of the given kind.
    private static Template Walker<TMotor>() where TMotor : CharacterMotor, new() => new("Walker", () =>
    {
        var root = new GameObject("Walker");
        KitFigure.Build(root, KitCharacters.WalkerLook);
        root.AddComponent<Health>();
        root.AddComponent<TMotor>();
        return root;
    });

    private sealed class FrozenMotor : CharacterMotor
    {
        public int Updates;
        /// <summary>
        /// The base method is not called, so the kit's own animator values are never written; only
        /// the calls are counted.
        /// </summary>
        protected override void UpdateAnimator() => Updates++;
    }

    [Fact]
    public void A_motor_that_overrides_the_animator_update_can_skip_the_kits_part()
    {
        using var world = new KitWorld();
        world.Floor();
        var go = Walker<FrozenMotor>().Instantiate();
        var motor = go.GetComponent<FrozenMotor>()!;
        motor.Move(Vector3.UnitZ, 3f);
        world.Host.RunSeconds(1f);
        // One update per frame at 60 frames a second. Speed stays 0 in the animator while the
        // single Move call still carries the body beyond 2 of its possible 3 units.
        Assert.Equal(60, motor.Updates);
        Assert.Equal(0f, motor.Animator.GetFloat(AnimatorParameters.Speed));
        Assert.True(motor.Position.Z > 2f);
    }
}
