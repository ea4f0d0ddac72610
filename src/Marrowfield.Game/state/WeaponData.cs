using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>All weapons, in authored order.</summary>
public sealed class WeaponData
{
    public Weapon[] weapons = Array.Empty<Weapon>();

    /// <summary>Weapon categories; the campaign uses Assault, Sniper, ShortGun and LightMachineGun.</summary>
    public enum WeaponType { Assault = 0, Sniper = 1, Pistol = 2, ShortGun = 3, SMG = 4, LightMachineGun = 5, Melee = 6, Other = 7 }

    /// <summary>One weapon of the catalogue.</summary>
    public sealed class Weapon
    {
        /// <summary>The weapon's number in decimal digits, matched against the kit's inventory slots.</summary>
        public string ID = "0";
        public string Name = "";
        public WeaponType WeaponType;
        public Sprite? WeaponImage;
        /// <summary>Showroom model; carries a <see cref="WeaponCustomizationHandler"/>.</summary>
        public Template? WeaponModel;
        /// <summary>Base material put on the battle gun before its skin is painted.</summary>
        public Material? Material;
        public bool IsLock;
        public bool IsEquiped;
        public bool IsSelected;
        public int WeaponPrice;
        public WeaponDetails WeaponDetail = new();
        public WeaponCustomizationData WeaponCustom = new();
    }

    /// <summary>A weapon's stats.</summary>
    public sealed class WeaponDetails
    {
        public float MaxPower;
        public float currentPower;
        public float currentDamage;
        public float fireRate;
        public float clipSize;
        public float reloadTime;
        public float critDamage;
    }

    /// <summary>The chosen skin of a weapon.</summary>
    public sealed class WeaponCustomizationData
    {
        public int currentWeaponTextureIndex;
    }
}
