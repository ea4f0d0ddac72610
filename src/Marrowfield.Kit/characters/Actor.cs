using Marrowfield.Engine.Core;

namespace Marrowfield.Kit.Characters;

/// <summary>A character's side in the fight: characters of different sides are enemies.</summary>
public sealed class Actor : Component
{
    /// <summary>The zombies' side.</summary>
    public const int ZombieSide = 0;

    /// <summary>The player's side.</summary>
    public const int PlayerSide = 1;

    /// <summary>The side number.</summary>
    public int Side { get; set; }
}
