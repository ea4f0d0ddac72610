/*
 * Assembles the menu once, in dependency order: stage, music and hub first, then the screens that
 * need them, then the button wiring. Builders receive the hub and one shared coin-label list, and
 * their canvases are stored on the hub so that other menu code can reach them. After that, control
 * runs through click handlers, which mostly switch canvases on and off, while PedestalHero watches
 * the home and store canvases each frame.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Menu.Roster;
using Marrowfield.Game.Menu.Settings;
using Marrowfield.Game.Menu.Store;
using Marrowfield.Game.Menu.WeaponShowroom;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>
/// The main menu: the showroom stage with the hero on its pedestal, the hub and its screens (home,
/// store, showrooms, campaign), the settings panel, the not-enough-coins panel, the exit question and
/// the notice line.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Builds the menu with the campaign map that <paramref name="campaignMap"/> makes and the adverts' way into the game.</summary>
    public static void Build(Scene scene, CampaignMapBuilder campaignMap, IAdvertTargets adverts)
    {
        var stage = ShowroomStage.Build();
        var music = MenuAudio.Build();
        var menu = new GameObject("MainMenuManager").AddComponent<MainMenuManager>();
        menu.AdvertTargets = adverts;
        menu.GameObject.AddComponent<StickTurner>();
        menu.WeaponSpawnPoint = stage.WeaponSpawnPoint;
        menu.CharacterSpawnPoint = stage.CharacterSpawnPoint;

        var coinLabels = new List<Label>();
        var home = HomeScreen.Build(menu, coinLabels);
        var store = StoreScreen.Build(coinLabels);
        var weapons = WeaponScreen.Build(stage, coinLabels, menu);
        var storeManager = new GameObject("StoreManager").AddComponent<StoreManager>();
        storeManager.manager = menu;
        var characters = CharacterScreen.Build(stage, coinLabels, menu);
        // The index is read when the callback runs, not here, so the roster opens on the hero
        // selected at that moment.
        storeManager.HeroOpened = () =>
        {
            characters.Roster.CharacterButtonSpawned();
            characters.Roster.ChangeCharacter(menu.SelectedCharacterIndex);
        };
        var campaign = campaignMap(coinLabels, menu);
        // Set afterwards because the weapon screen is built before the map exists.
        weapons.Showroom.Opener = campaign.Map;
        menu.CampaignMap = campaign.Map;
        var controls = ControlsScreen.Build(KeyBindings.Load);
        var (_, settingsPanel) = SettingsPanel.Build(menu, music, () => controls.SetActive(true));
        var lessCoin = LessCoinPanel.Build();
        var exit = ExitDialog.Build(menu);
        var pedestal = new GameObject("PedestalHero").AddComponent<PedestalHero>();
        // The wardrobe places its model at this same point; PedestalHero removes its own hero once
        // neither home nor store is active.
        pedestal.Stand = stage.CharacterSpawnPoint;
        menu.ShareNotice = NoticeToast.Build();
        menu.SaveWarning = NoticeToast.BuildWarning();
        menu.Addresses = AddressDialog.Build();

        // PedestalHero.LateUpdate reads the home and store canvases without a null check, so both
        // must be set before the first frame.
        menu.MainMenuCanvas = home.Canvas;
        menu.StoreCanvas = store.Canvas;
        menu.WeaponCanvas = weapons.Canvas;
        menu.CharacterCanvas = characters.Canvas;
        menu.CampaignCanvas = campaign.Canvas;
        menu.LessCoinCanvas = lessCoin;
        // This copies the list, so a label added to coinLabels later would be missing from Texts;
        // build every screen with a balance above this line.
        menu.Texts = coinLabels.ToArray();

        home.Store.Goes(home.Canvas, store.Canvas);
        home.Profile.Does(() =>
        {
            menu.OnProfile();
            storeManager.OnHeroClick();
            home.Canvas.SetActive(false);
            characters.Canvas.SetActive(true);
        });
        // Settings and exit leave the home canvas active, so the pedestal hero stays behind them.
        home.Settings.Does(() => settingsPanel.SetActive(true));
        home.Exit.Does(() => exit.SetActive(true));

        store.Bar.Back.Goes(store.Canvas, home.Canvas);
        for (int i = 0; i < StoreTab.All.Length; i++)
        {
            // A fresh variable per pass gives each handler its own tab; capturing i instead would
            // leave them all with its final value, StoreTab.All.Length.
            var tab = StoreTab.All[i];
            if (tab.TabIndex == StoreTab.Heroes) store.Tabs.Tabs[i].Does(() =>
            {
                storeManager.OnHeroClick();
                store.Canvas.SetActive(false);
                characters.Canvas.SetActive(true);
            });
            else store.Tabs.Tabs[i].Does(() =>
            {
                weapons.Canvas.SetActive(true);
                store.Canvas.SetActive(false);
                storeManager.InitWeaponType(tab.TabIndex);
                weapons.Showroom.ZoomOut();
            });
        }
        campaign.Bar.Back.Goes(campaign.Canvas, home.Canvas);
    }
}
