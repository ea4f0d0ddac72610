/*
 * Follows the adverts through a battle: the interstitial at its start, the banner and rectangle
 * views during a pause, and the rectangle's replacement on a restart. The tests boot a game with
 * the frequency cap lifted and enter the battle with Play. When online they must close the start
 * interstitial before they go on, since it covers the battle and stops its clock. They then read
 * the ad manager's views, the shown canvases and the game time.
 */
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Battle;
using Marrowfield.Tests.Battle;

namespace Marrowfield.Tests.Adverts;

public class BattleAdvertTests
{
    private const string Banner = BannerAdvert.BannerCanvasName;
    private const string Rectangle = BannerAdvert.RectangleCanvasName;

    [Fact]
    public void Pausing_shows_banner_top_left_rectangle_bottom_left_and_an_interstitial_and_resuming_hides_the_views()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        game.Play(0);
        // The campaign start asked for the interstitial; it stands over the battle until closed.
        Assert.False(game.ShownIfBuilt(Banner));
        game.CloseInterstitial();
        // The pause can only show an interstitial that has loaded, so the next one is awaited
        // first.
        game.WaitForInterstitial(1f);
        Assert.NotNull(game.Ads.Rectangle);
        Assert.False(game.ShownIfBuilt(Rectangle));

        game.Host.Click("BattleHud/PauseButton");
        // Pausing slows game time to a hundredth instead of stopping it.
        Assert.Equal(0.01f, GameTime.Scale);
        Assert.True(game.ShownIfBuilt(Banner) && game.ShownIfBuilt(Rectangle));
        Assert.Equal((AdViewPosition.TopLeft, AdViewPosition.BottomLeft), (game.Ads.Banner!.Position, game.Ads.Rectangle!.Position));
        // Anchors run from 0 to 1 with y pointing up, so (0, 1) is the top left corner and (0, 0)
        // the bottom left.
        Assert.Equal(new(0, 1), game.Host.Get(Banner + "/Advert").GetComponent<UiRect>()!.AnchorMin);
        Assert.Equal(new(0, 0), game.Host.Get(Rectangle + "/Advert").GetComponent<UiRect>()!.AnchorMin);
        // Real time runs the interstitial's close delay although the battle is paused.
        game.CloseInterstitial();

        // The views catch the pointer only on themselves: the pause panel stays usable.
        game.Host.Click("PausePanel/Window/Resume");
        Assert.False(game.ShownIfBuilt(Banner) || game.ShownIfBuilt(Rectangle));
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void The_battle_stands_still_under_a_full_screen_advert_and_goes_on_once_it_is_closed()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        game.Play(0);
        Assert.True(game.ShownIfBuilt(InterstitialAdvert.CanvasName));
        float before = GameTime.Now;
        game.Host.RunSeconds(1f);
        // Game time stands still while the scale stays 1, so code that looks only at the scale
        // cannot tell that an advert is holding the battle.
        Assert.Equal(before, GameTime.Now);
        Assert.Equal(1f, GameTime.Scale);

        game.CloseInterstitial();
        game.Host.RunSeconds(1f);
        // One second is run, and the tenth left over allows for rounding to whole frames.
        Assert.True(GameTime.Now > before + 0.9f);
    }

    [Fact]
    public void Offline_at_start_the_pause_has_no_banner_while_the_rectangle_view_is_still_created()
    {
        using var game = TestGame.Boot(new() { Offline = true, Cap = FrequencyCapRules.None });
        game.Play(0);
        // Without a network no interstitial covers the start, so there is none to close before
        // pausing.
        Assert.Null(game.Host.Find(InterstitialAdvert.CanvasName));
        Assert.Null(game.Ads.Banner);
        Assert.NotNull(game.Ads.Rectangle);

        GameManager.Instance!.OnGamePause();
        game.Host.RunSeconds(1f);
        Assert.Null(game.Host.Find(Banner));
        // Find also returns an object that is not shown, so this proves the view exists and the
        // next check that it stays hidden.
        Assert.NotNull(game.Host.Find(Rectangle));
        // Its load failed for want of a network, so nothing is drawn.
        Assert.False(game.ShownIfBuilt(Rectangle));
        Assert.Null(game.Host.Find(InterstitialAdvert.CanvasName));
        game.Host.Click("PausePanel/Window/Resume");
    }

    [Fact]
    public void Each_battle_start_makes_a_fresh_rectangle_and_releases_the_one_before()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        game.Play(0);
        game.CloseInterstitial();
        var first = game.Ads.Rectangle!;
        GameManager.Instance!.OnGameRestart();
        // Waits for both conditions, because the new rectangle must differ from the old one and a
        // battle must be running again.
        game.Until("the restarted battle makes its own rectangle", () => game.Ads.Rectangle != first && GameManager.Instance is not null);
        game.Host.RunFrames(2);
        Assert.False(first.IsVisible);
        // Loads counts per view, so 1 means the fresh rectangle made a single request of its own.
        Assert.Equal(1, game.Ads.Rectangle!.Loads);
        game.Ads.ShowAdmobRect();
        game.Until("the rectangle shows", () => game.Ads.Rectangle!.IsVisible, 1f);
        // Checked again after showing, since an old view that was still wired up could appear
        // together with the new one.
        Assert.False(first.IsVisible);
    }
}
