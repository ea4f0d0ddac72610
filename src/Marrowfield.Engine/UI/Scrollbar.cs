/*
 * Turns a press or drag on the bar into a value from 0 to 1 and places the handle to match.
 * Pointer input goes through SetFromPointer to Value, and both setters end in Set, which clamps,
 * stores, redraws and then notifies if asked. A ScrollView listens to OnValueChanged and writes
 * its position back through SetValueWithoutNotify, so the two don't call each other in a loop.
 */
using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>A bar with a handle whose place is a value from 0 to 1.</summary>
public sealed class Scrollbar : Behaviour, IPointerPressHandler, IPointerDragHandler
{
    private float _value;
    private float _size = 0.2f;

    public bool Vertical { get; set; }

    /// <summary>The handle, placed along the bar.</summary>
    public UiRect? Handle { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Fraction of the bar the handle covers.</summary>
    public float Size
    {
        get => _size;
        set { _size = Math.Clamp(value, 0.02f, 1f); UpdateVisuals(); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(value, 0f, 1f);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (Handle is null) return;
        // The handle travels only the part of the bar it doesn't cover: at size 0.2, value 1
        // starts it at 0.8 and ends it at 1.
        float start = _value * (1f - _size);
        if (Vertical)
        {
            Handle.AnchorMin = new Vector2(0, start);
            Handle.AnchorMax = new Vector2(1, start + _size);
        }
        else
        {
            Handle.AnchorMin = new Vector2(start, 0);
            Handle.AnchorMax = new Vector2(start + _size, 1);
        }
        Handle.Position = Vector2.Zero;
        Handle.Size = Vector2.Zero;
    }

    public void OnPointerPress(PointerEvent e) => SetFromPointer(e.Position);
    public void OnPointerDrag(PointerEvent e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vector2 screen)
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        var box = rect.ScreenBox;
        float along = Vertical ? (screen.Y - box.Y) / MathF.Max(1, box.Height) : (screen.X - box.X) / MathF.Max(1, box.Width);
        float span = 1f - _size;
        // Inverse of the placement in UpdateVisuals, centring the handle on the pointer; results
        // outside 0..1 are clamped by Set, and a full-size handle has no travel.
        Value = span > 0 ? (along - _size * 0.5f) / span : 0f;
    }

    protected internal override void Start() => UpdateVisuals();
}
