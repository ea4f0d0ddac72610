using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art;

/// <summary>
/// Drawing on textures for the catalogue's procedural art: gradients, shapes blended over what is
/// there, grain and smooth noise. Coordinates are pixels from the bottom left.
/// </summary>
public static class Painter
{
    /// <summary>A fresh texture filled with one colour.</summary>
    public static Texture Canvas(int width, int height, Color fill, string name)
    {
        var t = new Texture(width, height, name);
        t.Fill(fill);
        return t;
    }

    /// <summary>Blends a colour over one pixel by its alpha.</summary>
    public static void Blend(Texture t, int x, int y, Color c)
    {
        if ((uint)x >= (uint)t.Width || (uint)y >= (uint)t.Height || c.A <= 0f) return;
        var under = t.Pixels[y * t.Width + x].ToColor();
        var over = Color.Lerp(under, c with { A = 1f }, c.A);
        t.Pixels[y * t.Width + x] = (over with { A = MathF.Max(under.A, c.A) }).ToColor32();
    }

    /// <summary>A vertical gradient over the whole texture.</summary>
    public static void Gradient(Texture t, Color bottom, Color top)
    {
        for (int y = 0; y < t.Height; y++)
        {
            var row = Color.Lerp(bottom, top, t.Height == 1 ? 0f : y / (float)(t.Height - 1)).ToColor32();
            for (int x = 0; x < t.Width; x++) t.Pixels[y * t.Width + x] = row;
        }
    }

    /// <summary>A filled rectangle from (x0, y0) to (x1, y1).</summary>
    public static void Rect(Texture t, float x0, float y0, float x1, float y1, Color c)
    {
        int ax = Math.Max(0, (int)MathF.Floor(MathF.Min(x0, x1))), bx = Math.Min(t.Width, (int)MathF.Ceiling(MathF.Max(x0, x1)));
        int ay = Math.Max(0, (int)MathF.Floor(MathF.Min(y0, y1))), by = Math.Min(t.Height, (int)MathF.Ceiling(MathF.Max(y0, y1)));
        for (int y = ay; y < by; y++)
            for (int x = ax; x < bx; x++) Blend(t, x, y, c);
    }

    /// <summary>A filled ellipse with a soft one-pixel edge.</summary>
    public static void Ellipse(Texture t, float cx, float cy, float rx, float ry, Color c)
    {
        int ax = Math.Max(0, (int)(cx - rx - 1)), bx = Math.Min(t.Width - 1, (int)(cx + rx + 1));
        int ay = Math.Max(0, (int)(cy - ry - 1)), by = Math.Min(t.Height - 1, (int)(cy + ry + 1));
        float r = MathF.Min(rx, ry);
        for (int y = ay; y <= by; y++)
            for (int x = ax; x <= bx; x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float edge = (1f - MathF.Sqrt(dx * dx + dy * dy)) * r;
                if (edge > 0f) Blend(t, x, y, c with { A = c.A * MathF.Min(1f, edge) });
            }
    }

    /// <summary>A filled disc.</summary>
    public static void Disc(Texture t, float cx, float cy, float r, Color c) => Ellipse(t, cx, cy, r, r, c);

    /// <summary>A line with round ends.</summary>
    public static void Line(Texture t, float x0, float y0, float x1, float y1, float width, Color c)
    {
        float h = width * 0.5f;
        int ax = Math.Max(0, (int)(MathF.Min(x0, x1) - h - 1)), bx = Math.Min(t.Width - 1, (int)(MathF.Max(x0, x1) + h + 1));
        int ay = Math.Max(0, (int)(MathF.Min(y0, y1) - h - 1)), by = Math.Min(t.Height - 1, (int)(MathF.Max(y0, y1) + h + 1));
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (int y = ay; y <= by; y++)
            for (int x = ax; x <= bx; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float k = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                float edge = h - Vector2.Distance(p, a + ab * k);
                if (edge > 0f) Blend(t, x, y, c with { A = c.A * MathF.Min(1f, edge) });
            }
    }

