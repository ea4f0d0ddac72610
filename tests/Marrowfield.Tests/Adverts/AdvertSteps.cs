using Marrowfield.Game.Adverts;

namespace Marrowfield.Tests.Adverts;

/// <summary>The steps a player takes with the house adverts.</summary>
public static class AdvertSteps
{
    private const string InterstitialClose = InterstitialAdvert.CanvasName + "/Close";

    /// <summary>Waits for a shown interstitial to offer its close button, and closes it.</summary>
    public static void CloseInterstitial(this TestGame game)
    {
        Assert.True(game.ShownIfBuilt(InterstitialAdvert.CanvasName));
        // A new advert hides its close button only once it has started.
        game.Host.Step();
        game.Until("the interstitial offers its close button", () => game.ShownIfBuilt(InterstitialClose), AdvertPace.InterstitialCloseSeconds + 1f);
        game.Click(InterstitialClose);
        game.Host.Step();
        Assert.False(game.ShownIfBuilt(InterstitialAdvert.CanvasName));
    }
}
