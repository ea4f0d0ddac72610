/*
 * Starts the menu on a fresh data folder, then checks both what the screen shows and what the
 * preferences file holds, so a default applied only in memory fails the test.
 */
using Marrowfield.Engine;
using Marrowfield.Game.State;

namespace Marrowfield.Tests.Frontend;

public class MainMenuStartTests
{
    [Fact]
    public void A_fresh_data_folder_shows_no_coins_and_stores_the_first_run_settings()
    {
        using var game = MenuHost.Start();

        Assert.True(game.Shown("MainMenuCanvas"));
        Assert.Equal("0", game.Get("MainMenuCanvas/Coins/Text").GetComponent<Label>()!.Text);
        Assert.NotEmpty(game.Menu.Texts);
        Assert.All(game.Menu.Texts, label => Assert.Equal("0", label.Text));
        Assert.True(game.Settings.BGMusic!.IsPlaying);

        // A second store reads the file back, and the fallback of -1 differs from every expected
        // value, so a key that was not written cannot pass as 0.
        var onDisk = new PreferenceStore(Path.Combine(game.Dir, "preferences.json"));
        Assert.Equal(1, onDisk.GetInt("FirstRun", -1));
        Assert.Equal(0.3f, onDisk.GetFloat("Sensitivity", -1f));
        foreach (var key in new[] { "Music", "Sound", "LeftHand", "Quality" }) Assert.Equal(0, onDisk.GetInt(key, -1));
        Assert.Equal(0.3f, game.Settings.slider!.Value);
    }
}
