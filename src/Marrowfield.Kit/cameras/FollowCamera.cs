using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Kit.Cameras;

/// <summary>
/// The third-person camera: it follows a target motor, picks a named state each frame (aiming,
/// dead, or the default), eases into that state's framing, turns with the player's look input
/// within the state's vertical limits, and stands over one shoulder. It pulls in so it never looks
/// through a wall or a zombie, swaps shoulders when a wall leaves no room at the side, and keeps
/// out of the target's own body. It kicks a little on each shot and shakes briefly when the target is hurt.
/// </summary>
public class FollowCamera : Behaviour
{
    /// <summary>How quickly the framing eases into a new state (1/s).</summary>
    public const float Smoothing = 9f;
    /// <summary>Room kept between the camera and any wall (metres).</summary>
    public const float CollisionRadius = 0.25f;
    /// <summary>How fast a camera pulled in by a wall moves back out (metres a second).</summary>
    public const float EaseOutSpeed = 4f;
    /// <summary>How near a wall or a zombie may come to the camera's line before the camera starts to ease in (metres).</summary>
    public const float PullInMargin = 0.35f;
    /// <summary>How fast it eases in (metres a second); it never stands past one, whatever the speed.</summary>
    public const float PullInSpeed = 10f;
    /// <summary>Room kept between the camera and the surface of the target's body (metres).</summary>
    public const float BodyClearance = 0.2f;
    /// <summary>Room kept between the camera and the surface of any other character (metres).</summary>
    public const float CharacterClearance = 0.15f;
    /// <summary>Height above the target's head the camera rises to when no shoulder has room (metres).</summary>
    public const float OverheadClearance = 0.35f;
    /// <summary>How fast the camera crosses from one shoulder to the other (shoulder widths a second).</summary>
    public const float ShoulderSwapSpeed = 8f;
    /// <summary>A state's convergence unless it says otherwise (metres; see <see cref="CameraState.Convergence"/>).</summary>
    public const float DefaultConvergence = 2.5f;
    /// <summary>Upward turn of the view for each shot of a gun that names none of its own (degrees).</summary>
    public const float FireKickDegrees = 0.7f;
    /// <summary>How fast a kick settles back (1/s).</summary>
    public const float KickRecovery = 14f;
    /// <summary>Longest shake when the target is hurt (seconds).</summary>
    public const float HurtShakeSeconds = 0.12f;
    /// <summary>Largest turn of a hurt shake (degrees).</summary>
    public const float HurtShakeDegrees = 1.6f;
    private const float ShakeHz = 31f;
    /// <summary>How far below the body's middle the hero is kept in sight from (metres).</summary>
    private const float SightDrop = 0.2f;
    /// <summary>Halvings in the search for a point that keeps the hero in sight.</summary>
    private const int SightSteps = 6;

    private CharacterMotor? _target;
    private IZoomSource? _zoom;
    private Shooter? _shooter;
    private Health? _health;
    private bool _snapped;
    private Vector3 _offset;
    private Vector3 _orientation;
    private Vector3 _pivot;
    private float _fov = 60f;
    private float _convergence = DefaultConvergence;
    private float _minPitch = -65f;
    private float _maxPitch = 45f;
    private float _distanceScale = 1f;
    private float _lateral = 1f;
    private float _kick;
    private float _shakeLeft;
    private float _shakeLength;
    private float _shakeStrength;
    private float _pitchBeforeDeath;
    private bool _keepsLook;
    private float _roomYaw;

    /// <summary>The scene's follow camera; set when it wakes.</summary>
    public static FollowCamera? Instance { get; private set; }

    /// <summary>The character followed.</summary>
    public CharacterMotor? Target
    {
        get => _target;
        set
        {
            Unhook();
            _target = value;
            _zoom = value?.GetComponent<IZoomSource>();
            Fade.Follow(value?.GameObject);
            _snapped = false;
            if (value is not null) ViewYaw = Yaw = value.Yaw;
            Hook();
        }
    }

    /// <summary>The fading of the target's parts that would hide the view.</summary>
    public TargetFade Fade { get; } = new();

    /// <summary>The named states.</summary>
    public CameraStateSet States { get; } = new();

    /// <summary>The state applied this frame.</summary>
    public CameraState? State { get; private set; }

