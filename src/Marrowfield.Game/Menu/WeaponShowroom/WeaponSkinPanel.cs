using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.WeaponShowroom;

/// <summary>
/// The skin panel ("SkinPanel"), hidden until the showroom opens it: arrows round the skin number
/// ("k" over "/ n"), and the buy action with the locked skin's price or the equip action.
/// </summary>
public static class WeaponSkinPanel
{
    private const float Width = 620f;
    private const float Height = 176f;

    /// <summary>Builds the panel under the showroom canvas and wires it into the showroom.</summary>
    public static void Build(Transform canvas, WeaponInit showroom)
    {
        var panel = Widgets.Panel("SkinPanel", canvas).At(Placement.Bottom, 0, 24, Width, Height);
        var p = panel.Transform;
        Widgets.Text("Heading", p, "Skins", TextSizes.Heading, Palette.TextMuted, TextAlign.Left, bold: true).At(Placement.TopLeft, 24, -12, 200, 32);

        var prev = Buttons.Round("PrevSkin", p, IconKind.ArrowLeft).At(Placement.Left, 24, -14, Metrics.RoundButton, Metrics.RoundButton);
        showroom.CurrentNumberOfSkin = Widgets.Text("CurrentNumberOfSkin", p, "1", TextSizes.Logo * 0.75f, Palette.Text, TextAlign.Right, bold: true)
            .At(Placement.Left, 100, -12, 70, 64);
        showroom.TotalNumberOfSkins = Widgets.Text("TotalNumberOfSkins", p, "/ 1", TextSizes.Title, Palette.TextMuted, TextAlign.Left)
            .At(Placement.Left, 178, -18, 80, 48);
        var next = Buttons.Round("NextSkin", p, IconKind.ArrowRight).At(Placement.Left, 262, -14, Metrics.RoundButton, Metrics.RoundButton);
        prev.OnClick.AddListener(showroom.PrevSkinOfCurrentWeapon);
        next.OnClick.AddListener(showroom.NextSkinOfCurrentWeapon);
        showroom.PrevSkin = prev;
        showroom.NextSkin = next;

        var buy = Buttons.Make("ButtonBuySkin", p, "Buy Skin", ButtonStyle.Primary, IconKind.Store)
            .At(Placement.Right, -24, -40, 240, Metrics.ButtonHeight);
        var price = Widgets.CoinChip("SkinPrice", p).At(Placement.Right, -24, 36, 160, 46);
        showroom.SkinPrice = Widgets.CoinText(price);
        var equip = Buttons.Make("ButtonEquipSkin", p, "Equip", ButtonStyle.Positive, IconKind.Check)
            .At(Placement.Right, -24, -14, 240, Metrics.ButtonHeight);
        showroom.ButtonBuySkin = buy.GameObject;
        showroom.ButtonEquipSkin = equip.GameObject;
        showroom.SkinPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}
