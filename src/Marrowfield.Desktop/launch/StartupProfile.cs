using System.Runtime;
using Marrowfield.Engine.Services;

namespace Marrowfield.Desktop.Launch;

/// <summary>
/// The runtime's record of the methods compiled while the game starts, kept in the user's cache folder:
/// on the next start the runtime compiles them ahead on other cores while the main thread opens the
/// window, so the first frame comes sooner. The runtime writes its record by a path of its own,
/// through whatever stands there, so it is pointed at a folder this run makes for itself (its
/// owner's alone, held open and locked) with a checked copy of the last record in it; once the run
/// has played, the game ends the record itself and renames a copy it wrote into the cache folder.
/// Nothing is ever written through a link, and a cache folder that is a link is not used.
/// </summary>
public sealed class StartupProfile : IDisposable
{
    /// <summary>The records' file names in the cache folder: a window start and a headless run compile different code.</summary>
    public const string WindowFile = "window.jitprofile", HeadlessFile = "headless.jitprofile";
    /// <summary>A record is a list of method tokens, a few tens of kilobytes; anything larger is not ours.</summary>
    public const long MaxBytes = 1 << 20;
    /// <summary>Names of the folders runs make for the runtime in the cache folder.</summary>
    public const string RunFolderPrefix = ".run-";

    private const string NotUsed = "The start-up record is not used this run: ";
    private const string CopyName = "kept.jitprofile";
    private const int RunFolderTries = 3;

    private static StartupProfile? _current;
    private static bool _rootSet;

    private readonly string _file;
    private FolderHandle? _cache;
    private FolderHandle? _run;
    private string? _runName;
    private bool _recording;

    private StartupProfile(string file) => _file = file;

    /// <summary>What the start found at the record's place (something set aside, or why the record is not used), or null.</summary>
    public string? Found { get; private set; }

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
    /// with these arguments; a call for help records nothing. Never throws.
    /// </summary>
    public static void Start(string[] args)
    {
        if (Array.Exists(args, a => a is "--help" or "-h" or "-?" or "--version")) return;
        _current = Open(DefaultFolder(), Array.IndexOf(args, "--headless") >= 0 ? HeadlessFile : WindowFile);
        _current.Record();
        // A run that ends without saving (refused, or failed before its host) leaves the last record as it was.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => End();
    }

    /// <summary>Logs what the start found at the record's place, once the log is open.</summary>
    public static void Report()
    {
        if (_current?.Found is { } found) Log.Warning(found);
        if (_current is not null) _current.Found = null;
    }

    /// <summary>Keeps this run's record for the next start: called once the game has played.</summary>
    public static void Save()
    {
        if (_current?.Keep() is { } problem) Log.Warning(problem);
    }

    /// <summary>Ends the recording without keeping it (if it was not kept) and removes the run's folder.</summary>
    public static void End()
    {
        _current?.Dispose();
        _current = null;
    }

