/*
 * Runs real battles to check the two special zombie kinds by their effects: the crawler's blows
 * and low body, and the exploder's fuse and burst. A test boots its own game, plays level 0 and
 * waits for the wave before it spawns the zombie it is about. Damage is read through the Damaged
 * event of Health, so the listener has to be attached before the blow it should record. Game time
 * advances only when a test steps it, through Until, RunSeconds or Step.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Battle;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class SpecialZombieTests
{
    // Who hurt the player, blow by blow.
    private static List<GameObject?> Blows(TestGame game)
    {
        // The list is returned empty and fills as Damaged fires in later steps, so call this
        // before the action and read the list afterwards.
        var blows = new List<GameObject?>();
        game.Game.SpawnedPlayer!.GetComponent<Health>()!.Damaged += (_, info) => blows.Add(info.Source);
        return blows;
    }

    [Fact]
    public void A_crawler_runs_down_the_player_and_hurts_him()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.WaitForWave();
        var blows = Blows(game);
        var crawler = game.SpawnZombie(ZombieRoster.Of(ZombieKind.Crawler, 0), 9f);
        var brain = crawler.GetComponent<ZombieBrain>()!;

        // Waits for a blow from this very crawler, since the wave's own zombies are about as well
        // and may strike first.
        game.Until("the crawler's blow lands", () => blows.Contains(crawler), 6f, () => $"crawler {brain.State} at {crawler.Transform.Position}");
        Assert.Equal(ZombieTunings.Crawler.MoveSpeed, brain.Tuning.MoveSpeed);
        Assert.Equal(PoseStyle.Crawler, crawler.GetComponent<CharacterMotor>()!.Pose!.Style);
    }

    // A level shot at a standing man's chest passes over a crawler; one at its own height finds it.
    [Theory]
    [InlineData(ZombieKind.Walker, 1.3f, true)]
    [InlineData(ZombieKind.Crawler, 1.3f, false)]
    [InlineData(ZombieKind.Crawler, 1.0f, false)]
    [InlineData(ZombieKind.Crawler, 0.4f, true)]
    public void A_crawler_is_low_enough_to_shoot_over(ZombieKind kind, float height, bool hit)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.WaitForWave();
        var player = game.Game.SpawnedPlayer!.Transform;
        var zombie = game.SpawnZombie(ZombieRoster.Of(kind, 0), 3f);
        // With its brain off the zombie does not chase during the half second below, so it still
        // stands ahead of the player when the ray is built.
        zombie.GetComponent<ZombieBrain>()!.Enabled = false;
        game.Host.RunSeconds(0.5f);

        var at = zombie.Transform.Position;
        // The ray starts 3 units short of the zombie on the player's side, at the given height
        // above the zombie's own position. Its 6 units therefore reach 3 units past the body.
        var from = at - player.Forward * 3f + new Vector3(0, height, 0);
        // Only this zombie's Health, looked up from the part that was struck, counts as found. A
        // ray that ends on another body gives false, just as one that meets nothing.
        bool found = Hitscan.Trace(new Ray(from, player.Forward), 0f, 6f, player, out var h, bodiesOnly: true)
            && h.GameObject.GetComponentInParent<Health>()?.GameObject == zombie;
        Assert.Equal(hit, found);
    }

    // The exploder bursts by the player when it reaches him, or when he comes by one that rests or is
    // stuck; shot first, it bursts where it stands.
    [Theory]
    [InlineData(false, false, 6f, true)]
    [InlineData(false, true, 2f, true)]
    [InlineData(true, false, 12f, false)]
    public void An_exploder_bursts_on_what_is_near_it_and_its_kill_counts(bool shotFirst, bool resting, float ahead, bool playerHurt)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.WaitForWave();
        var blows = Blows(game);
        var exploder = game.SpawnZombie(ZombieRoster.Of(ZombieKind.Exploder, 0), ahead);
        // The neighbour is a second witness of the burst. It stands by the exploder when that is
        // shot 12 units away, and close to the player when the exploder is to burst there.
        var neighbour = game.SpawnZombie(ZombieRoster.Of(ZombieKind.Walker, 0), shotFirst ? ahead : 0.5f, 1.3f);
        var neighbourBlows = new List<GameObject?>();
        neighbour.GetComponent<Health>()!.Damaged += (_, info) => neighbourBlows.Add(info.Source);
        var burst = exploder.GetComponent<ZombieBurst>()!;
        exploder.GetComponent<ZombieBrain>()!.Enabled = !resting;
        // Read before the burst, so the later kills + 1 means that the exploder counts once and
        // the hurt neighbour adds no kill.
        int kills = game.Game.MatchKills;
        game.Host.Step();

        if (shotFirst) exploder.GetComponent<Health>()!.TakeDamage(1000f, game.Game.SpawnedPlayer);
        else game.Until("the exploder lights its fuse", () => burst.Lit, 8f, () => $"exploder at {exploder.Transform.Position}");
        // The wait covers the whole fuse plus half a second of slack, whether the fuse was lit by
        // nearness or the exploder was shot.
        game.Until("the exploder bursts", () => burst.Burst, ZombieTunings.Exploder.FuseSeconds + 0.5f);
        game.Host.Step();

        Assert.Equal(playerHurt, blows.Contains(exploder));
        Assert.Contains(exploder, neighbourBlows);
        Assert.Equal(kills + 1, game.Game.MatchKills);
        Assert.False(exploder.GetComponentInChildren<MeshRenderer>()!.Enabled);
    }
}
