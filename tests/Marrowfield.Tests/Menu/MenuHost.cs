using Marrowfield.Engine;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Menu.Settings;
using Marrowfield.Game.Saves;
using Marrowfield.Game;

namespace Marrowfield.Tests.Menu;

/// <summary>A headless game started straight in the main menu, on a data folder that outlives it.</summary>
public sealed class MenuHost : IDisposable
{
    private MenuHost(string dir, HeadlessHost host)
    {
        Dir = dir;
        Host = host;
    }

    public string Dir { get; }
    public HeadlessHost Host { get; }

    public MainMenuManager Menu => MainMenuManager.Instance!;
    public GameSetting Settings => GameSetting.Instance!;
    public AudioSystem Audio => Host.Services.Audio;

    /// <summary>A new empty data folder.</summary>
    public static string NewDir() => Directory.CreateTempSubdirectory("mf-menu-").FullName;

    /// <summary>
    /// Boots the game through the real splash into the menu. <paramref name="stored"/> writes preferences
    /// before the game starts; <paramref name="catalogue"/> changes the save system the splash made before
    /// the menu starts. Without the splash the menu starts with no save system at all.
    /// </summary>
    public static MenuHost Start(string? dir = null, Action<PreferenceStore>? stored = null, Action<SaveSystem>? catalogue = null,
        bool throughSplash = true)
    {
        dir ??= NewDir();
        if (stored is not null) stored(new PreferenceStore(Path.Combine(dir, "preferences.json")));
        var host = Boot.Headless(dir, 1, throughSplash ? null : new GameOptions { StartScene = "MainMenu" });
        if (throughSplash)
        {
            // The splash has reset or loaded the catalogue once it asks for the menu.
            Assert.True(host.RunUntil(() => Scenes.Active.Name == "Splash" && host.Runtime.SceneManager.Pending is not null, 5f));
            catalogue?.Invoke(SaveSystem.Instance!);
        }
        var menu = new MenuHost(dir, host);
        menu.WaitForMenu();
        return menu;
    }

    /// <summary>Runs until a freshly loaded main menu has started.</summary>
    public void WaitForMenu()
    {
        Assert.True(Host.RunUntil(() => Scenes.Active.Name == "MainMenu" && MainMenuManager.Instance is not null, 5f));
        Host.RunFrames(2);
    }

    public GameObject Get(string path) => Host.Get(path);

    public bool Shown(string path) => Get(path).ActiveInHierarchy;

    public void Click(string path) => Host.Click(path);

    public void Dispose()
    {
        Host.Dispose();
        SaveSystem.Instance = null;
        IAdverts.Current = null;
    }
}
