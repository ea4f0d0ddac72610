/*
 * Splits the square into vertical planks and shades each texel from its plank's own grain, tone
 * and single knot, leaving a dark gap at each plank's low edge.
 */
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Textures;

/// <summary>Vertical weathered planks with grain, knots and dark gaps; a light wood that vertex colours stain.</summary>
public static class WoodPattern
{
    private const int Size = 256;
    private const int Planks = 4;
    private const int GapTexels = 2;

    /// <summary>Paints the texture.</summary>
    public static Texture Make()
    {
        var canvas = new TextureCanvas(Size, "Wood");
        int plank = Size / Planks;
        canvas.Paint((x, y) =>
        {
            int p = x / plank, lx = x % plank;
            if (lx < GapTexels) return new Color(0.18f, 0.14f, 0.1f);
            // Seeding by plank bends the grain differently on each one, by up to 6 texels.
            float warp = TextureNoise.Fractal(x, y, Size, 2, 3, 81 + p) * 6f;
            float grain = 0.5f + 0.5f * MathF.Sin((lx + warp) * 0.9f + p * 1.7f);
            // The offset staggers the knots: plank 0 has its centre at y = 128, plank 1 at y = 71.
            float knot = Knot(lx - plank / 2, (y + p * 57) % Size - Size / 2);
            float tone = 0.78f + TextureNoise.Hash(p, 0, 82) * 0.18f;
            float v = tone * (0.82f + grain * 0.14f) * (1f - knot * 0.45f);
            return new Color(0.80f * v, 0.73f * v, 0.64f * v);
        });
        return canvas.Finish();
    }

    private static float Knot(int dx, int dy)
    {
        // Weighting dx by 4 makes the knot an upright ellipse, reaching 5 texels across and 10
        // along.
        float d = MathF.Sqrt(dx * dx * 4f + dy * dy);
        return d < 10f ? 1f - d / 10f : 0f;
    }
}
