using System.Numerics;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;

namespace Marrowfield.Desktop.Automation;

/// <summary>
/// Plays a QA script on any host, a little before each frame: it writes the host's incoming input as a
/// player would (clicks go through the real pointer dispatch) and asks for screenshots and the quit.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Real seconds a click waits for its button to appear and be reachable.</summary>
    public const float ClickPatienceSeconds = 5f;

    private readonly IReadOnlyList<ScriptStep> _steps;
    private readonly Host _host;
    private int _index;
    private int _phase;
    private double _until;
    private int _framesLeft;

    public ScriptRunner(QaScript script, Host host)
    {
        _steps = script.Steps;
        _host = host;
    }

    /// <summary>True once every step has run.</summary>
    public bool Finished => _index >= _steps.Count;

    /// <summary>True when a step could not be carried out (the run should end with an error).</summary>
    public bool Failed { get; private set; }

    /// <summary>A picture the host should save after this frame is drawn; the host clears it.</summary>
    public string? ScreenshotRequest { get; set; }

    private InputFrame Incoming => _host.Runtime.Input.Incoming;
    private double Now => _host.Runtime.Clock.RealNow;

    /// <summary>Carries out steps until one needs the coming frame to run.</summary>
    public void BeforeFrame()
    {
        while (!Finished)
        {
            if (!Advance(_steps[_index])) return;
            _index++;
            _phase = 0;
        }
    }

    /// <summary>Runs one step further; true when it is complete and the next may start this same frame.</summary>
    private bool Advance(ScriptStep step)
    {
        switch (step.Action)
        {
            case ScriptAction.Wait:
                if (_phase++ == 0) _until = Now + step.Seconds;
                return Now >= _until - 1e-6;
            case ScriptAction.Frames:
                if (_phase++ == 0) _framesLeft = step.Count;
                return _framesLeft-- <= 0;
            case ScriptAction.Click:
                return Click(step);
            case ScriptAction.Key:
                Incoming.Keys[(int)step.Key] = _phase == 0;
                return EndsFrame(twoFrames: true);
            case ScriptAction.Hold:
                Incoming.Keys[(int)step.Key] = true;
                return true;
            case ScriptAction.Release:
                Incoming.Keys[(int)step.Key] = false;
                return true;
            case ScriptAction.Move:
                MoveTo(step.Point);
                return true;
            case ScriptAction.MouseDown or ScriptAction.MouseUp:
                Incoming.MouseButtons[(int)MouseButton.Left] = step.Action == ScriptAction.MouseDown;
                return EndsFrame(twoFrames: false);
            case ScriptAction.Screenshot:
                if (_phase++ == 0) { ScreenshotRequest = step.Text; return false; }
                return true;
            case ScriptAction.Quit:
                Log.Info($"Script line {step.Line}: quit");
                _host.Services.App.Quit();
                _index = _steps.Count;
                return false;
            default:
                return true;
        }
    }

    /// <summary>Lets the coming frame (or two) run with what the step set; the second visit releases a key.</summary>
    private bool EndsFrame(bool twoFrames)
    {
        int frames = twoFrames ? 2 : 1;
        return _phase++ >= frames;
    }

    private bool Click(ScriptStep step)
    {
        if (_phase == 0)
        {
            _until = Now + ClickPatienceSeconds;
            _phase = 1;
        }
        if (_phase == 1)
        {
            var centre = Reachable(step.Text, out var why);
            if (centre is null)
            {
                if (Now < _until) return false;
                Fail(step, $"cannot click '{step.Text}': {why}");
                return true;
            }
            MoveTo(centre.Value);
            Incoming.MouseButtons[(int)MouseButton.Left] = true;
            _phase = 2;
            return false;
        }
        if (_phase == 2)
        {
            Incoming.MouseButtons[(int)MouseButton.Left] = false;
            _phase = 3;
            return false;
        }
        return true;
    }

    /// <summary>The screen centre of a shown button that a click there would reach, or null and the reason.</summary>
    private Vector2? Reachable(string path, out string why)
    {
        var obj = _host.Find(path);
        why = "no such object";
        if (obj is null) return null;
        why = "it is not shown";
        if (!obj.ActiveInHierarchy) return null;
        var rect = obj.GetComponent<UiRect>();
        var button = obj.GetComponent<Button>();
        why = "it is not a button";
        if (rect is null || button is null) return null;
        var centre = rect.ScreenBox.Center;
        var top = UiHitTest.Pick(centre);
        why = $"something else lies on top of it ({(top is null ? "nothing is hit" : top.Name)})";
        if (top is null || PointerDispatcher.FindUp<Button>(top) != button) return null;
        return centre;
    }

    private void MoveTo(Vector2 screen)
    {
        Incoming.MouseDelta += screen - Incoming.MousePosition;
        Incoming.MousePosition = screen;
    }

    private void Fail(ScriptStep step, string message)
    {
        Log.Error($"Script line {step.Line}: {message}");
        Failed = true;
    }
}
