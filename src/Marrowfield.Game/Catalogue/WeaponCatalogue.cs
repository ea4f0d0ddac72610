/*
 * Builds the weapon designs and turns a design into the record that play changes. Each row of
 * Arsenal goes through Weapon, which takes price, power and skin prices from a tier, so a row
 * states only its own figures, finishes and sights. Skins puts the factory skin ahead of the row's
 * finishes and prices them by place and tier. Record is a separate, later step that reads one
 * finished design and decides ownership from its price alone. Both Arsenal and Record make new
 * objects on each call, so changing a record alters neither its design nor another record.
 */
using Marrowfield.Engine.Rendering;
using static Marrowfield.Game.Catalogue.Finishes;
using static Marrowfield.Game.Catalogue.WeaponData.WeaponType;

namespace Marrowfield.Game.Catalogue;

/// <summary>
/// Every weapon: three tiers of each campaign type, a sidearm and a blade. The first of each campaign
/// type is owned and carried from the start; the others are bought.
/// </summary>
public static class WeaponCatalogue
{
    /// <summary>
    /// Given by Skins to finishes with the Gold pattern; the other added finishes get Painted.
    /// </summary>
    private const WeaponCustomization.MaterialType Metallic = WeaponCustomization.MaterialType.PBRMaterial;
    private const WeaponCustomization.MaterialType Painted = WeaponCustomization.MaterialType.DefaultURPMaterial;
    /// <summary>
    /// Detail colour of the factory skin on all weapons; only the main colour of that skin differs,
    /// coming from the row's body.
    /// </summary>
    private const string FactoryDetail = "#9AA0A8";

    // Skin prices on a starter weapon, by place after the factory finish; dearer tiers pay more.
    private static readonly int[] SkinBasePrices = { 150, 250, 350, 600 };

    // Skin lists that more than one weapon offers.
    private static readonly Finish[] WoodlandSkins = [Woodland, Carbon, Gold];
    /// <summary>
    /// Order sets the price here: Gold is fourth in this list but third in WoodlandSkins, so at the
    /// same tier it costs more from this one. Weapons can share these arrays because Skins only
    /// reads them and fills a new array for each design.
    /// </summary>
    private static readonly Finish[] ArcticSkins = [Arctic, Carbon, Tiger, Gold];

