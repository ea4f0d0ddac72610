namespace Marrowfield.Game.Catalogue;

/// <summary>
/// An authored level: texts, scene, required weapon, the reward figures and the part of its arena it is
/// played in (empty for the arena's own spawn of the level).
/// </summary>
public sealed record LevelDesign(
    string Name,
    string Info,
    LevelData.LevelScene Scene,
    WeaponData.WeaponType Weapon,
    float Power,
    float Money,
    float Gold,
    int XP,
    string Place = "");
