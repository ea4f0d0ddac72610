namespace Marrowfield.Game.Adverts;

/// <summary>
/// The position codes by which a banner or rectangle is moved once it exists: the one table where a code
/// meets a position. Callers name the position and pass its code; any code not in the table leaves the
/// view where it is.
/// </summary>
public static class PositionCodes
{
    private static readonly (int Code, BannerPosition Position)[] Table =
    {
        (1, BannerPosition.TopLeft),
        (2, BannerPosition.BottomLeft),
        (3, BannerPosition.TopCenter),
        (4, BannerPosition.BottomCenter),
    };

    /// <summary>The code that moves a view to <paramref name="position"/>; only the four positions of the table have one.</summary>
    public static int Code(BannerPosition position)
    {
        foreach (var (code, p) in Table)
            if (p == position) return code;
        throw new ArgumentOutOfRangeException(nameof(position), position, "No position code moves a view there.");
    }

    /// <summary>The position a code moves a view to, or null for a code not in the table.</summary>
    public static BannerPosition? Position(int code)
    {
        foreach (var (c, position) in Table)
            if (c == code) return position;
        return null;
    }
}