    /// <summary>The authored weapons in catalogue order.</summary>
    public static WeaponDesign[] Arsenal() => new[]
    {
        Weapon("1", "AR-7 Marrow", Assault, WeaponLook.Rifle, "Weapon_AR7", WeaponTier.Starter, body: "#3C4236",
            damage: 24, fireRate: 10, clipSize: 30, reloadTime: 2.2f, critDamage: 1.5f,
            skins: [Woodland, Carbon, Tiger, Gold], sights: Rifles()),
        Weapon("2", "Vanguard AR", Assault, WeaponLook.Carbine, "Weapon_Vanguard", WeaponTier.Two, body: "#5A4E3A",
            damage: 30, fireRate: 11, clipSize: 30, reloadTime: 2.0f, critDamage: 1.6f,
            skins: [Desert, Carbon, Arctic, Gold], sights: Rifles()),
        Weapon("3", "K9 Bullpup", Assault, WeaponLook.Bullpup, "Weapon_K9", WeaponTier.Three, body: "#2E3A44",
            damage: 36, fireRate: 12, clipSize: 40, reloadTime: 1.9f, critDamage: 1.8f,
            skins: [Pixel, Carbon, Tiger, Gold], sights: Rifles()),

        Weapon("4", "Longreach", Sniper, WeaponLook.Marksman, "Weapon_Longreach", WeaponTier.Starter, body: "#4A3A2A",
            damage: 80, fireRate: 1.2f, clipSize: 5, reloadTime: 3.0f, critDamage: 2.5f,
            skins: WoodlandSkins, sights: Scopes()),
        Weapon("5", "Hawkeye DMR", Sniper, WeaponLook.Marksman, "Weapon_Hawkeye", WeaponTier.Two, body: "#33383E",
            damage: 95, fireRate: 2.0f, clipSize: 10, reloadTime: 2.6f, critDamage: 2.6f,
            skins: ArcticSkins, sights: Scopes()),
        Weapon("6", "Widowmaker", Sniper, WeaponLook.Sniper, "Weapon_Widowmaker", WeaponTier.Three, body: "#2A2D33",
            damage: 140, fireRate: 0.8f, clipSize: 5, reloadTime: 3.2f, critDamage: 3.0f,
            skins: [Ghillie, Carbon, Toxic, Gold], sights: Scopes()),

        Weapon("7", "Barn Door", ShortGun, WeaponLook.Shotgun, "Weapon_BarnDoor", WeaponTier.Starter, body: "#5A5A5E",
            damage: 90, fireRate: 1.5f, clipSize: 2, reloadTime: 2.4f, critDamage: 1.3f,
            skins: [Woodland, Tiger, Gold], sights: Irons()),
        Weapon("8", "Riot Pump", ShortGun, WeaponLook.PumpShotgun, "Weapon_RiotPump", WeaponTier.Two, body: "#2F3338",
            damage: 105, fireRate: 1.2f, clipSize: 6, reloadTime: 3.0f, critDamage: 1.4f,
            skins: [Urban, Carbon, Toxic, Gold], sights: Irons()),
        Weapon("9", "Drum Twelve", ShortGun, WeaponLook.DrumShotgun, "Weapon_DrumTwelve", WeaponTier.Three, body: "#3A2E2E",
            damage: 95, fireRate: 3.0f, clipSize: 12, reloadTime: 3.4f, critDamage: 1.4f,
            skins: [Desert, Carbon, Tiger, Gold], sights: Irons()),

        Weapon("10", "Mule", LightMachineGun, WeaponLook.MachineGun, "Weapon_Mule", WeaponTier.Starter, body: "#404636",
            damage: 20, fireRate: 12, clipSize: 100, reloadTime: 4.5f, critDamage: 1.3f,
            skins: WoodlandSkins, sights: Rifles()),
        Weapon("11", "Hailstorm", LightMachineGun, WeaponLook.MachineGun, "Weapon_Hailstorm", WeaponTier.Two, body: "#3A3F46",
            damage: 24, fireRate: 14, clipSize: 120, reloadTime: 4.2f, critDamage: 1.4f,
            skins: ArcticSkins, sights: Rifles()),
        Weapon("12", "Buzzsaw", LightMachineGun, WeaponLook.Minigun, "Weapon_Buzzsaw", WeaponTier.Three, body: "#4A4A50",
            damage: 18, fireRate: 25, clipSize: 200, reloadTime: 5.5f, critDamage: 1.2f,
            skins: [Toxic, Carbon, Tiger, Gold], sights: Rifles()),

        Weapon("13", "P9 Sidearm", Pistol, WeaponLook.Pistol, "Weapon_P9", WeaponTier.Starter, body: "#2A2C30",
            damage: 18, fireRate: 4, clipSize: 12, reloadTime: 1.4f, critDamage: 1.5f,
            skins: [Carbon, Tiger, Gold], sights: [new("Iron", Price: 0, SightLook.Iron), new("RedDot", Price: 200, SightLook.RedDot)]),
        Weapon("14", "Harvest Machete", Melee, WeaponLook.Machete, "Weapon_Machete", WeaponTier.Starter, body: "#B8BEC4",
            damage: 60, fireRate: 1.5f, clipSize: 1, reloadTime: 0.5f, critDamage: 2.0f,
            skins: [Rust, Carbon, Gold], sights: []),
    };

    /// <summary>
    /// A weapon's record in the state a reset leaves it, without its art (picture, template, base
    /// material), which the art joins to it.
    /// </summary>
    public static WeaponData.Weapon Record(WeaponDesign s)
    {
        // A zero price is the whole test for ownership, so a weapon given away by price also
        // starts unlocked, equipped and selected. If two weapons of one type were free, both would
        // start equipped, although IsEquiped is meant to mark the one carried for its type.
        bool owned = s.Price == 0;
        // WeaponCustom is left at its default, whose skin index is 0, so a reset weapon wears the
        // factory finish that Skins puts first.
        return new WeaponData.Weapon
        {
            ID = s.ID,
            Name = s.Name,
            WeaponType = s.Type,
            IsLock = !owned,
            IsEquiped = owned,
            IsSelected = owned,
            WeaponPrice = s.Price,
            WeaponDetail = new WeaponData.WeaponDetails
            {
                MaxPower = s.MaxPower, currentPower = s.Power, currentDamage = s.Damage, fireRate = s.FireRate,
                clipSize = s.ClipSize, reloadTime = s.ReloadTime, critDamage = s.CritDamage,
            },
        };
    }

