using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Ui;

/// <summary>Builds the plain pieces of every screen: canvases, panels, labels, icons, sliders, coin chips.</summary>
public static class Widgets
{
    /// <summary>A screen canvas at the scene root, shown or hidden.</summary>
    public static GameObject Canvas(string name, int sortOrder = 0, bool active = true)
    {
        var go = new GameObject(name);
        go.AddComponent<UiRect>().Stretch();
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.SetActive(active);
        return go;
    }

    /// <summary>An empty rectangle that groups widgets.</summary>
    public static UiRect Group(string name, Transform parent) => new GameObject(name, parent).AddComponent<UiRect>();

    /// <summary>A flat coloured rectangle, optionally rounded.</summary>
    public static ImageView Image(string name, Transform parent, Color color, float radius = 0f, bool hits = false)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>();
        var image = go.AddComponent<ImageView>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = hits;
        return image;
    }

    /// <summary>A rounded panel with an edge; it catches the pointer so nothing behind it is clicked.</summary>
    public static ImageView Panel(string name, Transform parent, Color? color = null, float radius = Metrics.PanelRadius)
    {
        var image = Image(name, parent, color ?? Palette.Panel, radius, hits: true);
        image.OutlineWidth = Metrics.EdgeWidth;
        image.OutlineColor = Palette.Edge;
        return image;
    }

    /// <summary>A dark veil over the whole canvas that blocks clicks to the screens below.</summary>
    public static ImageView Dimmer(Transform parent) => Image("Dim", parent, Palette.Dim, hits: true).Filling();

    /// <summary>A text label.</summary>
    public static Label Text(string name, Transform parent, string text, float size = TextSizes.Body,
        Color? color = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>();
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Palette.Text;
        label.Align = align;
        label.Bold = bold;
        return label;
    }

    /// <summary>An icon tinted with a colour (the coin keeps its own colours under white).</summary>
    public static ImageView Icon(string name, Transform parent, IconKind kind, float size, Color? color = null)
    {
        var image = Image(name, parent, color ?? Color.White);
        image.Sprite = Icons.Get(kind);
        image.PreserveAspect = true;
        Placement.RectOf(image).Size = new System.Numerics.Vector2(size, size);
        return image;
    }

    /// <summary>A horizontal slider: a dark track, an accent fill and a round knob.</summary>
    public static Slider Slider(string name, Transform parent, float min, float max)
    {
        var track = Image(name, parent, Palette.Well, 8f, hits: true);
        track.OutlineWidth = Metrics.EdgeWidth;
        track.OutlineColor = Palette.Edge;
        var fill = Image("Fill", track.Transform, Palette.Accent, 8f).Filling(2f);
        var knob = Image("Handle", track.Transform, Palette.Text, 15f).At(Placement.Center, 0, 0, 30, 30);
        knob.OutlineWidth = Metrics.EdgeWidth;
        knob.OutlineColor = Palette.AccentDeep;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.FillImage = fill;
        slider.Handle = Placement.RectOf(knob);
        return slider;
    }

    /// <summary>The number label of a coin chip.</summary>
    public static Label CoinText(ImageView chip) => chip.GameObject.Find("Text")!.GetComponent<Label>()!;

    /// <summary>A coin balance chip with a coin icon and a number label ("Text"), which the coin operations fill.</summary>
    public static ImageView CoinChip(string name, Transform parent)
    {
        var chip = Image(name, parent, Palette.Well.WithAlpha(0.85f), 26f, hits: true);
        chip.OutlineWidth = Metrics.EdgeWidth;
        chip.OutlineColor = Palette.AccentDeep;
        Icon("Icon", chip.Transform, IconKind.Coin, 40f).At(Placement.Left, 6, 0, 40, 40);
        var text = Text("Text", chip.Transform, "0", TextSizes.Heading, Palette.Gold, TextAlign.Right, bold: true);
        var r = Placement.RectOf(text);
        r.AnchorMin = new(0, 0);
        r.AnchorMax = new(1, 1);
        r.Size = new(-70, 0);
        r.Position = new(17, 0);
        return chip;
    }
}
