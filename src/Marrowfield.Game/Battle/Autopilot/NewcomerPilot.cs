using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>
/// Plays as someone new to shooters does, for balance figures: it notices only zombies near the middle
/// of its screen that its own figure does not hide, and freezes for half a second before it moves on one, turns the view slowly, aims with
/// a large error that settles slowly, sprays long bursts, reloads only once the clip is dry, and when a
/// blow lands it panics (backs away spraying) before it turns to look for whatever hit it. With nothing
/// in sight it stands and only now and then looks round, and after a long while walks back to where it began.
/// </summary>
public sealed class NewcomerPilot : IPilot
{
    /// <summary>Shortest and longest time from noticing a zombie to the first move toward it (seconds).</summary>
    public const float ReactionShortest = 0.4f, ReactionLongest = 0.7f;
    /// <summary>Fastest turn of the view (degrees a second).</summary>
    public const float MostTurnSpeed = 150f;
    /// <summary>How hard the hand closes on the aim: turn rate per degree off (1/s).</summary>
    public const float TurnGain = 4f;
    /// <summary>Smallest and largest aim error when a zombie is first engaged (degrees).</summary>
    public const float FirstAimErrorLeast = 4f, FirstAimErrorMost = 8f;
    /// <summary>Seconds of holding on a target over which the aim error falls to about a third.</summary>
    public const float AimSettleSeconds = 1.5f;
    /// <summary>The unsteadiness left once the aim has settled (degrees).</summary>
    public const float TremorDegrees = 0.8f;
    /// <summary>How fast the unsteadiness wanders (radians a second).</summary>
    public const float TremorRate = 4f;
    /// <summary>Degrees either side of the crosshair it pays attention to; a zombie outside goes unnoticed.</summary>
    public const float AttentionDegrees = 25f;
    /// <summary>Farthest zombie it notices (metres).</summary>
    public const float SightRange = 40f;
    /// <summary>Half the width of a zombie it treats as "on it" and fires at (metres): wider than the body.</summary>
    public const float FireHalfWidth = 0.45f;
    /// <summary>However far the zombie, it fires once the crosshair is this near it (degrees): rounds go at long range too.</summary>
    public const float FireDegrees = 3f;
    /// <summary>Shortest and longest burst (seconds).</summary>
    public const float BurstShortest = 0.6f, BurstLongest = 1.4f;
    /// <summary>Shortest and longest pause between bursts (seconds).</summary>
    public const float PauseShortest = 0.25f, PauseLongest = 0.6f;
    /// <summary>A target out of view this long is forgotten (seconds).</summary>
    public const float ForgetSeconds = 1.5f;
    /// <summary>Shortest and longest panic after a blow: backing away with the trigger held (seconds).</summary>
    public const float PanicShortest = 0.6f, PanicLongest = 1.2f;
    /// <summary>Seconds after a panic it keeps turning toward where the blow came from.</summary>
    public const float SearchSeconds = 2.5f;
    /// <summary>Closer than this it steps straight back from its target (metres).</summary>
    public const float BackOffRange = 1.8f;
    /// <summary>It turns to a zombie it notices nearer than this share of its target's distance.</summary>
    public const float SwitchShare = 0.6f;
    /// <summary>Shortest and longest wait with nothing in sight before it looks round (seconds).</summary>
    public const float LookRoundAfterShortest = 2.5f, LookRoundAfterLongest = 5f;
    /// <summary>Smallest and largest sweep of a look round (degrees).</summary>
    public const float SweepLeast = 60f, SweepMost = 150f;
    /// <summary>How fast it looks round (degrees a second).</summary>
    public const float LookRoundSpeed = 70f;
    /// <summary>The pitch of the view it settles to while looking round (degrees, down).</summary>
    public const float LookRoundPitch = 6f;
    /// <summary>Seconds with nothing in sight after which it may top up a clip below a quarter.</summary>
    public const float LullSeconds = 5f;
    /// <summary>In a long lull it reloads a clip with less than this share left.</summary>
    public const float LullReloadShare = 0.25f;
    /// <summary>Seconds with nothing in sight before it wanders back to where it started.</summary>
    public const float WalkBackAfterSeconds = 8f;
    /// <summary>How near its starting place counts as back (metres).</summary>
    public const float HomeRadius = 1.5f;

