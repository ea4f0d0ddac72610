using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Textures;

/// <summary>Painted plaster: near white with damp stains, fine grain and hairline cracks; vertex colours tint it.</summary>
public static class PlasterPattern
{
    private const int Size = 256;
    private const int Cracks = 6;

    /// <summary>Paints the texture.</summary>
    public static Texture Make()
    {
        var canvas = new TextureCanvas(Size, "Plaster");
        canvas.Paint((x, y) =>
        {
            float stain = TextureNoise.Fractal(x, y, Size, 3, 5, 71);
            float grain = TextureNoise.Hash(x, y, 72) * 0.05f;
            float v = 0.88f + grain - MathF.Max(0f, stain - 0.58f) * 0.6f;
            return new Color(v, v * 0.985f, v * 0.95f);
        });
        CrackLines.Draw(canvas, new Random(73), Cracks, 40, 0.8f);
        return canvas.Finish();
    }
}
