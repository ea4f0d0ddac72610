using System.Diagnostics;
using System.Globalization;

namespace Marrowfield.Engine.Services;

/// <summary>Writes a whole file so that a crash leaves either the old or the new contents, never a mix.</summary>
public static class AtomicFile
{
    private const string TemporaryPrefix = ".";
    private const string TemporarySuffix = ".tmp";
    // A temporary's name ends with its writer: ".{process id}-{16 random hex digits}.tmp".
    private const int WriterTagDigits = 16;

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file beside <paramref name="path"/>, flushes it to disk,
    /// renames it over the target and flushes the folder, so the new name survives a power loss too.
    /// <paramref name="faults"/> counts the write's steps and fails the one a test armed.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, FileFaults? faults = null)
    {
        bool halted = faults is { Halted: true };
        var fault = faults?.Next(FileStep.Write, path);
        // After a halt nothing reaches the disk, not even an empty temporary file.
        if (halted) throw fault!;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = TemporaryPath(folder, path);
        try
        {
            // Whatever sits at the temporary name (a link planted there above all) goes, and the file is
            // made afresh: creating a new file never follows a link.
            File.Delete(temp);
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                if (fault is not null)
                {
                    // A disk that fills up, or a process that dies, mid-write leaves part of the bytes behind.
                    fs.Write(bytes[..(bytes.Length / 2)]);
                    throw fault;
                }
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (faults?.Next(FileStep.Rename, path) is { } refused) throw refused;
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // The target is untouched; a half-written temporary is of no use to anyone (and one a
            // stopped process leaves is removed at the next start).
            if (faults is not { Halted: true })
                try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
        NativeFiles.FlushFolder(folder);
    }

    /// <summary>Removes <paramref name="path"/> (a missing one is no error) and flushes its folder, so the removal survives a power loss.</summary>
    public static void Remove(string path, FileFaults? faults = null)
    {
        if (faults?.Next(FileStep.Remove, path) is { } fault) throw fault;
        File.Delete(path);
        NativeFiles.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Removes temporary files that a run stopped mid-write left in <paramref name="folder"/>; returns how many. One whose
    /// writer is still running is left to it (only a game that could not lock its folder meets one).
    /// </summary>
    public static int RemoveStale(string folder, Logger? log = null)
    {
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var file in Directory.EnumerateFiles(folder, TemporaryPrefix + "*" + TemporarySuffix, new EnumerationOptions { AttributesToSkip = 0 }))
            {
                if (LiveWriter(Path.GetFileName(file)) is { } writer)
                {
                    Log.Write(log, LogLevel.Warning, $"Left {file} alone: its writer, process {writer}, is still running.");
                    continue;
                }
                try
                {
                    File.Delete(file);
                    removed++;
                    Log.Write(log, LogLevel.Info, $"Removed {file}, left by a write that never finished.");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Write(log, LogLevel.Warning, $"Cannot remove {file}, left by a write that never finished: {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write(log, LogLevel.Warning, $"Cannot look for unfinished writes in {folder}: {e.Message}");
        }
        return removed;
    }

    // The writer's process id and a random part: no other writer, in this game or another, ever
    // opens, replaces or renames this writer's temporary file.
    private static string TemporaryPath(string folder, string path) =>
        Path.Combine(folder, $"{TemporaryPrefix}{Path.GetFileName(path)}.{Environment.ProcessId}-{Random.Shared.NextInt64():x16}{TemporarySuffix}");

    /// <summary>
    /// The process id in a temporary file's name when that process is running and is not this one, else null. Names of
    /// earlier versions carry no id and are always stale.
    /// </summary>
    private static int? LiveWriter(string name)
    {
        if (WriterOf(name) is not { } pid || pid == Environment.ProcessId) return null;
        try
        {
            using var process = Process.GetProcessById(pid);
            return process.HasExited ? null : pid;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    // The process id of ".NAME.PID-TAG.tmp", or null for any other name.
    private static int? WriterOf(string name)
    {
        if (!name.EndsWith(TemporarySuffix, StringComparison.Ordinal)) return null;
        var rest = name.AsSpan(0, name.Length - TemporarySuffix.Length);
        int dash = rest.Length - WriterTagDigits - 1;
        if (dash < 0 || rest[dash] != '-') return null;
        foreach (char c in rest[(dash + 1)..]) if (!char.IsAsciiHexDigitLower(c)) return null;
        int dot = rest[..dash].LastIndexOf('.');
        return dot >= 0 && int.TryParse(rest[(dot + 1)..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : null;
    }
}
