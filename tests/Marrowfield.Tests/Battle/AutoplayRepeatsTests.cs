using System.Globalization;
using Marrowfield.Game.Battle.Autopilot;

namespace Marrowfield.Tests.Battle;

/// <summary>An autoplayed level is a function of its seed, level, pilot and loadout, and of nothing else about the run.</summary>
public class AutoplayRepeatsTests
{
    /// <summary>What the second of two runs has otherwise.</summary>
    public enum Change
    {
        LongerFolderName,
        // No network: no advert holds the clock while the battle loads, so the fight starts at another game time.
        Offline,
        // Sound effects off: no footstep or hit picks a clip.
        SoundOff,
        // A culture that writes numbers with a decimal comma and its own digits and minus sign.
        Culture,
    }

    [Theory]
    [InlineData(7, 3, Change.LongerFolderName)]
    [InlineData(11, 1, Change.LongerFolderName)]
    [InlineData(15, 2, Change.LongerFolderName)]
    [InlineData(2, 3, Change.Offline)]
    [InlineData(7, 3, Change.Offline)]
    [InlineData(11, 1, Change.SoundOff)]
    [InlineData(11, 1, Change.Culture)]
    public void The_same_seed_level_and_pilot_end_the_same_way_whatever_else_differs(int level, int seed, Change change)
    {
        string parent = TestGame.NewDir();
        try
        {
            string first = Autoplay(new() { Dir = Path.Combine(parent, "a"), Seed = seed }, level);
            var second = new GameSetup { Dir = Path.Combine(parent, "b"), Seed = seed };
            second = change switch
            {
                Change.LongerFolderName => second with { Dir = Path.Combine(parent, new string('m', 90) + " a folder, named at length é") },
                Change.Offline => second with { Offline = true },
                Change.SoundOff => second with { Stored = p => p.SetInt("Sound", 1) },
                _ => second,
            };
            var culture = CultureInfo.CurrentCulture;
            if (change == Change.Culture) CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
            try { Assert.Equal(first, Autoplay(second, level)); }
            finally { CultureInfo.CurrentCulture = culture; }
        }
        finally
        {
            try { Directory.Delete(parent, recursive: true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(0, 3, Change.Offline)]
    [InlineData(2, 5, Change.LongerFolderName)]
    public void The_newcomer_ends_a_level_and_the_same_way_again_for_the_same_seed(int level, int seed, Change change)
    {
        string parent = TestGame.NewDir();
        try
        {
            string first = Autoplay(new() { Dir = Path.Combine(parent, "a"), Seed = seed }, level, PilotKind.Newcomer);
            Assert.Matches($"^autoplay level {level + 1} \\(Hospital\\): (won in|lost after) ", first);
            var second = change == Change.Offline
                ? new GameSetup { Dir = Path.Combine(parent, "b"), Seed = seed, Offline = true }
                : new GameSetup { Dir = Path.Combine(parent, new string('n', 90) + " another folder"), Seed = seed };
            Assert.Equal(first, Autoplay(second, level, PilotKind.Newcomer));
        }
        finally
        {
            try { Directory.Delete(parent, recursive: true); } catch (IOException) { }
        }
    }

    // Autoplays a level as the command line does, with the real ad manager, and gives its result line.
    private static string Autoplay(GameSetup setup, int level, PilotKind pilot = PilotKind.Human)
    {
        Directory.CreateDirectory(setup.Dir!);
        using var game = TestGame.Start(setup with { Options = new() { AutoplayLevel = level, AutoplayPilot = pilot } });
        var session = game.Host.Get("Autoplay").GetComponent<AutoplaySession>()!;
        game.Until($"level {level + 1} ends", () => session.Result is not null, AutoplaySession.GiveUpSeconds + 60f);
        return session.Result!.Summary();
    }
}
