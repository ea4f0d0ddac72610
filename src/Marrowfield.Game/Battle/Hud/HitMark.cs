namespace Marrowfield.Game.Battle.Hud;

/// <summary>What the last shot that landed did, weakest first: the hit marker shows the strongest recent one.</summary>
public enum HitMark
{
    /// <summary>No hit showing.</summary>
    None,
    /// <summary>A hit on the body.</summary>
    Body,
    /// <summary>A hit on the head.</summary>
    Head,
    /// <summary>A hit that killed.</summary>
    Kill,
}
