using Marrowfield.Engine.SceneLoading;
using Marrowfield.Game.Arenas;
using Marrowfield.Game.Art;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.KitArena;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Splash;

namespace Marrowfield.Game;

/// <summary>Every scene of the game by build index and name.</summary>
public static class SceneList
{
    public const string MainMenu = "MainMenu";
    public const string Hospital = "Hospital";
    public const string OutdoorZombie = "OutdoorZombie";
    public const string DestroyCity = "DestroyCity";

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(0, "Splash", scene => SplashScene.Build(scene, FreshCatalogue, Boot.Options.AdsTest));
        scenes.Register(1, MainMenu, scene => MainMenuScene.Build(scene, CampaignScreen.Build, new AdvertLinks()));
        scenes.Register(2, Hospital, HospitalScene.Build);
        scenes.Register(3, OutdoorZombie, OutdoorZombieScene.Build);
        scenes.Register(4, DestroyCity, DestroyCityScene.Build);
        scenes.Register(5, "KitArena", KitArenaScene.Build);
        scenes.Register(6, "Demo", DemoScene.Build);
    }

    // The catalogue the splash resets to: the art joins each record to its pictures and templates, and the
    // battle makes each character's battle template, which the art does not know.
    private static void FreshCatalogue(SaveSystem save)
    {
        save._WeaponData = WeaponAsset.Build();
        save._CharacterData = CharacterAsset.Build(PlayerTemplate.For);
        save._LevelData = LevelAsset.Build();
    }
}
