using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.World;

namespace Marrowfield.Kit.Characters;

/// <summary>
/// Moves a character: eases toward the wanted flat velocity, falls under gravity onto the ground,
/// slides along the arena's static colliders (never ending a frame inside one) and gives way softly
/// to other characters. After the frame's updates it runs the animator update and poses the figure.
/// </summary>
public class CharacterMotor : Behaviour, IRecycled
{
    /// <summary>How far a push between two characters is worked off per second (1/s).</summary>
    public const float PushStiffness = 14f;
    private const float GroundSnap = 0.05f;
    private const float ProbeDepth = 60f;
    private const int MaxNeighbours = 12;
    private const int MostColliders = 16;
    // The golden angle (radians): characters made one after another part along well spread directions.
    private const float SpreadStep = 2.3999632f;

    private static readonly PerRuntime<MadeCount> Made = new();

    private readonly List<IAnimatorSource> _sources = new(4);
    private readonly Neighbour[] _neighbours = new Neighbour[MaxNeighbours];
    private Vector3 _moveDirection;
    private float _moveSpeed;
    private Vector3 _planarVelocity;
    private float _verticalSpeed;
    private float _yaw;
    private float _targetYaw;
    private CapsuleCollider? _body;
    // Refilled at each death and new life, so finding the figure's colliders allocates nothing.
    private readonly List<Collider> _colliders = new(MostColliders);

    /// <summary>Body radius in metres.</summary>
    public float Radius { get; set; } = 0.35f;
    /// <summary>Body height in metres.</summary>
    public float Height { get; set; } = 1.8f;
    /// <summary>Ledges up to this height (metres) are stepped onto rather than blocking.</summary>
    public float StepHeight { get; set; } = 0.3f;
    /// <summary>Change of flat speed per second (m/s²).</summary>
    public float Acceleration { get; set; } = 30f;
    /// <summary>Fall acceleration (m/s²).</summary>
    public float Gravity { get; set; } = 20f;
    /// <summary>Turning speed in degrees a second.</summary>
    public float TurnSpeed { get; set; } = 600f;
    /// <summary>Heavier characters give way less when two push each other.</summary>
    public float Mass { get; set; } = 1f;
    /// <summary>Whether a flat ground plane stands under the arena, for worlds with no floor collider.</summary>
    public bool UseGroundPlane { get; set; } = true;
    /// <summary>Height of that ground plane.</summary>
    public float GroundPlaneHeight { get; set; }

    /// <summary>
    /// The order in which this character was made in its world, from 1: who it is, the same in every
    /// run of a seed (an object's hash code is not, so nothing the game does may hang on one).
    /// </summary>
    public int Number { get; private set; }

    /// <summary>The character's health, if it has one.</summary>
    public Health? Health { get; private set; }
    /// <summary>The character's side, if it has an actor.</summary>
    public Actor? Actor { get; private set; }
    /// <summary>The figure's joints.</summary>
    public Rig? Rig { get; private set; }
    /// <summary>The animator whose parameters drive the figure.</summary>
    public CharacterAnimator Animator { get; } = new();
    /// <summary>The procedural animation of the figure.</summary>
    public ProceduralPose? Pose { get; private set; }

    /// <summary>Actual velocity of the last frame (m/s).</summary>
    public Vector3 Velocity { get; private set; }
    /// <summary>Standing on the ground.</summary>
    public bool IsGrounded { get; private set; } = true;
    /// <summary>Facing, in degrees about the vertical.</summary>
    public float Yaw => _yaw;
    /// <summary>True once the character's health is gone.</summary>
    public bool IsDead => Health is not null && Health.IsDead;

    /// <summary>A grenade being aimed; the kit's characters carry none, so this stays false.</summary>
    public bool IsAimingGrenade { get; private set; }

    /// <summary>World position of the feet.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>World point at chest height, where shots and blows aim.</summary>
    public Vector3 ChestPosition => Position + new Vector3(0, Height * 0.72f, 0);

    /// <summary>The core segment of the body used against the arena (the lower sphere sits at the step height).</summary>
    public (Vector3 A, Vector3 B) CollisionSegment => SegmentAt(Position);

