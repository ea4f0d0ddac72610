using Marrowfield.Desktop.Automation;
using Marrowfield.Desktop.Hosting;
using Marrowfield.Desktop.Probe;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Game;
using Marrowfield.Game.Battle.Autopilot;

namespace Marrowfield.Desktop.Launch;

/// <summary>Starts the game on the host the options ask for and runs it to the end.</summary>
public static class Launcher
{
    // Seconds the game runs on once an autoplayed level's end panel shows: none headless, a moment to see it in a window.
    private const float AutoplayHeadlessLinger = 0f;
    private const float AutoplayWindowLinger = 2f;
    private const string ThrowawayPrefix = "marrowfield-autoplay-";

    // A file of junk is not worth a screenful of complaints.
    private const int ScriptErrorsShown = 5;

    /// <summary>Exit code of a run whose data folder or script cannot be used.</summary>
    public const int UnusableInputExitCode = 2;

    /// <summary>Frames a probe runs when neither --frames nor --quit-after says otherwise.</summary>
    public const int ProbeFrames = 600;

    /// <summary>Runs the game; the result is the process exit code.</summary>
    public static int Run(LaunchOptions options, long startTimestamp)
    {
        // An autoplay without --data-dir plays in a throwaway folder and never touches the default one.
        var folderProblem = options.DataDir is not null ? DataDirProblem(options.DataDir) : PlaysInThrowaway(options) ? null : DefaultDataDirProblem();
        if (folderProblem is { } problem)
        {
            Console.Error.WriteLine(problem);
            return UnusableInputExitCode;
        }
        QaScript? script = null;
        if (options.Script is not null)
        {
            script = QaScript.Load(options.Script);
            if (script.Errors.Count > 0)
            {
                for (int i = 0; i < Math.Min(script.Errors.Count, ScriptErrorsShown); i++) Console.Error.WriteLine($"{options.Script}: {script.Errors[i]}");
                if (script.Errors.Count > ScriptErrorsShown) Console.Error.WriteLine($"{options.Script}: and {script.Errors.Count - ScriptErrorsShown} more bad lines.");
                return UnusableInputExitCode;
            }
        }
        string? throwaway = ThrowawayFolder(options);
        try { return Run(options, script, throwaway, startTimestamp); }
        catch (FolderInUseException e)
        {
            // Refused before the window opens or anything in the folder is touched.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            if (throwaway is not null) TryDelete(throwaway);
        }
    }

    /// <summary>
    /// The folder an autoplay without --data-dir plays in: a fresh one of its own, so the player's real
    /// save is never touched. Null when the run has a data folder to use.
    /// </summary>
    public static string? ThrowawayFolder(LaunchOptions options) =>
        PlaysInThrowaway(options) && options.DataDir is null ? Directory.CreateTempSubdirectory(ThrowawayPrefix).FullName : null;

    // The autopilot and the camera probe play a level the save may not have reached: never in the player's own.
    private static bool PlaysInThrowaway(LaunchOptions options) => options.Autoplay || options.Probe is { Kind: ProbeKind.Camera };

