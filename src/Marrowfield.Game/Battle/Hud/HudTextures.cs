using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// The HUD's pictures, painted once per process in white with alpha so a colour tints them: the
/// screen's edges for the hurt tint, and the wedge that points toward a blow.
/// </summary>
public static class HudTextures
{
    private const int EdgeSize = 96;
    private const float EdgeReach = 0.3f;
    private const int WedgeWidth = 64, WedgeHeight = 32;

    private static readonly Lazy<Sprite> EdgesSprite = new(() => new Sprite(PaintEdges(), "Hurt Edges"));
    private static readonly Lazy<Sprite> WedgeSprite = new(() => new Sprite(PaintWedge(), "Hurt Wedge"));

    /// <summary>Clear in the middle, growing opaque toward every edge and most in the corners.</summary>
    public static Sprite Edges => EdgesSprite.Value;

    /// <summary>A soft arc bulging upward, to be turned toward a blow's source.</summary>
    public static Sprite Wedge => WedgeSprite.Value;

    private static Texture PaintEdges()
    {
        var t = new Texture(EdgeSize, EdgeSize, "Hurt Edges");
        for (int y = 0; y < EdgeSize; y++)
            for (int x = 0; x < EdgeSize; x++)
            {
                float u = (x + 0.5f) / EdgeSize, v = (y + 0.5f) / EdgeSize;
                float edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
                float toEdge = 1f - Smooth(Math.Clamp(edge / EdgeReach, 0f, 1f));
                float du = u - 0.5f, dv = v - 0.5f;
                float round = Smooth(Math.Clamp((MathF.Sqrt(du * du + dv * dv) - 0.35f) / 0.35f, 0f, 1f));
                float a = MathF.Max(toEdge * toEdge, round * 0.8f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        t.Apply();
        return t;
    }

    private static Texture PaintWedge()
    {
        var t = new Texture(WedgeWidth, WedgeHeight, "Hurt Wedge");
        for (int y = 0; y < WedgeHeight; y++)
            for (int x = 0; x < WedgeWidth; x++)
            {
                // A band along an arc, thickest in the middle, fading at its ends.
                float u = (x + 0.5f) / WedgeWidth * 2f - 1f, v = (y + 0.5f) / WedgeHeight;
                float arc = 0.25f + 0.55f * (1f - u * u);
                float band = 1f - Math.Clamp(MathF.Abs(v - arc) / (0.22f * (1f - 0.6f * MathF.Abs(u))), 0f, 1f);
                float ends = 1f - Smooth(Math.Clamp((MathF.Abs(u) - 0.55f) / 0.45f, 0f, 1f));
                t.SetPixel(x, y, new Color(1f, 1f, 1f, Smooth(band) * ends));
            }
        t.Apply();
        return t;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
