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

    /// <summary>The player spawn point of each of the arena's places, by the place's name.</summary>
    public IReadOnlyDictionary<string, Transform> Places { get; init; } = new Dictionary<string, Transform>();

    /// <summary>Where the arena's lamps and fires burn, and how far each lights.</summary>
    public IReadOnlyList<(Vector3 Position, float Range)> Lamps { get; init; } = Array.Empty<(Vector3, float)>();

    /// <summary>Corner of the walkable area with the least x and z.</summary>
    public required Vector2 PlayMin { get; init; }

    /// <summary>Corner of the walkable area with the greatest x and z.</summary>
    public required Vector2 PlayMax { get; init; }
}
