namespace Marrowfield.Game.Battle.Hud;

/// <summary>The sounds that matter enough to be captioned.</summary>
public enum SoundCaption
{
    /// <summary>A zombie's groan.</summary>
    Groan,
    /// <summary>A brute's roar.</summary>
    Roar,
    /// <summary>A crawler's shriek.</summary>
    Shriek,
    /// <summary>An exploder's gurgle.</summary>
    Gurgle,
    /// <summary>The player's gun is loaded again.</summary>
    Reloaded,
    /// <summary>The heartbeat of low health.</summary>
    LowHealth,
}
