using Microsoft.Win32.SafeHandles;

namespace Marrowfield.Engine.Services;

/// <summary>
/// A folder held open (Linux only): every name inside it is looked up in that very folder, whatever
/// is renamed or linked along its path later, and no entry that is a link is ever followed. What
/// the game keeps outside its data folder goes through one of these.
/// </summary>
public sealed class FolderHandle : IDisposable
{
    private const int OwnerOnly = 0x1C0;
    private const int OwnerReadWrite = 0x180;
    private const string PinnedRoot = "/proc/self/fd";

    private readonly SafeFileHandle _handle;

    private FolderHandle(SafeFileHandle handle, string path)
    {
        _handle = handle;
        Path = path;
    }

    /// <summary>The folder's path when it was opened, for messages.</summary>
    public string Path { get; }

    /// <summary>
    /// The folder's name under <see cref="PinnedRoot"/>: a path through it reaches this folder for as long as the handle is open,
    /// even where the runtime opens files by a path of its own.
    /// </summary>
    public string Pinned => ((int)_handle.DangerousGetHandle()).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The folder <see cref="Pinned"/> names are relative to, or null where the system has none.</summary>
    public static string? PinnedFolder => Directory.Exists(PinnedRoot) ? PinnedRoot : null;

    /// <summary>
    /// Opens the folder at <paramref name="path"/>, refusing a link at its own name and one that belongs to another user;
    /// null, with <paramref name="problem"/>, when it cannot be.
    /// </summary>
    public static FolderHandle? Open(string path, out string problem)
    {
        if (!NativeFiles.Available)
        {
            problem = "this system cannot open a folder without following links";
            return null;
        }
        int error = NativeFiles.OpenAt(null, path, NativeFiles.OpenReadOnly | NativeFiles.OpenFolderOnly | NativeFiles.OpenNoFollow, 0, out var handle);
        return Checked(error, handle, path, out problem);
    }

    /// <summary>Opens the folder <paramref name="name"/> inside this one on the same terms as <see cref="Open"/>.</summary>
    public FolderHandle? OpenFolder(string name, out string problem)
    {
        int error = NativeFiles.OpenAt(_handle, name, NativeFiles.OpenReadOnly | NativeFiles.OpenFolderOnly | NativeFiles.OpenNoFollow, 0, out var handle);
        return Checked(error, handle, System.IO.Path.Combine(Path, name), out problem);
    }

    /// <summary>Makes the folder <paramref name="name"/> inside this one, readable and writable by its owner alone, and opens it.</summary>
    public FolderHandle? MakeFolder(string name, out string problem)
    {
        int error = NativeFiles.MakeFolderAt(_handle, name, OwnerOnly);
        if (error != 0)
        {
            problem = Describe(error);
            return null;
        }
        return OpenFolder(name, out problem);
    }

