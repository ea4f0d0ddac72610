/*
 * Paints the map backdrop pixel by pixel into one texture, which the cache builds on the first
 * request and keeps under its name. The painters share only that texture, and their order matters:
 * the terrain overwrites every pixel, so it comes first, and river, roads and grid are laid over
 * it. Grain and vignette come last so that they affect all the layers. The noise depends only on
 * position and fixed seeds, so each build gives the same picture.
 */
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art;

namespace Marrowfield.Game.Campaign;

/// <summary>
/// The campaign map's backdrop, painted once: dark survey terrain with shaded hills, contour lines, a river,
/// faint roads and a grid, dimmed at the rim so the level tiles stand out.
/// </summary>
public static class CampaignMapArt
{
    private const int Width = 416;
    private const int Height = 294;
    /// <summary>
    /// The river and roads add small offsets to this seed, so their noise doesn't repeat the
    /// terrain's.
    /// </summary>
    private const int Seed = 4417;

    private static readonly Color Low = Color.Hex("#1B2420");
    private static readonly Color High = Color.Hex("#34402F");
    private static readonly Color Contour = Color.Hex("#4C5A44");
    private static readonly Color Water = Color.Hex("#1D3440");
    private static readonly Color Road = Color.Hex("#6B5E46");
    private static readonly Color Grid = Color.Hex("#FFFFFF0D");

    /// <summary>The backdrop sprite.</summary>
    public static Sprite Backdrop() => ArtCache.Get("CampaignMap", () =>
    {
        var t = new Texture(Width, Height, "CampaignMap") { Repeat = false };
        Terrain(t);
        River(t);
        Roads(t);
        for (int x = 0; x < Width; x += 32) Painter.Rect(t, x, 0, x + 1, Height, Grid);
        for (int y = 0; y < Height; y += 32) Painter.Rect(t, 0, y, Width, y + 1, Grid);
        Painter.Grain(t, Seed, 0.04f);
        Painter.Vignette(t, 0.55f);
        return new Sprite(Painter.Done(t), "CampaignMap");
    });

    // Height from noise: shaded between the low and high colours, with a line where it crosses a contour step.
    private static void Terrain(Texture t)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float h = Painter.Fbm(x * 0.012f, y * 0.012f, Seed, 5);
                // Heights up to 0.3 take the low colour, and those from about 0.75 the high one.
                var c = Color.Lerp(Low, High, Math.Clamp((h - 0.3f) * 2.2f, 0f, 1f));
                // Contours lie 1/14 of the height range apart: h = 0.5 gives step 7, on a line,
                // while h = 0.53 gives 7.42, between two.
                float step = h * 14f;
                float line = MathF.Abs(step - MathF.Round(step));
                if (line < 0.06f) c = Color.Lerp(c, Contour, 0.7f);
                t.Pixels[y * Width + x] = c.ToColor32();
            }
    }

    private static void River(Texture t)
    {
        for (int y = 0; y < Height; y++)
        {
            float cx = Width * 0.56f + 46f * MathF.Sin(y * 0.021f) + 18f * (Painter.Fbm(0.5f, y * 0.02f, Seed + 7, 3) - 0.5f);
            float half = 4.5f + 2.5f * Painter.Fbm(1.5f, y * 0.03f, Seed + 9, 2);
            // The bank reaches 1.5 pixels past the water on both sides and must be painted first,
            // or it would cover the river.
            Painter.Rect(t, cx - half - 1.5f, y, cx + half + 1.5f, y + 1, Color.Hex("#2A3A36"));
            Painter.Rect(t, cx - half, y, cx + half, y + 1, Water);
        }
    }

    private static void Roads(Texture t)
    {
        var road = Road.WithAlpha(0.55f);
        float px = 0, py = 60;
        for (int i = 1; i <= 12; i++)
        {
            // The twelfth point lands at x = 416, the right edge, so the road crosses the whole
            // map.
            float x = i * Width / 12f, y = 60 + 160 * Painter.Fbm(i * 0.4f, 3f, Seed + 11, 2);
            Painter.Line(t, px, py, x, y, 2f, road);
            px = x;
            py = y;
        }
        Painter.Line(t, Width * 0.2f, 0, Width * 0.32f, Height, 1.5f, road);
        Painter.Line(t, Width * 0.84f, 0, Width * 0.74f, Height, 1.5f, road);
    }
}
