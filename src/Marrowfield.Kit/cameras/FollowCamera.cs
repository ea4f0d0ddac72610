using System.Numerics;
using Marrowfield.Engine;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Player;

namespace Marrowfield.Kit.Cameras;

/// <summary>
/// The third-person camera: it follows a target motor, picks a named state each frame (aiming,
/// dead, or the default), eases into that state's framing, turns with the player's look input
/// within the state's vertical limits, and pulls in so it never looks through a wall.
/// </summary>
public class FollowCamera : Behaviour
{
    /// <summary>How quickly the framing eases into a new state (1/s).</summary>
    public const float Smoothing = 9f;
    /// <summary>Room kept between the camera and any wall (metres).</summary>
    public const float CollisionRadius = 0.25f;
    /// <summary>How fast a camera pulled in by a wall moves back out (metres a second).</summary>
    public const float EaseOutSpeed = 4f;

    private CharacterMotor? _target;
    private PlayerController? _controller;
    private bool _snapped;
    private Vector3 _offset;
    private Vector3 _orientation;
    private Vector3 _pivot;
    private float _fov = 60f;
    private float _minPitch = -65f;
    private float _maxPitch = 45f;
    private float _distanceScale = 1f;

    /// <summary>The scene's follow camera; set when it wakes.</summary>
    public static FollowCamera? Instance { get; private set; }

    /// <summary>The character followed.</summary>
    public CharacterMotor? Target
    {
        get => _target;
        set
        {
            _target = value;
            _controller = value?.GetComponent<PlayerController>();
            _snapped = false;
            if (value is not null) Yaw = value.Yaw;
        }
    }

    /// <summary>The named states.</summary>
    public CameraStateSet States { get; } = new();

    /// <summary>The state applied this frame.</summary>
    public CameraState? State { get; private set; }

    /// <summary>Name of the state applied this frame, empty before the first.</summary>
    public string StateName => State?.Name ?? "";

    /// <summary>Horizontal view angle in degrees.</summary>
    public float Yaw { get; set; }

    /// <summary>Vertical view angle in degrees, positive looking down.</summary>
    public float Pitch { get; set; } = 8f;

    /// <summary>The engine camera this drives.</summary>
    public Camera? View { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        View = GetComponent<Camera>() ?? AddComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Turns the view by degrees: yaw to the right, pitch downward.</summary>
    public void AddLook(float yawDegrees, float pitchDegrees)
    {
        if (!float.IsFinite(yawDegrees) || !float.IsFinite(pitchDegrees)) return;
        Yaw = Rotations.Wrap360(Yaw + yawDegrees);
        Pitch = Math.Clamp(Pitch + pitchDegrees, _minPitch, _maxPitch);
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
    /// its controller's zoom is held, else the default. Override to put a state of the game's first.
    /// </summary>
    protected virtual CameraState ChooseState()
    {
        if (_target is not null && _target.IsDead) return States.Dead;
        if (_controller is not null && _controller.Zoom) return States.Aiming;
        return States.Default;
    }

    /// <summary>Frames the target with a state, easing from the current framing over <paramref name="dt"/>.</summary>
    public void Apply(CameraState state, float dt)
    {
        State = state;
        var target = _target;
        if (target is null) return;
        float k = _snapped ? 1f - MathF.Exp(-Smoothing * MathF.Max(0f, dt)) : 1f;
        var feet = target.Position;
        var pivotOffset = PivotPoint(state, target) - feet;
        _offset = Vector3.Lerp(_offset, state.Offset, k);
        _orientation = Vector3.Lerp(_orientation, state.Orientation, k);
        _pivot = Vector3.Lerp(_pivot, pivotOffset, k);
        _fov += (state.FieldOfView - _fov) * k;
        _minPitch += (state.MinVerticalAngle - _minPitch) * k;
        _maxPitch += (state.MaxVerticalAngle - _maxPitch) * k;
        _snapped = true;
        Pitch = Math.Clamp(Pitch, _minPitch, _maxPitch);

        var look = Rotations.Euler(Pitch, Yaw, 0);
        var safe = feet + new Vector3(0, target.Height * 0.85f, 0);
        var pivot = Clear(safe, feet + _pivot);
        var wanted = pivot + Vector3.Transform(_offset, look);
        var reach = wanted - pivot;
        float full = reach.Length();
        float allowed = full;
        if (full > 1e-4f && StaticPhysics.Raycast(pivot, reach, full + CollisionRadius, out var hit))
            allowed = MathF.Max(0.05f, hit.Distance - CollisionRadius);
        // Pull in at once, ease back out, so walls never show and the view does not jump about.
        float scale = full > 1e-4f ? allowed / full : 1f;
        _distanceScale = scale < _distanceScale ? scale : MathF.Min(scale, _distanceScale + EaseOutSpeed * MathF.Max(dt, 0f) / MathF.Max(full, 0.1f));
        var position = pivot + reach * _distanceScale;
        position += StaticPhysics.PushOut(position, position, CollisionRadius, horizontalOnly: false);
        Transform.SetPositionAndRotation(position, look * Rotations.Euler(_orientation));
        if (View is not null) View.FieldOfView = _fov;
    }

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

    private static Vector3 Clear(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-4f || !StaticPhysics.Raycast(from, d, len + CollisionRadius, out var hit)) return to;
        return from + d / len * MathF.Max(0f, hit.Distance - CollisionRadius);
    }
}
