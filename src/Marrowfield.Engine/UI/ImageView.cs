using Marrowfield.Engine.Rendering;

namespace Marrowfield.Engine.UI;

/// <summary>Which way a partly filled image fills.</summary>
public enum FillDirection { None, LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A sprite or a plain colour in a rectangle, optionally rounded, outlined or partly filled.</summary>
public sealed class ImageView : UiGraphic
{
    public Sprite? Sprite { get; set; }

    public FillDirection Fill { get; set; } = FillDirection.None;

    /// <summary>Fraction shown when <see cref="Fill"/> is set, 0..1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Rounded corners in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline width in canvas units, 0 for none.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
