using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Tests.Battle;

/// <summary>
/// Every level of region 0, played by the perfect pilot, ends (won or lost) within its time limit: no
/// zombie may keep a battle waiting. From the sixth level on the player owns what the economy pays for
/// by then, so he lives to meet every wave. Each level plays on one seed of a rotation, and the seeds on
/// which levels once stalled play again; bench/balance.sh plays every level on many seeds.
/// </summary>
public class EveryBattleEndsTests
{
    private const float TimeLimitSeconds = 600f;
    private const int Levels = 20;
    private const int Seeds = 4;
    private const int EconomyFrom = 5;

    public static TheoryData<int, int> Battles()
    {
        var data = new TheoryData<int, int>();
        for (int level = 0; level < Levels; level++) data.Add(level, 1 + level % Seeds);
        // Battles that never ended: the player pressed into a corner where the path grid saw no free cell
        // round him, or zombies walled off from him, waited on for ever.
        foreach (var (level, seed) in new[] { (2, 7), (4, 7), (5, 10), (14, 6), (19, 3) }) data.Add(level, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void The_battle_ends_within_its_time_limit(int level, int seed)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Seed = seed });
        game.Play(level, save =>
        {
            if (level < EconomyFrom) return;
            var wallet = EconomyLoadout.Apply(save._WeaponData.weapons, save._LevelData.Regions[0].Levels, level);
            Marrowfield.Game.Saves.GlobalValue.Money = wallet.Money;
        });
        game.Fly(new PerfectPilot());
        game.FightToTheEnd(TimeLimitSeconds, $"level {level + 1} on seed {seed} ends");
    }
}
