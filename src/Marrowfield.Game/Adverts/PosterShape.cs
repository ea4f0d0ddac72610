namespace Marrowfield.Game.Adverts;

/// <summary>The three shapes a house advert is drawn in.</summary>
public enum PosterShape
{
    /// <summary>The banner's wide strip.</summary>
    Strip,
    /// <summary>The medium rectangle.</summary>
    Box,
    /// <summary>The full-screen advert's centre card.</summary>
    Full,
}
