using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Ui;

/// <summary>Rasterises icon layers into a square texture with smooth edges.</summary>
public static class IconPainter
{
    /// <summary>Paints the layers over a clear square of <paramref name="size"/> pixels.</summary>
    public static Texture Paint(string name, int size, IconLayer[] layers)
    {
        var texture = new Texture(size, size, name) { Repeat = false };
        float pixelsPerUnit = size * 0.5f;
        for (int py = 0; py < size; py++)
        {
            float y = (py + 0.5f) / size * 2f - 1f;
            for (int px = 0; px < size; px++)
            {
                float x = (px + 0.5f) / size * 2f - 1f;
                float r = 0, g = 0, b = 0, a = 0;
                for (int i = 0; i < layers.Length; i++)
                {
                    var layer = layers[i];
                    float cover = Math.Clamp(0.5f - layer.Shape(x, y) * pixelsPerUnit, 0f, 1f) * layer.Color.A;
                    if (cover <= 0f) continue;
                    // Straight-alpha "over" of the layer onto what is painted so far.
                    float outA = cover + a * (1f - cover);
                    r = (layer.Color.R * cover + r * a * (1f - cover)) / outA;
                    g = (layer.Color.G * cover + g * a * (1f - cover)) / outA;
                    b = (layer.Color.B * cover + b * a * (1f - cover)) / outA;
                    a = outA;
                }
                texture[px, py] = new Color(r, g, b, a).ToColor32();
            }
        }
        texture.Apply();
        return texture;
    }
}
