/*
 * Takes StartupProfile through Open, Record, Keep and Dispose on a cache folder inside a temporary
 * one. Open gives each run a folder of its own beside the last record, Keep marks the run's record
 * as the one to put in place, and Dispose ends the run and clears its folder. Found is null when
 * there is nothing to report, and otherwise says why what stood there was not used. Several tests
 * put links or other unfit things where the record or folder belongs, then check that what they
 * point at is unchanged.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Marrowfield.Desktop.Launch;
using Marrowfield.Engine.Services;
using Marrowfield.Tests.Saves;

namespace Marrowfield.Tests.Desktop;

/// <summary>
/// The runtime's start-up record, run in this process as a start of the game runs it: opened, recorded, kept (or not)
/// and ended. The runtime writes the record when it is ended, as it would at exit. Linux only: the record is written
/// only where a folder can be held open without following links.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class StartupProfileTests : IDisposable
{
    /// <summary>
    /// Content of the victim file. If it reads differently after a test, something was written
    /// through a link.
    /// </summary>
    private const string Untouched = "not the game's to touch";

    private readonly string _dir = Directory.CreateTempSubdirectory("marrowfield-profile-").FullName;
    private readonly string _folder;
    private readonly string _record;
    private readonly string _victim;

    /// <summary>
    /// The cache folder is only named here, not created: one test needs Open to create it, and
    /// others put a link or a file in its place.
    /// </summary>
    public StartupProfileTests()
    {
        _folder = Path.Combine(_dir, "cache", "Marrowfield");
        _record = Path.Combine(_folder, StartupProfile.WindowFile);
        _victim = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(_victim, Untouched);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A cache folder that does not exist counts as having no run folders, because GetDirectories
    /// would throw on it.
    /// </summary>
    private string[] RunFolders() =>
        Directory.Exists(_folder) ? Directory.GetDirectories(_folder, StartupProfile.RunFolderPrefix + "*") : Array.Empty<string>();

    /// <summary>
    /// Runs the ln command without -s, which gives the target a second name, and waits so that the
    /// link is there before the test goes on.
    /// </summary>
    private static void HardLink(string target, string link)
    {
        using var ln = Process.Start("ln", new[] { target, link });
        ln.WaitForExit();
    }

    // A record the game keeps is a file of its own: one name, the owner's alone, no link.
    private void AssertKeptRecord()
    {
        var info = new FileInfo(_record);
        Assert.Null(info.LinkTarget);
        Assert.True(info.Length > 0);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_record));
        // The %h format prints the number of hard links; 1 means that no other name shares the
        // file.
        using var stat = Process.Start(new ProcessStartInfo("stat", new[] { "-c", "%h", _record }) { RedirectStandardOutput = true })!;
        Assert.Equal("1", stat.StandardOutput.ReadToEnd().Trim());
        Assert.Empty(RunFolders());
    }

    [Fact]
    public void The_last_record_is_played_back_from_a_copy_and_replaced_only_when_the_run_is_kept()
    {
        // Opening where nothing exists creates the folder and is no cause for a message.
        using (var first = StartupProfile.Open(_folder, StartupProfile.WindowFile))
        {
            Assert.Null(first.Found);
            Assert.True(Directory.Exists(_folder));
        }
        // Three known bytes stand for the last record, so a later read shows at once whether it
        // was replaced.
        File.WriteAllBytes(_record, new byte[] { 1, 2, 3 });

        using (var unkept = StartupProfile.Open(_folder, StartupProfile.WindowFile))
        {
            Assert.Null(unkept.Found);
            var run = Assert.Single(RunFolders());
            Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(run, StartupProfile.WindowFile)));
            // Read, write and execute for the owner alone, mode 700: execute is what lets the
            // owner enter a folder.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(run));
            // Recording alone changes nothing for the next start: without Keep, disposing drops
            // this run's record together with its folder.
            Assert.True(unkept.Record());
        }
        // A run that never played (refused, failed) leaves the last record as it was.
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(_record));
        Assert.Empty(RunFolders());

        using (var kept = StartupProfile.Open(_folder, StartupProfile.WindowFile))
        {
            Assert.True(kept.Record());
            // Null means that Keep has nothing to complain of. The new content is checked only
            // after the using block, because the record is written when the run is ended.
            Assert.Null(kept.Keep());
        }
        Assert.NotEqual(new byte[] { 1, 2, 3 }, File.ReadAllBytes(_record));
        AssertKeptRecord();
    }

    /// <summary>
    /// The first two kinds are regular files that must be refused all the same, for their size or
    /// their second name. The others come from NotRegular.
    /// </summary>
    public static TheoryData<string> NotPlain()
    {
        var kinds = new TheoryData<string> { "too large", "hard link" };
        foreach (var kind in NotRegular.Kinds) kinds.Add(kind);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(NotPlain))]
    public void Anything_but_a_plain_file_of_a_sane_size_is_set_aside_unopened(string kind)
    {
        Directory.CreateDirectory(_folder);
        // One byte over the limit is the smallest size that must be refused.
        if (kind == "too large") File.WriteAllBytes(_record, new byte[StartupProfile.MaxBytes + 1]);
        else if (kind == "hard link") HardLink(_victim, _record);
        else NotRegular.Make(_record, kind);

        using var profile = StartupProfile.Open(_folder, StartupProfile.WindowFile);

        Assert.NotNull(profile.Found);
        Assert.Contains("set aside", profile.Found);
        // A file, a folder and a link are asked about separately, because the name must be free
        // altogether for a new record to take it.
        Assert.False(File.Exists(_record) || Directory.Exists(_record) || new FileInfo(_record).LinkTarget is not null);
        // What stood there must survive under the suffix. Each kind is checked by what made it
        // unfit: its length, its shared content or its type.
        var aside = _record + DamagedFile.Suffix;
        if (kind == "too large") Assert.Equal(StartupProfile.MaxBytes + 1, new FileInfo(aside).Length);
        else if (kind == "hard link") Assert.Equal(Untouched, File.ReadAllText(aside));
        else Assert.True(NotRegular.IsStill(aside, kind));
        Assert.Equal(Untouched, File.ReadAllText(_victim));
    }

    [Theory]
    [InlineData("symbolic link")]
    [InlineData("hard link")]
    public void A_link_planted_at_the_record_while_the_game_runs_is_replaced_never_written_through(string kind)
    {
        using (var profile = StartupProfile.Open(_folder, StartupProfile.WindowFile))
        {
            // The link is planted between Record and Keep, after Open has already looked at the
            // name, so Keep cannot rely on what Open found. It has to replace the link itself,
            // leaving the victim's content alone.
            Assert.True(profile.Record());
            if (kind == "symbolic link") File.CreateSymbolicLink(_record, _victim);
            else HardLink(_victim, _record);
            Assert.Null(profile.Keep());
        }
        Assert.Equal(Untouched, File.ReadAllText(_victim));
        AssertKeptRecord();
    }

    [Fact]
    public void A_cache_folder_that_is_a_link_is_not_used_and_nothing_is_written_where_it_points()
    {
        // The target holds a file with the record's own name, so following the link would find
        // something to read or overwrite.
        var elsewhere = Directory.CreateDirectory(Path.Combine(_dir, "elsewhere")).FullName;
        File.WriteAllBytes(Path.Combine(elsewhere, StartupProfile.WindowFile), new byte[] { 4, 5, 6 });
        Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
        Directory.CreateSymbolicLink(_folder, elsewhere);

        using (var profile = StartupProfile.Open(_folder, StartupProfile.WindowFile))
        {
            Assert.Contains("not used", profile.Found);
            Assert.Contains("link", profile.Found);
            // With the folder refused, Record answers false and Keep returns null: there is no
            // record to put in place, and Found has already given the reason.
            Assert.False(profile.Record());
            Assert.Null(profile.Keep());
        }
        // The listing must hold just the planted file, which shows that no run folder was made
        // through the link.
        Assert.Equal(new[] { StartupProfile.WindowFile }, Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        Assert.Equal(new byte[] { 4, 5, 6 }, File.ReadAllBytes(Path.Combine(elsewhere, StartupProfile.WindowFile)));
    }

    [Fact]
    public void A_file_where_the_folder_belongs_leaves_the_record_unused()
    {
        // Only the parent is created, because a plain file is about to take the folder's name.
        Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
        File.WriteAllText(_folder, "not a folder");
        using var profile = StartupProfile.Open(_folder, StartupProfile.WindowFile);
        Assert.Contains("not used", profile.Found);
        Assert.False(profile.Record());
        Assert.Equal("not a folder", File.ReadAllText(_folder));
    }

    [Fact]
    public void Folders_left_by_runs_that_died_are_removed_and_a_running_one_keeps_its_own()
    {
        // This folder carries the run prefix but belongs to no open profile, so it has to be taken
        // as left behind.
        var dead = Directory.CreateDirectory(Path.Combine(_folder, StartupProfile.RunFolderPrefix + "1-dead")).FullName;
        File.WriteAllBytes(Path.Combine(dead, StartupProfile.WindowFile), new byte[] { 7 });
        File.WriteAllText(Path.Combine(_folder, "notes.txt"), "kept");

        using var running = StartupProfile.Open(_folder, StartupProfile.WindowFile);
        var own = Assert.Single(RunFolders(), f => f != dead);
        // The three are the dead folder, the running profile's and the new one's, so leftovers are
        // still there after Open. They are gone once the second profile is disposed, while the
        // folder of the one still running stays. The notes file lacks the prefix and is left
        // alone.
        using (var another = StartupProfile.Open(_folder, StartupProfile.WindowFile))
            Assert.Equal(3, RunFolders().Length);
        Assert.Equal(new[] { own }, RunFolders());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(_folder, "notes.txt")));
    }
}
