using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Audio;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Motion;

namespace Marrowfield.Kit.Zombies;

/// <summary>
/// A zombie's mind: it picks the nearest enemy, chases it round obstacles while keeping apart from
/// other zombies, strikes when in reach after a wind-up, reels when hit, and lies still once dead.
/// One that gets no nearer for a while plans its way again, and one that still cannot is reported
/// <see cref="Stranded"/>, so a battle never waits for a zombie that will never arrive.
/// </summary>
public class ZombieBrain : Behaviour, IAnimatorSource, IRecycled
{
    /// <summary>Seconds between looks for the nearest enemy.</summary>
    public const float ThinkInterval = 0.5f;
    /// <summary>Seconds between line-of-sight checks toward the target.</summary>
    public const float SightCheckInterval = 0.25f;
    /// <summary>Within this flat distance (metres) the zombie walks straight at the target.</summary>
    public const float DirectRange = 2f;
    /// <summary>Beyond this distance (metres) the chase always follows the field.</summary>
    public const float StraightLineRange = 14f;
    /// <summary>Distance (metres) within which other characters push the steering away.</summary>
    public const float SeparationRadius = 1.1f;
    /// <summary>Weight of keeping apart against heading for the target.</summary>
    public const float SeparationWeight = 1.1f;
    /// <summary>Time after a blow lands during which the zombie still stands in its swing (seconds).</summary>
    public const float StrikeRecovery = 0.3f;
    /// <summary>Seconds of chasing after which a zombie that got no nearer counts as stuck.</summary>
    public const float StallSeconds = 3f;
    /// <summary>Metres nearer the target that count as progress over one stall window.</summary>
    public const float ProgressMetres = 0.5f;
    /// <summary>Metres walked over one stall window that count as progress (a detour round a wall).</summary>
    public const float WanderMetres = 1.5f;
    /// <summary>Within this distance (metres) of a target in clear view a zombie only waits its turn in the crowd.</summary>
    public const float CrowdRange = 3f;
    private const float ProgressAtStrike = 0.7f;
    private const int MaxNeighbours = 10;

    private readonly Neighbour[] _neighbours = new Neighbour[MaxNeighbours];
    private ZombieTuning _tuning = new();
    private CharacterMotor? _motor;
    private Health? _health;
    private CharacterSoundPlayer? _voice;
    private MeleeSoundPlayer? _melee;
    private float _think;
    private float _sightCheck;
    private bool _inSight;
    private float _stateTime;
    private float _cooldown;
    private bool _struck;
    private float _groan;
    private float _watch;
    private Vector3 _watchFrom;
    private float _watchDistance = float.MaxValue;
    private int _stalls;

    /// <summary>The kind's figures; setting them after waking applies them at once.</summary>
    public ZombieTuning Tuning
    {
        get => _tuning;
        set
        {
            _tuning = value ?? new ZombieTuning();
            if (_motor is not null) ApplyTuning();
        }
    }

    /// <summary>What the zombie is doing.</summary>
    public ZombieState State { get; private set; } = ZombieState.Idle;

    /// <summary>The enemy it is after.</summary>
    public CharacterMotor? Target { get; private set; }

    /// <summary>How many blows have landed.</summary>
    public int BlowsLanded { get; private set; }

    /// <summary>True while the zombie, stuck once, follows the chase field wherever it is.</summary>
    public bool Replanning => _stalls > 0;

    /// <summary>
    /// Raised when the zombie has got no nearer to any enemy through a stall window and the re-planned
    /// one after it (walled off, or out of sight range); the game may move it. The watch starts again.
    /// </summary>
    public event Action<ZombieBrain>? Stranded;

    protected override void Awake()
    {
        _motor = GetComponent<CharacterMotor>();
        _health = GetComponent<Health>();
        _voice = GetComponent<CharacterSoundPlayer>();
        _melee = GetComponent<MeleeSoundPlayer>();
        if (_motor is not null)
        {
            _motor.AddAnimatorSource(this);
        }
        if (_health is not null) _health.Damaged += OnDamaged;
        ApplyTuning();
        SpreadTimers();
    }

    // Spreads the thinking of many zombies over different frames.
    private void SpreadTimers()
    {
        _think = Rng.Range(0f, ThinkInterval);
        _sightCheck = Rng.Range(0f, SightCheckInterval);
        _groan = Rng.Range(2f, 8f);
    }

