namespace Marrowfield.Game.Catalogue;

/// <summary>
/// The numbers the campaign's economy is balanced on (see ECONOMY.md beside this file). The fixed
/// rules are here so the showroom, the battle and the adverts read the same figures as the tables.
/// </summary>
public static class Economy
{
    /// <summary>Coins one weapon upgrade costs.</summary>
    public const int UpgradeCost = 250;

    /// <summary>Power one upgrade adds.</summary>
    public const float UpgradePower = 50f;

    /// <summary>Coins a lost level pays.</summary>
    public const int DefeatCoins = 10;

    /// <summary>Experience a lost level pays.</summary>
    public const int DefeatXP = 1;

    /// <summary>Coins a rewarded advert pays.</summary>
    public const int RewardedAdCoins = 100;

    /// <summary>Price of a tier-two weapon of a campaign type.</summary>
    public const int TierTwoPrice = 900;

    /// <summary>Price of a tier-three weapon of a campaign type.</summary>
    public const int TierThreePrice = 2200;

    /// <summary>Power and upgrade ceiling of a starting weapon.</summary>
    public const float StarterPower = 100f, StarterMaxPower = 250f;

    /// <summary>Power and upgrade ceiling of a tier-two weapon.</summary>
    public const float TierTwoPower = 200f, TierTwoMaxPower = 400f;

    /// <summary>Power and upgrade ceiling of a tier-three weapon.</summary>
    public const float TierThreePower = 300f, TierThreeMaxPower = 600f;
}
