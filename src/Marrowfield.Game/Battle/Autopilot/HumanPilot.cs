using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>
/// Plays as a person does, for balance figures: it knows only the zombies on its screen (and where a
/// blow came from), reacts a quarter of a second after one comes into view, turns the view at a
/// hand's pace, aims with an error that settles over half a second, fires in bursts, reloads when
/// the clip runs dry, and backs away from zombies that get close. It looks round when it sees none.
/// </summary>
public sealed class HumanPilot : IPilot
{
    /// <summary>Seconds from a zombie coming into view to the first move toward it.</summary>
    public const float ReactionSeconds = 0.25f;
    /// <summary>Spread of the reaction either side (seconds).</summary>
    public const float ReactionSpread = 0.05f;
    /// <summary>Fastest turn of the view (degrees a second).</summary>
    public const float MostTurnSpeed = 240f;
    /// <summary>How hard the hand closes on the aim: turn rate per degree off (1/s).</summary>
    public const float TurnGain = 9f;
    /// <summary>Largest aim error when a zombie is first engaged (degrees).</summary>
    public const float FirstAimError = 5f;
    /// <summary>Seconds over which the aim error settles to a twentieth.</summary>
    public const float AimSettleSeconds = 0.5f;
    /// <summary>The unsteadiness left once the aim has settled (degrees).</summary>
    public const float TremorDegrees = 0.3f;
    /// <summary>How fast the unsteadiness wanders (radians a second).</summary>
    public const float TremorRate = 7f;
    /// <summary>Shortest and longest burst (seconds).</summary>
    public const float BurstShortest = 0.35f, BurstLongest = 0.75f;
    /// <summary>Shortest and longest pause between bursts (seconds).</summary>
    public const float PauseShortest = 0.15f, PauseLongest = 0.35f;
    /// <summary>Half the width of a zombie the crosshair must be on before it fires (metres).</summary>
    public const float BodyHalfWidth = 0.25f;
    /// <summary>Farthest zombie it notices (metres).</summary>
    public const float SightRange = 60f;
    /// <summary>Closer than this it walks backwards (metres).</summary>
    public const float BackOffRange = 3f;
    /// <summary>A target out of view this long is a new sighting when it comes back (seconds).</summary>
    public const float ForgetSeconds = 1f;
    /// <summary>A switch to another zombie only when it is nearer than this share of the target's distance.</summary>
    public const float SwitchShare = 0.6f;
    /// <summary>Seconds it keeps turning toward where a blow came from.</summary>
    public const float HurtMemorySeconds = 1.5f;
    /// <summary>Seconds with nothing in view before it starts to look round.</summary>
    public const float LookRoundAfterSeconds = 1f;
    /// <summary>How fast it looks round (degrees a second).</summary>
    public const float LookRoundSpeed = 80f;
    /// <summary>The pitch it looks round at (degrees, down).</summary>
    public const float LookRoundPitch = 6f;
    /// <summary>Seconds with nothing in view that count as a lull, time to top the clip up.</summary>
    public const float LullSeconds = 1f;
    /// <summary>In a lull it reloads a clip with less than this share left.</summary>
    public const float LullReloadShare = 0.5f;
    /// <summary>Seconds with nothing in view before it walks back to where it started, the open middle of the fight.</summary>
    public const float WalkBackAfterSeconds = 4f;
    /// <summary>How near its starting place counts as back (metres).</summary>
    public const float HomeRadius = 1.5f;

    private readonly Random _random;
    // Seconds of fighting so far, its own count of the frames it steered: how long the game ran
    // before the fight (a splash, a menu, an advert that held the clock) changes nothing it does.
    private float _fought;
    private CharacterMotor? _target;
    private float _engageAt, _lastSeen = float.NegativeInfinity, _noneSince;
    private Vector2 _firstError;
    private readonly PilotBursts _bursts;
    private float _lastHealth = float.NaN, _hurtAt = float.NegativeInfinity;
    private Vector3 _hurtFrom;
    private Vector3? _home;

    /// <summary>A pilot whose hand draws its errors and pauses from a seed.</summary>
    public HumanPilot(int seed)
    {
        _random = new Random(seed);
        _bursts = new PilotBursts(_random, BurstShortest, BurstLongest, PauseShortest, PauseLongest);
    }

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
        _home ??= motor.Position;
        var ray = PilotAim.CrosshairRay(view);
        NoticeBlows(motor, now);

        var seen = PilotSight.Nearest(view, ray, motor, SightRange);
        Choose(seen, ray.Origin, now);
        PilotControls.ReloadWhenEmpty(input, player);
        // In a lull a person tops the clip up rather than wait for it to run dry mid-fight.
        if (_target is null && now - _noneSince >= LullSeconds) PilotControls.ReloadBelow(input, player, LullReloadShare);

