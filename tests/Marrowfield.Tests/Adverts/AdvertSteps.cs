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

    /// <summary>Seconds the house video network takes to have a video ready after start-up or a showing.</summary>
    public const float VideoReadySeconds = 3f;

    /// <summary>Runs until the house video network has a video ready.</summary>
    public static void WaitForVideo(this TestGame game, float seconds = VideoReadySeconds) =>
        game.Until("a video is ready", () => game.Video.IsReady(), seconds);

    /// <summary>Runs until the ad manager's interstitial has loaded (and the cap lets it through).</summary>
    public static void WaitForInterstitial(this TestGame game, float seconds) =>
        game.Until("an interstitial loads", game.Ads.Interstitial!.IsLoaded, seconds);

    /// <summary>Runs until the ad manager's rewarded video has loaded.</summary>
    public static void WaitForRewarded(this TestGame game) =>
        game.Until("a rewarded video loads", () => game.Ads.Rewarded!.IsLoaded(), 2f);
}
