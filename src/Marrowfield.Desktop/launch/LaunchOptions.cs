using Marrowfield.Desktop.Probe;
using Marrowfield.Game.Battle.Autopilot;

namespace Marrowfield.Desktop.Launch;

/// <summary>What the command line asked of this run.</summary>
public sealed record LaunchOptions
{
    /// <summary>Frames drawn before a screenshot is taken when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 30;

    /// <summary>Data folder; null picks the default one.</summary>
    public string? DataDir { get; init; }

    /// <summary>Runs on the headless host: no window, fixed time step.</summary>
    public bool Headless { get; init; }

    /// <summary>Seed of the random source; null picks one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Real seconds after which the run quits.</summary>
    public float? QuitAfter { get; init; }

    /// <summary>PNG file written after <see cref="Frames"/> frames, after which the run quits.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Frames to run before the screenshot or the end of the run.</summary>
    public int? Frames { get; init; }

    /// <summary>A QA automation script to play.</summary>
    public string? Script { get; init; }

    /// <summary>Window size in pixels.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>The command line named the window's size or fullscreen, which then wins over the stored settings.</summary>
    public bool WindowGiven { get; init; }

    /// <summary>The network reads as not reachable.</summary>
    public bool Offline { get; init; }

    /// <summary>The ad manager uses the test identifier set.</summary>
    public bool AdsTest { get; init; }

    /// <summary>Scene to start in instead of the splash.</summary>
    public string? Scene { get; init; }

    /// <summary>The autopilot plays a level from the main menu.</summary>
    public bool Autoplay { get; init; }

    /// <summary>1-based level number of region 0 for the autopilot; null for the first.</summary>
    public int? Level { get; init; }

    /// <summary>How the autopilot fights.</summary>
    public PilotKind Pilot { get; init; } = PilotKind.Human;

    /// <summary>The autoplayed level is played with what the paper economy has the player own by then.</summary>
    public bool EconomyLoadout { get; init; }

    /// <summary>More log lines: the graphics library's own, and frame timings.</summary>
    public bool Verbose { get; init; }

    /// <summary>Most frames a second, 0 for no cap; null leaves it to the host (the screen's rate).</summary>
    public int? MaxFps { get; init; }

    /// <summary>A frame-time probe to run instead of the game's own start.</summary>
    public ProbeRequest? Probe { get; init; }

    /// <summary>Index of the quality level for this run; null keeps the engine's default.</summary>
    public int? Quality { get; init; }

    /// <summary>The frame after which the screenshot is taken, or null when none was asked for.</summary>
    public int? ScreenshotFrame => Screenshot is null ? null : Frames ?? DefaultScreenshotFrames;
}
