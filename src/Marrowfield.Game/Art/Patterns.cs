/*
 * Paints textures in code for cloth, camouflage, metal and faces. Make starts a square canvas from
 * the first colour, switches on the pattern to lay the second over it, and passes the result
 * through Painter.Done before returning it. Camouflage and Arctic leave the painting to Blotches,
 * and values without a case of their own go to Face. Nothing is kept between calls: irregular
 * detail comes from seeded noise, so equal arguments repeat the same picture.
 */
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Art;

/// <summary>Paints a <see cref="Pattern"/> in two colours onto a new square texture.</summary>
public static class Patterns
{
    /// <summary>A square texture of the pattern; the same arguments give the same pixels.</summary>
    public static Texture Make(Pattern pattern, Color a, Color b, int size, int seed, string name)
    {
        var t = Painter.Canvas(size, size, a, name);
        // Pattern measures are written for a 64-pixel texture and k stretches them: at size 128, k
        // is 2 and a step of 16 becomes 32. Measures cast to int serve as loop steps and divisors,
        // so they must reach at least 1; the smallest, (int)(4 * k), needs a size of 16 or more.
        float k = size / 64f;
        switch (pattern)
        {
            case Pattern.Plain:
                Painter.Grain(t, seed, 0.05f);
                break;
            case Pattern.Stripes:
                for (int y = 0; y < size; y += (int)(16 * k)) Painter.Rect(t, 0, y, size, y + 6 * k, b);
                Painter.Grain(t, seed, 0.05f);
                break;
            case Pattern.Checks:
                for (int y = 0; y < size; y++)
                    for (int x = 0; x < size; x++)
                    {
                        // Two crossing sets of bands: the second colour goes on at 0.8 where both
                        // cover a pixel, at 0.4 where one does, and not at all elsewhere. At size
                        // 64, (0, 0) gets 0.8, (8, 0) gets 0.4 and (8, 8) stays bare.
                        bool u = x / (int)(8 * k) % 2 == 0, v = y / (int)(8 * k) % 2 == 0;
                        if (u || v) Painter.Blend(t, x, y, b with { A = u && v ? 0.8f : 0.4f });
                    }
                break;
            case Pattern.Camouflage:
                Blotches(t, seed, size / 20f, a, b, Color.Lerp(a, Color.Black, 0.55f), Color.Lerp(b, Color.Hex("#6B5A3A"), 0.5f));
                break;
            case Pattern.Arctic:
                // The palette is fixed, so a and b have no effect here: Blotches writes over the
                // whole canvas.
                Blotches(t, seed, size / 20f, Color.Hex("#E8ECEF"), Color.Hex("#AAB4BC"), Color.Hex("#5E6A73"), Color.Hex("#D0D6DA"));
                break;
            case Pattern.Digital:
                for (int y = 0; y < size; y++)
                    for (int x = 0; x < size; x++)
                    {
                        // The integer division comes first on purpose: at size 64 the pixels 0 to
                        // 3 share one noise sample and 4 to 7 the next, which gives hard square
                        // blocks instead of smooth patches.
                        float n = Painter.Fbm((x / (int)(4 * k)) * 0.35f, (y / (int)(4 * k)) * 0.35f, seed, 3);
                        if (n > 0.58f) Painter.Blend(t, x, y, Color.Lerp(b, Color.Black, 0.5f));
                        else if (n > 0.47f) Painter.Blend(t, x, y, b);
                    }
                break;
            case Pattern.Denim:
                // Diagonal threads one pixel wide. The 3 is not scaled by k, so a larger texture
                // gets more threads, not thicker ones.
                for (int y = 0; y < size; y++)
                    for (int x = 0; x < size; x++)
                        if ((x + y) % 3 == 0) Painter.Blend(t, x, y, b with { A = 0.35f });
                Painter.Grain(t, seed, 0.08f);
                break;
            case Pattern.Leather:
                // Dividing by k ties the noise to the texture, not the pixel: at any size the
                // width spans 64 * 0.15 = 9.6 noise units, so the grain keeps its proportions.
                for (int y = 0; y < size; y++)
                    for (int x = 0; x < size; x++)
                        Painter.Blend(t, x, y, b with { A = Painter.Fbm(x * 0.15f / k, y * 0.15f / k, seed) * 0.6f });
                break;
            case Pattern.Bandage:
                for (int y = 0; y < size; y += (int)(10 * k))
                    Painter.Line(t, 0, y, size, y + 6 * k, 4 * k, b);
                Painter.Grain(t, seed, 0.06f);
                break;
            case Pattern.Gold:
                Painter.Gradient(t, Color.Lerp(a, Color.Black, 0.35f), Color.Lerp(a, Color.White, 0.25f));
                // The noise runs about 16 times faster along y than along x (1.3 against 0.08),
                // which draws it out into horizontal streaks like brushed metal.
                for (int y = 0; y < size; y++)
                    for (int x = 0; x < size; x++)
                        Painter.Blend(t, x, y, Color.White with { A = 0.18f * Painter.Noise(x * 0.08f / k, y * 1.3f / k, seed) });
                Painter.Line(t, size * 0.1f, size * 0.9f, size * 0.9f, size * 0.3f, 3 * k, Color.White with { A = 0.35f });
                break;
            case Pattern.Carbon:
                for (int y = 0; y < size; y++)
                    for (int x = 0; x < size; x++)
                    {
                        int cell = (int)(4 * k);
                        bool weave = ((x / cell) + (y / cell)) % 2 == 0;
                        // Neighbouring cells ramp along different axes, which reads as crossing
                        // threads. At size 64 a cell is 4 pixels, so shade steps through 0, 0.25,
                        // 0.5 and 0.75, and the mix from a to b runs from 0.3 to 0.675.
                        float shade = weave ? (x % cell) / (float)cell : (y % cell) / (float)cell;
                        Painter.Blend(t, x, y, Color.Lerp(a, b, 0.3f + 0.5f * shade));
                    }
                break;
            case Pattern.Tiger:
                for (int y = 0; y < size; y++)
                    for (int x = 0; x < size; x++)
                    {
                        // Vertical stripes from a sine with a period of about 31 * k pixels, so
                        // roughly two fit across the texture. The noise shifts x by a different
                        // amount on each row, which makes the edges waver; a higher threshold
                        // below thins the stripes.
                        float wave = MathF.Sin((x + 9f * k * Painter.Fbm(x * 0.05f / k, y * 0.05f / k, seed)) / (5f * k));
                        if (wave > 0.55f) Painter.Blend(t, x, y, b);
                    }
                break;
            case Pattern.Toxic:
                // x + y is constant along a diagonal, so this paints slanted bands: at size 64,
                // sums 0 to 9 are painted, 10 to 19 left bare, 20 to 29 painted.
                for (int y = 0; y < size; y++)
                    for (int x = 0; x < size; x++)
                        if ((x + y) / (int)(10 * k) % 2 == 0) Painter.Blend(t, x, y, b);
                Painter.Grain(t, seed, 0.08f);
                break;
            case Pattern.Gunmetal:
                Painter.Gradient(t, Color.Lerp(a, Color.Black, 0.25f), Color.Lerp(a, b, 0.35f));
                Painter.Grain(t, seed, 0.07f);
                break;
            default:
                // The seed is not passed on: Face uses fixed seeds of its own, so a face does not
                // vary with it.
                Face(t, pattern, a, b, size);
                break;
        }
        return Painter.Done(t);
    }

