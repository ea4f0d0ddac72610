using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Ui;

/// <summary>A modal window: a veil over the screens below, a panel ("Window"), a title and a close button.</summary>
public sealed record Dialog(GameObject Root, Transform Window, Label Title, Button Close)
{
    /// <summary>A dialog on a canvas of its own; closing hides the canvas.</summary>
    public static Dialog Build(string name, string title, Vector2 size, int sortOrder, bool active = false)
    {
        var root = Widgets.Canvas(name, sortOrder, active);
        return Fill(root, title, size);
    }

    /// <summary>A dialog in a group under <paramref name="parent"/>; closing hides the group.</summary>
    public static Dialog Inside(Transform parent, string name, string title, Vector2 size, bool active = false)
    {
        var group = Widgets.Group(name, parent).Filling();
        group.GameObject.SetActive(active);
        return Fill(group.GameObject, title, size);
    }

    // Room kept above and below a dialog on a larger interface, so the banner advert at the top never covers its title.
    private const float Clearance = 72f;

    private static Dialog Fill(GameObject root, string title, Vector2 size)
    {
        if (root.GetComponentInParent<Canvas>() is { } canvas)
            canvas.Room = Vector2.Max(canvas.Room, size + new Vector2(2 * Clearance, 2 * Clearance));
        Widgets.Dimmer(root.Transform);
        // Opaque, so a dialog opened over another (controls over settings) does not show the one beneath through it.
        var window = Widgets.Panel("Window", root.Transform, Palette.Panel.WithAlpha(1f)).At(Placement.Center, 0, 0, size.X, size.Y);
        Widgets.Image("Band", window.Transform, Palette.Accent, 2f).At(Placement.Top, 0, -2, size.X - 2 * Metrics.PanelRadius, 4);
        var heading = Widgets.Text("Title", window.Transform, title, TextSizes.Title, Palette.Text, TextAlign.Center, bold: true)
            .At(Placement.Top, 0, -22, size.X - 160, 52);
        heading.Shadow = true;
        var close = Buttons.Round("Close", window.Transform, IconKind.Close, ButtonStyle.Secondary, 52f).At(Placement.TopRight, -16, -16, 52, 52);
        close.OnClick.AddListener(() => root.SetActive(false));
        close.GoesBack = true;
        // Focus keeps inside while the dialog is open: the banner above its veil is out of reach.
        root.AddComponent<ModalScope>();
        return new Dialog(root, window.Transform, heading, close);
    }
}
