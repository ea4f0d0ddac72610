using System.Numerics;

namespace Marrowfield.Engine.InputSystem;

/// <summary>
/// Input of one runtime: this frame's device state against the last one, named axes, and overrides
/// that tests and on-screen controls can set.
/// </summary>
public sealed class InputState
{
    /// <summary>Turn per pixel of mouse movement for the "Mouse X" and "Mouse Y" axes.</summary>
    public const float MouseAxisPerPixel = 0.1f;
    /// <summary>Stick values below this read as zero.</summary>
    public const float StickDeadZone = 0.15f;
    /// <summary>Right-stick deflection to axis units, per frame at 60 frames a second.</summary>
    public const float StickLookScale = 1.5f;

    private readonly InputFrame _previous = new();
    private readonly Dictionary<string, float> _axisOverrides = new();

    /// <summary>The frame the host is writing to; copied in at the start of the next engine frame.</summary>
    public InputFrame Incoming { get; } = new();

    /// <summary>This frame's state.</summary>
    public InputFrame Current { get; } = new();

    /// <summary>
    /// Asks the host to capture the pointer: hidden, kept in the window, only its movement counting.
    /// Hosts without a pointer of their own ignore it.
    /// </summary>
    public bool CursorLocked { get; set; }

    /// <summary>Plays in place of the devices while set; hosts then leave the incoming frame to it.</summary>
    public IInputSource? Source { get; set; }

    internal void BeginFrame()
    {
        Source?.Fill(Incoming);
        _previous.CopyFrom(Current);
        Current.CopyFrom(Incoming);
        // Movement and wheel are per frame: consumed once.
        Incoming.MouseDelta = Vector2.Zero;
        Incoming.Wheel = 0f;
        Incoming.Typed.Clear();
    }

    public bool GetKey(Key key) => Current.Keys[(int)key];
    public bool GetKeyDown(Key key) => Current.Keys[(int)key] && !_previous.Keys[(int)key];
    public bool GetKeyUp(Key key) => !Current.Keys[(int)key] && _previous.Keys[(int)key];

    public bool GetMouseButton(MouseButton b) => Current.MouseButtons[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => Current.MouseButtons[(int)b] && !_previous.MouseButtons[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => !Current.MouseButtons[(int)b] && _previous.MouseButtons[(int)b];

    public bool GetGamepadButton(GamepadButton b) => Current.GamepadButtons[(int)b];
    public bool GetGamepadButtonDown(GamepadButton b) => Current.GamepadButtons[(int)b] && !_previous.GamepadButtons[(int)b];

    public float GetGamepadAxis(GamepadAxis a)
    {
        float v = Current.GamepadAxes[(int)a];
        return MathF.Abs(v) < StickDeadZone ? 0f : v;
    }

    public bool GamepadTrigger(GamepadAxis a) => Current.GamepadAxes[(int)a] > 0.5f;
    public bool GamepadTriggerDown(GamepadAxis a) => Current.GamepadAxes[(int)a] > 0.5f && _previous.GamepadAxes[(int)a] <= 0.5f;

    public Vector2 MousePosition => Current.MousePosition;
    public Vector2 MouseDelta => Current.MouseDelta;
    public float Wheel => Current.Wheel;

    /// <summary>Sets a named axis to a fixed value until cleared (tests, on-screen sticks).</summary>
    public void SetAxisOverride(string axis, float value) => _axisOverrides[axis] = value;

    public void ClearAxisOverride(string axis) => _axisOverrides.Remove(axis);

    /// <summary>The fixed value a named axis has been set to, if any.</summary>
    public bool TryGetAxisOverride(string axis, out float value) => _axisOverrides.TryGetValue(axis, out value);

    /// <summary>
    /// A named axis: "Horizontal" and "Vertical" from WASD, arrows and the left stick (-1..1);
    /// "Mouse X" and "Mouse Y" from mouse movement and the right stick.
    /// </summary>
    public float GetAxis(string axis)
    {
        if (_axisOverrides.TryGetValue(axis, out var forced)) return forced;
        switch (axis)
        {
            case "Horizontal":
                return Math.Clamp(Digital(Key.D, Key.Right) - Digital(Key.A, Key.Left) + GetGamepadAxis(GamepadAxis.LeftX), -1f, 1f);
            case "Vertical":
                return Math.Clamp(Digital(Key.W, Key.Up) - Digital(Key.S, Key.Down) + GetGamepadAxis(GamepadAxis.LeftY), -1f, 1f);
            case "Mouse X":
                return Current.MouseDelta.X * MouseAxisPerPixel + GetGamepadAxis(GamepadAxis.RightX) * StickLookScale;
            case "Mouse Y":
                return Current.MouseDelta.Y * MouseAxisPerPixel + GetGamepadAxis(GamepadAxis.RightY) * StickLookScale;
            case "Mouse ScrollWheel":
                return Current.Wheel;
            default:
                return 0f;
        }
    }

    private float Digital(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;
}
