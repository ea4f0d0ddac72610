/*
 * Maps a pointer's horizontal place on the track to a value between Min and Max, and shows that
 * value as a fill amount and a knob position. Pointer input and code both reach Set, which limits,
 * optionally rounds, stores and redraws before any listener runs, so listeners see the new state.
 * Start draws once so the visuals match before any input.
 */
using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>A horizontal value picker: press or drag along it to set a value between Min and Max.</summary>
public sealed class Slider : Behaviour, IPointerPressHandler, IPointerDragHandler
{
    private float _value;

    /// <summary>
    /// Setting a bound leaves the stored value and the visuals as they are until the next Set or
    /// UpdateVisuals call.
    /// </summary>
    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Filled from the left up to the value.</summary>
    public ImageView? FillImage { get; set; }

    /// <summary>The knob, moved along the track.</summary>
    public UiRect? Handle { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public float NormalizedValue => Max > Min ? (_value - Min) / (Max - Min) : 0f;

    private void Set(float value, bool notify)
    {
        // The bounds are ordered first because Math.Clamp throws when its minimum exceeds its
        // maximum.
        value = Math.Clamp(value, MathF.Min(Min, Max), MathF.Max(Min, Max));
        if (WholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    public void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillImage is not null)
        {
            FillImage.Fill = FillDirection.LeftToRight;
            FillImage.FillAmount = t;
        }
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(t, 0.5f);
            Handle.Position = Vector2.Zero;
        }
    }

    public void OnPointerPress(PointerEvent e) => SetFromPointer(e.Position);
    public void OnPointerDrag(PointerEvent e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vector2 screen)
    {
        // Blocks pointer input only; code can still set Value.
        if (!Interactable) return;
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        var box = rect.ScreenBox;
        float t = box.Width > 0 ? Math.Clamp((screen.X - box.X) / box.Width, 0f, 1f) : 0f;
        // With Min 10 and Max 20, a pointer a quarter along gives 12.5, which WholeNumbers rounds
        // to 12, since MathF.Round takes midpoints to the even number.
        Value = Min + t * (Max - Min);
    }

    protected internal override void Start() => UpdateVisuals();
}
