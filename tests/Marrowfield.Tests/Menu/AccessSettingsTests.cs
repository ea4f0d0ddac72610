/*
 * Drives the Access tab of the settings screen through a booted game and checks each row in three
 * places: the text or marker shown, the value in the preferences file, and the interface scale the
 * running game draws with. Tests that need a history either start a second game on the first one's
 * directory or put a raw value into the store before the start. The tab must be clicked before its
 * rows are.
 */
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Menu;

public class AccessSettingsTests
{
    private const string Panel = "SettingCanvas/Panel/Window";

    [Fact]
    public void A_first_run_shows_the_standard_palette_no_captions_auto_assist_full_size_and_full_motion()
    {
        using var game = TestGame.Boot();
        game.OpenSettings();
        game.Click($"{Panel}/Tabs/Access");
        Assert.Equal("Standard", game.Settings.PaletteName!.Text);
        Assert.True(game.Shown($"{Panel}/Captions/CaptionsOff"));
        Assert.True(game.Shown($"{Panel}/AimAssist/AssistAuto/Marker"));
        Assert.False(game.Shown($"{Panel}/AimAssist/AssistOn/Marker"));
        Assert.Equal("100%", game.Settings.InterfaceScaleText!.Text);
        Assert.True(game.Shown($"{Panel}/ReduceMotion/ReduceMotionOff"));
        // Music is a row of the same window but not of this tab, so it must be hidden while Access
        // is open.
        Assert.False(game.Shown($"{Panel}/Music"));
        Assert.Equal(1f, game.Host.Runtime.Registry.InterfaceScale);
    }

    [Fact]
    public void The_access_rows_store_under_their_own_keys_apply_at_once_and_leave_the_first_five_alone()
    {
        var dir = TestGame.NewDir();
        using (var game = TestGame.Boot(new() { Dir = dir }))
        {
            game.OpenSettings();
            game.Click($"{Panel}/Tabs/Access");
            // Each click moves one palette on, so two clicks go from Standard at 0 to the palette
            // stored as 2.
            game.Click($"{Panel}/IndicatorPalette/Palette");
            game.Click($"{Panel}/IndicatorPalette/Palette");
            Assert.Equal("Protanopia", game.Settings.PaletteName!.Text);
            game.Click($"{Panel}/Captions/CaptionsOff");
            game.Click($"{Panel}/AimAssist/AssistOn");
            // Six steps up stop at the largest size; one down leaves 140%.
            for (int i = 0; i < 6; i++) game.Click($"{Panel}/InterfaceScale/Larger");
            Assert.Equal("150%", game.Settings.InterfaceScaleText!.Text);
            game.Click($"{Panel}/InterfaceScale/Smaller");
            Assert.Equal(1.4f, game.Host.Runtime.Registry.InterfaceScale, 4);
            game.Click($"{Panel}/ReduceMotion/ReduceMotionOff");
            Assert.True(game.Shown($"{Panel}/Captions/CaptionsOn"));
            Assert.True(game.Shown($"{Panel}/AimAssist/AssistOn/Marker"));
            Assert.True(game.Shown($"{Panel}/ReduceMotion/ReduceMotionOn"));
        }
        // Read from the file once the first game is disposed, so the values checked are those that
        // reached the disk.
        var prefs = new PreferenceStore(Path.Combine(dir, "preferences.json"));
        // The size is stored in whole percent, 140, while the registry holds the factor 1.4.
        Assert.Equal((2, 1, GameSettings.AimAssistOn, 140, 1),
            (prefs.GetInt("IndicatorPalette"), prefs.GetInt("Captions"), prefs.GetInt("AimAssist"), prefs.GetInt("InterfaceScale"), prefs.GetInt("ReduceMotion")));
        Assert.Equal((0.3f, 0, 0), (prefs.GetFloat("Sensitivity"), prefs.GetInt("Music", 0), prefs.GetInt("LeftHand", 0)));

        // The next start puts the size on the canvases before the first screen and shows every row as left.
        using var second = TestGame.Boot(new() { Dir = dir });
        Assert.Equal(1.4f, second.Host.Runtime.Registry.InterfaceScale, 4);
        second.OpenSettings();
        second.Click($"{Panel}/Tabs/Access");
        Assert.Equal(("Protanopia", "140%"), (second.Settings.PaletteName!.Text, second.Settings.InterfaceScaleText!.Text));
        // Round to the first palette.
        second.Click($"{Panel}/IndicatorPalette/Palette");
        // From index 2, two clicks land on 0 again, which holds only while there are four
        // palettes; a fifth would need another click.
        second.Click($"{Panel}/IndicatorPalette/Palette");
        Assert.Equal("Standard", second.Settings.PaletteName!.Text);
    }

    // A damaged store: the value read, the size shown.
    [Theory]
    [InlineData(144, "140%")]
    [InlineData(146, "150%")]
    [InlineData(9000, "150%")]
    [InlineData(-3, "80%")]
    public void A_stored_interface_size_off_its_steps_reads_as_the_nearest_step(int stored, string shown)
    {
        // Sizes go in steps of 10 from 80 to 150: 144 rounds down to 140, 146 up to 150, and 9000
        // and -3 are held to the ends.
        using var game = TestGame.Boot(new() { Stored = p => p.SetInt("InterfaceScale", stored) });
        game.OpenSettings();
        game.Click($"{Panel}/Tabs/Access");
        Assert.Equal(shown, game.Settings.InterfaceScaleText!.Text);
        // The expected factor comes from the shown text, "140%" to 140 to 1.4, so the label and
        // the applied scale cannot drift apart unnoticed.
        Assert.Equal(int.Parse(shown.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture) / 100f, game.Host.Runtime.Registry.InterfaceScale, 4);
    }
}
