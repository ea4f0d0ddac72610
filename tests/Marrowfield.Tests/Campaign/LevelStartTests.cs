/*
 * Checks the two ways between the campaign map and a battle: starting a level, and coming back to
 * the map afterwards. The first test follows a click on Start through the adverts, the loading
 * screen and the scene change. The second sets isCompaign, once during boot and once in a running
 * menu, and expects the map instead of the main menu.
 */
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Saves;
using Marrowfield.Tests.Menu;
using static Marrowfield.Tests.Campaign.CampaignMap;

namespace Marrowfield.Tests.Campaign;

public class LevelStartTests
{
    [Fact]
    public void Starting_an_outdoor_level_hides_the_banner_asks_for_an_interstitial_and_loads_its_scene_behind_the_loading_screen()
    {
        using var game = TestGame.Boot(new()
        {
            RecordAdverts = true, Catalogue = _ =>
            {
                SelectOnly(7);
                // Raised so that the weapon's power does not keep Start disabled for this level.
                Weapon("Mule").WeaponDetail.currentPower = 150;
            },
        });
        var adverts = game.Adverts!;
        game.OpenMap();
        Assert.Equal("Harvest Road", game.Text(Card + "LevelName"));
        // Drops the calls made while the menu opened, so the list below holds only what the click
        // caused, in order.
        adverts.Calls.Clear();
        game.Click(Start);

        Assert.Equal(new[] { "hideBanner", "ShowInterstitial" }, adverts.Calls);
        Assert.Equal("Start", game.Audio.History[^1]);
        var screen = LoadingScreen.Instance!;
        Assert.Equal("Harvest Road", game.Text("LoadingCanvas/Title"));
        Assert.NotEqual("", game.Text("LoadingCanvas/Tip"));
        Assert.Equal("OutdoorZombie", screen.Load!.SceneName);

        float last = 0f;
        game.Until("the level's scene loads behind a filling bar", () =>
        {
            // The bar may neither fall back nor run ahead of the real load: each value lies
            // between the last one shown and the current progress.
            Assert.InRange(screen.Shown, last, screen.Load.Progress);
            last = screen.Shown;
            return Scenes.Active.Name == "OutdoorZombie";
        }, 3f);
        Assert.Same(screen, LoadingScreen.Instance);
        Assert.True(game.Shown("LoadingCanvas"));
        game.Until("the loading screen goes", () => LoadingScreen.Instance is null, 3f);
        // Instance is null by now, but the kept reference still shows that the bar was full when
        // the screen went.
        Assert.Equal(1f, screen.Shown);
        game.Host.Step();
        Assert.Null(Scenes.Find("LoadingCanvas"));
        Assert.True(Levels()[7].isSelected);
    }

    [Fact]
    public void Returning_with_the_campaign_flag_opens_the_map_on_the_level_selected_after_the_win()
    {
        using var game = TestGame.Boot(new()
        {
            Catalogue = save =>
            {
                SelectOnly(1);
                save.isCompaign = true;
            },
        });
        Assert.True(game.Shown("CampaignCanvas"));
        Assert.Equal("Triage", game.Text(Card + "LevelName"));
        Assert.True(game.Shown(Tile(1) + "/SelectedIcon"));
        Assert.False(game.Shown(Tile(0) + "/SelectedIcon"));
        Assert.Equal("", game.Text(Card + "StartHint"));
        Assert.True(game.Startable());

        SelectOnly(12);
        SaveSystem.Instance!.isCompaign = true;
        Scenes.LoadAsync("MainMenu");
        // The wait for the load comes first, as the old menu could otherwise pass for the new one
        // in WaitForMenu.
        game.Until("the scene load ends", () => game.Host.Runtime.SceneManager.Pending is null, 2f);
        game.WaitForMenu();
        Assert.True(game.Shown("CampaignCanvas"));
        Assert.False(game.Shown("MainMenuCanvas"));
        Assert.True(game.Shown(Pages + "Panel2"));
        Assert.Equal("Grain Silo", game.Text(Card + "LevelName"));
        // The flag is used up by the visit it asked for, so it opens the map for one return only.
        Assert.False(SaveSystem.Instance.isCompaign);
    }
}
