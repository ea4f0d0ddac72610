/*
 * Blends three greens and straws by noise for the ground, then strokes blades over it by scaling
 * the texels already there, so overlapping blades compound and the ground must be painted first.
 */
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Textures;

/// <summary>Meadow grass: patchy green with strokes of lighter and darker blades.</summary>
public static class GrassPattern
{
    private const int Size = 256;
    private const int Blades = 2600;

    private static readonly Color Deep = new(0.20f, 0.33f, 0.12f);
    private static readonly Color Light = new(0.42f, 0.52f, 0.22f);
    private static readonly Color Dry = new(0.55f, 0.52f, 0.28f);

    /// <summary>Paints the texture.</summary>
    public static Texture Make()
    {
        var canvas = new TextureCanvas(Size, "Grass");
        canvas.Paint((x, y) =>
        {
            float patch = TextureNoise.Fractal(x, y, Size, 4, 4, 21);
            float dry = TextureNoise.Fractal(x, y, Size, 3, 3, 22);
            var c = Color.Lerp(Deep, Light, patch);
            // Dry colour enters only where the noise passes 0.55: a value of 0.8 blends in 0.25 *
            // 1.6 = 0.4 of it.
            return Color.Lerp(c, Dry, MathF.Max(0f, dry - 0.55f) * 1.6f);
        });
        var rng = new Random(23);
        for (int i = 0; i < Blades; i++)
        {
            int x = rng.Next(Size), y = rng.Next(Size), length = 3 + rng.Next(6);
            // Sideways drift per texel of length, within 0.4 either way; the longest blade, 8
            // texels, ends at most 3 columns aside.
            float lean = (float)(rng.NextDouble() - 0.5) * 0.8f;
            float factor = rng.NextDouble() < 0.5 ? 0.78f : 1.2f;
            for (int k = 0; k < length; k++) canvas.Shade(x + (int)MathF.Round(lean * k), y + k, factor);
        }
        return canvas.Finish();
    }
}
