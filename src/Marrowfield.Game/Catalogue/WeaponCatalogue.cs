using Marrowfield.Engine;
using Marrowfield.Game.Saves;
using static Marrowfield.Game.Catalogue.Economy;
using static Marrowfield.Game.Saves.WeaponData.WeaponType;

namespace Marrowfield.Game.Catalogue;

/// <summary>
/// Every weapon: three tiers of each campaign type, a sidearm and a blade. The first of each campaign
/// type is owned and carried from the start; the others are bought.
/// </summary>
public static class WeaponCatalogue
{
    private const WeaponCustomization.MaterialType Metallic = WeaponCustomization.MaterialType.PBRMaterial;

    private static Color C(string hex) => Color.Hex(hex);

    /// <summary>The authored weapons in catalogue order.</summary>
    public static WeaponDesign[] Arsenal() => new[]
    {
        new WeaponDesign("1", "AR-7 Marrow", Assault, "Weapon_AR7", 0, StarterPower, StarterMaxPower, 24, 10, 30, 2.2f, 1.5f, WeaponLook.Rifle, C("#3C4236"),
            Skins(1, C("#3C4236"), ("Woodland", Pattern.Camouflage, C("#5B6B3A"), C("#8A7B4E")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Tiger", Pattern.Tiger, C("#D9782A"), C("#1B1B1F")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Rifles()),
        new WeaponDesign("2", "Vanguard AR", Assault, "Weapon_Vanguard", TierTwoPrice, TierTwoPower, TierTwoMaxPower, 30, 11, 30, 2.0f, 1.6f, WeaponLook.Carbine, C("#5A4E3A"),
            Skins(2, C("#5A4E3A"), ("Desert", Pattern.Camouflage, C("#B89A64"), C("#7A6440")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Arctic", Pattern.Arctic, C("#E0E4E8"), C("#8C97A0")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Rifles()),
        new WeaponDesign("3", "K9 Bullpup", Assault, "Weapon_K9", TierThreePrice, TierThreePower, TierThreeMaxPower, 36, 12, 40, 1.9f, 1.8f, WeaponLook.Bullpup, C("#2E3A44"),
            Skins(3, C("#2E3A44"), ("Pixel", Pattern.Digital, C("#7B8468"), C("#4D5541")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Tiger", Pattern.Tiger, C("#D9782A"), C("#1B1B1F")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Rifles()),

        new WeaponDesign("4", "Longreach", Sniper, "Weapon_Longreach", 0, StarterPower, StarterMaxPower, 80, 1.2f, 5, 3.0f, 2.5f, WeaponLook.Marksman, C("#4A3A2A"),
            Skins(1, C("#4A3A2A"), ("Woodland", Pattern.Camouflage, C("#5B6B3A"), C("#8A7B4E")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Scopes()),
        new WeaponDesign("5", "Hawkeye DMR", Sniper, "Weapon_Hawkeye", TierTwoPrice, TierTwoPower, TierTwoMaxPower, 95, 2.0f, 10, 2.6f, 2.6f, WeaponLook.Marksman, C("#33383E"),
            Skins(2, C("#33383E"), ("Arctic", Pattern.Arctic, C("#E0E4E8"), C("#8C97A0")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Tiger", Pattern.Tiger, C("#D9782A"), C("#1B1B1F")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Scopes()),
        new WeaponDesign("6", "Widowmaker", Sniper, "Weapon_Widowmaker", TierThreePrice, TierThreePower, TierThreeMaxPower, 140, 0.8f, 5, 3.2f, 3.0f, WeaponLook.Sniper, C("#2A2D33"),
            Skins(3, C("#2A2D33"), ("Ghillie", Pattern.Camouflage, C("#4B5A2A"), C("#6B6B3A")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Toxic", Pattern.Toxic, C("#D9C23A"), C("#1F2226")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Scopes()),

        new WeaponDesign("7", "Barn Door", ShortGun, "Weapon_BarnDoor", 0, StarterPower, StarterMaxPower, 90, 1.5f, 2, 2.4f, 1.3f, WeaponLook.Shotgun, C("#5A5A5E"),
            Skins(1, C("#5A5A5E"), ("Woodland", Pattern.Camouflage, C("#5B6B3A"), C("#8A7B4E")), ("Tiger", Pattern.Tiger, C("#D9782A"), C("#1B1B1F")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Irons()),
        new WeaponDesign("8", "Riot Pump", ShortGun, "Weapon_RiotPump", TierTwoPrice, TierTwoPower, TierTwoMaxPower, 105, 1.2f, 6, 3.0f, 1.4f, WeaponLook.PumpShotgun, C("#2F3338"),
            Skins(2, C("#2F3338"), ("Urban", Pattern.Digital, C("#8A8E94"), C("#4A4E54")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Toxic", Pattern.Toxic, C("#D9C23A"), C("#1F2226")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Irons()),
        new WeaponDesign("9", "Drum Twelve", ShortGun, "Weapon_DrumTwelve", TierThreePrice, TierThreePower, TierThreeMaxPower, 95, 3.0f, 12, 3.4f, 1.4f, WeaponLook.DrumShotgun, C("#3A2E2E"),
            Skins(3, C("#3A2E2E"), ("Desert", Pattern.Camouflage, C("#B89A64"), C("#7A6440")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Tiger", Pattern.Tiger, C("#D9782A"), C("#1B1B1F")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Irons()),

        new WeaponDesign("10", "Mule", LightMachineGun, "Weapon_Mule", 0, StarterPower, StarterMaxPower, 20, 12, 100, 4.5f, 1.3f, WeaponLook.MachineGun, C("#404636"),
            Skins(1, C("#404636"), ("Woodland", Pattern.Camouflage, C("#5B6B3A"), C("#8A7B4E")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Rifles()),
        new WeaponDesign("11", "Hailstorm", LightMachineGun, "Weapon_Hailstorm", TierTwoPrice, TierTwoPower, TierTwoMaxPower, 24, 14, 120, 4.2f, 1.4f, WeaponLook.MachineGun, C("#3A3F46"),
            Skins(2, C("#3A3F46"), ("Arctic", Pattern.Arctic, C("#E0E4E8"), C("#8C97A0")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Tiger", Pattern.Tiger, C("#D9782A"), C("#1B1B1F")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Rifles()),
        new WeaponDesign("12", "Buzzsaw", LightMachineGun, "Weapon_Buzzsaw", TierThreePrice, TierThreePower, TierThreeMaxPower, 18, 25, 200, 5.5f, 1.2f, WeaponLook.Minigun, C("#4A4A50"),
            Skins(3, C("#4A4A50"), ("Toxic", Pattern.Toxic, C("#D9C23A"), C("#1F2226")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Tiger", Pattern.Tiger, C("#D9782A"), C("#1B1B1F")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Rifles()),

        new WeaponDesign("13", "P9 Sidearm", Pistol, "Weapon_P9", 0, StarterPower, StarterMaxPower, 18, 4, 12, 1.4f, 1.5f, WeaponLook.Pistol, C("#2A2C30"),
            Skins(1, C("#2A2C30"), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Tiger", Pattern.Tiger, C("#D9782A"), C("#1B1B1F")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            new[] { new SightDesign("Iron", 0, SightLook.Iron), new SightDesign("RedDot", 200, SightLook.RedDot) }),
        new WeaponDesign("14", "Harvest Machete", Melee, "Weapon_Machete", 0, StarterPower, StarterMaxPower, 60, 1.5f, 1, 0.5f, 2.0f, WeaponLook.Machete, C("#B8BEC4"),
            Skins(1, C("#B8BEC4"), ("Rust", Pattern.Leather, C("#8A4A2A"), C("#3A1E10")), ("Carbon", Pattern.Carbon, C("#1A1B1E"), C("#4A4D52")), ("Gold", Pattern.Gold, C("#D4A83A"), C("#FFF1B8"))),
            Array.Empty<SightDesign>()),
    };

    /// <summary>
    /// A weapon's record in the state a reset leaves it, without its art (picture, template, base
    /// material), which the art joins to it.
    /// </summary>
    public static WeaponData.Weapon Record(WeaponDesign s)
    {
        bool owned = s.Price == 0;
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

    // Skin 0 is the factory finish, free and worn; the others cost more on dearer weapons.
    private static SkinDesign[] Skins(int tier, Color factory, params (string Name, Pattern Pattern, Color Main, Color Detail)[] extra)
    {
        int[] basePrices = { 150, 250, 350, 600 };
        var skins = new SkinDesign[extra.Length + 1];
        skins[0] = new SkinDesign("Factory", 0, Pattern.Gunmetal, factory, Color.Hex("#9AA0A8"));
        for (int i = 0; i < extra.Length; i++)
        {
            var e = extra[i];
            int price = basePrices[Math.Min(i, basePrices.Length - 1)] * (tier + 1) / 2;
            skins[i + 1] = new SkinDesign(e.Name, price, e.Pattern, e.Main, e.Detail, e.Pattern == Pattern.Gold ? Metallic : WeaponCustomization.MaterialType.DefaultURPMaterial);
        }
        return skins;
    }

    private static SightDesign[] Rifles() => new[] { new SightDesign("Iron", 0, SightLook.Iron), new SightDesign("RedDot", 300, SightLook.RedDot), new SightDesign("Scope", 450, SightLook.Scope) };
    private static SightDesign[] Scopes() => new[] { new SightDesign("Scope", 0, SightLook.Scope), new SightDesign("LongScope", 500, SightLook.LongScope), new SightDesign("RedDot", 250, SightLook.RedDot) };
    private static SightDesign[] Irons() => new[] { new SightDesign("Iron", 0, SightLook.Iron), new SightDesign("RedDot", 250, SightLook.RedDot) };
}
