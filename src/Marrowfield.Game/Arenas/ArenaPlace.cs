namespace Marrowfield.Game.Arenas;

/// <summary>
/// A part of an arena a level is played in: where the player starts and looks, and whether it is
/// played at night, by the arena's lamps and fires.
/// </summary>
public sealed record ArenaPlace(string Name, float X, float Z, float Yaw, bool Night);
