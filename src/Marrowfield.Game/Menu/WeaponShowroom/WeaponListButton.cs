/*
 * Builds one card of the showroom's horizontal weapon strip as nested widgets and hands its parts
 * to a WeaponButton on the card's root, with the whole build wrapped in a template that
 * WeaponScreen gives to the showroom.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.WeaponShowroom;

/// <summary>The template of a weapon list entry: a card with the picture and name, a viewed frame and an equipped badge.</summary>
public static class WeaponListButton
{
    private const float Width = 196f;

    /// <summary>The template; every copy starts with both markers hidden.</summary>
    public static Template Template(float height) => new("WeaponButton", () => Build(height));

    private static GameObject Build(float height)
    {
        // The card is built without a parent, so only its size is set here, not a place.
        var face = Widgets.Panel("WeaponButton", null!, Palette.Raised, Metrics.ButtonRadius);
        Placement.RectOf(face).Size = new System.Numerics.Vector2(Width, height);
        var f = face.Transform;
        var selected = Widgets.Image("SelectedIcon", f, Palette.Accent.WithAlpha(0.22f), Metrics.ButtonRadius).Filling();
        selected.OutlineWidth = 3f;
        selected.OutlineColor = Palette.Accent;
        // Height must exceed 46 to leave room for the picture. At WeaponScreen's 124 it is 78 tall
        // and ends 86 below the top, just clear of the name, which reaches 36 up from the bottom.
        var picture = Widgets.Image("WeaponImage", f, Color.White, 8f).At(Placement.Top, 0, -8, Width - 16, height - 46);
        picture.PreserveAspect = true;
        var name = Widgets.Text("WeaponName", f, "", TextSizes.Small, Palette.Text, TextAlign.Center, bold: true)
            .At(Placement.Bottom, 0, 6, Width - 12, 30);
        // A radius of half the 28 side makes the badge round.
        var badge = Widgets.Image("EquipIcon", f, Palette.Positive, 14f).At(Placement.TopRight, -6, -6, 28, 28);
        badge.OutlineWidth = Metrics.EdgeWidth;
        badge.OutlineColor = Palette.PositiveDeep;
        Widgets.Icon("Check", badge.Transform, IconKind.Check, 20f, Palette.TextOnAccent).At(Placement.Center, 0, 0, 20, 20);

        var button = face.GameObject.AddComponent<Button>();
        button.Target = face;
        var entry = face.GameObject.AddComponent<WeaponButton>();
        entry.SelectedIcon = selected.GameObject;
        entry.EquipIcon = badge.GameObject;
        entry.WeaponImage = picture;
        entry.WeaponName = name;
        // Hidden only after wiring; the badge takes its check mark with it.
        selected.GameObject.SetActive(false);
        badge.GameObject.SetActive(false);
        return face.GameObject;
    }
}
