/*
 * Plays through the controls screen as a user would, by mouse, keyboard or pad, and checks that a
 * rebinding shows in its cell, reaches the preferences file and takes effect in a fight. Most
 * tests open the screen from the settings or from the pause panel, choose a cell, which starts a
 * capture, and then press the new control. Others put damaged or clashing bindings into the store
 * before the start and check what loading makes of them. The helpers at the top turn an action and
 * a slot into a cell path, scroll to it and read its caption.
 */
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Menu.Settings;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Ui;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;
using Marrowfield.Tests.Campaign;

namespace Marrowfield.Tests.Menu;

public class ControlsScreenTests
{
    private const string Screen = "ControlsCanvas";
    private const string Message = "ControlsCanvas/Window/Message";

    /// <summary>
    /// The enum names are also the names of the objects in the list, so Fire and Key give
    /// ".../Content/Fire/Key". Renaming an enum member breaks these paths, and the stored names
    /// such as "Binding.Fire.Key" that the tests spell out.
    /// </summary>
    private static string Cell(PlayerAction action, BindingSlot slot) => $"ControlsCanvas/Window/List/Content/{action}/{slot}";

    /// <summary>Turns the wheel over the list until a cell shows whole, as a player scrolls to it.</summary>
    private static void ScrollTo(TestGame game, string path)
    {
        var view = game.Get("ControlsCanvas/Window/List").GetComponent<UiRect>()!;
        var cell = game.Get(path).GetComponent<UiRect>()!;
        // Y grows downwards, so the cell is whole when its top is not above the view's top and its
        // bottom not below the view's. The loop gives up quietly after 20 notches, and a cell
        // still hidden then shows up as a failure in the caller.
        for (int i = 0; i < 20 && !(cell.ScreenBox.Y >= view.ScreenBox.Y && cell.ScreenBox.Max.Y <= view.ScreenBox.Max.Y); i++)
        {
            // The pointer is put over the list on each pass, because the wheel is meant for what
            // lies under it.
            game.Host.MoveMouse(view.ScreenBox.Center);
            // A cell above the view needs -1 to bring it down; one below needs 1.
            game.Host.ScrollWheel(cell.ScreenBox.Y < view.ScreenBox.Y ? -1 : 1);
            // The frame lets the scroll move the cell before its box is read again.
            game.Host.Step();
        }
    }

    private static void Choose(TestGame game, string path)
    {
        ScrollTo(game, path);
        game.Click(path);
    }

    private static string Caption(TestGame game, string path) => game.Get(path).GetComponentInChildren<Label>()!.Text;

    private static void OpenFromSettings(TestGame game)
    {
        game.OpenControls();
        Assert.True(game.Shown(Screen));
    }

    /// <summary>Plays the selected level from the home screen until its player stands and the loading screen is gone.</summary>
    private static void StartLevel(TestGame game)
    {
        game.PlaySelectedLevel();
        // The player can stand while the loading screen is still up, so the wait for it to go
        // comes second.
        game.Until("the loading screen goes", () => LoadingScreen.Instance is null);
    }

    /// <summary>
    /// Opens the file anew, so it sees what was written and not what the running game holds in
    /// memory. Null means the key is absent, which is how the tests tell a binding left at its
    /// default from a stored one.
    /// </summary>
    private static string? Stored(string dir, string key)
    {
        var store = new PreferenceStore(Path.Combine(dir, "preferences.json"));
        return store.HasKey(key) ? store.GetString(key) : null;
    }

    [Fact]
    public void A_rebinding_is_stored_at_once_restored_at_the_next_start_and_applied_in_battle()
    {
        string dir = TestGame.NewDir();
        // The first game is disposed at the end of this block, before the second starts on the
        // same directory, so the binding can only pass between them through the file.
        using (var game = TestGame.Boot(new() { Dir = dir }))
        {
            OpenFromSettings(game);
            Assert.Equal("Mouse Left", Caption(game, Cell(PlayerAction.Fire, BindingSlot.Key)));
            Choose(game, Cell(PlayerAction.Fire, BindingSlot.Key));
            Assert.True(game.Shown("ControlsCanvas/Window/Capture"));
            game.Host.PressKey(Key.F);
            Assert.False(game.Shown("ControlsCanvas/Window/Capture"));
            Assert.Equal("F", Caption(game, Cell(PlayerAction.Fire, BindingSlot.Key)));
            Assert.Equal("Fire is now F.", game.Get(Message).GetComponent<Label>()!.Text);
            Assert.Equal("Key:F", Stored(dir, "Binding.Fire.Key"));
            // Only what differs from the defaults is kept.
            Assert.Null(Stored(dir, "Binding.Reload.Key"));
        }

        using (var game = TestGame.Boot(new() { Dir = dir, RecordAdverts = true }))
        {
            OpenFromSettings(game);
            Assert.Equal("F", Caption(game, Cell(PlayerAction.Fire, BindingSlot.Key)));
            // Escape goes back one screen at a time: the first press closes the controls, the
            // second the settings beneath, and StartLevel then finds the home screen.
            game.Host.PressKey(Key.Escape);
            game.Host.PressKey(Key.Escape);
            Assert.False(game.Shown(Screen));
            StartLevel(game);
            game.Host.RunFrames(2);
            var controller = GameManager.Instance!.SpawnedPlayer!.GetComponent<PlayerController>()!;

            // The old control is tried first and let go before F is held, so Fire turning true can
            // only come from the new binding.
            game.Host.SetMouseButton(MouseButton.Left, true);
            game.Host.RunFrames(2);
            Assert.False(controller.Fire);
            game.Host.SetMouseButton(MouseButton.Left, false);
            game.Host.HoldKey(Key.F);
            game.Host.RunFrames(2);
            Assert.True(controller.Fire);
            game.Host.ReleaseKey(Key.F);
        }
    }

