using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Game.Art.Sound;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// What the player should feel of the fight, worked out once for every HUD that shows it: the hit
/// marker (a flash of 50 ms, then a fade; stronger for a head shot and a kill, each with its own
/// sound), the red edges when hurt with a marker toward the blow's source, and the low-health
/// warning with its heartbeat. Listens to the player's gun and health; the HUD reads the numbers.
/// </summary>
public sealed class CombatFeedback
{
    /// <summary>The hit marker's full-strength flash (seconds).</summary>
    public const float HitFlashSeconds = 0.05f;
    /// <summary>How long the marker shows after a body hit, a head shot and a kill (seconds).</summary>
    public const float BodyMarkSeconds = 0.2f;
    public const float HeadMarkSeconds = 0.32f;
    public const float KillMarkSeconds = 0.45f;
    /// <summary>How long the red edges take to fade after a blow (seconds).</summary>
    public const float HurtSeconds = 0.6f;
    /// <summary>How long the marker toward a blow's source stays (seconds).</summary>
    public const float HurtMarkerSeconds = 1.4f;
    /// <summary>Below this share of health the low-health warning runs.</summary>
    public const float LowHealthFraction = 0.3f;
    /// <summary>Seconds between two heartbeats of the warning.</summary>
    public const float HeartbeatSeconds = 0.85f;

    private Shooter? _shooter;
    private Health? _health;
    private float _markLeft, _markLength, _hurtLeft, _hurtMarkerLeft, _beatIn, _pulse;
    private Vector3 _hurtFrom;
    private bool _hurtHasSource;

    /// <summary>Plays the feedback sounds; none when null.</summary>
    public AudioSource? Speaker { get; set; }

    /// <summary>Asked before each sound; the sound setting's gate.</summary>
    public Func<bool>? MayPlay { get; set; }

    /// <summary>The strongest mark showing, or none.</summary>
    public HitMark Mark { get; private set; }

    /// <summary>How strongly the marker shows, 1 during the flash, fading to 0.</summary>
    public float MarkStrength { get; private set; }

    /// <summary>True during a hit's first 50 ms.</summary>
    public bool Flashing { get; private set; }

    /// <summary>How strongly the red edges show, 0..1.</summary>
    public float Hurt { get; private set; }

    /// <summary>How strongly the marker toward the last blow shows, 0..1.</summary>
    public float HurtMarker { get; private set; }

    /// <summary>Where the last blow came from, in degrees clockwise from straight ahead of the view.</summary>
    public float HurtAngle { get; private set; }

    /// <summary>0 at ease; while health is low, a pulse between about 0.35 and 1.</summary>
    public float LowHealth { get; private set; }

    /// <summary>Each beat of the low-health warning, heard or not.</summary>
    public event Action? Heartbeat;

    /// <summary>Counts of what was shown: hits on bodies, head shots, kills, blows taken.</summary>
    public int BodyHits { get; private set; }
    public int HeadShots { get; private set; }
    public int Kills { get; private set; }
    public int Hurts { get; private set; }

    /// <summary>Hits of any kind shown.</summary>
    public int MarksShown => BodyHits + HeadShots + Kills;

    /// <summary>Listens to a player's gun and health, letting go of the last one.</summary>
    public void Follow(GameObject? player)
    {
        Release();
        _shooter = player?.GetComponent<Shooter>();
        _health = player?.GetComponent<Health>();
        if (_shooter is not null) _shooter.HitLanded += OnHit;
        if (_health is not null) _health.Damaged += OnHurt;
    }

    /// <summary>Stops listening.</summary>
    public void Release()
    {
        if (_shooter is not null) _shooter.HitLanded -= OnHit;
        if (_health is not null) _health.Damaged -= OnHurt;
        _shooter = null;
        _health = null;
    }

