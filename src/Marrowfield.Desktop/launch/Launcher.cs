using System.Diagnostics;
using Marrowfield.Desktop.Automation;
using Marrowfield.Desktop.Hosting;
using Marrowfield.Desktop.Probe;
using Marrowfield.Engine;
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

    /// <summary>Frames a probe runs when neither --frames nor --quit-after says otherwise.</summary>
    public const int ProbeFrames = 600;

    /// <summary>Runs the game; the result is the process exit code.</summary>
    public static int Run(LaunchOptions options, long startTimestamp)
    {
        if (DataDirProblem(options.DataDir) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        QaScript? script = null;
        if (options.Script is not null)
        {
            script = QaScript.Load(options.Script);
            if (script.Errors.Count > 0)
            {
                foreach (var e in script.Errors) Console.Error.WriteLine($"{options.Script}: {e}");
                return 2;
            }
        }
        string? throwaway = ThrowawayFolder(options);
        try { return Run(options, script, throwaway, startTimestamp); }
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
        options.Autoplay && options.DataDir is null ? Directory.CreateTempSubdirectory(ThrowawayPrefix).FullName : null;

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
            StartScene = options.Scene,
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
        return plan.ExitCode;
    }

    private static int RunDesktop(EngineOptions engine, GameOptions game, LaunchOptions options, QaScript? script, string? throwaway, long startTimestamp)
    {
        if (!DesktopHost.HasDisplay(out var why))
        {
            Console.Error.WriteLine(why);
            return 1;
        }
        if (options.Probe is { } probe)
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
        Boot.Start(host, game);
        ReportAutoplay(host, throwaway);
        host.Run(plan);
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

    /// <summary>Why the data folder asked for cannot be one (it, or a folder above it, is a file), or null.</summary>
    public static string? DataDirProblem(string? dataDir)
    {
        if (string.IsNullOrEmpty(dataDir)) return null;
        for (var at = Path.GetFullPath(dataDir); !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (Directory.Exists(at)) return null;
            if (File.Exists(at)) return at == Path.GetFullPath(dataDir).TrimEnd(Path.DirectorySeparatorChar)
                ? $"--data-dir {dataDir} names a file, not a folder."
                : $"--data-dir {dataDir} cannot be made: {at} is a file.";
        }
        return null;
    }

    /// <summary>Seconds since the process started, as exactly as the system tells.</summary>
    public static double SecondsSinceProcessStart(long fallbackTimestamp)
    {
        try { return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds; }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return Stopwatch.GetElapsedTime(fallbackTimestamp).TotalSeconds;
        }
    }
}
