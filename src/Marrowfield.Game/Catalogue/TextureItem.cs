using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>An authored wardrobe texture item: its price and the pattern it is painted with.</summary>
public sealed record TextureItem(string Name, int Price, Pattern Pattern, Color Main, Color Detail);
