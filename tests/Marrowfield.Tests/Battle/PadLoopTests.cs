/*
 * Plays from the main menu through a won battle and a weapon upgrade into the second level, with
 * gamepad input alone. PadPlayer presses buttons and moves the focus in the menus, while PadGunner
 * aims, fires and reloads in the fight. The steps form one chain: each leaves the screen, the
 * money or the selected level that the next one needs, so their order matters.
 */
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
using Marrowfield.Kit.Player;
using Marrowfield.Tests.Menu;

namespace Marrowfield.Tests.Battle;

public class PadLoopTests
{
    private const string Start = "CampaignCanvas/LevelPanel/StartButton";
    private const string Power = "CampaignCanvas/LevelPanel/Power/CurrentPower";

    [Fact]
    public void The_pad_alone_plays_menu_map_battle_victory_upgrade_and_the_next_level()
    {
        // The stored money has to cover the weapon upgrade bought after the battle.
        using var battle = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetFloat("Money", 5000) });
        var host = battle.Host;
        var pad = new PadPlayer(host);

        // The first press shows the focus on Play; the second plays.
        pad.Press(GamepadButton.DpadDown);
        Assert.Equal("MainMenuCanvas/Play", pad.Focused);
        pad.Press(GamepadButton.South);
        Assert.True(host.Get("CampaignCanvas").ActiveInHierarchy);

        pad.Choose(Start);
        // The game manager can exist while the loading screen is still up, so both are awaited.
        battle.Until("the first level loads", () => GameManager.Instance is not null && LoadingScreenGone(), TestGame.LoadSeconds);
        host.Step();

        // In the fight the pad's trigger fires and the menus' focus rests.
        host.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        host.RunFrames(5);
        Assert.True(battle.Game.SpawnedPlayer!.GetComponent<PlayerController>()!.Fire);
        Assert.False(pad.Navigator.RingShown);
        // Let go of the trigger, or it would stay held through the pause checks.
        host.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);

        // Start pauses, east goes back to the fight.
        pad.Press(GamepadButton.Start);
        // The focus is read after this many frames, which gives the navigator time to find the new
        // panel's buttons.
        host.RunFrames(FocusNavigator.EmptyRetryFrames);
        Assert.True(battle.Shown("PausePanel"));
        Assert.Equal("PausePanel/Window/Resume", pad.Focused);
        pad.Press(GamepadButton.East);
        host.Step();
        Assert.False(battle.Shown("PausePanel"));

        // The stick aims, the trigger fires, the west button reloads: the level is won with the pad.
        var gunner = new PadGunner(host);
        var player = battle.Game.SpawnedPlayer!.GetComponent<BattleInput>()!;
        battle.Until("the pad wins the level", () =>
        {
            // The wait's own condition plays the game: each time it is asked, the gunner sets the
            // pad for the next frame.
            gunner.Aim(player);
            // A defeat ends the wait too, so the assertion below reports the lost wave instead of
            // the wait running out.
            return battle.Game.isGameComplete || battle.Game.isGameFailed;
        }, 240f, () => $"still fighting wave {battle.Game.CurrentWave + 1}");
        // A stick or trigger still held would carry over into the victory panel.
        gunner.Rest();
        Assert.True(battle.Game.isGameComplete, $"lost on wave {battle.Game.CurrentWave + 1}");
        battle.Until("the victory panel shows", () => battle.Shown("GameCompletePanel"));
        host.RunFrames(2);

        pad.Choose("GameCompletePanel/Window/Campaign");
        battle.WaitForMenu();
        host.Step();
        Assert.True(host.Get("CampaignCanvas").ActiveInHierarchy);
        Assert.True(battle.Levels[1].isSelected);

        // Read before the upgrade, to be compared with the label once the campaign is back on
        // screen.
        string before = host.Get(Power).GetComponent<Label>()!.Text;
        pad.Choose("CampaignCanvas/LevelPanel/WeaponButton");
        Assert.True(host.Get("WeaponCanvas").ActiveInHierarchy);
        pad.Choose("WeaponCanvas/WeaponPanel/UpgradeButton");
        pad.Press(GamepadButton.East);
        host.Step();
        Assert.True(host.Get("CampaignCanvas").ActiveInHierarchy);
        Assert.NotEqual(before, host.Get(Power).GetComponent<Label>()!.Text);

        pad.Choose(Start);
        // The pattern fails on a missing manager as well as on a manager for another level.
        battle.Until("the second level loads", () => GameManager.Instance is { SelectedLevel: 1 } && LoadingScreenGone(), TestGame.LoadSeconds);
        Assert.Equal(battle.Levels[1].scene.ToString(), Scenes.Active.Name);
    }

    private static bool LoadingScreenGone() => Marrowfield.Game.Campaign.LoadingScreen.Instance is null;
}
