using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.InputSystem;

/// <summary>Keys, mouse, gamepad and named axes for game code.</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool GetMouseButton(MouseButton b) => State.GetMouseButton(b);
    public static bool GetMouseButtonDown(MouseButton b) => State.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(MouseButton b) => State.GetMouseButtonUp(b);
    public static bool GetGamepadButton(GamepadButton b) => State.GetGamepadButton(b);
    public static bool GetGamepadButtonDown(GamepadButton b) => State.GetGamepadButtonDown(b);
    public static float GetGamepadAxis(GamepadAxis a) => State.GetGamepadAxis(a);
    public static bool GamepadTrigger(GamepadAxis a) => State.GamepadTrigger(a);
    public static bool GamepadTriggerDown(GamepadAxis a) => State.GamepadTriggerDown(a);

    /// <summary>Pointer position in screen pixels, origin bottom left.</summary>
    public static Vector2 MousePosition => State.MousePosition;
    public static Vector2 MouseDelta => State.MouseDelta;
    public static float Wheel => State.Wheel;

    /// <summary>Captures the pointer while true: for looking round with the mouse, where a visible pointer would only wander off.</summary>
    public static bool CursorLocked
    {
        get => State.CursorLocked;
        set => State.CursorLocked = value;
    }

    /// <summary>A named axis ("Horizontal", "Vertical", "Mouse X", "Mouse Y").</summary>
    public static float GetAxis(string axis) => State.GetAxis(axis);
}
