namespace Marrowfield.Engine;

/// <summary>
/// Which buttons and sliders focus can reach: shown, interactable and not covered by anything drawn
/// above them where they show. An entry scrolled out of its list is in reach while the list is.
/// </summary>
internal sealed class FocusReach
{
    /// <summary>Canvas units of list kept clear round a revealed entry, so its ring shows whole.</summary>
    public const float RevealMargin = 16f;

    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new(16);

    public FocusReach(Runtime runtime) => _runtime = runtime;

    /// <summary>Every shown, interactable button and slider after <see cref="Gather"/>, in drawing order.</summary>
    public List<FocusCandidate> Candidates { get; } = new(64);

    private UiBox Screen => new(0, 0, _runtime.Screen.Width, _runtime.Screen.Height);

    /// <summary>Lists every shown, interactable button and slider, in drawing order.</summary>
    public void Gather()
    {
        Candidates.Clear();
        var canvases = UiHitTest.CanvasesInDrawOrder(_runtime.Registry, _canvases);
        var screen = Screen;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            Walk(canvas.Transform, canvas.Box, canvas.Scale, screen, null, screen, i);
        }
    }

    /// <summary>The place of a target among the candidates, or −1.</summary>
    public int IndexOf(Component target)
    {
        for (int i = 0; i < Candidates.Count; i++) if (Candidates[i].Target == target) return i;
        return -1;
    }

    private void Walk(Transform t, UiBox box, float scale, UiBox clip, ScrollView? view, UiBox viewClip, int layer)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var px = box.Scaled(scale);
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (Focusable(comp)) Candidates.Add(new FocusCandidate(comp, px, px.Intersect(clip), view, viewClip, layer));
        }
        if (go.GetComponent<ScrollView>() is { Enabled: true } sv)
        {
            clip = px.Intersect(clip);
            view = sv;
            viewClip = clip;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var rect = child.GameObject.GetComponent<UiRect>();
            Walk(child, rect is null ? box : rect.Within(box), scale, clip, view, viewClip, layer);
        }
    }

    private static bool Focusable(Component c) =>
        c is Button { Interactable: true, Enabled: true } || c is Slider { Interactable: true, Enabled: true };

    /// <summary>Whether a listed candidate is in reach now.</summary>
    public static bool InReach(in FocusCandidate c)
    {
        if (c.Visible.Width > 0 && c.Visible.Height > 0)
        {
            var hit = UiHitTest.Pick(c.Visible.Center);
            return hit is not null && Owner(hit, c.Target) == c.Target;
        }
        // Scrolled out of its list: in reach when the list itself is not covered.
        if (c.View is null || c.ViewClip.Width <= 0 || c.ViewClip.Height <= 0) return false;
        var inView = UiHitTest.Pick(c.ViewClip.Center);
        return inView is not null && OnBranch(inView.Transform, c.View.Transform);
    }

    /// <summary>Whether one element is in reach, without listing the rest.</summary>
    public bool IsInReach(Component target)
    {
        if (target.IsDestroyed || !target.GameObject.ActiveInHierarchy || !Focusable(target)) return false;
        var rect = target.GetComponent<UiRect>();
        if (rect is null) return false;
        var box = rect.ScreenBox;
        var visible = box;
        ScrollView? view = null;
        var viewClip = Screen;
        for (var p = target.Transform.Parent; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<ScrollView>() is not { Enabled: true } sv) continue;
            var clip = sv.Viewport.ScreenBox;
            visible = visible.Intersect(clip);
            if (view is null) { view = sv; viewClip = clip; }
            else viewClip = viewClip.Intersect(clip);
        }
        return InReach(new FocusCandidate(target, box, visible, view, viewClip, 0));
    }

    /// <summary>Scrolls every list the target lies in, innermost first, until it shows.</summary>
    public static void Reveal(Component target)
    {
        var rect = target.GetComponent<UiRect>();
        if (rect is null) return;
        for (var p = target.Transform.Parent; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<ScrollView>() is { Enabled: true } sv)
            {
                var box = rect.Box;
                sv.Reveal(new UiBox(box.X - RevealMargin, box.Y - RevealMargin, box.Width + 2 * RevealMargin, box.Height + 2 * RevealMargin));
            }
    }

    private static Component? Owner(GameObject hit, Component target) =>
        target is Slider ? PointerDispatcher.FindUp<Slider>(hit) : PointerDispatcher.FindUp<Button>(hit);

    private static bool OnBranch(Transform hit, Transform view)
    {
        for (var t = hit; t is not null; t = t.Parent) if (t == view) return true;
        for (var t = view; t is not null; t = t.Parent) if (t == hit) return true;
        return false;
    }
}
