using System.Globalization;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Game.Art.Sound;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Game.Battle;

/// <summary>
/// Drives the battle HUD from the kit and the match: ammunition, reload progress, the fight's
/// feedback (hit markers, red edges and the wedge toward a blow, low health), the kill counter of
/// the current wave and the wave banner. Texts change only when their numbers do, so steady frames allocate nothing.
/// </summary>
public sealed class BattleHudDriver : Behaviour
{
    /// <summary>Seconds the wave banner stays.</summary>
    public const float BannerSeconds = 2.5f;
    private static readonly CountTexts KillTexts = new((kills, target) =>
        "Kills: " + kills.ToString(CultureInfo.CurrentCulture) + " / " + target.ToString(CultureInfo.CurrentCulture));
    private static readonly CountTexts WaveTexts = new((wave, waves) => $"Wave {wave} of {waves}");

    private GameObject? _player;
    private Shooter? _shooter;
    private Inventory? _inventory;
    private float _bannerLeft;
    private int _shownWaves = -1, _shownKills = -1, _shownTarget = -1;
    private bool _hidden;

    /// <summary>The HUD's pieces.</summary>
    public BattleHud? Hud { get; set; }

    /// <summary>What the player feels of the fight, shared with the kit arena's HUD.</summary>
    public CombatFeedback Feedback { get; } = new() { MayPlay = () => BattleSoundGate.Open };

    /// <summary>Hits the marker has shown.</summary>
    public int MarkersShown => Feedback.MarksShown;

    protected override void Awake() => Feedback.Speaker = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    protected override void OnDestroy() => Unhook();

    protected override void LateUpdate()
    {
        var hud = Hud;
        var manager = GameManager.Instance;
        if (hud is null || manager is null) return;
        if (manager.SpawnedPlayer != _player) Hook(manager.SpawnedPlayer);
        float dt = GameTime.Delta;
        Feedback.Tick(dt);
        hud.Feedback.Show(Feedback);

        // The fight's pieces go with the controls once the level is won or lost.
        bool hide = manager.isGameComplete || manager.isGameFailed || _player is null || !_player.Exists();
        if (hide != _hidden)
        {
            _hidden = hide;
            hud.Crosshair.SetActive(!hide);
        }
        var slot = hide ? null : _inventory?.Current;
        if (slot is not null) hud.ShowAmmo(slot.Ammo, slot.ClipSize);
        if (hud.Ammo.GameObject.ActiveSelf != (slot is not null)) hud.Ammo.GameObject.SetActive(slot is not null);
        hud.ShowReload(slot is not null && _shooter is not null && _shooter.IsReloading ? _shooter.ReloadProgress : -1f);
        RefreshWave(hud, manager, dt);
    }

    private void RefreshWave(BattleHud hud, GameManager manager, float dt)
    {
        var spawner = LevelManager.Instance;
        if (spawner is null || manager.SelectedLevel >= spawner._Levels.Length) return;
        var waves = spawner._Levels[manager.SelectedLevel]._Waves;
        if (spawner.WavesCreated != _shownWaves && !manager.isGameComplete)
        {
            _shownWaves = spawner.WavesCreated;
            if (_shownWaves > 0)
            {
                hud.WaveBanner.Text = WaveTexts.Of(manager.CurrentWave + 1, waves.Length);
                _bannerLeft = BannerSeconds;
            }
        }
        _bannerLeft = MathF.Max(0f, _bannerLeft - dt);
        bool banner = _bannerLeft > 0f;
        if (hud.WaveBanner.GameObject.ActiveSelf != banner) hud.WaveBanner.GameObject.SetActive(banner);
        int target = manager.CurrentWave < waves.Length ? waves[manager.CurrentWave].MaxKillEnemy : 0;
        if (manager.CurrentKilledZombie == _shownKills && target == _shownTarget) return;
        _shownKills = manager.CurrentKilledZombie;
        _shownTarget = target;
        hud.KillCounter.Text = manager.isGameComplete ? "Cleared" : KillTexts.Of(_shownKills, target);
    }

    private void Hook(GameObject? player)
    {
        Unhook();
        _player = player;
        _shooter = player?.GetComponent<Shooter>();
        _inventory = player?.GetComponent<Inventory>();
        Feedback.Follow(player);
        SoundCaptions.Instance?.Follow(player, Feedback);
        PrepareTexts();
        PrepareSounds();
    }

    // The feedback sounds are made before the fight, so the first hit or head shot builds nothing.
    private static void PrepareSounds()
    {
        _ = FeedbackSounds.Hit;
        _ = FeedbackSounds.HeadShot;
        _ = FeedbackSounds.Kill;
        _ = FeedbackSounds.Heartbeat;
    }

    // Writes the level's counter, banner and ammunition texts at the start, not during the fight.
    private void PrepareTexts()
    {
        var spawner = LevelManager.Instance;
        var manager = GameManager.Instance;
        if (spawner is not null && manager is not null && manager.SelectedLevel < spawner._Levels.Length)
        {
            var waves = spawner._Levels[manager.SelectedLevel]._Waves;
            WaveTexts.Prepare(waves.Length);
            foreach (var wave in waves) KillTexts.Prepare(wave.MaxKillEnemy);
        }
        if (_inventory is null) return;
        foreach (var slot in _inventory.Slots) BattleHud.PrepareAmmo(slot.ClipSize);
    }

    private void Unhook()
    {
        Feedback.Release();
        _shooter = null;
    }
}
