/*
 * Checks what the campaign map and its level card show, and when the Start button works. Tests
 * boot the menu, set up the level or weapon data they need, open the map, and then read widgets
 * through the paths in CampaignMap. A click on a tile must move several things together: the
 * isSelected flag, the tile's icon, the card's texts and, as one test proves, the save file.
 * Regions keep separate selections, so going back to one restores its card.
 */
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Art;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Ui;
using Marrowfield.Tests.Menu;
using static Marrowfield.Tests.Campaign.CampaignMap;

namespace Marrowfield.Tests.Campaign;

public class LevelDisplayTests
{
    [Theory]
    [InlineData(100f, true)]
    [InlineData(99f, false)]
    public void Start_needs_the_equipped_weapon_to_reach_the_required_power(float power, bool startable)
    {
        // The power is set during boot, before the map reads it. The limit is inclusive: 100 of
        // 100 may start, 99 may not.
        using var game = TestGame.Boot(new() { Catalogue = _ => Weapon("AR-7 Marrow").WeaponDetail.currentPower = power });
        game.OpenMap();

        Assert.True(game.Shown("CampaignCanvas"));
        Assert.False(game.Shown("MainMenuCanvas"));
        Assert.Equal("Admissions", game.Text(Card + "LevelName"));
        Assert.Equal("AR-7 Marrow", game.Text(WeaponCard + "/Name"));
        Assert.Equal(power.ToString(System.Globalization.CultureInfo.CurrentCulture), game.Text(Card + "Power/CurrentPower"));
        Assert.Equal("/ 100", game.Text(Card + "Power/MaxPower"));
        Assert.Equal(startable ? Palette.Positive : Palette.Danger, game.Get(Card + "Power/CurrentPower").GetComponent<Label>()!.Color);
        Assert.Equal(startable, game.Startable());
        // The hint is empty exactly when the level can start, so a blocked player is told
        // something.
        Assert.Equal(startable, game.Text(Card + "StartHint") == "");

        // The click is made in both cases, and a loading screen exists only where the button was
        // allowed to act.
        game.Click(Start);
        Assert.Equal(startable, LoadingScreen.Instance is not null);
    }

