using System.Globalization;

namespace Marrowfield.Engine.InputSystem;

/// <summary>What kind of control a binding names.</summary>
public enum BindingKind { None, Key, Mouse, Wheel, PadButton, PadTrigger }

/// <summary>
/// One control of a device: a key, a mouse button, a turn of the wheel, a pad button or a pad trigger.
/// It reads as held or pressed from an input state, writes itself into a frame (for players that are
/// not a person), has a name for people and a stable text form for files ("Key:R", "Mouse:Left").
/// </summary>
public readonly record struct InputBinding(BindingKind Kind, int Code)
{
    /// <summary>Wheel codes: a notch away from the player, and towards.</summary>
    public const int WheelUp = 1, WheelDown = -1;

    public static readonly InputBinding None;

    public static InputBinding Of(Key key) => new(BindingKind.Key, (int)key);
    public static InputBinding Of(MouseButton button) => new(BindingKind.Mouse, (int)button);
    public static InputBinding Of(GamepadButton button) => new(BindingKind.PadButton, (int)button);
    public static InputBinding Trigger(GamepadAxis axis) => new(BindingKind.PadTrigger, (int)axis);
    public static InputBinding Wheel(int direction) => new(BindingKind.Wheel, Math.Sign(direction));

    public bool IsNone => Kind == BindingKind.None;

    /// <summary>True for the pad's own controls.</summary>
    public bool IsPad => Kind is BindingKind.PadButton or BindingKind.PadTrigger;

    /// <summary>True while the control is down (the wheel: in a frame it turned that way).</summary>
    public bool Held(InputState input) => Kind switch
    {
        BindingKind.Key => input.GetKey((Key)Code),
        BindingKind.Mouse => input.GetMouseButton((MouseButton)Code),
        BindingKind.Wheel => Code > 0 ? input.Wheel > 0f : input.Wheel < 0f,
        BindingKind.PadButton => input.GetGamepadButton((GamepadButton)Code),
        BindingKind.PadTrigger => input.GamepadTrigger((GamepadAxis)Code),
        _ => false,
    };

    /// <summary>True in the frame the control went down.</summary>
    public bool Pressed(InputState input) => Kind switch
    {
        BindingKind.Key => input.GetKeyDown((Key)Code),
        BindingKind.Mouse => input.GetMouseButtonDown((MouseButton)Code),
        BindingKind.Wheel => Held(input),
        BindingKind.PadButton => input.GetGamepadButtonDown((GamepadButton)Code),
        BindingKind.PadTrigger => input.GamepadTriggerDown((GamepadAxis)Code),
        _ => false,
    };

    /// <summary>Holds or lets go of the control in a frame the devices would write.</summary>
    public void Write(InputFrame frame, bool down)
    {
        switch (Kind)
        {
            case BindingKind.Key: frame.Keys[Code] = down; break;
            case BindingKind.Mouse: frame.MouseButtons[Code] = down; break;
            case BindingKind.Wheel: if (down) frame.Wheel += Code; break;
            case BindingKind.PadButton: frame.GamepadButtons[Code] = down; break;
            case BindingKind.PadTrigger: frame.GamepadAxes[Code] = down ? 1f : 0f; break;
        }
    }

    /// <summary>The first control pressed this frame among keys and mouse (or, for the pad, its buttons and triggers).</summary>
    public static InputBinding FirstPressed(InputState input, bool pad)
    {
        if (pad)
        {
            for (int b = 0; b < (int)GamepadButton.Count; b++)
                if (input.GetGamepadButtonDown((GamepadButton)b)) return Of((GamepadButton)b);
            if (input.GamepadTriggerDown(GamepadAxis.LeftTrigger)) return Trigger(GamepadAxis.LeftTrigger);
            if (input.GamepadTriggerDown(GamepadAxis.RightTrigger)) return Trigger(GamepadAxis.RightTrigger);
            return None;
        }
        for (int k = 1; k < (int)Key.Count; k++)
            if (input.GetKeyDown((Key)k)) return Of((Key)k);
        for (int m = 0; m < (int)MouseButton.Count; m++)
            if (input.GetMouseButtonDown((MouseButton)m)) return Of((MouseButton)m);
        if (input.Wheel != 0f) return Wheel(input.Wheel > 0 ? WheelUp : WheelDown);
        return None;
    }

    /// <summary>The name a player reads ("R", "Left Shift", "Mouse Left", "Right Trigger").</summary>
    public string Name => Kind switch
    {
        BindingKind.Key => KeyName((Key)Code),
        BindingKind.Mouse => "Mouse " + (MouseButton)Code,
        BindingKind.Wheel => Code > 0 ? "Wheel Up" : "Wheel Down",
        BindingKind.PadButton => PadButtonName((GamepadButton)Code),
        BindingKind.PadTrigger => (GamepadAxis)Code == GamepadAxis.LeftTrigger ? "Left Trigger" : "Right Trigger",
        _ => "—",
    };

    /// <summary>The text kept in files: kind and code by name, the same in every culture.</summary>
    public string Text => Kind switch
    {
        BindingKind.Key => "Key:" + (Key)Code,
        BindingKind.Mouse => "Mouse:" + (MouseButton)Code,
        BindingKind.Wheel => Code > 0 ? "Wheel:Up" : "Wheel:Down",
        BindingKind.PadButton => "Pad:" + (GamepadButton)Code,
        BindingKind.PadTrigger => "Trigger:" + (GamepadAxis)Code,
        _ => "None",
    };

    /// <summary>Reads <see cref="Text"/> back; anything else is refused.</summary>
    public static bool TryParse(string? text, out InputBinding binding)
    {
        binding = None;
        if (text is null || text.Length > 40) return false;
        if (text == "None") return true;
        int colon = text.IndexOf(':');
        if (colon <= 0) return false;
        string kind = text[..colon], name = text[(colon + 1)..];
        // Plain names only: a number or a list would parse as some enum value all the same.
        if (name.Length == 0 || !char.IsLetter(name[0])) return false;
        foreach (char c in name) if (!char.IsAsciiLetterOrDigit(c)) return false;
        switch (kind)
        {
            case "Key" when Enum.TryParse<Key>(name, out var k) && k is > Key.None and < Key.Count:
                binding = Of(k); return true;
            case "Mouse" when Enum.TryParse<MouseButton>(name, out var m) && m is >= 0 and < MouseButton.Count:
                binding = Of(m); return true;
            case "Wheel" when name is "Up" or "Down":
                binding = Wheel(name == "Up" ? WheelUp : WheelDown); return true;
            case "Pad" when Enum.TryParse<GamepadButton>(name, out var b) && b is >= 0 and < GamepadButton.Count:
                binding = Of(b); return true;
            case "Trigger" when name is nameof(GamepadAxis.LeftTrigger) or nameof(GamepadAxis.RightTrigger):
                binding = Trigger(Enum.Parse<GamepadAxis>(name)); return true;
            default:
                return false;
        }
    }

    public override string ToString() => Text;

    private static string KeyName(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(CultureInfo.InvariantCulture),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        Key.Equals => "=",
        Key.Minus => "-",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Grave => "`",
        Key.CapsLock => "Caps Lock",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        >= Key.Keypad0 and <= Key.Keypad9 => "Keypad " + ((int)(key - Key.Keypad0)).ToString(CultureInfo.InvariantCulture),
        Key.KeypadEnter => "Keypad Enter",
        Key.KeypadPlus => "Keypad +",
        Key.KeypadMinus => "Keypad -",
        Key.KeypadMultiply => "Keypad *",
        Key.KeypadDivide => "Keypad /",
        Key.KeypadPeriod => "Keypad .",
        _ => key.ToString(),
    };

    private static string PadButtonName(GamepadButton button) => button switch
    {
        GamepadButton.South => "Pad South",
        GamepadButton.East => "Pad East",
        GamepadButton.West => "Pad West",
        GamepadButton.North => "Pad North",
        GamepadButton.LeftBumper => "Left Bumper",
        GamepadButton.RightBumper => "Right Bumper",
        GamepadButton.LeftStick => "Left Stick Press",
        GamepadButton.RightStick => "Right Stick Press",
        GamepadButton.DpadUp => "D-pad Up",
        GamepadButton.DpadDown => "D-pad Down",
        GamepadButton.DpadLeft => "D-pad Left",
        GamepadButton.DpadRight => "D-pad Right",
        _ => button.ToString(),
    };
}
