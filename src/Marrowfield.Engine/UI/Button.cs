using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.UI;

/// <summary>A clickable rectangle: listeners run when a press is released over it.</summary>
public sealed class Button : Behaviour
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    /// <summary>Run-time click listeners.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>The graphic tinted by hover, press and the disabled state (the object's image by default).</summary>
    public UiGraphic? Target { get; set; }

    public Color HoverTint { get; set; } = new(1.12f, 1.12f, 1.12f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.8f);

    /// <summary>A button that is not interactable swallows clicks without running listeners.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>Pressed by the back key (Escape, the pad's east button) when it is the top-most such button in reach.</summary>
    public bool GoesBack { get; set; }

    /// <summary>Where keyboard and pad focus lands when its screen or panel appears.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>
    /// Whether focus may land here by itself when a screen appears; false for things beside the screen,
    /// such as an advert's button, which focus reaches only when the player moves to them.
    /// </summary>
    public bool AutoFocus { get; set; } = true;

    internal void SetPointerState(bool hovered, bool pressed)
    {
        if (_hovered == hovered && _pressed == pressed) return;
        _hovered = hovered;
        _pressed = pressed;
        ApplyTint();
    }

    /// <summary>Runs the listeners as a click would, if the button is interactable and shown.</summary>
    public bool Press()
    {
        if (!_interactable || !IsActiveAndEnabled) return false;
        OnClick.Invoke();
        return true;
    }

    protected internal override void Awake()
    {
        Target ??= GetComponent<ImageView>();
        ApplyTint();
    }

    protected internal override void OnDisable() => SetPointerState(false, false);

    private void ApplyTint()
    {
        var target = Target;
        if (target is null) return;
        target.Tint = !_interactable ? DisabledTint : _pressed ? PressedTint : _hovered ? HoverTint : Color.White;
    }
}
