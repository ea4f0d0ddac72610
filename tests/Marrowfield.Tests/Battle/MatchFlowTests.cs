/*
 * Follows a match from its waves to its end: kill counting, the change of wave, victory, defeat,
 * pause, and the ways on from the closing panels. Kills raise a count that goes back to zero when
 * it meets the wave's target; the last target wins the level, which pays, saves and moves the
 * selection at once, while the panel comes four seconds later. Money, points and the selection
 * live outside the battle scene, so the tests note the amounts beforehand and compare differences.
 * Delays are checked from both sides, just before and just after they run out.
 */
using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Battle;

public class MatchFlowTests
{
    [Fact]
    public void The_wave_target_moves_the_match_on_and_a_new_wave_clears_the_old_one_without_counting()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(1);
        var first = game.Spawner._Levels[1]._Waves[0];
        Assert.Equal(3, first.MaxKillEnemy);
        game.WaitForWave();
        Assert.Equal(3, game.Standing().Count);
        Assert.Equal("Wave 1 of 2", game.Text("BattleHud/WaveBanner"));

        game.Kill(2);
        Assert.Equal((2, 0), (game.Game.CurrentKilledZombie, game.Game.CurrentWave));
        game.Host.Step();
        Assert.Equal("Kills: 2 / 3", game.Text("BattleHud/KillCounter"));
        var leftOver = game.Standing()[0].GameObject;
        // With the target lowered to two, the finished wave leaves its third zombie standing.
        game.Spawner._Levels[1]._Waves[0].MaxKillEnemy = 2;
        // Lowering the target counts nothing by itself, so the check is called by hand. The two
        // kills already made now meet the target of two, and the match moves to wave index 1 with
        // its count at zero.
        game.Game.CheckKill();
        Assert.Equal((0, 1), (game.Game.CurrentKilledZombie, game.Game.CurrentWave));

        // A zombie of the finished wave killed during the break counts for the next wave.
        leftOver.GetComponent<Health>()!.TakeDamage(1000f);
        Assert.Equal(1, game.Game.CurrentKilledZombie);
        // Takes the stray kill back, so that the pause panel can be checked for a count of zero
        // during the break.
        game.Game.CurrentKilledZombie = 0;
        game.Host.Step();
        game.Game.OnGamePause();
        Assert.Equal("0", game.Text("PausePanel/Window/Kills/Value"));
        // A paused game runs at a hundredth of its speed, so it is resumed before the wait for the
        // next wave.
        game.Game.OnGameResume();

