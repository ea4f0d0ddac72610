/*
 * Computes each texel of a brick wall on its own, finding the brick it falls in and then colouring
 * it as mortar or as brick from seeded hashes, so the result repeats exactly.
 */
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Textures;

/// <summary>Staggered red-brown bricks in pale mortar.</summary>
public static class BrickPattern
{
    private const int Size = 256;
    private const int Rows = 8;
    private const int BricksPerRow = 4;
    private const int MortarTexels = 3;

    /// <summary>Paints the texture.</summary>
    public static Texture Make()
    {
        var canvas = new TextureCanvas(Size, "Brick");
        int rowHeight = Size / Rows, brickWidth = Size / BricksPerRow;
        canvas.Paint((x, y) =>
        {
            int row = y / rowHeight;
            // Odd rows shift by half a brick, 32 texels. In row 1, x = 250 becomes 282, column 4,
            // which the modulo turns into 0, so the brick cut by the right edge keeps its tone on
            // the left.
            int shifted = x + (row % 2) * brickWidth / 2;
            int col = (shifted / brickWidth) % BricksPerRow;
            int lx = shifted % brickWidth, ly = y % rowHeight;
            float n = TextureNoise.Fractal(x, y, Size, 8, 3, 61);
            if (lx < MortarTexels || ly < MortarTexels)
            {
                float m = 0.62f + n * 0.12f;
                return new Color(m, m * 0.97f, m * 0.9f);
            }
            // Hashing the column and row gives a whole brick one tone.
            float tone = 0.75f + TextureNoise.Hash(col, row, 62) * 0.3f;
            float burnt = TextureNoise.Hash(col, row, 63) > 0.85f ? 0.7f : 1f;
            float grain = 0.9f + TextureNoise.Hash(x, y, 64) * 0.12f;
            float k = tone * burnt * grain * (0.9f + n * 0.15f);
            return new Color(0.62f * k, 0.30f * k, 0.22f * k);
        });
        return canvas.Finish();
    }
}
