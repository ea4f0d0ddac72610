namespace Marrowfield.Game.Catalogue;

/// <summary>The shapes a wardrobe mesh item can take on a figure; the model builder gives each its geometry.</summary>
public enum ItemLook
{
    Aviators, RoundGlasses, Goggles, Visor,
    GasMask, Bandana, SkullMask, Respirator,
    Cap, Beanie, Helmet, Cowboy, Beret,
    Buzz, Mohawk, LongHair, Ponytail, Bun,
    Boots, Sneakers, HighTops,
    Hazmat, Ghillie, RiotSuit,
    Vest, Plates, Harness,
    Backpack, Tank, Radio, Pouches,
}
