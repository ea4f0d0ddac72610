namespace Marrowfield.Engine.Services;

/// <summary>
/// Keeps a file that cannot be used aside under a ".corrupt" name, numbered so an earlier one is never
/// replaced. Renaming moves the entry itself: a link, a pipe or a folder is moved, never opened.
/// </summary>
public static class DamagedFile
{
    /// <summary>Suffix of a damaged file kept aside.</summary>
    public const string Suffix = ".corrupt";

    /// <summary>Renames <paramref name="path"/> aside; the new name, or null (with <paramref name="problem"/>) when that failed.</summary>
    public static string? MoveAside(string path, out string problem)
    {
        string aside = FreeName(path);
        try
        {
            // A folder, or a link to one, is renamed as a folder; the rename never follows the link.
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            NativeFiles.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            problem = "";
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Writes a copy of a damaged file's bytes aside, leaving the file itself; the new name, or null (with <paramref name="problem"/>).</summary>
    public static string? CopyAside(string path, ReadOnlySpan<byte> bytes, out string problem)
    {
        string aside = FreeName(path);
        try
        {
            using (var fs = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            problem = "";
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static string FreeName(string path)
    {
        string aside = path + Suffix;
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.{n}{Suffix}";
        return aside;
    }
}
