/*
 * Checks how the advert settings file becomes a working ad manager, and what happens when that
 * file can't be used. The tests on the manager boot a whole game with TestGame.Boot, which leaves
 * a manager in game.Ads, and compare its public state with the settings or with the expected
 * position. Tests needing a bad or altered file write it to a fresh temporary directory, so the
 * shipped file is only read.
 */
using Marrowfield.Game.Adverts;

namespace Marrowfield.Tests.Adverts;

public class AdManagerSetupTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_set_up_takes_all_five_identifiers_from_the_chosen_set_of_the_shipped_settings(bool testmode)
    {
        using var game = TestGame.Boot(new() { Options = new() { AdsTest = testmode }, Cap = FrequencyCapRules.None });
        var settings = AdvertSettings.Load(AdvertSettings.DefaultPath)!;
        var set = testmode ? settings.Test : settings.Production;
        var ads = game.Ads;
        Assert.True(ads.testmode == testmode);
        Assert.Equal(set, new AdIdentifiers(ads.appId, ads.adBannerId, ads.adRectId, ads.adInterstitialId, ads.adRewardedId));
        // The shipped test set uses one identifier for both banner and rectangle, while the
        // production set must keep them different; editing the settings against either rule fails
        // here.
        Assert.Equal(testmode, ads.adRectId == ads.adBannerId);
        Assert.Equal((ads.adBannerId, ads.adInterstitialId, ads.adRewardedId), (ads.Banner!.UnitId, ads.Interstitial!.UnitId, ads.Rewarded!.UnitId));
        Assert.Same(ads, IAdverts.Current);
        Assert.Equal(settings.VideoGameId, game.Video.GameId);
    }

    /// <summary>
    /// The rows are no file, JSON cut short, an array at the root, empty sets, and a test set with
    /// a space in one identifier and no rectangle. In that last row the production set is complete,
    /// so a fault in one set is enough to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"test\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"test\": {}, \"production\": {}, \"videoGameId\": \"v\" }")]
    [InlineData("{ \"test\": { \"app\": \"a\", \"banner\": \"b c\", \"interstitial\": \"i\", \"rewarded\": \"r\" }, \"production\": { \"app\": \"a\", \"banner\": \"b\", \"rectangle\": \"r\", \"interstitial\": \"i\", \"rewarded\": \"r\" }, \"videoGameId\": \"v\" }")]
    public void A_missing_or_damaged_settings_file_turns_adverts_off(string? text)
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        // Booting has already set IAdverts.Current, so that manager must be gone before Create
        // runs, or the null check below would see it.
        Marrowfield.Engine.Core.EngineObject.Destroy(game.Ads.GameObject);
        game.Host.Step();
        var path = Path.Combine(Directory.CreateTempSubdirectory("mf-ads-set-").FullName, "adverts.json");
        if (text is not null) File.WriteAllText(path, text);

        Assert.Null(AdManagerSetup.Create(false, path));
        Assert.Null(IAdverts.Current);
        Assert.Contains("adverts are off", File.ReadAllText(Path.Combine(game.Host.Services.App.PersistentDataPath, "Player.log")));
    }

    [Theory]
    [InlineData("byte-order mark", true)]
    [InlineData("escaped lone surrogate", false)]
    [InlineData("not UTF-8", false)]
    [InlineData("pipe", false)]
    [InlineData("directory", false)]
    [InlineData("link to /dev/zero", false)]
    public void The_settings_are_read_only_from_a_regular_file_of_whole_text(string kind, bool usable)
    {
        var shipped = File.ReadAllBytes(AdvertSettings.DefaultPath);
        var path = Path.Combine(Directory.CreateTempSubdirectory("mf-ads-set-").FullName, "adverts.json");
        switch (kind)
        {
            case "byte-order mark": File.WriteAllBytes(path, new byte[] { 0xEF, 0xBB, 0xBF }.Concat(shipped).ToArray()); break;
            // The doubled backslash puts a JSON escape in the file, so its bytes are valid UTF-8
            // and the fault shows only once the string is unescaped. This needs the replaced text
            // to be in the shipped file; otherwise nothing changes and the row fails.
            case "escaped lone surrogate": File.WriteAllText(path, System.Text.Encoding.UTF8.GetString(shipped).Replace("marrowfield-video", "\\uD800video")); break;
            // In UTF-8, 0xC3 must be followed by a continuation byte, which never comes after a
            // '~' in valid text.
            case "not UTF-8": File.WriteAllBytes(path, shipped.Select(b => b == (byte)'~' ? (byte)0xC3 : b).ToArray()); break;
            default: Saves.NotRegular.Make(path, kind); break;
        }
        var settings = AdvertSettings.Load(path);
        Assert.Equal(usable, settings is not null);
        if (usable) Assert.Equal(AdvertSettings.Load(AdvertSettings.DefaultPath), settings);
    }

    [Theory]
    [InlineData(BannerPosition.TopLeft, AdViewPosition.TopLeft)]
    [InlineData(BannerPosition.TopCenter, AdViewPosition.Top)]
    [InlineData(BannerPosition.TopRight, AdViewPosition.TopRight)]
    [InlineData(BannerPosition.BottomLeft, AdViewPosition.BottomLeft)]
    [InlineData(BannerPosition.BottomCenter, AdViewPosition.Bottom)]
    [InlineData(BannerPosition.BottomRight, AdViewPosition.BottomRight)]
    public void The_banner_and_the_rectangle_are_created_where_their_position_says(BannerPosition position, AdViewPosition expected)
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        var ads = game.Ads;
        ads.Position = position;
        // Parsing by name needs both position enums to share these six names; a missing one
        // throws.
        ads.RectPosition = Enum.Parse<RectanglePosition>(position.ToString());
        ads.InitAdmobBanner(ads.adBannerId);
        ads.InitAdmobRect(ads.adRectId);
        Assert.Equal((expected, expected), (ads.Banner!.Position, ads.Rectangle!.Position));
    }

    [Theory]
    [InlineData(1, AdViewPosition.TopLeft)]
    [InlineData(2, AdViewPosition.BottomLeft)]
    [InlineData(3, AdViewPosition.Top)]
    [InlineData(4, AdViewPosition.Bottom)]
    [InlineData(0, AdViewPosition.BottomRight)]
    [InlineData(5, AdViewPosition.BottomRight)]
    [InlineData(-1, AdViewPosition.BottomRight)]
    public void A_position_code_moves_the_banner_and_any_other_code_leaves_it_where_it_is(int code, AdViewPosition expected)
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        var banner = game.Ads.Banner!;
        // No code from 1 to 4 leads to BottomRight, so starting there tells an ignored code from
        // an obeyed one.
        banner.SetPosition(AdViewPosition.BottomRight);
        game.Ads.ChangebannerPosition(code);
        Assert.Equal(expected, banner.Position);
        // The canvas object is checked too, so a position that is stored but not applied to the
        // layout fails.
        var rect = game.Host.Get(BannerAdvert.BannerCanvasName + "/Advert").GetComponent<Marrowfield.Engine.UI.UiRect>()!;
        Assert.Equal(BannerAdvert.Anchor(expected), rect.AnchorMin);
    }
}