    private readonly Random _random;
    // Seconds of fighting so far, counted by the frames it steered, so time before the fight changes nothing.
    private float _fought;
    private CharacterMotor? _target;
    private float _noticedAt, _engageAt, _lastSeen, _noneSince;
    private Vector2 _firstError;
    private readonly PilotBursts _bursts;
    private float _lastHealth = float.NaN;
    private float _panicEnds = float.NegativeInfinity, _searchEnds = float.NegativeInfinity;
    private Vector3 _hurtFrom;
    private float _lookRoundAt = float.NaN, _sweepLeft, _sweepSign = 1f;
    private Vector3? _home;

    /// <summary>A pilot whose hand draws its reactions, errors and pauses from a seed.</summary>
    public NewcomerPilot(int seed)
    {
        _random = new Random(seed);
        _bursts = new PilotBursts(_random, BurstShortest, BurstLongest, PauseShortest, PauseLongest);
    }

    /// <summary>The zombie it is reacting to or fighting, if any.</summary>
    public CharacterMotor? Target => _target;

    /// <summary>Seconds of its own fight clock at which it noticed <see cref="Target"/>.</summary>
    public float NoticedAt => _noticedAt;

    /// <summary>Seconds of its own fight clock at which it first moves on <see cref="Target"/>.</summary>
    public float EngageAt => _engageAt;

    /// <summary>The error its hand adds to the aim at the target now (degrees, yaw and pitch).</summary>
    public Vector2 HandError => _target is null ? Vector2.Zero : Offset(_fought);

    /// <summary>True while it panics after a blow.</summary>
    public bool Panicking => _fought < _panicEnds;

    /// <inheritdoc />
    public void Steer(BattleInput player, InputFrame input)
    {
        var motor = player.Motor;
        var cam = player.Camera;
        var view = cam?.View;
        if (motor is null || cam is null || view is null) return;
        float now = _fought;
        _fought += GameTime.Delta;
        float dt = MathF.Max(GameTime.Delta, 1e-3f);
        var ray = PilotAim.CrosshairRay(view);
        _home ??= motor.Position;
        NoticeBlows(motor, now);

        var seen = PilotSight.Nearest(view, ray, motor, SightRange, AttentionDegrees, heroHides: true);
        Choose(seen, view, motor, now);
        PilotControls.ReloadWhenEmpty(input, player);
        if (_target is null && now - _noneSince >= LullSeconds) PilotControls.ReloadBelow(input, player, LullReloadShare);

        if (now < _panicEnds)
        {
            // Backs straight off, spraying whatever the crosshair is on.
            _bursts.Stop();
            PilotControls.Walk(input, -1f, 0f);
            PilotControls.Trigger(input, true);
            return;
        }
        if (_target is not null)
        {
            _noneSince = now;
            _lookRoundAt = float.NaN;
            // Frozen while it takes in what it saw.
            if (now < _engageAt) return;
            var chest = _target.ChestPosition;
            var aimed = PilotAim.Error(ray, chest) + Offset(now);
            Turn(input, player, aimed, dt);
            float cone = MathF.Max(FireDegrees, PilotAim.HalfAngle(FireHalfWidth, Vector3.Distance(ray.Origin, chest)));
            // Whatever zombie is under the crosshair draws fire, not only the one it means.
            bool onTarget = MathF.Abs(aimed.X) < cone && MathF.Abs(aimed.Y) < cone * 2f;
            PilotControls.Trigger(input, _bursts.Hold(onTarget || Under(ray, seen), now));
            // Backs straight off while it has the zombie in its sights, as a newcomer's feet do; backing
            // while still turning would only walk it round in a circle with the zombie at its side.
            if (onTarget && Vector3.DistanceSquared(_target.Position, motor.Position) < BackOffRange * BackOffRange) PilotControls.Walk(input, -1f, 0f);
            return;
        }
        _bursts.Stop();
        if (now < _searchEnds)
        {
            var error = PilotAim.Error(ray, _hurtFrom + Vector3.UnitY);
            Turn(input, player, new Vector2(error.X, 0f), dt);
            return;
        }
        // The view's own pitch, not the look's: the walking camera looks down a little of its own accord.
        LookRound(input, player, -MathF.Asin(Math.Clamp(ray.Direction.Y, -1f, 1f)) * Rotations.RadToDeg, now, dt);
        if (now - _noneSince >= WalkBackAfterSeconds && _home is { } home && Vector3.DistanceSquared(home, motor.Position) > HomeRadius * HomeRadius)
        {
            var toward = -PilotControls.AwayFrom(player, home, cam.Yaw);
            PilotControls.Walk(input, toward.X, toward.Y);
        }
    }

