using Marrowfield.Game.Battle.Autopilot;

namespace Marrowfield.Tests.Battle;

/// <summary>An autoplayed level is a function of its seed, level, pilot and loadout, and of nothing else about the run.</summary>
public class AutoplayRepeatsTests
{
    [Theory]
    [InlineData(7, 3)]
    [InlineData(11, 1)]
    [InlineData(15, 2)]
    public void The_same_seed_level_and_pilot_end_the_same_way_in_folders_of_any_name(int level, int seed)
    {
        string parent = TestGame.NewDir();
        try
        {
            string first = Autoplay(Path.Combine(parent, "a"), level, seed);
            string second = Autoplay(Path.Combine(parent, new string('m', 90) + " a folder, named at length é"), level, seed);
            Assert.Equal(first, second);
        }
        finally
        {
            try { Directory.Delete(parent, recursive: true); } catch (IOException) { }
        }
    }

    // Autoplays a level as the command line does, with the real ad manager, and gives its result line.
    private static string Autoplay(string dir, int level, int seed)
    {
        Directory.CreateDirectory(dir);
        using var game = TestGame.Start(new() { Dir = dir, Seed = seed, Options = new() { AutoplayLevel = level } });
        var session = game.Host.Get("Autoplay").GetComponent<AutoplaySession>()!;
        game.Until($"level {level + 1} ends", () => session.Result is not null, AutoplaySession.GiveUpSeconds + 60f);
        return session.Result!.Summary();
    }
}
