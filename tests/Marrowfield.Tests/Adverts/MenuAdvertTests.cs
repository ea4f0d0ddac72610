/*
 * Covers the adverts reached from the main menu: the banner, the free coins button with its two
 * sources of video, and the interstitial. The button sets coins100 as a pending claim, and a video
 * watched to its end turns that claim into 100 coins. To choose the source, tests set Filling to
 * false on a network so that it gets no new video, and use up one it already holds. Outcomes are
 * read from GlobalValue.Money, the claim, the load counters and the canvases on show.
 */
using System.Globalization;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Adverts;

public class MenuAdvertTests
{
    private const string FreeCoins = "MainMenuCanvas/FreeCoins";

    [Fact]
    public void The_main_menu_shows_the_banner_at_the_top_centre_without_blocking_the_menu_around_it()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        game.Until("the banner shows", () => game.ShownIfBuilt(BannerAdvert.BannerCanvasName), 2f);
        Assert.Equal(AdViewPosition.Top, game.Ads.Banner!.Position);
        // The click only reaches the button if the banner leaves the pointer alone outside its own
        // area.
        game.Host.Click(FreeCoins);
        Assert.True(game.ShownIfBuilt(VideoNetwork.CanvasName));
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 0f)]
    public void The_free_coins_button_with_a_fallback_video_ready_plays_it_and_only_watching_it_through_pays(bool watch, float paid)
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        game.WaitForVideo();
        float before = GlobalValue.Money;
        game.Host.Click(FreeCoins);
        Assert.True(game.ShownIfBuilt(VideoNetwork.CanvasName));
        Assert.False(game.ShownIfBuilt(RewardedAdvert.CanvasName));
        // The claim is set as the video opens, and the money follows only when the video reports
        // its result.
        Assert.True(game.Ads.coins100);
        // The veil holds every click while the video runs.
        Assert.Throws<InvalidOperationException>(() => game.Host.Click(FreeCoins));

        if (watch)
        {
            // By 5.05 seconds the video has run through and Skip has given way to Close.
            game.Host.RunSeconds(5.05f);
            Assert.False(game.ShownIfBuilt(VideoNetwork.CanvasName + "/Skip"));
            game.Host.Click(VideoNetwork.CanvasName + "/Close");
        }
        else
        {
            game.Host.RunSeconds(2f);
            game.Host.Click(VideoNetwork.CanvasName + "/Skip");
        }
        game.Host.Step();
        Assert.False(game.ShownIfBuilt(VideoNetwork.CanvasName));
        Assert.Equal(before + paid, GlobalValue.Money);
        // The claim is gone in both cases: watching pays it, and skipping drops it unpaid.
        Assert.False(game.Ads.coins100);
        Assert.Equal((before + paid).ToString(CultureInfo.CurrentCulture), game.Host.Get("MainMenuCanvas/Coins/Text").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void With_neither_network_ready_the_button_requests_a_rewarded_video_once_and_shows_nothing()
    {
        // Booting offline keeps the start-up from loading anything. Filling is switched off before
        // the network returns, so neither source can pick up a video in between.
        using var game = TestGame.Boot(new() { Offline = true, Cap = FrequencyCapRules.None });
        AdNetwork.Current!.Filling = false;
        game.Video.Filling = false;
        game.Offline = false;
        var rewarded = game.Ads.Rewarded!;
        Assert.Equal(0, rewarded.Loads);

        game.Host.Click(FreeCoins);
        // The menu's own request, then the one the show makes for want of a video.
        Assert.Equal(2, rewarded.Loads);
        game.Host.RunSeconds(1f);
        game.Host.Click(FreeCoins);
        // The second click adds one request, not two, taking the count from 2 to 3.
        Assert.Equal(3, rewarded.Loads);
        game.Host.RunSeconds(1f);
        Assert.Null(game.Host.Find(RewardedAdvert.CanvasName));
        Assert.Null(game.Host.Find(VideoNetwork.CanvasName));
        // No video ran, so nothing has settled the claim and it stays pending.
        Assert.True(game.Ads.coins100);
    }

    [Fact]
    public void A_rewarded_video_of_the_ad_network_pays_at_its_end_and_a_closed_one_keeps_the_claim_for_the_next()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        game.Video.Filling = false;
        game.WaitForRewarded();
        // The house video already in hand is used up here. With Filling off no other follows, so
        // the button has to turn to the ad network's rewarded video.
        game.Video.Show(VideoNetwork.RewardedPlacement);
        game.Host.Click(VideoNetwork.CanvasName + "/Skip");
        game.Host.Step();
        float before = GlobalValue.Money;

        game.Host.Click(FreeCoins);
        Assert.True(game.ShownIfBuilt(RewardedAdvert.CanvasName));
        game.Host.RunSeconds(5.05f);
        // The coins arrive at the video's end, while its canvas is still open and before Close is
        // clicked.
        Assert.Equal(before + 100f, GlobalValue.Money);
        Assert.False(game.Ads.coins100);
        game.Host.Click(RewardedAdvert.CanvasName + "/Close");
        game.Host.Step();
        Assert.False(game.ShownIfBuilt(RewardedAdvert.CanvasName));
    }

    [Fact]
    public void A_pending_reward_is_paid_by_the_rewarded_video_only_never_by_an_interstitial_video_of_the_same_network()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        game.WaitForVideo();
        float before = GlobalValue.Money;
        // Set by hand to stand for a click on the button, so that a video of the other placement
        // can run while a claim is pending.
        game.Ads.coins100 = true;
        game.Video.Show(Marrowfield.Game.Adverts.Admob_Ads.VidoraInterId);
        game.Host.RunSeconds(5.05f);
        game.Host.Click(VideoNetwork.CanvasName + "/Close");
        game.Host.Step();
        Assert.Equal(before, GlobalValue.Money);
        Assert.True(game.Ads.coins100);

        game.WaitForVideo(30f);
        // The same claim, left untouched by the interstitial video, is now paid by the rewarded
        // placement, so before + 100 is the total for both videos.
        game.Video.Show(VideoNetwork.RewardedPlacement);
        game.Host.RunSeconds(5.05f);
        game.Host.Click(VideoNetwork.CanvasName + "/Close");
        game.Host.Step();
        Assert.Equal(before + 100f, GlobalValue.Money);
        Assert.False(game.Ads.coins100);
    }

    [Fact]
    public void A_reward_that_cannot_be_paid_is_logged_and_claimed_once()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        game.Video.Filling = false;
        game.WaitForRewarded();
        // A house video may or may not be ready by now. If one is, it is shown and skipped so that
        // the button falls to the rewarded advert.
        if (game.Video.IsReady())
        {
            game.Video.Show(VideoNetwork.RewardedPlacement);
            game.Host.Click(VideoNetwork.CanvasName + "/Skip");
            game.Host.Step();
        }
        game.Host.Click(FreeCoins);
        Assert.True(game.ShownIfBuilt(RewardedAdvert.CanvasName));
        // The menu is gone when the reward arrives, as if its scene had been left.
        Marrowfield.Game.Menu.Hub.MainMenuManager.Instance = null;
        float before = GlobalValue.Money;
        game.Host.RunSeconds(5.05f);
        Assert.Equal(before, GlobalValue.Money);
        // The claim is dropped although nothing was paid, so a later video cannot pay it after
        // all.
        Assert.False(game.Ads.coins100);
        Assert.Contains("A reward arrived with no main menu to pay it into", File.ReadAllText(Path.Combine(App.PersistentDataPath, "Player.log")));
    }

    [Fact]
    public void An_interstitial_shown_and_closed_is_loaded_again_at_once()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        var interstitial = game.Ads.Interstitial!;
        Assert.True(interstitial.IsLoaded());
        // Taken before the showing, so that exactly one more load afterwards is the reload.
        int loads = interstitial.Loads;

        game.Menu.ShowInterAds();
        // Showing an interstitial uses up what was loaded.
        Assert.False(interstitial.IsLoaded());
        game.Host.Step();
        Assert.False(game.ShownIfBuilt(InterstitialAdvert.CanvasName + "/Close"));
        // At 1.9 seconds the close delay is still running, and CloseInterstitial below waits out
        // the rest.
        game.Host.RunSeconds(1.9f);
        Assert.False(game.ShownIfBuilt(InterstitialAdvert.CanvasName + "/Close"));
        game.CloseInterstitial();
        Assert.Equal(loads + 1, interstitial.Loads);
        game.WaitForInterstitial(1f);
    }
}
