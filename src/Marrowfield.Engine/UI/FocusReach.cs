using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>
/// Which buttons and sliders focus can reach: shown, interactable, not covered by anything drawn
/// above them where they show, and inside the top-most open dialog when one is open. An entry
/// scrolled out of its list is in reach while the list is.
/// </summary>
internal sealed class FocusReach : IUiVisitor
{
    /// <summary>Canvas units of list kept clear round a revealed entry, so its ring shows whole.</summary>
    public const float RevealMargin = 16f;

    private readonly Runtime _runtime;

    public FocusReach(Runtime runtime) => _runtime = runtime;

    /// <summary>Every shown, interactable button and slider after <see cref="Gather"/>, in drawing order.</summary>
    public List<FocusCandidate> Candidates { get; } = new(64);

    /// <summary>The top-most open dialog as of the last look (<see cref="Gather"/> or <see cref="IsInReach"/>), or null.</summary>
    public Transform? ActiveScope { get; private set; }

    private UiBox Screen => new(0, 0, _runtime.Screen.Width, _runtime.Screen.Height);

    /// <summary>Lists every shown, interactable button and slider, in drawing order.</summary>
    public void Gather()
    {
        Candidates.Clear();
        _layer = -1;
        ActiveScope = null;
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
    private readonly Stack<(Transform Row, UiBox Box)> _rows = new(4);
    private readonly Stack<Transform> _scopes = new(4);
    private readonly ScopeFinder _scopeFinder = new();

    void IUiVisitor.Enter(Transform t, UiBox box, float scale, bool root)
    {
        if (root)
        {
            _layer++;
            _clip = _viewClip = Screen;
            _view = null;
            _outer.Clear();
            _rows.Clear();
            _scopes.Clear();
        }
        _entered = t;
        var px = box.Scaled(scale);
        var go = t.GameObject;
        if (go.GetComponent<FocusRow>() is not null) _rows.Push((t, px));
        if (go.GetComponent<ModalScope>() is not null)
        {
            _scopes.Push(t);
            // Drawn later is on top: the last dialog the walk meets is the open one.
            ActiveScope = t;
        }
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (!Focusable(comp)) continue;
            var row = _rows.Count > 0 ? _rows.Peek().Box : px;
            Candidates.Add(new FocusCandidate(comp, px, px.Intersect(_clip), _view, _viewClip, _layer, row, _scopes.Count > 0 ? _scopes.Peek() : null));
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

    void IUiVisitor.Leave(Transform t, bool root)
    {
        if (_rows.Count > 0 && _rows.Peek().Row == t) _rows.Pop();
        if (_scopes.Count > 0 && _scopes.Peek() == t) _scopes.Pop();
    }

    private static bool Focusable(Component c) =>
        c is Button { Interactable: true, Enabled: true } || c is Slider { Interactable: true, Enabled: true };

    /// <summary>Whether a listed candidate is in reach now (against the dialog open at the last look).</summary>
    public bool InReach(in FocusCandidate c) => InScope(c.Target) && Uncovered(c);

    private bool InScope(Component target)
    {
        if (ActiveScope is not { } scope) return true;
        for (var t = target.Transform; t is not null; t = t.Parent) if (t == scope) return true;
        return false;
    }

    private static bool Uncovered(in FocusCandidate c)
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
        ActiveScope = _scopeFinder.Find(_runtime.Registry);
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
        return InReach(new FocusCandidate(target, box, visible, view, viewClip, 0, box, null));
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

    // Finds the top-most open dialog without listing anything.
    private sealed class ScopeFinder : IUiVisitor
    {
        private Transform? _last;

        public Transform? Find(Registry registry)
        {
            _last = null;
            UiWalk.Run(registry, this);
            return _last;
        }

        public void Enter(Transform t, UiBox box, float scale, bool root)
        {
            if (t.GameObject.GetComponent<ModalScope>() is not null) _last = t;
        }

        public bool Clip(UiBox clip, float scale) => true;

        public void Unclip(UiBox? outer, float scale) { }

        public void Leave(Transform t, bool root) { }
    }
}
