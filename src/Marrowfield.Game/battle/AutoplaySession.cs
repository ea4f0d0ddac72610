using Marrowfield.Game.Campaign;
using Marrowfield.Engine;
using Marrowfield.Game.Frontend;
using Marrowfield.Game.State;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.Battle;

/// <summary>
/// Plays one level by itself, kept across scene loads: once the main menu is up it selects and
/// unlocks level <see cref="Level"/> of region 0, starts it as Play does, hands the player to the
/// autopilot, and reports how the level ended.
/// </summary>
public sealed class AutoplaySession : Behaviour
{
    private bool _started;
    private float _battleStart = float.NaN;
    private BattleInput? _piloted;

    /// <summary>Level index of region 0 to play.</summary>
    public int Level { get; set; }

    /// <summary>Seconds from the result to quitting the game, or null to keep running.</summary>
    public float? QuitAfterResult { get; set; }

    /// <summary>The result, once the level is won or lost.</summary>
    public AutoplayResult? Result { get; private set; }

    /// <summary>Raised once with the result.</summary>
    public event Action<AutoplayResult>? Finished;

    protected override void Awake() => Scenes.KeepAcrossLoads(GameObject);

    protected override void Update()
    {
        if (Result is not null) return;
        if (!_started)
        {
            if (MainMenuManager.Instance is { } menu && Select(Level))
            {
                _started = true;
                menu.OpenCampaign();
                CampaignManager.Instance?.StartGame(0, Level);
            }
            return;
        }
        var gm = GameManager.Instance;
        if (gm is null || gm.SpawnedPlayer is null) return;
        if (float.IsNaN(_battleStart)) _battleStart = GameTime.Now;
        var input = gm.SpawnedPlayer.Exists() ? gm.SpawnedPlayer.GetComponent<BattleInput>() : null;
        if (input is not null && input != _piloted)
        {
            _piloted = input;
            input.Pilot = new Autopilot();
        }
        if (!gm.isGameComplete && !gm.isGameFailed) return;
        var health = input?.GetComponent<Health>();
        float end = gm.isGameComplete ? gm.WonAt : GameTime.Now;
        Result = new AutoplayResult(Level, Scenes.Active.Name, gm.isGameComplete, end - _battleStart, health?.Value ?? 0f, health?.Max ?? 0f, gm.MatchKills);
        Log.Info($"Autoplay level {Level}: {(Result.Won ? "won" : "lost")} in {Result.Seconds:0.0} s, health {Result.Health:0}/{Result.MaxHealth:0}, {Result.Kills} kills");
        Finished?.Invoke(Result);
        if (QuitAfterResult is { } delay) CallLater("Quit", delay, App.Quit);
    }

    private static bool Select(int level)
    {
        var levels = SaveSystem.Instance?._LevelData?.Regions is { Length: > 0 } r ? r[0].Levels : null;
        if (levels is null || level < 0 || level >= levels.Length) return false;
        for (int i = 0; i < levels.Length; i++) levels[i].isSelected = i == level;
        levels[level].isLock = false;
        return true;
    }
}
