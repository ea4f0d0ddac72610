/*
 * Fires the player's gun in a simulated world through a fixed camera, then reads the zombies'
 * health, the reported shots and the ammunition. Both tests place the bodies, step the host once,
 * aim the camera at a bone of the target and only then press the mouse button. The button state
 * does its work in the frames the host runs afterwards, so the results are read after those.
 */
using System.Numerics;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Game.Battle;
using Marrowfield.Game.KitArena;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Kit;

public class ShootingTests
{
    /// <summary>
    /// With no speed the target stays where the camera was aimed, and 1000 health outlasts the
    /// shots, so damage can be read as a difference.
    /// </summary>
    private static readonly ZombieTuning StandingTarget = ZombieTunings.Walker with { MoveSpeed = 0f, MaxHealth = 1000f, StaggerSeconds = 0f };

    [Theory]
    [InlineData("Chest", false, KitArenaTuning.RifleDamage)]
    [InlineData("Head", false, KitArenaTuning.RifleCriticalDamage)]
    [InlineData("Chest", true, 0f)]
    public void A_shot_through_the_crosshair_deals_the_guns_damage_and_a_head_shot_the_critical(string aimAt, bool wallBetween, float expected)
    {
        using var world = new KitWorld();
        world.Floor();
        var player = world.Player(new Vector3(0, 0, 0));
        var zombie = world.Zombie(new Vector3(0, 0, 8f), StandingTarget);
        // The wall stands at z = 4, between the muzzle side and the zombie at z = 8, and is 4 wide
        // and 3 high, so the line of aim must cross it.
        if (wallBetween) world.Wall(new Vector3(0, 1.5f, 4f), new Vector3(4f, 3f, 0.3f));
        world.Host.Step();
        var joint = zombie.Transform.Find("Hips/Spine/Chest" + (aimAt == "Head" ? "/Head" : ""))!;
        var target = joint.Position + (aimAt == "Head" ? new Vector3(0, 0.12f, 0) : Vector3.Zero);
        world.FixedCamera(new Vector3(0.5f, 1.9f, -2.5f), target);
        var health = zombie.GetComponent<Health>()!;
        var shooter = player.GetComponent<Shooter>()!;
        var shots = new List<ShotResult>();
        shooter.Fired += (_, r) => shots.Add(r);

        // Holding the button for a single step and then running three idle frames shows that one
        // press gives exactly one shot.
        world.Host.SetMouseButton(MouseButton.Left, true);
        world.Host.Step();
        world.Host.SetMouseButton(MouseButton.Left, false);
        world.Host.RunFrames(3);

        Assert.Single(shots);
        Assert.Equal(1000f - expected, health.Value, 3);
        Assert.Equal(aimAt == "Head" && !wallBetween, shots[0].Critical);
        Assert.Equal(wallBetween ? null : health, shots[0].Victim);
        if (wallBetween) Assert.Equal("Wall", shots[0].Collider!.GameObject.Name);
        // The round is spent whatever it hits, the wall included.
        Assert.Equal(KitArenaTuning.RifleClip - 1, player.GetComponent<Inventory>()!.Current!.Ammo);
    }

    [Fact]
    public void Shots_pass_over_corpses_and_effects_are_recycled()
    {
        using var world = new KitWorld();
        world.Floor();
        var player = world.Player(Vector3.Zero);
        var first = world.Zombie(new Vector3(0, 0, 5f), StandingTarget with { MaxHealth = 20f });
        var second = world.Zombie(new Vector3(0, 0, 9f), StandingTarget);
        world.Host.Step();
        world.FixedCamera(new Vector3(0.5f, 1.9f, -2.5f), second.Transform.Find("Hips/Spine/Chest")!.Position);
        world.Host.SetMouseButton(MouseButton.Left, true);
        // The nearer zombie has only 20 health and stands before the one aimed at, so the second
        // can lose health once the first is down.
        world.Host.RunSeconds(6f);

        Assert.True(first.GetComponent<Health>()!.IsDead);
        Assert.True(second.GetComponent<Health>()!.Value < 1000f);
        var effects = world.Host.Find("Shot Effects")!;
        // The button is still held, so the next three seconds add shots while the number of effect
        // objects must stay the same.
        int pooled = effects.Transform.ChildCount;
        world.Host.RunSeconds(3f);
        Assert.Equal(pooled, effects.Transform.ChildCount);
        Assert.True(player.GetComponent<Shooter>()!.ShotsFired > 40);
    }
}
