using System.Numerics;
using Marrowfield.Engine.InputSystem;
using Raylib_cs;
using EngineGamepadAxis = Marrowfield.Engine.InputSystem.GamepadAxis;
using EngineMouseButton = Marrowfield.Engine.InputSystem.MouseButton;
using RlGamepadAxis = Raylib_cs.GamepadAxis;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// Copies the window's devices into the engine's incoming input once a frame. Screen space is the
/// engine's: render pixels with the origin at the bottom left and y up.
/// </summary>
public static class DesktopInput
{
    private const int Gamepad = 0;

    /// <summary>
    /// Copies the devices in. With the pointer captured only its movement counts: its place is kept
    /// at the middle of the screen, under the crosshair, so no press lands on a button by chance.
    /// Without <paramref name="keepMotion"/> this frame's movement is dropped.
    /// </summary>
    public static void Poll(InputFrame incoming, int renderWidth, int renderHeight, bool cursorLocked, bool keepMotion)
    {
        var keys = KeyMap.Keys;
        for (int k = 1; k < keys.Length; k++) incoming.Keys[k] = keys[k] != KeyboardKey.Null && Raylib.IsKeyDown(keys[k]);
        // A key pressed and let go between two frames still counts for this one: the library queues presses.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
            if (KeyMap.EngineKey((KeyboardKey)pressed) is var key and not Key.None) incoming.Keys[(int)key] = true;

        // Window coordinates can differ from render pixels on scaled displays.
        float sx = renderWidth / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = renderHeight / (float)Math.Max(1, Raylib.GetScreenHeight());
        var m = Raylib.GetMousePosition();
        var d = Raylib.GetMouseDelta();
        incoming.MousePosition = cursorLocked ? new Vector2(renderWidth * 0.5f, renderHeight * 0.5f) : new Vector2(m.X * sx, renderHeight - m.Y * sy);
        if (keepMotion) incoming.MouseDelta += new Vector2(d.X * sx, -d.Y * sy);
        incoming.Wheel += Raylib.GetMouseWheelMove();
        incoming.MouseButtons[(int)EngineMouseButton.Left] = Raylib.IsMouseButtonDown(RlMouseButton.Left);
        incoming.MouseButtons[(int)EngineMouseButton.Right] = Raylib.IsMouseButtonDown(RlMouseButton.Right);
        incoming.MouseButtons[(int)EngineMouseButton.Middle] = Raylib.IsMouseButtonDown(RlMouseButton.Middle);
        incoming.MouseButtons[(int)EngineMouseButton.Back] = Raylib.IsMouseButtonDown(RlMouseButton.Side);
        incoming.MouseButtons[(int)EngineMouseButton.Forward] = Raylib.IsMouseButtonDown(RlMouseButton.Extra);
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue && !char.IsSurrogate((char)c)) incoming.Typed.Add((char)c);

        PollGamepad(incoming);
    }

    private static void PollGamepad(InputFrame incoming)
    {
        incoming.GamepadConnected = Raylib.IsGamepadAvailable(Gamepad);
        if (!incoming.GamepadConnected)
        {
            Array.Clear(incoming.GamepadButtons);
            Array.Clear(incoming.GamepadAxes);
            return;
        }
        var buttons = KeyMap.Buttons;
        for (int b = 0; b < buttons.Length; b++) incoming.GamepadButtons[b] = Raylib.IsGamepadButtonDown(Gamepad, buttons[b]);
        var axes = incoming.GamepadAxes;
        axes[(int)EngineGamepadAxis.LeftX] = Raylib.GetGamepadAxisMovement(Gamepad, RlGamepadAxis.LeftX);
        // The library's sticks read down as positive; the engine's read up.
        axes[(int)EngineGamepadAxis.LeftY] = -Raylib.GetGamepadAxisMovement(Gamepad, RlGamepadAxis.LeftY);
        axes[(int)EngineGamepadAxis.RightX] = Raylib.GetGamepadAxisMovement(Gamepad, RlGamepadAxis.RightX);
        axes[(int)EngineGamepadAxis.RightY] = -Raylib.GetGamepadAxisMovement(Gamepad, RlGamepadAxis.RightY);
        // Triggers rest at -1 and reach 1; the engine's run 0..1.
        axes[(int)EngineGamepadAxis.LeftTrigger] = Trigger(RlGamepadAxis.LeftTrigger);
        axes[(int)EngineGamepadAxis.RightTrigger] = Trigger(RlGamepadAxis.RightTrigger);
    }

    private static float Trigger(RlGamepadAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(Gamepad, axis) + 1f) * 0.5f, 0f, 1f);
}
