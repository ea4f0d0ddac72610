namespace Marrowfield.Game.Adverts;

/// <summary>What a house advert's button opens: a level of region 0 on the campaign map, or a weapon in the store (−1 for neither).</summary>
public readonly record struct AdvertTarget(int Level, int Weapon)
{
    /// <summary>A button that opens nothing (the game's own name advertised).</summary>
    public static readonly AdvertTarget Nothing = new(-1, -1);

    /// <summary>The level of region 0 at an index.</summary>
    public static AdvertTarget ForLevel(int index) => new(index, -1);

    /// <summary>The weapon of the catalogue at an index.</summary>
    public static AdvertTarget ForWeapon(int index) => new(-1, index);
}
