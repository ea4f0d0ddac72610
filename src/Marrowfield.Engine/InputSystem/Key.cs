/*
 * Names the keys, mouse buttons and gamepad inputs as plain enums numbered from zero in the order
 * written, so each closing Count equals the number of entries before it. Adding an entry in the
 * middle shifts the values of those after it.
 */
namespace Marrowfield.Engine.InputSystem;

/// <summary>Keyboard keys the game can read.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Enter, Escape, Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period,
    Semicolon, Apostrophe, Slash, Backslash, LeftBracket, RightBracket, Grave, CapsLock,
    Insert, Delete, Home, End, PageUp, PageDown,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadEnter, KeypadPlus, KeypadMinus, KeypadMultiply, KeypadDivide, KeypadPeriod,
    /// <summary>
    /// Follows KeypadPeriod at 97, so it is 98: an array of this length has a slot for each key,
    /// None included.
    /// </summary>
    Count,
}

/// <summary>Mouse buttons.</summary>
public enum MouseButton { Left, Right, Middle, Back, Forward, Count }

/// <summary>Gamepad buttons, named by position.</summary>
public enum GamepadButton
{
    South, East, West, North, LeftBumper, RightBumper, Back, Start, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight, Count,
}

/// <summary>Gamepad axes; sticks are -1..1 with y up, triggers 0..1.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger, Count }
