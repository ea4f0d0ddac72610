namespace Marrowfield.Game.Ui;

/// <summary>What a button is for, which decides its colours.</summary>
public enum ButtonStyle
{
    /// <summary>The one main action of a screen, in the warm accent.</summary>
    Primary,
    /// <summary>Every other action, on a raised slate surface.</summary>
    Secondary,
    /// <summary>Something good or free, in toxic green.</summary>
    Positive,
    /// <summary>Leaving or losing something, in red.</summary>
    Danger,
}
