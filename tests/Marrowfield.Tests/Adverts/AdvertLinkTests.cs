/*
 * Checks that the call to action on an interstitial's poster leads to the main menu screen for the
 * thing its headline names: the campaign map with that level selected, or the showroom with that
 * weapon. One test raises the advert from the main menu, the other from a battle's pause. Both
 * then hand over to FollowAndCheck, which clicks the button and compares the save data and the
 * menu's canvases with the headline.
 */
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Menu.WeaponShowroom;
using Marrowfield.Game.Saves;
using Marrowfield.Tests.Battle;

namespace Marrowfield.Tests.Adverts;

public class AdvertLinkTests
{
    private const string Poster = InterstitialAdvert.CanvasName + "/Card/Poster";

    // Clicks the shown interstitial's call to action and checks that the main menu opened what its headline names.
    private static void FollowAndCheck(TestGame game)
    {
        game.Until("the advert shows its call to action", () => game.ShownIfBuilt(Poster + "/Action"), 1f);
        // Read before the click, because following the link takes the advert's canvas down and the
        // headline with it.
        string headline = game.Host.Get(Poster + "/Headline").GetComponent<Label>()!.Text;
        game.Host.Click(Poster + "/Action");
        game.WaitForMenu();
        game.Host.RunFrames(2);
        Assert.Null(game.Host.Find(InterstitialAdvert.CanvasName));
        Assert.False(game.Menu.MainMenuCanvas.ActiveSelf);

        var save = SaveSystem.Instance!;
        var levels = save._LevelData.Regions[0].Levels;
        // FindIndex gives -1 when no level bears the headline. The check then goes on to the
        // weapons, where Single fails unless exactly one matches.
        int level = Array.FindIndex(levels, l => string.Equals(l.LevelName, headline, StringComparison.OrdinalIgnoreCase));
        if (level >= 0)
        {
            Assert.True(game.Menu.CampaignCanvas.ActiveSelf, $"{headline}: the campaign map is not shown");
            Assert.Equal(level, Array.FindIndex(levels, l => l.isSelected));
            return;
        }
        var weapon = save._WeaponData.weapons.Single(w => string.Equals(w.Name, headline, StringComparison.OrdinalIgnoreCase));
        Assert.True(game.Menu.WeaponCanvas.ActiveSelf, $"{headline}: the showroom is not shown");
        Assert.Equal(weapon.Name, WeaponInit.Instance!.WeaponName.Text);
    }

    [Fact]
    public void In_the_main_menu_an_adverts_button_opens_the_level_or_the_weapon_it_shows()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        // Posters take turns between levels and weapons: two in a row show one of each kind.
        for (int shown = 0; shown < 2; shown++)
        {
            game.WaitForInterstitial(2f);
            game.Menu.ShowInterAds();
            FollowAndCheck(game);
            // Following the link left this canvas inactive, so it is shown again before the second
            // advert is asked for.
            game.Host.Get("MainMenuCanvas").SetActive(true);
        }
    }

    [Fact]
    public void From_a_battles_pause_advert_the_button_leaves_for_the_main_menu_and_opens_what_it_shows()
    {
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        game.Play(0);
        game.CloseInterstitial();
        game.WaitForInterstitial(2f);
        GameManager.Instance!.OnGamePause();
        FollowAndCheck(game);
        // Pausing had slowed the clock, so leaving by the advert must bring the scale back to 1.
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(game.ShownIfBuilt(BannerAdvert.RectangleCanvasName));
    }
}
