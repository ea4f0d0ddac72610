/*
 * Lets pilots play the game through its input and checks that they win, follow the player's
 * bindings and look settings, and deal with adverts. In the fighting tests the level is started
 * first, then Fly hands the controls to a pilot and FightToTheEnd runs the fight out. The session
 * tests start from autoplay options instead and wait on the game's state. Seeds are fixed in both,
 * so the pilots face the same chances on each run.
 */
using Marrowfield.Engine.InputSystem;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Characters;
using Marrowfield.Tests.Adverts;

namespace Marrowfield.Tests.Battle;

public class AutopilotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_perfect_pilot_wins_the_first_levels_with_the_starting_weapon(int level)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Seed = 5 });
        game.Play(level);
        game.Fly(new PerfectPilot());
        game.FightToTheEnd(240f);
        // The fight can also end in defeat, so the win is checked separately; waves count from
        // zero, hence the + 1.
        Assert.True(game.Game.isGameComplete, $"lost on wave {game.Game.CurrentWave + 1}");
    }

    [Fact]
    public void The_pilot_presses_the_controls_the_player_rebound()
    {
        using var game = TestGame.Boot(new()
        {
            RecordAdverts = true, Seed = 5, Stored = p =>
            {
                // Written to the stored settings before the level starts. The alternate for moving
                // back is set to None, so the pilot cannot get by on that second key.
                p.SetString("Binding.Fire.Key", "Key:F");
                p.SetString("Binding.Reload.Key", "Key:G");
                p.SetString("Binding.MoveBack.Key", "Key:K");
                p.SetString("Binding.MoveBack.Alternate", "None");
            },
        });
        game.Play(0);
        game.Fly(new PerfectPilot());
        game.FightToTheEnd(240f);
        Assert.True(game.Game.isGameComplete, $"lost on wave {game.Game.CurrentWave + 1}");
    }

    [Theory]
    [InlineData(PilotKind.Human, 0, 0.3f, 60f)]
    [InlineData(PilotKind.Human, 1, 0.3f, 60f)]
    [InlineData(PilotKind.Human, 1, 0.05f, 50f)]
    [InlineData(PilotKind.Human, 0, 1f, 90f)]
    [InlineData(PilotKind.Perfect, 1, 0.3f, 60f)]
    [InlineData(PilotKind.Perfect, 1, 1f, 90f)]
    public void The_pilots_move_the_mouse_as_the_look_settings_ask_and_win_the_first_level(PilotKind kind, int invert, float sensitivity, float fieldOfView)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Seed = 7 });
        // Set before Play, so the level starts with the look the pilot has to cope with.
        game.Settings.onInvertLookChange(invert);
        game.Settings.onChangeSensitivity(sensitivity);
        game.Settings.onFieldOfViewChange(fieldOfView);
        game.Play(0);
        game.Fly(kind == PilotKind.Perfect ? new PerfectPilot() : new HumanPilot(7));
        game.FightToTheEnd(240f);
        Assert.True(game.Game.isGameComplete, $"lost on wave {game.Game.CurrentWave + 1} with {game.Game.MatchKills} kills");
    }

    [Theory]
    [InlineData(true, 34.27f, 150f, "autoplay level 1 (Hospital): won in 34.3 s, health 150/150, 7 kills")]
    [InlineData(false, 61f, 0f, "autoplay level 1 (Hospital): lost after 61.0 s, health 0/150, 7 kills")]
    public void The_result_line_keeps_its_form_in_any_culture(bool won, float seconds, float health, string line)
    {
        // German writes 34,3 with a comma, so a summary that followed the current culture would
        // fail here. The old culture is put back in finally, even when the assertion throws, or
        // later tests could inherit it.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try { Assert.Equal(line, new AutoplayResult(0, "Hospital", won, seconds, health, 150f, 7).Summary()); }
        finally { System.Globalization.CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void A_newcomer_paced_pilot_wins_the_first_level()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Seed = 7 });
        game.Play(0);
        game.Fly(new HumanPilot(7));
        var health = game.Game.SpawnedPlayer!.GetComponent<Health>()!;
        game.FightToTheEnd(240f);
        Assert.True(game.Game.isGameComplete, $"lost on wave {game.Game.CurrentWave + 1}");
        Assert.True(health.Fraction >= 0.6f, $"won with {health.Value:0} of {health.Max:0} health");
    }

    [Fact]
    public void With_the_real_ad_manager_the_autoplay_closes_the_adverts_with_the_pointer_and_quits_after_the_panel()
    {
        // RecordAdverts is not set, unlike in the fights above, so adverts come up and have to be
        // closed.
        using var game = TestGame.Start(new() { Seed = 3, Options = new() { AutoplayLevel = 2, AutoplayQuitSeconds = 0f, AutoplayPilot = PilotKind.Perfect } });
        var host = game.Host;
        var session = host.Get("Autoplay").GetComponent<AutoplaySession>()!;
        // The result is awaited first and the quit second, so a timeout tells which of the two
        // steps failed.
        game.Until("the autoplayed level ends", () => session.Result is not null, 300f);
        game.Until("the game quits after the end panel", () => host.QuitRequested);
        Assert.True(session.Result!.Won);
        Assert.True(GameManager.Instance!.GameCompletePanel!.ActiveInHierarchy);
        // The start advert, closed through its button; the victory one falls within the frequency cap.
        Assert.Equal(1, session.Autopilot!.AdvertsClosed);
        // An advert that closed without releasing its hold on the clock would leave a count above
        // zero.
        Assert.Equal(0, host.Runtime.Clock.Holds);
    }

    [Fact]
    public void An_economy_loadout_starts_a_late_level_with_the_gun_the_rewards_paid_for()
    {
        using var game = TestGame.Start(new() { Seed = 3, RecordAdverts = true, Options = new() { AutoplayLevel = 16, AutoplayEconomyLoadout = true } });
        // The autoplay options start the level, so the test waits for the player instead of
        // calling Play.
        game.Until("the autoplayed level's player stands", () => GameManager.Instance?.SpawnedPlayer is not null, 30f);
        // An empty hand makes slot null, which the comparison below reports as a mismatch.
        var slot = GameManager.Instance!.SpawnedPlayer!.GetComponent<BattleInput>()!.Inventory!.Current;
        Assert.Equal("Vanguard AR", slot?.Name);
        Assert.Equal(1275f, GlobalValue.Money);
    }

    [Fact]
    public void The_autopilot_skips_a_video_advert_with_its_skip_button_as_soon_as_it_finds_it()
    {
        // Without a frequency cap, the cap cannot keep the video from showing.
        using var game = TestGame.Boot(new() { Cap = FrequencyCapRules.None });
        var autopilot = new Autopilot(new PerfectPilot());
        // The autopilot becomes the game's input source directly, as there is no level to fight
        // here.
        game.Host.Runtime.Input.Source = autopilot;
        game.WaitForVideo();
        game.Video.Show(VideoNetwork.DefaultPlacement);
        Assert.True(game.Shown(VideoNetwork.CanvasName + "/Skip"));
        // Well before the video's end, when only the skip button is there to press.
        game.Until("the autopilot skips the video", () => game.Host.Find(VideoNetwork.CanvasName) is null, 1f);
        Assert.Equal(1, autopilot.AdvertsClosed);
        Assert.Equal(0, game.Host.Runtime.Clock.Holds);
    }
}
