using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Ui;

/// <summary>The fill, edge, caption and icon colours of a button style.</summary>
public readonly record struct ButtonColors(Color Fill, Color Edge, Color Caption, Color Icon)
{
    /// <summary>The colours of a style.</summary>
    public static ButtonColors Of(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => new(Palette.Accent, Palette.AccentDeep, Palette.TextOnAccent, Palette.TextOnAccent),
        ButtonStyle.Positive => new(Palette.Positive, Palette.PositiveDeep, Palette.TextOnAccent, Palette.TextOnAccent),
        ButtonStyle.Danger => new(Palette.Danger, Palette.DangerDeep, Palette.Text, Palette.Text),
        _ => new(Palette.Raised, Palette.Edge, Palette.Text, Palette.Accent),
    };
}