    [Fact]
    public void A_locked_level_is_selected_and_shown_but_cannot_start()
    {
        using var game = TestGame.Boot();
        game.OpenMap();
        // Tile takes an index from 0, so this is the tile named Level3.
        game.Click(Tile(2));

        Assert.Equal("Quarantine Wing", game.Text(Card + "LevelName"));
        Assert.Equal("The seals failed hours ago. Push through the plastic.", game.Text(Card + "LevelInfo"));
        Assert.Equal(new[] { "175", "15", "20" }, new[] { "Money", "Gold", "XP" }.Select(c => game.Text(Card + c + "/Value")));
        Assert.Equal("/ 100", game.Text(Card + "Power/MaxPower"));
        // The card has switched from the first level's AR-7 Marrow to the equipped weapon of this
        // level's type.
        Assert.Equal("Barn Door", game.Text(WeaponCard + "/Name"));
        // Collects the index of every selected level, so it fails if level 2 is missing and also
        // if level 0 is still selected.
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, Levels().Length).Where(i => Levels()[i].isSelected));
        Assert.True(game.Shown(Tile(2) + "/SelectedIcon"));
        Assert.False(game.Shown(Tile(0) + "/SelectedIcon"));
        Assert.True(game.Shown(Tile(2) + "/LockImage"));
        // The selection is on disk at once, as a crash at this moment would leave it.
        var onDisk = LevelAsset.Build();
        // The entries are applied to a freshly built catalogue, in which level 0 is the selected
        // one. Index 2 can therefore only have come from the file.
        Assert.Equal(SaveFileState.Loaded, SaveFile.Read(game.Dir + "/SaveSystemData/LevelData/LevelData.data", LevelFile.Read, out var entries, out _));
        LevelFile.Apply(entries, onDisk);
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, onDisk.Regions[0].Levels.Length).Where(i => onDisk.Regions[0].Levels[i].isSelected));
        Assert.False(game.Startable());
        Assert.Equal("Win the previous level to unlock it", game.Text(Card + "StartHint"));

        game.Click(Start);
        // Ten frames give a wrongly started load time to show itself before the checks.
        game.Host.RunFrames(10);
        Assert.Null(LoadingScreen.Instance);
        Assert.Equal("MainMenu", Scenes.Active.Name);
    }

    [Fact]
    public void The_selected_level_10_opens_the_second_page_and_the_page_buttons_turn_back_and_forth()
    {
        // Index 10 is the first tile of Panel2, since Tile puts 0 to 9 on Panel1.
        using var game = TestGame.Boot(new() { Catalogue = _ => SelectOnly(10) });
        game.OpenMap();

        Assert.False(game.Shown(Pages + "Panel1"));
        Assert.True(game.Shown(Pages + "Panel2"));
        Assert.True(game.Interactable(Pages + "Prev"));
        Assert.False(game.Interactable(Pages + "Next"));
        Assert.True(game.Shown(Tile(10) + "/SelectedIcon"));
        Assert.Equal("Mill Creek Bridge", game.Text(Card + "LevelName"));

        game.Click(Pages + "Prev");
        Assert.True(game.Shown(Pages + "Panel1"));
        Assert.False(game.Shown(Pages + "Panel2"));
        Assert.False(game.Interactable(Pages + "Prev"));
        Assert.True(game.Interactable(Pages + "Next"));
        game.Click(Pages + "Next");
        Assert.True(game.Shown(Pages + "Panel2"));
    }

    [Fact]
    public void With_no_level_selected_opening_the_map_refreshes_pictures_and_locks_only()
    {
        using var game = TestGame.Boot();
        game.OpenMap();
        // The second page is left open on purpose, to see below that the next visit keeps it.
        game.Click(Pages + "Next");
        game.Click("CampaignCanvas/Back");
        var picture = Levels()[5].LevelImage;
        // The data is changed directly while the map is closed, so only opening it again can bring
        // the changes to the widgets.
        foreach (var level in Levels()) level.isSelected = false;
        Levels()[1].isLock = false;
        Levels()[1].LevelImage = picture;
        game.OpenMap();

        // ActiveSelf is read instead of Shown because Panel1 is hidden at this point, and a tile
        // on it would count as not shown whatever its own state.
        Assert.False(game.Get(Tile(1) + "/LockImage").ActiveSelf);
        Assert.Same(picture, game.Get(Tile(1) + "/Picture").GetComponent<ImageView>()!.Sprite);
        Assert.True(game.Get(Tile(2) + "/LockImage").ActiveSelf);
        // With no selected level the card, the page and the Start button keep what the first visit
        // left.
        Assert.Equal("Admissions", game.Text(Card + "LevelName"));
        Assert.True(game.Shown(Pages + "Panel2"));
        Assert.True(game.Startable());
        Assert.DoesNotContain(Levels(), level => level.isSelected);
    }

    [Fact]
    public void The_second_region_spawns_its_levels_and_the_first_comes_back_on_its_pages()
    {
        using var game = TestGame.Boot();
        game.OpenMap();
        game.Click("CampaignCanvas/Map/Region1");

        // Pages ends in a slash for building tile paths, which has to go before it names the panel
        // itself.
        Assert.False(game.Shown(Pages.TrimEnd('/')));
        Assert.Equal(4, Manager.LevelList.Count);
        Assert.Equal("LEVEL 4", game.Text("CampaignCanvas/Map/RegionLevels/Slot4/LevelButton/Number"));
        Assert.Equal("Pier Nine", game.Text(Card + "LevelName"));
        Assert.False(game.Startable());

        // Slots are numbered from 1, so Slot3 is index 2 in the flags and in the log line below.
        game.Click("CampaignCanvas/Map/RegionLevels/Slot3/LevelButton");
        Assert.Equal("Dry Dock", game.Text(Card + "LevelName"));
        Assert.Equal(new[] { false, false, true, false }, Levels(1).Select(l => l.isSelected));
        Assert.True(game.Shown("CampaignCanvas/Map/RegionLevels/Slot3/LevelButton/SelectedIcon"));
        Assert.False(game.Shown("CampaignCanvas/Map/RegionLevels/Slot1/LevelButton/SelectedIcon"));
        // Choosing a level in region 1 leaves region 0's selection alone, which is why Admissions
        // is back on the card at the end.
        Assert.True(Levels()[0].isSelected);
        // The match is case-sensitive, so the logged message has to keep these odd capitals.
        Assert.Contains("lEVEL iNDEX 2", File.ReadAllText(Path.Combine(game.Dir, "Player.log")));

        game.Click("CampaignCanvas/Map/Region0");
        Assert.True(game.Shown(Pages + "Panel1"));
        Assert.Equal("Admissions", game.Text(Card + "LevelName"));
        Assert.True(game.Startable());
    }
}
