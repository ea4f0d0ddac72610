/*
 * Colours each texel by its distance to the nearest edge of its tile, which separates grout, a
 * darker rim and the face, with seeded noise adding grime and speckle.
 */
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Textures;

/// <summary>Square floor tiles with grout, a near-white pattern that vertex colours tint.</summary>
public static class TilePattern
{
    private const int Size = 256;
    private const int TilesAcross = 4;
    private const int GroutTexels = 3;

    /// <summary>Paints the texture (four tiles each way).</summary>
    public static Texture Make()
    {
        var canvas = new TextureCanvas(Size, "Tiles");
        int tile = Size / TilesAcross;
        canvas.Paint((x, y) =>
        {
            int tx = x / tile, ty = y / tile, lx = x % tile, ly = y % tile;
            // Distance to the closest edge, 0 on the border itself. With 64-texel tiles, lx = 62
            // gives 1 and is grout; both neighbours contribute 3 texels, so a joint is 6 wide.
            int edge = Math.Min(Math.Min(lx, tile - 1 - lx), Math.Min(ly, tile - 1 - ly));
            float grime = TextureNoise.Fractal(x, y, Size, 8, 4, 11);
            if (edge < GroutTexels)
            {
                float g = 0.48f + grime * 0.15f;
                return new Color(g, g, g * 0.97f);
            }
            float tone = 0.86f + TextureNoise.Hash(tx, ty, 3) * 0.1f;
            float speckle = TextureNoise.Hash(x, y, 5) > 0.97f ? 0.9f : 1f;
            // The two texels just inside the grout, edge 3 and 4, are dimmed to suggest a rounded
            // rim.
            float bevel = edge < GroutTexels + 2 ? 0.93f : 1f;
            float v = tone * speckle * bevel * (0.92f + grime * 0.1f);
            return new Color(v, v, v);
        });
        return canvas.Finish();
    }
}
