using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Kit.Characters;
using Marrowfield.Tests.Menu;

namespace Marrowfield.Tests.Battle;

public class BattleBackTests
{
    [Fact]
    public void Escape_pauses_the_fight_and_the_next_press_closes_the_pause_once()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.Host.PressKey(Key.Escape);
        game.Host.RunFrames(FocusNavigator.EmptyRetryFrames);
        Assert.True(game.Shown("PausePanel"));
        Assert.Equal("PausePanel/Window/Resume", game.Host.Runtime.Navigator.Focused is { } f ? HeadlessHost.PathOf(f.GameObject) : null);

        // The back key closes the panel; the same press must not pause again.
        game.Host.PressKey(Key.Escape);
        game.Host.RunFrames(2);
        Assert.False(game.Shown("PausePanel"));
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void Back_leaves_the_victory_panel_alone()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.WinToThePanel();
        game.Host.PressKey(Key.Escape);
        game.Host.PressGamepadButton(GamepadButton.East);
        game.Host.RunFrames(2);
        Assert.True(game.Shown("GameCompletePanel"));
        Assert.False(game.Shown("PausePanel"));
    }

    [Theory]
    [InlineData("PausePanel")]
    [InlineData("GameCompletePanel")]
    [InlineData("GameFailPanel")]
    public void Tab_and_the_directions_reach_every_button_of_each_battle_panel(string panel)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        if (panel == "PausePanel") game.Host.PressKey(Key.Escape);
        else if (panel == "GameCompletePanel") game.WinLevel();
        else game.Game.SpawnedPlayer!.GetComponent<Health>()!.TakeDamage(10000f);
        game.Until($"the {panel} shows", () => game.Shown(panel), TestGame.LoadSeconds);
        game.Host.RunFrames(FocusNavigator.EmptyRetryFrames);

        var pad = new PadPlayer(game.Host);
        Assert.StartsWith(panel + "/", pad.Focused);
        var inReach = pad.InReach();
        foreach (var b in game.Host.Get(panel).GetComponentsInChildren<Button>())
            if (b.Interactable && b.IsActiveAndEnabled) Assert.Contains(HeadlessHost.PathOf(b.GameObject), inReach);
        Assert.Equal(inReach.ToHashSet(), pad.TabRound().ToHashSet());
        Assert.Equal(inReach.ToHashSet(), pad.ReachableByDirections());
    }
}
