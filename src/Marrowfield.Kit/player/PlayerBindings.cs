using Marrowfield.Engine.InputSystem;

namespace Marrowfield.Kit.Player;

/// <summary>
/// Which control does each of the player's actions: a key or mouse control, a second one and a pad
/// control per action. One control does one thing: a binding already in use elsewhere is refused.
/// The pad's left stick always moves and its right stick always looks; they are not bindings.
/// </summary>
public sealed class PlayerBindings
{
    /// <summary>Number of actions.</summary>
    public const int ActionCount = (int)PlayerAction.Pause + 1;
    /// <summary>Number of places per action.</summary>
    public const int SlotCount = (int)BindingSlot.Pad + 1;

    private static readonly InputBinding[] Defaults = BuildDefaults();

    // Where a place whose default is taken looks next, nearest the movement keys first; after them every
    // other control of the device, so a key place always finds one (there are far more keys than places).
    private static readonly Key[] SpareKeys = { Key.E, Key.F, Key.G, Key.T, Key.Z, Key.X, Key.C, Key.V, Key.B, Key.H };
    private static readonly GamepadButton[] SparePadButtons = { GamepadButton.North, GamepadButton.South, GamepadButton.East, GamepadButton.RightStick };
    private static readonly GamepadAxis[] PadTriggers = { GamepadAxis.LeftTrigger, GamepadAxis.RightTrigger };

    private readonly InputBinding[] _map = (InputBinding[])Defaults.Clone();
    private readonly bool[] _reset = new bool[ActionCount * SlotCount];

    /// <summary>Bumps on every change, so screens that show the bindings know to refresh.</summary>
    public int Version { get; private set; }

    public InputBinding this[PlayerAction action, BindingSlot slot] => _map[Index(action, slot)];

    /// <summary>The binding an action has in a place before any change.</summary>
    public static InputBinding Default(PlayerAction action, BindingSlot slot) => Defaults[Index(action, slot)];

    /// <summary>True while any control of the action is held.</summary>
    public bool Held(InputState input, PlayerAction action)
    {
        int i = Index(action, BindingSlot.Key);
        return _map[i].Held(input) || _map[i + 1].Held(input) || _map[i + 2].Held(input);
    }

    /// <summary>True in the frame any control of the action went down.</summary>
    public bool Pressed(InputState input, PlayerAction action)
    {
        int i = Index(action, BindingSlot.Key);
        return _map[i].Pressed(input) || _map[i + 1].Pressed(input) || _map[i + 2].Pressed(input);
    }

    /// <summary>
    /// Binds a control to a place, unless another place already holds it (that place is returned in
    /// <paramref name="taken"/>) or it is of the wrong device (pad controls go only to the pad's place).
    /// Binding nothing clears the place.
    /// </summary>
    public bool TrySet(PlayerAction action, BindingSlot slot, InputBinding binding, out (PlayerAction Action, BindingSlot Slot)? taken)
    {
        taken = null;
        if (!binding.IsNone && binding.IsPad != (slot == BindingSlot.Pad)) return false;
        if (!binding.IsNone && Find(binding) is { } holder && holder != (action, slot))
        {
            taken = holder;
            return false;
        }
        int i = Index(action, slot);
        if (_reset[i]) Version++;
        _reset[i] = false;
        if (_map[i] == binding) return true;
        _map[i] = binding;
        Version++;
        return true;
    }

    /// <summary>
    /// The control a place falls back on when what it held cannot stay: its default while that is free;
    /// else (for a key place) the default of the action's other key place, then a spare key, then any
    /// free key or mouse button; for the pad's place, a spare pad button, then any free pad control. An
    /// empty default stays empty, except in a key place whose action would then have no key at all.
    /// None only when every control of the device is taken.
    /// </summary>
    public InputBinding FreeDefault(PlayerAction action, BindingSlot slot)
    {
        var own = Default(action, slot);
        var otherSlot = slot == BindingSlot.Key ? BindingSlot.Alternate : BindingSlot.Key;
        if (slot == BindingSlot.Pad)
        {
            if (own.IsNone || IsFree(own, action, slot)) return own;
            foreach (var b in SparePadButtons) if (IsFree(InputBinding.Of(b), action, slot)) return InputBinding.Of(b);
            for (int b = 0; b < (int)GamepadButton.Count; b++)
                if (IsFree(InputBinding.Of((GamepadButton)b), action, slot)) return InputBinding.Of((GamepadButton)b);
            foreach (var t in PadTriggers) if (IsFree(InputBinding.Trigger(t), action, slot)) return InputBinding.Trigger(t);
            return InputBinding.None;
        }
        if (own.IsNone && !this[action, otherSlot].IsNone) return own;
        if (IsFree(own, action, slot)) return own;
        if (IsFree(Default(action, otherSlot), action, slot)) return Default(action, otherSlot);
        foreach (var k in SpareKeys) if (IsFree(InputBinding.Of(k), action, slot)) return InputBinding.Of(k);
        for (int k = 1; k < (int)Key.Count; k++)
            if (IsFree(InputBinding.Of((Key)k), action, slot)) return InputBinding.Of((Key)k);
        for (int m = 0; m < (int)MouseButton.Count; m++)
            if (IsFree(InputBinding.Of((MouseButton)m), action, slot)) return InputBinding.Of((MouseButton)m);
        return InputBinding.None;
    }