    // Irregular patches in four colours from thresholds of smooth noise.
    private static void Blotches(Texture t, int seed, float scale, Color c0, Color c1, Color c2, Color c3)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                // With scale at size / 20, n spans 5 noise units across the texture at any size.
                // The offset of 40 and the other seed keep m from following n, so the fourth
                // colour gets patches of its own.
                float n = Painter.Fbm(x / scale * 0.25f, y / scale * 0.25f, seed, 3);
                float m = Painter.Fbm(x / scale * 0.3f + 40f, y / scale * 0.3f, seed + 7, 3);
                // The order decides who wins: n above 0.6 gives c2, above 0.48 gives c1, and m
                // counts only below that. With n = 0.5 and m = 0.9 the result is c1, not c3.
                var c = n > 0.6f ? c2 : n > 0.48f ? c1 : m > 0.58f ? c3 : c0;
                t.Pixels[y * t.Width + x] = c.ToColor32();
            }
    }

    // A face on a sphere's texture: sphere heads face +Z, which is a quarter of the way round (u = 0.25).
    private static void Face(Texture t, Pattern look, Color skin, Color detail, int size)
    {
        Painter.Grain(t, 3, 0.03f);
        // Features are placed in units of s, a fiftieth of the texture, around the face's centre.
        // At size 100 the centre is (25, 50), s is 2 and the eyes sit at x 18.6 and 31.4, y 56.
        // Larger y is higher on the face: brows and eyes add to cy, the mouth subtracts.
        float cx = size * 0.25f, cy = size * 0.5f, s = size / 50f;
        var eye = Color.Hex("#1B1B1F");
        Painter.Ellipse(t, cx - 3.2f * s, cy + 3f * s, 1.6f * s, 2.2f * s, eye);
        Painter.Ellipse(t, cx + 3.2f * s, cy + 3f * s, 1.6f * s, 2.2f * s, eye);
        Painter.Line(t, cx - 5f * s, cy + 6.5f * s, cx - 1.8f * s, cy + 6f * s, 1.2f * s, Color.Lerp(detail, Color.Black, 0.4f));
        Painter.Line(t, cx + 1.8f * s, cy + 6f * s, cx + 5f * s, cy + 6.5f * s, 1.2f * s, Color.Lerp(detail, Color.Black, 0.4f));
        Painter.Line(t, cx - 2.5f * s, cy - 4f * s, cx + 2.5f * s, cy - 4f * s, 1.2f * s, Color.Hex("#6E2F2A"));
        // Marks come after the shared features and so lie over them; the scar crosses the eye on
        // the larger-x side. A look without a case keeps the bare face.
        switch (look)
        {
            case Pattern.FaceScar:
                Painter.Line(t, cx + 1.5f * s, cy + 8f * s, cx + 5.5f * s, cy - 1f * s, 1.2f * s, Color.Hex("#8C3B35"));
                break;
            case Pattern.FaceWarPaint:
                Painter.Rect(t, cx - 7f * s, cy + 1f * s, cx + 7f * s, cy + 2.4f * s, detail);
                Painter.Rect(t, cx - 0.8f * s, cy - 6f * s, cx + 0.8f * s, cy + 1f * s, detail);
                break;
            case Pattern.FaceStubble:
                // The hash picks scattered pixels around and below the mouth, the same ones each
                // time because its seed is fixed.
                for (int y = (int)(cy - 9f * s); y < cy - 1.5f * s; y++)
                    for (int x = (int)(cx - 6f * s); x < cx + 6f * s; x++)
                        if (Painter.Hash(x, y, 11) > 0.55f) Painter.Blend(t, x, y, detail with { A = 0.55f });
                break;
        }
    }
}
