using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>
/// Plays one level by itself, kept across scene loads: once the main menu is up it selects and
/// unlocks level <see cref="Level"/> of region 0 and starts it as Play does, while the autopilot
/// plays in place of the devices (closing adverts, fighting); it reports how the level ended and
/// quits once the victory or defeat panel is on the screen.
/// </summary>
public sealed class AutoplaySession : Behaviour
{
    /// <summary>Game seconds of fighting after which a level that has not ended counts as lost.</summary>
    public const float GiveUpSeconds = 600f;

    private bool _started;
    private float _battleStart = float.NaN;
    private bool _quitting;

    /// <summary>Level index of region 0 to play.</summary>
    public int Level { get; set; }

    /// <summary>How the autopilot fights.</summary>
    public PilotKind Pilot { get; set; } = PilotKind.Human;

    /// <summary>Makes the save hold what the player would own before the level, once the main menu has loaded it; null keeps it.</summary>
    public Action<SaveSystem>? Loadout { get; set; }

    /// <summary>Seconds from the end panel showing to quitting the game, or null to keep running.</summary>
    public float? QuitAfterResult { get; set; }

    /// <summary>The autopilot playing in place of the devices.</summary>
    public Autopilot? Autopilot { get; private set; }

    /// <summary>The result, once the level is won or lost.</summary>
    public AutoplayResult? Result { get; private set; }

    /// <summary>Raised once with the result.</summary>
    public event Action<AutoplayResult>? Finished;

    protected override void Awake() => Scenes.KeepAcrossLoads(GameObject);

    protected override void Start()
    {
        IPilot pilot = Pilot switch
        {
            PilotKind.Perfect => new PerfectPilot(),
            PilotKind.Newcomer => new NewcomerPilot(Rng.Range(0, int.MaxValue)),
            _ => new HumanPilot(Rng.Range(0, int.MaxValue)),
        };
        Autopilot = new Autopilot(pilot);
        Runtime.Current.Input.Source = Autopilot;
    }

    protected override void OnDestroy()
    {
        if (Runtime.Current.Input.Source == Autopilot) Runtime.Current.Input.Source = null;
    }

    protected override void Update()
    {
        if (!_started)
        {
            if (MainMenuManager.Instance is { } menu && SaveSystem.Instance is { } save && Select(save, Level))
            {
                _started = true;
                Loadout?.Invoke(save);
                menu.OpenCampaign();
                CampaignManager.Instance?.StartGame(0, Level);
            }
            return;
        }
        var gm = GameManager.Instance;
        if (gm is null || gm.SpawnedPlayer is null) return;
        if (float.IsNaN(_battleStart)) _battleStart = GameTime.Now;
        if (Result is null) Judge(gm);
        else if (!_quitting && QuitAfterResult is { } delay && PanelShown(gm) && !Autopilot.AdvertOpen)
        {
            _quitting = true;
            if (delay <= 0f) App.Quit();
            else CallLater("Quit", delay, App.Quit);
        }
    }

    // Records the result once the level is won or lost (or has run far too long).
    private void Judge(GameManager gm)
    {
        bool tooLong = GameTime.Now - _battleStart > GiveUpSeconds;
        if (!gm.isGameComplete && !gm.isGameFailed && !tooLong) return;
        if (tooLong && !gm.isGameComplete && !gm.isGameFailed) Log.Warning($"Autoplay level {Level + 1}: still fighting wave {gm.CurrentWave + 1} after {GiveUpSeconds:0} s; counted as lost");
        var health = gm.SpawnedPlayer.Exists() ? gm.SpawnedPlayer!.GetComponent<Health>() : null;
        bool won = gm.isGameComplete;
        float end = won ? gm.WonAt : GameTime.Now;
        Result = new AutoplayResult(Level, Scenes.Active.Name, won, end - _battleStart, health?.Value ?? 0f, health?.Max ?? 0f, gm.MatchKills);
        Log.Info(Result.Summary());
        Finished?.Invoke(Result);
        // A level given up has no panel to wait for.
        if (tooLong && QuitAfterResult is not null) App.Quit();
    }

    private static bool PanelShown(GameManager gm) => gm.GameCompletePanel?.ActiveInHierarchy == true || gm.GameFailPanel?.ActiveInHierarchy == true;

    private static bool Select(SaveSystem save, int level)
    {
        var levels = save._LevelData?.Regions is { Length: > 0 } r ? r[0].Levels : null;
        if (levels is null || level < 0 || level >= levels.Length) return false;
        for (int i = 0; i < levels.Length; i++) levels[i].isSelected = i == level;
        levels[level].isLock = false;
        return true;
    }
}
