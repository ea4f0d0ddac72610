using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Ui;

/// <summary>Anchor points and short ways to place a widget's rectangle.</summary>
public static class Placement
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    /// <summary>The rectangle of a widget (made if missing).</summary>
    public static UiRect RectOf(Component c) => c.GetComponent<UiRect>() ?? c.GameObject.AddComponent<UiRect>();

    /// <summary>Places the widget at a fixed size, anchored (and pivoted) at one point of its parent.</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x, float y, float width, float height) where T : Component
    {
        RectOf(widget).Place(anchor, new Vector2(x, y), new Vector2(width, height));
        return widget;
    }

    /// <summary>Stretches the widget over its parent, inset by a margin.</summary>
    public static T Filling<T>(this T widget, float margin = 0f) where T : Component
    {
        RectOf(widget).Stretch(margin);
        return widget;
    }

    /// <summary>Stretches the widget over a band of its parent between two anchor points, inset by a margin.</summary>
    public static T Spanning<T>(this T widget, Vector2 anchorMin, Vector2 anchorMax, float margin = 0f) where T : Component
    {
        var r = RectOf(widget);
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.Position = Vector2.Zero;
        r.Size = new Vector2(-2 * margin, -2 * margin);
        return widget;
    }
}
