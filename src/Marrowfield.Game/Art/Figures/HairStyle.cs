namespace Marrowfield.Game.Art.Figures;

/// <summary>Hair cuts a human figure can wear.</summary>
public enum HairStyle
{
    /// <summary>No hair.</summary>
    Bald,
    /// <summary>Close-cropped.</summary>
    Buzz,
    /// <summary>Short all round.</summary>
    Short,
    /// <summary>Down to the shoulders.</summary>
    Long,
    /// <summary>Tied back.</summary>
    Ponytail,
}
