using System.Numerics;

namespace Marrowfield.Game.Ui;

/// <summary>Signed-distance shapes and ways to combine them, for icons drawn in code.</summary>
public static class DistanceShapes
{
    public static Shape Circle(float cx, float cy, float r) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>A ring of radius <paramref name="r"/> and the given stroke width.</summary>
    public static Shape Ring(float cx, float cy, float r, float width) =>
        (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width * 0.5f;

    /// <summary>A box of half sizes <paramref name="hw"/> by <paramref name="hh"/> with rounded corners.</summary>
    public static Shape Box(float cx, float cy, float hw, float hh, float round = 0f) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - hw + round, qy = MathF.Abs(y - cy) - hh + round;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - round;
    };

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Shape Line(float ax, float ay, float bx, float by, float width) => (x, y) =>
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float h = Math.Clamp((px * dx + py * dy) / MathF.Max(1e-6f, dx * dx + dy * dy), 0f, 1f);
        float ex = px - dx * h, ey = py - dy * h;
        return MathF.Sqrt(ex * ex + ey * ey) - width * 0.5f;
    };

    /// <summary>A filled polygon through the points in order.</summary>
    public static Shape Polygon(params Vector2[] points) => (x, y) =>
    {
        var p = new Vector2(x, y);
        float d = Vector2.DistanceSquared(p, points[0]);
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var e = points[j] - points[i];
            var w = p - points[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(1e-6f, e.LengthSquared()), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            if ((points[i].Y > y) != (points[j].Y > y) && x < (points[j].X - points[i].X) * (y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X)
                inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    };

    /// <summary>Everything above the height <paramref name="y0"/>.</summary>
    public static Shape Above(float y0) => (_, y) => y0 - y;

    /// <summary>Everything below the height <paramref name="y0"/>.</summary>
    public static Shape Below(float y0) => (_, y) => y - y0;

    public static Shape Union(params Shape[] parts) => (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var s in parts) d = MathF.Min(d, s(x, y));
        return d;
    };

    public static Shape Subtract(Shape from, Shape cut) => (x, y) => MathF.Max(from(x, y), -cut(x, y));

    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>The shape turned by <paramref name="degrees"/> anticlockwise about a point.</summary>
    public static Shape Rotate(Shape s, float degrees, float cx = 0f, float cy = 0f)
    {
        float c = MathF.Cos(-degrees * MathF.PI / 180f), sn = MathF.Sin(-degrees * MathF.PI / 180f);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return s(cx + dx * c - dy * sn, cy + dx * sn + dy * c);
        };
    }

    /// <summary>The shape grown by <paramref name="r"/>, which rounds its corners.</summary>
    public static Shape Round(Shape s, float r) => (x, y) => s(x, y) - r;

    /// <summary>The shape mirrored left to right about x = 0.</summary>
    public static Shape Mirror(Shape s) => (x, y) => s(-x, y);
}
