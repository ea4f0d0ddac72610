namespace Marrowfield.Game.Art.Weapons;

/// <summary>A part of a weapon model; skinned parts are the ones a skin repaints.</summary>
public readonly record struct GunPart(string Name, Part Part, bool Skinned);
