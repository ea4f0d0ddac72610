using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Catalogue;

/// <summary>An authored weapon skin: its price, pattern and colours.</summary>
public sealed record SkinDesign(string Name, int Price, Pattern Pattern, Color Main, Color Detail, WeaponCustomization.MaterialType Material = WeaponCustomization.MaterialType.DefaultURPMaterial);
