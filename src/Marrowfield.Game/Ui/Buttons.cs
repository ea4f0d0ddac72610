using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Ui;

/// <summary>
/// Builds buttons: a rounded, edged face with a sheen, an optional icon and a caption ("Text").
/// Hover lightens and pressing darkens the face through the button's tints.
/// </summary>
public static class Buttons
{
    private const float Inset = 18f;
    private const float IconGap = 10f;

    /// <summary>A captioned button, with an icon at its left when one is given.</summary>
    public static Button Make(string name, Transform parent, string caption, ButtonStyle style = ButtonStyle.Secondary,
        IconKind? icon = null, float fontSize = TextSizes.Button)
    {
        var colors = ButtonColors.Of(style);
        var button = Face(name, parent, colors, Metrics.ButtonRadius);
        float left = Inset;
        if (icon is { } kind)
        {
            Widgets.Icon("Icon", button.Transform, kind, Metrics.IconInButton, colors.Icon)
                .At(Placement.Left, Inset, 0, Metrics.IconInButton, Metrics.IconInButton);
            left += Metrics.IconInButton + IconGap;
        }
        var text = Widgets.Text("Text", button.Transform, caption, fontSize, colors.Caption, TextAlign.Center, bold: true);
        var r = Placement.RectOf(text);
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.Size = new Vector2(-(left + Inset), 0);
        r.Position = new Vector2((left - Inset) * 0.5f, 0);
        return button;
    }

    /// <summary>A round button that shows only an icon.</summary>
    public static Button Round(string name, Transform parent, IconKind icon, ButtonStyle style = ButtonStyle.Secondary, float size = Metrics.RoundButton)
    {
        var colors = ButtonColors.Of(style);
        var button = Face(name, parent, colors, size * 0.5f);
        Placement.RectOf(button).Size = new Vector2(size, size);
        Widgets.Icon("Icon", button.Transform, icon, size * 0.52f, colors.Icon).At(Placement.Center, 0, 0, size * 0.52f, size * 0.52f);
        return button;
    }

    /// <summary>
    /// One state of an on/off switch: a pill in green with the knob at the right when <paramref name="on"/>,
    /// dark with the knob at the left when not. A setting shows one of its two switch objects at a time.
    /// </summary>
    public static Button Switch(string name, Transform parent, bool on)
    {
        var colors = on
            ? new ButtonColors(Palette.Positive, Palette.PositiveDeep, Palette.TextOnAccent, Palette.Text)
            : new ButtonColors(Palette.Well, Palette.Edge, Palette.TextMuted, Palette.TextMuted);
        var button = Face(name, parent, colors, Metrics.SwitchHeight * 0.5f);
        Placement.RectOf(button).Size = new Vector2(Metrics.SwitchWidth, Metrics.SwitchHeight);
        float knob = Metrics.SwitchHeight - 10f;
        var anchor = on ? Placement.Right : Placement.Left;
        Widgets.Image("Knob", button.Transform, on ? Palette.Text : Palette.TextMuted, knob * 0.5f)
            .At(anchor, on ? -5 : 5, 0, knob, knob);
        Widgets.Text("Text", button.Transform, on ? "ON" : "OFF", TextSizes.Small, colors.Caption, TextAlign.Center, bold: true)
            .At(on ? Placement.Left : Placement.Right, on ? 10 : -10, 0, Metrics.SwitchWidth - knob - 20, Metrics.SwitchHeight);
        return button;
    }

    /// <summary>The caption of a button: the first label on it or below it.</summary>
    public static Label? CaptionOf(Button button) => button.GetComponentInChildren<Label>(includeInactive: true);

    private static Button Face(string name, Transform parent, ButtonColors colors, float radius)
    {
        var face = Widgets.Image(name, parent, colors.Fill, radius, hits: true);
        face.OutlineWidth = Metrics.EdgeWidth;
        face.OutlineColor = colors.Edge;
        Widgets.Image("Sheen", face.Transform, Palette.Sheen, MathF.Max(0, radius - 3f))
            .Spanning(new Vector2(0, 0.5f), Vector2.One, 3f);
        var button = face.GameObject.AddComponent<Button>();
        button.Target = face;
        button.HoverTint = new Color(1.15f, 1.15f, 1.15f);
        button.PressedTint = new Color(0.72f, 0.72f, 0.72f);
        return button;
    }
}
