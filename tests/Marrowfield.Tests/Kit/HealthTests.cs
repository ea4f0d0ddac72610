/*
 * Drives Health in a headless world and checks that one death is reported once, however much
 * damage follows it. The first test damages a character directly and logs the hook and both events
 * into one shared list, which exposes their order. The second lets the player's held trigger do
 * the damage and counts the events.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Kit;

public class HealthTests
{
    private sealed class CountingHealth : Health
    {
        public readonly List<string> Order = new();
        protected override void OnDeathNotified() => Order.Add($"hook dead={IsDead} value={Value}");
    }

    [Fact]
    public void A_character_is_notified_once_per_death_in_order_and_again_after_revival()
    {
        using var world = new KitWorld();
        world.Floor();
        var go = new Template("Target", () =>
        {
            var root = new GameObject("Target");
            root.AddComponent<Actor>();
            root.AddComponent<CountingHealth>().SetMax(50f);
            root.AddComponent<CharacterMotor>();
            return root;
        }).Instantiate();
        var health = go.GetComponent<CountingHealth>()!;
        // Sampling the living list inside the event shows that the motor is still listed when
        // DeathNotified runs, although the hook has already seen IsDead; it is gone after the next
        // step.
        health.DeathNotified += h => health.Order.Add($"event living={LivingCharacters.All.Contains(go.GetComponent<CharacterMotor>()!)}");
        health.Died += _ => health.Order.Add("died");
        world.Host.Step();

        // 50 - 30 leaves 20, and the second hit stops at 0, not -10. The third hit and Kill reach
        // a dead character and must add no entries.
        health.TakeDamage(30f);
        health.TakeDamage(30f);
        health.TakeDamage(30f);
        health.Kill();
        world.Host.Step();

        Assert.Equal(new[] { "hook dead=True value=0", "event living=True", "died" }, health.Order);
        Assert.DoesNotContain(go.GetComponent<CharacterMotor>()!, LivingCharacters.All);
        Assert.False(go.GetComponent<CapsuleCollider>()!.Enabled);

        health.Revive();
        Assert.Equal(50f, health.Value);
        Assert.Contains(go.GetComponent<CharacterMotor>()!, LivingCharacters.All);
        health.TakeDamage(float.NaN);
        health.TakeDamage(-5f);
        Assert.False(health.IsDead);
        health.TakeDamage(80f);
        // NaN and negative damage changed nothing, so only the 80 against 50 health kills: three
        // entries per death, 3 + 3 = 6.
        Assert.Equal(6, health.Order.Count);
    }

    [Fact]
    public void A_zombie_shot_to_death_by_a_stream_of_bullets_dies_exactly_once()
    {
        using var world = new KitWorld();
        world.Floor();
        world.Player(Vector3.Zero);
        var zombie = world.Zombie(new Vector3(0, 0, 6f));
        world.Host.Step();
        world.FixedCamera(new Vector3(0.5f, 1.9f, -2.5f), zombie.Transform.Find("Hips/Spine/Chest")!.Position);
        var health = zombie.GetComponent<Health>()!;
        int notified = 0, died = 0;
        health.DeathNotified += _ => notified++;
        health.Died += _ => died++;

        world.Host.SetMouseButton(MouseButton.Left, true);
        world.Host.RunSeconds(3f);

        Assert.True(health.IsDead);
        Assert.Equal(1, notified);
        Assert.Equal(1, died);
    }
}
