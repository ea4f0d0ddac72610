namespace Marrowfield.Game.Adverts;

/// <summary>Where the rectangle is created: the banner's six positions.</summary>
public enum RectanglePosition
{
    TopLeft = BannerPosition.TopLeft,
    TopCenter = BannerPosition.TopCenter,
    TopRight = BannerPosition.TopRight,
    BottomLeft = BannerPosition.BottomLeft,
    BottomCenter = BannerPosition.BottomCenter,
    BottomRight = BannerPosition.BottomRight,
}
