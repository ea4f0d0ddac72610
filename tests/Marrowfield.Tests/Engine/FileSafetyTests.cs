/*
 * Tests how the engine treats files it cannot take at face value: planted links, leftover
 * temporaries, entries that are not regular files, text UTF-8 cannot encode and a log stream that
 * fails. Each test prepares a fresh folder, then runs a TestWorld on it or calls Logger,
 * AtomicFile or GuardedFile directly, and inspects what is on disk. A second folder holds the link
 * targets, so a write that followed a link would show up there. Tests that read Player.log do so
 * after the TestWorld is disposed.
 */
using System.Text;
using Marrowfield.Engine.Services;

namespace Marrowfield.Tests.Engine;

public sealed class FileSafetyTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mf-files-").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("mf-outside-").FullName;

    public void Dispose()
    {
        // The try stands inside the loop, so a folder that cannot be deleted does not keep the
        // other from being deleted.
        foreach (var d in new[] { _dir, _outside })
            try { Directory.Delete(d, recursive: true); } catch (IOException) { }
    }

    private string Outside(string name, string text)
    {
        var path = Path.Combine(_outside, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Text_that_utf8_cannot_hold_is_logged_replaced_and_later_lines_still_reach_the_file()
    {
        using (var w = new TestWorld(_dir))
        {
            // Half of a surrogate pair on its own has no UTF-8 form. This line ends up with a lone
            // high half and the next with a lone low half; each must become one U+FFFD with the
            // text around it kept.
            Log.Error("JSON unexpected '\uD83D' at character 11");
            Log.Info("\uDE00 then more");
            Log.Info("still logging");
        }
        Assert.Equal(new[] { "[error] JSON unexpected '\uFFFD' at character 11", "[info] \uFFFD then more", "[info] still logging" },
            File.ReadAllLines(Path.Combine(_dir, "Player.log")));
    }

    [Fact]
    public void A_log_file_that_fails_is_reported_once_on_standard_error_and_the_game_goes_on()
    {
        var before = Console.Error;
        var errors = new StringWriter();
        Console.SetError(errors);
        try
        {
            var lines = new List<string>();
            // In the log's line form "[info] line number 0" is 20 bytes, so its line break would
            // be the 21st: the stream fails within the first entry, and four more follow.
            var log = new Logger(new FailingStream(failAfterBytes: 20), echoToStandardError: false);
            log.Line += (_, m) => lines.Add(m);
            for (int i = 0; i < 5; i++) log.Write(LogLevel.Info, $"line number {i}");
            log.Dispose();

            // Listeners still get all five lines; only the file is lost, and standard error hears
            // of it once, not once per line.
            Assert.Equal(5, lines.Count);
            var reported = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(reported);
            Assert.Contains("cannot be written", reported[0]);
        }
        finally { Console.SetError(before); }
    }

    [Fact]
    public void Planted_links_at_the_log_names_are_replaced_and_never_written_through()
    {
        var target = Outside("target.txt", "outside");
        var previous = Outside("previous.txt", "outside too");
        File.CreateSymbolicLink(Path.Combine(_dir, "Player.log"), target);
        // Both names need a link, since starting the engine touches both: the new log is made at
        // one and the last run's log is moved to the other.
        File.CreateSymbolicLink(Path.Combine(_dir, "Player-prev.log"), previous);

        using (var w = new TestWorld(_dir)) Log.Info("hello");
        // The second start turns the first run's log into Player-prev.log, so "hello" is expected
        // there and only "second run" in Player.log.
        using (var w = new TestWorld(_dir)) Log.Info("second run");

        Assert.Equal(("outside", "outside too"), (File.ReadAllText(target), File.ReadAllText(previous)));
        // A null LinkTarget shows that the name now holds a file of its own. Reading the text
        // alone would not tell, as reads follow links.
        Assert.Null(new FileInfo(Path.Combine(_dir, "Player.log")).LinkTarget);
        Assert.Equal(new[] { "[info] second run" }, File.ReadAllLines(Path.Combine(_dir, "Player.log")));
        Assert.Equal(new[] { "[info] hello" }, File.ReadAllLines(Path.Combine(_dir, "Player-prev.log")));
    }

    [Fact]
    public void An_atomic_write_replaces_planted_links_instead_of_writing_through_them()
    {
        var viaTemporary = Outside("a.txt", "untouched");
        var viaTarget = Outside("b.txt", "untouched");
        var path = Path.Combine(_dir, "save.bin");
        // At the temporary name earlier versions used: today's carry their writer and cannot be guessed.
        var planted = Path.Combine(_dir, ".save.bin.tmp");
        File.CreateSymbolicLink(planted, viaTemporary);
        File.CreateSymbolicLink(path, viaTarget);

        AtomicFile.Write(path, new byte[] { 1, 2, 3 });

        Assert.Equal(("untouched", "untouched"), (File.ReadAllText(viaTemporary), File.ReadAllText(viaTarget)));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
        // The link at the old temporary name is still there, neither used nor removed, and the
        // write left no temporary of its own. In ordinal order the leading dot sorts before "s".
        Assert.Equal(new[] { planted, path }, Directory.GetFileSystemEntries(_dir).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Stale_temporary_files_are_removed_when_the_engine_starts_and_nothing_else()
    {
        // Three names try the sweep's rule: a leading dot with ".tmp" is removed, a link of that
        // form is removed but its target kept, and "notes.tmp", with no leading dot, stays.
        File.WriteAllText(Path.Combine(_dir, ".preferences.json.tmp"), "{\"int\":{\"XP\":");
        File.CreateSymbolicLink(Path.Combine(_dir, ".other.tmp"), Outside("kept.txt", "kept"));
        File.WriteAllText(Path.Combine(_dir, "notes.tmp"), "not ours");

        using (var w = new TestWorld(_dir)) { }

        // The lock file remains after the world is disposed, so it belongs in the expected list.
        Assert.Equal(new[] { FolderLock.FileName, "Player.log", "notes.tmp" }, Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(_outside, "kept.txt")));
        Assert.Contains("left by a write that never finished", File.ReadAllText(Path.Combine(_dir, "Player.log")));
    }

    [Fact]
    public void The_sweep_leaves_a_temporary_file_to_a_writer_still_running_and_removes_the_rest()
    {
        using var exited = System.Diagnostics.Process.Start("true");
        // Waiting makes sure the process has ended before its id is used below as that of a dead
        // writer.
        exited.WaitForExit();
        // Process 1 runs as long as the system does; the one above has ended.
        string running = $".preferences.json.1-{new string('a', 16)}.tmp";
        string ended = $".preferences.json.{exited.Id}-{new string('b', 16)}.tmp";
        // The third name carries this test's own process id. That process is running, yet the file
        // is expected to go: only the one of process 1 survives.
        string own = $".preferences.json.{Environment.ProcessId}-{new string('c', 16)}.tmp";
        foreach (var name in new[] { running, ended, own }) File.WriteAllText(Path.Combine(_dir, name), "half a save");

        using (var w = new TestWorld(_dir)) { }

        Assert.Equal(new[] { running, FolderLock.FileName, "Player.log" }, Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Contains("process 1, is still running", File.ReadAllText(Path.Combine(_dir, "Player.log")));
    }

    [Theory]
    [InlineData("pipe", FileReadStatus.NotRegular)]
    [InlineData("directory", FileReadStatus.NotRegular)]
    [InlineData("link to /dev/zero", FileReadStatus.NotRegular)]
    [InlineData("link to itself", FileReadStatus.NotRegular)]
    [InlineData("missing", FileReadStatus.Missing)]
    [InlineData("dangling link", FileReadStatus.Missing)]
    [InlineData("large", FileReadStatus.TooLarge)]
    [InlineData("small", FileReadStatus.Read)]
    public void Only_regular_files_within_the_limit_are_read(string kind, FileReadStatus status)
    {
        // The limit is inclusive: with maxBytes 100, a file of 100 bytes is read and one of 101 is
        // TooLarge. A link is judged by what it leads to, so a dangling one counts as Missing,
        // while one to a device or to itself is NotRegular.
        var path = Path.Combine(_dir, "file");
        if (kind == "large") File.WriteAllBytes(path, new byte[101]);
        else if (kind == "small") File.WriteAllBytes(path, new byte[100]);
        else if (kind == "dangling link") File.CreateSymbolicLink(path, Path.Combine(_dir, "nothing"));
        else if (kind != "missing") Saves.NotRegular.Make(path, kind);

        var read = GuardedFile.Read(path, maxBytes: 100);

        Assert.Equal(status, read.Status);
        // Whatever is refused comes back with empty Bytes, so even the file that is too large
        // yields no partial content.
        Assert.Equal(status == FileReadStatus.Read ? 100 : 0, read.Bytes.Length);
    }

    /// <summary>A stream that fails like a full disk once it has taken some bytes.</summary>
    private sealed class FailingStream(int failAfterBytes) : MemoryStream
    {
        /// <summary>
        /// The check comes before the write, so a refused write stores nothing and Length stays
        /// put. With a limit of 20 and 15 bytes held, 6 more make 21 and throw, while 5 more still
        /// fit.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Length + count > failAfterBytes) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        /// <summary>
        /// Both overloads carry the limit, since a writer may call either one.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Length + buffer.Length > failAfterBytes) throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }
}
