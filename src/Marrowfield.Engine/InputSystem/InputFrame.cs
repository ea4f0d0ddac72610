using System.Numerics;

namespace Marrowfield.Engine.InputSystem;

/// <summary>The raw device state a host reports for one frame.</summary>
public sealed class InputFrame
{
    public readonly bool[] Keys = new bool[(int)Key.Count];
    public readonly bool[] MouseButtons = new bool[(int)MouseButton.Count];
    public readonly bool[] GamepadButtons = new bool[(int)GamepadButton.Count];
    public readonly float[] GamepadAxes = new float[(int)GamepadAxis.Count];

    /// <summary>Pointer position in screen pixels, origin bottom left.</summary>
    public Vector2 MousePosition;

    /// <summary>Pointer movement since the last frame, in pixels, y up.</summary>
    public Vector2 MouseDelta;

    public float Wheel;
    public bool GamepadConnected;

    /// <summary>Characters typed this frame.</summary>
    public readonly List<char> Typed = new();

    public void CopyFrom(InputFrame other)
    {
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        Array.Copy(other.GamepadButtons, GamepadButtons, GamepadButtons.Length);
        Array.Copy(other.GamepadAxes, GamepadAxes, GamepadAxes.Length);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        Wheel = other.Wheel;
        GamepadConnected = other.GamepadConnected;
        Typed.Clear();
        Typed.AddRange(other.Typed);
    }
}
