/*
 * Boots the game at several window sizes and interface scales and checks how its screens are laid
 * out. The fitting tests hand a booted game, with a ControlLayout.Walk made for one width and
 * height, to WalkMenus or WalkBattle. Those drive the game by clicks and direct calls, call Check
 * on the canvas showing at that point, and end with AssertNoFaults. The banner test compares two
 * boxes itself instead. Steps in a walker depend on the ones before, since a click needs its
 * screen to be open.
 */
using Marrowfield.Tests.Battle;

namespace Marrowfield.Tests.Menu;

/// <summary>Every window shape shows every control of every menu screen whole, inside the window, with no two on top of each other.</summary>
public class WindowShapeTests
{
    /// <summary>
    /// Width and height in pixels, from nearly square (800 x 700, about 1.14 to 1) to ultra-wide
    /// (3440 x 1440, about 2.39 to 1). The menu and battle tests share this list, so a size added
    /// here runs in both.
    /// </summary>
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 800, 700 }, { 1024, 768 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 3440, 1440 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_menu_screen_fits_the_window(int width, int height)
    {
        using var game = TestGame.Boot();
        WalkMenus(game, new ControlLayout.Walk(game.Host, width, height));
    }

    // The smallest and the widest shapes, at the smallest and largest interface scale.
    [Theory]
    [InlineData(800, 700, 80)]
    [InlineData(800, 700, 150)]
    [InlineData(2560, 1080, 80)]
    [InlineData(2560, 1080, 150)]
    public void Every_screen_fits_the_window_at_every_interface_scale(int width, int height, int percent)
    {
        // The block form disposes the menu game before the battle game boots, so the two do not
        // run at once.
        using (var game = TestGame.Boot(new() { Stored = p => p.SetInt("InterfaceScale", percent) }))
            WalkMenus(game, new ControlLayout.Walk(game.Host, width, height));
        using var battle = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetInt("InterfaceScale", percent) });
        WalkBattle(battle, new ControlLayout.Walk(battle.Host, width, height));
    }

    // The banner advert shows at the top of the menus; a dialog on a larger interface keeps its title clear of it.
    [Theory]
    [InlineData(800, 700)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void At_the_largest_interface_the_banner_never_covers_a_dialog_title(int width, int height)
    {
        using var game = TestGame.Boot(new() { Stored = p => p.SetInt("InterfaceScale", 150) });
        new ControlLayout.Walk(game.Host, width, height).Check("home", "MainMenuCanvas");
        var banner = game.Host.Get($"{Marrowfield.Game.Adverts.BannerAdvert.BannerCanvasName}/Advert");
        // An inactive banner would let the overlap checks below pass without proving anything.
        Assert.True(banner.ActiveInHierarchy, "the banner shows on the home screen");
        // Runs two frames before reading the boxes, so that they are those of the dialog just
        // opened. An overlap counts only when it exceeds half a pixel both ways: 300 wide by 0.4
        // high passes as touching edges.
        void Clear(string title)
        {
            game.Host.RunFrames(2);
            var both = banner.GetComponent<Marrowfield.Engine.UI.UiRect>()!.ScreenBox.Intersect(game.Host.Get(title).GetComponent<Marrowfield.Engine.UI.UiRect>()!.ScreenBox);
            Assert.False(both.Width > 0.5f && both.Height > 0.5f, $"the banner covers {title}");
        }
        game.OpenSettings();
        Clear("SettingCanvas/Panel/Window/Title");
        game.Click("SettingCanvas/Panel/Window/Close");
        game.OpenExit();
        Clear("ExitCanvas/Window/Title");
    }

    private static void WalkMenus(TestGame game, ControlLayout.Walk walk)
    {
        walk.Check("home", "MainMenuCanvas");
        game.OpenSettings();
        foreach (var tab in SettingsTabs(game))
        {
            // A null tab means a single page: nothing is clicked, and the page already open is
            // checked once.
            if (tab is not null) game.Click(tab);
            walk.Check($"settings {tab}", "SettingCanvas");
        }
        game.Click("SettingCanvas/Panel/Window/Controls");
        walk.Check("controls", "ControlsCanvas");
        game.Click("ControlsCanvas/Window/Close");
        game.Click("SettingCanvas/Panel/Window/Close");
        game.OpenExit();
        walk.Check("exit question", "ExitCanvas");
        game.Click("ExitCanvas/Window/No");
        game.Menu.OnpenURL(Marrowfield.Game.Menu.StoreLinks.PrivacyAddress);
        walk.Check("address notice", "AddressCanvas");
        game.Click("AddressCanvas/Panel/Window/OK");

        game.OpenMap();
        walk.Check("campaign map", "CampaignCanvas");
        game.Click("CampaignCanvas/Back");
        game.OpenStore();
        walk.Check("store", "StoreCanvas");
        game.Click("StoreCanvas/Tabs/Assault");
        walk.Check("weapon showroom", "WeaponCanvas");
        game.Click("WeaponCanvas/Back");
        game.Click("StoreCanvas/Tabs/Heroes");
        walk.Check("roster", "CharacterCanvas");
        // The wardrobe opens within the same canvas as the roster, so CharacterCanvas is checked
        // twice, in two states.
        game.Click(HeroScreen.Action);
        walk.Check("wardrobe", "CharacterCanvas");
        // Switched on directly, so the walk needs no purchase that the wallet cannot cover.
        game.Menu.LessCoinCanvas.SetActive(true);
        walk.Check("not enough coins", "LessCoinCanvas");

        // Comes after the last Check, so the verdict covers the whole walk.
        walk.AssertNoFaults();
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_battle_screen_fits_the_window(int width, int height)
    {
        using var battle = TestGame.Boot(new() { RecordAdverts = true });
        WalkBattle(battle, new ControlLayout.Walk(battle.Host, width, height));
    }

    private static void WalkBattle(TestGame battle, ControlLayout.Walk walk)
    {
        battle.Play(0);
        string hud = Marrowfield.Game.Battle.Hud.BattleHudBuilder.RootName;
        walk.Check("fight", hud, "Controls");
        battle.Game.OnGamePause();
        walk.Check("pause", "PausePanel");
        battle.Game.OnGameResume();
        // The end panels are switched on by hand, so no battle has to be won or lost. Each is
        // switched off again before the next, or the two would be showing together.
        foreach (var panel in new[] { battle.Game.GameCompletePanel!, battle.Game.GameFailPanel! })
        {
            panel.SetActive(true);
            walk.Check(panel.Name, panel.Name);
            panel.SetActive(false);
        }
        walk.AssertNoFaults();
    }

    /// <summary>The settings panel's tab buttons; a single null when it has one page.</summary>
    private static string?[] SettingsTabs(TestGame game)
    {
        var tabs = game.Host.Find("SettingCanvas/Panel/Window/Tabs");
        if (tabs is null) return new string?[] { null };
        // Paths are built from the children's names, so a renamed or added tab is followed without
        // a change here. ToArray fixes the list before the caller starts clicking.
        return tabs.Transform.Children.Select(c => "SettingCanvas/Panel/Window/Tabs/" + c.GameObject.Name).ToArray();
    }
}
