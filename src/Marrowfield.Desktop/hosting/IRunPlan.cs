namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// What the window's loop asks of the run around every frame: whether it is over, whether a script
/// drives the input, and where a picture is due. The launch hands its plan in.
/// </summary>
public interface IRunPlan
{
    /// <summary>True when the run has nothing more to do.</summary>
    bool Done { get; }

    /// <summary>True while the script drives the input, so the host leaves the devices alone.</summary>
    bool ScriptDrivesInput { get; }

    /// <summary>Lets the script set this frame's input.</summary>
    void BeforeFrame();

    /// <summary>The file to save this frame's picture to, if one is due (taken at most once a frame).</summary>
    string? ScreenshotDue();

    /// <summary>Records a screenshot that could not be written, so the run ends with an error.</summary>
    void ScreenshotFailed();

    /// <summary>Counts the frame and decides whether the run is over.</summary>
    void AfterFrame(double realSeconds, bool quitRequested);
}
