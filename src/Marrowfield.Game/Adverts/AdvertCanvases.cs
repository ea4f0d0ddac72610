using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// The house adverts' canvases. A banner view's canvas catches the pointer only on its own frame;
/// a full-screen advert's veil catches every click while it is open.
/// </summary>
public static class AdvertCanvases
{
    private const float CloseSize = 56f;

    /// <summary>A hidden banner view's canvas (kept across scene loads) with its empty frame "Advert".</summary>
    public static ImageView View(string name, AdViewSize size)
    {
        var canvas = Widgets.Canvas(name, AdvertLayout.ViewSortOrder, active: false);
        Marrowfield.Engine.SceneLoading.Scenes.KeepAcrossLoads(canvas);
        var box = size == AdViewSize.StandardBanner ? AdvertLayout.BannerSize : AdvertLayout.RectangleSize;
        var frame = Widgets.Panel("Advert", canvas.Transform, Palette.AccentDeep, size == AdViewSize.StandardBanner ? 10f : 16f)
            .At(Placement.TopLeft, 0, 0, box.X, box.Y);
        frame.OutlineColor = Palette.Accent;
        return frame;
    }

    /// <summary>
    /// A full-screen advert's canvas (kept across scene loads): the veil, the poster card, the countdown,
    /// and a close button ("Close"); a video also has its progress bar and a skip button ("Skip").
    /// </summary>
    public static FullScreenAdvertView FullScreen(string name, AdvertPoster poster, bool video, bool rewarded)
    {
        var canvas = Widgets.Canvas(name, AdvertLayout.FullScreenSortOrder);
        Marrowfield.Engine.SceneLoading.Scenes.KeepAcrossLoads(canvas);
        canvas.AddComponent<ModalScope>();
        var t = canvas.Transform;
        Widgets.Image("Veil", t, Palette.Background.WithAlpha(0.94f), hits: true).Filling();
        var card = Widgets.Panel("Card", t, Palette.AccentDeep, 22f).At(Placement.Center, 0, 10, 980, 560);
        card.OutlineColor = Palette.Accent;
        var art = PosterArt.Build(card.Transform, poster, PosterShape.Full);

        var view = canvas.AddComponent<FullScreenAdvertView>();
        view.Action = PosterArt.ActionOf(art);
        view.Timer = Widgets.Text("Timer", t, "", TextSizes.Body, Palette.Text, TextAlign.Left, bold: true)
            .At(Placement.BottomLeft, 150, 22, 500, 30);
        view.Timer.Shadow = true;
        var close = Buttons.Round("Close", t, IconKind.Close, ButtonStyle.Secondary, CloseSize);
        close.At(Placement.TopRight, -Metrics.ScreenMargin, -Metrics.ScreenMargin, CloseSize, CloseSize);
        view.Close = close;
        close.GoesBack = true;
        if (video)
        {
            var track = Widgets.Image("Progress", t, Palette.Well, 4f).At(Placement.Bottom, 0, 8, 980, 8);
            view.Progress = Widgets.Image("Fill", track.Transform, Palette.Gold, 4f).Filling();
            view.Progress.Fill = FillDirection.LeftToRight;
            view.Progress.FillAmount = 0f;
            var skip = Buttons.Make("Skip", t, "Skip", ButtonStyle.Secondary, fontSize: TextSizes.Small);
            skip.At(Placement.TopRight, -Metrics.ScreenMargin, -Metrics.ScreenMargin, 120, Metrics.SmallButtonHeight);
            view.Skip = skip;
            view.VideoSeconds = AdvertPace.VideoSeconds;
            if (!rewarded)
            {
                view.RunningText = "Ends in ";
                view.WatchedText = "";
            }
        }
        else view.CloseAfter = AdvertPace.InterstitialCloseSeconds;
        var mark = Widgets.Image("Sponsored", t, Palette.Gold, 6f).At(Placement.BottomLeft, Metrics.ScreenMargin, 20, 110, 32);
        Widgets.Text("Text", mark.Transform, "HOUSE " + AdvertLayout.Badge, TextSizes.Small, Palette.TextOnAccent, TextAlign.Center, bold: true).Filling();
        return view;
    }
}
