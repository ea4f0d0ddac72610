using System.Numerics;

namespace Marrowfield.Engine;

/// <summary>Finds the top-most graphic under a screen point, in drawing order, inside clipping views.</summary>
public static class UiHitTest
{
    private static readonly List<Canvas> Sorted = new();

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
        var canvases = CanvasesInDrawOrder(Runtime.Current.Registry, Sorted);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            var hit = PickIn(canvas.Transform, canvas.Box, canvas.Scale, screen / canvas.Scale);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? PickIn(Transform t, UiBox box, float scale, Vector2 p)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        bool clips = go.GetComponent<ScrollView>() is not null;
        if (clips && !box.Contains(p)) return null;
        var children = t.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            var rect = child.GameObject.GetComponent<UiRect>();
            var childBox = rect is null ? box : rect.Within(box);
            var hit = PickIn(child, childBox, scale, p);
            if (hit is not null) return hit;
        }
        var g = go.GetComponent<UiGraphic>();
        if (g is not null && g.RaycastTarget && g.Color.A > 0.001f && box.Contains(p)) return go;
        return null;
    }
}
