using System.Numerics;
using Marrowfield.Engine;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Saves;
using Marrowfield.Game;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Battle;

/// <summary>
/// A headless game booted through the splash into the main menu, from which a level of region 0
/// is started as Play starts it; with helpers to kill zombies through the kit's damage.
/// </summary>
public sealed class BattleHost : IDisposable
{
    private BattleHost(string dir, HeadlessHost host)
    {
        Dir = dir;
        Host = host;
    }

    public string Dir { get; }
    public HeadlessHost Host { get; }
    public GameManager Game => GameManager.Instance!;
    public LevelManager Spawner => LevelManager.Instance!;
    public SaveSystem Save => SaveSystem.Instance!;
    public LevelData.LevelManager[] Levels => Save._LevelData.Regions[0].Levels;

    /// <summary>Boots to the main menu; <paramref name="stored"/> writes preferences first.</summary>
    public static BattleHost Boot(Action<PreferenceStore>? stored = null, int seed = 1)
    {
        var dir = Directory.CreateTempSubdirectory("mf-battle-").FullName;
        stored?.Invoke(new PreferenceStore(Path.Combine(dir, "preferences.json")));
        // These tests play the match, not the adverts: a recorder stands in for the ad manager.
        IAdverts.Current = new RecordingAdverts();
        var host = Marrowfield.Game.Boot.Headless(dir, seed);
        Assert.True(host.RunUntil(() => MainMenuManager.Instance is not null && Scenes.Active.Name == "MainMenu", 20f));
        return new BattleHost(dir, host);
    }

    /// <summary>Selects level <paramref name="level"/> of region 0 (unlocked) and starts it from the campaign map.</summary>
    public void Play(int level, Action<SaveSystem>? before = null)
    {
        for (int i = 0; i < Levels.Length; i++) Levels[i].isSelected = i == level;
        Levels[level].isLock = false;
        before?.Invoke(Save);
        MainMenuManager.Instance!.OpenCampaign();
        Marrowfield.Game.Campaign.CampaignManager.Instance!.StartGame(0, level);
        Assert.True(Host.RunUntil(() => GameManager.Instance is not null && Scenes.Active.Name == Levels[level].scene.ToString(), 20f));
        // The loading screen lingers a moment over the new scene, as a player sees it.
        Assert.True(Host.RunUntil(() => Marrowfield.Game.Campaign.LoadingScreen.Instance is null, 5f));
        Host.Step();
    }

    /// <summary>Lets the autopilot play in place of the devices, fighting with <paramref name="pilot"/>.</summary>
    public Autopilot Fly(IPilot pilot)
    {
        var autopilot = new Autopilot(pilot);
        Host.Runtime.Input.Source = autopilot;
        return autopilot;
    }

    /// <summary>Runs until the current wave's zombies stand in the scene.</summary>
    public void WaitForWave()
    {
        int created = Spawner.WavesCreated;
        Assert.True(Host.RunUntil(() => Spawner.WavesCreated > created, 30f));
        Host.Step();
    }

    /// <summary>The living zombies of the current wave.</summary>
    public List<Health> Standing()
    {
        var list = new List<Health>();
        foreach (var z in Spawner.ZombieInit)
            if (z.Exists() && z.GetComponent<Health>() is { IsDead: false } h) list.Add(h);
        return list;
    }

    /// <summary>Kills zombies of the current wave through the kit's damage, as a shot would.</summary>
    public void Kill(int count)
    {
        var standing = Standing();
        Assert.True(standing.Count >= count, $"only {standing.Count} zombies stand");
        for (int i = 0; i < count; i++) standing[i].TakeDamage(standing[i].Max * 10f, Game.SpawnedPlayer);
    }

    /// <summary>Kills the current wave to its target, waiting for each wave's zombies first.</summary>
    public void FinishWave()
    {
        if (Standing().Count == 0) WaitForWave();
        var wave = Spawner._Levels[Game.SelectedLevel]._Waves[Game.CurrentWave];
        Kill(wave.MaxKillEnemy - Game.CurrentKilledZombie);
    }

    /// <summary>Wins the level: every wave killed to its target.</summary>
    public void WinLevel()
    {
        while (!Game.isGameComplete) FinishWave();
    }

    /// <summary>The label's text at a path.</summary>
    public string Text(string path) => Host.Get(path).GetComponent<Label>()!.Text;

    public bool Shown(string path) => Host.Get(path).ActiveInHierarchy;

    public void Dispose()
    {
        Host.Dispose();
        SaveSystem.Instance = null;
        IAdverts.Current = null;
    }
}