    /// <summary>A filled polygon (even-odd rule), given corner by corner.</summary>
    public static void Polygon(Texture t, ReadOnlySpan<Vector2> corners, Color c)
    {
        if (corners.Length < 3) return;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in corners) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        Span<float> crossings = stackalloc float[corners.Length];
        for (int y = Math.Max(0, (int)minY); y <= Math.Min(t.Height - 1, (int)maxY); y++)
        {
            float sy = y + 0.5f;
            int n = 0;
            for (int i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Length];
                if ((a.Y <= sy) != (b.Y <= sy)) crossings[n++] = a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            }
            crossings[..n].Sort();
            for (int i = 0; i + 1 < n; i += 2)
                for (int x = Math.Max(0, (int)MathF.Round(crossings[i])); x < Math.Min(t.Width, (int)MathF.Round(crossings[i + 1])); x++)
                    Blend(t, x, y, c);
        }
    }

    /// <summary>Per-pixel brightness grain of up to <paramref name="amount"/>, the same for the same seed.</summary>
    public static void Grain(Texture t, int seed, float amount)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                float k = 1f + (Hash(x, y, seed) - 0.5f) * 2f * amount;
                var c = t.Pixels[y * t.Width + x].ToColor();
                t.Pixels[y * t.Width + x] = new Color(c.R * k, c.G * k, c.B * k, c.A).ToColor32();
            }
    }

    /// <summary>A dark rim that frames a picture.</summary>
    public static void Vignette(Texture t, float strength)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                float dx = (x + 0.5f) / t.Width * 2f - 1f, dy = (y + 0.5f) / t.Height * 2f - 1f;
                float k = 1f - strength * MathF.Min(1f, (dx * dx + dy * dy) * 0.5f);
                var c = t.Pixels[y * t.Width + x].ToColor();
                t.Pixels[y * t.Width + x] = new Color(c.R * k, c.G * k, c.B * k, c.A).ToColor32();
            }
    }

    /// <summary>A number 0..1 from a lattice point and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth value noise 0..1 with lattice cells one unit wide.</summary>
    public static float Noise(float x, float y, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Hash(ix, iy, seed), b = Hash(ix + 1, iy, seed), c = Hash(ix, iy + 1, seed), d = Hash(ix + 1, iy + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Several octaves of noise, 0..1.</summary>
    public static float Fbm(float x, float y, int seed, int octaves = 4)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Noise(x, y, seed + i * 31) * weight;
            total += weight;
            x *= 2f; y *= 2f; weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Seven-segment digits with their bottom left at (x, y), each <paramref name="height"/> tall.</summary>
    public static void Digits(Texture t, string digits, float x, float y, float height, Color c)
    {
        float w = height * 0.55f, s = MathF.Max(1f, height * 0.14f);
        foreach (char ch in digits)
        {
            int d = ch - '0';
            if (d is >= 0 and <= 9)
            {
                int mask = SegmentMasks[d];
                float top = y + height, mid = y + height * 0.5f;
                if ((mask & 1) != 0) Rect(t, x, top - s, x + w, top, c);
                if ((mask & 2) != 0) Rect(t, x + w - s, mid, x + w, top, c);
                if ((mask & 4) != 0) Rect(t, x + w - s, y, x + w, mid, c);
                if ((mask & 8) != 0) Rect(t, x, y, x + w, y + s, c);
                if ((mask & 16) != 0) Rect(t, x, y, x + s, mid, c);
                if ((mask & 32) != 0) Rect(t, x, mid, x + s, top, c);
                if ((mask & 64) != 0) Rect(t, x, mid - s * 0.5f, x + w, mid + s * 0.5f, c);
            }
            x += w + s * 1.6f;
        }
    }

    // Segments a (top), b, c, d (bottom), e, f, g (middle) as bits 0..6.
    private static readonly int[] SegmentMasks = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    /// <summary>Marks the pixels as changed and returns the texture.</summary>
    public static Texture Done(Texture t)
    {
        t.Apply();
        return t;
    }
}
