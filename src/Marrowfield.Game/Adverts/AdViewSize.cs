namespace Marrowfield.Game.Adverts;

/// <summary>The sizes a banner view comes in.</summary>
public enum AdViewSize
{
    /// <summary>The standard banner strip.</summary>
    StandardBanner,
    /// <summary>The medium rectangle.</summary>
    MediumRectangle,
}
