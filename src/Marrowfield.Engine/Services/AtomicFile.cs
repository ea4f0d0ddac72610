namespace Marrowfield.Engine;

/// <summary>Writes a whole file so that a crash leaves either the old or the new contents, never a mix.</summary>
public static class AtomicFile
{
    private const string TemporaryPrefix = ".";
    private const string TemporarySuffix = ".tmp";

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

    /// <summary>Removes temporary files that a run stopped mid-write left in <paramref name="folder"/>; returns how many.</summary>
    public static int RemoveStale(string folder, Logger? log = null)
    {
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var file in Directory.EnumerateFiles(folder, TemporaryPrefix + "*" + TemporarySuffix, new EnumerationOptions { AttributesToSkip = 0 }))
            {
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

    private static string TemporaryPath(string folder, string path) => Path.Combine(folder, TemporaryPrefix + Path.GetFileName(path) + TemporarySuffix);
}
