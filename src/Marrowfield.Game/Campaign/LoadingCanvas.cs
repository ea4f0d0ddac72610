/*
 * Assembles the loading screen from back to front, since later widgets draw over earlier ones,
 * then returns the component that holds its changing parts. The title, bar, percentage and tip are
 * handed to that component, while the rest is fixed decoration. The bar and percentage both start
 * at zero.
 */
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Campaign;

/// <summary>
/// The loading screen's canvas ("LoadingCanvas"), above every screen: the level's picture dimmed behind,
/// "LOADING", the title, the bar with its percentage and the tip line. It catches every click.
/// </summary>
public static class LoadingCanvas
{
    private const int SortOrder = 100;
    private const float BarWidth = 720f;
    private const float BarHeight = 22f;

    /// <summary>Builds the canvas and its <see cref="LoadingScreen"/>.</summary>
    public static LoadingScreen Build(string title, string tip, Sprite? picture)
    {
        var canvas = Widgets.Canvas("LoadingCanvas", SortOrder);
        var t = canvas.Transform;
        // Only this full-size image asks for hits, so it is what stops clicks from reaching the
        // screens below. It also serves as the whole background when there is no picture.
        Widgets.Image("Backdrop", t, Palette.Background, hits: true).Filling();
        if (picture is not null)
        {
            var image = Widgets.Image("Picture", t, new Color(0.55f, 0.55f, 0.6f)).Filling();
            image.Sprite = picture;
        }
        // Covers the lower three quarters of the screen, over the picture but under the texts
        // added next, to keep them readable.
        Fades.Shade("Shade", t, Fades.BottomToTop, Palette.Background.WithAlpha(0.95f)).Spanning(new(0, 0), new(1, 0.75f));

        var screen = canvas.AddComponent<LoadingScreen>();
        Widgets.Icon("Skull", t, IconKind.Skull, 56f, Palette.Accent).At(Placement.Bottom, 0, 292, 56, 56);
        Widgets.Text("Loading", t, "LOADING", TextSizes.Heading, Palette.Accent, TextAlign.Center, bold: true)
            .At(Placement.Bottom, 0, 250, 400, 34);
        screen.Title = Widgets.Text("Title", t, title, TextSizes.Logo, Palette.Text, TextAlign.Center, bold: true)
            .At(Placement.Bottom, 0, 170, 1100, 80);
        screen.Title.Shadow = true;

        var track = Widgets.Image("Progress", t, Palette.Well, BarHeight * 0.5f).At(Placement.Bottom, 0, 128, BarWidth, BarHeight);
        track.OutlineWidth = Metrics.EdgeWidth;
        track.OutlineColor = Palette.Edge;
        // The 3-unit inset is also taken off the corner radius, 11 - 3 = 8, so the fill's rounded
        // ends run parallel to the track's.
        screen.Bar = Widgets.Image("Fill", track.Transform, Palette.Accent, BarHeight * 0.5f - 3f).Filling(3f);
        screen.Bar.Fill = FillDirection.LeftToRight;
        screen.Bar.FillAmount = 0f;
        // Centred 420 units right of the middle and 90 wide, the label starts at 375, just past
        // the bar's end at 360.
        screen.Percent = Widgets.Text("Percent", t, "0%", TextSizes.Heading, Palette.Text, TextAlign.Left, bold: true)
            .At(Placement.Bottom, BarWidth * 0.5f + 60f, 126, 90, 28);

        screen.Tip = Widgets.Text("Tip", t, tip, TextSizes.Body, Palette.TextMuted, TextAlign.Center).At(Placement.Bottom, 0, 56, 1000, 40);
        Widgets.Image("Rule", t, Palette.Accent.WithAlpha(0.5f)).At(Placement.Bottom, 0, 100, 120, 2);
        return screen;
    }
}
