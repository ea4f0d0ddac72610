/*
 * Supplies the rectangle arithmetic that layout, clipping and hit testing share, with each
 * operation returning a new value.
 */
using System.Numerics;

namespace Marrowfield.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas units or pixels, origin bottom left.</summary>
public readonly record struct UiBox(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public UiBox Intersect(UiBox o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(X + Width, o.X + o.Width), y1 = MathF.Min(Y + Height, o.Y + o.Height);
        // Boxes that don't overlap would give a negative extent, so it is held at 0: spans 0..10
        // and 15..20 give x 15, width 0.
        return new UiBox(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public UiBox Scaled(float k) => new(X * k, Y * k, Width * k, Height * k);
}
