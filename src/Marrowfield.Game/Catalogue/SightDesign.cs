namespace Marrowfield.Game.Catalogue;

/// <summary>An authored sight attachment: its price and look. A price of 0 starts owned and fitted.</summary>
public sealed record SightDesign(string Name, int Price, SightLook Look);