    /// <summary>Moves the timers on by <paramref name="dt"/> seconds and works out this frame's numbers.</summary>
    public void Tick(float dt)
    {
        dt = MathF.Max(0f, dt);
        _markLeft = MathF.Max(0f, _markLeft - dt);
        _hurtLeft = MathF.Max(0f, _hurtLeft - dt);
        _hurtMarkerLeft = MathF.Max(0f, _hurtMarkerLeft - dt);
        if (_markLeft <= 0f) Mark = HitMark.None;
        float shown = _markLength - _markLeft;
        Flashing = Mark != HitMark.None && shown < HitFlashSeconds;
        MarkStrength = Mark == HitMark.None ? 0f : Flashing ? 1f : _markLeft / MathF.Max(1e-3f, _markLength - HitFlashSeconds);
        Hurt = _hurtLeft / HurtSeconds;
        HurtMarker = _hurtHasSource ? MathF.Min(1f, 2f * _hurtMarkerLeft / HurtMarkerSeconds) : 0f;
        if (HurtMarker > 0f) HurtAngle = AngleFromView(_hurtFrom);
        Warn(dt);
    }

    private void Warn(float dt)
    {
        var h = _health;
        bool low = h is not null && h.Exists() && !h.IsDead && h.Fraction < LowHealthFraction;
        if (!low)
        {
            LowHealth = 0f;
            _pulse = 0f;
            _beatIn = 0f;
            return;
        }
        _pulse += dt;
        float beat = (_pulse % HeartbeatSeconds) / HeartbeatSeconds;
        LowHealth = 0.35f + 0.65f * MathF.Exp(-6f * beat);
        _beatIn -= dt;
        if (_beatIn > 0f) return;
        _beatIn += HeartbeatSeconds;
        if (_beatIn <= 0f) _beatIn = HeartbeatSeconds;
        Heartbeat?.Invoke();
        Play(FeedbackSounds.Heartbeat);
    }

    private float AngleFromView(Vector3 from)
    {
        var at = _health is not null && _health.Exists() ? _health.Transform.Position : Vector3.Zero;
        var cam = FollowCamera.Instance;
        float viewYaw = cam is not null && cam.Exists() ? cam.ViewYaw : _health?.Transform.EulerAngles.Y ?? 0f;
        var d = from - at;
        if (d.X * d.X + d.Z * d.Z < 1e-6f) return HurtAngle;
        return Rotations.DeltaAngle(viewYaw, MathF.Atan2(d.X, d.Z) * Rotations.RadToDeg);
    }

    private void OnHit(Shooter shooter, ShotResult shot) => Landed(shot);

    /// <summary>A shot of the player's that landed on a living character.</summary>
    public void Landed(ShotResult shot)
    {
        var mark = shot.Killed ? HitMark.Kill : shot.Critical ? HitMark.Head : HitMark.Body;
        switch (mark)
        {
            case HitMark.Kill: Kills++; break;
            case HitMark.Head: HeadShots++; break;
            default: BodyHits++; break;
        }
        if (_markLeft <= 0f || mark >= Mark)
        {
            Mark = mark;
            _markLength = _markLeft = mark switch { HitMark.Kill => KillMarkSeconds, HitMark.Head => HeadMarkSeconds, _ => BodyMarkSeconds };
        }
        Play(mark switch { HitMark.Kill => FeedbackSounds.Kill, HitMark.Head => FeedbackSounds.HeadShot, _ => FeedbackSounds.Hit });
        // A head shot that kills rings as well as thumps.
        if (shot.Killed && shot.Critical) Play(FeedbackSounds.HeadShot);
        Tick(0f);
    }

    private void OnHurt(Health health, DamageInfo info)
    {
        Hurts++;
        _hurtLeft = HurtSeconds;
        if (info.Source is { } source && source.Exists() && source != health.GameObject)
        {
            _hurtFrom = source.Transform.Position;
            _hurtHasSource = true;
            _hurtMarkerLeft = HurtMarkerSeconds;
        }
        Tick(0f);
    }

    private void Play(AudioClip clip)
    {
        if (Speaker is null || (MayPlay is not null && !MayPlay())) return;
        Speaker.PlayOneShot(clip);
    }
}
