using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>
/// The one walk of the canvases that drawing and the pointer's hit test both follow, so a click reaches
/// exactly what is drawn: canvases in drawing order, each depth first; an inactive or destroyed object,
/// or a disabled canvas inside another, is skipped with all it holds; an enabled scroll view clips what
/// lies inside it. Allocates nothing.
/// </summary>
public static class UiWalk
{
    private static readonly List<Canvas> Sorted = new();

    /// <summary>Tells <paramref name="visitor"/> every shown object of every canvas of the registry.</summary>
    public static void Run(Registry registry, IUiVisitor visitor)
    {
        var canvases = UiHitTest.CanvasesInDrawOrder(registry, Sorted);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            Node(canvas.Transform, canvas.Box, canvas.Scale, root: true, clip: null, visitor);
        }
    }

    private static void Node(Transform t, UiBox box, float scale, bool root, UiBox? clip, IUiVisitor visitor)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (!root && go.GetComponent<Canvas>() is { Enabled: false }) return;
        visitor.Enter(t, box, scale, root);
        var inner = clip;
        bool clips = go.GetComponent<ScrollView>() is { Enabled: true };
        bool inside = true;
        if (clips)
        {
            inner = clip is { } outer ? outer.Intersect(box) : box;
            inside = visitor.Clip(inner.Value, scale);
        }
        var children = t.Children;
        for (int i = 0; inside && i < children.Count; i++)
        {
            var child = children[i];
            var rect = child.GameObject.GetComponent<UiRect>();
            Node(child, rect is null ? box : rect.Within(box), scale, root: false, inner, visitor);
        }
        if (clips) visitor.Unclip(clip, scale);
        visitor.Leave(t, root);
    }
}
