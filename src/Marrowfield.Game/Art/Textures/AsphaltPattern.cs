/*
 * Builds a tileable asphalt texture from noise in one pass and then multiplies crack lines over
 * it, an order that matters because Paint overwrites each texel.
 */
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Textures;

/// <summary>Worn asphalt: dark aggregate, lighter wear and a few cracks.</summary>
public static class AsphaltPattern
{
    private const int Size = 256;
    private const int Cracks = 7;

    /// <summary>Paints the texture.</summary>
    public static Texture Make()
    {
        var canvas = new TextureCanvas(Size, "Asphalt");
        canvas.Paint((x, y) =>
        {
            float wear = TextureNoise.Fractal(x, y, Size, 4, 4, 41);
            float stone = TextureNoise.Hash(x, y, 42);
            // Stone above 0.9 jumps to a bright chip: wear 0.5 with stone 0.95 gives 0.26 + 0.06 +
            // 0.1 = 0.42.
            float v = 0.26f + wear * 0.12f + (stone > 0.9f ? 0.1f : stone * 0.04f);
            return new Color(v, v, v * 1.02f);
        });
        CrackLines.Draw(canvas, new Random(43), Cracks, 60, 0.55f);
        return canvas.Finish();
    }
}