    /// <summary>True for a place marked as reset (its stored control could not be kept) until it is bound again or the marks are cleared.</summary>
    public bool WasReset(PlayerAction action, BindingSlot slot) => _reset[Index(action, slot)];

    /// <summary>True while any place is marked as reset.</summary>
    public bool AnyReset => Array.IndexOf(_reset, true) >= 0;

    /// <summary>Marks a place as reset, for the screens that show the bindings.</summary>
    public void MarkReset(PlayerAction action, BindingSlot slot)
    {
        _reset[Index(action, slot)] = true;
        Version++;
    }

    /// <summary>Forgets every reset mark.</summary>
    public void ClearResetMarks()
    {
        if (!AnyReset) return;
        Array.Clear(_reset);
        Version++;
    }

    /// <summary>The place that holds a control, if any.</summary>
    public (PlayerAction Action, BindingSlot Slot)? Find(InputBinding binding)
    {
        if (binding.IsNone) return null;
        for (int i = 0; i < _map.Length; i++)
            if (_map[i] == binding) return ((PlayerAction)(i / SlotCount), (BindingSlot)(i % SlotCount));
        return null;
    }

    /// <summary>Every place back to its first binding.</summary>
    public void ResetToDefaults()
    {
        Array.Copy(Defaults, _map, _map.Length);
        Array.Clear(_reset);
        Version++;
    }

    /// <summary>The keyboard and mouse names of an action, for hints ("W / Up"); "—" when it has none.</summary>
    public string KeyNames(PlayerAction action)
    {
        var a = this[action, BindingSlot.Key];
        var b = this[action, BindingSlot.Alternate];
        if (a.IsNone) return b.Name;
        return b.IsNone ? a.Name : a.Name + " / " + b.Name;
    }

    /// <summary>What the player reads for an action.</summary>
    public static string Caption(PlayerAction action) => action switch
    {
        PlayerAction.MoveForward => "Move forward",
        PlayerAction.MoveBack => "Move back",
        PlayerAction.MoveLeft => "Move left",
        PlayerAction.MoveRight => "Move right",
        PlayerAction.NextWeapon => "Next gun",
        PlayerAction.PreviousWeapon => "Previous gun",
        PlayerAction.CycleWeapon => "Cycle guns",
        >= PlayerAction.Slot1 and <= PlayerAction.Slot9 => "Gun slot " + (action - PlayerAction.Slot1 + 1),
        _ => action.ToString(),
    };

    // A control no other place holds (the place itself may).
    private bool IsFree(InputBinding binding, PlayerAction action, BindingSlot slot) =>
        !binding.IsNone && (Find(binding) is not { } holder || holder == (action, slot));

    private static int Index(PlayerAction action, BindingSlot slot) => (int)action * SlotCount + (int)slot;

    private static InputBinding[] BuildDefaults()
    {
        var map = new InputBinding[ActionCount * SlotCount];
        void Set(PlayerAction a, InputBinding key, InputBinding alternate, InputBinding pad)
        {
            map[Index(a, BindingSlot.Key)] = key;
            map[Index(a, BindingSlot.Alternate)] = alternate;
            map[Index(a, BindingSlot.Pad)] = pad;
        }
        var none = InputBinding.None;
        Set(PlayerAction.MoveForward, InputBinding.Of(Key.W), InputBinding.Of(Key.Up), none);
        Set(PlayerAction.MoveBack, InputBinding.Of(Key.S), InputBinding.Of(Key.Down), none);
        Set(PlayerAction.MoveLeft, InputBinding.Of(Key.A), InputBinding.Of(Key.Left), none);
        Set(PlayerAction.MoveRight, InputBinding.Of(Key.D), InputBinding.Of(Key.Right), none);
        Set(PlayerAction.Sprint, InputBinding.Of(Key.LeftShift), InputBinding.Of(Key.RightShift), InputBinding.Of(GamepadButton.LeftStick));
        Set(PlayerAction.Fire, InputBinding.Of(MouseButton.Left), none, InputBinding.Trigger(GamepadAxis.RightTrigger));
        Set(PlayerAction.Aim, InputBinding.Of(MouseButton.Right), none, InputBinding.Trigger(GamepadAxis.LeftTrigger));
        Set(PlayerAction.Reload, InputBinding.Of(Key.R), none, InputBinding.Of(GamepadButton.West));
        Set(PlayerAction.NextWeapon, InputBinding.Wheel(InputBinding.WheelUp), none, InputBinding.Of(GamepadButton.RightBumper));
        Set(PlayerAction.PreviousWeapon, InputBinding.Wheel(InputBinding.WheelDown), none, InputBinding.Of(GamepadButton.LeftBumper));
        Set(PlayerAction.CycleWeapon, InputBinding.Of(Key.Q), none, none);
        for (int n = 1; n <= 9; n++) Set(PlayerAction.Slot1 + (n - 1), InputBinding.Of(Key.Alpha0 + n), none, none);
        Set(PlayerAction.Pause, InputBinding.Of(Key.Escape), none, InputBinding.Of(GamepadButton.Start));
        return map;
    }
}
