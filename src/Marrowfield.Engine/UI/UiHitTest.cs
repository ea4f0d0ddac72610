using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>Finds the top-most graphic under a screen point: the last one drawn there, inside its clips.</summary>
public static class UiHitTest
{
    private static readonly Picker Finder = new();

    /// <summary>Canvases in drawing order: by sort order, then by the order they were enabled.</summary>
    public static List<Canvas> CanvasesInDrawOrder(Registry registry, List<Canvas> into)
    {
        into.Clear();
        foreach (var c in registry.Canvases) if (c.IsRoot) into.Add(c);
        // Insertion sort keeps equal sort orders in enabling order and allocates nothing.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].SortOrder > c.SortOrder) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
        return into;
    }

    /// <summary>The top-most pointer-target graphic's object under <paramref name="screen"/>, or null.</summary>
    public static GameObject? Pick(Vector2 screen)
    {
        Finder.Start(screen);
        UiWalk.Run(Runtime.Current.Registry, Finder);
        return Finder.Hit;
    }

    // Walks everything drawn and keeps the last graphic under the point: what is drawn later lies on top.
    private sealed class Picker : IUiVisitor
    {
        private Vector2 _screen;
        private UiBox? _clip;

        public GameObject? Hit { get; private set; }

        public void Start(Vector2 screen)
        {
            _screen = screen;
            _clip = null;
            Hit = null;
        }

        public void Enter(Transform t, UiBox box, float scale, bool root)
        {
            var p = _screen / scale;
            if (!box.Contains(p) || _clip is { } clip && !clip.Contains(p)) return;
            var g = t.GameObject.GetComponent<UiGraphic>();
            if (g is not null && g.RaycastTarget && g.Color.A > 0.001f) Hit = t.GameObject;
        }

        // Nothing inside a clip can be hit outside it.
        public bool Clip(UiBox clip, float scale)
        {
            _clip = clip;
            return clip.Contains(_screen / scale);
        }

        public void Unclip(UiBox? outer, float scale) => _clip = outer;

        public void Leave(Transform t, bool root) { }
    }
}
