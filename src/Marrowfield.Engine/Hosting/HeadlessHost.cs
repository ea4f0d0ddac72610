using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;

namespace Marrowfield.Engine.Hosting;

/// <summary>
/// A host with no window and no devices: every frame lasts the same fixed step, so runs are
/// repeatable and fast. Tests drive it by clicking paths, pressing keys and setting axes.
/// </summary>
public class HeadlessHost : Host
{
    /// <summary>Seconds of one frame.</summary>
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(EngineOptions options, float step = DefaultStep)
        : this(options, new RecordingPlatform(), step) { }

    public HeadlessHost(EngineOptions options, RecordingPlatform platform, float step = DefaultStep)
        : base(options, platform)
    {
        StepSeconds = step;
        Recording = platform;
    }

    /// <summary>Seconds of one frame.</summary>
    public float StepSeconds { get; }

    /// <summary>What the game asked of the desktop (addresses opened, clipboard).</summary>
    public RecordingPlatform Recording { get; }

    private InputFrame Incoming => Runtime.Input.Incoming;

    /// <summary>Runs one frame.</summary>
    public void Step() => RunFrame(StepSeconds);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until this many real seconds have passed.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / StepSeconds - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / StepSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Holds a key down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => Incoming.Keys[(int)key] = true;

    public void ReleaseKey(Key key) => Incoming.Keys[(int)key] = false;

    /// <summary>Presses a key for one frame and lets it go on the next.</summary>
    public void PressKey(Key key)
    {
        HoldKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    /// <summary>Forces a named axis to a value until cleared.</summary>
    public void SetAxis(string axis, float value) => Runtime.Input.SetAxisOverride(axis, value);

    public void ClearAxis(string axis) => Runtime.Input.ClearAxisOverride(axis);

    /// <summary>Moves the pointer to a screen pixel (origin bottom left); the movement counts as mouse delta.</summary>
    public void MoveMouse(Vector2 screen)
    {
        Incoming.MouseDelta += screen - Incoming.MousePosition;
        Incoming.MousePosition = screen;
    }

    public void SetMouseButton(MouseButton button, bool down) => Incoming.MouseButtons[(int)button] = down;

    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        Incoming.GamepadConnected = true;
        Incoming.GamepadAxes[(int)axis] = value;
    }

    /// <summary>Holds a gamepad button down until <see cref="ReleaseGamepadButton"/>.</summary>
    public void HoldGamepadButton(GamepadButton button)
    {
        Incoming.GamepadConnected = true;
        Incoming.GamepadButtons[(int)button] = true;
    }

    public void ReleaseGamepadButton(GamepadButton button) => Incoming.GamepadButtons[(int)button] = false;

    /// <summary>Presses a gamepad button for one frame and lets it go on the next.</summary>
    public void PressGamepadButton(GamepadButton button)
    {
        HoldGamepadButton(button);
        Step();
        ReleaseGamepadButton(button);
        Step();
    }

    public void ScrollWheel(float amount) => Incoming.Wheel += amount;

    /// <summary>
    /// Clicks the button at a path as a player would: press and release at its centre, one frame each.
    /// Fails if the button is hidden, or if something else lies on top of it there.
    /// </summary>
    public void Click(string path)
    {
        Runtime.MakeCurrent();
        var obj = Get(path);
        if (!obj.ActiveInHierarchy) throw new InvalidOperationException($"'{path}' is not shown.");
        var rect = obj.GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{path}' has no rectangle.");
        var centre = rect.ScreenBox.Center;
        var top = UiHitTest.Pick(centre);
        var reached = top is null ? null : PointerDispatcher.FindUp<Button>(top);
        var own = obj.GetComponent<Button>();
        if (own is null || reached != own)
            throw new InvalidOperationException($"A click at the centre of '{path}' reaches '{(top is null ? "nothing" : PathOf(top))}'.");
        MoveMouse(centre);
        SetMouseButton(MouseButton.Left, true);
        Step();
        SetMouseButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>Presses and releases the left button at a screen point, one frame each.</summary>
    public void ClickAt(Vector2 screen)
    {
        Runtime.MakeCurrent();
        MoveMouse(screen);
        SetMouseButton(MouseButton.Left, true);
        Step();
        SetMouseButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>The path of names from the root down to an object.</summary>
    public static string PathOf(GameObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
