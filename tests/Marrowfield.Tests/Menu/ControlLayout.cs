using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.UI;

namespace Marrowfield.Tests.Menu;

/// <summary>Finds the controls of a screen that leave the window or lie on top of each other.</summary>
public static class ControlLayout
{
    /// <summary>A shown control's box in screen pixels, clipped to the scroll views round it; null when scrolled out of sight.</summary>
    public static UiBox? VisibleBox(GameObject control)
    {
        var rect = control.GetComponent<UiRect>();
        if (rect is null) return null;
        var box = rect.ScreenBox;
        for (var t = control.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollView>() is null) continue;
            box = box.Intersect(t.GameObject.GetComponent<UiRect>()!.ScreenBox);
            if (box.Width <= 0.5f || box.Height <= 0.5f) return null;
        }
        return box;
    }

    /// <summary>The shown buttons, sliders and scroll bars under the named roots.</summary>
    public static List<GameObject> Controls(HeadlessHost host, IEnumerable<string> roots)
    {
        var found = new List<GameObject>();
        foreach (var root in roots)
        {
            var obj = host.Get(root);
            if (!obj.ActiveInHierarchy) continue;
            foreach (var b in obj.GetComponentsInChildren<Button>()) found.Add(b.GameObject);
            foreach (var s in obj.GetComponentsInChildren<Slider>()) found.Add(s.GameObject);
            foreach (var s in obj.GetComponentsInChildren<Scrollbar>()) found.Add(s.GameObject);
        }
        return found.Where(c => c.ActiveInHierarchy).Distinct().ToList();
    }

    /// <summary>One line per control outside the window and per pair of controls that overlap.</summary>
    public static List<string> Faults(HeadlessHost host, IEnumerable<string> roots)
    {
        const float Slack = 0.5f;
        float w = host.Runtime.Screen.Width, h = host.Runtime.Screen.Height;
        var boxes = new List<(string Path, UiBox Box)>();
        foreach (var c in Controls(host, roots))
            if (VisibleBox(c) is { } box) boxes.Add((HeadlessHost.PathOf(c), box));
        var faults = new List<string>();
        foreach (var (path, b) in boxes)
            if (b.X < -Slack || b.Y < -Slack || b.X + b.Width > w + Slack || b.Y + b.Height > h + Slack)
                faults.Add($"{path} at {b} leaves the window");
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var o = boxes[i].Box.Intersect(boxes[j].Box);
                if (o.Width > Slack && o.Height > Slack) faults.Add($"{boxes[i].Path} overlaps {boxes[j].Path}");
            }
        return faults;
    }

    /// <summary>A window of one size, and the faults of the screens checked in it so far.</summary>
    public sealed class Walk
    {
        private readonly HeadlessHost _host;
        private readonly List<string> _faults = new();

        public Walk(HeadlessHost host, int width, int height)
        {
            _host = host;
            host.Runtime.Screen.Width = width;
            host.Runtime.Screen.Height = height;
            host.RunFrames(2);
        }

        /// <summary>Lets the screen settle, then notes its faults under its name.</summary>
        public void Check(string screen, params string[] roots)
        {
            _host.RunFrames(2);
            _faults.AddRange(Faults(_host, roots).Select(f => $"{screen}: {f}"));
        }

        public void AssertNoFaults() =>
            Assert.True(_faults.Count == 0, $"At {_host.Runtime.Screen.Width}x{_host.Runtime.Screen.Height}:\n" + string.Join("\n", _faults));
    }
}
