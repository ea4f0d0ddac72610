/*
 * Tests that only one running game can hold a data folder and that nothing planted at the lock
 * file's name is opened or followed. One test boots a full game, tries a second on the same folder
 * and compares snapshots to show that the refused one changed nothing. The other plants an entry
 * at the lock name, starts a TestWorld and checks that the entry was moved aside and a fresh file
 * locked in its place.
 */
using System.Diagnostics;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Tests.Saves;

namespace Marrowfield.Tests.Engine;

public sealed class FolderLockTests : IDisposable
{
    private const string Untouched = "not the game's to touch";

    private readonly string _dir = TestGame.NewDir();
    private readonly string _outside = Directory.CreateTempSubdirectory("mf-outside-").FullName;

    public void Dispose()
    {
        foreach (var d in new[] { _dir, _outside })
            try { Directory.Delete(d, recursive: true); } catch (IOException) { }
    }

    private string LockFile => Path.Combine(_dir, FolderLock.FileName);

    // Every entry below the folder with its size and last write, to see that nothing was touched.
    private static string[] Snapshot(string dir) =>
        Directory.GetFileSystemEntries(dir, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .Select(e => new FileInfo(e))
            .Select(f => $"{f.FullName} {(f.Attributes.HasFlag(FileAttributes.Directory) ? -1 : f.Length)} {f.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_second_game_on_a_folder_in_use_is_refused_touching_nothing_and_starts_once_the_first_has_ended()
    {
        var first = TestGame.Boot(new GameSetup { Dir = _dir });
        // Taken while the first game is running and idle, so any difference after the refusal
        // comes from the second one. Sizes and write times are compared too, so even a line added
        // to Player.log would show.
        var before = Snapshot(_dir);

        var refused = Assert.Throws<FolderInUseException>(() => Marrowfield.Game.Boot.Headless(_dir));

        Assert.Contains(_dir, refused.Message);
        Assert.Equal(before, Snapshot(_dir));
        // Ending the first game is what frees the folder; nothing is deleted by hand before the
        // second boot.
        first.Dispose();
        using var second = TestGame.Boot(new GameSetup { Dir = _dir });
        Assert.Equal("MainMenu", Scenes.Active.Name);
    }

    [Theory]
    [InlineData("link to a file outside")]
    [InlineData("link to nothing outside")]
    [InlineData("hard link")]
    [InlineData("directory")]
    [InlineData("pipe")]
    public void Whatever_is_planted_at_the_lock_file_is_set_aside_unopened_and_the_folder_is_still_locked(string kind)
    {
        var victim = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(victim, Untouched);
        // This path is never created by the test. If it exists at the end, the lock file was
        // created through the dangling link.
        var nothing = Path.Combine(_outside, "made-through-the-link");
        switch (kind)
        {
            case "link to a file outside": File.CreateSymbolicLink(LockFile, victim); break;
            case "link to nothing outside": File.CreateSymbolicLink(LockFile, nothing); break;
            case "hard link":
                // A hard link has no LinkTarget and looks like a plain file, but shares its data
                // with the victim, so writing to it would change the victim's text.
                using (var ln = Process.Start("ln", new[] { victim, LockFile })) ln.WaitForExit();
                break;
            default: NotRegular.Make(LockFile, kind); break;
        }

        using (var first = new TestWorld(_dir))
        {
            // The second world must be refused while the first is open, which shows that the
            // replacement file really is locked.
            Assert.Throws<FolderInUseException>(() => new TestWorld(_dir));
            Assert.Contains($"kept aside as {LockFile}{DamagedFile.Suffix}", File.ReadAllText(Path.Combine(_dir, "Player.log")));
        }
        Assert.Equal(Untouched, File.ReadAllText(victim));
        Assert.False(File.Exists(nothing));
        var made = new FileInfo(LockFile);
        Assert.Null(made.LinkTarget);
        Assert.Equal(0, made.Length);
        // The entry set aside may be a directory, a file or a link. File.Exists is false for a
        // link to nothing, so that case is recognised by its LinkTarget.
        Assert.True(Directory.Exists(LockFile + DamagedFile.Suffix) || File.Exists(LockFile + DamagedFile.Suffix)
            || new FileInfo(LockFile + DamagedFile.Suffix).LinkTarget is not null);
    }
}
