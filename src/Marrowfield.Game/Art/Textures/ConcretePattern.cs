/*
 * Paints slabs with stains and seams from tileable noise, then darkens crack lines over the
 * finished surface, so cracks may cross from one slab to another.
 */
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Textures;

/// <summary>Pavement slabs of grey concrete with seams, stains and cracks; also serves bare concrete walls.</summary>
public static class ConcretePattern
{
    private const int Size = 256;
    private const int SlabsAcross = 2;
    private const int Cracks = 5;

    /// <summary>Paints the texture.</summary>
    public static Texture Make()
    {
        var canvas = new TextureCanvas(Size, "Concrete");
        int slab = Size / SlabsAcross;
        canvas.Paint((x, y) =>
        {
            int lx = x % slab, ly = y % slab;
            float stain = TextureNoise.Fractal(x, y, Size, 4, 4, 51);
            float grain = TextureNoise.Hash(x, y, 52) * 0.06f;
            // The last hash takes the slab's indices, not the texel's, so a whole slab shares one
            // brightness offset.
            float v = 0.56f + stain * 0.16f + grain + TextureNoise.Hash(x / slab, y / slab, 53) * 0.05f;
            // Only the low edges are darkened; the neighbouring slab, or the next repeat, closes
            // the other side.
            if (lx < 2 || ly < 2) v *= 0.62f;
            return new Color(v, v * 0.99f, v * 0.96f);
        });
        CrackLines.Draw(canvas, new Random(54), Cracks, 50, 0.7f);
        return canvas.Finish();
    }
}
