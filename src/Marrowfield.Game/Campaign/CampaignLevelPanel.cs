/*
 * Lays out the campaign's level card once and hands its changeable parts to the CampaignManager.
 * Build works from the top of the card down, leaving the labels for level, rewards, power and
 * start hint empty and storing them in the manager's fields for it to fill in. Caption, Chip,
 * WeaponCard and Power each make one piece; Chip and WeaponCard return what the manager must hold,
 * while Power stores its labels itself. The vertical places are fixed numbers, so moving or
 * resizing one piece means checking those below it.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Menu.WeaponShowroom;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Campaign;

/// <summary>
/// The campaign's level card at the right ("LevelPanel"): the selected level's name and description, its
/// three rewards, the weapon it asks for with that weapon's power against the requirement, and Start.
/// </summary>
public static class CampaignLevelPanel
{
    /// <summary>
    /// Width of the card's content. It does not follow the width given to Build, which therefore
    /// has to be at least this much for the content to fit.
    /// </summary>
    private const float Inner = 316f;
    private const float ChipWidth = 100f;
    private const float ChipHeight = 58f;

    /// <summary>Builds the card, the height of the window between <paramref name="top"/> and <paramref name="bottom"/>, and wires its labels and buttons into the campaign.</summary>
    public static void Build(Transform parent, CampaignManager campaign, float width, float top, float bottom)
    {
        var card = Widgets.Panel("LevelPanel", parent).Spanning(Placement.BottomRight, Placement.TopRight);
        var rect = Placement.RectOf(card);
        rect.Pivot = Placement.TopRight;
        rect.Position = new Vector2(-Metrics.ScreenMargin, -top);
        // The anchors span the parent's full height, so the vertical size is a difference from it:
        // a top of 80 and a bottom of 20 make the card 100 shorter than the parent.
        rect.Size = new Vector2(width, -(top + bottom));
        var c = card.Transform;
        Caption("Caption", c, "SELECTED LEVEL", -14);
        campaign.TextLevelName = Widgets.Text("LevelName", c, "", TextSizes.Title, Palette.Text, TextAlign.Left, bold: true)
            .At(Placement.Top, 0, -38, Inner, 44);
        Widgets.Image("Rule", c, Palette.Accent.WithAlpha(0.6f)).At(Placement.Top, 0, -86, Inner, 2);
        campaign.TextLevelInfo = Widgets.Text("LevelInfo", c, "", TextSizes.Body, Palette.TextMuted, TextAlign.TopLeft)
            .At(Placement.Top, 0, -96, Inner, 64);
        campaign.TextLevelInfo.Wrap = true;

        Caption("RewardsCaption", c, "REWARDS", -168);
        // Shares what three chips leave over between the two spaces: (316 - 300) / 2 = 8. The
        // first chip is then centred at -158 + 50 = -108, and the others follow at 0 and 108.
        float gap = (Inner - 3 * ChipWidth) * 0.5f;
        float left = -Inner * 0.5f + ChipWidth * 0.5f;
        campaign.TextRewardMoney = Chip("Money", c, Icons.Get(IconKind.Coin), "Coins", left);
        campaign.TextRewardGold = Chip("Gold", c, RewardIcons.Gold(), "Gold", left + ChipWidth + gap);
        campaign.TextRewardXP = Chip("XP", c, RewardIcons.Experience(), "XP", left + 2 * (ChipWidth + gap));

        Caption("WeaponCaption", c, "WEAPON", -264);
        campaign.WeaponButton = WeaponCard(c);
        Power(c, campaign);
        campaign.TextStartHint = Widgets.Text("StartHint", c, "", TextSizes.Small, Palette.Danger, TextAlign.Center, bold: true)
            .At(Placement.Top, 0, -446, Inner, 26);
        // Hangs from the card's bottom edge while everything above hangs from the top, so it stays
        // at the foot at any height. The hint ends 472 below the top and the button reaches 90
        // above the bottom, so a card shorter than 562 makes them overlap.
        var start = Buttons.Make("StartButton", c, "START", ButtonStyle.Primary, IconKind.Play, 30f).At(Placement.Bottom, 0, 18, Inner, 72);
        // Darker than other switched-off buttons: the one action of the screen must read as off at a glance.
        start.DisabledTint = new Color(0.34f, 0.34f, 0.36f, 0.9f);
        start.FocusFirst = true;
        campaign.GameStartButton = start.GameObject;
    }

    private static void Caption(string name, Transform parent, string text, float y) =>
        Widgets.Text(name, parent, text, TextSizes.Small, Palette.Accent, TextAlign.Left, bold: true).At(Placement.Top, 0, y, Inner, 24);

    /// <summary>
    /// Makes one reward box and returns only its value label, the part that changes with the level.
    /// The icon ends at 40 and both texts run from 44 to 96, inside the chip's 100; a longer amount
    /// needs a wider chip or smaller text.
    /// </summary>
    private static Label Chip(string name, Transform parent, Sprite icon, string caption, float x)
    {
        var chip = Widgets.Image(name, parent, Palette.Well.WithAlpha(0.9f), 12f).At(Placement.Top, x, -192, ChipWidth, ChipHeight);
        chip.OutlineWidth = Metrics.EdgeWidth;
        chip.OutlineColor = Palette.Edge;
        var image = Widgets.Image("Icon", chip.Transform, Color.White).At(Placement.Left, 6, 0, 34, 34);
        image.Sprite = icon;
        image.PreserveAspect = true;
        Widgets.Text("Caption", chip.Transform, caption, 14f, Palette.TextMuted, TextAlign.Left).At(Placement.TopLeft, 44, -4, 52, 20);
        return Widgets.Text("Value", chip.Transform, "", TextSizes.Heading, Palette.Text, TextAlign.Left, bold: true)
            .At(Placement.BottomLeft, 44, 4, 52, 30);
    }

    // A card with the weapon's picture and name; pressing it opens the showroom on the level's weapon type.
    private static GameObject WeaponCard(Transform parent)
    {
        var face = Widgets.Panel("WeaponButton", parent, Palette.Raised, Metrics.ButtonRadius).At(Placement.Top, 0, -288, Inner, 100);
        var f = face.Transform;
        // Anchored to the upper half of the face and inset by 3, with a corner radius smaller by
        // the same 3 so that its curve runs parallel to the face's.
        Widgets.Image("Sheen", f, Palette.Sheen, Metrics.ButtonRadius - 3f).Spanning(new(0, 0.5f), new(1, 1), 3f);
        var picture = Widgets.Image("Picture", f, Color.White, 8f).At(Placement.Left, 8, 0, 150, 84);
        picture.PreserveAspect = true;
        var name = Widgets.Text("Name", f, "", TextSizes.Heading, Palette.Text, TextAlign.Left, bold: true).At(Placement.TopLeft, 168, -14, 140, 34);
        Widgets.Icon("Icon", f, IconKind.Plus, 18f, Palette.Positive).At(Placement.BottomLeft, 168, 18, 18, 18);
        Widgets.Text("Hint", f, "Upgrade", TextSizes.Small, Palette.Positive, TextAlign.Left, bold: true).At(Placement.BottomLeft, 192, 12, 110, 30);
        var button = face.GameObject.AddComponent<Button>();
        button.Target = face;
        // Values above 1 brighten the face on hover instead of darkening it.
        button.HoverTint = new Color(1.15f, 1.15f, 1.15f);
        // Carries the picture and the name label, so code that holds only the returned object can
        // reach both through this component, as the spawned level buttons do with theirs.
        var view = face.GameObject.AddComponent<CharacterCustomizationCategory>();
        view.TypeImage = picture;
        view.Name = name;
        return face.GameObject;
    }

    private static void Power(Transform parent, CampaignManager campaign)
    {
        var row = Widgets.Group("Power", parent).At(Placement.Top, 0, -400, Inner, 40);
        var r = row.Transform;
        Widgets.Icon("Icon", r, IconKind.Crosshair, 26f, Palette.TextMuted).At(Placement.Left, 0, 0, 26, 26);
        Widgets.Text("Caption", r, "Power", TextSizes.Heading, Palette.TextMuted, TextAlign.Left).At(Placement.Left, 36, 0, 110, 40);
        // Right-aligned and ending 100 from the row's right edge, while the requirement is
        // left-aligned and starts 92 from it. The two numbers thus meet at a steady gap of 8,
        // however many digits they have.
        campaign.TextCurrentPower = Widgets.Text("CurrentPower", r, "", TextSizes.Title, Palette.Text, TextAlign.Right, bold: true)
            .At(Placement.Right, -100, 0, 100, 40);
        campaign.TextMaxPower = Widgets.Text("MaxPower", r, "", TextSizes.Title, Palette.TextMuted, TextAlign.Left)
            .At(Placement.Right, 0, 0, 92, 40);
        // Only the colours are set here; comparing the two powers is left to the campaign.
        campaign.PowerMetColor = Palette.Positive;
        campaign.PowerShortColor = Palette.Danger;
    }
}
