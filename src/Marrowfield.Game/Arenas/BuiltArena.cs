using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Game.Arenas;

/// <summary>What an arena build made: its root, its spawn points and the area the player may walk.</summary>
public sealed class BuiltArena
{
    /// <summary>The root holding the merged geometry and the static colliders.</summary>
    public required GameObject Root { get; init; }

    /// <summary>The player's spawn points in order ("PlayerSpawn0", ...).</summary>
    public required IReadOnlyList<Transform> PlayerSpawns { get; init; }

    /// <summary>The zombies' spawn points in order ("Spawn0", ...).</summary>
    public required IReadOnlyList<Transform> EnemySpawns { get; init; }

    /// <summary>Corner of the walkable area with the least x and z.</summary>
    public required Vector2 PlayMin { get; init; }

    /// <summary>Corner of the walkable area with the greatest x and z.</summary>
    public required Vector2 PlayMax { get; init; }
}
