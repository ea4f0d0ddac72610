/*
 * Lays out the figure card in code and hands its live parts to the showroom controller. Build
 * makes the panel and title, then one row per table entry, collecting bars and number labels by
 * row index. The labels start empty and are written by the showroom when it shows a weapon, which
 * also has the bars refilled.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.WeaponShowroom;

/// <summary>The showroom's figure card: the weapon's name over seven rows of caption, bar and number.</summary>
public static class WeaponFigures
{
    private const float RowHeight = 40f;
    private const float Top = -104f;

    /// <summary>
    /// The order is a contract: index i selects both the bar slot that FigureBars fills and the
    /// label assigned at the end of Build. Reordering rows means changing both, and an eighth row
    /// would overrun the seven bar slots.
    /// </summary>
    private static readonly (string Name, string Caption)[] Rows =
    {
        ("MaxPower", "Max Power"), ("Power", "Power"), ("Damage", "Damage"), ("FireRate", "Fire Rate"),
        ("ClipSize", "Clip Size"), ("ReloadTime", "Reload Time"), ("CritDamage", "Crit Damage"),
    };

    /// <summary>Builds the card ("Figures") at the top right and wires its labels and bars into the showroom.</summary>
    public static void Build(Transform parent, WeaponInit showroom, float width)
    {
        // Seven rows give 84 + 7 * 40 + 16 = 380; they start 80 below the top, so the last one
        // ends at 360.
        float height = 84f + Rows.Length * RowHeight + 16f;
        var card = Widgets.Panel("Figures", parent).At(Placement.TopRight, -Metrics.ScreenMargin, Top, width, height);
        var c = card.Transform;
        showroom.WeaponName = Widgets.Text("WeaponName", c, "", TextSizes.Title, Palette.Text, TextAlign.Left, bold: true)
            .At(Placement.TopLeft, 22, -14, width - 44, 46);
        Widgets.Image("Rule", c, Palette.Accent.WithAlpha(0.6f)).At(Placement.TopLeft, 22, -66, width - 44, 2);

        var bars = card.GameObject.AddComponent<FigureBars>();
        var values = new Label[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            var row = Widgets.Group(Rows[i].Name, c).At(Placement.TopLeft, 22, -80 - i * RowHeight, width - 44, RowHeight);
            var r = row.Transform;
            Widgets.Text("Caption", r, Rows[i].Caption, TextSizes.Small, Palette.TextMuted, TextAlign.Left).At(Placement.Left, 0, 0, 130, RowHeight);
            // The bar gets the width that caption and number leave: a card 400 wide gives 400 - 44
            // - 138 - 86 = 132.
            var track = Widgets.Image("Bar", r, Palette.Well, 5f).At(Placement.Left, 138, 0, width - 44 - 138 - 86, 12);
            track.OutlineWidth = 1f;
            track.OutlineColor = Palette.Edge;
            var fill = Widgets.Image("Fill", track.Transform, i < 2 ? Palette.Positive : Palette.Accent, 5f).Filling(1f);
            fill.Fill = FillDirection.LeftToRight;
            bars.Bars[i] = fill;
            values[i] = Widgets.Text("Value", r, "", TextSizes.Heading, Palette.Text, TextAlign.Right, bold: true).At(Placement.Right, 0, 0, 80, RowHeight);
        }
        showroom.Figures = bars;
        showroom.maxPower = values[0];
        showroom.currentPower = values[1];
        showroom.currentDamage = values[2];
        showroom.fireRate = values[3];
        showroom.clipSize = values[4];
        showroom.reloadTime = values[5];
        showroom.critDamage = values[6];
    }
}