    private static int Run(LaunchOptions options, QaScript? script, string? throwaway, long startTimestamp)
    {
        var engine = new EngineOptions
        {
            DataDir = throwaway ?? options.DataDir,
            Seed = options.Seed ?? Environment.TickCount,
            Offline = options.Offline,
            Verbose = options.Verbose,
        };
        var game = new GameOptions
        {
            StartScene = options.Probe is { Kind: ProbeKind.Camera } ? null : options.Scene,
            AdsTest = options.AdsTest,
            AutoplayLevel = options.Autoplay ? (options.Level ?? 1) - 1 : null,
            AutoplayQuitSeconds = options.Autoplay ? (options.Headless ? AutoplayHeadlessLinger : AutoplayWindowLinger) : null,
            AutoplayPilot = options.Pilot,
            AutoplayEconomyLoadout = options.EconomyLoadout,
        };
        return options.Headless ? RunHeadless(engine, game, options, script, throwaway) : RunDesktop(engine, game, options, script, throwaway, startTimestamp);
    }

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The throwaway folder {folder} could not be removed: {e.Message}");
        }
    }

    private static int RunHeadless(EngineOptions engine, GameOptions game, LaunchOptions options, QaScript? script, string? throwaway)
    {
        using var host = new HeadlessHost(engine);
        StartupProfile.Report();
        var plan = new RunPlan(options, script is null ? null : new ScriptRunner(script, host), endWithScript: true);
        Boot.Start(host, game);
        ReportAutoplay(host, throwaway);
        while (!plan.Done)
        {
            plan.BeforeFrame();
            host.Step();
            if (plan.ScreenshotDue() is { } file) Log.Warning($"No picture for {file}: the headless host draws nothing.");
            plan.AfterFrame(host.Runtime.Clock.RealNow, host.QuitRequested);
        }
        Log.Info($"Headless run ended after {plan.Frames} frames ({host.Runtime.Clock.RealNow:0.##} s of game time)");
        StartupProfile.Save();
        return plan.ExitCode;
    }

    private static int RunDesktop(EngineOptions engine, GameOptions game, LaunchOptions options, QaScript? script, string? throwaway, long startTimestamp)
    {
        if (!DesktopHost.HasDisplay(out var why))
        {
            Console.Error.WriteLine(why);
            return 1;
        }
        if (options.Probe is { Kind: ProbeKind.Zombies })
        {
            // Probes time the work flat out unless a cap is asked for.
            options = options with { Frames = options.Frames ?? (options.QuitAfter is null ? ProbeFrames : null), MaxFps = options.MaxFps ?? 0 };
            game = game with { StartScene = options.Scene ?? SceneList.OutdoorZombie };
        }
        var window = new WindowOptions(options.Width, options.Height, options.Fullscreen, options.Verbose, options.MaxFps);
        DesktopHost host;
        try { host = new DesktopHost(engine, window, startTimestamp, w => StoredWindow.Apply(w, options.WindowGiven)); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using var owned = host;
        StartupProfile.Report();
        if (options.Quality is { } quality) host.Services.Quality.SetLevel(quality);
        var plan = new RunPlan(options, script is null ? null : new ScriptRunner(script, host), endWithScript: false);
        if (options.Probe is { Kind: ProbeKind.Zombies } zombies) host.Runtime.SceneManager.Loaded += new ZombieProbe(zombies.Count).OnSceneLoaded;
        if (options.Probe is { Kind: ProbeKind.Camera } shot) CameraProbe.Watch(host, shot, options.Scene);
        Boot.Start(host, game);
        ReportAutoplay(host, throwaway);
        host.Run(plan);
        StartupProfile.Save();
        return plan.ExitCode;
    }

    // Prints the autopilot's summary line when its level ends.
    private static void ReportAutoplay(Host host, string? throwaway)
    {
        var session = host.Find("Autoplay")?.GetComponent<AutoplaySession>();
        if (session is null) return;
        if (throwaway is { } dir)
            Log.Info($"Autoplay without --data-dir: playing in the throwaway folder {dir} (removed at the end), never in the player's own save");
        session.Finished += r => Console.WriteLine(r.Summary());
    }

    /// <summary>
    /// Why the data folder asked for cannot hold the game's files, or null when it can: it is empty, it or a
    /// folder above it is a file, or it cannot be made or written (a name too long for the file system, no
    /// rights, a read-only or full disk). The folder is made, and a file written in it and removed, to know.
    /// Null asks about no folder.
    /// </summary>
    public static string? DataDirProblem(string? dataDir) => dataDir switch
    {
        null => null,
        "" => "--data-dir needs the name of a folder, not an empty one.",
        _ => FolderProblem(dataDir, "--data-dir " + dataDir),
    };

    /// <summary>Why the default data folder cannot hold the game's files, or null when it can (see <see cref="DataDirProblem"/>).</summary>
    public static string? DefaultDataDirProblem()
    {
        var folder = AppServices.DefaultDataPath();
        return FolderProblem(folder, "The data folder " + folder);
    }

    private static string? FolderProblem(string dataDir, string shown)
    {
        string full;
        try { full = Path.GetFullPath(dataDir).TrimEnd(Path.DirectorySeparatorChar); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{shown} is not a folder name the system takes: {e.Message}";
        }
        for (var at = full; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (Directory.Exists(at)) break;
            if (File.Exists(at)) return at == full
                ? $"{shown} names a file, not a folder."
                : $"{shown} cannot be made: {at} is a file.";
        }
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{shown} cannot be made: {Why(e)}";
        }
        // A name of its own, never followed through a link, and gone when closed; one left by a kill ends
        // like every unfinished temporary file.
        var probe = Path.Combine(full, $".write-check-{Environment.ProcessId}-{Guid.NewGuid():N}.tmp");
        try
        {
            using var file = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            file.WriteByte(0);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{shown} cannot be written: {Why(e).Replace(probe, full, StringComparison.Ordinal)}";
        }
        return null;
    }

    private static string Why(Exception e) => e switch
    {
        PathTooLongException => "a name in it is longer than the file system allows.",
        // The system's own words would name the probe's file, which the player never asked for.
        FileNotFoundException or DirectoryNotFoundException => "the system lets nothing be made there.",
        _ => e.Message.ReplaceLineEndings(" "),
    };
}
