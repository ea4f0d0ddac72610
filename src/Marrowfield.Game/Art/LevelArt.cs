/*
 * Picture keys each image by region, number and scene, and gives ArtCache the function that paints
 * it. One scene method fills the whole background, then Crowd, the vignette and the level number
 * go over it in that order. Variation comes from Painter's hash and noise, fed by a seed made from
 * region and number, so a level's picture comes out the same whenever it is painted.
 */
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Art;

/// <summary>Paints a level's button picture: its battle scene's setting, a crowd that grows with the level, and its number.</summary>
public static class LevelArt
{
    private const int Width = 160;
    private const int Height = 90;

    /// <summary>The picture of the level at <paramref name="number"/> (1-based) of a region.</summary>
    public static Sprite Picture(LevelData.LevelScene scene, int region, int number)
    {
        string name = $"Level_{region}_{number}_{scene}";
        return ArtCache.Get(name, () =>
        {
            var t = new Texture(Width, Height, name);
            // Region 1, level 5 gives 105. Seeds stay distinct between regions while level numbers
            // are at most 100.
            int seed = region * 100 + number;
            switch (scene)
            {
                case LevelData.LevelScene.Hospital: Hospital(t, seed); break;
                case LevelData.LevelScene.OutdoorZombie: Outdoors(t, seed); break;
                default: City(t, seed); break;
            }
            // Integer division adds a figure every third level: levels 1 and 2 show one, level 3
            // shows two, and from level 18 on there are seven.
            Crowd(t, seed, 1 + Math.Min(6, number / 3));
            // The vignette darkens what is already painted, so the number and its panel come after
            // it to keep their full brightness in the corner.
            Painter.Vignette(t, 0.6f);
            Painter.Rect(t, Width - 30, 4, Width - 4, 24, Color.Black.WithAlpha(0.55f));
            Painter.Digits(t, number.ToString(System.Globalization.CultureInfo.InvariantCulture), Width - 27, 7, 14, Color.Hex("#F2D16B"));
            return new Sprite(Painter.Done(t), name);
        });
    }

    private static void Hospital(Texture t, int seed)
    {
        Painter.Gradient(t, Color.Hex("#7C9A8E"), Color.Hex("#C9D8CF"));
        Painter.Rect(t, 0, 0, Width, 26, Color.Hex("#5E6B66"));
        for (int x = 0; x < Width; x += 16) Painter.Rect(t, x, 0, x + 1, 26, Color.Hex("#4A5550"));
        Painter.Rect(t, 58, 54, 102, 82, Color.Hex("#EDEDED"));
        Painter.Rect(t, 76, 58, 84, 78, Color.Hex("#C8302C"));
        Painter.Rect(t, 70, 64, 90, 72, Color.Hex("#C8302C"));
        for (int i = 0; i < 2; i++)
        {
            // The last argument of Hash is a different constant for each feature, which keeps
            // positions, sizes and leans from repeating one another's values.
            float x = 12 + i * 100 + Painter.Hash(seed, i, 1) * 10;
            Painter.Rect(t, x, 26, x + 40, 36, Color.Hex("#E4E8EA"));
            Painter.Rect(t, x, 20, x + 2, 36, Color.Hex("#8A9296"));
            Painter.Rect(t, x + 38, 20, x + 40, 40, Color.Hex("#8A9296"));
        }
        // Region times 100 is even, so odd-numbered levels get the darkened ward; the crowd and
        // number are painted later and escape this layer.
        if (seed % 2 == 1) Painter.Rect(t, 0, 0, Width, Height, Color.Black.WithAlpha(0.35f));
    }

