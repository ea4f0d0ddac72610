/*
 * Drives the main menu's hub buttons in a headless game and checks what each one leads to. A test
 * boots its own TestGame, clicks controls by scene path or calls the menu directly, then reads
 * back visibility, label texts and flags. Effects that would leave the game are read from
 * recorders instead: the advert calls, the clipboard, the opened addresses and the quit request.
 * Adverts, menu and shop are reached through static instances, so a recorder has to be in place
 * before the action it should catch.
 */
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Menu;
using Marrowfield.Game.Menu.Hub;

namespace Marrowfield.Tests.Menu;

public class HubActionTests
{
    [Fact]
    public void The_not_enough_coins_panel_keeps_one_listener_however_often_it_is_set_up()
    {
        using var game = TestGame.Boot();
        var adverts = new RecordingAdverts();
        // Installed after boot and before the click below, so the list holds what the panel's
        // button asks for and nothing from the game's start.
        IAdverts.Current = adverts;
        game.Menu.LessCoinCanvas.SetActive(true);
        // Repeating the setup exposes a listener that is added without removing the earlier one:
        // it would raise the count checked next and request the advert several times on a single
        // click.
        for (int i = 0; i < 3; i++) NoMoreShop.Instance!.SetupPanel();

        var shop = NoMoreShop.Instance!;
        Assert.Equal(1, shop.Button!.OnClick.ListenerCount);
        Assert.Equal("Watch Ad and Get 100 Coins", shop.TextDescription!.Text);
        Assert.Equal("Watch Ads", game.Get("LessCoinCanvas/Window/Button/Text").GetComponent<Label>()!.Text);

        game.Click("LessCoinCanvas/Window/Button");
        // The comparison is exact in content and order. Here the coin reward is set after the
        // advert calls, while the free coins button of the next test sets it before them.
        Assert.Equal(new[] { "RequestRewardedAds", "ShowRewardedAds", "coins100=True" }, adverts.Calls);
        // Watching the advert leaves the panel open; it takes the Close button to hide it.
        Assert.True(game.Shown("LessCoinCanvas"));
        game.Click("LessCoinCanvas/Window/Close");
        Assert.False(game.Shown("LessCoinCanvas"));
    }

    [Fact]
    public void Advert_points_call_the_ad_manager_in_order()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        var adverts = game.Adverts!;
        Assert.Equal(new[] { "ChangebannerPosition(3)", "showBanner" }, adverts.Calls);