    /// <summary>Name of the state applied this frame, empty before the first.</summary>
    public string StateName => State?.Name ?? "";

    /// <summary>Horizontal view angle in degrees.</summary>
    public float Yaw { get; set; }

    /// <summary>
    /// The yaw the view really looks along: <see cref="Yaw"/> turned in toward the target by the
    /// convergence. The hero faces it, so his gun points the way of the crosshair.
    /// </summary>
    public float ViewYaw { get; private set; }

    /// <summary>Vertical view angle in degrees, positive looking down.</summary>
    public float Pitch { get; set; } = 4f;

    /// <summary>
    /// The shoulder the camera looks over: 1 the right one (the target stands left of the screen's
    /// centre), −1 the left one. Mirrors the sideways part of every state's offset.
    /// </summary>
    public float Shoulder { get; set; } = 1f;

    /// <summary>The shoulder in use this frame: <see cref="Shoulder"/>, or the other when a wall fills that side.</summary>
    public float ShoulderInUse { get; private set; } = 1f;

    /// <summary>Shots that have kicked the view.</summary>
    public int Kicks { get; private set; }

    /// <summary>Hurts that have shaken the view.</summary>
    public int Shakes { get; private set; }

    /// <summary>True while a hurt shake runs.</summary>
    public bool Shaking => _shakeLeft > 0f;

    /// <summary>How much of the shot's kick and the hurt shake moves the view: 1 all of it, 0 none.</summary>
    public float ShakeScale { get; set; } = 1f;

    /// <summary>The engine camera this drives.</summary>
    public Camera? View { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        View = GetComponent<Camera>() ?? AddComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        Unhook();
        Fade.Clear();
        if (Instance == this) Instance = null;
    }

    /// <summary>Turns the view by degrees: yaw to the right, pitch downward.</summary>
    public void AddLook(float yawDegrees, float pitchDegrees)
    {
        if (!float.IsFinite(yawDegrees) || !float.IsFinite(pitchDegrees)) return;
        Yaw = Rotations.Wrap360(Yaw + yawDegrees);
        ViewYaw = Rotations.Wrap360(ViewYaw + yawDegrees);
        Pitch = Math.Clamp(Pitch + pitchDegrees, _minPitch, _maxPitch);
    }

    /// <summary>Turns the view up by a few degrees that settle back by themselves (a shot's kick).</summary>
    public void Kick(float degrees)
    {
        if (!float.IsFinite(degrees)) return;
        float most = MathF.Max(4f * FireKickDegrees, 1.5f * MathF.Abs(degrees));
        _kick = Math.Clamp(_kick + degrees, -most, most);
        Kicks++;
    }

    /// <summary>Shakes the view for at most <see cref="HurtShakeSeconds"/>, fading out.</summary>
    public void Shake(float seconds, float degrees)
    {
        if (!(seconds > 0f) || !float.IsFinite(degrees)) return;
        _shakeLength = _shakeLeft = MathF.Min(seconds, HurtShakeSeconds);
        _shakeStrength = MathF.Min(MathF.Abs(degrees), 2f * HurtShakeDegrees);
        Shakes++;
    }

