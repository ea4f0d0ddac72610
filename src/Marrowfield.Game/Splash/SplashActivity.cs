using System.Collections;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Splash;

/// <summary>
/// The splash scene's start-up: on the first run resets the catalogue and creates the three catalogue
/// files, on later runs loads them; then opens the main menu after a short wait. The work waits for
/// the splash's first frames to be on screen, so the window shows the game at once.
/// </summary>
public sealed class SplashActivity : Behaviour
{
    private const float SplashSeconds = 3f;
    private const int MainMenuBuildIndex = 1;

    /// <summary>Puts up the splash's picture, after the first frame has shown its backdrop.</summary>
    public Action? ShowPicture { get; set; }

    /// <summary>Fills the save system with the fresh catalogue, after the picture is on screen.</summary>
    public Action? Prepare { get; set; }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return null;
        ShowPicture?.Invoke();
        yield return null;
        Prepare?.Invoke();
        SetUp();
        yield return Wait.Seconds(SplashSeconds);
        Scenes.LoadAsync(MainMenuBuildIndex);
    }

    private static void SetUp()
    {
        var save = SaveSystem.Instance;
        if (save is null) Log.Error("No save system in the splash scene; the catalogue is neither built nor loaded.");
        else if (GlobalValue.SetupData != 0 || FoundSetUp(save))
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
    }

    // The flag can be lost with the preferences while the progress is still on disk; building the
    // files afresh would write over it.
    private static bool FoundSetUp(SaveSystem save)
    {
        if (!save.HasCatalogueFiles()) return false;
        Log.Warning("The set-up reads as not done, but save files are there: they are loaded, not built afresh.");
        GlobalValue.SetupData = 1;
        return true;
    }
}
