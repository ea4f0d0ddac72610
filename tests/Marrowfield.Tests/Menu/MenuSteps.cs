namespace Marrowfield.Tests.Menu;

/// <summary>The steps a player takes from the main menu into its screens.</summary>
public static class MenuSteps
{
    public const string Settings = "MainMenuCanvas/Settings";
    public const string Store = "MainMenuCanvas/Store";
    public const string Play = "MainMenuCanvas/Play";
    public const string Heroes = "StoreCanvas/Tabs/Heroes";

    public static void OpenSettings(this TestGame game) =>
        game.Step("open the settings", () => game.Host.Click(Settings), () => game.Shown("SettingCanvas/Panel"));

    public static void OpenStore(this TestGame game) =>
        game.Step("open the store", () => game.Host.Click(Store), () => game.Shown("StoreCanvas"));

    /// <summary>Opens the store's weapon showroom of one tab.</summary>
    public static void OpenShowroom(this TestGame game, string tab)
    {
        game.OpenStore();
        game.Step($"open the {tab} showroom", () => game.Host.Click($"StoreCanvas/Tabs/{tab}"), () => game.Shown("WeaponCanvas"));
    }

    /// <summary>Opens the character roster through the store's hero tab.</summary>
    public static void OpenRoster(this TestGame game)
    {
        game.OpenStore();
        game.Step("open the roster", () => game.Host.Click(Heroes), () => game.Shown("CharacterCanvas"));
    }

    /// <summary>Opens the campaign map with Play.</summary>
    public static void OpenMap(this TestGame game) =>
        game.Step("open the map", () => game.Host.Click(Play), () => game.Shown("CampaignCanvas"));
}
