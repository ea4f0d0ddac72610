/*
 * Checks the engine services: preferences, random numbers, atomic file writes, the log, opening of
 * addresses and network state. Preferences, Log and App are static, so a test opens a TestWorld
 * first and then calls them without naming it. A restart is played by disposing one world and
 * opening a second on the same folder, so the folder's path is carried out of the first world's
 * scope.
 */
using System.Text;
using Marrowfield.Engine.Services;

namespace Marrowfield.Tests.Engine;

public class ServiceTests
{
    [Fact]
    public void Preferences_survive_a_restart_and_absent_keys_read_as_the_given_default()
    {
        string dir;
        using (var first = new TestWorld())
        {
            dir = first.DataDir;
            Preferences.SetInt("XP", 1250);
            // One third has no short decimal form, and the later comparison is exact, so the
            // stored text must round-trip every bit.
            Preferences.SetFloat("Money", 1f / 3f);
            Preferences.SetString("Name", "Ünïcode \"quoted\"");
            Preferences.SetInt("Quality", 1);
            // The second write replaces the first together with its type: afterwards GetFloat
            // gives 2.5 and GetInt falls back to its default, -3.
            Preferences.SetFloat("Quality", 2.5f);
            Preferences.SetInt("Gone", 1);
            Preferences.DeleteKey("Gone");
        }
        using var second = new TestWorld(dir);

        Assert.Equal(1250, Preferences.GetInt("XP"));
        Assert.Equal(1f / 3f, Preferences.GetFloat("Money"));
        Assert.Equal("Ünïcode \"quoted\"", Preferences.GetString("Name"));
        Assert.Equal(2.5f, Preferences.GetFloat("Quality"));
        Assert.Equal(-3, Preferences.GetInt("Quality", -3));
        Assert.False(Preferences.HasKey("Gone"));
        Assert.Equal(42, Preferences.GetInt("Missing", 42));
        Assert.Equal(0.5f, Preferences.GetFloat("Missing", 0.5f));
        Assert.Equal("none", Preferences.GetString("Missing", "none"));
        Assert.Equal(0, Preferences.GetInt("Missing"));
        // The pattern would also match a leftover temporary or a .corrupt copy, so a single hit
        // rules those out.
        Assert.Single(Directory.GetFiles(dir, "preferences*"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"int\": {\"XP\": \"many\"}, \"float\": {}, \"text\": {}}")]
    [InlineData("[]")]
    public void A_damaged_preference_file_is_kept_aside_logged_and_read_as_empty(string text)
    {
        var dir = Directory.CreateTempSubdirectory("mf-engine-").FullName;
        // Written before the world opens, so this is the file it finds. The rows are broken
        // syntax, a value of the wrong type, and a root that is not an object.
        File.WriteAllText(Path.Combine(dir, "preferences.json"), text);
        using var w = new TestWorld(dir);

        Assert.Equal(7, Preferences.GetInt("XP", 7));
        Assert.Equal(text, File.ReadAllText(Path.Combine(dir, "preferences.json.corrupt")));
        Assert.Contains("[error] Preferences in", File.ReadAllText(Path.Combine(dir, "Player.log")));
    }

    [Fact]
    public void The_integer_range_never_reaches_its_upper_bound_and_a_seed_repeats()
    {
        var seen = new HashSet<int>();
        var source = new RandomSource(3);
        // With a fixed seed the 2000 draws are the same on every run, and they are plenty to hit
        // all four values.
        for (int i = 0; i < 2000; i++) seen.Add(source.Range(-1, 3));
        Assert.Equal(new[] { -1, 0, 1, 2 }, seen.Order());
        // An empty or reversed range gives its lower bound instead of throwing.
        Assert.Equal(5, source.Range(5, 5));
        Assert.Equal(5, source.Range(5, 1));

        var a = new RandomSource(11);
        var b = new RandomSource(11);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        // InRange accepts both ends, so for floats the upper bound itself is allowed, unlike for
        // integers.
        Assert.All(Enumerable.Range(0, 500).Select(_ => a.Range(2f, 3f)), f => Assert.InRange(f, 2f, 3f));
    }

    [Fact]
    public void An_atomic_write_replaces_the_whole_file_and_leaves_no_temporary_behind()
    {
        var dir = Path.Combine(Directory.CreateTempSubdirectory("mf-engine-").FullName, "new", "folder");
        var path = Path.Combine(dir, "save.bin");
        // Neither "new" nor "folder" exists yet, so the write has to create them.
        AtomicFile.Write(path, Encoding.UTF8.GetBytes("a much longer first version"));
        // Shorter than the first version, so any tail left by writing in place would show.
        AtomicFile.Write(path, new byte[] { 1, 2, 3 });

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
        // Skipping no attributes makes the listing include hidden files, where a temporary could
        // otherwise go unnoticed.
        Assert.Equal(new[] { path }, Directory.GetFiles(dir, "*", new EnumerationOptions { AttributesToSkip = 0 }));

        // A target that cannot be replaced keeps what it had, and no temporary is left.
        var blocked = Path.Combine(dir, "blocked");
        // A directory with content at the target path makes the replacement fail.
        Directory.CreateDirectory(Path.Combine(blocked, "inside"));
        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(blocked, new byte[] { 9 }));
        Assert.True(Directory.Exists(Path.Combine(blocked, "inside")));
        Assert.Equal(new[] { path }, Directory.GetFiles(dir, "*", new EnumerationOptions { AttributesToSkip = 0 }));
    }

    [Fact]
    public void The_log_writes_each_level_to_player_log_and_keeps_the_previous_run()
    {
        string dir;
        using (var first = new TestWorld())
        {
            dir = first.DataDir;
            Log.Info("first run");
        }
        using var w = new TestWorld(dir);
        Log.Info("hello");
        Log.Warning("careful");
        Log.Error("broken");

        // Exact equality also shows that the first run's lines were moved out and that starting up
        // adds none.
        Assert.Equal(new[] { "[info] hello", "[warning] careful", "[error] broken" }, File.ReadAllLines(Path.Combine(dir, "Player.log")));
        Assert.Contains("[info] first run", File.ReadAllLines(Path.Combine(dir, "Player-prev.log")));
        Assert.Equal((1, 1), (w.Host.Services.Logger.WarningCount, w.Host.Services.Logger.ErrorCount));
    }

    [Theory]
    [InlineData("https://example.org/game?id=io.marrowfield.game", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string address, bool opened)
    {
        using var w = new TestWorld();
        // A refused address, even an empty one, returns false without throwing and must not reach
        // the recording.
        Assert.Equal(opened, App.OpenAddress(address));
        Assert.Equal(opened ? 1 : 0, w.Host.Recording.OpenedAddresses.Count);
    }

    [Fact]
    public void The_offline_switch_makes_the_network_unreachable()
    {
        using var w = new TestWorld();
        Assert.NotEqual(NetworkReachability.NotReachable, App.Reachability);
        // Takes effect on the next read, with no restart.
        w.Host.Services.App.Offline = true;
        Assert.Equal(NetworkReachability.NotReachable, App.Reachability);
        Assert.Equal(w.DataDir, App.PersistentDataPath);
    }
}
