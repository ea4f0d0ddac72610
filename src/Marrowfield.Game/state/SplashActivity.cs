using System.Collections;
using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>
/// The splash scene's start-up: on the first run resets the catalogue and creates the three catalogue
/// files, on later runs loads them; then opens the main menu after a short wait.
/// </summary>
public sealed class SplashActivity : Behaviour
{
    private const float SplashSeconds = 3f;
    private const int MainMenuBuildIndex = 1;

    protected override void Start()
    {
        var save = SaveSystem.Instance;
        if (save is null) Log.Error("No save system in the splash scene; the catalogue is neither built nor loaded.");
        else if (GlobalValue.SetupData != 0)
        {
            save.LoadWeaponData();
            save.LoadCharacterData();
            save.LoadLevelData();
        }
        else
        {
            // Written first, so the files are never built twice.
            GlobalValue.SetupData = 1;
            save.ResetCharatcerData();
            save.SaveCharacterData();
            save.ResetLevelData();
            save.SaveLevelData();
            save.ResetWeaponData();
            save.SaveWeaponData();
        }
        StartRoutine(OpenMainMenu());
    }

    private static IEnumerator OpenMainMenu()
    {
        yield return Wait.Seconds(SplashSeconds);
        Scenes.LoadAsync(MainMenuBuildIndex);
    }
}
