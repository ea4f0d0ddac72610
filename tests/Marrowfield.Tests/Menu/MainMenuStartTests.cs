/*
 * Checks the state in which the main menu starts: what it shows, which settings it stores, and
 * where a saved flag or the Play button takes the player. Tests boot a TestGame, sometimes on a
 * chosen data folder, with a changed catalogue or without the splash. Settings are checked in the
 * running game as well as on disk, either by opening the preference file again or by booting a
 * second game on the same folder. GlobalValue, SaveSystem and Scenes are static, so they speak for
 * the game booted last.
 */
using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Menu;

public class MainMenuStartTests
{
    private const string Slider = "SettingCanvas/Panel/Window/Sensitivity/Slider";

    [Fact]
    public void A_fresh_data_folder_opens_the_menu_with_music_and_no_coins()
    {
        using var game = TestGame.Boot();

        Assert.True(game.Shown("MainMenuCanvas"));
        Assert.Equal("0", game.Get("MainMenuCanvas/Coins/Text").GetComponent<Label>()!.Text);
        Assert.Equal(5, game.Menu.Texts.Length);
        Assert.All(game.Menu.Texts, label => Assert.Equal("0", label.Text));
        Assert.True(game.Settings.BGMusic!.IsPlaying);
        Assert.Equal(0, game.Host.Services.Logger.ErrorCount);
    }

    [Fact]
    public void A_fresh_data_folder_stores_the_first_run_settings()
    {
        using var game = TestGame.Boot();
        // A second store opened on the same file sees what has been written to disk while the game
        // still runs. The fallback of -1 differs from the expected values, so a missing key fails
        // instead of passing as 0.
        var onDisk = new PreferenceStore(Path.Combine(game.Dir, "preferences.json"));
        Assert.Equal(1, onDisk.GetInt("FirstRun", -1));
        Assert.Equal(0.3f, onDisk.GetFloat("Sensitivity", -1f));
        foreach (var key in new[] { "Music", "Sound", "LeftHand", "Quality" }) Assert.Equal(0, onDisk.GetInt(key, -1));
        Assert.Equal(0.3f, game.Settings.slider!.Value);
    }

    [Fact]
    public void A_sensitivity_of_zero_set_on_the_slider_survives_the_next_start()
    {
        var dir = TestGame.NewDir();
        // The block disposes the first game before the second one boots on the same folder, so the
        // value can only come back through the stored file.
        using (var first = TestGame.Boot(new() { Dir = dir }))
        {
            first.OpenSettings();
            var box = first.Get(Slider).GetComponent<UiRect>()!.ScreenBox;
            // Press near the left end, then drag past it: the slider clamps to its minimum.
            first.Host.MoveMouse(new Vector2(box.X + 4, box.Center.Y));
            first.Host.SetMouseButton(MouseButton.Left, true);
            // Each input change gets its own step, so the press is seen while the pointer is still
            // on the slider and the move past its end counts as a drag.
            first.Host.Step();
            first.Host.MoveMouse(new Vector2(box.X - 60, box.Center.Y));
            first.Host.Step();
            first.Host.SetMouseButton(MouseButton.Left, false);
            first.Host.Step();
            Assert.Equal(0f, GlobalValue.Sensitivity);
            // The label is formatted in the current culture, so the expected text is too: "0.00"
            // or "0,00" depending on the machine.
            Assert.Equal(0f.ToString("0.00", CultureInfo.CurrentCulture), first.Get("SettingCanvas/Panel/Window/Sensitivity/Value").GetComponent<Label>()!.Text);
        }
        using var second = TestGame.Boot(new() { Dir = dir });
        // 0 is a valid choice and must not be taken for "not set", which would bring back the
        // first-run value of 0.3.
        Assert.Equal(0f, GlobalValue.Sensitivity);
        Assert.Equal(0f, second.Settings.slider!.Value);
        Assert.Equal(0f.ToString("0.00", CultureInfo.CurrentCulture), second.Get("SettingCanvas/Panel/Window/Sensitivity/Value").GetComponent<Label>()!.Text);
        Assert.Equal(1, GlobalValue.FirstRun);
    }

    [Fact]
    public void Returning_with_the_campaign_flag_opens_the_campaign_once()
    {
        using var game = TestGame.Boot(new() { Catalogue = save => save.isCompaign = true });
        Assert.True(game.Shown("CampaignCanvas"));
        Assert.False(game.Shown("MainMenuCanvas"));
        // The menu clears the flag as it uses it; left set, it would send the reload below to the
        // campaign again.
        Assert.False(SaveSystem.Instance!.isCompaign);

        Scenes.LoadAsync("MainMenu");
        // The old and the new scene share a name, so a step lets the load begin first; a wait on
        // the name alone could be met by the menu that is about to go.
        game.Host.Step();
        game.WaitForMenu();
        Assert.True(game.Shown("MainMenuCanvas"));
        Assert.False(game.Shown("CampaignCanvas"));
    }

    [Fact]
    public void Play_opens_the_map_on_the_selected_level_of_region_0_and_its_start_loads_the_battle()
    {
        using var game = TestGame.Boot(new()
        {
            Catalogue = save => save._LevelData.Regions = new[]
            {
                new LevelData.Region
                {
                    // The selected level is deliberately the second: index 1 is the tile "Level2",
                    // and loading DestroyCity rather than Hospital proves that Start follows the
                    // selection and not the first entry.
                    Levels = new[]
                    {
                        new LevelData.LevelManager { scene = LevelData.LevelScene.Hospital, isLock = false },
                        new LevelData.LevelManager { scene = LevelData.LevelScene.DestroyCity, isLock = false, isSelected = true },
                    },
                },
            },
        });
        game.OpenMap();
        Assert.True(game.Shown("CampaignCanvas"));
        Assert.True(game.Shown("CampaignCanvas/Map/Pages/Panel1/Level2/SelectedIcon"));
        game.Click("CampaignCanvas/LevelPanel/StartButton");
        Assert.Equal("Start", game.Audio.History[^1]);
        game.Until("the battle loads", () => Scenes.Active.Name == "DestroyCity", 2f);
    }

    [Fact]
    public void Play_without_a_catalogue_opens_an_empty_map_and_stays_in_the_menu()
    {
        // Starting directly in the menu skips the splash, which is what sets up the catalogue, so
        // the map has no levels to show.
        using var game = TestGame.Boot(new() { Options = new() { StartScene = "MainMenu" } });
        game.OpenMap();
        // Ten frames give an unwanted scene load or a late error time to show before the checks.
        game.Host.RunFrames(10);
        Assert.True(game.Shown("CampaignCanvas"));
        Assert.Equal("MainMenu", Scenes.Active.Name);
        Assert.Equal(0, game.Host.Services.Logger.ErrorCount);
    }
}
