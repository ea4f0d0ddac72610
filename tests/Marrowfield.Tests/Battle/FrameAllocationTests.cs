using System.Runtime;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Battle;

/// <summary>Steady frames allocate nothing on the main thread: a minute of battle and a minute of main menu.</summary>
public class FrameAllocationTests
{
    private const int MinuteOfFrames = 3600;

    [Theory]
    [InlineData(5, 2, false, false)]
    // Brutes and runners too.
    [InlineData(3, 9, false, false)]
    // With captions, aim assist for the mouse, another palette and a calm view.
    [InlineData(3, 9, true, false)]
    // Every kill drops a pickup, laid, taken and gone over and over.
    [InlineData(5, 2, false, true)]
    public void A_minute_of_battle_after_the_first_wave_allocates_nothing_a_frame_but_where_a_wave_ends(int seed, int level, bool access, bool everyKillDrops)
    {
        using var game = TestGame.Boot(new()
        {
            RecordAdverts = true, Seed = seed, Stored = access ? p =>
            {
                p.SetInt("Captions", 1);
                p.SetInt("AimAssist", 1);
                p.SetInt("IndicatorPalette", 3);
                p.SetInt("ReduceMotion", 1);
            }
            : null,
        });
        game.Play(level);
        // The level's waves over and over, so the fight outlasts the minute; drawn again for the longer level.
        var entry = game.Spawner._Levels[game.Game.SelectedLevel];
        var waves = new List<LevelManager.Waves>();
        for (int i = 0; i < 20; i++) waves.AddRange(entry._Waves);
        entry._Waves = waves.ToArray();
        game.Spawner.PlanLevel(game.Game.SelectedLevel);
        game.Game.SpawnedPlayer!.GetComponent<Health>()!.SetMax(1e9f);
        if (everyKillDrops) PickupDrops.Instance!.DropChance = 1f;
        game.Fly(new PerfectPilot());
        game.WaitForWave();
        game.Host.RunSeconds(1f);

        int wavesAtStart = game.Spawner.WavesCreated, killsAtStart = game.Game.MatchKills;
        var allocating = new List<string>();
        for (int frame = 0; frame < MinuteOfFrames; frame++)
        {
            int wave = game.Game.CurrentWave, created = game.Spawner.WavesCreated;
            // The pilot stands its ground, so now and then a pickup comes to its feet to be taken.
            if (everyKillDrops && frame % 300 == 0) PickupDrops.Instance!.Drop(PickupKind.Ammo, game.Game.SpawnedPlayer.Transform.Position);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var (compiled, collections) = (JitInfo.GetCompiledMethodCount(currentThread: true), GC.CollectionCount(0));
            game.Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The frame that wins a wave starts the timed routine of the next one.
            if (bytes > 0 && game.Game.CurrentWave == wave && game.Spawner.WavesCreated == created)
                allocating.Add(Allocated(frame, bytes, compiled, collections));
        }

        Assert.False(game.Game.isGameComplete || game.Game.isGameFailed);
        Assert.True(game.Spawner.WavesCreated >= wavesAtStart + 2, $"{game.Spawner.WavesCreated - wavesAtStart} waves came");
        Assert.True(game.Game.MatchKills >= killsAtStart + 8, $"{game.Game.MatchKills - killsAtStart} kills");
        Assert.Empty(allocating);
        if (everyKillDrops) Assert.True(PickupDrops.Instance!.Laid > 0 && PickupDrops.Instance.Taken > 0, $"{PickupDrops.Instance.Laid} laid, {PickupDrops.Instance.Taken} taken");
    }

    [Fact]
    public void A_minute_in_the_main_menu_allocates_nothing_a_frame()
    {
        using var menu = TestGame.Boot();
        menu.Host.RunSeconds(2f);
        var allocating = new List<string>();
        for (int frame = 0; frame < MinuteOfFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var (compiled, collections) = (JitInfo.GetCompiledMethodCount(currentThread: true), GC.CollectionCount(0));
            menu.Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add(Allocated(frame, bytes, compiled, collections));
        }
        Assert.Empty(allocating);
    }

    // What else the frame did, which tells a steady cost from a one-off: code compiled for the first
    // time (its types loaded) or a collection run.
    private static string Allocated(int frame, long bytes, long compiledBefore, int collectionsBefore) =>
        $"frame {frame}: {bytes} B ({JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore} methods compiled, {GC.CollectionCount(0) - collectionsBefore} collections)";
}