    /// <summary>A recycled zombie wakes afresh: idle, with no target, blows or stalls behind it.</summary>
    public void OnRecycled()
    {
        State = ZombieState.Idle;
        Target = null;
        BlowsLanded = 0;
        _inSight = false;
        _stateTime = _cooldown = 0f;
        _struck = false;
        _stalls = 0;
        _watchFrom = Vector3.Zero;
        ResetWatch();
        ApplyTuning();
        SpreadTimers();
    }

    protected override void OnDestroy()
    {
        if (_health is not null) _health.Damaged -= OnDamaged;
    }

    private void ApplyTuning()
    {
        _health?.SetMax(_tuning.MaxHealth);
        if (_motor is not null) _motor.Mass = _tuning.Mass;
        if (_motor?.Pose is not null) _motor.Pose.Style = _tuning.Style;
    }

    protected override void Update()
    {
        if (_motor is null) return;
        float dt = GameTime.Delta;
        if (_health is not null && _health.IsDead)
        {
            State = ZombieState.Dead;
            _motor.Stop();
            return;
        }
        _cooldown -= dt;
        _stateTime += dt;
        _think -= dt;
        if (_think <= 0f || (Target is not null && Target.IsDead))
        {
            _think += ThinkInterval;
            var side = _motor.Actor?.Side ?? Actor.ZombieSide;
            Target = LivingCharacters.NearestEnemy(_motor.Position, side, _tuning.SightRange);
        }
        if (Target is null || Target.IsDead || !Target.IsActiveAndEnabled)
        {
            Target = null;
            Enter(ZombieState.Idle);
            _motor.Stop();
            WatchIdle(dt);
            return;
        }
        Groan(dt);
        switch (State)
        {
            case ZombieState.Stagger:
                _motor.Stop();
                if (_stateTime >= _tuning.StaggerSeconds) Enter(ZombieState.Chase);
                break;
            case ZombieState.Attack:
                Attack();
                ResetWatch();
                break;
            default:
                Chase(dt);
                break;
        }
    }

    private void Enter(ZombieState state)
    {
        if (State == state) return;
        State = state;
        _stateTime = 0f;
    }

    private void Chase(float dt)
    {
        Enter(ZombieState.Chase);
        var motor = _motor!;
        var pos = motor.Position;
        var to = Target!.Position - pos;
        to.Y = 0f;
        float dist = to.Length();
        if (_cooldown <= 0f && InReach(dist) && ClearBetween())
        {
            Enter(ZombieState.Attack);
            _struck = false;
            motor.Stop();
            _melee?.Play(_melee.Swing);
            return;
        }
        var heading = dist > 1e-4f ? to / dist : Vector3.Zero;
        if (Watch(dt, pos, dist))
        {
            // Stuck once: the field leads round what blocks the straight line; cut off from it, slide along.
            if (ChaseFields.For(Target).TryDirection(pos, out var around)) heading = around;
            else heading = (_stalls & 1) == 1 ? new Vector3(-heading.Z, 0f, heading.X) : new Vector3(heading.Z, 0f, -heading.X);
        }
        else if (dist > DirectRange && !SeesTarget(dt, dist) && ChaseFields.For(Target).TryDirection(pos, out var path)) heading = path;
        var steer = heading + Separation(pos) * SeparationWeight;
        float len = steer.Length();
        if (len > 1e-4f) steer /= len;
        motor.Move(steer, _tuning.MoveSpeed);
        motor.FaceTowards(dist < DirectRange ? heading : steer);
    }

    // Watches the chase for progress; true while re-planning after a stall window without any.
    private bool Watch(float dt, Vector3 pos, float dist)
    {
        if (_watchDistance == float.MaxValue) StartWatch(pos, dist);
        _watch += dt;
        if (_watch < StallSeconds) return _stalls > 0;
        // Sliding along a wall while re-planning is not progress; only getting nearer is.
        bool progressed = dist < _watchDistance - ProgressMetres
            || _stalls == 0 && Vector3.DistanceSquared(pos, _watchFrom) > WanderMetres * WanderMetres;
        bool waiting = dist < CrowdRange && ClearBetween();
        StartWatch(pos, dist);
        if (progressed || waiting) _stalls = 0;
        else if (++_stalls >= 2) Strand();
        return _stalls > 0;
    }

