namespace Marrowfield.Game.Catalogue;

/// <summary>
/// What the paper economy has a player own on reaching a level: starting from a fresh save, before
/// each level the cheapest upgrades or purchase that make it startable are bought, and each level
/// before the played one is won once and pays its reward. Skins are never bought on that path.
/// </summary>
public static class EconomyLoadout
{
    /// <summary>The coins and experience left on reaching level index <paramref name="level"/> of region 0.</summary>
    public readonly record struct Wallet(float Money, int XP);

    /// <summary>
    /// Makes the catalogue in memory hold the weapons, powers and unlocked levels of a player about to
    /// play level index <paramref name="level"/>, and returns the wallet that player has left.
    /// </summary>
    public static Wallet Apply(WeaponData.Weapon[] weapons, LevelData.LevelManager[] levels, int level)
    {
        float money = 0f;
        int xp = 0;
        level = Math.Clamp(level, 0, Math.Max(0, levels.Length - 1));
        for (int i = 0; i <= level && i < levels.Length; i++)
        {
            var record = levels[i];
            record.isLock = false;
            if (Cheapest(weapons, record.WeaponType, record.WeaponPower) is { } buy && buy.Cost <= money)
            {
                money -= buy.Cost;
                var w = weapons[buy.Index];
                w.IsLock = false;
                w.WeaponDetail.currentPower = buy.Power;
                Equip(weapons, buy.Index);
            }
            if (i < level && i + 1 < levels.Length)
            {
                money += levels[i + 1].Money;
                xp += levels[i + 1].XP;
            }
        }
        for (int i = 0; i < levels.Length; i++) levels[i].isSelected = i == level;
        return new Wallet(money, xp);
    }

    // The cheapest way to field a weapon of the type with at least the power: upgrade one owned, or buy and upgrade.
    private static (int Index, float Cost, float Power)? Cheapest(WeaponData.Weapon[] weapons, WeaponData.WeaponType type, float needed)
    {
        (int, float, float)? best = null;
        for (int i = 0; i < weapons.Length; i++)
        {
            var w = weapons[i];
            if (w.WeaponType != type) continue;
            float cost = w.IsLock ? w.WeaponPrice : 0f, power = w.WeaponDetail.currentPower;
            while (power < needed && power < w.WeaponDetail.MaxPower)
            {
                power += Economy.UpgradePower;
                cost += Economy.UpgradeCost;
            }
            // At the same cost the stronger gun is kept.
            if (power >= needed && (best is null || cost < best.Value.Item2 || (cost == best.Value.Item2 && power > best.Value.Item3))) best = (i, cost, power);
        }
        return best;
    }

    private static void Equip(WeaponData.Weapon[] weapons, int index)
    {
        var type = weapons[index].WeaponType;
        for (int i = 0; i < weapons.Length; i++)
            if (weapons[i].WeaponType == type) weapons[i].IsEquiped = i == index;
    }
}
