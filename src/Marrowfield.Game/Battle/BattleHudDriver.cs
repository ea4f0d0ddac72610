using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Game.Art.Sound;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Game.Catalogue;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Battle;

/// <summary>
/// Drives the battle HUD from the kit and the match: ammunition, reload progress, the fight's
/// feedback (hit markers, red edges and the wedge toward a blow, low health), the kill counter of
/// the current wave, the wave banner, a sniper's scope with its sway (which the shots follow) and the
/// mark of a trigger pulled before the bolt or pump is home. Texts change only when their numbers do, so steady frames allocate nothing.
/// </summary>
public sealed class BattleHudDriver : Behaviour
{
    /// <summary>Seconds the wave banner stays.</summary>
    public const float BannerSeconds = 2.5f;
    /// <summary>Seconds the not-ready mark stays after an early pull.</summary>
    public const float NotReadySeconds = 0.45f;
    /// <summary>Degrees a second of turning that unsettles a scope as much as walking does.</summary>
    public const float UnsteadyTurnPerSecond = 90f;
    private static readonly CountTexts KillTexts = new((kills, target) =>
        "Kills: " + kills.ToString(CultureInfo.CurrentCulture) + " / " + target.ToString(CultureInfo.CurrentCulture));
    private static readonly CountTexts WaveTexts = new((wave, waves) => $"Wave {wave} of {waves}");

    private GameObject? _player;
    private Shooter? _shooter;
    private Inventory? _inventory;
    private PlayerController? _controller;
    private readonly Action<Shooter> _onNotReady;
    private readonly ScopeSway _sway = new();
    private WeaponSlot? _zoomSlot, _heldSlot;
    private bool _zoomed, _scoped;
    private float _lastYaw, _lastPitch, _notReadyLeft;
    private float _bannerLeft;
    private int _shownWaves = -1, _shownKills = -1, _shownTarget = -1;
    private bool _hidden;

    /// <summary>The HUD's pieces.</summary>
    public BattleHud? Hud { get; set; }

    /// <summary>What the player feels of the fight, shared with the kit arena's HUD.</summary>
    public CombatFeedback Feedback { get; } = new() { MayPlay = () => BattleSoundGate.Open };

    /// <summary>Hits the marker has shown.</summary>
    public int MarkersShown => Feedback.MarksShown;

    /// <summary>True while a sniper's scope shows.</summary>
    public bool Scoped => _scoped;

    /// <summary>The scope's drift, which the player's shots follow while it shows.</summary>
    public ScopeSway Sway => _sway;

    public BattleHudDriver() => _onNotReady = _ => _notReadyLeft = NotReadySeconds;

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
        var slot = hide ? null : _inventory?.Current;
        bool scoped = Scope(hud, slot, dt);
        if (hide != _hidden || scoped != _scoped)
        {
            _hidden = hide;
            _scoped = scoped;
            // The scope's reticle stands in for the crosshair.
            hud.Crosshair.SetActive(!hide && !scoped);
            // Nothing pauses once the level is over, so its button goes too.
            hud.PauseButton.GameObject.SetActive(!hide);
        }
        _notReadyLeft = slot is null ? 0f : MathF.Max(0f, _notReadyLeft - dt);
        if (hud.NotReady.GameObject.ActiveSelf != _notReadyLeft > 0f) hud.NotReady.GameObject.SetActive(_notReadyLeft > 0f);
        hud.OpenCrosshair(Opening(hud, slot));
        if (slot is not null) hud.ShowAmmo(slot.Ammo, slot.ClipSize);
        if (hud.Ammo.GameObject.ActiveSelf != (slot is not null)) hud.Ammo.GameObject.SetActive(slot is not null);
        hud.ShowReload(slot is not null && _shooter is not null && _shooter.IsReloading ? _shooter.ReloadProgress : -1f);
        RefreshWave(hud, manager, dt);
    }

    // The crosshair's strokes stand at the edge of the gun's cone as the view shows it, never closer than their own gap.
    private static float Opening(BattleHud hud, WeaponSlot? slot)
    {
        var view = Kit.Cameras.FollowCamera.Instance?.View;
        if (slot is null || slot.SpreadDegrees <= 0f || view is null) return HudStyle.CrosshairGap;
        float tanHalf = MathF.Tan(view.FieldOfView * 0.5f * Rotations.DegToRad);
        float cone = MathF.Tan(MathF.Min(slot.SpreadDegrees, Shooter.MaxSpreadDegrees) * Rotations.DegToRad) / MathF.Max(1e-4f, tanHalf);
        return MathF.Max(HudStyle.CrosshairGap, cone * hud.Canvas.Box.Height * 0.5f);
    }

    // The scope shows while a sniper is aimed, and goes when the aim is let go or the gun changes;
    // while it shows, the shots go where its drifting reticle points.
    private bool Scope(BattleHud hud, WeaponSlot? slot, float dt)
    {
        var c = _controller;
        bool zoom = slot is not null && c is not null && c.Zoom;
        // Any change of gun lowers the scope until the aim is raised again.
        if (slot != _heldSlot)
        {
            _heldSlot = slot;
            _zoomSlot = null;
        }
        if (zoom && !_zoomed) _zoomSlot = slot;
        _zoomed = zoom;
        bool scoped = zoom && slot == _zoomSlot && slot!.WeaponType == (int)WeaponData.WeaponType.Sniper;
        if (scoped && !hud.Scope.Root.ActiveSelf) _sway.Raise();
        var offset = Vector2.Zero;
        if (scoped)
        {
            float turn = MathF.Abs(Rotations.DeltaAngle(_lastYaw, c!.AimYaw)) + MathF.Abs(c.AimPitch - _lastPitch);
            float pace = c.Motor is { } m && c.WalkSpeed > 0f ? new Vector2(m.Velocity.X, m.Velocity.Z).Length() / c.WalkSpeed : 0f;
            offset = _sway.Step(dt, MathF.Max(pace, dt > 0f ? turn / dt / UnsteadyTurnPerSecond : 0f));
        }
        if (c is not null)
        {
            _lastYaw = c.AimYaw;
            _lastPitch = c.AimPitch;
        }
        float height = hud.Canvas.Box.Height;
        hud.Scope.Show(scoped, offset * height);
        if (_shooter is not null) _shooter.AimOffset = scoped ? new Vector2(offset.X * Screen.Height / MathF.Max(1f, Screen.Width), offset.Y) : Vector2.Zero;
        return scoped;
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
        _controller = player?.GetComponent<PlayerController>();
        if (_shooter is not null) _shooter.NotReady += _onNotReady;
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
        if (_shooter is not null && _shooter.Exists())
        {
            _shooter.NotReady -= _onNotReady;
            _shooter.AimOffset = Vector2.Zero;
        }
        _shooter = null;
    }
}
