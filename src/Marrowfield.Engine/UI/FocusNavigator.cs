using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the interface. One button or slider in reach (shown, interactable,
/// not covered by anything drawn above it) holds the focus; the arrows, Tab, the d-pad and the left
/// stick move it, Enter, Space and the pad's south button press it, and Escape or the pad's east
/// button press the top-most back button in reach. A focused slider takes left and right as steps.
/// Things beside the screen (adverts) are reached by Tab alone, after the screen's own controls; while
/// a dialog is open nothing outside it is in reach. A mouse move hides the ring and hands the focus to
/// the hovered button; the next key shows the ring and acts at once. The navigator rests while the
/// pointer is captured for looking round, or while suspended.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>Seconds a direction is held before it repeats.</summary>
    public const float RepeatDelaySeconds = 0.4f;
    /// <summary>Seconds between repeats of a held direction.</summary>
    public const float RepeatIntervalSeconds = 0.11f;
    /// <summary>Left-stick deflection that counts as a direction.</summary>
    public const float StickThreshold = 0.5f;
    /// <summary>Steps from one end of a slider to the other.</summary>
    public const float SliderSteps = 20f;
    /// <summary>Frames between looks for something to focus while nothing is in reach.</summary>
    public const int EmptyRetryFrames = 6;
    /// <summary>Most foci remembered under panels and screens shown over them.</summary>
    public const int RememberedFoci = 8;

    // Spatial choice: distance along the move, plus the gap across it, weighted, plus a little centre offset.
    private const float CrossGapWeight = 4f;
    private const float CentreOffsetWeight = 0.25f;
    // How far across a move may reach for each unit along it.
    private const float ConeSlope = 1.2f;

    private readonly Runtime _runtime;
    private readonly FocusReach _reach;
    private readonly List<Component> _covered = new(RememberedFoci);
    private readonly List<int> _tabOrder = new(64);
    private Component? _focused;
    private NavCommand _held;
    private double _repeatAt;

    public FocusNavigator(Runtime runtime)
    {
        _runtime = runtime;
        _reach = new FocusReach(runtime);
        runtime.InputDispatch += Dispatch;
    }

    /// <summary>The focused button or slider, or null.</summary>
    public Component? Focused => _focused is not null && !_focused.IsDestroyed ? _focused : null;

    /// <summary>True while the ring is to be drawn round <see cref="Focused"/>.</summary>
    public bool RingShown => _ringVisible && Focused is not null && !Resting;

    /// <summary>The object the ring is drawn round this frame, or null.</summary>
    public GameObject? RingTarget => RingShown ? _focused!.GameObject : null;

    /// <summary>Colour of the focus ring.</summary>
    public Color RingColor { get; set; } = new(1f, 0.6f, 0.2f);

    /// <summary>Stops the navigator reading keys (while a screen captures a key of its own).</summary>
    public bool Suspended { get; set; }

    /// <summary>True in a frame in which the back key pressed a back button.</summary>
    public bool BackHandled { get; private set; }

    // Shown from the start, so a player with a pad sees where the focus is; the first mouse move hides it.
    private bool _ringVisible = true;

    private bool Resting => Suspended || _runtime.Input.CursorLocked;

    /// <summary>Moves the focus to a button or slider and scrolls its lists to show it.</summary>
    public void Focus(Component target)
    {
        _focused = target;
        FocusReach.Reveal(target);
    }

    /// <summary>Every button and slider in reach now, in drawing order (bottom first).</summary>
    public void CollectInReach(List<Component> into)
    {
        into.Clear();
        _reach.Gather();
        foreach (var c in _reach.Candidates) if (_reach.InReach(c)) into.Add(c.Target);
    }

    /// <summary>Carries out one navigation command as its key would.</summary>
    public void Perform(NavCommand command)
    {
        if (command == NavCommand.None) return;
        if (command == NavCommand.Back)
        {
            BackHandled = PressBack();
            _ringVisible = true;
            return;
        }
        bool sequential = command is NavCommand.Next or NavCommand.Previous;
        bool fresh = Focused is not { } focused || !_reach.IsInReach(focused);
        if (fresh) Refocus(byKey: true, besideToo: sequential);
        var current = Focused;
        _ringVisible = true;
        if (current is null) return;
        if (fresh && command != NavCommand.Press)
        {
            // On a new screen a move lands on where the focus starts; a press presses it.
            Focus(current);
            return;
        }
        switch (command)
        {
            case NavCommand.Press:
                if (current is Button button) button.Press();
                break;
            case NavCommand.Left or NavCommand.Right when current is Slider slider:
                Step(slider, command == NavCommand.Right ? 1 : -1);
                break;
            case NavCommand.Next or NavCommand.Previous:
                if (Sequential(current, command == NavCommand.Next ? 1 : -1) is { } seq) Focus(seq);
                break;
            default:
                if (Spatial(current, command) is { } next) Focus(next);
                break;
        }
    }

    private void Dispatch()
    {
        BackHandled = false;
        if (Resting)
        {
            _held = NavCommand.None;
            return;
        }
        var input = _runtime.Input;
        if (input.MouseDelta != Vector2.Zero) OnMouseMoved();
        else if (_ringVisible && (_focused is null ? _runtime.Clock.Frame % EmptyRetryFrames == 0 : !_reach.IsInReach(_focused))) Refocus(byKey: false);

        if (Pressed(input, Key.Escape, GamepadButton.East)) Perform(NavCommand.Back);
        // Alt+Enter switches fullscreen; it presses nothing.
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        bool press = (input.GetKeyDown(Key.Enter) && !alt) || input.GetKeyDown(Key.KeypadEnter) || input.GetKeyDown(Key.Space)
            || input.GetGamepadButtonDown(GamepadButton.South);
        if (press) Perform(NavCommand.Press);

        var held = HeldDirection(input);
        double now = _runtime.Clock.RealNow;
        if (held == NavCommand.None) _held = NavCommand.None;
        else if (held != _held)
        {
            _held = held;
            _repeatAt = now + RepeatDelaySeconds;
            Perform(held);
        }
        else if (now >= _repeatAt)
        {
            _repeatAt = now + RepeatIntervalSeconds;
            Perform(held);
        }
    }

    private static bool Pressed(InputState input, Key key, GamepadButton pad) => input.GetKeyDown(key) || input.GetGamepadButtonDown(pad);

    private static NavCommand HeldDirection(InputState input)
    {
        if (input.GetKey(Key.Tab))
            return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? NavCommand.Previous : NavCommand.Next;
        float x = input.GetGamepadAxis(GamepadAxis.LeftX), y = input.GetGamepadAxis(GamepadAxis.LeftY);
        if (input.GetKey(Key.Up) || input.GetGamepadButton(GamepadButton.DpadUp) || y > StickThreshold && y >= MathF.Abs(x)) return NavCommand.Up;
        if (input.GetKey(Key.Down) || input.GetGamepadButton(GamepadButton.DpadDown) || y < -StickThreshold && -y >= MathF.Abs(x)) return NavCommand.Down;
        if (input.GetKey(Key.Left) || input.GetGamepadButton(GamepadButton.DpadLeft) || x < -StickThreshold) return NavCommand.Left;
        if (input.GetKey(Key.Right) || input.GetGamepadButton(GamepadButton.DpadRight) || x > StickThreshold) return NavCommand.Right;
        return NavCommand.None;
    }

    private void OnMouseMoved()
    {
        _ringVisible = false;
        var hovered = _runtime.Pointer.Hovered;
        if (hovered is not null && hovered.Interactable) _focused = hovered;
    }

    // The focus left reach (its screen hid, or a panel covers it): back to one remembered, or the screen's first.
    private void Refocus(bool byKey, bool besideToo = false)
    {
        var lost = _focused;
        var next = ChooseDefault(byKey, besideToo);
        if (lost is not null && !lost.IsDestroyed && next != lost)
        {
            _covered.Remove(lost);
            if (_covered.Count == RememberedFoci) _covered.RemoveAt(0);
            _covered.Add(lost);
        }
        _focused = next;
        if (next is not null) FocusReach.Reveal(next);
    }

    private Component? ChooseDefault(bool byKey, bool besideToo)
    {
        for (int i = _covered.Count - 1; i >= 0; i--)
        {
            var remembered = _covered[i];
            if (remembered.IsDestroyed) { _covered.RemoveAt(i); continue; }
            if (!_reach.IsInReach(remembered)) continue;
            _covered.RemoveRange(i, _covered.Count - i);
            return remembered;
        }
        _reach.Gather();
        // Things beside the screen only for Tab, and only when nothing of the screen is in reach.
        return StartOf(autoOnly: true) ?? (byKey && besideToo ? StartOf(autoOnly: false) : null);
    }

    // The top-most layer with anything in reach, and its first element; reach is tested as little as it can be.
    private Component? StartOf(bool autoOnly)
    {
        var list = _reach.Candidates;
        int top = list.Count - 1;
        while (top >= 0 && ((autoOnly && !list[top].AutoFocus) || !_reach.InReach(list[top]))) top--;
        if (top < 0) return null;
        int layer = list[top].Layer, start = top;
        while (start > 0 && list[start - 1].Layer == layer) start--;
        for (int i = start; i <= top; i++)
            if (list[i].FocusFirst && Eligible(list[i], autoOnly)) return list[i].Target;
        // A panel's close button is the last place to start from.
        for (int i = start; i <= top; i++)
            if (!list[i].GoesBack && Eligible(list[i], autoOnly)) return list[i].Target;
        for (int i = start; i <= top; i++)
            if (Eligible(list[i], autoOnly)) return list[i].Target;
        return null;
    }

    private bool Eligible(in FocusCandidate c, bool autoOnly) => (!autoOnly || c.AutoFocus) && _reach.InReach(c);

    private bool PressBack()
    {
        _reach.Gather();
        for (int i = _reach.Candidates.Count - 1; i >= 0; i--)
        {
            var c = _reach.Candidates[i];
            if (!c.GoesBack || !_reach.InReach(c)) continue;
            return ((Button)c.Target).Press();
        }
        return false;
    }

    // Tab order: the screen's controls in drawing order, then what lies beside the screen.
    private Component? Sequential(Component from, int step)
    {
        _reach.Gather();
        var list = _reach.Candidates;
        _tabOrder.Clear();
        for (int i = 0; i < list.Count; i++) if (list[i].AutoFocus) _tabOrder.Add(i);
        for (int i = 0; i < list.Count; i++) if (!list[i].AutoFocus) _tabOrder.Add(i);
        int n = _tabOrder.Count;
        int at = _tabOrder.IndexOf(_reach.IndexOf(from));
        if (at < 0) at = step > 0 ? -1 : n;
        for (int k = 1; k <= n; k++)
        {
            var c = list[_tabOrder[((at + k * step) % n + n) % n]];
            if (c.Target != from && _reach.InReach(c)) return c.Target;
        }
        return null;
    }

    private Component? Spatial(Component from, NavCommand direction)
    {
        _reach.Gather();
        int at = _reach.IndexOf(from);
        if (at < 0) return null;
        var a = _reach.Candidates[at].Box;
        var aRow = _reach.Candidates[at].Row;
        Component? best = null;
        float bestScore = float.MaxValue;
        bool horizontal = direction is NavCommand.Left or NavCommand.Right;
        float sign = direction is NavCommand.Right or NavCommand.Up ? 1f : -1f;
        foreach (var c in _reach.Candidates)
        {
            // Arrows stay on the screen: what lies beside it is for Tab.
            if (c.Target == from || !c.AutoFocus) continue;
            var b = c.Box;
            // Along the move and across it, as if every move went right.
            float centres = sign * (horizontal ? b.Center.X - a.Center.X : b.Center.Y - a.Center.Y);
            if (centres <= 0.5f) continue;
            float along = horizontal
                ? (sign > 0 ? b.X - (a.X + a.Width) : a.X - (b.X + b.Width))
                : (sign > 0 ? b.Y - (a.Y + a.Height) : a.Y - (b.Y + b.Height));
            // Up and down measure a row's control as the whole row, so no row is skipped for lying to one side.
            float cross = horizontal ? RangeGap(a.Y, a.Height, b.Y, b.Height) : RangeGap(aRow.X, aRow.Width, c.Row.X, c.Row.Width);
            // Only what lies ahead within the cone: the end of a column is an end, not a jump across the screen.
            if (cross > centres * ConeSlope) continue;
            float offset = MathF.Abs(horizontal ? b.Center.Y - a.Center.Y : b.Center.X - a.Center.X);
            float score = MathF.Max(0f, along) + cross * CrossGapWeight + offset * CentreOffsetWeight;
            if (score >= bestScore || !_reach.InReach(c)) continue;
            bestScore = score;
            best = c.Target;
        }
        return best;
    }

    private static float RangeGap(float a0, float aLength, float b0, float bLength) =>
        MathF.Max(0f, MathF.Max(b0 - (a0 + aLength), a0 - (b0 + bLength)));

    private static void Step(Slider slider, int direction)
    {
        if (!slider.Interactable) return;
        float step = slider.WholeNumbers ? 1f : (slider.Max - slider.Min) / SliderSteps;
        slider.Value += step * direction;
    }

}
