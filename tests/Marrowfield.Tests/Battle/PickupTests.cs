/*
 * Tests pickups on the running battle scene, from the kill that drops one to its being taken or
 * running out. StartFighting boots a seeded game and waits for the first wave; a test then kills
 * zombies or lays a pickup itself through PickupDrops. A pickup that is gone is an inactive
 * object, not a missing one, so the tests read ActiveSelf and Lying filters on it. The seed test
 * plays the same wave in two separate games and compares what fell.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Battle;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Tests.Battle;

/// <summary>Pickups on the real battle scene: a kill drops one, walking over it takes it within the limits, it goes after its time.</summary>
public class PickupTests
{
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void A_kill_drops_a_pickup_where_the_zombie_fell_as_often_as_the_chance_says(float chance, int dropped)
    {
        using var game = StartFighting();
        var drops = PickupDrops.Instance!;
        // At 1 or 0 the outcome does not hang on the random draw, so the count is certain.
        drops.DropChance = chance;
        var zombie = game.Standing()[0];
        // Vector3 is a value, so this keeps the place of the fall whatever happens to the body
        // afterwards.
        var fell = zombie.Transform.Position;
        zombie.TakeDamage(zombie.Max * 10f, game.Game.SpawnedPlayer);
        game.Host.Step();

        var lying = Lying(drops);
        Assert.Equal(dropped, lying.Count);
        foreach (var pickup in lying) Assert.True(Vector3.Distance(fell, pickup.Transform.Position) < 0.01f, $"lies at {pickup.Transform.Position}, fell at {fell}");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void The_same_seed_drops_the_same_pickups_from_the_same_kills(int seed)
    {
        string first = DropsOfTheFirstWave(seed);
        Assert.NotEqual("", first);
        Assert.Equal(first, DropsOfTheFirstWave(seed));
    }

    /// <summary>
    /// Rounds of -1 leave the magazine as it is. The row at 0.9 shows the cap: the pack would lift
    /// health past full, so it ends at 1.
    /// </summary>
    public static TheoryData<PickupKind, float, int, float, bool> WalkOvers => new()
    {
        // Kind, health left as a share, rounds left, the health share after, taken.
        { PickupKind.Health, 0.5f, -1, 0.5f + PickupTuning.HealthPackFraction, true },
        { PickupKind.Health, 0.9f, -1, 1f, true },
        { PickupKind.Health, 1f, -1, 1f, false },
        { PickupKind.Ammo, 1f, 3, 1f, true },
        { PickupKind.Ammo, 1f, 0, 1f, true },
        { PickupKind.Ammo, 1f, -1, 1f, false },
    };

    [Theory]
    [MemberData(nameof(WalkOvers))]
    public void Walking_over_a_pickup_fills_what_it_gives_within_the_limits_and_a_full_player_leaves_it(
        PickupKind kind, float healthShare, int rounds, float healthAfter, bool taken)
    {
        using var game = StartFighting();
        var player = game.Game.SpawnedPlayer!;
        var health = player.GetComponent<Health>()!;
        var gun = player.GetComponent<Inventory>()!.Current!;
        // The damage is the missing share: for 0.9 a tenth of the maximum is taken.
        if (healthShare < 1f) health.TakeDamage(health.Max * (1f - healthShare));
        if (rounds >= 0) gun.Ammo = rounds;
        // Flattened and brought to length 1, so that the dot product below gives metres walked.
        var ahead = Vector3.Normalize(Flat(Camera.Main!.Transform.Forward));
        var start = player.Transform.Position;
        var pickup = PickupDrops.Instance!.Drop(kind, start + ahead * 3f);
        game.Host.Step();
        // At 3 m the pickup must be out of reach, or the walk would prove nothing.
        Assert.True(pickup.GameObject.ActiveSelf, "taken before the player walked");

        game.Host.HoldKey(Key.W);
        // Measures progress along the line to the pickup, so drifting sideways does not count.
        game.Until("the player walks over the pickup", () => Vector3.Dot(player.Transform.Position - start, ahead) >= 3f, 5f);
        game.Host.ReleaseKey(Key.W);
        game.Host.Step();

        Assert.Equal(taken, !pickup.GameObject.ActiveSelf);
        Assert.Equal(healthAfter, health.Fraction, 3);
        // Holds for all rows: an emptied magazine is refilled, and the others were full from the
        // start.
        Assert.Equal(gun.ClipSize, gun.Ammo);
        Assert.Equal(taken, game.Shown("BattleHud/PickupCue"));
        if (taken) Assert.Equal(kind == PickupKind.Health ? PickupCue.HealthText : PickupCue.AmmoText, game.Text("BattleHud/PickupCue"));
    }

    [Fact]
    public void A_pickup_lies_for_its_time_and_then_goes()
    {
        using var game = StartFighting();
        var player = game.Game.SpawnedPlayer!;
        // The zombies' brains are still on, so the player needs enough health to outlast the wait.
        player.GetComponent<Health>()!.SetMax(1e9f);
        var pickup = PickupDrops.Instance!.Drop(PickupKind.Ammo, player.Transform.Position + new Vector3(0f, 0f, 6f));

        // Looks half a second before the end of the lifetime and, one second later, half a second
        // after it.
        game.Host.RunSeconds(PickupTuning.LifetimeSeconds - 0.5f);
        Assert.True(pickup.GameObject.ActiveSelf, "gone early");
        game.Host.RunSeconds(1f);
        Assert.False(pickup.GameObject.ActiveSelf, "still lying after its time");
    }

    // Which kills of the first wave dropped what, with half the kills dropping.
    private static string DropsOfTheFirstWave(int seed)
    {
        using var game = StartFighting(seed);
        var drops = PickupDrops.Instance!;
        drops.DropChance = 0.5f;
        var said = new List<string>();
        var standing = game.Standing();
        for (int i = 0; i < standing.Count; i++)
        {
            int laid = drops.Laid;
            standing[i].TakeDamage(standing[i].Max * 10f, game.Game.SpawnedPlayer);
            // The counter is compared straight after the blow, without a frame between, which ties
            // the drop to this kill. A third zombie that leaves rounds is noted as "2 Ammo".
            if (drops.Laid > laid) said.Add($"{i} {Lying(drops)[^1].Kind}");
        }
        return string.Join(", ", said);
    }

    private static TestGame StartFighting(int seed = 3)
    {
        var game = TestGame.Boot(new() { RecordAdverts = true, Seed = seed });
        game.Play(0);
        game.WaitForWave();
        return game;
    }

    private static List<Pickup> Lying(PickupDrops drops)
    {
        var lying = new List<Pickup>();
        foreach (var pickup in drops.Pickups) if (pickup.GameObject.ActiveSelf) lying.Add(pickup);
        return lying;
    }

    /// <summary>
    /// Drops the height, so a camera looking down still gives a direction along the ground.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
