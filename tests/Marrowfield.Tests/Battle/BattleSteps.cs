using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Tests.Battle;

/// <summary>The steps of a battle: starting a level as Play starts it, and killing zombies through the kit's damage.</summary>
public static class BattleSteps
{
    /// <summary>Seconds a wave may take to stand in the scene.</summary>
    public const float WaveSeconds = 30f;

    /// <summary>Selects level <paramref name="level"/> of region 0 (unlocked) and starts it from the campaign map.</summary>
    public static void Play(this TestGame game, int level, Action<SaveSystem>? before = null)
    {
        var levels = game.Levels;
        for (int i = 0; i < levels.Length; i++) levels[i].isSelected = i == level;
        levels[level].isLock = false;
        before?.Invoke(game.Save);
        string scene = levels[level].scene.ToString();
        game.Step($"start level {level + 1} from the map", () =>
        {
            game.Menu.OpenCampaign();
            CampaignManager.Instance!.StartGame(0, level);
        }, () => GameManager.Instance is not null && Scenes.Active.Name == scene, TestGame.LoadSeconds);
        // The loading screen lingers a moment over the new scene, as a player sees it.
        game.Until("the loading screen goes", () => LoadingScreen.Instance is null);
        game.Host.Step();
    }

    /// <summary>Lets the autopilot play in place of the devices, fighting with <paramref name="pilot"/>.</summary>
    public static Autopilot Fly(this TestGame game, IPilot pilot)
    {
        var autopilot = new Autopilot(pilot);
        game.Host.Runtime.Input.Source = autopilot;
        return autopilot;
    }

    /// <summary>Runs until the current wave's zombies stand in the scene.</summary>
    public static void WaitForWave(this TestGame game)
    {
        int created = game.Spawner.WavesCreated;
        game.Until($"wave {game.Game.CurrentWave + 1} stands", () => game.Spawner.WavesCreated > created, WaveSeconds);
        game.Host.Step();
    }

    /// <summary>The living zombies of the current wave.</summary>
    public static List<Health> Standing(this TestGame game)
    {
        var list = new List<Health>();
        foreach (var z in game.Spawner.ZombieInit)
            if (z.Exists() && z.GetComponent<Health>() is { IsDead: false } h) list.Add(h);
        return list;
    }

    /// <summary>Puts a zombie of <paramref name="template"/> into the standing wave at a point <paramref name="ahead"/> metres before and <paramref name="aside"/> to the right of the player.</summary>
    public static GameObject SpawnZombie(this TestGame game, Template template, float ahead, float aside = 0f)
    {
        var player = game.Game.SpawnedPlayer!.Transform;
        var zombie = template.Instantiate();
        var at = player.Position + player.Forward * ahead + player.Right * aside;
        zombie.GetComponent<CharacterMotor>()!.Teleport(at);
        zombie.GetComponent<CharacterMotor>()!.TurnImmediately(player.EulerAngles.Y + 180f);
        game.Spawner.ZombieInit.Add(zombie);
        return zombie;
    }

    /// <summary>Kills zombies of the current wave through the kit's damage, as a shot would.</summary>
    public static void Kill(this TestGame game, int count)
    {
        var standing = game.Standing();
        Assert.True(standing.Count >= count, $"only {standing.Count} zombies stand");
        for (int i = 0; i < count; i++) standing[i].TakeDamage(standing[i].Max * 10f, game.Game.SpawnedPlayer);
    }

    /// <summary>Kills the current wave to its target, waiting for each wave's zombies first.</summary>
    public static void FinishWave(this TestGame game)
    {
        if (game.Standing().Count == 0) game.WaitForWave();
        var wave = game.Spawner._Levels[game.Game.SelectedLevel]._Waves[game.Game.CurrentWave];
        game.Kill(wave.MaxKillEnemy - game.Game.CurrentKilledZombie);
    }

    /// <summary>Holds the trigger until the player's gun fires one more shot, then lets go.</summary>
    public static void FireOnce(this TestGame game)
    {
        var gun = game.Game.SpawnedPlayer!.GetComponent<Shooter>()!;
        int fired = gun.ShotsFired;
        game.Host.SetMouseButton(MouseButton.Left, true);
        game.Until("the player's gun fires", () => gun.ShotsFired > fired, 1f);
        game.Host.SetMouseButton(MouseButton.Left, false);
    }

    /// <summary>Clicks the fire button for one frame, however the gun answers.</summary>
    public static void FireTap(this TestGame game)
    {
        game.Host.SetMouseButton(MouseButton.Left, true);
        game.Host.Step();
        game.Host.SetMouseButton(MouseButton.Left, false);
        game.Host.Step();
    }

    /// <summary>Runs until the battle is won or lost, as the autopilot fights it.</summary>
    public static void FightToTheEnd(this TestGame game, float seconds, string name = "the battle ends") =>
        game.Until(name, () => game.Game.isGameComplete || game.Game.isGameFailed, seconds,
            () => $"still fighting wave {game.Game.CurrentWave + 1} with {game.Standing().Count} zombies standing");

    /// <summary>Wins the level: every wave killed to its target.</summary>
    public static void WinLevel(this TestGame game)
    {
        while (!game.Game.isGameComplete) game.FinishWave();
    }

    /// <summary>Wins the level and runs until its victory panel shows.</summary>
    public static void WinToThePanel(this TestGame game)
    {
        game.WinLevel();
        game.Until("the victory panel shows", () => game.Shown("GameCompletePanel"), GameManager.VictoryWaitSeconds + 0.1f);
    }
}