    /// <summary>
    /// A weapon of the <paramref name="tier"/> (which gives its price, power and skin prices), whose
    /// factory finish is its <paramref name="body"/> colour and whose other skins are <paramref name="skins"/> in order.
    /// </summary>
    private static WeaponDesign Weapon(string id, string name, WeaponData.WeaponType type, WeaponLook look, string modelName, WeaponTier tier, string body,
        float damage, float fireRate, float clipSize, float reloadTime, float critDamage, Finish[] skins, SightDesign[] sights)
    {
        // Parsed once and used twice: as the design's body colour and as the main colour of skin
        // 0, so the two agree.
        var colour = Color.Hex(body);
        // The arguments go by position and many neighbours are floats, so two swapped figures
        // would still compile; keep them in the order of the WeaponDesign record. The tier
        // supplies price, power, maximum power and skin rank.
        return new WeaponDesign(id, name, type, modelName, tier.Price, tier.Power, tier.MaxPower, damage, fireRate, clipSize, reloadTime, critDamage,
            look, colour, Skins(tier.SkinRank, colour, skins), sights);
    }

    // Skin 0 is the factory finish, free and worn; the others cost more on dearer weapons.
    private static SkinDesign[] Skins(int rank, Color factory, Finish[] extra)
    {
        // One place more than the finishes given, for the factory skin. An empty list still yields
        // that one skin, so index 0 is valid for every weapon.
        var skins = new SkinDesign[extra.Length + 1];
        // It must stay at index 0, because that is the index a new record starts with and the one
        // SkinIndex falls back to for a stored index out of range.
        skins[0] = new SkinDesign("Factory", 0, Pattern.Gunmetal, factory, Color.Hex(FactoryDetail));
        for (int i = 0; i < extra.Length; i++)
        {
            var e = extra[i];
            // Multiplies before dividing, as this is whole-number arithmetic: at rank 2 the first
            // skin costs 150 * 3 / 2 = 225, whereas working out 3 / 2 first would give 1 and lose
            // the increase. Rank 1 keeps the base prices and rank 3 doubles them, so a fourth skin
            // costs 600, 900 or 1200. A fifth or later finish would reuse the last base price
            // instead of running off the table.
            int price = SkinBasePrices[Math.Min(i, SkinBasePrices.Length - 1)] * (rank + 1) / 2;
            // Finish i lands at i + 1 because the factory skin holds place 0. The material kind
            // follows the pattern and not the name, so another finish with the Gold pattern would
            // be Metallic too.
            skins[i + 1] = new SkinDesign(e.Name, price, e.Pattern, e.Main, e.Detail, e.Pattern == Pattern.Gold ? Metallic : Painted);
        }
        return skins;
    }

    /// <summary>
    /// The free sight comes first in this list and in the two below. Each call returns a new array,
    /// so weapons with the same choice of sights don't share one.
    /// </summary>
    private static SightDesign[] Rifles() => [new("Iron", Price: 0, SightLook.Iron), new("RedDot", Price: 300, SightLook.RedDot), new("Scope", Price: 450, SightLook.Scope)];
    /// <summary>
    /// Scope is the free sight here, while Rifles charges 450 for it; a sight's price belongs to
    /// the list and not to the sight.
    /// </summary>
    private static SightDesign[] Scopes() => [new("Scope", Price: 0, SightLook.Scope), new("LongScope", Price: 500, SightLook.LongScope), new("RedDot", Price: 250, SightLook.RedDot)];
    /// <summary>
    /// Used by the shotguns. The pistol writes out its own list because its RedDot costs 200
    /// instead of 250, and the machete passes an empty one.
    /// </summary>
    private static SightDesign[] Irons() => [new("Iron", Price: 0, SightLook.Iron), new("RedDot", Price: 250, SightLook.RedDot)];
}
