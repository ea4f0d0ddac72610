/*
 * Walks through the menu and battle screens at each window size and collects the layout faults
 * that ControlLayout reports for the canvases on show. The menu test follows a route a player
 * could click, so each step relies on the screen the previous one left open. The battle test boots
 * its own host, starts a battle and then shows the pause and result panels over it. Both assert
 * only at the end, so one failure lists the faults of every screen at that size.
 */
using Marrowfield.Engine;

namespace Marrowfield.Tests.Frontend;

/// <summary>Every window shape shows every control of every menu screen whole, inside the window, with no two on top of each other.</summary>
public class WindowShapeTests
{
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 800, 700 }, { 1024, 768 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 3440, 1440 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_menu_screen_fits_the_window(int width, int height)
    {
        using var game = MenuHost.Start();
        var host = game.Host;
        host.Runtime.Screen.Width = width;
        host.Runtime.Screen.Height = height;
        host.RunFrames(2);
        var faults = new List<string>();
        void Check(string screen, params string[] roots)
        {
            // Frames run before measuring, so a screen opened by the click just before has been
            // updated at the current window size.
            host.RunFrames(2);
            faults.AddRange(ControlLayout.Faults(host, roots).Select(f => $"{screen}: {f}"));
        }

        Check("home", "MainMenuCanvas");
        game.Click("MainMenuCanvas/Settings");
        foreach (var tab in SettingsTabs(game))
        {
            // A null tab stands for a panel with a single page: nothing is clicked, but the page
            // is still checked.
            if (tab is not null) game.Click(tab);
            Check($"settings {tab}", "SettingCanvas");
        }
        game.Click("SettingCanvas/Panel/Window/Close");
        game.Click("MainMenuCanvas/Exit");
        Check("exit question", "ExitCanvas");
        game.Click("ExitCanvas/Window/No");
        game.Menu.OnpenURL(Marrowfield.Game.Content.StoreLinks.PrivacyAddress);
        Check("address notice", "AddressCanvas");
        game.Click("AddressCanvas/Panel/Window/OK");

        game.Click("MainMenuCanvas/Play");
        Check("campaign map", "CampaignCanvas");
        game.Click("CampaignCanvas/Back");
        game.Click("MainMenuCanvas/Store");
        Check("store", "StoreCanvas");
        game.Click("StoreCanvas/Tabs/Assault");
        Check("weapon showroom", "WeaponCanvas");
        game.Click("WeaponCanvas/Back");
        game.Click("StoreCanvas/Tabs/Heroes");
        Check("roster", "CharacterCanvas");
        game.Click(HeroScreen.Action);
        Check("wardrobe", "CharacterCanvas");
        // The notice is switched on directly, which spares the test from setting up a purchase the
        // player cannot afford.
        game.Menu.LessCoinCanvas.SetActive(true);
        Check("not enough coins", "LessCoinCanvas");

        Assert.True(faults.Count == 0, $"At {width}x{height}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_battle_screen_fits_the_window(int width, int height)
    {
        using var battle = Tests.Battle.BattleHost.Boot();
        var host = battle.Host;
        // The size is set before the battle starts, so the battle screens are first shown at the
        // size under test.
        host.Runtime.Screen.Width = width;
        host.Runtime.Screen.Height = height;
        battle.Play(0);
        var faults = new List<string>();
        void Check(string screen, params string[] roots)
        {
            host.RunFrames(2);
            faults.AddRange(ControlLayout.Faults(host, roots).Select(f => $"{screen}: {f}"));
        }
        string hud = Marrowfield.Game.Content.Hud.BattleHudBuilder.RootName;
        // The HUD and the touch controls go into one call because they share the screen during a
        // fight.
        Check("fight", hud, "Controls");
        battle.Game.OnGamePause();
        Check("pause", "PausePanel");
        battle.Game.OnGameResume();
        foreach (var panel in new[] { battle.Game.GameCompletePanel!, battle.Game.GameFailPanel! })
        {
            // The result panels are shown without finishing a battle, and each is hidden again so
            // that the next is measured without it.
            panel.SetActive(true);
            Check(panel.Name, panel.Name);
            panel.SetActive(false);
        }
        Assert.True(faults.Count == 0, $"At {width}x{height}:\n" + string.Join("\n", faults));
    }

    /// <summary>The settings panel's tab buttons; a single null when it has one page.</summary>
    private static string?[] SettingsTabs(MenuHost game)
    {
        var tabs = game.Host.Find("SettingCanvas/Panel/Window/Tabs");
        // One null entry, not an empty array, keeps the caller's loop running once; with an empty
        // array the settings screen would go unchecked.
        if (tabs is null) return new string?[] { null };
        return tabs.Transform.Children.Select(c => "SettingCanvas/Panel/Window/Tabs/" + c.GameObject.Name).ToArray();
    }
}
