using System.Numerics;
using Raylib_cs;

namespace Marrowfield.Desktop.Ui;

/// <summary>
/// Rectangles for the UI in window pixels (origin top left, y down): plain or rounded, textured or not,
/// and outlines inside the edge. Everything goes through the library's batch and its matrix stack, so
/// a turned or scaled element turns and scales with it.
/// </summary>
public static class UiShapes
{
    private const int MaxCornerSegments = 10;
    private const int MaxPoints = 4 * (MaxCornerSegments + 1);

    /// <summary>Texture coordinates of a rectangle's top left and bottom right corners.</summary>
    public readonly record struct UvBox(float U0, float V0, float U1, float V1)
    {
        public static readonly UvBox Full = new(0, 0, 1, 1);
    }

    /// <summary>A filled rectangle, rounded when <paramref name="radius"/> is above zero.</summary>
    public static void Fill(Rectangle r, float radius, Texture2D texture, UvBox uv, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        Span<Vector2> p = stackalloc Vector2[MaxPoints];
        int n = Perimeter(r, radius, Segments(radius), p);
        // Quads in the order the library's own textured drawing uses (texture, then begin), so the batch
        // keeps the texture; each fan triangle is a quad with its last corner repeated.
        Rlgl.CheckRenderBatchLimit(n * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        for (int i = 0; i < n; i++)
        {
            var next = p[(i + 1) % n];
            Vertex(centre, r, uv);
            Vertex(p[i], r, uv);
            Vertex(next, r, uv);
            Vertex(next, r, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An outline of <paramref name="width"/> pixels drawn just inside the edge.</summary>
    public static void Outline(Rectangle r, float radius, float width, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || width <= 0 || color.A == 0) return;
        width = MathF.Min(width, MathF.Min(r.Width, r.Height) * 0.5f);
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        int segments = Segments(radius);
        Span<Vector2> outer = stackalloc Vector2[MaxPoints];
        Span<Vector2> inner = stackalloc Vector2[MaxPoints];
        int n = Perimeter(r, radius, segments, outer);
        var insetRect = new Rectangle(r.X + width, r.Y + width, r.Width - 2 * width, r.Height - 2 * width);
        Perimeter(insetRect, MathF.Max(0, radius - width), segments, inner);
        Rlgl.CheckRenderBatchLimit(n * 4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Plain(outer[i]); Plain(inner[i]); Plain(inner[j]); Plain(outer[j]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static int Segments(float radius) => radius <= 0.5f ? 0 : Math.Clamp((int)(radius / 3f), 3, MaxCornerSegments);

    /// <summary>The corners' arcs clockwise from the top left; a radius of 0 gives the four corners.</summary>
    private static int Perimeter(Rectangle r, float radius, int segments, Span<Vector2> into)
    {
        int n = 0;
        float l = r.X + radius, t = r.Y + radius, rt = r.X + r.Width - radius, b = r.Y + r.Height - radius;
        Arc(l, t, MathF.PI, radius, segments, into, ref n);
        Arc(rt, t, MathF.PI * 1.5f, radius, segments, into, ref n);
        Arc(rt, b, 0f, radius, segments, into, ref n);
        Arc(l, b, MathF.PI * 0.5f, radius, segments, into, ref n);
        return n;
    }

    private static void Arc(float cx, float cy, float start, float radius, int segments, Span<Vector2> into, ref int n)
    {
        for (int s = 0; s <= segments; s++)
        {
            float a = start + (segments == 0 ? 0 : MathF.PI * 0.5f * s / segments);
            into[n++] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
    }

    private static void Vertex(Vector2 p, Rectangle r, UvBox uv)
    {
        float u = uv.U0 + (p.X - r.X) / r.Width * (uv.U1 - uv.U0);
        float v = uv.V0 + (p.Y - r.Y) / r.Height * (uv.V1 - uv.V0);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Plain(Vector2 p)
    {
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
