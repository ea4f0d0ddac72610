namespace Marrowfield.Game.Adverts;

/// <summary>Where on the screen a banner view sits.</summary>
public enum AdViewPosition
{
    /// <summary>Top edge, centred.</summary>
    Top,
    /// <summary>Top left corner.</summary>
    TopLeft,
    /// <summary>Top right corner.</summary>
    TopRight,
    /// <summary>Bottom edge, centred.</summary>
    Bottom,
    /// <summary>Bottom left corner.</summary>
    BottomLeft,
    /// <summary>Bottom right corner.</summary>
    BottomRight,
}
