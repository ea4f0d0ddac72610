using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>An authored weapon skin: its price, pattern and colours.</summary>
public sealed record SkinDesign(string Name, int Price, Pattern Pattern, Color Main, Color Detail, WeaponCustomization.MaterialType Material = WeaponCustomization.MaterialType.DefaultURPMaterial);