    private static void Outdoors(Texture t, int seed)
    {
        // One value sets both sky and disc: near 0 the horizon is orange with the disc at x = 30,
        // near 1 it is purple with the disc near x = 120.
        float dusk = Painter.Hash(seed, 0, 2);
        Painter.Gradient(t, Color.Lerp(Color.Hex("#E07A3A"), Color.Hex("#3A2A5A"), dusk), Color.Hex("#1E1A3A"));
        Painter.Disc(t, 30 + dusk * 90, 66, 9, Color.Hex("#F4E9C8"));
        for (int x = 0; x < Width; x++)
        {
            float hill = 24 + 8 * Painter.Fbm(x * 0.03f, seed, seed);
            Painter.Rect(t, x, 0, x + 1, hill, Color.Hex("#1A2416"));
        }
        // Trunks start at y = 20, below the lowest possible hilltop of 24, so no gap shows under
        // them.
        for (int i = 0; i < 4; i++)
        {
            float x = 10 + i * 42 + Painter.Hash(seed, i, 3) * 12;
            Painter.Rect(t, x - 1.5f, 20, x + 1.5f, 44, Color.Hex("#0F140D"));
            Painter.Disc(t, x, 48, 10, Color.Hex("#0F140D"));
        }
        for (int x = 0; x < Width; x += 12) Painter.Rect(t, x, 14, x + 2, 26, Color.Hex("#2A2018"));
        Painter.Rect(t, 0, 21, Width, 23, Color.Hex("#2A2018"));
    }

    private static void City(Texture t, int seed)
    {
        Painter.Gradient(t, Color.Hex("#6A2A1E"), Color.Hex("#0E1020"));
        // Each building is 14 to 29 pixels wide, so x always advances and the loop ends; Rect
        // clips the last one at the picture's edge.
        for (int i = 0, x = 0; x < Width; i++)
        {
            int w = 14 + (int)(Painter.Hash(seed, i, 4) * 16);
            int h = 30 + (int)(Painter.Hash(seed, i, 5) * 45);
            Painter.Rect(t, x, 0, x + w - 2, h, Color.Hex("#15161C"));
            for (int wy = 8; wy < h - 4; wy += 7)
                for (int wx = x + 3; wx < x + w - 5; wx += 5)
                    if (Painter.Hash(wx, wy, seed) > 0.7f) Painter.Rect(t, wx, wy, wx + 2, wy + 3, Color.Hex("#E8C46A"));
            x += w;
        }
        for (int i = 0; i < 3; i++)
            Painter.Ellipse(t, 20 + i * 60 + Painter.Hash(seed, i, 6) * 20, 6, 22, 12, Color.Hex("#FF7A2A").WithAlpha(0.45f));
    }

    // Shambling figures at the bottom of the picture.
    private static void Crowd(Texture t, int seed, int count)
    {
        var shade = Color.Hex("#0A0B0A");
        for (int i = 0; i < count; i++)
        {
            // x stays below 122, so even the largest, furthest-leaning body ends before the number
            // panel at 130; only arms can reach under it.
            float x = 12 + (Width - 50) * Painter.Hash(seed, i, 7);
            float s = 0.8f + 0.5f * Painter.Hash(seed, i, 8);
            float lean = (Painter.Hash(seed, i, 9) - 0.5f) * 4f;
            // Feet stay at x while everything above shifts by lean, and the head by 1.3 times as
            // much, which tilts the figure.
            Painter.Line(t, x - 2 * s, 2, x - 1 * s + lean, 10 * s, 2.4f * s, shade);
            Painter.Line(t, x + 2 * s, 2, x + 1 * s + lean, 10 * s, 2.4f * s, shade);
            Painter.Rect(t, x - 3 * s + lean, 10 * s, x + 3 * s + lean, 21 * s, shade);
            Painter.Disc(t, x + lean * 1.3f, 24 * s, 3 * s, shade);
            Painter.Line(t, x + lean, 19 * s, x + 9 * s + lean, 18 * s, 1.8f * s, shade);
            Painter.Line(t, x + lean, 17 * s, x + 8 * s + lean, 15 * s, 1.8f * s, shade);
        }
    }
}