    /// <summary>
    /// Opens the cache folder <paramref name="folder"/> (made if missing), makes this run's folder in it and copies the
    /// last record <paramref name="file"/> there when it is a plain file of a sane size; anything else at its place is set
    /// aside. Never throws: where any of it fails the record is not used, and <see cref="Found"/> says why.
    /// </summary>
    public static StartupProfile Open(string folder, string file)
    {
        var profile = new StartupProfile(file);
        try { profile.Prepare(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            profile.Found = $"{NotUsed}{e.Message}";
            profile.Dispose();
        }
        return profile;
    }

    /// <summary>Points the runtime at this run's folder; false when the record is not used.</summary>
    public bool Record()
    {
        if (_run is null || FolderHandle.PinnedFolder is not { } pinned) return false;
        try
        {
            // The runtime takes one root a process; each run's folder is reached below it by its open handle.
            if (!_rootSet) ProfileOptimization.SetProfileRoot(pinned);
            _rootSet = true;
            ProfileOptimization.StartProfile($"{_run.Pinned}/{_file}");
            _recording = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Found = $"{NotUsed}{e.Message}";
        }
        return _recording;
    }

    /// <summary>
    /// Ends the recording and puts the record in the cache folder: the runtime's file is checked on the open file (a plain
    /// file of this user, one name, a sane size), copied to a new file the game makes, and that is renamed over the record's
    /// place, replacing whatever entry stands there (a link too) without writing through it. Null, or why it was not kept.
    /// </summary>
    public string? Keep()
    {
        if (!_recording || _run is null || _cache is null) return null;
        Stop();
        var written = _run.Read(_file, MaxBytes);
        // A runtime that records nothing (one core, or turned off) leaves nothing to keep.
        if (written.Status == FileReadStatus.Missing) return null;
        if (written.Status != FileReadStatus.Read || written.Bytes.Length == 0)
            return $"The start-up record of this run is not kept: the runtime's file is {(written.Status == FileReadStatus.Read ? "empty" : written.Problem)}.";
        if (!_run.WriteNew(CopyName, written.Bytes, flush: true, out string problem) || !_run.Move(CopyName, _cache, _file, replace: true, out problem))
            return $"The start-up record of this run cannot be kept in {_cache.Path}: {problem}.";
        _cache.Flush();
        return null;
    }

    /// <summary>Ends the recording if it was not kept, removes this run's folder and those runs that died left behind.</summary>
    public void Dispose()
    {
        Stop();
        if (_run is not null && _cache is not null && _runName is not null) RemoveRunFolder(_cache, _run, _runName);
        if (_cache is not null) RemoveLeftRunFolders(_cache);
        _run?.Dispose();
        _cache?.Dispose();
        _run = _cache = null;
    }

    // Ending the record makes the runtime write it at once, into this run's folder, and never again at exit.
    private void Stop()
    {
        if (!_recording) return;
        _recording = false;
        ProfileOptimization.StartProfile(null);
    }

    private void Prepare(string folder)
    {
        if (File.Exists(folder))
        {
            Found = $"{NotUsed}{folder} is not a folder.";
            return;
        }
        Directory.CreateDirectory(folder);
        _cache = FolderHandle.Open(folder, out string problem);
        if (_cache is null)
        {
            Found = $"{NotUsed}the cache folder {problem}.";
            return;
        }
        if (FolderHandle.PinnedFolder is null)
        {
            Found = $"{NotUsed}the system does not show the game its open folders (no /proc/self/fd).";
            return;
        }
        if (!MakeRunFolder(_cache, out problem))
        {
            Found = $"{NotUsed}no folder of its own can be made in {folder}: {problem}";
            return;
        }
        var last = _cache.Read(_file, MaxBytes);
        string path = Path.Combine(folder, _file);
        if (last.Status == FileReadStatus.Read)
        {
            // Only this run reads the copy: it need not reach the disk.
            if (!_run!.WriteNew(_file, last.Bytes, flush: false, out problem)) Found = $"{NotUsed}the last record cannot be copied for the runtime: {problem}";
            return;
        }
        if (last.Status == FileReadStatus.Missing) return;
        string why = last.Status == FileReadStatus.TooLarge ? $"larger than {MaxBytes} bytes" : last.Problem;
        string aside = _cache.FreeAsideName(_file);
        Found = _cache.Move(_file, _cache, aside, replace: false, out problem)
            ? $"The start-up record {path} is set aside as {Path.Combine(folder, aside)} ({why}); a new one is made."
            : $"The start-up record {path} ({why}) is not read and could not be moved aside: {problem}; a new one replaces it.";
    }

    private bool MakeRunFolder(FolderHandle cache, out string problem)
    {
        problem = "";
        for (int i = 0; i < RunFolderTries && _run is null; i++)
        {
            string name = $"{RunFolderPrefix}{Environment.ProcessId}-{Random.Shared.NextInt64():x16}";
            _run = cache.MakeFolder(name, out problem);
            if (_run is not null) _runName = name;
        }
        // Locked for the whole run, so another start sweeping left folders passes this one by (where
        // the disk keeps no locks, no start sweeps any).
        _run?.TryLock(out _);
        return _run is not null;
    }

    // Folders of runs that ended without removing theirs (killed, crashed): no run holds their lock.
    // Swept as a run ends, off the way to the first frame.
    private static void RemoveLeftRunFolders(FolderHandle cache)
    {
        foreach (var name in cache.Names())
        {
            if (!name.StartsWith(RunFolderPrefix, StringComparison.Ordinal)) continue;
            using var left = cache.OpenFolder(name, out _);
            if (left is null || !left.TryLock(out _)) continue;
            RemoveRunFolder(cache, left, name);
        }
    }

    private static void RemoveRunFolder(FolderHandle cache, FolderHandle run, string name)
    {
        foreach (var entry in run.Names()) run.Remove(entry);
        cache.Remove(name, folder: true);
    }
}