        if (_target is not null && now >= _engageAt)
        {
            _noneSince = now;
            var chest = _target.ChestPosition;
            var aimed = PilotAim.Error(ray, chest) + Offset(now);
            Turn(input, player, aimed, dt);
            float distance = Vector3.Distance(ray.Origin, chest);
            float cone = PilotAim.HalfAngle(BodyHalfWidth, distance);
            PilotControls.Trigger(input, _bursts.Hold(MathF.Abs(aimed.X) < cone && MathF.Abs(aimed.Y) < cone * 2f, now));
        }
        else if (_target is null)
        {
            _bursts.Stop();
            LookRound(input, player, cam.Pitch, ray, now, dt);
        }
        if (!BackOff(input, player, motor, cam.Yaw, seen, now) && _target is null) WalkBack(input, player, motor, cam.Yaw, now);
    }

    // After a while with nothing in view it goes back to where it started, rather than wait in a corner.
    private void WalkBack(InputFrame input, BattleInput player, CharacterMotor motor, float viewYaw, float now)
    {
        if (now - _noneSince < WalkBackAfterSeconds || _home is not { } home) return;
        var to = home - motor.Position;
        to.Y = 0f;
        if (to.LengthSquared() < HomeRadius * HomeRadius) return;
        var toward = -PilotControls.AwayFrom(player, home, viewYaw);
        PilotControls.Walk(input, toward.X, toward.Y);
    }

    // Remembers where the last blow came from, as the hurt marker on the screen shows it.
    private void NoticeBlows(CharacterMotor motor, float now)
    {
        var health = motor.Health;
        if (health is null) return;
        if (health.Value < _lastHealth && health.LastAttacker is { } attacker && attacker.Exists())
        {
            _hurtAt = now;
            _hurtFrom = attacker.Transform.Position;
        }
        _lastHealth = health.Value;
    }

    // Keeps the target while it stays in view, switches to a much nearer one, and reacts late to a new sighting.
    private void Choose(CharacterMotor? seen, Vector3 eye, float now)
    {
        if (_target is not null && (_target.IsDead || !_target.Exists())) _target = null;
        if (_target is not null && seen == _target) _lastSeen = now;
        if (_target is not null && seen != _target && now - _lastSeen > ForgetSeconds) _target = null;
        if (seen is null || seen == _target) return;
        if (_target is not null && Vector3.Distance(seen.Position, eye) > SwitchShare * Vector3.Distance(_target.Position, eye)) return;
        _target = seen;
        _lastSeen = now;
        _engageAt = now + ReactionSeconds + Spread(ReactionSpread);
        float angle = (float)(_random.NextDouble() * MathF.Tau);
        float size = FirstAimError * (0.5f + 0.5f * (float)_random.NextDouble());
        _firstError = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size;
    }

    // The hand's error: the first error settling away, and a small unsteadiness that stays.
    private Vector2 Offset(float now)
    {
        float t = MathF.Max(0f, now - _engageAt);
        float settle = MathF.Exp(-3f * t / AimSettleSeconds);
        var tremor = new Vector2(MathF.Sin(now * TremorRate), MathF.Cos(now * TremorRate * 0.7f)) * TremorDegrees;
        return _firstError * settle + tremor;
    }

    // Turns toward an error at the hand's pace: quick when far off, slowing as the aim closes.
    private static void Turn(InputFrame input, BattleInput player, Vector2 error, float dt)
    {
        float yaw = Math.Clamp(error.X * TurnGain, -MostTurnSpeed, MostTurnSpeed) * dt;
        float pitch = Math.Clamp(error.Y * TurnGain, -MostTurnSpeed, MostTurnSpeed) * dt;
        if (MathF.Abs(yaw) > MathF.Abs(error.X)) yaw = error.X;
        if (MathF.Abs(pitch) > MathF.Abs(error.Y)) pitch = error.Y;
        PilotControls.Look(input, player, yaw, pitch);
    }

    // With nothing in view: turns toward a blow felt, else looks round after a moment.
    private void LookRound(InputFrame input, BattleInput player, float pitch, Ray ray, float now, float dt)
    {
        if (now - _hurtAt < HurtMemorySeconds)
        {
            var error = PilotAim.Error(ray, _hurtFrom + Vector3.UnitY);
            Turn(input, player, new Vector2(error.X, 0f), dt);
            return;
        }
        if (now - _noneSince < LookRoundAfterSeconds) return;
        PilotControls.Look(input, player, LookRoundSpeed * dt, Math.Clamp(LookRoundPitch - pitch, -1f, 1f) * LookRoundSpeed * dt * 0.25f);
    }

    // Walks away from a zombie that came close (or a blow just felt); true when it did.
    private bool BackOff(InputFrame input, BattleInput player, CharacterMotor motor, float viewYaw, CharacterMotor? seen, float now)
    {
        Vector3? threat = null;
        if (_target is not null && Vector3.DistanceSquared(_target.Position, motor.Position) < BackOffRange * BackOffRange) threat = _target.Position;
        else if (seen is not null && Vector3.DistanceSquared(seen.Position, motor.Position) < BackOffRange * BackOffRange) threat = seen.Position;
        else if (now - _hurtAt < HurtMemorySeconds * 0.5f) threat = _hurtFrom;
        if (threat is not { } from) return false;
        var away = PilotControls.AwayFrom(player, from, viewYaw);
        PilotControls.Walk(input, away.X, away.Y);
        return true;
    }

    private float Spread(float spread) => ((float)_random.NextDouble() * 2f - 1f) * spread;
}
