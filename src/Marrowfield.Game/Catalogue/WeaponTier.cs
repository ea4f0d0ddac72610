namespace Marrowfield.Game.Catalogue;

/// <summary>A weapon's step in its type's line: its price, its power and upgrade ceiling, and its skins' price rank.</summary>
public sealed record WeaponTier(int Price, float Power, float MaxPower, int SkinRank)
{
    /// <summary>Owned from the start.</summary>
    public static readonly WeaponTier Starter = new(Price: 0, Economy.StarterPower, Economy.StarterMaxPower, SkinRank: 1);

    /// <summary>The first one bought.</summary>
    public static readonly WeaponTier Two = new(Economy.TierTwoPrice, Economy.TierTwoPower, Economy.TierTwoMaxPower, SkinRank: 2);

    /// <summary>The dearest.</summary>
    public static readonly WeaponTier Three = new(Economy.TierThreePrice, Economy.TierThreePower, Economy.TierThreeMaxPower, SkinRank: 3);
}
