/*
 * Lays down a noise-blended earth base and then shades round pebbles into it, with fixed seeds so
 * that each run paints the same ground.
 */
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Textures;

/// <summary>Packed earth with pebbles, for the farm road and the field's bare patches.</summary>
public static class DirtPattern
{
    private const int Size = 256;
    private const int Pebbles = 420;

    private static readonly Color Dark = new(0.30f, 0.22f, 0.15f);
    private static readonly Color Pale = new(0.55f, 0.44f, 0.31f);

    /// <summary>Paints the texture.</summary>
    public static Texture Make()
    {
        var canvas = new TextureCanvas(Size, "Dirt");
        canvas.Paint((x, y) =>
        {
            float n = TextureNoise.Fractal(x, y, Size, 6, 5, 31);
            float grain = TextureNoise.Hash(x, y, 32) * 0.08f;
            // Subtracting 0.04 centres the grain, which runs from 0 to 0.08, so it doesn't shift
            // the blend overall.
            return Color.Lerp(Dark, Pale, n + grain - 0.04f);
        });
        var rng = new Random(33);
        for (int i = 0; i < Pebbles; i++)
        {
            int cx = rng.Next(Size), cy = rng.Next(Size), r = 1 + rng.Next(3);
            float tone = 0.75f + (float)rng.NextDouble() * 0.5f;
            // A disc of radius 1 to 3, lighter below its centre row in y and darker elsewhere:
            // tone 1 gives factors 1.1 and 0.85. Shade wraps, so pebbles crossing an edge still
            // tile.
            for (int dy = -r; dy <= r; dy++)
                for (int dx = -r; dx <= r; dx++)
                    if (dx * dx + dy * dy <= r * r) canvas.Shade(cx + dx, cy + dy, dy > 0 ? tone * 1.1f : tone * 0.85f);
        }
        return canvas.Finish();
    }
}
