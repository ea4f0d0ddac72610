using System.Diagnostics;

namespace Marrowfield.Tests.Saves;

/// <summary>Puts something that is not a regular file where a file the game reads belongs.</summary>
public static class NotRegular
{
    /// <summary>The kinds <see cref="Make"/> knows.</summary>
    public static readonly string[] Kinds = { "pipe", "directory", "link to /dev/zero", "link to a directory", "link to itself" };

    public static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "pipe":
                using (var p = Process.Start("mkfifo", path)) p.WaitForExit();
                break;
            case "directory":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a directory":
                File.CreateSymbolicLink(path, Path.GetTempPath());
                break;
            case "link to itself":
                File.CreateSymbolicLink(path, path);
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>True when <paramref name="path"/> is still the kind of entry that was made.</summary>
    public static bool IsStill(string path, string kind) => kind switch
    {
        "pipe" => File.Exists(path) && new FileInfo(path).Length == 0 && new FileInfo(path).LinkTarget is null,
        "directory" => Directory.Exists(Path.Combine(path, "inside")),
        "link to /dev/zero" => new FileInfo(path).LinkTarget == "/dev/zero",
        "link to a directory" => new FileInfo(path).LinkTarget == Path.GetTempPath(),
        _ => new FileInfo(path).LinkTarget is not null,
    };
}
