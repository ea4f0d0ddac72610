using Marrowfield.Desktop.Automation;
using Marrowfield.Desktop.Hosting;

namespace Marrowfield.Desktop.Launch;

/// <summary>
/// What a run does besides letting the game play: the script, the screenshot after N frames, and the
/// limits (--frames, --quit-after). Both hosts ask it the same questions around every frame.
/// </summary>
public sealed class RunPlan : IRunPlan
{
    private readonly LaunchOptions _options;
    private readonly bool _endWithScript;

    public RunPlan(LaunchOptions options, ScriptRunner? script, bool endWithScript)
    {
        _options = options;
        Script = script;
        _endWithScript = endWithScript;
    }

    public ScriptRunner? Script { get; }

    /// <summary>Frames completed so far.</summary>
    public int Frames { get; private set; }

    /// <summary>True when the run has nothing more to do.</summary>
    public bool Done { get; private set; }

    /// <summary>Zero when everything asked of the run was done.</summary>
    public int ExitCode { get; private set; }

    /// <summary>True while the script drives the input, so the host leaves the devices alone.</summary>
    public bool ScriptDrivesInput => Script is { Finished: false };

    /// <summary>Lets the script set this frame's input.</summary>
    public void BeforeFrame() => Script?.BeforeFrame();

    /// <summary>The file to save this frame's picture to, if one is due (taken at most once a frame).</summary>
    public string? ScreenshotDue()
    {
        if (Script?.ScreenshotRequest is { } requested)
        {
            Script.ScreenshotRequest = null;
            return requested;
        }
        return _options.ScreenshotFrame == Frames + 1 ? _options.Screenshot : null;
    }

    /// <summary>Records a screenshot that could not be written, so the run ends with an error.</summary>
    public void ScreenshotFailed() => ExitCode = 1;

    /// <summary>Counts the frame and decides whether the run is over.</summary>
    public void AfterFrame(double realSeconds, bool quitRequested)
    {
        Frames++;
        if (Script is { Failed: true }) ExitCode = 1;
        if (quitRequested
            || Script is { Failed: true }
            || (_options.QuitAfter is { } limit && realSeconds >= limit - 1e-6)
            || (_options.Frames is { } frames && Frames >= frames)
            || (_options.ScreenshotFrame is { } shotFrame && Frames >= shotFrame)
            || (_endWithScript && Script is { Finished: true }))
            Done = true;
    }
}