    /// <summary>The flat direction the view faces.</summary>
    public Vector3 FlatForward => Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, Yaw, 0));

    protected override void LateUpdate()
    {
        if (_target is null || !_target.Exists()) return;
        Apply(ChooseState(), GameTime.Delta);
    }

    /// <summary>
    /// The per-frame choice of state: the dead state once the target is dead, the aiming state while
    /// its zoom (the player controller's) is held, else the default. Override to put a state of the game's first.
    /// </summary>
    protected virtual CameraState ChooseState()
    {
        if (_target is not null && _target.IsDead) return States.Dead;
        if (_zoom is not null && _zoom.Zoom) return States.Aiming;
        return States.Default;
    }

    /// <summary>Frames the target with a state, easing from the current framing over <paramref name="dt"/>.</summary>
    public void Apply(CameraState state, float dt)
    {
        // The fallen view looks steeply down; standing up again gives back the view of before.
        if (state == States.Dead && State != States.Dead) _pitchBeforeDeath = Pitch;
        else if (state != States.Dead && State == States.Dead)
        {
            _minPitch = state.MinVerticalAngle;
            _maxPitch = state.MaxVerticalAngle;
            Pitch = _pitchBeforeDeath;
        }
        var target = _target;
        if (state.SeeksRoom && state != State && target is not null) _roomYaw = RoomiestYaw(state, target);
        // Between the player's own framings what he looks at stays put: the look makes up for the
        // tilt each framing has of its own, so raising the aim does not throw the crosshair off a zombie.
        if (state != State) _keepsLook = _snapped && !state.SeeksRoom && State is { SeeksRoom: false };
        State = state;
        if (target is null) return;
        dt = MathF.Max(0f, dt);
        float k = _snapped ? 1f - MathF.Exp(-Smoothing * dt) : 1f;
        var feet = target.Position;
        var pivotOffset = PivotPoint(state, target) - feet;
        _offset = Vector3.Lerp(_offset, state.Offset, k);
        var tiltBefore = _orientation;
        _orientation = Vector3.Lerp(_orientation, state.Orientation, k);
        if (_keepsLook)
        {
            Pitch -= _orientation.X - tiltBefore.X;
            Yaw -= (_orientation.Y - tiltBefore.Y) * _lateral;
        }
        _pivot = Vector3.Lerp(_pivot, pivotOffset, k);
        _fov += (state.FieldOfView - _fov) * k;
        _convergence += (MathF.Max(0f, state.Convergence) - _convergence) * k;
        _minPitch += (state.MinVerticalAngle - _minPitch) * k;
        _maxPitch += (state.MaxVerticalAngle - _maxPitch) * k;
        Pitch = Math.Clamp(Pitch, _minPitch, _maxPitch);
        if (state.SeeksRoom) TurnTo(_roomYaw, k);

        var look = Rotations.Euler(Pitch, Yaw, 0);
        var body = feet + new Vector3(0, target.Height * 0.85f, 0);
        var pivot = Clear(body, feet + _pivot, null);
        var shoulder = Shoulders(target, body, pivot, dt);
        var wanted = Slide(shoulder, shoulder + Vector3.Transform(new Vector3(0f, _offset.Y, _offset.Z), look), body, feet.Y + target.Height + OverheadClearance);
        // From a little below the body's middle, so the line of sight never just grazes a wall's top.
        wanted = InSight(body - new Vector3(0, SightDrop, 0), shoulder, wanted);
        var reach = wanted - shoulder;
        float full = reach.Length();
        float allowed = full > 1e-4f ? Reach(shoulder, reach / full, full, target) : full;
        float early = full > 1e-4f ? Reach(shoulder, reach / full, full, target, PullInMargin) : full;
        // Ease in as a wall or a zombie comes near the camera's line, ease back out when it goes, and
        // never stand past one: walls never show and the view does not jump about.
        float scale = full > 1e-4f ? allowed / full : 1f;
        float goal = full > 1e-4f ? early / full : 1f;
        float span = MathF.Max(full, 0.1f);
        _distanceScale = !_snapped ? goal
            : goal < _distanceScale ? MathF.Max(goal, _distanceScale - PullInSpeed * dt / span)
            : MathF.Min(goal, _distanceScale + EaseOutSpeed * dt / span);
        _distanceScale = MathF.Min(_distanceScale, scale);
        var position = shoulder + reach * _distanceScale;
        position += StaticPhysics.PushOut(position, position, CollisionRadius, horizontalOnly: false);
        position = OutOfOthers(target, OutOfBody(target, position));
        _snapped = true;

        Settle(dt);
        ViewYaw = Rotations.Wrap360(Yaw + ToeIn(target, position));
        var turn = Rotations.Euler(Pitch - _kick + ShakePitch(), ViewYaw + ShakeYaw(), 0);
        // The sideways turn of a state is given for the right shoulder, like its offset.
        Transform.SetPositionAndRotation(position, turn * Rotations.Euler(_orientation.X, _orientation.Y * _lateral, _orientation.Z));
        if (View is not null)
        {
            View.FieldOfView = _fov;
            Fade.Update(View, state == States.Aiming, dt, state.HidesTarget);
        }
    }

    // The point beside the head the camera looks over, on the chosen shoulder when walls leave it
    // room, else on the other, else above the head. Zombies do not swap shoulders (that would swing
    // the view about in a melee); the camera only keeps out of them.
    private Vector3 Shoulders(CharacterMotor target, Vector3 body, Vector3 pivot, float dt)
    {
        var across = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, Yaw, 0)) * (_offset.X < 0f ? -1f : 1f);
        float side = MathF.Abs(_offset.X);
        float need = target.Radius + BodyClearance;
        float wanted = Shoulder < 0f ? -1f : 1f;
        float chosen = wanted;
        bool clearsBody = side > need;
        if (clearsBody && !HasRoom(pivot, across * wanted, side, need, target))
            chosen = HasRoom(pivot, across * -wanted, side, need, target) ? -wanted : 0f;
        ShoulderInUse = chosen == 0f ? wanted : chosen;
        float step = ShoulderSwapSpeed * dt;
        _lateral = !_snapped ? chosen : _lateral < chosen ? MathF.Min(chosen, _lateral + step) : MathF.Max(chosen, _lateral - step);
        if (!clearsBody) return Clear(pivot, pivot + across * (side * _lateral), null);
        // Crossing to the other shoulder, or with no room at either, the camera goes over the head.
        float overhead = target.Position.Y + target.Height + OverheadClearance;
        // A round arc, so the camera is well up by the time it passes the shoulder and the raised gun.
        float lift = MathF.Max(0f, overhead - pivot.Y) * MathF.Sqrt(MathF.Max(0f, 1f - _lateral * _lateral));
        var raised = Clear(pivot, pivot + new Vector3(0, lift, 0), null);
        var point = Clear(raised, raised + across * (side * _lateral), null);
        var (a, b) = BodySegment(target);
        if (DistanceToSegment(point, a, b) >= need) return point;
        return Clear(body, new Vector3(target.Position.X, overhead, target.Position.Z), null);
    }

    // Where the camera stops on its way out from the shoulder: at a wall or ceiling in the way it goes
    // on along the surface as far as the rest of the way takes it (up only to just over the head), so a low ceiling
    // lowers the view rather than pulling it into the hero's back, and a wall behind moves it aside.
    private static Vector3 Slide(Vector3 from, Vector3 wanted, Vector3 body, float overhead)
    {
        var way = wanted - from;
        float length = way.Length();
        if (length < 1e-4f) return wanted;
        var direction = way / length;
        if (!StaticPhysics.Raycast(from, direction, length + CollisionRadius, out var hit)) return wanted;
        var contact = from + direction * MathF.Max(0f, hit.Distance - CollisionRadius);
        var rest = wanted - contact;
        var along = rest - hit.Normal * Vector3.Dot(rest, hit.Normal);
        // Up a wall no higher than just over the hero's head: higher over his back he would drop out of the picture.
        along.Y = MathF.Min(along.Y, MathF.Max(0f, overhead - contact.Y));
        var slid = Clear(contact, contact + along, null);
        // Never round a wall's edge out of the hero's sight.
        return StaticPhysics.LineIsClear(body, slid) ? slid : contact;
    }

    /// <summary>Directions tried, each way round, for a framing that seeks room.</summary>
    private const int RoomTurns = 6;
    private const float RoomTurnDegrees = 30f;

    // The yaw nearest the present one from which the state's whole offset is clear of walls and of the crowd, else the one that comes closest.
    private float RoomiestYaw(CameraState state, CharacterMotor target)
    {
        var pivot = PivotPoint(state, target);
        float pitch = Math.Clamp(Pitch, state.MinVerticalAngle, state.MaxVerticalAngle);
        var offset = state.Offset with { X = state.Offset.X * (Shoulder < 0f ? -1f : 1f) };
        float full = offset.Length();
        float best = Yaw, bestReach = -1f;
        for (int i = 0; i <= 2 * RoomTurns; i++)
        {
            float yaw = Yaw + (i + 1) / 2 * RoomTurnDegrees * (i % 2 == 0 ? 1f : -1f);
            var way = Vector3.Transform(offset, Rotations.Euler(pitch, yaw, 0));
            float reach = full < 1e-4f ? 0f : Reach(pivot, way / full, full, target);
            if (reach >= full - 1e-3f) return Rotations.Wrap360(yaw);
            if (reach > bestReach) (best, bestReach) = (yaw, reach);
        }
        return Rotations.Wrap360(best);
    }

    // Eases the yaw toward another, the short way round, moving the view's yaw with it.
    private void TurnTo(float yaw, float k)
    {
        float turn = Rotations.DeltaAngle(Yaw, yaw) * k;
        Yaw = Rotations.Wrap360(Yaw + turn);
        ViewYaw = Rotations.Wrap360(ViewYaw + turn);
    }

    // The farthest point on the way from the shoulder to the wanted one from which the hero's body is
    // in sight: high up, a wall's top edge could otherwise stand between them.
    private static Vector3 InSight(Vector3 body, Vector3 from, Vector3 wanted)
    {
        if (StaticPhysics.LineIsClear(body, wanted)) return wanted;
        float lo = 0f, hi = 1f;
        for (int i = 0; i < SightSteps; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (StaticPhysics.LineIsClear(body, Vector3.Lerp(from, wanted, mid))) lo = mid;
            else hi = mid;
        }
        return Vector3.Lerp(from, wanted, lo);
    }

    // Degrees to turn the view toward the target's forward line, meeting it at the convergence distance.
    private float ToeIn(CharacterMotor target, Vector3 position)
    {
        var right = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, Yaw, 0));
        var forward = FlatForward;
        var fromTarget = position - target.Position;
        float across = Vector3.Dot(fromTarget, right);
        float behind = -Vector3.Dot(fromTarget, forward);
        if (MathF.Abs(across) < 1e-3f || behind + _convergence < 0.5f) return 0f;
        return -MathF.Atan2(across, behind + _convergence) * Rotations.RadToDeg;
    }

    private static bool HasRoom(Vector3 from, Vector3 direction, float side, float need, CharacterMotor target)
    {
        var point = from + direction * Reach(from, direction, side, null);
        return HorizontalGap(target, point) >= need;
    }

    private static float HorizontalGap(CharacterMotor target, Vector3 point)
    {
        var d = point - target.Position;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    // How far along a unit direction the camera may go before a wall or another character.
    // With a margin, how far before coming that near them.
    private static float Reach(Vector3 from, Vector3 direction, float distance, CharacterMotor? target, float margin = 0f)
    {
        float allowed = distance;
        if (StaticPhysics.Raycast(from, direction, distance + CollisionRadius + margin, out var hit))
            allowed = MathF.Max(0f, hit.Distance - CollisionRadius - margin);
        if (target is null) return allowed;
        var ray = new Ray(from, direction);
        var living = LivingCharacters.All;
        for (int i = 0; i < living.Count; i++)
        {
            var other = living[i];
            if (other == target) continue;
            float hard = other.Radius + CharacterClearance;
            float r = hard + margin;
            // Most of a crowd is far off: a flat distance check spares them the capsule test.
            var apart = other.Position - from;
            float near = allowed + r;
            if (apart.X * apart.X + apart.Z * apart.Z > near * near) continue;
            var (a, b) = BodySegment(other);
            var closest = ClosestOnSegment(from, a, b);
            float inside = Vector3.DistanceSquared(from, closest);
            if (inside < hard * hard)
            {
                // Starting inside someone: free to leave, not to go deeper.
                if (Vector3.Dot(direction, from - closest) < 0f) allowed = 0f;
                continue;
            }
            // Starting within the margin only: the margin cannot hold the camera at the start.
            if (inside < r * r) r = hard;
            var t = Shapes.RayCapsule(ray, a, b, r, allowed, out _);
            if (t is not null) allowed = MathF.Max(0f, t.Value);
        }
        return allowed;
    }

    // Out of the target's body: sideways off its axis, or over its head when it is below the top.
    private static Vector3 OutOfBody(CharacterMotor target, Vector3 position)
    {
        var (a, b) = BodySegment(target);
        float need = target.Radius + BodyClearance;
        if (DistanceToSegment(position, a, b) >= need) return position;
        var flat = position - target.Position;
        flat.Y = 0f;
        float len = flat.Length();
        if (len > 1e-3f)
        {
            var beside = new Vector3(target.Position.X, position.Y, target.Position.Z) + flat / len * (need + 0.01f);
            if (!StaticPhysics.Overlaps(beside, beside, CollisionRadius * 0.9f)) return beside;
        }
        var over = target.Position + new Vector3(0, target.Height + OverheadClearance, 0);
        return Clear(target.Position + new Vector3(0, target.Height * 0.85f, 0), over, null);
    }

    // Sideways out of anyone else standing where the camera ended up (a zombie pressed against the hero).
    private static Vector3 OutOfOthers(CharacterMotor target, Vector3 position)
    {
        var (heroA, heroB) = BodySegment(target);
        var living = LivingCharacters.All;
        for (int i = 0; i < living.Count; i++)
        {
            var other = living[i];
            if (other == target) continue;
            float need = other.Radius + CharacterClearance;
            var apart = other.Position - position;
            if (apart.X * apart.X + apart.Z * apart.Z > (need + 0.5f) * (need + 0.5f)) continue;
            var (a, b) = BodySegment(other);
            var closest = ClosestOnSegment(position, a, b);
            var away = position - closest;
            if (away.LengthSquared() >= need * need) continue;
            away.Y = 0f;
            if (away.LengthSquared() < 1e-6f) away = new Vector3(position.X - target.Position.X, 0f, position.Z - target.Position.Z);
            if (away.LengthSquared() < 1e-6f) continue;
            var beside = new Vector3(closest.X, position.Y, closest.Z) + Vector3.Normalize(away) * need;
            // Pushed into a wall or back into the hero: over his head instead, as high as the ceiling lets it.
            bool free = !StaticPhysics.Overlaps(beside, beside, CollisionRadius * 0.9f) && DistanceToSegment(beside, heroA, heroB) >= target.Radius + BodyClearance;
            position = free ? beside
                : Clear(target.Position + new Vector3(0, target.Height * 0.85f, 0), target.Position + new Vector3(0, target.Height + OverheadClearance, 0), null);
        }
        return position;
    }

    /// <summary>The segment of a character's body from its feet to the top of its head, for a capsule of its radius.</summary>
    public static (Vector3 A, Vector3 B) BodySegment(CharacterMotor m)
    {
        float r = m.Radius;
        var feet = m.Position;
        return (feet + new Vector3(0, r, 0), feet + new Vector3(0, MathF.Max(r, m.Height - r), 0));
    }

    /// <summary>Distance from a point to a segment.</summary>
    public static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b) => Vector3.Distance(p, ClosestOnSegment(p, a, b));

    private static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 1e-9f ? Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return a + ab * t;
    }

    private void Settle(float dt)
    {
        _kick *= MathF.Exp(-KickRecovery * dt);
        if (MathF.Abs(_kick) < 1e-3f) _kick = 0f;
        _shakeLeft = MathF.Max(0f, _shakeLeft - dt);
    }

    private float ShakeAmount => _shakeLength > 0f ? _shakeStrength * (_shakeLeft / _shakeLength) : 0f;
    private float ShakePitch() => _shakeLeft > 0f ? ShakeAmount * MathF.Sin(_shakeLeft * ShakeHz * MathF.Tau) : 0f;
    private float ShakeYaw() => _shakeLeft > 0f ? ShakeAmount * MathF.Cos(_shakeLeft * ShakeHz * 0.77f * MathF.Tau) : 0f;

    private void Hook()
    {
        _shooter = _target?.GetComponent<Shooter>();
        _health = _target?.Health;
        if (_shooter is not null) _shooter.Fired += OnFired;
        if (_health is not null) _health.Damaged += OnHurt;
    }

    private void Unhook()
    {
        if (_shooter is not null) _shooter.Fired -= OnFired;
        if (_health is not null) _health.Damaged -= OnHurt;
        _shooter = null;
        _health = null;
    }

    // Each gun kicks by its own figure.
    private void OnFired(Shooter shooter, ShotResult shot) => Kick((shooter.Inventory?.Current?.KickDegrees ?? FireKickDegrees) * ShakeScale);

    private void OnHurt(Health health, DamageInfo info) => Shake(HurtShakeSeconds, HurtShakeDegrees * ShakeScale);

    private static Vector3 PivotPoint(CameraState state, CharacterMotor target)
    {
        var rig = target.Rig;
        var joint = state.Pivot switch
        {
            CameraPivot.Head => rig?[RigJoint.Head],
            CameraPivot.Chest => rig?[RigJoint.Chest],
            _ => null,
        };
        if (joint is not null) return joint.Position;
        return target.Position + state.ConstantPivot;
    }

    private static Vector3 Clear(Vector3 from, Vector3 to, CharacterMotor? target)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-4f) return to;
        return from + d / len * Reach(from, d / len, len, target);
    }
}
