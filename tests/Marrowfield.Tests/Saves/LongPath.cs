namespace Marrowfield.Tests.Saves;

/// <summary>Folders with paths so long that a slightly longer name beside a file no longer fits.</summary>
public static class LongPath
{
    /// <summary>The longest path the system takes, its terminating zero included.</summary>
    public const int Limit = 4096;

    /// <summary>Makes a folder below <paramref name="root"/> whose path is exactly <paramref name="length"/> characters.</summary>
    public static string Folder(string root, int length)
    {
        string folder = root;
        while (folder.Length < length - 60) folder = Path.Combine(folder, new string('d', 50));
        folder = Path.Combine(folder, new string('e', length - folder.Length - 1));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
