using Marrowfield.Game.Art;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Tests.Catalogue;

/// <summary>
/// Plays the campaign on paper: a player who starts with no coins, wins every level once, and before
/// each level buys the cheapest upgrades or weapon that make it startable, must never be short.
/// </summary>
public class EconomyTests
{
    private sealed record Gun(float Power, float MaxPower, int Price, bool Owned);

    [Fact]
    public void Every_level_is_affordable_from_the_rewards_of_the_levels_before_it()
    {
        var levels = LevelAsset.Build().Regions[0].Levels;
        var arsenal = WeaponAsset.Build().weapons;
        var guns = arsenal.ToDictionary(w => w, w => new Gun(w.WeaponDetail.currentPower, w.WeaponDetail.MaxPower, w.WeaponPrice, !w.IsLock));
        var equipped = arsenal.Where(w => w.IsEquiped).ToDictionary(w => w.WeaponType);
        float coins = 0;
        var spentBefore = new float[levels.Length];

        for (int i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var (weapon, cost, power) = Cheapest(arsenal.Where(w => w.WeaponType == level.WeaponType), guns, level.WeaponPower);
            Assert.True(weapon is not null, $"level {i}: no weapon of {level.WeaponType} reaches {level.WeaponPower}");
            Assert.True(coins >= cost, $"level {i} ({level.LevelName}) needs {cost} coins, the player has {coins}");
            coins -= cost;
            spentBefore[i] = cost;
            guns[weapon!] = guns[weapon!] with { Power = power, Owned = true };
            equipped[level.WeaponType] = weapon!;
            if (i + 1 < levels.Length) coins += levels[i + 1].Money;
        }

        Assert.All(spentBefore[..4], cost => Assert.Equal(0f, cost));
        Assert.Contains(spentBefore, cost => cost > 0 && cost % Economy.UpgradeCost == 0);
        Assert.Contains(spentBefore, cost => cost >= Economy.TierTwoPrice);
        Assert.Contains(spentBefore, cost => cost >= Economy.TierThreePrice);
    }

    // The cheapest way to field a weapon of the type with at least the power: upgrade one owned, or buy and upgrade.
    private static (WeaponData.Weapon? Weapon, float Cost, float Power) Cheapest(IEnumerable<WeaponData.Weapon> ofType, Dictionary<WeaponData.Weapon, Gun> guns, float needed)
    {
        (WeaponData.Weapon?, float, float) best = (null, float.MaxValue, 0);
        foreach (var w in ofType)
        {
            var g = guns[w];
            float cost = g.Owned ? 0 : g.Price, power = g.Power;
            while (power < needed && power < g.MaxPower) { power += Economy.UpgradePower; cost += Economy.UpgradeCost; }
            if (power >= needed && cost < best.Item2) best = (w, cost, power);
        }
        return best;
    }
}
