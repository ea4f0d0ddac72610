/*
 * Composes two clickable tiles in code and offers each as a template around a builder method that
 * returns the tile's root object. Both builders size a panel, add their own images and labels, and
 * share two helpers: Frame makes the selection outline, and Wire puts the button and the tile
 * component on the root. Parts that mark a state start inactive, and the tile component holds the
 * references through which they can be shown.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Wardrobe;

/// <summary>
/// The wardrobe's two tile templates: a category button (icon over a caption) and an item button
/// (picture, a chosen frame, a lock badge carrying the price, and a check on the item worn).
/// </summary>
public static class WardrobeTile
{
    /// <summary>Size of a category button.</summary>
    public static readonly Vector2 CategorySize = new(64, 82);
    /// <summary>Size of an item button.</summary>
    public static readonly Vector2 ItemSize = new(108, 108);

    /// <summary>The category button template.</summary>
    public static Template Category() => new("CategoryButton", BuildCategory);

    /// <summary>The item button template.</summary>
    public static Template Item() => new("ItemButton", BuildItem);

    private static GameObject BuildCategory()
    {
        // The panel is the root of the template, so it gets no parent; null! only quiets the
        // compiler's null check.
        var face = Widgets.Panel("CategoryButton", null!, Palette.Raised, Metrics.ButtonRadius);
        Placement.RectOf(face).Size = CategorySize;
        var f = face.Transform;
        var selected = Frame(f);
        // Icon and caption meet without overlapping: the icon ends 5 + 54 = 59 below the top, and
        // the caption begins at 82 - 3 - 20 = 59. A new CategorySize height shifts only the
        // caption's side of that sum.
        var icon = Widgets.Image("TypeImage", f, Color.White, 8f).At(Placement.Top, 0, -5, 54, 54);
        icon.PreserveAspect = true;
        var caption = Widgets.Text("Name", f, "", 14f, Palette.TextMuted, TextAlign.Center, bold: true).At(Placement.Bottom, 0, 3, CategorySize.X, 20);
        var tile = Wire(face, selected, icon, null);
        tile.Name = caption;
        return face.GameObject;
    }

    private static GameObject BuildItem()
    {
        var face = Widgets.Panel("ItemButton", null!, Palette.Raised, Metrics.ButtonRadius);
        Placement.RectOf(face).Size = ItemSize;
        var f = face.Transform;
        var picture = Widgets.Image("TypeImage", f, Color.White, 8f).Filling(6f);
        picture.PreserveAspect = true;
        var selected = Frame(f);
        var badge = Widgets.Image("LockImage", f, Palette.Well.WithAlpha(0.88f), 11f).At(Placement.Bottom, 0, 6, 88, 26);
        badge.OutlineWidth = Metrics.EdgeWidth;
        badge.OutlineColor = Palette.AccentDeep;
        Widgets.Icon("Lock", badge.Transform, IconKind.Lock, 16f, Palette.Gold).At(Placement.Left, 6, 0, 16, 16);
        // No tile field is set to this label; it hangs under the badge as the child named "Price".
        Widgets.Text("Price", badge.Transform, "", TextSizes.Small, Palette.Gold, TextAlign.Right, bold: true).At(Placement.Right, -8, 0, 60, 24);
        var tile = Wire(face, selected, picture, badge.GameObject);
        // Lock and price are children of the badge, so this one call hides all three.
        badge.GameObject.SetActive(false);
        var worn = Widgets.Image("WornIcon", f, Palette.Positive, 12f).At(Placement.TopRight, -5, -5, 24, 24);
        worn.OutlineWidth = Metrics.EdgeWidth;
        worn.OutlineColor = Palette.Background;
        Widgets.Icon("Check", worn.Transform, IconKind.Check, 14f, Palette.TextOnAccent).At(Placement.Center, 0, 0, 14, 14);
        tile.WornIcon = worn.GameObject;
        worn.GameObject.SetActive(false);
        return face.GameObject;
    }

    private static ImageView Frame(Transform face)
    {
        var selected = Widgets.Image("SelectedIcon", face, Palette.Accent.WithAlpha(0.18f), Metrics.ButtonRadius).Filling();
        selected.OutlineWidth = 3f;
        selected.OutlineColor = Palette.Accent;
        selected.GameObject.SetActive(false);
        return selected;
    }

    /// <summary>
    /// Button and tile component go on the face's own object, so both are found on the root of a
    /// copy. A category passes null for lockImage, having no badge.
    /// </summary>
    private static CharacterCustomizationCategory Wire(ImageView face, ImageView selected, ImageView picture, GameObject? lockImage)
    {
        var button = face.GameObject.AddComponent<Button>();
        button.Target = face;
        var tile = face.GameObject.AddComponent<CharacterCustomizationCategory>();
        tile.TypeImage = picture;
        tile.SelectedIcon = selected.GameObject;
        tile.LockImage = lockImage;
        return tile;
    }
}
