using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.UI;

namespace Marrowfield.Tests.Menu;

/// <summary>
/// Plays a headless game through the gamepad alone, as a person looking at the screen would: it steers
/// the focus with the d-pad towards a button it can see, presses south to choose and east to go back.
/// </summary>
public sealed class PadPlayer
{
    private const int MostSteps = 40;

    public PadPlayer(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public FocusNavigator Navigator => Host.Runtime.Navigator;

    /// <summary>The path of the focused element, or null.</summary>
    public string? Focused => Navigator.Focused is { } f ? HeadlessHost.PathOf(f.GameObject) : null;

    public void Press(GamepadButton button) => Host.PressGamepadButton(button);

    /// <summary>Every focusable element in reach now, by path.</summary>
    public List<string> InReach()
    {
        var list = new List<Component>();
        Navigator.CollectInReach(list);
        return list.Select(c => HeadlessHost.PathOf(c.GameObject)).ToList();
    }

    /// <summary>Steers the focus with the d-pad to the element at a path, towards where it lies on screen.</summary>
    public void MoveTo(string path)
    {
        var target = Host.Get(path).GetComponent<UiRect>()!;
        if (Navigator.Focused is null || !Navigator.RingShown) Press(GamepadButton.DpadDown);
        for (int i = 0; i < MostSteps && Focused != path; i++)
        {
            var from = Navigator.Focused!.GetComponent<UiRect>()!.ScreenBox.Center;
            var d = target.ScreenBox.Center - from;
            var toward = MathF.Abs(d.X) > MathF.Abs(d.Y)
                ? d.X > 0 ? GamepadButton.DpadRight : GamepadButton.DpadLeft
                : d.Y > 0 ? GamepadButton.DpadUp : GamepadButton.DpadDown;
            var before = Focused;
            Press(toward);
            if (Focused == before) Press(MathF.Abs(d.X) > MathF.Abs(d.Y) ? Across(d.Y) : Across(d.X, horizontal: true));
        }
        Assert.True(Focused == path, $"The pad could not reach '{path}'; the focus is on '{Focused}'.");
    }

    /// <summary>Steers to a button and presses it.</summary>
    public void Choose(string path)
    {
        MoveTo(path);
        Press(GamepadButton.South);
    }

    // When the straight way is blocked, a step across it.
    private static GamepadButton Across(float d, bool horizontal = false) => horizontal
        ? d > 0 ? GamepadButton.DpadRight : GamepadButton.DpadLeft
        : d > 0 ? GamepadButton.DpadUp : GamepadButton.DpadDown;

    /// <summary>The elements the focus can reach from where it is with the four directions alone.</summary>
    public HashSet<string> ReachableByDirections()
    {
        var seen = new HashSet<Component>();
        var queue = new Queue<Component>();
        var start = Navigator.Focused!;
        seen.Add(start);
        queue.Enqueue(start);
        NavCommand[] directions = { NavCommand.Up, NavCommand.Down, NavCommand.Left, NavCommand.Right };
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var d in directions)
            {
                Navigator.Focus(at);
                Navigator.Perform(d);
                if (Navigator.Focused is { } next && seen.Add(next)) queue.Enqueue(next);
            }
        }
        Navigator.Focus(start);
        return seen.Select(c => HeadlessHost.PathOf(c.GameObject)).ToHashSet();
    }

    /// <summary>The elements Tab visits from where the focus is, once round.</summary>
    public List<string> TabRound()
    {
        var visited = new List<string>();
        var start = Focused;
        for (int i = 0; i < 200; i++)
        {
            Navigator.Perform(NavCommand.Next);
            if (Focused == start || Focused is null) break;
            visited.Add(Focused);
        }
        if (start is not null) visited.Add(start);
        return visited;
    }
}
