using Marrowfield.Engine;
using Marrowfield.Game.Battle;

namespace Marrowfield.Tests.Battle;

public class AutopilotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_autopilot_wins_the_first_levels_with_the_starting_weapon(int level)
    {
        using var game = BattleHost.Boot(seed: 5);
        game.Play(level);
        var input = game.Game.SpawnedPlayer!.GetComponent<BattleInput>()!;
        input.Pilot = new Autopilot();
        float start = GameTime.Now;
        Assert.True(game.Host.RunUntil(() => game.Game.isGameComplete || game.Game.isGameFailed, 240f), $"still fighting wave {game.Game.CurrentWave}");
        Assert.True(game.Game.isGameComplete, $"lost on wave {game.Game.CurrentWave + 1}");
        Console.WriteLine($"level {level + 1}: {game.Game.WonAt - start:0.0} s, health {input.GetComponent<Marrowfield.Kit.Characters.Health>()!.Value:0}");
    }
}
