/*
 * Checks how the preference store keeps its file within the size it is willing to read. Each test
 * writes a file at or near the limit, opens a store on it, changes a value to force a write, and
 * opens a second store to see what reached the disk. The keys the user claims through OwnKeys
 * decide what may be cut, and the log lines caught by Open show what was reported.
 */
using System.Text;
using Marrowfield.Engine.Services;

namespace Marrowfield.Tests.Engine;

public sealed class PreferenceLimitTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mf-prefs-").FullName;

    private string PrefsPath => Path.Combine(_dir, "preferences.json");

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    // A user of the store that names its own keys as a game does: the padded files' numbers, and the "Own." texts.
    private static bool Own(string key) => key is "SetupData" or "FirstRun" or "XP" or "Money" or "Sensitivity" or "Music" || key.StartsWith("Own.", StringComparison.Ordinal);

    private (PreferenceStore Store, List<(LogLevel Level, string Message)> Lines) Open(bool named = true)
    {
        var lines = new List<(LogLevel, string)>();
        var log = new Logger((string?)null, echoToStandardError: false);
        log.Line += (level, message) => lines.Add((level, message));
        var store = new PreferenceStore(PrefsPath, log);
        // The keys are named only after the constructor has read the file; without them the store
        // cannot tell which keys it may cut.
        if (named) store.OwnKeys = Own;
        return (store, lines);
    }

    // size past the limit, the padding's key and letter (the writer escapes '<' to six bytes), whether the start reads it.
    [Theory]
    [InlineData(0, "Padding", 'x', true)]
    [InlineData(-1, "Padding", 'x', true)]
    [InlineData(0, "Padding", 'é', true)]
    [InlineData(0, "Padding", '<', true)]
    [InlineData(0, "Own.Text", '<', true)]
    [InlineData(1, "Padding", 'x', false)]
    public void A_file_the_store_reads_is_never_written_larger_than_it_reads_and_keeps_the_wallet(int past, string padKey, char pad, bool read)
    {
        File.WriteAllBytes(PrefsPath, PreferenceFiles.Padded(PreferenceStore.MaxFileBytes + past, padKey, pad));
        var (store, lines) = Open();
        Assert.Equal(read ? PreferenceFiles.Money : -1f, store.GetFloat("Money", -1f));

        // The padded file already fills the limit, or all but one byte of it, so adding Music
        // makes the rewrite too large and something has to go. In the last row the file was
        // refused at the start, and this write begins a new one.
        store.SetInt("Music", 1);

        Assert.InRange(new FileInfo(PrefsPath).Length, 1, PreferenceStore.MaxFileBytes);
        var (again, later) = Open();
        Assert.Equal(1, again.GetInt("Music"));
        Assert.Empty(later);
        if (!read)
        {
            Assert.True(File.Exists(PrefsPath + ".corrupt"));
            return;
        }
        Assert.Equal((PreferenceFiles.Money, PreferenceFiles.XP, 0.5f), (again.GetFloat("Money"), again.GetInt("XP"), again.GetFloat("Sensitivity")));
        // The padding is the key that goes in every row that was read, even when it is the user's
        // own text, as with "Own.Text"; the numbers stay.
        Assert.False(again.HasKey(padKey));
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("written larger than") && l.Message.Contains($"(\"{padKey}\")"));
        Assert.False(File.Exists(PrefsPath + ".corrupt"));
    }

    // bytes of '<' in the game's own text: the others are cut largest first, and the game's text only when they are not enough.
    [Theory]
    [InlineData(10_000, "U.Big", "cut 1 key the game does not know (\"U.Big\").")]
    [InlineData(150_000, "U.Big U.Mid", "cut 2 keys the game does not know (\"U.Big\", \"U.Mid\").")]
    [InlineData(180_000, "U.Big U.Mid U.Small Own.Long", "cut 3 keys the game does not know (\"U.Big\", \"U.Mid\", \"U.Small\") and 1 of its texts (\"Own.Long\").")]
    public void Keys_the_user_does_not_name_are_cut_first_largest_first_then_its_longest_texts_never_its_numbers(int ownText, string cut, string logged)
    {
        // Read whole (the file is compact), but each '<' is written as six bytes.
        var text = new StringBuilder("{\"int\":{\"XP\":42,\"U.Small\":7},\"float\":{\"Money\":\"5000\"},\"text\":{")
            .Append("\"U.Big\":\"").Append('<', 120_000).Append("\",")
            .Append("\"U.Mid\":\"").Append('<', 60_000).Append("\",")
            .Append("\"Own.Long\":\"").Append('<', ownText).Append("\"}}");
        // Written out, U.Big takes 720,000 bytes and U.Mid 360,000. With 10,000 letters of own
        // text, cutting U.Big is enough; with 150,000 (900,000 bytes) U.Mid must go too; with
        // 180,000 (1,080,000 bytes) the own text does not fit even alone, so tiny U.Small is cut
        // before it.
        File.WriteAllText(PrefsPath, text.ToString());
        var (store, lines) = Open();

        store.SetInt("Music", 1);

        Assert.InRange(new FileInfo(PrefsPath).Length, 1, PreferenceStore.MaxFileBytes);
        var (again, _) = Open();
        // The filter keeps the order of this array, which the expected text follows; it does not
        // show the order of cutting, which the log line does.
        var gone = new[] { "U.Big", "U.Mid", "U.Small", "Own.Long" }.Where(k => !again.HasKey(k));
        Assert.Equal(cut, string.Join(" ", gone));
        Assert.Equal((5000f, 42, 1), (again.GetFloat("Money"), again.GetInt("XP"), again.GetInt("Music")));
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains(logged));
    }

    [Fact]
    public void A_write_too_large_waits_until_the_user_names_its_keys_and_the_file_stays_as_it_was()
    {
        var bytes = PreferenceFiles.Padded(PreferenceStore.MaxFileBytes);
        File.WriteAllBytes(PrefsPath, bytes);
        var (store, lines) = Open(named: false);

        store.SetFloat("Money", 6000f);

        // The change lives only in memory for now: the file keeps every byte, and the delay is
        // logged as information, not as a warning.
        Assert.Equal(bytes, File.ReadAllBytes(PrefsPath));
        Assert.Equal(6000f, store.GetFloat("Money"));
        Assert.Single(lines, l => l.Level == LogLevel.Info && l.Message.Contains("waits until"));

        // Naming the keys is itself what releases the waiting write; no further Set call is
        // needed.
        store.OwnKeys = Own;

        Assert.InRange(new FileInfo(PrefsPath).Length, 1, PreferenceStore.MaxFileBytes);
        Assert.Equal(6000f, Open().Store.GetFloat("Money"));
    }
}
