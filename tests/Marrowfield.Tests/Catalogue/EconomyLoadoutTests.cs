/*
 * Checks that EconomyLoadout.Apply puts a player at a chosen level with the weapon and coins that
 * level-by-level play would have left. Each row gives the 0-based level, the coins left, and the
 * weapon with its power.
 */
using Marrowfield.Game.Art;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Tests.Catalogue;

public class EconomyLoadoutTests
{
    // Coins left are those of the economy table: what the levels before paid, less what this level needs.
    [Theory]
    [InlineData(0, 0f, "AR-7 Marrow", 100f)]
    [InlineData(1, 150f, "Longreach", 100f)]
    [InlineData(4, 500f, "AR-7 Marrow", 150f)]
    [InlineData(16, 1275f, "Vanguard AR", 300f)]
    [InlineData(19, 475f, "K9 Bullpup", 450f)]
    public void Reaching_a_level_the_economy_way_owns_the_cheapest_startable_weapon_and_keeps_the_change(int level, float coins, string weapon, float power)
    {
        var weapons = WeaponAsset.Build().weapons;
        var levels = LevelAsset.Build().Regions[0].Levels;
        // Apply changes the weapons and levels it is given and returns only the wallet, so the
        // checks below read the same two arrays again.
        var wallet = EconomyLoadout.Apply(weapons, levels, level);

        Assert.Equal(coins, wallet.Money);
        var equipped = weapons.Single(w => w.IsEquiped && w.WeaponType == levels[level].WeaponType);
        Assert.Equal((weapon, power, false), (equipped.Name, equipped.WeaponDetail.currentPower, equipped.IsLock));
        Assert.True(equipped.WeaponDetail.currentPower >= levels[level].WeaponPower);
        // The end of a range is exclusive, so level + 1 takes in the level itself: for level 4
        // this checks 0 to 4.
        Assert.All(levels[..(level + 1)], l => Assert.False(l.isLock));
        Assert.Equal(level, Array.FindIndex(levels, l => l.isSelected));
        Assert.All(weapons, w => Assert.Equal(0, w.WeaponCustom.currentWeaponTextureIndex));
    }
}
