namespace Marrowfield.Game.Arenas;

/// <summary>Names of the battle scene's objects that the game and the kit look up.</summary>
public static class ArenaNames
{
    /// <summary>Root holding the player's spawn points.</summary>
    public const string PlayerSpawnPoints = "PlayerSpawnPoints";

    /// <summary>Prefix of a player spawn point; the first is "PlayerSpawn0".</summary>
    public const string PlayerSpawn = "PlayerSpawn";

    /// <summary>Root holding the zombies' spawn points.</summary>
    public const string EnemySpawnPoints = "EnemySpawnPoints";

    /// <summary>Prefix of a zombie spawn point; the first is "Spawn0".</summary>
    public const string EnemySpawn = "Spawn";

    /// <summary>The camera object, tagged "MainCamera".</summary>
    public const string MainCamera = "Main Camera";

    /// <summary>Tag of the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The arena's directional light.</summary>
    public const string Sun = "Directional Light";

    /// <summary>Child of the arena root with the merged renderers.</summary>
    public const string Geometry = "Geometry";

    /// <summary>Child of the arena root with the static colliders, the boundary included.</summary>
    public const string Colliders = "Colliders";

    /// <summary>Root holding the point lights of an arena's lamps and fires, lit at night.</summary>
    public const string Lamps = "Lamps";

    /// <summary>Name given to the invisible walls round the playable area.</summary>
    public const string Boundary = "Boundary";
}
