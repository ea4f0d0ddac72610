/*
 * Drives the settings panel by clicking its buttons and checks each choice in up to three places:
 * the buttons or markers shown, the value in GlobalValue, and the effect on music, interface
 * sounds or the engine's quality level. Some tests write a preference before the start and check
 * how it is applied; others click and check what changes. For music and sound a stored 0 means on
 * and 1 means off. The panel has to be opened from the main menu before its buttons are clicked.
 */
using Marrowfield.Engine;
using Marrowfield.Game.State;

namespace Marrowfield.Tests.Frontend;

public class SettingsPanelTests
{
    private const string Panel = "SettingCanvas/Panel/Window";

    [Fact]
    public void Switching_music_off_stops_it_and_the_next_start_keeps_it_off()
    {
        var dir = MenuHost.NewDir();
        using (var first = MenuHost.Start(dir))
        {
            first.Click("MainMenuCanvas/Settings");
            // The switch is a pair of buttons named after what a press does: pressing MusicOff
            // stores 1, hides itself and brings up MusicOn.
            first.Click($"{Panel}/Music/MusicOff");
            Assert.False(first.Settings.BGMusic!.IsPlaying);
            Assert.True(first.Shown($"{Panel}/Music/MusicOn"));
            Assert.False(first.Shown($"{Panel}/Music/MusicOff"));
            Assert.Equal(1, GlobalValue.Music);
        }
        // The first game is disposed at the end of its block, so this one starts from the same
        // folder and can know the choice only from what was saved there.
        using var second = MenuHost.Start(dir);
        Assert.False(second.Settings.BGMusic!.IsPlaying);
        // Checking the history as well catches music that starts briefly and is then stopped.
        Assert.DoesNotContain("MenuMusic", second.Audio.History);
        second.Click("MainMenuCanvas/Settings");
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
        using var game = MenuHost.Start(stored: prefs => prefs.SetInt("Sound", stored));
        game.Click("MainMenuCanvas/Settings");
        Assert.Equal(stored == 1, game.Shown($"{Panel}/Sound/SoundOn"));
        Assert.Equal(stored != 1, game.Shown($"{Panel}/Sound/SoundOff"));
        game.Click($"{Panel}/Close");
        game.Click("MainMenuCanvas/Store");
        game.Click("StoreCanvas/Tabs/Sniper");
        game.Click("WeaponCanvas/Back");

        // The five clicks above (Settings, Close, Store, Sniper, Back) account for the minimum of
        // 5. With sound off the list has to be empty, so one stray sound is enough to fail.
        var interfaceSounds = game.Audio.History.Where(name => name is "Click" or "Start").ToList();
        // One per click at least; the showroom adds its own when it shows a weapon.
        if (heard) Assert.True(interfaceSounds.Count >= 5, $"{interfaceSounds.Count} interface sounds");
        else Assert.Empty(interfaceSounds);
    }

    [Fact]
    public void Switching_sound_off_silences_the_following_presses()
    {
        using var game = MenuHost.Start();
        game.Click("MainMenuCanvas/Settings");
        game.Click($"{Panel}/Sound/SoundOff");
        // Counted after the SoundOff press, so whatever that press itself plays does not matter.
        // The SoundOn press must still be silent, and Close is the first press to add a sound.
        int before = game.Audio.PlayCount;
        game.Click($"{Panel}/Sound/SoundOn");
        Assert.Equal(before, game.Audio.PlayCount);
        game.Click($"{Panel}/Close");
        Assert.Equal(before + 1, game.Audio.PlayCount);
        Assert.Equal(0, GlobalValue.Sound);
    }

    /// <summary>
    /// Out-of-range values go to the nearest level: 7 becomes 2 and -3 becomes 0, both in the
    /// engine and in GlobalValue.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void A_stored_quality_shows_only_its_marker_and_sets_the_engine(int stored, int level)
    {
        using var game = MenuHost.Start(stored: prefs => prefs.SetInt("Quality", stored));
        var markers = game.Settings.QualityIcons;
        Assert.Equal(Quality.Count, markers.Length);
        for (int i = 0; i < markers.Length; i++) Assert.Equal(i == level, markers[i].ActiveSelf);
        Assert.Equal(level, Quality.Level);
        Assert.Equal(level, GlobalValue.Quality);
    }

    [Fact]
    public void A_quality_button_moves_the_marker_and_the_engine_level()
    {
        using var game = MenuHost.Start();
        game.Click("MainMenuCanvas/Settings");
        game.Click($"{Panel}/Quality/Medium");
        Assert.Equal(1, Quality.Level);
        Assert.Equal(1, GlobalValue.Quality);
        Assert.True(game.Shown($"{Panel}/Quality/Medium/Marker"));
        Assert.False(game.Shown($"{Panel}/Quality/Low/Marker"));
        Assert.False(game.Shown($"{Panel}/Quality/High/Marker"));
    }

    [Fact]
    public void The_handedness_switch_stores_each_side_and_shows_its_partner()
    {
        using var game = MenuHost.Start();
        game.Click("MainMenuCanvas/Settings");
        // LeftHandOff stores 1 and LeftHandOn stores 0, so the visible button names the state
        // being left, not the one in force.
        game.Click($"{Panel}/LeftHand/LeftHandOff");
        Assert.Equal(1, GlobalValue.LeftHand);
        Assert.True(game.Shown($"{Panel}/LeftHand/LeftHandOn"));
        game.Click($"{Panel}/LeftHand/LeftHandOn");
        Assert.Equal(0, GlobalValue.LeftHand);
        Assert.True(game.Shown($"{Panel}/LeftHand/LeftHandOff"));
        Assert.False(game.Shown($"{Panel}/LeftHand/LeftHandOn"));
    }
}
