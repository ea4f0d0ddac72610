using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Campaign;

/// <summary>
/// A level tile of the campaign map: the level's picture over a "LEVEL n" strip, a lock veil over the
/// picture while the level is locked, and an accent frame with a marker while it is selected.
/// </summary>
public static class LevelTile
{
    /// <summary>Size of a tile in canvas units.</summary>
    public static readonly Vector2 Size = new(140, 112);

    private const float Inset = 5f;
    private const float StripHeight = 28f;

    /// <summary>The template of a spawned tile; the caller writes its number.</summary>
    public static Template Template() => new("LevelButton", () => Build("LevelButton", null, ""));

    /// <summary>Builds a tile under a parent with its number written.</summary>
    public static GameObject Build(string name, Transform? parent, string number)
    {
        var face = Widgets.Panel(name, parent!, Palette.Raised, Metrics.ButtonRadius);
        Placement.RectOf(face).Size = Size;
        var f = face.Transform;
        var selected = Widgets.Image("SelectedIcon", f, Palette.Accent.WithAlpha(0.18f), Metrics.ButtonRadius + 4f).Filling(-6f);
        selected.OutlineWidth = 4f;
        selected.OutlineColor = Palette.Accent;
        float pictureHeight = Size.Y - StripHeight - Inset;
        var picture = Widgets.Image("Picture", f, Color.White, 8f).At(Placement.Top, 0, -Inset, Size.X - 2 * Inset, pictureHeight - Inset);
        Widgets.Text("Number", f, number, TextSizes.Small, Palette.Text, TextAlign.Center, bold: true)
            .At(Placement.Bottom, 0, 2, Size.X - 12, StripHeight);

        var locked = Widgets.Image("LockImage", f, new Color(0.02f, 0.03f, 0.05f, 0.62f), 8f)
            .At(Placement.Top, 0, -Inset, Size.X - 2 * Inset, pictureHeight - Inset);
        Widgets.Icon("Lock", locked.Transform, IconKind.Lock, 38f, Palette.Text).At(Placement.Center, 0, 0, 38, 38);

        // The marker rides above the frame so the chosen level reads at a glance across the map.
        var pin = Widgets.Image("Pin", selected.Transform, Palette.Accent, 15f).At(Placement.Top, 0, 16, 30, 30);
        pin.OutlineWidth = Metrics.EdgeWidth;
        pin.OutlineColor = Palette.AccentDeep;
        Widgets.Icon("Star", pin.Transform, IconKind.Star, 20f, Palette.TextOnAccent).At(Placement.Center, 0, 0, 20, 20);

        var button = face.GameObject.AddComponent<Button>();
        button.Target = face;
        var view = face.GameObject.AddComponent<CharacterCustomizationCategory>();
        view.TypeImage = picture;
        view.SelectedIcon = selected.GameObject;
        view.LockImage = locked.GameObject;
        selected.GameObject.SetActive(false);
        return face.GameObject;
    }
}