    protected override void Awake()
    {
        Number = ++Made.Current.Count;
        Health = GetComponent<Health>();
        Actor = GetComponent<Actor>();
        Rig = GetComponent<Rig>() ?? AddComponent<Rig>();
        Rig.EnsureCached();
        Pose = new ProceduralPose(Rig, Animator);
        _body = GetComponent<CapsuleCollider>();
        if (_body is null)
        {
            _body = AddComponent<CapsuleCollider>();
            float scale = MathF.Max(0.01f, Transform.LossyScale.Y);
            _body.Radius = Radius;
            _body.Height = Height / scale;
            _body.Center = new Vector3(0, Height * 0.5f / scale, 0);
        }
        _yaw = _targetYaw = Transform.EulerAngles.Y;
        if (Health is not null)
        {
            Health.Damaged += OnDamaged;
            Health.Died += OnDied;
            Health.Revived += OnRevived;
        }
    }

    protected override void OnEnable()
    {
        if (!IsDead) LivingCharacters.Add(this);
    }

    protected override void OnDisable() => LivingCharacters.Remove(this);

    protected override void OnDestroy()
    {
        if (Health is null) return;
        Health.Damaged -= OnDamaged;
        Health.Died -= OnDied;
        Health.Revived -= OnRevived;
    }

