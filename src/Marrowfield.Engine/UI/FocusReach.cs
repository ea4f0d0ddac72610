using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>
/// Which buttons and sliders focus can reach: shown, interactable and not covered by anything drawn
/// above them where they show. An entry scrolled out of its list is in reach while the list is.
/// </summary>
internal sealed class FocusReach : IUiVisitor
{
    /// <summary>Canvas units of list kept clear round a revealed entry, so its ring shows whole.</summary>
    public const float RevealMargin = 16f;

    private readonly Runtime _runtime;

    public FocusReach(Runtime runtime) => _runtime = runtime;

    /// <summary>Every shown, interactable button and slider after <see cref="Gather"/>, in drawing order.</summary>
    public List<FocusCandidate> Candidates { get; } = new(64);

    private UiBox Screen => new(0, 0, _runtime.Screen.Width, _runtime.Screen.Height);

    /// <summary>Lists every shown, interactable button and slider, in drawing order.</summary>
    public void Gather()
    {
        Candidates.Clear();
        _layer = -1;
        UiWalk.Run(_runtime.Registry, this);
    }

    /// <summary>The place of a target among the candidates, or −1.</summary>
    public int IndexOf(Component target)
    {
        for (int i = 0; i < Candidates.Count; i++) if (Candidates[i].Target == target) return i;
        return -1;
    }

    // Walk state: the canvas being walked, the clip of what shows (pixels), and the innermost list.
    private int _layer;
    private UiBox _clip;
    private ScrollView? _view;
    private UiBox _viewClip;
    private Transform? _entered;
    private readonly Stack<(UiBox Clip, ScrollView? View, UiBox ViewClip)> _outer = new(8);

    void IUiVisitor.Enter(Transform t, UiBox box, float scale, bool root)
    {
        if (root)
        {
            _layer++;
            _clip = _viewClip = Screen;
            _view = null;
            _outer.Clear();
        }
        _entered = t;
        var px = box.Scaled(scale);
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (Focusable(comp)) Candidates.Add(new FocusCandidate(comp, px, px.Intersect(_clip), _view, _viewClip, _layer));
        }
    }

    // An entry scrolled out of its list is still listed, so the walk goes on inside every list.
    bool IUiVisitor.Clip(UiBox clip, float scale)
    {
        _outer.Push((_clip, _view, _viewClip));
        _clip = clip.Scaled(scale).Intersect(_clip);
        _view = _entered?.GameObject.GetComponent<ScrollView>();
        _viewClip = _clip;
        return true;
    }

    void IUiVisitor.Unclip(UiBox? outer, float scale) => (_clip, _view, _viewClip) = _outer.Pop();

    void IUiVisitor.Leave(Transform t, bool root) { }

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