    // An idle zombie with an enemy somewhere beyond its sight is as stuck as a walled-off one.
    private void WatchIdle(float dt)
    {
        _watchDistance = float.MaxValue;
        _watch += dt;
        if (_watch < 2f * StallSeconds) return;
        _watch = 0f;
        var side = _motor!.Actor?.Side ?? Actor.ZombieSide;
        if (LivingCharacters.NearestEnemy(_motor.Position, side, float.PositiveInfinity) is not null) Strand();
    }

    private void Strand()
    {
        _stalls = 0;
        Stranded?.Invoke(this);
        ResetWatch();
    }

    private void StartWatch(Vector3 pos, float dist)
    {
        _watch = 0f;
        _watchFrom = pos;
        _watchDistance = dist;
    }

    private void ResetWatch()
    {
        _watch = 0f;
        _watchDistance = float.MaxValue;
    }

    private bool SeesTarget(float dt, float dist)
    {
        if (dist > StraightLineRange) return _inSight = false;
        _sightCheck -= dt;
        if (_sightCheck > 0f) return _inSight;
        _sightCheck += SightCheckInterval;
        // Two rays a body's width apart, so a clear line also means a clear path for the body.
        var from = _motor!.ChestPosition;
        var to = Target!.ChestPosition;
        var side = Vector3.Cross(Vector3.UnitY, to - from);
        float sl = side.Length();
        side = sl > 1e-4f ? side / sl * _motor.Radius : Vector3.Zero;
        _inSight = StaticPhysics.LineIsClear(from + side, to + side) && StaticPhysics.LineIsClear(from - side, to - side);
        return _inSight;
    }

    private Vector3 Separation(Vector3 pos)
    {
        int n = CharacterGrid.Current.Query(pos, SeparationRadius, _neighbours);
        var away = Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            var other = _neighbours[i].Motor;
            if (other == _motor || other == Target) continue;
            var d = pos - _neighbours[i].Position;
            d.Y = 0f;
            float dist = d.Length();
            if (dist < 1e-4f) continue;
            away += d / dist * (1f - dist / SeparationRadius);
        }
        return away;
    }

    private void Attack()
    {
        var motor = _motor!;
        motor.Stop();
        var to = Target!.Position - motor.Position;
        motor.FaceTowards(to);
        if (!_struck && _stateTime >= _tuning.AttackWindup)
        {
            _struck = true;
            _cooldown = _tuning.AttackCooldown;
            to.Y = 0f;
            if (InReach(to.Length()) && ClearBetween())
            {
                Target.Health?.TakeDamage(_tuning.AttackDamage, GameObject);
                BlowsLanded++;
                _melee?.Play(_melee.Impact);
            }
        }
        if (_struck && _stateTime >= _tuning.AttackWindup + StrikeRecovery) Enter(ZombieState.Chase);
    }

    private bool InReach(float flatDistance)
    {
        float dy = MathF.Abs(Target!.Position.Y - _motor!.Position.Y);
        return dy < 1.2f && flatDistance <= _motor.Radius + Target.Radius + _tuning.AttackReach;
    }

    private bool ClearBetween() => StaticPhysics.LineIsClear(_motor!.ChestPosition, Target!.ChestPosition);

    private void Groan(float dt)
    {
        _groan -= dt;
        if (_groan > 0f) return;
        _groan = Rng.Range(4f, 9f);
        if (_voice is not null) _voice.Play(_voice.Groans, _motor!.Position, 0f);
    }

    private void OnDamaged(Health h, DamageInfo info)
    {
        if (h.IsDead || _tuning.StaggerSeconds <= 0f) return;
        // A hit breaks a blow that has not landed yet.
        if (State == ZombieState.Attack && _struck) return;
        State = ZombieState.Stagger;
        _stateTime = 0f;
        _think = 0f;
        // Shot at means seen: whatever it was doing, it is in the fight.
        _stalls = 0;
        ResetWatch();
    }

    /// <inheritdoc />
    public void WriteAnimator(CharacterAnimator animator)
    {
        float p = 0f;
        if (State == ZombieState.Attack)
        {
            float w = MathF.Max(0.01f, _tuning.AttackWindup);
            p = _stateTime < w ? ProgressAtStrike * _stateTime / w : ProgressAtStrike + (1f - ProgressAtStrike) * MathF.Min(1f, (_stateTime - w) / StrikeRecovery);
            p = MathF.Max(p, 0.001f);
        }
        animator.SetFloat(AnimatorParameters.AttackProgressId, p);
    }
}
