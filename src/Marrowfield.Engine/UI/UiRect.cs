using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>
/// A rectangle placed in its parent's rectangle. The anchors pick a region of the parent (0..1 each way);
/// <see cref="Size"/> is added to that region's size; the pivot of the result sits at the region's pivot
/// point plus <see cref="Position"/>. The object's scale and z rotation apply about the pivot when drawn.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The rectangle in canvas units inside a parent rectangle.</summary>
    public UiBox Within(UiBox parent)
    {
        var aMin = parent.Min + parent.Size * AnchorMin;
        var aMax = parent.Min + parent.Size * AnchorMax;
        var size = aMax - aMin + Size;
        var pivotPoint = aMin + (aMax - aMin) * Pivot + Position;
        var min = pivotPoint - size * Pivot;
        return new UiBox(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The rectangle in canvas units, from the canvas down.</summary>
    public UiBox Box
    {
        get
        {
            var parent = ParentRect;
            if (parent is null)
            {
                var canvas = GetComponent<Canvas>();
                return canvas?.Box ?? Within(new UiBox(0, 0, Screen.Width, Screen.Height));
            }
            var canvasHere = GetComponent<Canvas>();
            return canvasHere is not null && canvasHere.IsRoot ? canvasHere.Box : Within(parent.Box);
        }
    }

    /// <summary>The rectangle in screen pixels.</summary>
    public UiBox ScreenBox => Box.Scaled(CanvasScale);

    /// <summary>The pivot's place in screen pixels; setting it moves the rectangle there.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var b = Box;
            return (b.Min + b.Size * Pivot) * CanvasScale;
        }
        set
        {
            var current = ScreenPosition;
            Position += (value - current) / CanvasScale;
        }
    }

    /// <summary>Canvas units to screen pixels.</summary>
    public float CanvasScale => Canvas?.Scale ?? 1f;

    /// <summary>The canvas this rectangle is drawn on.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The nearest ancestor rectangle.</summary>
    public UiRect? ParentRect
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var r = t.GameObject.GetComponent<UiRect>();
                if (r is not null) return r;
            }
            return null;
        }
    }

    /// <summary>Places the rectangle at a fixed size, anchored at one point of the parent.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>Stretches over the parent, inset by a margin on every side.</summary>
    public UiRect Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new(0.5f, 0.5f);
        Position = Vector2.Zero;
        Size = new Vector2(-2 * margin, -2 * margin);
        return this;
    }
}
