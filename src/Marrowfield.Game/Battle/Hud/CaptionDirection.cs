namespace Marrowfield.Game.Battle.Hud;

/// <summary>Where a captioned sound came from, against the way the view looks.</summary>
public enum CaptionDirection
{
    /// <summary>No place: the player's own sounds.</summary>
    None,
    Ahead,
    Left,
    Right,
    Behind,
}