    [Fact]
    public void A_control_in_use_is_refused_with_a_message()
    {
        using var game = TestGame.Boot();
        OpenFromSettings(game);

        Choose(game, Cell(PlayerAction.Fire, BindingSlot.Key));
        // R is Reload's default key. The refusal must leave both cells as they were and write
        // nothing, not even Fire's unchanged binding.
        game.Host.PressKey(Key.R);
        Assert.Equal("Mouse Left", Caption(game, Cell(PlayerAction.Fire, BindingSlot.Key)));
        Assert.Equal("R", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Key)));
        Assert.StartsWith("R is already bound to Reload", game.Get(Message).GetComponent<Label>()!.Text);
        Assert.Null(Stored(game.Dir, "Binding.Fire.Key"));
    }

    [Fact]
    public void Escape_in_a_capture_leaves_the_place_as_it_was_and_the_screen_open()
    {
        using var game = TestGame.Boot();
        OpenFromSettings(game);

        Choose(game, Cell(PlayerAction.Reload, BindingSlot.Pad));
        // Escape also closes this screen when no capture is open, so the capture has to use up the
        // press before the screen sees it.
        game.Host.PressKey(Key.Escape);
        Assert.True(game.Shown(Screen), "Escape in a capture closed the screen");
        Assert.Equal("Pad West", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Pad)));
        Assert.Equal("Reload is left as it was.", game.Get(Message).GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_pad_player_rebinds_a_pad_place_with_the_pad_alone()
    {
        using var game = TestGame.Boot();
        OpenFromSettings(game);

        var pad = new PadPlayer(game.Host);
        pad.Choose(Cell(PlayerAction.Reload, BindingSlot.Pad));
        // North is taken as the new binding here, not as a command to the screen, because choosing
        // the cell opened a capture.
        pad.Press(GamepadButton.North);
        Assert.Equal("Pad North", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Pad)));
        Assert.Equal("Pad:North", Stored(game.Dir, "Binding.Reload.Pad"));
        // A navigator left suspended after the capture would leave the pad unable to move about
        // the screen.
        Assert.False(game.Host.Runtime.Navigator.Suspended);
    }

    [Fact]
    public void Reset_restores_the_default_bindings_and_forgets_the_stored_ones()
    {
        using var game = TestGame.Boot(new() { Stored = p => p.SetString("Binding.Reload.Pad", "Pad:North") });
        OpenFromSettings(game);
        Assert.Equal("Pad North", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Pad)));

        game.Click("ControlsCanvas/Window/Reset");
        Assert.Equal("Pad West", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Pad)));
        // Reset removes the key instead of writing "Pad:West", in keeping with a store that holds
        // only what differs from the defaults.
        Assert.Null(Stored(game.Dir, "Binding.Reload.Pad"));
        Assert.False(game.Host.Runtime.Navigator.Suspended);
    }

    [Fact]
    public void Damaged_or_clashing_stored_bindings_are_set_aside_and_a_stored_swap_loads_whole()
    {
        using var game = TestGame.Boot(new()
        {
            Stored = p =>
            {
                // "Banana" names no key, and Aim's entry is a number where text belongs, so both
                // places fall back to their defaults, the left and the right mouse button.
                p.SetString("Binding.Fire.Key", "Key:Banana");
                p.SetInt("Binding.Aim.Key", 5);
                // The left mouse button is free in the store, but Fire falls back to it, so Sprint
                // has to give way and returns to Left Shift.
                p.SetString("Binding.Sprint.Key", "Mouse:Left");
                // S and W are each the other's default. A loader that checked one entry at a time
                // against the defaults would refuse both, so the pair has to be judged together.
                p.SetString("Binding.MoveForward.Key", "Key:S");
                p.SetString("Binding.MoveBack.Key", "Key:W");
            },
        });
        // Loads after the boot, because the values come from the store the game was started with.
        var b = KeyBindings.Load();
        Assert.Equal(InputBinding.Of(MouseButton.Left), b[PlayerAction.Fire, BindingSlot.Key]);
        Assert.Equal(InputBinding.Of(MouseButton.Right), b[PlayerAction.Aim, BindingSlot.Key]);
        Assert.Equal(InputBinding.Of(Key.LeftShift), b[PlayerAction.Sprint, BindingSlot.Key]);
        Assert.Equal(InputBinding.Of(Key.S), b[PlayerAction.MoveForward, BindingSlot.Key]);
        Assert.Equal(InputBinding.Of(Key.W), b[PlayerAction.MoveBack, BindingSlot.Key]);
    }

    /// <summary>
    /// Puts Fire and Reload on one key and on one pad button. R and West are Reload's own defaults,
    /// so once Fire keeps them Reload cannot fall back on its defaults and must be given something
    /// free: E and Pad North.
    /// </summary>
    private static void StoreClashes(PreferenceStore p)
    {
        p.SetString("Binding.Fire.Key", "Key:R");
        p.SetString("Binding.Reload.Key", "Key:R");
        p.SetString("Binding.Fire.Pad", "Pad:West");
        p.SetString("Binding.Reload.Pad", "Pad:West");
    }

    /// <summary>
    /// Gives the label itself, since a marked place differs in colour as well as in text.
    /// </summary>
    private static Label CaptionLabel(TestGame game, PlayerAction action, BindingSlot slot) =>
        game.Get(Cell(action, slot)).GetComponentInChildren<Label>()!;

    [Fact]
    public void Stored_bindings_that_clashed_are_marked_on_the_screen_until_changed_or_left()
    {
        using var game = TestGame.Boot(new() { Stored = StoreClashes });
        OpenFromSettings(game);
        Assert.Equal("R", Caption(game, Cell(PlayerAction.Fire, BindingSlot.Key)));
        Assert.Equal(ControlsPanel.ResetMark + "E", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Key)));
        Assert.Equal(ControlsPanel.ResetMark + "Pad North", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Pad)));
        Assert.Equal(Palette.Accent, CaptionLabel(game, PlayerAction.Reload, BindingSlot.Key).Color);
        Assert.NotEqual(Palette.Accent, CaptionLabel(game, PlayerAction.Fire, BindingSlot.Key).Color);
        // Both of Reload's places are listed with their slot, while Fire, which kept what was
        // stored, is not named.
        Assert.Equal(ControlsPanel.ResetMessage + "Reload (Key), Reload (Pad).", game.Get(Message).GetComponent<Label>()!.Text);

        // A change takes the mark off its place alone.
        Choose(game, Cell(PlayerAction.Reload, BindingSlot.Key));
        game.Host.PressKey(Key.T);
        Assert.Equal("T", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Key)));
        // Compared with an unmarked cell, so the test holds whatever the ordinary caption colour
        // is.
        Assert.Equal(CaptionLabel(game, PlayerAction.Fire, BindingSlot.Key).Color, CaptionLabel(game, PlayerAction.Reload, BindingSlot.Key).Color);
        Assert.Equal(ControlsPanel.ResetMark + "Pad North", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Pad)));

        // Leaving the screen forgets the marks; what replaced the clash was stored.
        game.Host.PressKey(Key.Escape);
        Assert.False(game.Shown(Screen));
        game.Step("open the controls again", () => game.Host.Click(MenuSteps.Controls), () => game.Shown(Screen));
        Assert.Equal("Pad North", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Pad)));
        Assert.Equal(ControlsPanel.IdleMessage, game.Get(Message).GetComponent<Label>()!.Text);
        // The mark is gone but the replacement stays: Pad North was written in place of the
        // clashing West, so the next load finds no clash to report.
        Assert.Equal("Pad:North", Stored(game.Dir, "Binding.Reload.Pad"));
        Assert.Equal("Key:T", Stored(game.Dir, "Binding.Reload.Key"));
    }

    [Fact]
    public void The_message_names_the_first_reset_places_and_counts_the_rest()
    {
        var b = new PlayerBindings();
        // Marked out of order on purpose: the message lists Sprint, Fire and Aim first although
        // Pause was marked first, so it follows an order of its own. Three of the five are named,
        // which leaves "2 more".
        foreach (var a in new[] { PlayerAction.Pause, PlayerAction.Fire, PlayerAction.Aim, PlayerAction.Reload, PlayerAction.Sprint }) b.MarkReset(a, BindingSlot.Key);
        Assert.Equal(ControlsPanel.ResetMessage + "Sprint (Key), Fire (Key), Aim (Key) and 2 more.", ControlsPanel.ResetMessageOf(b));
    }

    [Fact]
    public void With_fire_and_reload_stored_on_one_key_the_fight_has_both_and_the_pause_shows_the_reset()
    {
        using var game = TestGame.Boot(new() { Stored = StoreClashes, RecordAdverts = true });
        StartLevel(game);
        game.Host.RunFrames(2);
        var gun = GameManager.Instance!.SpawnedPlayer!.GetComponent<Shooter>()!;
        // The count is taken before R is held, so only a shot fired by this key ends the wait
        // below.
        int fired = gun.ShotsFired;
        game.Host.HoldKey(Key.R);
        game.Until("R fires", () => gun.ShotsFired > fired, 1f);
        // R is let go first, so that the reload is asked for by E alone with no fire held.
        game.Host.ReleaseKey(Key.R);
        game.Host.PressKey(Key.E);
        game.Host.Step();
        Assert.True(gun.IsReloading, "the reset Reload key does not reload");

        game.Host.PressKey(Key.Escape);
        game.Host.RunFrames(2);
        game.Click("PausePanel/Window/Controls");
        // The marks made at loading last through the start of the level, so a player who went
        // straight into a fight still finds them from the pause.
        Assert.Equal(ControlsPanel.ResetMark + "E", Caption(game, Cell(PlayerAction.Reload, BindingSlot.Key)));
        Assert.StartsWith(ControlsPanel.ResetMessage, game.Get(Message).GetComponent<Label>()!.Text);
    }

    // A full-screen advert holds the clock; the back key closes it once its close button shows.
    private static void CloseFullScreenAdverts(TestGame game)
    {
        // Nothing is pressed when no advert holds the clock, which matters because a stray Escape
        // would open or close the pause. Each pass waits 2.5 seconds for the close button, and the
        // check after the loop fails if five passes were not enough.
        for (int i = 0; i < 5 && game.Host.Runtime.Clock.Holds > 0; i++)
        {
            game.Host.RunSeconds(2.5f);
            game.Host.PressKey(Key.Escape);
        }
        Assert.Equal(0, game.Host.Runtime.Clock.Holds);
    }

    [Fact]
    public void Over_the_pause_adverts_every_control_of_the_screen_stays_in_reach()
    {
        using var game = TestGame.Boot();
        StartLevel(game);
        CloseFullScreenAdverts(game);
        game.Host.PressKey(Key.Escape);
        // Pausing can bring up adverts of its own, so they are closed again. The pause itself is
        // not counted in Holds: the count comes to 0 while the panel is still shown.
        CloseFullScreenAdverts(game);
        game.Host.RunFrames(2);
        Assert.True(game.Shown("PausePanel"));
        game.Click("PausePanel/Window/Controls");

        // Collected once with the controls open, by pad movement alone. Buttons that are hidden or
        // disabled are left out of the comparison, since the pad has no need to get to them.
        var inReach = new PadPlayer(game.Host).InReach();
        foreach (var button in game.Get(Screen).GetComponentsInChildren<Button>())
            if (button.IsActiveAndEnabled) Assert.Contains(HeadlessHost.PathOf(button.GameObject), inReach);
    }

    [Fact]
    public void The_pause_panel_opens_the_controls_and_a_change_there_applies_to_the_fight_at_once()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        StartLevel(game);
        game.Host.RunFrames(2);
        // The component is fetched before the pause and read again after the rebinding, so the
        // change has to reach the player already in the fight, with no new level.
        var player = GameManager.Instance!.SpawnedPlayer!.GetComponent<BattleInput>()!;

        // The pad's Start button pauses here because the test rebinds only the key slot of Pause;
        // Start goes on working and can resume the game later.
        game.Host.PressGamepadButton(GamepadButton.Start);
        game.Host.RunFrames(2);
        Assert.True(game.Shown("PausePanel"));
        game.Click("PausePanel/Window/Controls");
        Choose(game, Cell(PlayerAction.Pause, BindingSlot.Key));
        game.Host.PressKey(Key.P);
        Assert.Equal(InputBinding.Of(Key.P), player.Bindings[PlayerAction.Pause, BindingSlot.Key]);

        // Back closes the controls and leaves the game paused; the pad's pause button resumes.
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.False(game.Shown(Screen));
        Assert.True(game.Shown("PausePanel"));
        game.Host.PressGamepadButton(GamepadButton.Start);
        game.Host.Step();
        Assert.False(game.Shown("PausePanel"));
        // P now opens the pause in the running fight, which shows that the new key is acted on and
        // not merely listed in the bindings.
        game.Host.PressKey(Key.P);
        game.Host.Step();
        Assert.True(game.Shown("PausePanel"));
        game.Host.PressKey(Key.Escape);
        game.Host.RunFrames(2);
        // The first battle's hint names the control as it now stands.
        Assert.Equal("P", game.Get("BattleHud/FirstBattleHint/Key4").GetComponent<Label>()!.Text);
    }
}
