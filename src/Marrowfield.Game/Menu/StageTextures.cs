/*
 * Paints the stage's two surface textures pixel by pixel, without image files. Each property makes
 * its texture on first read and then returns the kept instance. Concrete layers two scales of
 * noise from Smooth with random grit, while plates follow from pixel coordinates alone. Both
 * patterns wrap at the edges, so they can repeat across a surface.
 */
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Menu;

/// <summary>The showroom's surface textures, made in code once per process.</summary>
public static class StageTextures
{
    private static Texture? _concrete;
    private static Texture? _plates;

    /// <summary>Stained grey concrete.</summary>
    public static Texture Concrete => _concrete ??= MakeConcrete(128, seed: 5);

    /// <summary>Riveted steel deck plates for the platform.</summary>
    public static Texture Plates => _plates ??= MakePlates(128);

    private static Texture MakeConcrete(int size, int seed)
    {
        var rng = new Random(seed);
        // Both noise layers read this one lattice: period 4 uses indices 0 to 3 on each axis,
        // period 16 uses 0 to 15.
        var lattice = new float[17 * 17];
        for (int i = 0; i < lattice.Length; i++) lattice[i] = (float)rng.NextDouble();
        var t = new Texture(size, size, "Concrete");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float broad = Smooth(lattice, x / (float)size * 4f, y / (float)size * 4f, 4);
                float fine = Smooth(lattice, x / (float)size * 16f, y / (float)size * 16f, 16);
                float grit = (float)rng.NextDouble();
                // The weights keep v between 0.34 and 0.64, so no channel clips.
                float v = 0.34f + 0.16f * broad + 0.08f * fine + 0.06f * grit;
                t[x, y] = new Color(v * 0.95f, v, v * 1.04f).ToColor32();
            }
        t.Apply();
        return t;
    }

    private static Texture MakePlates(int size)
    {
        var t = new Texture(size, size, "Plates");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int cx = x % 32, cy = y % 32;
                bool seam = cx == 0 || cy == 0;
                bool rivet = (cx is 4 or 28) && (cy is 4 or 28);
                // Two sets of diagonal stripes, 4 pixels wide and 16 apart, cancel where they
                // cross. Adding 256 keeps x - y from going negative, where division rounds towards
                // zero and would widen a stripe; as a multiple of 16 it does not shift the
                // pattern.
                bool tread = ((x + y) / 4 % 4 == 0) ^ ((x - y + 256) / 4 % 4 == 0);
                float v = seam ? 0.18f : rivet ? 0.62f : tread ? 0.42f : 0.36f;
                t[x, y] = new Color(v, v * 1.02f, v * 1.08f).ToColor32();
            }
        t.Apply();
        return t;
    }

    // Bilinear, smoothstepped value noise that tiles every `period` cells.
    private static float Smooth(float[] lattice, float x, float y, int period)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        // Eases the fraction so cell borders do not show as creases: 0.25 becomes 0.156, while 0
        // and 1 stay put.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float At(int i, int j) => lattice[(((j % period) + period) % period % 17) * 17 + (((i % period) + period) % period % 17)];
        float a = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        float b = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return a + (b - a) * fy;
    }
}
