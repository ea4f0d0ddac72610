using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>All weapons, in authored order.</summary>
public sealed class WeaponData
{
    /// <summary>The weapons; a weapon is identified by its position here.</summary>
    public Weapon[] weapons = Array.Empty<Weapon>();

    /// <summary>Weapon categories; the campaign uses Assault, Sniper, ShortGun and LightMachineGun.</summary>
    public enum WeaponType { Assault = 0, Sniper = 1, Pistol = 2, ShortGun = 3, SMG = 4, LightMachineGun = 5, Melee = 6, Other = 7 }

    /// <summary>One weapon of the catalogue.</summary>
    public sealed class Weapon
    {
        /// <summary>The weapon's number in decimal digits, matched against the kit's inventory slots.</summary>
        public string ID = "0";

        /// <summary>Display name; saved and restored with the weapon file.</summary>
        public string Name = "";

        /// <summary>The weapon's category.</summary>
        public WeaponType WeaponType;

        /// <summary>Picture on the weapon list button and the campaign's weapon button.</summary>
        public Sprite? WeaponImage;

        /// <summary>Showroom model; carries a <see cref="WeaponCustomizationHandler"/>.</summary>
        public Template? WeaponModel;

        /// <summary>Base material put on the battle gun before its skin is painted.</summary>
        public Material? Material;

        /// <summary>True until bought.</summary>
        public bool IsLock;

        /// <summary>The weapon of its type that the player carries.</summary>
        public bool IsEquiped;

        /// <summary>The weapon the showroom highlights when it lists the type.</summary>
        public bool IsSelected;

        /// <summary>Price in coins.</summary>
        public int WeaponPrice;

        /// <summary>The weapon's figures.</summary>
        public WeaponDetails WeaponDetail = new();

        /// <summary>The chosen skin.</summary>
        public WeaponCustomizationData WeaponCustom = new();
    }

    /// <summary>A weapon's figures, all shown in the showroom and all but the maximum saved.</summary>
    public sealed class WeaponDetails
    {
        /// <summary>Upgrades are offered while the power is below this; never saved.</summary>
        public float MaxPower;

        /// <summary>The power the campaign compares with a level's requirement.</summary>
        public float currentPower;

        /// <summary>Damage figure.</summary>
        public float currentDamage;

        /// <summary>Rate of fire figure.</summary>
        public float fireRate;

        /// <summary>Magazine size figure.</summary>
        public float clipSize;

        /// <summary>Reload time figure.</summary>
        public float reloadTime;

        /// <summary>Critical damage figure.</summary>
        public float critDamage;
    }

    /// <summary>The chosen skin of a weapon.</summary>
    public sealed class WeaponCustomizationData
    {
        /// <summary>Index of the chosen skin in the model's category 0.</summary>
        public int currentWeaponTextureIndex;
    }
}
