using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>An authored wardrobe mesh item: its price, look, colours and the categories it takes off.</summary>
public sealed record MeshItem(string Name, int Price, ItemLook Look, Color Main, Color Detail, params CharacterCustomization.CustomizationType[] Removes);