        var corpse = game.Spawner.ZombieInit[0];
        game.WaitForWave();
        // The corpse is gone from the field: hidden for later, or back on its feet in the new wave.
        Assert.True(!corpse.ActiveInHierarchy || game.Standing().Contains(corpse.GetComponent<Health>()!));
        Assert.DoesNotContain(game.Spawner.ZombieInit, z => z.GetComponent<Health>()!.IsDead);
        Assert.Equal(0, game.Game.CurrentKilledZombie);
        Assert.Equal(game.Spawner._Levels[1]._Waves[1].EnemySpawnPoint.Length, game.Standing().Count);
        Assert.Equal("Wave 2 of 2", game.Text("BattleHud/WaveBanner"));
    }

    [Fact]
    public void The_third_kill_of_a_target_three_wave_starts_the_next_wave_and_the_second_does_nothing()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.WaitForWave();
        Assert.Equal(3, game.Spawner._Levels[0]._Waves[0].MaxKillEnemy);
        game.Kill(2);
        Assert.Equal(0, game.Game.CurrentWave);
        int created = game.Spawner.WavesCreated;
        game.Kill(1);
        Assert.Equal((0, 1), (game.Game.CurrentKilledZombie, game.Game.CurrentWave));
        // The next wave appears only after its own start delay, counted from the kill that ended
        // the last one; the extra tenth carries the clock past it.
        game.Host.RunSeconds(game.Spawner._Levels[0]._Waves[1].WaveInitTime + 0.1f);
        Assert.Equal(created + 1, game.Spawner.WavesCreated);
    }

    [Fact]
    public void The_victory_panel_shows_four_seconds_after_the_last_kill_in_place_of_the_hero()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        var player = game.Game.SpawnedPlayer!;
        game.WinLevel();
        Assert.False(game.Shown("Controls/LeftPanel/SubLeftPanel"));
        Assert.False(game.Shown("GameCompletePanel"));
        // 3.9 and then 0.2 seconds place the panel between 3.9 and 4.1 seconds after the win.
        game.Host.RunSeconds(3.9f);
        Assert.False(game.Shown("GameCompletePanel"));
        game.Host.RunSeconds(0.2f);
        Assert.True(game.Shown("GameCompletePanel"));
        // The variable still holds a reference after the hero is removed, so the test asks whether
        // the object exists rather than comparing with null.
        Assert.False(player.Exists());
    }

    [Fact]
    public void Winning_pays_the_successors_reward_and_selects_and_unlocks_it()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        float money = GlobalValue.Money;
        int xp = GlobalValue.XP;
        game.Play(0);
        game.WinToThePanel();

        // Winning level index 0 pays what level index 1 lists, and the panel's three figures below
        // are taken from index 1 as well.
        var next = game.Levels[1];
        Assert.Equal(money + next.Money, GlobalValue.Money);
        Assert.Equal(xp + next.XP, GlobalValue.XP);
        Assert.Equal(next.Money.ToString(CultureInfo.CurrentCulture), game.Text("GameCompletePanel/Window/Golds/Value"));
        Assert.Equal(next.XP.ToString(CultureInfo.CurrentCulture), game.Text("GameCompletePanel/Window/XP/Value"));
        // The figure is the sum of the wave targets of level index 1, not a tally of the zombies
        // killed in this match.
        int kills = game.Spawner._Levels[1]._Waves.Sum(w => w.MaxKillEnemy);
        Assert.Equal(kills.ToString(CultureInfo.CurrentCulture), game.Text("GameCompletePanel/Window/Kills/Value"));
        // Read back from disk, which shows that the victory was written and not just held in
        // memory.
        var saved = File.ReadAllText(Path.Combine(game.Dir, "SaveSystemData", "LevelData", "LevelData.data"));
        // Two neighbouring entries: the won level is unlocked and no longer selected, and its
        // successor is unlocked and selected.
        Assert.Contains("{\"isLock\":\"false\", \"isSelected\":\"false\"}, {\"isLock\":\"false\", \"isSelected\":\"true\"}", saved);
    }

    [Fact]
    public void Restart_after_a_victory_replays_the_won_level_and_keeps_the_reward()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        float money = GlobalValue.Money;
        game.Play(0);
        game.WinToThePanel();
        var next = game.Levels[1];

        // The manager of the won match has isGameComplete set, so the condition can only be met by
        // a fresh match whose hero has spawned.
        game.Step("restart the won level", () => game.Host.Click("GameCompletePanel/Window/Restart"),
            () => GameManager.Instance is { } gm && gm != null && gm.SpawnedPlayer is not null && !gm.isGameComplete);
        Assert.Equal(0, game.Game.SelectedLevel);
        Assert.True(game.Levels[0].isSelected);
        // The win had moved the selection to index 1. Restart moves it back, but the unlocking and
        // the money stay.
        Assert.False(game.Levels[1].isSelected);
        Assert.False(game.Levels[1].isLock);
        Assert.Equal(money + next.Money, GlobalValue.Money);
    }

    [Fact]
    public void The_victory_coin_figure_is_written_with_seven_significant_digits()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        // The nearest float to 230.00002 is a little above 230. Seven digits round it to 230,
        // while the plain conversion writes the digits needed to read the same float back,
        // 230.00002. The second assertion makes sure that the two texts really differ.
        game.Play(0, save => save._LevelData.Regions[0].Levels[1].Money = 230.00002f);
        game.WinToThePanel();
        Assert.Equal(230.00002f.ToString("G7", CultureInfo.CurrentCulture), game.Text("GameCompletePanel/Window/Golds/Value"));
        Assert.NotEqual(230.00002f.ToString(CultureInfo.CurrentCulture), game.Text("GameCompletePanel/Window/Golds/Value"));
    }

    [Fact]
    public void Late_kills_and_a_death_after_the_victory_neither_count_nor_pay_nor_win_again()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        float money = GlobalValue.Money;
        // One zombie of the last wave is left standing over the target.
        while (game.Game.CurrentWave < game.Spawner._Levels[0]._Waves.Length - 1) game.FinishWave();
        // The loop above stops as soon as the last wave is current, which is before its zombies
        // stand, so they are waited for here.
        game.WaitForWave();
        // Lowered before any kill of this wave, so FinishWave reaches the target with one zombie
        // still on its feet.
        game.Spawner._Levels[0]._Waves[^1].MaxKillEnemy -= 1;
        game.FinishWave();
        Assert.True(game.Game.isGameComplete);
        var last = game.Standing();
        Assert.Single(last);
        int waves = game.Spawner.WavesCreated;

        last[0].TakeDamage(1000f);
        game.Game.SpawnedPlayer!.GetComponent<Health>()!.Kill();
        // Six seconds outlast both the one-second delay of the defeat panel and the four-second
        // delay of the victory panel, so either would have shown by now.
        game.Host.RunSeconds(6f);
        Assert.Equal(waves, game.Spawner.WavesCreated);
        Assert.Equal(0, game.Game.CurrentKilledZombie);
        Assert.False(game.Shown("GameFailPanel"));
        Assert.True(game.Shown("GameCompletePanel"));
        // The reward of index 1 appears once in the difference; a second win would have paid
        // again.
        Assert.Equal(money + game.Levels[1].Money, GlobalValue.Money);
        Assert.Equal(1, game.Game.SelectedLevel);
    }

    [Fact]
    public void A_victory_on_the_last_level_keeps_it_selected_and_pays_its_own_reward()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        int last = game.Levels.Length - 1;
        float money = GlobalValue.Money;
        game.Play(last);
        game.WinToThePanel();
        Assert.Equal(last, game.Game.SelectedLevel);
        Assert.True(game.Levels[last].isSelected);
        // There is no successor to pay for, so the last level's own reward is used and the
        // selection stays put.
        Assert.Equal(money + game.Levels[last].Money, GlobalValue.Money);
        Assert.Equal(game.Levels[last].XP.ToString(CultureInfo.CurrentCulture), game.Text("GameCompletePanel/Window/XP/Value"));
    }

    [Fact]
    public void A_defeat_pays_ten_coins_and_one_point_and_leaves_the_selection()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(2);
        // Noted once the match has started, so the difference holds only what the defeat pays.
        float money = GlobalValue.Money;
        int xp = GlobalValue.XP;
        int before = game.Game.MatchKills;
        game.Game.SpawnedPlayer!.GetComponent<Health>()!.TakeDamage(10000f);
        // The hero's own death goes through the same Health component as a zombie's, but must not
        // be counted as a kill.
        Assert.Equal(before, game.Game.MatchKills);
        // 0.9 and then 0.2 seconds place the defeat panel about one second after the death.
        game.Host.RunSeconds(0.9f);
        Assert.False(game.Shown("GameFailPanel"));
        game.Host.RunSeconds(0.2f);
        Assert.True(game.Shown("GameFailPanel"));
        Assert.Equal((money + 10f, xp + 1), (GlobalValue.Money, GlobalValue.XP));
        Assert.Equal(("10", "1"), (game.Text("GameFailPanel/Window/Golds/Value"), game.Text("GameFailPanel/Window/XP/Value")));
        Assert.True(game.Levels[2].isSelected);
        // Unlike after a victory, the hero is still in the scene when the panel shows.
        Assert.True(game.Game.SpawnedPlayer.Exists());
    }

    [Fact]
    public void The_pointer_is_captured_while_fighting_and_freed_by_every_panel_and_by_leaving()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(1);
        game.Host.Step();
        Assert.True(Input.CursorLocked);

        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        game.Host.Step();
        Assert.True(game.Shown("PausePanel"));
        Assert.False(Input.CursorLocked);
        // A free pointer on its way to a button leaves the view where it was.
        float yaw = FollowCamera.Instance!.Yaw;
        game.Host.MoveMouse(new Vector2(900, 500));
        game.Host.Step();
        Assert.Equal(yaw, FollowCamera.Instance.Yaw);
        game.Host.Click("PausePanel/Window/Resume");
        game.Host.Step();
        Assert.True(Input.CursorLocked);
        game.Host.MoveMouse(new Vector2(700, 500));
        game.Host.Step();
        // The yaw noted during the pause serves again: the same kind of mouse movement that left
        // the view alone there must turn it now.
        Assert.NotEqual(yaw, FollowCamera.Instance.Yaw);

        // An advert over the game holds its clock; the player needs the pointer to close it.
        Runtime.Current.Clock.Hold();
        game.Host.Step();
        Assert.False(Input.CursorLocked);
        Runtime.Current.Clock.Release();
        game.Host.Step();
        Assert.True(Input.CursorLocked);

        game.Game.SpawnedPlayer!.GetComponent<Health>()!.TakeDamage(10000f);
        // Both conditions have to hold in the same frame, and the limit leaves a little over the
        // one second that the defeat panel takes.
        game.Until("the defeat panel shows and frees the pointer", () => game.Shown("GameFailPanel") && !Input.CursorLocked, 1.2f);
        game.Step("go home from the defeat panel", () => game.Host.Click("GameFailPanel/Window/Home"), () => Scenes.Active.Name == "MainMenu");
        Assert.False(Input.CursorLocked);
    }

    [Fact]
    public void Campaign_from_the_victory_panel_opens_the_main_menu_with_the_campaign_flag()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.WinToThePanel();
        game.Host.Click("GameCompletePanel/Window/Campaign");
        // Checked straight after the click, because the menu uses the flag up as it opens: further
        // down it is false again.
        Assert.True(game.Save.isCompaign);
        game.WaitForMenu();
        Assert.True(game.Levels[1].isSelected);
        Assert.Equal(1f, GameTime.Scale);
        // The menu opens straight on the map, with the next level shown and ready to start.
        Assert.True(game.Shown("CampaignCanvas"));
        Assert.False(game.Shown("MainMenuCanvas"));
        Assert.False(game.Save.isCompaign);
        var map = Marrowfield.Game.Campaign.CampaignManager.Instance!;
        Assert.Equal(game.Levels[1].LevelName, map.TextLevelName.Text);
        Assert.True(map.GameStartButton.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Next_level_on_the_victory_panel_starts_the_next_level_as_the_maps_Start_would()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.WinToThePanel();
        // The focus may settle some frames after the panel shows, so it is given the navigator's
        // own retry span before it is read.
        game.Host.RunFrames(FocusNavigator.EmptyRetryFrames);
        const string next = "GameCompletePanel/Window/NextLevel";
        Assert.True(game.Shown(next));
        Assert.Equal(next, game.Host.Runtime.Navigator.Focused is { } f ? Marrowfield.Engine.Hosting.HeadlessHost.PathOf(f.GameObject) : null);

        // Emptied so that the list holds just the calls made by this click.
        game.Adverts!.Calls.Clear();
        game.Click(next);
        // The same advert point as the map's Start.
        Assert.Equal(new[] { "hideBanner", "ShowInterstitial" }, game.Adverts.Calls);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(game.Levels[1].LevelName, game.Text("LoadingCanvas/Title"));
        string scene = game.Levels[1].scene.ToString();
        // Kept to tell the two matches apart: the scene's name alone would not show that a new
        // manager has taken over.
        var won = game.Game;
        game.Until("the next level's battle stands", () => Scenes.Active.Name == scene && GameManager.Instance is { SpawnedPlayer: not null } gm && gm != won,
            TestGame.LoadSeconds);
        Assert.Equal(1, game.Game.SelectedLevel);
        Assert.Equal(1, game.Game.tempSelectedLevel);
    }

    [Theory]
    [InlineData("short of power")]
    [InlineData("not saved")]
    [InlineData("last level")]
    public void Next_level_is_offered_only_when_the_next_level_can_be_started(string why)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        int level = why == "last level" ? game.Levels.Length - 1 : 0;
        // A million is meant to lie far above the power of the stored weapons, so the next level
        // stays out of reach although the win unlocks it.
        if (why == "short of power") game.Levels[1].WeaponPower = 1e6f;
        game.Play(level);
        if (why == "not saved")
        {
            // A folder where the level file belongs: the victory cannot be saved.
            string file = Path.Combine(game.Dir, "SaveSystemData", "LevelData", "LevelData.data");
            // The file has to go first, because a directory cannot be created under the name of an
            // existing file. The match is already running, so only the save at the victory meets
            // the folder.
            File.Delete(file);
            Directory.CreateDirectory(file);
        }
        game.WinToThePanel();
        game.Host.RunFrames(FocusNavigator.EmptyRetryFrames);
        // A victory that cannot be saved shows no coins, so the panel never promises a reward that
        // would be lost.
        if (why == "not saved") Assert.Equal("0", game.Text("GameCompletePanel/Window/Golds/Value"));
        Assert.False(game.Shown("GameCompletePanel/Window/NextLevel"));
        // Without the next level button the focus must land on Campaign, so keyboard and gamepad
        // players still have a way on.
        Assert.Equal("GameCompletePanel/Window/Campaign", game.Host.Runtime.Navigator.Focused is { } f ? Marrowfield.Engine.Hosting.HeadlessHost.PathOf(f.GameObject) : null);
    }

    [Fact]
    public void Pause_slows_time_to_a_hundredth_by_key_or_button_and_resume_restores_it()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        var adverts = game.Adverts!;
        game.Play(0);
        // The start of the match makes advert calls of its own, so the list is emptied to hold
        // only those of pausing and resuming.
        adverts.Calls.Clear();
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.True(game.Shown("PausePanel"));
        Assert.Equal(0.01f, GameTime.Scale);
        game.Host.Click("PausePanel/Window/Resume");
        Assert.False(game.Shown("PausePanel"));
        Assert.Equal(1f, GameTime.Scale);
        game.Host.Click("BattleHud/PauseButton");
        Assert.True(game.Shown("PausePanel"));
        // Each pause makes three calls and the resume between them one, 3 + 1 + 3 = 7 in this
        // order, so the key and the button must lead to the same steps.
        Assert.Equal(new[] { "showBanner", "ChangebannerPosition(1)", "ShowInterstitial", "hideBanner", "showBanner", "ChangebannerPosition(1)", "ShowInterstitial" }, adverts.Calls);
    }
}
