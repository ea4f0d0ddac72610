/*
 * Checks how AdvertLog thins out repeated messages: the first is written at once, and repeats
 * within the quiet time are counted and told in one later line. The first test reaches it through
 * a running battle whose pauses make the video network fail. The second feeds an AdvertLog
 * directly from a small script, with a variable as its clock.
 */
using Marrowfield.Game.Adverts;
using Marrowfield.Tests.Battle;

namespace Marrowfield.Tests.Adverts;

public class AdvertLogTests
{
    /// <summary>
    /// Counts errors apart from the log, so the expected summary follows the number that really
    /// occurred.
    /// </summary>
    private sealed class ErrorCounter : IVideoNetworkListener
    {
        public int Errors;
        public void OnVideoReady(string placement) { }
        public void OnVideoError(string message) => Errors++;
        public void OnVideoStarted(string placement) { }
        public void OnVideoFinished(string placement, VideoResult result) { }
    }

    [Fact]
    public void Pausing_again_and_again_logs_the_held_back_video_once_a_minute_with_a_count()
    {
        using var game = TestGame.Boot();
        var counter = new ErrorCounter();
        game.Video.AddListener(counter);
        game.Play(0);
        // Before a first victory every interstitial is held back, so each pause is one error of the video network.
        for (int i = 0; i < 12; i++)
        {
            game.Click("BattleHud/PauseButton");
            game.Click("PausePanel/Window/Resume");
        }
        // Filters the lines afresh at each call, so the same function serves before and after the
        // quiet time.
        string[] Told() => game.Lines.Where(l => l.Message.StartsWith("Vidora Ads Did Error", StringComparison.Ordinal)).Select(l => l.Message).ToArray();
        Assert.True(counter.Errors >= 12, $"only {counter.Errors} errors");
        Assert.Equal(new[] { "Vidora Ads Did Error" }, Told());

        game.Host.RunSeconds((float)AdvertLog.QuietSeconds);
        // The first error had its own line, so the summary leaves it out: 12 errors would read "11
        // more".
        Assert.Equal(new[] { "Vidora Ads Did Error", $"Vidora Ads Did Error ({counter.Errors - 1} more in the last minute)" }, Told());
    }

    // Events are "T text" (a message at T seconds) or "T tick" (a frame at T); expected lines are split by '|'.
    [Theory]
    [InlineData("0 E, 10 E, 20 E, 59 tick, 60 tick", "E|E (2 more in the last minute)")]
    [InlineData("0 E, 70 E", "E|E")]
    [InlineData("0 E, 61 tick, 62 E", "E|E")]
    [InlineData("0 E, 10 E, 70 E", "E|E (2 more in the last minute)")]
    [InlineData("0 A, 1 B, 2 A, 3 B, 4 B, 60 tick, 61 tick", "A|B|A (1 more in the last minute)|B (2 more in the last minute)")]
    [InlineData("0 E, 15 E, 30 E, 45 E, 60 tick, 60 E, 75 E, 90 E, 105 E, 120 tick, 120 E, 179 tick", "E|E (3 more in the last minute)|E (4 more in the last minute)")]
    [InlineData("0 E, 5 E, flush", "E|E (1 more in the last minute)")]
    public void A_message_is_written_at_once_then_at_most_once_a_minute(string events, string expected)
    {
        using var world = new Engine.TestWorld();
        var lines = new List<string>();
        world.Host.Services.Logger.Line += (_, text) => lines.Add(text);
        double now = 0;
        // The log reads the time through this closure, so assigning to now moves its clock without
        // waiting.
        var log = new AdvertLog(() => now);
        foreach (var e in events.Split(", "))
        {
            var parts = e.Split(' ');
            // A flush carries no time, so it is handled before the first part is parsed as a
            // number.
            if (parts[0] == "flush") { log.Flush(); continue; }
            // For "0 E, 10 E, 70 E" the first E is written, the second is held, and the third
            // comes out together with it as "2 more". With nothing held, as in "0 E, 70 E", the
            // late one is written plain.
            now = double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[1] == "tick") log.Tick();
            else log.Info(parts[1]);
        }
        Assert.Equal(expected.Split('|'), lines);
    }
}
