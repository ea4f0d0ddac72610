/*
 * Builds the roster card that CharacterInit copies once per catalogue character. Template passes
 * Build as the factory; Build assembles the card, then stores the parts that vary by hero in a
 * ChracterButtonPrefab on the card's root. CharacterInit.CharacterButtonSpawned later fills those
 * parts from the record and adds the click handler, so the card itself carries no hero data.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Roster;

/// <summary>The template of a roster list entry: a card with the head picture and name, a shown frame, a lock badge and an equipped tag.</summary>
public static class CharacterListButton
{
    /// <summary>Size of a card in canvas units.</summary>
    public static readonly Vector2 Size = new(292, 112);
    private const float Picture = 92f;

    /// <summary>The template; every copy starts with both markers hidden.</summary>
    public static Template Template() => new("CharacterButton", Build);

    private static GameObject Build()
    {
        var face = Widgets.Panel("CharacterButton", null!, Palette.Raised, Metrics.ButtonRadius);
        Placement.RectOf(face).Size = Size;
        var f = face.Transform;
        var selected = Widgets.Image("SelectedIcons", f, Palette.Accent.WithAlpha(0.2f), Metrics.ButtonRadius).Filling();
        selected.OutlineWidth = 3f;
        selected.OutlineColor = Palette.Accent;
        var picture = Widgets.Image("CharacterImage", f, Color.White, 10f).At(Placement.Left, 10, 0, Picture, Picture);
        picture.OutlineWidth = Metrics.EdgeWidth;
        picture.OutlineColor = Palette.Edge;
        // The name starts at 92 + 26 = 118, 16 past the picture's right edge, and is 292 - 92 - 80
        // = 120 wide. It therefore ends at 238, where the lock badge begins (292 - 14 - 40).
        var name = Widgets.Text("TextPlayerName", f, "", TextSizes.Heading, Palette.Text, TextAlign.Left, bold: true)
            .At(Placement.Left, Picture + 26, 0, Size.X - Picture - 80, 40);
        var badge = Widgets.Image("LockIcon", f, Palette.Well.WithAlpha(0.9f), 20f).At(Placement.Right, -14, 0, 40, 40);
        badge.OutlineWidth = Metrics.EdgeWidth;
        badge.OutlineColor = Palette.AccentDeep;
        Widgets.Icon("Lock", badge.Transform, IconKind.Lock, 24f, Palette.Gold).At(Placement.Center, 0, 0, 24, 24);

        var equipped = Widgets.Image("EquippedIcon", f, Palette.Accent, 13f).At(Placement.TopRight, -10, -10, 104, 26);
        Widgets.Icon("Check", equipped.Transform, IconKind.Check, 14f, Palette.TextOnAccent).At(Placement.Left, 8, 0, 14, 14);
        Widgets.Text("Text", equipped.Transform, "EQUIPPED", 13f, Palette.TextOnAccent, TextAlign.Left, bold: true).At(Placement.Left, 26, 0, 76, 26);

        var button = face.GameObject.AddComponent<Button>();
        button.Target = face;
        // Must sit on the root beside the Button, because CharacterInit looks up both on the
        // copied object itself.
        var entry = face.GameObject.AddComponent<ChracterButtonPrefab>();
        entry.SelectedIcons = selected.GameObject;
        entry.LockIcon = badge.GameObject;
        entry.CharacterImage = picture;
        entry.TextPlayerName = name;
        entry.EquippedIcon = equipped.GameObject;
        // Hidden until CharacterButtonSpawned applies the record; afterwards ChangeCharacter moves
        // only the frame, and OnEquipedCharacter only the tag.
        selected.GameObject.SetActive(false);
        equipped.GameObject.SetActive(false);
        badge.GameObject.SetActive(false);
        return face.GameObject;
    }
}
