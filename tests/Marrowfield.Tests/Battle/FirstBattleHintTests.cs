using Marrowfield.Engine;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Game.Battle;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Tests.Battle;

public class FirstBattleHintTests
{
    private static string HintPath => $"{BattleHudBuilder.RootName}/{HintPanel.RootName}";

    private static bool HintShown(TestGame game) => game.Host.Find(HintPath)?.ActiveInHierarchy == true;

    [Fact]
    public void The_hint_shows_on_level_one_until_a_shot_and_a_kill_then_never_again()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.Host.RunSeconds(0.2f);
        Assert.True(HintShown(game));
        string[] keys = Enumerable.Range(0, HintPanel.Captions.Length).Select(i => game.Text($"{HintPath}/Key{i}")).ToArray();
        Assert.Equal(new[] { "W A S D", "Mouse Right", "Mouse Left", "R" }, keys[..4]);
        Assert.False(string.IsNullOrWhiteSpace(keys[4]));

        game.Game.OnGamePause();
        game.Host.Step();
        Assert.False(HintShown(game), "the pause panel covers the hint");
        game.Game.OnGameResume();
        game.Host.Step();
        Assert.True(HintShown(game));

        // A kill without a shot of the player's, then a shot: only both together end the hint.
        game.WaitForWave();
        game.Kill(1);
        game.Host.RunSeconds(1f);
        Assert.True(HintShown(game));
        var shooter = game.Game.SpawnedPlayer!.GetComponent<Shooter>()!;
        game.Host.SetMouseButton(MouseButton.Left, true);
        Assert.True(game.Host.RunUntil(() => shooter.ShotsFired > 0, 1f));
        game.Host.SetMouseButton(MouseButton.Left, false);
        game.Host.RunSeconds(FirstBattleHint.FadeSeconds + 0.1f);
        Assert.False(HintShown(game));
        Assert.Contains("FirstBattleHintSeen", File.ReadAllText(Path.Combine(game.Dir, "preferences.json")));

        game.Game.OnGameRestart();
        Assert.True(game.Host.RunUntil(() => GameManager.Instance is { SpawnedPlayer: not null }, 20f));
        game.Host.RunSeconds(0.5f);
        Assert.False(HintShown(game), "the hint came back after it was seen");
    }

    [Fact]
    public void The_low_health_warning_stays_clear_of_the_hint()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.Host.RunSeconds(0.2f);
        Assert.True(HintShown(game));
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        hero.Health!.TakeDamage(hero.Health.Max * 0.8f);
        game.Host.RunSeconds(0.5f);
        var low = game.Host.Get(BattleHudBuilder.RootName).GetComponent<BattleHud>()!.Feedback.LowHealth;
        Assert.True(low.GameObject.ActiveInHierarchy);
        var hint = game.Host.Find(HintPath)!.GetComponent<UiRect>()!.ScreenBox;
        var overlap = low.Rect.ScreenBox.Intersect(hint);
        Assert.True(overlap.Width * overlap.Height == 0f, $"the warning {low.Rect.ScreenBox} is under the hint {hint}");
    }

    [Fact]
    public void The_hint_names_the_keys_as_bound_and_stays_off_other_levels()
    {
        using (var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetString("Binding.Reload.Key", "Key:T") }))
        {
            game.Play(0);
            game.Host.RunSeconds(0.2f);
            Assert.Equal("T", game.Text($"{HintPath}/Key3"));
        }
        using (var game = TestGame.Boot(new() { RecordAdverts = true }))
        {
            game.Play(1);
            game.Host.RunSeconds(0.5f);
            Assert.False(HintShown(game));
        }
    }
}
