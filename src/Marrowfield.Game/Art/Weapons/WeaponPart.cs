namespace Marrowfield.Game.Art.Weapons;

/// <summary>A named part of a weapon's body; skinned parts are the ones a skin repaints.</summary>
public readonly record struct WeaponPart(string Name, ModelPart Part, bool Skinned);