    // A blow starts a panic, then a search toward where it came from, as the hurt marker shows it.
    private void NoticeBlows(CharacterMotor motor, float now)
    {
        var health = motor.Health;
        if (health is null) return;
        if (health.Value < _lastHealth && health.LastAttacker is { } attacker && attacker.Exists())
        {
            if (now >= _panicEnds) _panicEnds = now + Between(PanicShortest, PanicLongest);
            _searchEnds = _panicEnds + SearchSeconds;
            _hurtFrom = attacker.Transform.Position;
        }
        _lastHealth = health.Value;
    }

    // Keeps its target while it is on the screen at all; a new one is noticed only near the crosshair.
    private void Choose(CharacterMotor? seen, Camera view, CharacterMotor me, float now)
    {
        if (_target is not null && (_target.IsDead || !_target.Exists())) _target = null;
        if (_target is not null)
        {
            var vp = view.WorldToViewport(_target.ChestPosition);
            if (vp.Z > 0f && vp.X >= 0f && vp.X <= 1f && vp.Y >= 0f && vp.Y <= 1f) _lastSeen = now;
            else if (now - _lastSeen > ForgetSeconds) _target = null;
        }
        if (seen is null || seen == _target) return;
        if (_target is not null && Vector3.DistanceSquared(seen.Position, me.Position) > SwitchShare * SwitchShare * Vector3.DistanceSquared(_target.Position, me.Position)) return;
        _target = seen;
        _noticedAt = _lastSeen = now;
        _engageAt = now + Between(ReactionShortest, ReactionLongest);
        _searchEnds = float.NegativeInfinity;
        float angle = (float)(_random.NextDouble() * MathF.Tau);
        _firstError = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Between(FirstAimErrorLeast, FirstAimErrorMost);
    }

    // The hand's error: the first error settling slowly while it holds on, and an unsteadiness that stays.
    private Vector2 Offset(float now)
    {
        float t = MathF.Max(0f, now - _engageAt);
        float settle = MathF.Exp(-t / AimSettleSeconds);
        var tremor = new Vector2(MathF.Sin(now * TremorRate), MathF.Cos(now * TremorRate * 0.7f)) * TremorDegrees;
        return _firstError * settle + tremor * (1f - settle);
    }

    // True when a zombie's body lies on the crosshair's line.
    private static bool Under(Ray ray, CharacterMotor? zombie)
    {
        if (zombie is null) return false;
        var off = PilotAim.Error(ray, zombie.ChestPosition);
        float cone = PilotAim.HalfAngle(FireHalfWidth, Vector3.Distance(ray.Origin, zombie.ChestPosition));
        return MathF.Abs(off.X) < cone && MathF.Abs(off.Y) < cone * 2f;
    }

    // Turns toward an error at a slow hand's pace, never faster than it can in any direction.
    private static void Turn(InputFrame input, BattleInput player, Vector2 error, float dt)
    {
        var step = error * MathF.Min(1f, TurnGain * dt);
        float most = MostTurnSpeed * dt;
        if (step.Length() > most) step *= most / step.Length();
        PilotControls.Look(input, player, step.X, step.Y);
    }

    // Now and then sweeps the view round by some way, then waits again.
    private void LookRound(InputFrame input, BattleInput player, float pitch, float now, float dt)
    {
        if (float.IsNaN(_lookRoundAt)) _lookRoundAt = now + Between(LookRoundAfterShortest, LookRoundAfterLongest);
        if (_sweepLeft <= 0f)
        {
            if (now < _lookRoundAt) return;
            _sweepLeft = Between(SweepLeast, SweepMost);
            _sweepSign = _random.NextDouble() < 0.5 ? -1f : 1f;
        }
        float step = MathF.Min(_sweepLeft, LookRoundSpeed * dt);
        _sweepLeft -= step;
        PilotControls.Look(input, player, _sweepSign * step, Math.Clamp(LookRoundPitch - pitch, -1f, 1f) * LookRoundSpeed * dt * 0.25f);
        if (_sweepLeft <= 0f) _lookRoundAt = now + Between(LookRoundAfterShortest, LookRoundAfterLongest);
    }

    private float Between(float low, float high) => low + (high - low) * (float)_random.NextDouble();
}