        // Starting the menu has already recorded the two banner calls checked above, so they are
        // dropped to leave just those of the click.
        adverts.Calls.Clear();
        game.Click("MainMenuCanvas/FreeCoins");
        Assert.Equal(new[] { "coins100=True", "RequestRewardedAds", "ShowRewardedAds" }, adverts.Calls);
    }

    [Fact]
    public void A_reward_reaches_every_coin_label()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        // A new game starts with 0 coins, so 0 + 100 - 30 must read 70 on the labels, which shows
        // that both adding and spending refresh them.
        game.Menu.AddCurrency(100);
        game.Menu.ReductionCurrency(30);
        Assert.All(game.Menu.Texts, label => Assert.Equal("70", label.Text));
    }

    [Fact]
    public void Share_copies_the_store_page_and_says_so_briefly()
    {
        using var game = TestGame.Boot();
        game.Click("MainMenuCanvas/Share");
        string id = game.Host.Services.App.Identifier;
        // The clipboard gets two lines, the game's name and the page address, split by the
        // platform's own line break. The address is the prefix with the app identifier appended,
        // which works as a query value because the prefix ends in "?id=".
        Assert.Equal("Marrowfield" + Environment.NewLine + StoreLinks.PagePrefix + id, game.Host.Recording.Clipboard);
        Assert.EndsWith("?id=", StoreLinks.PagePrefix);
        Assert.True(game.Shown("NoticeCanvas/Toast"));
        Assert.Equal("Link copied", game.Get("NoticeCanvas/Toast/Text").GetComponent<Label>()!.Text);
        // 2.5 seconds of game time must outlast the toast, which was still showing directly after
        // the click.
        game.Host.RunSeconds(2.5f);
        Assert.False(game.Shown("NoticeCanvas/Toast"));
    }

    [Fact]
    public void Rate_shows_the_placeholder_rating_page()
    {
        using var game = TestGame.Boot();
        game.Click("MainMenuCanvas/Rate");
        // This build's store addresses are placeholders: shown and copied, never handed to a browser.
        string rating = StoreLinks.RatingPrefix + game.Host.Services.App.Identifier;
        // A placeholder address takes the other route: nothing is handed to the system, and the
        // panel and the clipboard both carry the full address.
        Assert.Empty(game.Host.Recording.OpenedAddresses);
        Assert.True(StoreLinks.IsPlaceholder(rating));
        Assert.Equal(rating, game.Get("AddressCanvas/Panel/Window/Well/Address").GetComponent<Label>()!.Text);
        Assert.Equal(rating, game.Host.Recording.Clipboard);
        Assert.EndsWith("?id=", StoreLinks.RatingPrefix);
        Assert.StartsWith("https://", rating);
        game.Click("AddressCanvas/Panel/Window/OK");
        Assert.False(game.Shown("AddressCanvas/Panel"));
    }

    [Fact]
    public void Exit_quits_only_after_yes()
    {
        using var game = TestGame.Boot();
        game.OpenExit();
        game.Click("ExitCanvas/Window/No");
        Assert.False(game.Shown("ExitCanvas"));
        Assert.False(game.Host.QuitRequested);
        // "No" has closed the dialog without a quit request, so it must be opened again before
        // "Yes" can be tried.
        game.OpenExit();
        game.Click("ExitCanvas/Window/Yes");
        Assert.True(game.Host.QuitRequested);
    }

    [Theory]
    [InlineData("https://marrowfield.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Addresses_open_only_over_http_or_https(string address, bool opened)
    {
        using var game = TestGame.Boot();
        game.Menu.OnpenURL(address);
        // The recorder counts addresses passed on to the system: 1 for the https row, 0 for the
        // file and javascript rows.
        Assert.Equal(opened ? 1 : 0, game.Host.Recording.OpenedAddresses.Count);
        // Holds for refused schemes as well: they are dropped without the address panel, which is
        // kept for addresses that could not be opened and for placeholders.
        Assert.False(game.Shown("AddressCanvas/Panel"));
    }

    /// <summary>
    /// The two rows are two moments of failure: false refuses the address during the call itself,
    /// true accepts it first and reports the failure afterwards.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_address_the_system_cannot_open_is_shown_and_copied(bool failsLater)
    {
        const string address = "https://marrowfield.org/privacy";
        using var game = TestGame.Boot();
        game.Host.Recording.CanOpen = failsLater;
        game.Menu.OnpenURL(address);
        if (failsLater)
        {
            // While the system seems to have taken the address there must be no panel yet; it may
            // appear only once the failure is reported on the next line.
            Assert.False(game.Shown("AddressCanvas/Panel"));
            game.Host.Recording.FailToOpen(new Uri(address));
        }
        Assert.True(game.Shown("AddressCanvas/Panel"));
        Assert.Equal(AddressNotice.NoBrowserText, game.Get("AddressCanvas/Panel/Window/Message").GetComponent<Label>()!.Text);
        Assert.Equal(address, game.Get("AddressCanvas/Panel/Window/Well/Address").GetComponent<Label>()!.Text);
        Assert.Equal(address, game.Host.Recording.Clipboard);
    }

    [Fact]
    public void The_privacy_notice_of_this_build_is_shown_as_a_placeholder()
    {
        using var game = TestGame.Boot();
        game.OpenSettings();
        game.Click("SettingCanvas/Panel/Window/Privacy");
        Assert.Empty(game.Host.Recording.OpenedAddresses);
        Assert.True(game.Shown("AddressCanvas/Panel"));
        Assert.Equal(AddressNotice.PlaceholderText, game.Get("AddressCanvas/Panel/Window/Message").GetComponent<Label>()!.Text);
        Assert.Equal(StoreLinks.PrivacyAddress, game.Host.Recording.Clipboard);
    }

    [Fact]
    public void The_store_leads_where_its_tabs_say_and_back_to_the_menu()
    {
        using var game = TestGame.Boot();
        game.OpenStore();
        Assert.True(game.Shown("StoreCanvas"));
        Assert.False(game.Shown("MainMenuCanvas"));
        // The tab's name doubles as the expected title of the weapon screen. Each pass has to end
        // back in the store, because the next one clicks a tab there.
        foreach (var tab in new[] { "Assault", "Sniper", "Shot Gun", "Machine Gun" })
        {
            game.Click($"StoreCanvas/Tabs/{tab}");
            Assert.True(game.Shown("WeaponCanvas"));
            Assert.Equal(tab, game.Get("WeaponCanvas/Title").GetComponent<Label>()!.Text);
            game.Click("WeaponCanvas/Back");
            Assert.True(game.Shown("StoreCanvas"));
        }
        game.Click("StoreCanvas/Tabs/Heroes");
        Assert.True(game.Shown("CharacterCanvas"));
        game.Click("CharacterCanvas/Back");
        Assert.True(game.Shown("StoreCanvas"));
        game.Click("StoreCanvas/Back");
        Assert.True(game.Shown("MainMenuCanvas"));
    }

    [Fact]
    public void The_profile_opens_the_roster_and_its_back_goes_home()
    {
        using var game = TestGame.Boot();
        game.Click("MainMenuCanvas/Profile");
        // The flag remembers that the roster was entered from the home screen. Back then skips the
        // store and clears the flag; entered through the store's hero tab, the same Back button
        // returns to the store, as the test above shows.
        Assert.True(game.Menu.isProfile);
        Assert.True(game.Shown("CharacterCanvas"));
        game.Click("CharacterCanvas/Back");
        Assert.False(game.Menu.isProfile);
        Assert.True(game.Shown("MainMenuCanvas"));
        Assert.False(game.Shown("StoreCanvas"));
    }
}
