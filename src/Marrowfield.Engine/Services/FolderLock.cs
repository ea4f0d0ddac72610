using Microsoft.Win32.SafeHandles;

namespace Marrowfield.Engine.Services;

/// <summary>
/// One game a data folder: an advisory lock on a file in the folder, held from before anything in it
/// is read or written until the host is disposed. The system lets it go when the process ends, however
/// it ends, so a killed game never leaves its folder locked. The file holds nothing and is never
/// written; it stays when the game ends, since removing it would race with the next start.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "Marrowfield.lock";

    // Tries at opening and locking the file while other starts set a planted entry aside at the same moment.
    private const int Attempts = 3;
    private const int OwnerReadWrite = 0x180;

    private readonly SafeFileHandle? _handle;
    private readonly FileStream? _stream;

    private FolderLock(SafeFileHandle? handle, FileStream? stream, string? report)
    {
        _handle = handle;
        _stream = stream;
        Report = report;
    }

    /// <summary>What taking the lock found, for the log once it is open (a planted entry set aside, or why the folder is not locked), or null.</summary>
    public string? Report { get; }

    /// <summary>True when this run holds the folder.</summary>
    public bool Held => _handle is not null || _stream is not null;

    /// <summary>
    /// Locks <paramref name="folder"/> (made if missing); throws <see cref="FolderInUseException"/> when another game holds it.
    /// Any other trouble (a disk without locks, a folder that cannot be made) leaves the run unlocked, with the reason in <see cref="Report"/>.
    /// </summary>
    public static FolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unlocked(path, e.Message, null);
        }
        return NativeFiles.Available ? TakeOpenedWithoutLinks(folder, path) : TakeShared(folder, path);
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _stream?.Dispose();
    }

    // The lock file is opened with no link followed, and only a regular file with one name is locked;
    // anything else at its name is set aside. The lock counts once the name still leads to the file
    // locked: a start setting a planted entry aside at that moment may have moved it.
    private static FolderLock TakeOpenedWithoutLinks(string folder, string path)
    {
        const int Flags = NativeFiles.OpenNonBlocking | NativeFiles.OpenNoTerminal;
        string? report = null;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            int error = NativeFiles.OpenAt(null, path, Flags | NativeFiles.OpenReadWrite | NativeFiles.OpenCreate | NativeFiles.OpenNoFollow, OwnerReadWrite, out var handle);
            // A read-only disk or folder: a lock file already there can still be locked.
            if (error is NativeFiles.NoAccess or NativeFiles.ReadOnlyDisk)
                error = NativeFiles.OpenAt(null, path, Flags | NativeFiles.OpenReadOnly | NativeFiles.OpenNoFollow, 0, out handle);
            string? planted = error switch
            {
                NativeFiles.TooManyLinks => "a link",
                NativeFiles.IsAFolder => "a folder",
                0 => NativeFiles.StatOf(handle!, out var status) == 0 && !(status.IsRegular && status.Links == 1) ? "not a plain file" : null,
                _ => null,
            };
            if (planted is not null)
            {
                handle?.Dispose();
                report = SetAside(path, planted);
                continue;
            }
            if (error != 0) return Unlocked(path, FolderHandle.Describe(error), report);
            int locked = NativeFiles.LockExclusively(handle!);
            if (locked == NativeFiles.WouldBlock)
            {
                handle!.Dispose();
                throw new FolderInUseException(folder);
            }
            if (locked != 0)
            {
                handle!.Dispose();
                return Unlocked(path, $"the disk keeps no locks ({FolderHandle.Describe(locked)})", report);
            }
            if (StillNamed(path, handle!)) return new FolderLock(handle, null, report);
            handle!.Dispose();
        }
        return Unlocked(path, "it kept changing while the game started", report);
    }

    private static bool StillNamed(string path, SafeFileHandle handle) =>
        NativeFiles.StatOf(handle, out var locked) == 0 && NativeFiles.StatAt(null, path, out var named) == 0 && locked.SameFile(named);

    // Renames what was planted aside. Another start may have put its own lock file there meanwhile:
    // that one is a plain file and goes back where it was, never over anything.
    private static string SetAside(string path, string planted)
    {
        string? aside = DamagedFile.MoveAside(path, out string problem);
        if (aside is null) return $"The lock file {path} is {planted} and cannot be set aside: {problem}";
        if (NativeFiles.StatAt(null, aside, out var moved) == 0 && moved.IsRegular && moved.Links == 1)
        {
            NativeFiles.RenameAt(null, aside, null, path, replace: false);
            return $"The lock file {path} changed while the game started.";
        }
        return $"The lock file {path} was {planted}; it is kept aside as {aside}.";
    }

    // Where the native calls are missing the runtime's own sharing rules lock the file.
    private static FolderLock TakeShared(string folder, string path)
    {
        try { return new FolderLock(null, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null); }
        catch (UnauthorizedAccessException e)
        {
            return Unlocked(path, e.Message, null);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new FolderInUseException(folder);
        }
        catch (IOException e)
        {
            return Unlocked(path, e.Message, null);
        }
    }

    private static FolderLock Unlocked(string path, string why, string? report) =>
        new(null, null, (report is null ? "" : report + " ") + $"The data folder is not locked this run ({path}: {why}); a second game started on it would not be stopped.");
}
