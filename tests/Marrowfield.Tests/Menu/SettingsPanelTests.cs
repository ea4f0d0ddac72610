/*
 * Works the settings panel of a headless game and checks each option in up to three places: what
 * the panel shows, what is stored, and what the audio, quality or display service really uses.
 * Persistence is tested by booting twice on one directory, where the first game must be disposed
 * before the second starts. Other cases seed the preferences before the boot, often with values
 * out of range, to see how they are read. Most switches are a pair of buttons of which one is
 * shown at a time.
 */
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Menu.Settings;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Menu;

public class SettingsPanelTests
{
    /// <summary>
    /// Root of the paths to the panel's controls. Clicks below it need OpenSettings first, and rows
    /// on another tab need that tab opened too.
    /// </summary>
    private const string Panel = "SettingCanvas/Panel/Window";

    [Fact]
    public void Switching_music_off_stops_it_and_the_next_start_keeps_it_off()
    {
        // Both boots share this directory, which is how the second game finds what the first one
        // stored.
        var dir = TestGame.NewDir();
        using (var first = TestGame.Boot(new() { Dir = dir }))
        {
            first.OpenSettings();
            // The music and sound buttons are named after what a press does: MusicOff is shown
            // while music plays, and pressing it brings up MusicOn.
            first.Click($"{Panel}/Music/MusicOff");
            Assert.False(first.Settings.BGMusic!.IsPlaying);
            Assert.True(first.Shown($"{Panel}/Music/MusicOn"));
            Assert.False(first.Shown($"{Panel}/Music/MusicOff"));
            // The stored flag is inverted: 1 means off and 0 means on.
            Assert.Equal(1, GlobalValue.Music);
        }
        using var second = TestGame.Boot(new() { Dir = dir });
        Assert.False(second.Settings.BGMusic!.IsPlaying);
        // The history must lack the track altogether, so music that starts and is then stopped
        // would fail too.
        Assert.DoesNotContain("MenuMusic", second.Audio.History);
        second.OpenSettings();
        Assert.True(second.Shown($"{Panel}/Music/MusicOn"));

        second.Click($"{Panel}/Music/MusicOn");
        Assert.True(second.Settings.BGMusic!.IsPlaying);
        Assert.Equal(0, GlobalValue.Music);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void Interface_sounds_play_only_while_sound_is_on(int stored, bool heard)
    {
        // The preference is seeded before the boot, and 1 means the sound is off.
        using var game = TestGame.Boot(new() { Stored = prefs => prefs.SetInt("Sound", stored) });
        game.OpenSettings();
        Assert.Equal(stored == 1, game.Shown($"{Panel}/Sound/SoundOn"));
        Assert.Equal(stored != 1, game.Shown($"{Panel}/Sound/SoundOff"));
        game.Click($"{Panel}/Close");
        game.OpenShowroom("Sniper");
        game.Click("WeaponCanvas/Back");

        // Only the interface sounds are counted, since the history also holds music. The route
        // makes five clicks: Settings, Close, Store, the Sniper tab and Back.
        var interfaceSounds = game.Audio.History.Where(name => name is "Click" or "Start").ToList();
        // One per click at least; the showroom adds its own when it shows a weapon.
        if (heard) Assert.True(interfaceSounds.Count >= 5, $"{interfaceSounds.Count} interface sounds");
        else Assert.Empty(interfaceSounds);
    }

    [Fact]
    public void Switching_sound_off_silences_the_following_presses()
    {
        using var game = TestGame.Boot();
        game.OpenSettings();
        game.Click($"{Panel}/Sound/SoundOff");
        // Counted after switching off, so whatever that press played is left out.
        int before = game.Audio.PlayCount;
        game.Click($"{Panel}/Sound/SoundOn");
        // The press that turns sound on is itself silent, and the Close after it is the first one
        // heard, adding exactly one.
        Assert.Equal(before, game.Audio.PlayCount);
        game.Click($"{Panel}/Close");
        Assert.Equal(before + 1, game.Audio.PlayCount);
        Assert.Equal(0, GlobalValue.Sound);
    }

    /// <summary>
    /// Levels run from 0 to 2 and anything else goes to the nearer end: 7 becomes 2 and -3 becomes
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void A_stored_quality_shows_only_its_marker_and_sets_the_engine(int stored, int level)
    {
        using var game = TestGame.Boot(new() { Stored = prefs => prefs.SetInt("Quality", stored) });
        var markers = game.Settings.QualityIcons;
        // One marker per level, in level order, so the index of the only active marker is the
        // level.
        Assert.Equal(Quality.Count, markers.Length);
        for (int i = 0; i < markers.Length; i++) Assert.Equal(i == level, markers[i].ActiveSelf);
        Assert.Equal(level, Quality.Level);
        Assert.Equal(level, GlobalValue.Quality);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 2)]
    public void The_stored_quality_is_in_force_from_the_first_frame(int stored, int level)
    {
        // Start is used in place of Boot because the level has to be checked after a single frame,
        // before the menu is there.
        using var game = TestGame.Start(new() { Stored = prefs => prefs.SetInt("Quality", stored) });
        game.Host.Step();
        Assert.Equal(level, Quality.Level);
        game.WaitForMenu();
        Assert.Equal(level, Quality.Level);
        Assert.True(game.Settings.QualityIcons[level].ActiveSelf);
    }