    /// <summary>Adds a component whose parameters the animator update writes each frame.</summary>
    public void AddAnimatorSource(IAnimatorSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    /// <summary>Asks to move along a flat direction (length up to 1) at a speed in m/s.</summary>
    public void Move(Vector3 direction, float speed)
    {
        direction.Y = 0f;
        float len = direction.Length();
        _moveDirection = len > 1f ? direction / len : direction;
        _moveSpeed = MathF.Max(0f, speed);
    }

    /// <summary>Asks to stand still (easing down at the acceleration).</summary>
    public void Stop() => _moveSpeed = 0f;

    /// <summary>Asks to turn toward a flat direction.</summary>
    public void FaceTowards(Vector3 direction)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-8f) return;
        _targetYaw = MathF.Atan2(direction.X, direction.Z) * Rotations.RadToDeg;
    }

    /// <summary>Turns to a facing at once.</summary>
    public void TurnImmediately(float yawDegrees)
    {
        _yaw = _targetYaw = yawDegrees;
        Transform.Rotation = Rotations.Euler(0, _yaw, 0);
    }

    /// <summary>Puts the character somewhere at once, still.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        _planarVelocity = Vector3.Zero;
        _verticalSpeed = 0f;
    }

    /// <summary>Puts away a grenade being aimed.</summary>
    public void CancelGrenade() => IsAimingGrenade = false;

    protected override void Update() => Simulate(GameTime.Delta);

    protected override void LateUpdate()
    {
        UpdateAnimator();
        Pose?.Evaluate(GameTime.Delta);
        AfterPose();
    }

    /// <summary>Called each frame once the procedural pose is written: the hook for holding a gun in both hands.</summary>
    protected virtual void AfterPose() { }

    /// <summary>
    /// The per-frame animator update: writes speed (and its parts along and across the facing), ground and death, then every animator source's
    /// own parameters. An override that returns without calling this skips the kit's update for the frame.
    /// </summary>
    protected virtual void UpdateAnimator()
    {
        var a = Animator;
        a.SetFloat(AnimatorParameters.SpeedId, MathF.Sqrt(Velocity.X * Velocity.X + Velocity.Z * Velocity.Z));
        float rad = _yaw * Rotations.DegToRad, sin = MathF.Sin(rad), cos = MathF.Cos(rad);
        a.SetFloat(AnimatorParameters.ForwardSpeedId, Velocity.X * sin + Velocity.Z * cos);
        a.SetFloat(AnimatorParameters.SideSpeedId, Velocity.X * cos - Velocity.Z * sin);
        a.SetBool(AnimatorParameters.IsGroundedId, IsGrounded);
        a.SetBool(AnimatorParameters.IsDeadId, IsDead);
        for (int i = 0; i < _sources.Count; i++) _sources[i].WriteAnimator(a);
    }

    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var start = Transform.Position;
        var pos = start;
        if (IsDead)
        {
            _planarVelocity = Vector3.Zero;
        }
        else
        {
            var wanted = _moveDirection * _moveSpeed;
            _planarVelocity = MoveTowards(_planarVelocity, wanted, Acceleration * dt);
            var delta = _planarVelocity * dt;
            // Short steps, so a fast character cannot pass through a thin wall in one frame.
            int steps = Math.Clamp((int)MathF.Ceiling(delta.Length() / (Radius * 0.5f)), 1, 8);
            var step = delta / steps;
            for (int i = 0; i < steps; i++)
            {
                pos += step;
                pos += PushOutOfStatics(pos);
            }
            pos += PushFromCharacters(pos, dt);
            pos += PushOutOfStatics(pos);
            _yaw += Math.Clamp(Rotations.DeltaAngle(_yaw, _targetYaw), -TurnSpeed * dt, TurnSpeed * dt);
        }
        pos.Y = Ground(pos, dt);
        Transform.SetPositionAndRotation(pos, Rotations.Euler(0, _yaw, 0));
        Velocity = new Vector3((pos.X - start.X) / dt, _verticalSpeed, (pos.Z - start.Z) / dt);
    }

    private (Vector3 A, Vector3 B) SegmentAt(Vector3 feet)
    {
        float bottom = StepHeight + Radius;
        float top = MathF.Max(bottom, Height - Radius);
        return (feet + new Vector3(0, bottom, 0), feet + new Vector3(0, top, 0));
    }

    private Vector3 PushOutOfStatics(Vector3 feet)
    {
        var (a, b) = SegmentAt(feet);
        return StaticPhysics.PushOut(a, b, Radius, horizontalOnly: true);
    }

    private Vector3 PushFromCharacters(Vector3 pos, float dt)
    {
        var grid = CharacterGrid.Current;
        int n = grid.Query(pos, Radius + CharacterGrid.CellSize * 0.5f, _neighbours);
        var push = Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            ref readonly var other = ref _neighbours[i];
            if (other.Motor == this) continue;
            var d = pos - other.Position;
            d.Y = 0f;
            float reach = Radius + other.Radius;
            float dist2 = d.LengthSquared();
            if (dist2 >= reach * reach) continue;
            float dist = MathF.Sqrt(dist2);
            var away = dist > 1e-4f ? d / dist : SpreadDirection(other.Motor);
            float share = other.Mass / (Mass + other.Mass);
            push += away * ((reach - dist) * share);
        }
        return push * MathF.Min(1f, PushStiffness * dt);
    }

    // Two characters on the same spot part along a line fixed by who they are, each its own way.
    private Vector3 SpreadDirection(CharacterMotor other)
    {
        float angle = (Number + other.Number) * SpreadStep;
        var along = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        return Number > other.Number ? along : -along;
    }

    private float Ground(Vector3 pos, float dt)
    {
        float ground = UseGroundPlane ? GroundPlaneHeight : float.NegativeInfinity;
        var probe = pos + new Vector3(0, StepHeight + GroundSnap, 0);
        if (StaticPhysics.Raycast(probe, -Vector3.UnitY, ProbeDepth, out var hit)) ground = MathF.Max(ground, hit.Point.Y);
        float gap = pos.Y - ground;
        if (_verticalSpeed <= 0f && (gap <= GroundSnap || (IsGrounded && gap <= StepHeight)))
        {
            _verticalSpeed = 0f;
            IsGrounded = true;
            return ground;
        }
        IsGrounded = false;
        _verticalSpeed -= Gravity * dt;
        float y = pos.Y + _verticalSpeed * dt;
        if (y <= ground)
        {
            _verticalSpeed = 0f;
            IsGrounded = true;
            return ground;
        }
        return y;
    }

    private void OnDamaged(Health h, DamageInfo info) => Animator.SetTrigger(AnimatorParameters.HitId);

    private void OnDied(Health h)
    {
        LivingCharacters.Remove(this);
        _moveSpeed = 0f;
        if (_body is not null) _body.Enabled = false;
        _colliders.Clear();
        GameObject.CollectInChildren(_colliders);
        foreach (var c in _colliders) if (!c.IsStatic) c.Enabled = false;
        _colliders.Clear();
    }

    private void OnRevived(Health h)
    {
        _colliders.Clear();
        GameObject.CollectInChildren(_colliders, includeInactive: true);
        foreach (var c in _colliders) if (!c.IsStatic) c.Enabled = true;
        _colliders.Clear();
        if (IsActiveAndEnabled) LivingCharacters.Add(this);
    }

    /// <summary>
    /// A recycled character stands still where it was put, facing as placed, with its animator and
    /// pose as new. Health comes back through its own recycling.
    /// </summary>
    public virtual void OnRecycled()
    {
        _moveDirection = Vector3.Zero;
        _moveSpeed = 0f;
        _planarVelocity = Vector3.Zero;
        _verticalSpeed = 0f;
        _yaw = _targetYaw = Transform.EulerAngles.Y;
        Velocity = Vector3.Zero;
        IsGrounded = true;
        IsAimingGrenade = false;
        Animator.Reset();
        Pose?.Reset();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len < 1e-6f ? to : from + d / len * maxStep;
    }

    private sealed class MadeCount
    {
        public int Count;
    }
}
