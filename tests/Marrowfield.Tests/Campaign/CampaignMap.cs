using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Tests.Menu;

namespace Marrowfield.Tests.Campaign;

/// <summary>Paths and readings of the campaign map in a running menu.</summary>
public static class CampaignMap
{
    public const string Pages = "CampaignCanvas/Map/Pages/";
    public const string Card = "CampaignCanvas/LevelPanel/";
    public const string Start = Card + "StartButton";
    public const string WeaponCard = Card + "WeaponButton";
    public const string ShowroomBack = "WeaponCanvas/Back";
    public const string Upgrade = "WeaponCanvas/WeaponPanel/UpgradeButton";

    /// <summary>The path of the fixed tile of a level index (0-based).</summary>
    public static string Tile(int level) => Pages + (level < 10 ? "Panel1" : "Panel2") + "/Level" + (level + 1);

    /// <summary>Opens the map with Play and starts the selected level, running until its player stands.</summary>
    public static GameObject PlaySelectedLevel(this TestGame game)
    {
        game.OpenMap();
        game.Step("start the selected level", () => game.Host.Click(Start),
            () => GameManager.Instance?.SpawnedPlayer is { IsDestroyed: false }, TestGame.LoadSeconds);
        return GameManager.Instance!.SpawnedPlayer!;
    }

    public static bool Interactable(this TestGame game, string path) => game.Get(path).GetComponent<Button>()!.Interactable;

    public static bool Startable(this TestGame game) => game.Interactable(Start);

    public static CampaignManager Manager => CampaignManager.Instance!;

    public static LevelData.LevelManager[] Levels(int region = 0) => SaveSystem.Instance!._LevelData.Regions[region].Levels;

    public static WeaponData.Weapon Weapon(string name) => Array.Find(SaveSystem.Instance!._WeaponData.weapons, w => w.Name == name)!;

    /// <summary>Moves the selection of region 0 to one level, unlocked, as a won level before it would.</summary>
    public static void SelectOnly(int level)
    {
        var levels = Levels();
        foreach (var l in levels) l.isSelected = false;
        levels[level].isSelected = true;
        levels[level].isLock = false;
    }
}