    [Fact]
    public void A_quality_button_moves_the_marker_and_the_engine_level()
    {
        using var game = TestGame.Boot();
        game.OpenSettings();
        game.Click($"{Panel}/Quality/Medium");
        // Medium is level 1, between Low and High.
        Assert.Equal(1, Quality.Level);
        Assert.Equal(1, GlobalValue.Quality);
        Assert.True(game.Shown($"{Panel}/Quality/Medium/Marker"));
        Assert.False(game.Shown($"{Panel}/Quality/Low/Marker"));
        Assert.False(game.Shown($"{Panel}/Quality/High/Marker"));
    }

    [Fact]
    public void The_handedness_switch_stores_each_side_and_shows_its_partner()
    {
        using var game = TestGame.Boot();
        game.OpenSettings();
        // Here the name tells the present state: LeftHandOff is shown while 0 is stored, and
        // pressing it stores 1.
        game.Click($"{Panel}/LeftHand/LeftHandOff");
        Assert.Equal(1, GlobalValue.LeftHand);
        Assert.True(game.Shown($"{Panel}/LeftHand/LeftHandOn"));
        game.Click($"{Panel}/LeftHand/LeftHandOn");
        Assert.Equal(0, GlobalValue.LeftHand);
        Assert.True(game.Shown($"{Panel}/LeftHand/LeftHandOff"));
        Assert.False(game.Shown($"{Panel}/LeftHand/LeftHandOn"));
    }

    [Fact]
    public void Volumes_are_stored_put_on_the_playing_sources_and_restored_at_the_next_start()
    {
        var dir = TestGame.NewDir();
        using (var first = TestGame.Boot(new() { Dir = dir }))
        {
            first.OpenSettings();
            first.Click($"{Panel}/Tabs/Sound");
            // The values are set on the sliders directly, without a drag, and must still reach the
            // store and the sources already playing.
            first.Settings.MasterVolumeSlider!.Value = 0.8f;
            first.Settings.MusicVolumeSlider!.Value = 0.5f;
            first.Settings.EffectsVolumeSlider!.Value = 0.25f;
            var music = first.Audio.Voices.Single(v => v.Clip.Name == "MenuMusic");
            // A voice carries its base volume times its own group's slider. The master's 0.8 is
            // not multiplied in, so the click below is expected at 0.25 and not at 0.2.
            Assert.Equal(MenuAudio.MusicVolume * 0.5f, music.Volume, 4);
            // Changing tabs makes a fresh click sound after the slider was moved, and Last picks
            // that newest voice.
            first.Click($"{Panel}/Tabs/Game");
            var click = first.Audio.Voices.Last(v => v.Clip.Name == "Click");
            Assert.Equal(0.25f, click.Volume, 4);
            Assert.Equal("50%", first.Get($"{Panel}/MusicVolume/Value").GetComponent<Label>()!.Text);
        }
        using var second = TestGame.Boot(new() { Dir = dir });
        // Checked before the settings are opened, so the volumes must be applied by the start
        // itself and not by the panel.
        Assert.Equal((0.8f, 0.5f, 0.25f), (second.Audio.MasterVolume, second.Audio.MusicVolume, second.Audio.EffectsVolume));
        Assert.Equal(MenuAudio.MusicVolume * 0.5f, second.Audio.Voices.Single(v => v.Clip.Name == "MenuMusic").Volume, 4);
        Assert.Equal(0.5f, second.Settings.MusicVolumeSlider!.Value);
        second.OpenSettings();
        second.Click($"{Panel}/Tabs/Sound");
        second.Host.Step();
        Assert.Equal("25%", second.Get($"{Panel}/EffectsVolume/Value").GetComponent<Label>()!.Text);
    }

