using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Menu.Settings;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game;

/// <summary>Options the game starts with, from the command line or a test.</summary>
public sealed record GameOptions
{
    /// <summary>Scene to open instead of the splash (for example "KitArena" or "Demo").</summary>
    public string? StartScene { get; init; }

    /// <summary>Level index of region 0 that the autopilot plays from the main menu, or null for a normal run.</summary>
    public int? AutoplayLevel { get; init; }

    /// <summary>Seconds from the autoplayed level's end panel showing to quitting, or null to keep running.</summary>
    public float? AutoplayQuitSeconds { get; init; }

    /// <summary>How the autopilot fights.</summary>
    public PilotKind AutoplayPilot { get; init; } = PilotKind.Human;

    /// <summary>The autoplayed level is played with what the paper economy has the player own by then, rather than a fresh save.</summary>
    public bool AutoplayEconomyLoadout { get; init; }

    /// <summary>The ad manager uses the test identifier set.</summary>
    public bool AdsTest { get; init; }
}

/// <summary>The game's one entry point, used by the desktop and the headless host alike.</summary>
public static class Boot
{
    /// <summary>The options of the last start.</summary>
    public static GameOptions Options { get; private set; } = new();

    /// <summary>Registers every scene on the host and loads the first one.</summary>
    public static void Start(Host host, GameOptions? options = null)
    {
        options ??= new GameOptions();
        Options = options;
        host.Runtime.MakeCurrent();
        host.Services.Preferences.OwnKeys = PreferenceKeys.IsGameKey;
        SceneList.RegisterAll(host.Runtime.SceneManager);
        Scenes.KeepAcrossLoads(new GameObject("DisplayKeeper").AddComponent<DisplayKeeper>().GameObject);
        host.Runtime.Navigator.RingColor = Palette.Accent;
        if (options.AutoplayLevel is { } level)
        {
            var session = new GameObject("Autoplay").AddComponent<AutoplaySession>();
            session.Level = level;
            session.QuitAfterResult = options.AutoplayQuitSeconds;
            session.Pilot = options.AutoplayPilot;
            if (options.AutoplayEconomyLoadout) session.Loadout = EconomyLoadoutOf(level);
        }
        var first = options.StartScene;
        // A run through the menus draws its first frame as the Graphics row says; a named scene keeps --quality's level.
        if (first is null) SettingEffects.ApplyQuality();
        var scenes = host.Runtime.SceneManager;
        // Nothing comes before the first scene to show while it loads: it is built in the first frame.
        int loadFrames = scenes.LoadFrames;
        scenes.LoadFrames = 1;
        if (first is not null && scenes.Has(first)) Scenes.LoadAsync(first);
        else
        {
            if (first is not null) Log.Warning($"No scene named '{first}'; starting at the splash.");
            Scenes.LoadAsync(0);
        }
        scenes.LoadFrames = loadFrames;
    }

    // Gives the save what the paper economy has the player own on reaching the level.
    private static Action<SaveSystem> EconomyLoadoutOf(int level) => save =>
    {
        var wallet = EconomyLoadout.Apply(save._WeaponData.weapons, save._LevelData.Regions[0].Levels, level);
        GlobalValue.Money = wallet.Money;
        GlobalValue.XP = wallet.XP;
        Log.Info($"Autoplay loadout: what the economy pays for by level {level + 1}, {wallet.Money:0} coins left");
    };

    /// <summary>A started headless host on a data folder, for tests and the --headless command line.</summary>
    public static HeadlessHost Headless(string dataDir, int seed = 1, GameOptions? options = null, bool offline = false)
    {
        var host = new HeadlessHost(new EngineOptions { DataDir = dataDir, Seed = seed, Offline = offline, EchoLog = false });
        Start(host, options);
        return host;
    }
}
