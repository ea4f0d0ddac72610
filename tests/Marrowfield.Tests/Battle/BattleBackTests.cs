/*
 * Plays battles headlessly and checks how keyboard, mouse and gamepad input moves between the
 * fight, the pause panel, the controls opened from it and the end panels. Each test boots its own
 * game, starts the level at index 0, brings up the state it needs, then sends input and runs a few
 * frames before it looks. Results are read from three places: which panel shows, where the
 * navigator's focus lies, and the static GameTime.Scale, which is 1 while the fight runs.
 */
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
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
        // Gives the navigator its own retry wait, so that the focus has landed on the new panel
        // before it is read.
        game.Host.RunFrames(FocusNavigator.EmptyRetryFrames);
        Assert.True(game.Shown("PausePanel"));
        Assert.Equal("PausePanel/Window/Resume", game.Host.Runtime.Navigator.Focused is { } f ? HeadlessHost.PathOf(f.GameObject) : null);

        // The back key closes the panel; the same press must not pause again.
        game.Host.PressKey(Key.Escape);
        // Two frames rather than one, so a press that closed the panel and was then handled again
        // as a pause would show up here.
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
        // Each panel is reached by its own route: a key press, a won level, or a blow far larger
        // than the hero's health.
        if (panel == "PausePanel") game.Host.PressKey(Key.Escape);
        else if (panel == "GameCompletePanel") game.WinLevel();
        else game.Game.SpawnedPlayer!.GetComponent<Health>()!.TakeDamage(10000f);
        game.Until($"the {panel} shows", () => game.Shown(panel), TestGame.LoadSeconds);
        game.Host.RunFrames(FocusNavigator.EmptyRetryFrames);

        var pad = new PadPlayer(game.Host);
        Assert.StartsWith(panel + "/", pad.Focused);
        var inReach = pad.InReach();
        // Buttons that are switched off or cannot be pressed are passed over; the rest must be
        // among those in reach.
        foreach (var b in game.Host.Get(panel).GetComponentsInChildren<Button>())
            if (b.Interactable && b.IsActiveAndEnabled) Assert.Contains(HeadlessHost.PathOf(b.GameObject), inReach);
        // Compared as sets, so order and repeats do not matter, but a button that Tab reaches and
        // the directions do not, or the reverse, fails.
        Assert.Equal(inReach.ToHashSet(), pad.TabRound().ToHashSet());
        Assert.Equal(inReach.ToHashSet(), pad.ReachableByDirections());
    }

    /// <summary>
    /// Gives the path of the focused object, or null when nothing has the focus, so a comparison
    /// fails with a readable message instead of throwing.
    /// </summary>
    private static string? Focused(TestGame game) => game.Host.Runtime.Navigator.Focused is { } f ? HeadlessHost.PathOf(f.GameObject) : null;

    /// <summary>
    /// The first value picks how the controls are opened, the second how they are left, which
    /// covers all four pairings.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Back_from_the_controls_opened_on_the_pause_panel_returns_to_the_pause_panel(bool byMouse, bool pad)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.Host.PressKey(Key.Escape);
        game.Until("the pause panel shows", () => game.Shown("PausePanel"));
        game.Host.RunFrames(FocusNavigator.EmptyRetryFrames);
        if (byMouse) game.Click("PausePanel/Window/Controls");
        else
        {
            // One step right reaches Controls only from Resume, where the focus starts, hence the
            // wait for the focus above.
            game.Host.PressKey(Key.Right);
            Assert.Equal("PausePanel/Window/Controls", Focused(game));
            game.Host.PressKey(Key.Enter);
        }
        game.Host.RunFrames(2);
        Assert.True(game.Shown("ControlsCanvas"));

        if (pad) game.Host.PressGamepadButton(GamepadButton.East);
        else game.Host.PressKey(Key.Escape);
        game.Host.RunFrames(2);
        Assert.False(game.Shown("ControlsCanvas"));
        Assert.True(game.Shown("PausePanel"));
        // Leaving the controls must not resume the fight: time keeps its paused scale and the game
        // still reports no fighting.
        Assert.Equal(GameManager.PausedTimeScale, GameTime.Scale);
        Assert.False(game.Game.Fighting);
        // The next back resumes, once.
        game.Host.PressKey(Key.Escape);
        game.Host.RunFrames(2);
        Assert.False(game.Shown("PausePanel"));
        Assert.Equal(1f, GameTime.Scale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_pauses_between_the_end_of_the_level_and_its_panel(bool won)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        if (won) game.WinLevel();
        else game.Game.SpawnedPlayer!.GetComponent<Health>()!.TakeDamage(10000f);
        game.Host.RunFrames(2);
        Assert.False(game.ShownIfBuilt("BattleHud/PauseButton"), "the pause button still shows after the end");
        // Pressed in the gap after the level is decided and before its panel shows, when a pause
        // could still slip in.
        game.Host.PressKey(Key.Escape);
        game.Host.PressGamepadButton(GamepadButton.Start);
        game.Host.RunFrames(2);
        Assert.False(game.Shown("PausePanel"), "the pause panel opened after the level ended");
        Assert.Equal(1f, GameTime.Scale);

        string panel = won ? "GameCompletePanel" : "GameFailPanel";
        game.Until($"the {panel} shows", () => game.Shown(panel), GameManager.VictoryWaitSeconds + 0.5f);
        Assert.False(game.Shown("PausePanel"));
    }

    [Fact]
    public void The_first_Enter_on_the_victory_panel_after_a_mouse_move_presses_where_the_focus_starts()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        // The player used the mouse in the menu; the fight captures the pointer, so the ring stays hidden.
        game.Host.MoveMouse(new System.Numerics.Vector2(640, 300));
        game.Host.Step();
        game.Play(0);
        game.WinLevel();
        // Waits only just past the victory delay, so the Enter below comes soon after the panel
        // opens.
        game.Until("the victory panel shows", () => game.Shown("GameCompletePanel"), GameManager.VictoryWaitSeconds + 0.1f);
        game.Host.RunFrames(FocusNavigator.EmptyRetryFrames);
        Assert.False(game.Host.Runtime.Navigator.RingShown);

        game.Host.PressKey(Key.Enter);
        // Either sign proves that a button acted: a scene waiting to load, or the loading screen
        // already up.
        Assert.True(game.Host.Runtime.SceneManager.Pending is not null || Marrowfield.Game.Campaign.LoadingScreen.Instance is not null,
            $"the first Enter did not press anything; the focus is on {Focused(game)}");
    }
}
