/*
 * Runs the built game as separate processes to check that a data folder serves one copy at a time.
 * The first game is started headless and watched through its log until it is up; a second one on
 * the same folder must then refuse and exit. Killing the first must free the folder again, which
 * the test proves by taking the lock itself.
 */
using System.Diagnostics;
using Marrowfield.Engine.Services;

namespace Marrowfield.Tests.Desktop;

/// <summary>The real game, started as a player starts it, on a data folder another copy of it holds.</summary>
public sealed class FolderInUseTests : IDisposable
{
    private const int SecondsToStart = 30;

    private readonly string _dir = Directory.CreateTempSubdirectory("mf-in-use-").FullName;
    private readonly string _data;
    private readonly string _cache;

    public FolderInUseTests()
    {
        _data = Path.Combine(_dir, "data");
        _cache = Path.Combine(_dir, "cache");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Both output streams are redirected, so the caller has to read them. The cache is pointed
    /// into the test's own folder, which Dispose deletes.
    /// </summary>
    private Process Game(params string[] options)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Marrowfield.dll"));
        foreach (var o in options) start.ArgumentList.Add(o);
        start.Environment["XDG_CACHE_HOME"] = _cache;
        return Process.Start(start)!;
    }

    [Fact]
    public void A_second_game_is_refused_in_one_line_and_the_folder_is_free_once_the_first_is_killed()
    {
        using var first = Game("--headless", "--data-dir", _data, "--quit-after", "1000000");
        // Its log on standard error is drained, so a full pipe never stalls it.
        first.BeginOutputReadLine();
        first.BeginErrorReadLine();
        try
        {
            // This log line is the sign that the first game is running and holds the folder;
            // starting the second one earlier would be a race.
            var log = Path.Combine(_data, "Player.log");
            var until = DateTime.UtcNow.AddSeconds(SecondsToStart);
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("Loaded scene 'MainMenu'")) && DateTime.UtcNow < until && !first.HasExited)
                Thread.Sleep(50);
            // The message is built even when the assertion holds, and ExitCode throws while a
            // process is still running, hence the inner check.
            Assert.False(first.HasExited, $"The first game ended with code {(first.HasExited ? first.ExitCode : 0)}.");

            using var second = Game("--headless", "--data-dir", _data, "--quit-after", "5");
            string output = second.StandardOutput.ReadToEnd(), errors = second.StandardError.ReadToEnd();
            Assert.True(second.WaitForExit(SecondsToStart * 1000));
            Assert.Equal(1, second.ExitCode);
            Assert.Equal("", output);
            Assert.Equal($"The data folder {_data} is in use by another copy of the game; close that one first, or start this one with another --data-dir.", errors.TrimEnd('\n'));
            Assert.Throws<FolderInUseException>(() => FolderLock.Take(_data));
        }
        finally
        {
            first.Kill();
            // Kill only requests the end; the lock can be taken for certain once the process has
            // gone.
            first.WaitForExit();
        }
        using var after = FolderLock.Take(_data);
        Assert.True(after.Held);
    }
}
