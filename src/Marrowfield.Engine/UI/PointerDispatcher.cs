using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;

namespace Marrowfield.Engine.UI;

/// <summary>
/// Sends the left mouse button's presses, drags and releases to the top-most UI element under the
/// pointer, or else to the 3D object whose collider is under it. A click is a press and release on
/// the same interactable button.
/// </summary>
public sealed class PointerDispatcher
{
    /// <summary>Pixels a press may travel before it becomes a drag of the view it lies in.</summary>
    public const float DragThreshold = 10f;

    private readonly Runtime _runtime;
    private Button? _hovered;
    private Button? _pressedButton;
    private GameObject? _pressTarget;
    private IPointerDragHandler? _drag;
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _last;

    public PointerDispatcher(Runtime runtime)
    {
        _runtime = runtime;
        runtime.InputDispatch += Dispatch;
    }

    /// <summary>True when the pointer is over a UI element this frame (so the game should not shoot).</summary>
    public bool OverUi { get; private set; }

    /// <summary>The button under the pointer, if any.</summary>
    public Button? Hovered => _hovered;

    /// <summary>True while a press that began on the UI is held.</summary>
    public bool PressOnUi { get; private set; }

    private void Dispatch()
    {
        var input = _runtime.Input;
        var p = input.MousePosition;
        var hit = UiHitTest.Pick(p);
        OverUi = hit is not null;

        var hoverButton = hit is null ? null : FindUp<Button>(hit);
        if (hoverButton != _hovered)
        {
            _hovered?.SetPointerState(false, _hovered == _pressedButton);
            _hovered = hoverButton;
        }
        _hovered?.SetPointerState(true, _hovered == _pressedButton);

        if (input.Wheel != 0 && hit is not null) FindUp<IWheelHandler>(hit)?.OnWheel(input.Wheel);

        if (input.GetMouseButtonDown(MouseButton.Left)) Press(hit, p);
        else if (input.GetMouseButton(MouseButton.Left) && _pressTarget is not null) Hold(p);
        if (input.GetMouseButtonUp(MouseButton.Left) && _pressTarget is not null) Release(p);
        _last = p;
    }

    private void Press(GameObject? hit, Vector2 p)
    {
        _pressPosition = _last = p;
        _dragging = false;
        PressOnUi = hit is not null;
        var target = hit ?? Pick3D(p);
        _pressTarget = target;
        if (target is null) return;
        _pressedButton = FindUp<Button>(target);
        _drag = FindUp<IPointerDragHandler>(target);
        _pressedButton?.SetPointerState(_pressedButton == _hovered, true);
        if (_pressedButton is null) SendUp(target, new PointerEvent(p, Vector2.Zero, p), PointerPhase.Press);
    }

    private void Hold(Vector2 p)
    {
        var ev = new PointerEvent(p, p - _last, _pressPosition);
        if (_pressedButton is not null)
        {
            // A press on a button inside a scrolling list becomes a scroll once it travels far enough.
            if (_drag is not null && Vector2.Distance(p, _pressPosition) > DragThreshold)
            {
                _pressedButton.SetPointerState(false, false);
                _pressedButton = null;
                _dragging = true;
            }
            else return;
        }
        if (_drag is null || !_dragging && _pressedButton is not null) return;
        // A handler hidden or destroyed since the press hears no more of it.
        if (_drag is Behaviour b && !b.IsActiveAndEnabled)
        {
            _drag = null;
            return;
        }
        try { _drag.OnPointerDrag(ev); }
        catch (Exception e) { Log.Failure("Pointer handler failed", e); }
    }

    private void Release(Vector2 p)
    {
        var ev = new PointerEvent(p, p - _last, _pressPosition);
        var button = _pressedButton;
        var target = _pressTarget;
        _pressedButton = null;
        _pressTarget = null;
        _drag = null;
        PressOnUi = false;
        if (button is not null)
        {
            button.SetPointerState(button == _hovered, false);
            var now = UiHitTest.Pick(p);
            if (now is not null && FindUp<Button>(now) == button && button.Interactable && button.IsActiveAndEnabled)
                button.OnClick.Invoke();
            return;
        }
        if (target is not null && !target.IsDestroyed) SendUp(target, ev, PointerPhase.Release);
    }

    private static GameObject? Pick3D(Vector2 p)
    {
        var cam = Camera.Main;
        if (cam is null) return null;
        return Physics.Raycast(cam.ScreenToRay(p), out var hit, cam.FarClip) ? hit.GameObject : null;
    }

    /// <summary>The first enabled component of type T on the object or an ancestor.</summary>
    public static T? FindUp<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T found && Hears(comps[i])) return found;
        }
        return null;
    }

    private static bool Hears(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>Tells every handler on the nearest object (the start or an ancestor) that has one.</summary>
    private static void SendUp(GameObject start, PointerEvent ev, PointerPhase phase)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            bool heard = false;
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!Hears(c)) continue;
                try
                {
                    if (phase == PointerPhase.Press && c is IPointerPressHandler press) { heard = true; press.OnPointerPress(ev); }
                    else if (phase == PointerPhase.Release && c is IPointerReleaseHandler release) { heard = true; release.OnPointerRelease(ev); }
                }
                catch (Exception e) { Log.Failure("Pointer handler failed", e); }
            }
            if (heard) return;
        }
    }

    private enum PointerPhase { Press, Release }
}
