/*
 * Checks what the preference store saves from damaged, unusual or unwritable files, and how often
 * it writes a value that changes each frame. Most tests put something at the preference path, open
 * a store with a logger whose lines are collected, and compare values, files and messages. Reading
 * through a second store shows what is really on disk, not just in the first one's memory. The
 * last test runs a whole TestWorld instead, because delayed writes depend on its frames and on its
 * shutdown.
 */
using System.Text;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;
using Marrowfield.Tests.Saves;

namespace Marrowfield.Tests.Engine;

public sealed class PreferenceRecoveryTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mf-prefs-").FullName;

    private string PrefsPath => Path.Combine(_dir, "preferences.json");

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private (PreferenceStore Store, List<(LogLevel Level, string Message)> Lines) Open(string? path = null)
    {
        var lines = new List<(LogLevel, string)>();
        var log = new Logger((string?)null, echoToStandardError: false);
        // The listener is attached before the store is built, because the constructor reads the
        // file and reports damage at once.
        log.Line += (level, message) => lines.Add((level, message));
        return (new PreferenceStore(path ?? PrefsPath, log), lines);
    }

    // case, file text, Money, Sensitivity, XP (-1: read as the default), whether the file was damaged.
    [Theory]
    [InlineData("null value", "{\"int\":{\"XP\":3},\"float\":{\"Money\":\"120\",\"Sensitivity\":null},\"text\":{}}", 120f, -1f, 3, true)]
    [InlineData("wrong kinds", "{\"int\":{\"XP\":\"many\"},\"float\":{\"Money\":\"120\",\"Sensitivity\":[0.5]},\"text\":{}}", 120f, -1f, -1, true)]
    [InlineData("integer too large", "{\"int\":{\"XP\":99999999999},\"float\":{\"Money\":\"120\"}}", 120f, -1f, -1, true)]
    [InlineData("not finite", "{\"float\":{\"Money\":\"120\",\"Sensitivity\":\"NaN\",\"Big\":\"1e39\"}}", 120f, -1f, -1, true)]
    [InlineData("escaped lone surrogate", "{\"float\":{\"Money\":\"120\"},\"text\":{\"Name\":\"\\uD800\"},\"int\":{\"XP\":3}}", 120f, -1f, 3, true)]
    [InlineData("cut off after the wallet", "{\"int\":{\"XP\":3},\"float\":{\"Money\":\"120\",\"Sensi", 120f, -1f, 3, true)]
    [InlineData("unknown section", "{\"int\":{\"XP\":3},\"extra\":{\"a\":1},\"float\":{\"Money\":\"120\"}}", 120f, -1f, 3, true)]
    [InlineData("byte-order mark", "\uFEFF{\"int\":{\"XP\":3},\"float\":{\"Money\":\"120\",\"Sensitivity\":\"0.5\"},\"text\":{}}", 120f, 0.5f, 3, false)]
    [InlineData("bare number for a float", "{\"float\":{\"Money\":120,\"Sensitivity\":0.5}}", 120f, 0.5f, -1, false)]
    public void A_damaged_preference_costs_only_its_own_key(string what, string text, float money, float sensitivity, int xp, bool damaged)
    {
        File.WriteAllText(PrefsPath, text);
        // The bytes are taken before the store opens, since opening a damaged file rewrites it;
        // the copy set aside must match them exactly.
        var bytes = File.ReadAllBytes(PrefsPath);
        var (store, lines) = Open();

        // Each read passes -1 as its default, so -1 marks a key that was lost or absent. For
        // instance, "1e39" is beyond the range of a float and 99999999999 beyond that of an int,
        // yet Money is still 120 beside them.
        Assert.Equal((money, sensitivity, xp), (store.GetFloat("Money", -1f), store.GetFloat("Sensitivity", -1f), store.GetInt("XP", -1)));
        Assert.Equal(damaged, File.Exists(PrefsPath + ".corrupt"));
        if (!damaged)
        {
            Assert.Empty(lines);
            return;
        }
        Assert.Equal(bytes, File.ReadAllBytes(PrefsPath + ".corrupt"));
        Assert.Single(lines, l => l.Level == LogLevel.Error && l.Message.Contains("kept aside as " + PrefsPath + ".corrupt"));
        // What was kept is on disk at once: the next start reads it cleanly.
        var (again, later) = Open();
        Assert.Equal((money, xp), (again.GetFloat("Money", -1f), again.GetInt("XP", -1)));
        Assert.Empty(later);
        // The parameter only labels the row in the test results and is not part of the check.
        Assert.NotNull(what);
    }

    [Fact]
    public void Each_value_set_aside_is_named_in_the_log()
    {
        File.WriteAllText(PrefsPath, "{\"int\":{\"XP\":\"many\"},\"float\":{\"Money\":\"5\",\"Sensitivity\":null}}");
        var (_, lines) = Open();
        // The message names the key together with the kind found and the kind expected; the sound
        // Money must not be mentioned at all.
        Assert.Contains(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"XP\" (a text where an integer belongs)"));
        Assert.Contains(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"Sensitivity\" (null where a float belongs)"));
        Assert.DoesNotContain(lines, l => l.Message.Contains("Money"));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("directory")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to itself")]
    public void A_preference_path_that_is_not_a_regular_file_is_kept_aside_unopened(string kind)
    {
        NotRegular.Make(PrefsPath, kind);
        var (store, lines) = Open();

        // The entry under the new name is still the same kind of thing, so it was moved and not
        // read into a copy. That also frees the path, which is why the write below can create a
        // regular file.
        Assert.True(NotRegular.IsStill(PrefsPath + ".corrupt", kind));
        Assert.Single(lines, l => l.Level == LogLevel.Error && l.Message.Contains("kept aside as"));
        store.SetFloat("Money", 5f);
        Assert.Equal(5f, Open().Store.GetFloat("Money"));
    }

    [Fact]
    public void A_store_that_cannot_be_written_says_so_once_and_keeps_its_values_in_memory()
    {
        // A folder so deep that the file's own name fits and the longer temporary every write goes through
        // does not: no write gets through, as in a folder the game may not write (even for root).
        string path = Path.Combine(LongPath.Folder(_dir, LongPath.Limit - 1 - "/preferences.json".Length), "preferences.json");
        var (store, lines) = Open(path);
        store.SetFloat("Money", 100f);
        store.SetInt("XP", 2);
        store.SetFloat("Money", 90f);

        // Three changes mean three failed writes but a single error line, so a read-only folder
        // does not fill the log during play.
        Assert.Single(lines, l => l.Level == LogLevel.Error && l.Message.Contains("play goes on with the values in memory"));
        Assert.Equal((90f, 2), (store.GetFloat("Money"), store.GetInt("XP")));
        Assert.False(File.Exists(path));
        // The folder must be empty: a failed write leaves no temporary file behind.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_left_whole_and_never_claimed_kept()
    {
        // A path so long that no longer name fits beside it: the copy aside cannot be made, even by root.
        string folder = LongPath.Folder(_dir, LongPath.Limit - ".corrupt".Length - "/preferences.json".Length);
        string path = Path.Combine(folder, "preferences.json");
        File.WriteAllText(path, "{\"float\":{\"Money\":\"120\",\"Sensitivity\":null}}");
        var before = File.ReadAllBytes(path);
        var lines = new List<(LogLevel Level, string Message)>();
        var log = new Logger((string?)null, echoToStandardError: false);
        log.Line += (level, message) => lines.Add((level, message));

        var store = new PreferenceStore(path, log);
        // This would normally write at once. With no copy of the damaged file, the store keeps the
        // new value in memory only, so that the one remaining original is not overwritten.
        store.SetFloat("Money", 50f);

        Assert.Equal(50f, store.GetFloat("Money"));
        Assert.DoesNotContain(lines, l => l.Message.Contains("kept aside as"));
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be kept aside"));
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_dragged_value_is_written_a_few_times_a_second_and_its_last_value_always()
    {
        using var w = new TestWorld();
        var store = w.Host.Services.Preferences;
        var path = store.FilePath!;
        // Writes made while the world started are subtracted, so only those of the drag are
        // counted.
        int before = store.Writes;
        for (int frame = 1; frame <= 120; frame++)
        {
            Preferences.SetFloatCoalesced("Sensitivity", frame / 120f);
            w.Host.Step();
        }
        int dragWrites = store.Writes - before;
        // The 120 frames stand for two seconds. The upper bound is the number of whole waiting
        // intervals in that time plus one, far below one write per frame; the lower bound shows
        // that values reach the disk during the drag, not just after it.
        Assert.InRange(dragWrites, 2, (int)(2.0 / PreferenceStore.CoalesceSeconds) + 1);
        // One more interval without changes lets the final value, 120 / 120 = 1, reach the file.
        w.Host.RunSeconds((float)PreferenceStore.CoalesceSeconds);
        Assert.Equal(1f, new PreferenceStore(path).GetFloat("Sensitivity"));

        // Coins are written at once, and carry any dragged value still waiting.
        Preferences.SetFloatCoalesced("Sensitivity", 0.25f);
        Preferences.SetFloatCoalesced("Sensitivity", 0.5f);
        Preferences.SetFloat("Money", 40f);
        var now = new PreferenceStore(path);
        Assert.Equal((40f, 0.5f), (now.GetFloat("Money"), now.GetFloat("Sensitivity")));

        // The end of the run writes what is still waiting.
        Preferences.SetFloatCoalesced("Sensitivity", 0.75f);
        Preferences.SetFloatCoalesced("Sensitivity", 0.8f);
        // Neither value has been written yet: the file still holds the 0.5 that went along with
        // the coins.
        Assert.Equal(0.5f, new PreferenceStore(path).GetFloat("Sensitivity"));
        // Disposing the world ends the run and flushes the last value, 0.8. The using declaration
        // disposes it again when the method returns, so Dispose has to bear a second call.
        w.Dispose();
        Assert.Equal(0.8f, new PreferenceStore(path).GetFloat("Sensitivity"));
    }
}
