namespace Marrowfield.Game.Catalogue;

/// <summary>An authored level: texts, scene, required weapon and the reward figures.</summary>
public sealed record LevelDesign(
    string Name,
    string Info,
    LevelData.LevelScene Scene,
    WeaponData.WeaponType Weapon,
    float Power,
    float Money,
    float Gold,
    int XP);
