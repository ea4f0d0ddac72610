using System.Numerics;

namespace Marrowfield.Game.Adverts;

/// <summary>Sizes and layers of the house adverts, in canvas units (1280 by 720 reference).</summary>
public static class AdvertLayout
{
    /// <summary>The standard banner strip.</summary>
    public static readonly Vector2 BannerSize = new(400, 62);

    /// <summary>The medium rectangle.</summary>
    public static readonly Vector2 RectangleSize = new(330, 275);

    /// <summary>Banner views draw above every screen and the loading screen.</summary>
    public const int ViewSortOrder = 900;

    /// <summary>Full-screen adverts draw above the banner views.</summary>
    public const int FullScreenSortOrder = 1000;

    /// <summary>The corner badge that marks an advert.</summary>
    public const string Badge = "AD";
}
