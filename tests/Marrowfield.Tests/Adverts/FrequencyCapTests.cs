/*
 * Exercises the limits on how often full-screen adverts may appear. The show tests boot a headless
 * game with a chosen set of cap rules, ask for adverts through the menu and advance the game
 * clock; a held-back request is then seen as a missing canvas on both networks. The first-victory
 * rule reads the save data, so a test that expects an interstitial must call WinFirstLevel after
 * booting. The remaining tests check the shipped settings and how a malformed cap section is
 * parsed.
 */
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Adverts;

public class FrequencyCapTests
{
    /// <summary>
    /// The inside of a JSON object without its braces or a trailing comma: a theory row that adds a
    /// section starts with its own comma, and an empty row still gives valid JSON.
    /// </summary>
    private const string Identifiers = "\"test\": { \"app\": \"a\", \"banner\": \"b\", \"interstitial\": \"i\", \"rewarded\": \"r\" }, "
        + "\"production\": { \"app\": \"a\", \"banner\": \"b\", \"rectangle\": \"r\", \"interstitial\": \"i\", \"rewarded\": \"r\" }, \"videoGameId\": \"v\"";

    private static readonly FrequencyCapRules Short = new(20f, 8f, false);

    /// <summary>
    /// Unlocking the second level of the first region is what the cap takes for a first victory. It
    /// writes to the live save, so the game must be booted first.
    /// </summary>
    private static void WinFirstLevel() => SaveSystem.Instance!._LevelData.Regions[0].Levels[1].isLock = false;

    [Fact]
    public void The_shipped_settings_hold_one_interstitial_in_three_minutes_none_after_a_rewarded_minute_none_before_a_win()
    {
        // Two links in a chain: the shipped file must equal the default in code, and that default
        // must equal the literal numbers. Changing one of them means changing all three.
        var settings = AdvertSettings.Load(AdvertSettings.DefaultPath)!;
        Assert.Equal(FrequencyCapRules.Default, settings.Cap);
        Assert.Equal(new FrequencyCapRules(180f, 60f, false), FrequencyCapRules.Default);
    }

    [Fact]
    public void Before_the_first_victory_an_interstitial_reads_as_not_loaded_and_nothing_shows()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.Default });
        game.Host.RunSeconds(2f);
        Assert.False(game.Ads.Interstitial!.IsLoaded());
        // The fallback video is ready, so its absence below comes from the cap and not from an
        // empty network.
        Assert.True(game.Video.IsReady(VideoNetwork.RewardedPlacement));

        game.Menu.ShowInterAds();
        game.Host.Step();
        Assert.Null(game.Host.Find(InterstitialAdvert.CanvasName));
        Assert.Null(game.Host.Find(VideoNetwork.CanvasName));

        WinFirstLevel();
        // No frame has run since the win, so the cap is judged when IsLoaded is called, not when
        // the advert was loaded.
        Assert.True(game.Ads.Interstitial.IsLoaded());
        game.Menu.ShowInterAds();
        Assert.True(game.ShownIfBuilt(InterstitialAdvert.CanvasName));
    }

    [Fact]
    public void After_an_interstitial_neither_network_shows_another_until_the_cap_has_run_out()
    {
        using var game = TestGame.Boot(new() { Cap = Short });
        WinFirstLevel();
        game.Menu.ShowInterAds();
        game.CloseInterstitial();
        game.WaitForVideo();

        // Within the cap the interstitial reads as not loaded and the fallback video is held back too.
        game.Menu.ShowInterAds();
        game.Host.Step();
        Assert.Null(game.Host.Find(InterstitialAdvert.CanvasName));
        Assert.Null(game.Host.Find(VideoNetwork.CanvasName));

        // The full 20 seconds run from after the close, so the cap is over whether it counts from
        // showing or from closing.
        game.Host.RunSeconds(Short.InterstitialSeconds);
        game.Menu.ShowInterAds();
        Assert.True(game.ShownIfBuilt(InterstitialAdvert.CanvasName));
    }

    [Fact]
    public void A_rewarded_video_is_never_held_back_and_holds_interstitials_back_for_a_while_after_it()
    {
        using var game = TestGame.Boot(new() { Cap = Short });
        WinFirstLevel();
        game.WaitForVideo();
        game.Menu.ShowInterAds();
        game.CloseInterstitial();

        // Within the interstitial cap, the player's own ask for a video is still served.
        game.Host.RunSeconds(1.5f);
        game.Host.Click("MainMenuCanvas/FreeCoins");
        Assert.True(game.ShownIfBuilt(VideoNetwork.CanvasName));
        // The 20-second interstitial cap runs out while the video is still open, which leaves the
        // 8 seconds after a rewarded video as the one reason for the refusal below.
        game.Host.RunSeconds(Short.InterstitialSeconds);
        game.Host.Click(VideoNetwork.CanvasName + "/Close");
        game.Host.Step();

        game.Menu.ShowInterAds();
        game.Host.Step();
        Assert.Null(game.Host.Find(InterstitialAdvert.CanvasName));
        game.Host.RunSeconds(Short.AfterRewardedSeconds);
        game.Menu.ShowInterAds();
        Assert.True(game.ShownIfBuilt(InterstitialAdvert.CanvasName));
    }

    /// <summary>
    /// Values fall back one by one: an object for interstitialSeconds gives 180 while the valid 30
    /// beside it is kept. Zero is accepted, 1e9 is refused, and a missing section gives the
    /// defaults without a log line.
    /// </summary>
    [Theory]
    [InlineData("", 180f, 60f, false, false)]
    [InlineData(", \"frequencyCap\": { \"interstitialSeconds\": 90, \"afterRewardedSeconds\": 0, \"beforeFirstVictory\": true }", 90f, 0f, true, false)]
    [InlineData(", \"frequencyCap\": { \"interstitialSeconds\": -5, \"afterRewardedSeconds\": \"soon\", \"beforeFirstVictory\": \"maybe\" }", 180f, 60f, false, true)]
    [InlineData(", \"frequencyCap\": { \"interstitialSeconds\": \"NaN\", \"afterRewardedSeconds\": 1e9 }", 180f, 60f, false, true)]
    [InlineData(", \"frequencyCap\": { \"interstitialSeconds\": { \"a\": 1 }, \"afterRewardedSeconds\": 30 }", 180f, 30f, false, true)]
    [InlineData(", \"frequencyCap\": [ 1 ]", 180f, 60f, false, true)]
    public void A_bad_cap_value_falls_back_to_its_default_and_is_logged(string section, float between, float afterRewarded, bool beforeWin, bool logged)
    {
        // The game is booted for its log file; the rules under test come from Parse, not from
        // these options.
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        var settings = AdvertSettings.Parse("{ " + Identifiers + section + " }");
        Assert.Equal(new FrequencyCapRules(between, afterRewarded, beforeWin), settings.Cap);
        var log = File.ReadAllText(Path.Combine(game.Host.Services.App.PersistentDataPath, "Player.log"));
        Assert.Equal(logged, log.Contains("Advert settings: frequencyCap"));
    }
}
