using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Ui;

/// <summary>The strip across the top of a full screen: a back button, the screen's title and the coin balance.</summary>
public sealed record TopBar(Button Back, Label Title, Label Coins)
{
    public const float Height = 88f;

    /// <summary>Builds the strip ("Bar") with "Back", "Title" and a coin chip ("Coins").</summary>
    public static TopBar Build(Transform screen, string title)
    {
        var bar = Widgets.Image("Bar", screen, Palette.Background.WithAlpha(0.78f), 0f, hits: true)
            .Spanning(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(1, 1));
        var rect = Placement.RectOf(bar);
        rect.Pivot = new(0.5f, 1f);
        rect.Size = new(0, Height);
        Widgets.Image("Rule", bar.Transform, Palette.Accent.WithAlpha(0.6f)).Spanning(new(0, 0), new(1, 0)).GetComponent<UiRect>()!.Size = new(0, 2);
        var back = Buttons.Make("Back", screen, "Back", ButtonStyle.Secondary, IconKind.ArrowLeft, TextSizes.Heading)
            .At(Placement.TopLeft, Metrics.ScreenMargin, -16, 150, 56);
        back.GoesBack = true;
        var heading = Widgets.Text("Title", screen, title, TextSizes.Title, Palette.Text, TextAlign.Left, bold: true)
            .At(Placement.TopLeft, Metrics.ScreenMargin + 176, -18, 560, 52);
        heading.Shadow = true;
        var coins = Widgets.CoinChip("Coins", screen).At(Placement.TopRight, -Metrics.ScreenMargin, -18, 210, 52);
        return new TopBar(back, heading, Widgets.CoinText(coins));
    }
}
