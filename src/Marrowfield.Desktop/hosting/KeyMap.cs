/*
 * Translates between the engine's key and button numbers and the window library's, through tables
 * built once when the type initialises. DesktopInput.Poll walks Keys by engine index to ask which
 * keys are held, and passes queued presses to EngineKey, which looks them up in the reverse table.
 * That table is derived from Keys, so a new key needs an entry only in BuildKeys. Buttons is
 * matched by position alone: PollGamepad stores the state of entry b in slot b, so its order must
 * follow the engine's gamepad button enum.
 */
using Marrowfield.Engine.InputSystem;
using Raylib_cs;
using RlGamepadButton = Raylib_cs.GamepadButton;

namespace Marrowfield.Desktop.Hosting;

/// <summary>The engine's keys and gamepad buttons in the window library's terms.</summary>
public static class KeyMap
{
    /// <summary>Library key per engine key (index = (int)Key).</summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Keys; above it,
    /// BuildReverse would find Keys still null and the type would fail to load.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByLibraryKey = BuildReverse();

    /// <summary>The engine key of a library key, or <see cref="Key.None"/>.</summary>
    public static Key EngineKey(KeyboardKey key) => ByLibraryKey.GetValueOrDefault(key, Key.None);

    private static Dictionary<KeyboardKey, Key> BuildReverse()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        // Starts at 1 as Poll does, leaving slot 0 out of the lookup. TryAdd keeps the lowest
        // engine key if two ever share a library key, where Add would throw.
        for (int k = 1; k < Keys.Length; k++)
            if (Keys[k] != KeyboardKey.Null) map.TryAdd(Keys[k], (Key)k);
        return map;
    }

    /// <summary>Library button per engine gamepad button (index = (int)GamepadButton).</summary>
    public static readonly RlGamepadButton[] Buttons =
    {
        RlGamepadButton.RightFaceDown, RlGamepadButton.RightFaceRight, RlGamepadButton.RightFaceLeft, RlGamepadButton.RightFaceUp,
        RlGamepadButton.LeftTrigger1, RlGamepadButton.RightTrigger1, RlGamepadButton.MiddleLeft, RlGamepadButton.MiddleRight,
        RlGamepadButton.LeftThumb, RlGamepadButton.RightThumb,
        RlGamepadButton.LeftFaceUp, RlGamepadButton.LeftFaceDown, RlGamepadButton.LeftFaceLeft, RlGamepadButton.LeftFaceRight,
    };

    private static KeyboardKey[] BuildKeys()
    {
        // Slots not assigned below stay at zero, KeyboardKey.Null, which Poll reports as not held
        // and BuildReverse leaves out.
        var map = new KeyboardKey[(int)Key.Count];
        // The ranges carry an offset across, so both enums must number each run consecutively:
        // Key.C is 2 past Key.A and lands on KeyboardKey.A + 2, which is C.
        for (var k = Key.A; k <= Key.Z; k++) map[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) map[(int)k] = KeyboardKey.Zero + (k - Key.Alpha0);
        for (var k = Key.F1; k <= Key.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Minus] = KeyboardKey.Minus;
        map[(int)Key.Equals] = KeyboardKey.Equal;
        map[(int)Key.Comma] = KeyboardKey.Comma;
        map[(int)Key.Period] = KeyboardKey.Period;
        map[(int)Key.Semicolon] = KeyboardKey.Semicolon;
        map[(int)Key.Apostrophe] = KeyboardKey.Apostrophe;
        map[(int)Key.Slash] = KeyboardKey.Slash;
        map[(int)Key.Backslash] = KeyboardKey.Backslash;
        map[(int)Key.LeftBracket] = KeyboardKey.LeftBracket;
        map[(int)Key.RightBracket] = KeyboardKey.RightBracket;
        map[(int)Key.Grave] = KeyboardKey.Grave;
        map[(int)Key.CapsLock] = KeyboardKey.CapsLock;
        map[(int)Key.Insert] = KeyboardKey.Insert;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.End] = KeyboardKey.End;
        map[(int)Key.PageUp] = KeyboardKey.PageUp;
        map[(int)Key.PageDown] = KeyboardKey.PageDown;
        // Keypad digits map to library keys of their own, so Keypad7 and Alpha7 stay distinct in
        // both directions.
        for (var k = Key.Keypad0; k <= Key.Keypad9; k++) map[(int)k] = KeyboardKey.Kp0 + (k - Key.Keypad0);
        map[(int)Key.KeypadEnter] = KeyboardKey.KpEnter;
        map[(int)Key.KeypadPlus] = KeyboardKey.KpAdd;
        map[(int)Key.KeypadMinus] = KeyboardKey.KpSubtract;
        map[(int)Key.KeypadMultiply] = KeyboardKey.KpMultiply;
        map[(int)Key.KeypadDivide] = KeyboardKey.KpDivide;
        map[(int)Key.KeypadPeriod] = KeyboardKey.KpDecimal;
        return map;
    }
}