    /// <summary>Boots with the window resized to 1600×900 and settled, and the display tab open.</summary>
    private static TestGame BootInA1600By900Window()
    {
        var game = TestGame.Boot();
        game.Host.Services.Display.ReportWindowSize(1600, 900);
        // A new size is remembered only once it has settled for SettleSeconds; the extra tenth
        // leaves room for the last frames. The caller disposes the game.
        game.Until("the window size is remembered", () => (GameSettings.WindowWidth.Value, GameSettings.WindowHeight.Value) == (1600, 900),
            DisplayKeeper.SettleSeconds + 0.1f);
        game.OpenSettings();
        game.Click($"{Panel}/Tabs/Display");
        return game;
    }

    [Fact]
    public void The_fullscreen_switch_enters_fullscreen_and_stores_it()
    {
        using var game = BootInA1600By900Window();
        // Named after the present state, unlike the music buttons: FullscreenOff is shown in a
        // window, and pressing it enters fullscreen.
        game.Click($"{Panel}/Fullscreen/FullscreenOff");
        Assert.True(game.Host.Services.Display.Fullscreen);
        Assert.Equal(1, GameSettings.Fullscreen.Value);
        Assert.True(game.Shown($"{Panel}/Fullscreen/FullscreenOn"));
    }

    [Fact]
    public void F11_leaves_fullscreen_for_the_remembered_window()
    {
        using var game = BootInA1600By900Window();
        var display = game.Host.Services.Display;
        game.Click($"{Panel}/Fullscreen/FullscreenOff");
        game.Host.PressKey(Key.F11);
        Assert.False(display.Fullscreen);
        Assert.Equal((1600, 900), (display.WindowWidth, display.WindowHeight));
        Assert.Equal(0, GameSettings.Fullscreen.Value);
        // The key bypasses the panel, yet the open panel's switch must follow.
        Assert.True(game.Shown($"{Panel}/Fullscreen/FullscreenOff"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_fullscreen_gives_the_window_back_the_size_it_had(bool remembered)
    {
        using var game = TestGame.Boot();
        var display = game.Host.Services.Display;
        // Dragged to a new size; without the wait it is not yet remembered when the player goes fullscreen.
        display.ReportWindowSize(900, 650);
        // With the wait the size is already stored before fullscreen begins; without it the size
        // is known only as the window's current one, and it must survive all the same.
        if (remembered) game.Host.RunSeconds(DisplayKeeper.SettleSeconds + 0.1f);
        // The first round enters fullscreen and the second leaves it.
        for (int i = 0; i < 2; i++)
        {
            game.Host.HoldKey(Key.LeftAlt);
            game.Host.PressKey(Key.Enter);
            game.Host.ReleaseKey(Key.LeftAlt);
            Assert.Equal(i == 0, display.Fullscreen);
            // Long enough for a size to settle in either mode, so a fullscreen size wrongly taken
            // for the window's would show up below.
            game.Host.RunSeconds(DisplayKeeper.SettleSeconds + 0.1f);
        }
        Assert.Equal((900, 650), (display.WindowWidth, display.WindowHeight));
        Assert.Equal((900, 650), (GameSettings.WindowWidth.Value, GameSettings.WindowHeight.Value));
    }

    [Fact]
    public void Alt_Enter_switches_fullscreen_and_presses_nothing_else()
    {
        using var game = BootInA1600By900Window();
        var display = game.Host.Services.Display;
        // Entering by the button and leaving by F11 makes the switch the last button pressed. If
        // Enter also reached it, fullscreen would be toggled twice and end up off.
        game.Click($"{Panel}/Fullscreen/FullscreenOff");
        game.Host.PressKey(Key.F11);
        // The panel stays as it was.
        game.Host.HoldKey(Key.LeftAlt);
        game.Host.PressKey(Key.Enter);
        game.Host.ReleaseKey(Key.LeftAlt);
        Assert.True(display.Fullscreen);
        Assert.True(game.Shown($"{Panel}/Fullscreen/FullscreenOn"));
        Assert.True(game.Shown(Panel));
    }

    /// <summary>
    /// A cap of 0 stands for uncapped.
    /// </summary>
    [Theory]
    [InlineData("Cap144", 144, true)]
    [InlineData("Cap30", 30, false)]
    [InlineData("Uncapped", 0, true)]
    public void A_frame_cap_button_and_the_vsync_switch_are_stored_and_reach_the_host(string button, int fps, bool vsync)
    {
        var dir = TestGame.NewDir();
        using (var first = TestGame.Boot(new() { Dir = dir }))
        {
            first.OpenSettings();
            first.Click($"{Panel}/Tabs/Display");
            first.Click($"{Panel}/FrameCap/{button}");
            // Vertical sync starts switched on, so only the case that wants it off has to press.
            // VSyncOn names the present state.
            if (!vsync) first.Click($"{Panel}/VSync/VSyncOn");
            Assert.Equal((fps, vsync), (first.Host.Services.Display.FrameCap, first.Host.Services.Display.VSync));
            Assert.True(first.Shown($"{Panel}/FrameCap/{button}/Marker"));
            Assert.Single(first.Settings.FrameCapIcons, m => m.ActiveSelf);
        }
        using var second = TestGame.Boot(new() { Dir = dir });
        Assert.Equal((fps, vsync ? 1 : 0), (GameSettings.FrameCap.Value, GameSettings.VSync.Value));
        // The panel is not opened in this second game, so ActiveSelf is read in place of Shown.
        Assert.True(second.Get($"{Panel}/FrameCap/{button}/Marker").ActiveSelf);
        Assert.Equal(!vsync, second.Get($"{Panel}/VSync/VSyncOff").ActiveSelf);
    }

    /// <summary>
    /// The nearest offered cap wins: 29 is 1 away from 30 but 29 away from 0, and 100 goes up to
    /// 120. Values beyond the ends take the end, so 999 gives 144 and -5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(29, 30)]
    [InlineData(100, 120)]
    [InlineData(999, 144)]
    [InlineData(-5, 0)]
    public void A_stored_frame_cap_that_is_not_offered_reads_as_the_nearest_offered(int stored, int shown)
    {
        using var game = TestGame.Boot(new() { Stored = prefs => prefs.SetInt("FrameCap", stored) });
        Assert.Equal(shown, GameSettings.NearestFrameCap(GameSettings.FrameCap.Value));
        // The icons follow the order of FrameCaps, so an index into one fits the other.
        int at = Array.IndexOf(GameSettings.FrameCaps, shown);
        for (int i = 0; i < game.Settings.FrameCapIcons.Length; i++) Assert.Equal(i == at, game.Settings.FrameCapIcons[i].ActiveSelf);
    }

    /// <summary>
    /// The allowed range is 50 to 90 and numbers outside it go to the nearer end. NaN has no nearer
    /// end and falls back to the default of 60.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 60f)]
    [InlineData(500f, 90f)]
    [InlineData(10f, 50f)]
    public void A_damaged_field_of_view_reads_as_the_default_or_the_nearest_allowed(float stored, float read)
    {
        using var game = TestGame.Boot(new() { Stored = prefs => prefs.SetFloat("FieldOfView", stored) });
        Assert.Equal(read, GameSettings.FieldOfView.Value);
        Assert.Equal(read, game.Settings.FieldOfViewSlider!.Value);
    }

    [Fact]
    public void The_look_switch_and_sliders_store_under_their_own_keys_and_leave_the_first_five_alone()
    {
        var dir = TestGame.NewDir();
        using (var game = TestGame.Boot(new() { Dir = dir }))
        {
            game.OpenSettings();
            game.Click($"{Panel}/Tabs/Look");
            game.Click($"{Panel}/InvertLook/InvertLookOff");
            game.Settings.PadSensitivitySlider!.Value = 0.7f;
            // The field of view is kept in whole degrees, so 72.4 is stored as 72, while the
            // sensitivity keeps its fraction.
            game.Settings.FieldOfViewSlider!.Value = 72.4f;
            Assert.True(game.Shown($"{Panel}/InvertLook/InvertLookOn"));
            Assert.False(game.Shown($"{Panel}/Music"));
        }
        // The file is opened by a separate store after the game is disposed, so the values must
        // really have reached the disk.
        var prefs = new PreferenceStore(Path.Combine(dir, "preferences.json"));
        Assert.Equal((1, 0.7f, 72f), (prefs.GetInt("InvertLook"), prefs.GetFloat("PadSensitivity"), prefs.GetFloat("FieldOfView")));
        // The pad's 0.7 has its own key. Had the two shared one, this would read 0.7 and not 0.3.
        Assert.Equal(0.3f, prefs.GetFloat("Sensitivity"));
    }
}
