namespace Marrowfield.Engine.Rendering;

/// <summary>
/// The screen-door pattern a faded surface is drawn with: a 4×4 ordered dither, so a fade of a half
/// leaves out every other pixel evenly rather than in clumps. Drawing needs no sorting or blending.
/// </summary>
public static class FadePattern
{
    /// <summary>Order in which the pixels of each 4×4 block go as the fade grows, row by row.</summary>
    public static readonly int[] Order = { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 };

    /// <summary>True when the pixel at (<paramref name="x"/>, <paramref name="y"/>) of a surface faded by <paramref name="fade"/> is drawn.</summary>
    public static bool Shows(int x, int y, float fade) => (Order[((y & 3) << 2) | (x & 3)] + 0.5f) / 16f >= fade;
}
