namespace Marrowfield.Tests.Menu;

/// <summary>The steps a player takes from the main menu into its screens; each fails naming the screen it did not reach.</summary>
public static class MenuSteps
{
    public const string Settings = "MainMenuCanvas/Settings";
    public const string Store = "MainMenuCanvas/Store";
    public const string Play = "MainMenuCanvas/Play";
    public const string Exit = "MainMenuCanvas/Exit";
    public const string Controls = "SettingCanvas/Panel/Window/Controls";
    public const string Heroes = "StoreCanvas/Tabs/Heroes";
    public const string Skins = "WeaponCanvas/WeaponPanel/SkinButton";

    public static void OpenSettings(this TestGame game) =>
        game.Step("open the settings", () => game.Host.Click(Settings), () => game.Shown("SettingCanvas/Panel"));

    /// <summary>Opens the controls screen from the settings.</summary>
    public static void OpenControls(this TestGame game)
    {
        game.OpenSettings();
        game.Step("open the controls", () => game.Host.Click(Controls), () => game.Shown("ControlsCanvas"));
    }

    /// <summary>Asks whether to quit.</summary>
    public static void OpenExit(this TestGame game) =>
        game.Step("open the exit question", () => game.Host.Click(Exit), () => game.Shown("ExitCanvas"));

    public static void OpenStore(this TestGame game) =>
        game.Step("open the store", () => game.Host.Click(Store), () => game.Shown("StoreCanvas"));

    /// <summary>Opens the store's weapon showroom of one tab.</summary>
    public static void OpenShowroom(this TestGame game, string tab)
    {
        game.OpenStore();
        game.Step($"open the {tab} showroom", () => game.Host.Click($"StoreCanvas/Tabs/{tab}"), () => game.Shown("WeaponCanvas"));
    }

    /// <summary>Opens the skin panel of the weapon the open showroom shows.</summary>
    public static void OpenSkins(this TestGame game) =>
        game.Step("open the skins", () => game.Host.Click(Skins), () => game.Shown("WeaponCanvas/SkinPanel"));

    /// <summary>Opens the character roster through the store's hero tab.</summary>
    public static void OpenRoster(this TestGame game)
    {
        game.OpenStore();
        game.Step("open the roster", () => game.Host.Click(Heroes), () => game.Shown("CharacterCanvas"));
    }

    /// <summary>Opens the wardrobe of the equipped character from the open roster.</summary>
    public static void OpenWardrobe(this TestGame game) =>
        game.Step("open the wardrobe", () => game.Host.Click(HeroScreen.Action), () => game.Shown(HeroScreen.Wardrobe.TrimEnd('/')));

    /// <summary>Opens the campaign map with Play.</summary>
    public static void OpenMap(this TestGame game) =>
        game.Step("open the map", () => game.Host.Click(Play), () => game.Shown("CampaignCanvas"));
}
