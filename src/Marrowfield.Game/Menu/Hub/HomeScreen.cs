using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>
/// The home screen ("MainMenuCanvas"): the game's name, Play, Store and Profile down the left, the coin
/// balance, free coins and settings at the top right, and share, rate and exit at the bottom left.
/// </summary>
public static class HomeScreen
{
    /// <summary>Builds the screen; the caller wires the buttons that lead to other screens.</summary>
    public static HomeButtons Build(MainMenuManager menu, List<Label> coinLabels)
    {
        var canvas = Widgets.Canvas("MainMenuCanvas");
        var t = canvas.Transform;
        Fades.Shade("Shade", t, Fades.LeftToRight, Palette.Background.WithAlpha(0.88f))
            .Spanning(new(0, 0), new(0.5f, 1));

        // The title block sits below the strip the top-centre banner advert takes.
        Widgets.Icon("Skull", t, IconKind.Skull, 78f, Palette.Accent).At(Placement.TopLeft, 30, -74, 78, 78);
        var logo = Widgets.Text("Logo", t, "MARROWFIELD", TextSizes.Logo, Palette.Text, TextAlign.Left, bold: true)
            .At(Placement.TopLeft, 122, -68, 560, 72);
        logo.Shadow = true;
        // Shadowed like the logo, so it reads over whatever of the yard lies behind it.
        Widgets.Text("Tagline", t, "Hold the line. Keep the dead down.", TextSizes.Body, Palette.TextMuted, TextAlign.Left)
            .At(Placement.TopLeft, 126, -138, 560, 30).Shadow = true;

        var play = Buttons.Make("Play", t, "PLAY", ButtonStyle.Primary, IconKind.Play, 34f).At(Placement.Left, 36, 90, 340, 88);
        var store = Buttons.Make("Store", t, "Store", ButtonStyle.Secondary, IconKind.Store).At(Placement.Left, 36, -10, 340, 66);
        var profile = Buttons.Make("Profile", t, "Profile", ButtonStyle.Secondary, IconKind.Profile).At(Placement.Left, 36, -90, 340, 66);

        var coins = Widgets.CoinChip("Coins", t).At(Placement.TopRight, -110, -30, 210, 56);
        coinLabels.Add(Widgets.CoinText(coins));
        var free = Buttons.Make("FreeCoins", t, "Free Coins", ButtonStyle.Positive, IconKind.Video, TextSizes.Heading)
            .At(Placement.TopRight, -100, -98, 220, 52);
        var settings = Buttons.Round("Settings", t, IconKind.Gear).At(Placement.TopRight, -28, -26, 64, 64);

        var share = Buttons.Round("Share", t, IconKind.Share).At(Placement.BottomLeft, 36, 32, 64, 64);
        var rate = Buttons.Round("Rate", t, IconKind.Star).At(Placement.BottomLeft, 116, 32, 64, 64);
        var exit = Buttons.Round("Exit", t, IconKind.Exit, ButtonStyle.Danger).At(Placement.BottomLeft, 196, 32, 64, 64);

        play.FocusFirst = true;
        // Back on the home screen asks whether to leave.
        exit.GoesBack = true;
        free.Does(menu.OnRewardMoney100);
        share.Does(menu.OnAndroidTextSharingClick);
        rate.Does(menu.OnRateUs);
        play.Does(menu.OpenCampaign);
        return new HomeButtons(canvas, play, store, profile, settings, exit);
    }
}
