namespace Marrowfield.Game.Ui;

/// <summary>The kinds of colour vision a palette of the HUD's marks is made to be read with.</summary>
public enum ColourVision
{
    /// <summary>All three kinds of cone.</summary>
    Typical,
    /// <summary>No red cones: reds dark and close to greens.</summary>
    Protan,
    /// <summary>No green cones: reds and greens alike.</summary>
    Deutan,
    /// <summary>No blue cones: blues close to greens, yellows to pinks.</summary>
    Tritan,
}
