using System.Runtime;
using Marrowfield.Engine;

namespace Marrowfield.Desktop.Launch;

/// <summary>
/// The runtime's record of the methods compiled while the game starts, kept in the user's cache folder:
/// on the next start the runtime compiles them ahead on other cores while the main thread opens the
/// window, so the first frame comes sooner. Anything at the record's place that is not a plain file of
/// a sane size (a link, a pipe, a folder, something huge) is set aside first, since the runtime opens
/// the record itself and writes it back at exit.
/// </summary>
public static class StartupProfile
{
    /// <summary>The records' file names in the cache folder: a window start and a headless run compile different code.</summary>
    public const string WindowFile = "window.jitprofile", HeadlessFile = "headless.jitprofile";
    /// <summary>A record is a list of method tokens, a few tens of kilobytes; anything larger is not ours.</summary>
    public const long MaxBytes = 1 << 20;

    private static string? _report;

    /// <summary>The game's cache folder: $XDG_CACHE_HOME/Marrowfield, else ~/.cache/Marrowfield.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "Marrowfield");
    }

    /// <summary>
    /// Starts recording (and playing back the last record) in the default folder, for a run of the game
    /// with these arguments; a call for help records nothing, lest it replace a start's record. Never throws.
    /// </summary>
    public static void Start(string[] args)
    {
        if (Array.Exists(args, a => a is "--help" or "-h" or "-?" or "--version")) return;
        string file = Array.IndexOf(args, "--headless") >= 0 ? HeadlessFile : WindowFile;
        try
        {
            string folder = DefaultFolder();
            _report = Prepare(folder, file);
            if (_report is not null && _report.StartsWith(NotUsed, StringComparison.Ordinal)) return;
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _report = $"{NotUsed}{e.Message}";
        }
    }

    /// <summary>Logs what the start found at the record's place, once the log is open.</summary>
    public static void Report()
    {
        if (_report is { } report) Log.Warning(report);
        _report = null;
    }

    private const string NotUsed = "The start-up record is not used this run: ";

    /// <summary>
    /// Makes <paramref name="folder"/> and leaves the place of its record <paramref name="file"/> either empty or holding a plain file
    /// the runtime may read and overwrite; what was set aside (or why the record cannot be used), or null.
    /// </summary>
    public static string? Prepare(string folder, string file)
    {
        if (File.Exists(folder)) return $"{NotUsed}{folder} is not a folder.";
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, file);
        string? why = IsLink(path) ? "a link" : null;
        if (why is null)
        {
            var read = GuardedFile.Read(path, MaxBytes);
            why = read.Status switch
            {
                FileReadStatus.Missing or FileReadStatus.Read => null,
                FileReadStatus.TooLarge => $"larger than {MaxBytes} bytes",
                _ => read.Problem,
            };
        }
        if (why is null) return null;
        return DamagedFile.MoveAside(path, out var problem) is { } aside
            ? $"The start-up record {path} is set aside as {aside} ({why}); a new one is made."
            : $"{NotUsed}{path} ({why}) could not be moved aside: {problem}";
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
