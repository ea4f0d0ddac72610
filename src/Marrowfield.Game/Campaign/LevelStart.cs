using Marrowfield.Game.Adverts;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Campaign;

/// <summary>
/// Whether a level can be started and starting it: one rule for the map's Start and the victory
/// panel's next level, so both ask the same of the weapon and pass the same advert point.
/// </summary>
public static class LevelStart
{
    /// <summary>Catalogue index of the first equipped weapon of a type, or −1.</summary>
    public static int EquippedOfType(WeaponData.Weapon[] weapons, WeaponData.WeaponType type)
    {
        for (int i = 0; i < weapons.Length; i++)
            if (weapons[i].WeaponType == type && weapons[i].IsEquiped) return i;
        return -1;
    }

    /// <summary>
    /// True when the level is unlocked and the equipped weapon of its type has the power it asks for;
    /// with <paramref name="lockedWeaponStops"/> that weapon must also be owned.
    /// </summary>
    public static bool CanStart(LevelData.LevelManager level, WeaponData.Weapon[] weapons, bool lockedWeaponStops)
    {
        int equipped = EquippedOfType(weapons, level.WeaponType);
        if (level.isLock || equipped < 0 || weapons[equipped].WeaponDetail.currentPower < level.WeaponPower) return false;
        return !(lockedWeaponStops && weapons[equipped].IsLock);
    }

    /// <summary>The advert point of a level's start (the banner hidden, an interstitial asked for), then its battle scene behind the loading screen.</summary>
    public static void Begin(LevelData.LevelManager level)
    {
        IAdverts.Current?.hideBanner();
        IAdverts.Current?.ShowInterstitial();
        SceneLoader.Load(level.scene.ToString(), level.LevelName, level.LevelImage);
    }
}