    /// <summary>The names of the entries in the folder.</summary>
    public IEnumerable<string> Names()
    {
        var pinned = PinnedFolder is { } root ? System.IO.Path.Combine(root, Pinned) : Path;
        try { return Directory.EnumerateFileSystemEntries(pinned, "*", new EnumerationOptions { AttributesToSkip = 0 }).Select(System.IO.Path.GetFileName).OfType<string>().ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    /// <summary>
    /// Reads <paramref name="name"/> when it is a plain file of this user of at most <paramref name="maxBytes"/> bytes: a link is
    /// not followed, and a file with a second name (a hard link) or of another owner reads as not regular. Checked on the open file.
    /// </summary>
    public FileRead Read(string name, long maxBytes)
    {
        int error = NativeFiles.OpenAt(_handle, name, NativeFiles.OpenReadOnly | NativeFiles.OpenNonBlocking | NativeFiles.OpenNoTerminal | NativeFiles.OpenNoFollow, 0, out var handle);
        if (error == NativeFiles.NoSuchEntry) return new FileRead(FileReadStatus.Missing, Array.Empty<byte>(), "");
        if (error == NativeFiles.TooManyLinks) return NotRegular("a link");
        if (error is NativeFiles.IsAFolder) return NotRegular("a folder");
        if (error != 0) return new FileRead(FileReadStatus.Unreadable, Array.Empty<byte>(), $"cannot be opened ({Describe(error)})");
        using (handle)
        {
            int statError = NativeFiles.StatOf(handle!, out var status);
            if (statError != 0) return new FileRead(FileReadStatus.Unreadable, Array.Empty<byte>(), Describe(statError));
            if (PlainProblem(status) is { } why) return NotRegular(why);
            if (status.Size > maxBytes) return new FileRead(FileReadStatus.TooLarge, Array.Empty<byte>(), $"larger than {maxBytes} bytes");
            try
            {
                using var stream = new FileStream(handle!, FileAccess.Read, bufferSize: 0);
                var bytes = new byte[status.Size];
                stream.ReadExactly(bytes);
                // A file that grew since it was asked its size is not the one that was checked.
                if (stream.ReadByte() >= 0) return new FileRead(FileReadStatus.TooLarge, Array.Empty<byte>(), "still growing");
                return new FileRead(FileReadStatus.Read, bytes, "");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new FileRead(FileReadStatus.Unreadable, Array.Empty<byte>(), e.Message);
            }
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> as the new file <paramref name="name"/> (its owner's alone), flushed to disk when
    /// <paramref name="flush"/>; fails where anything stands at the name.
    /// </summary>
    public bool WriteNew(string name, ReadOnlySpan<byte> bytes, bool flush, out string problem)
    {
        int error = NativeFiles.OpenAt(_handle, name,
            NativeFiles.OpenWriteOnly | NativeFiles.OpenCreate | NativeFiles.OpenExclusive | NativeFiles.OpenNoFollow, OwnerReadWrite, out var handle);
        if (error != 0)
        {
            problem = Describe(error);
            return false;
        }
        try
        {
            using var stream = new FileStream(handle!, FileAccess.Write, bufferSize: 0);
            stream.Write(bytes);
            if (flush) stream.Flush(flushToDisk: true);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            handle!.Dispose();
            NativeFiles.RemoveAt(_handle, name, folder: false);
            problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Renames the entry <paramref name="name"/> into <paramref name="to"/> as <paramref name="newName"/>: what stood there
    /// (a link too) is replaced as an entry, never written through; with <paramref name="replace"/> false nothing is replaced.
    /// </summary>
    public bool Move(string name, FolderHandle to, string newName, bool replace, out string problem)
    {
        int error = NativeFiles.RenameAt(_handle, name, to._handle, newName, replace);
        problem = error == 0 ? "" : Describe(error);
        return error == 0;
    }

    /// <summary>Removes the entry <paramref name="name"/> (an empty folder when <paramref name="folder"/>); a link goes, never what it points at.</summary>
    public bool Remove(string name, bool folder = false) => NativeFiles.RemoveAt(_handle, name, folder) == 0;

    /// <summary>True when something, a link included, stands at <paramref name="name"/>.</summary>
    public bool Has(string name) => NativeFiles.StatAt(_handle, name, out _) != NativeFiles.NoSuchEntry;

    /// <summary>A name beside <paramref name="name"/> that nothing uses yet, ending as damaged files kept aside end.</summary>
    public string FreeAsideName(string name)
    {
        string aside = name + DamagedFile.Suffix;
        for (int n = 1; Has(aside); n++) aside = $"{name}.{n}{DamagedFile.Suffix}";
        return aside;
    }

    /// <summary>Takes the folder's exclusive lock without waiting: true when taken, false when another open copy holds it or locks are not to be had.</summary>
    public bool TryLock(out bool heldElsewhere)
    {
        int error = NativeFiles.LockExclusively(_handle);
        heldElsewhere = error == NativeFiles.WouldBlock;
        return error == 0;
    }

    /// <summary>Flushes the folder's entries (a rename in it) to disk.</summary>
    public void Flush() => NativeFiles.Flush(_handle);

    public void Dispose() => _handle.Dispose();

    /// <summary>Why an entry is not a plain file of this user with one name, or null.</summary>
    private static string? PlainProblem(NativeFiles.Status status) =>
        status.IsLink ? "a link"
        : !status.IsRegular ? "not a regular file (a folder, a pipe or a device)"
        : status.Links != 1 ? "a file with more than one name (a hard link)"
        : status.Owner != NativeFiles.UserId() ? "a file of another user"
        : null;

    private static FileRead NotRegular(string why) => new(FileReadStatus.NotRegular, Array.Empty<byte>(), why);

    internal static string Describe(int error) => error switch
    {
        NativeFiles.NoSuchEntry => "it does not exist",
        NativeFiles.TooManyLinks => "it is a link",
        NativeFiles.NotAFolder => "it is not a folder",
        NativeFiles.Exists => "something is already there",
        NativeFiles.NoAccess => "permission denied",
        NativeFiles.ReadOnlyDisk => "the disk is read-only",
        _ => $"error {error}",
    };

    private static FolderHandle? Checked(int error, SafeFileHandle? handle, string path, out string problem)
    {
        if (error != 0)
        {
            // Refused for not being a folder: say so when what stands there is a link.
            bool link = error is NativeFiles.NotAFolder or NativeFiles.TooManyLinks && NativeFiles.StatAt(null, path, out var entry) == 0 && entry.IsLink;
            problem = $"{path}: {(link ? "it is a link" : Describe(error))}";
            return null;
        }
        int statError = NativeFiles.StatOf(handle!, out var status);
        if (statError != 0 || status.Owner != NativeFiles.UserId())
        {
            handle!.Dispose();
            problem = statError != 0 ? $"{path}: {Describe(statError)}" : $"{path} belongs to another user";
            return null;
        }
        problem = "";
        return new FolderHandle(handle!, path);
    }
}
