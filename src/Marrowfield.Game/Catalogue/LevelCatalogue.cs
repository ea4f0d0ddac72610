using static Marrowfield.Game.Catalogue.LevelData.LevelScene;
using static Marrowfield.Game.Catalogue.WeaponData.WeaponType;

namespace Marrowfield.Game.Catalogue;

/// <summary>
/// The campaign: region 0, played level by level through the three battle scenes, and region 1,
/// shown on the map but not yet playable. Winning a level pays the Money and XP of the next one.
/// </summary>
public static class LevelCatalogue
{
    /// <summary>Region 0, in play order.</summary>
    public static LevelDesign[] Campaign() => new LevelDesign[]
    {
        new("Admissions", "The night shift never clocked out. Clear the lobby.",
            Hospital, Assault, Power: 100, Money: 100, Gold: 5, XP: 10),
        new("Triage", "Beds overturned, lights flickering. Hold the ward.",
            Hospital, Sniper, Power: 100, Money: 150, Gold: 10, XP: 15),
        new("Quarantine Wing", "The seals failed hours ago. Push through the plastic.",
            Hospital, ShortGun, Power: 100, Money: 175, Gold: 15, XP: 20),
        new("Pharmacy", "Medicine is worth more than coins now. Secure the shelves.",
            Hospital, LightMachineGun, Power: 100, Money: 200, Gold: 20, XP: 25),
        new("Operating Theatre", "Something is still on the table. Keep your distance.",
            Hospital, Assault, Power: 150, Money: 225, Gold: 25, XP: 30),
        new("Morgue", "Cold drawers, restless hands. Do not let them out.",
            Hospital, Sniper, Power: 150, Money: 250, Gold: 30, XP: 35),
        new("Rooftop Helipad", "The last helicopter left without you. Make a stand.",
            Hospital, ShortGun, Power: 150, Money: 275, Gold: 35, XP: 40),
        new("Harvest Road", "Abandoned trucks line the road to the farms. Walk it.",
            OutdoorZombie, LightMachineGun, Power: 150, Money: 300, Gold: 40, XP: 45, Place: "Road"),
        new("Scarecrow Field", "Not every figure in the corn is made of straw.",
            OutdoorZombie, Assault, Power: 200, Money: 325, Gold: 45, XP: 50, Place: "Field"),
        new("Old Orchard", "Rotten apples and worse. Clear the rows.",
            OutdoorZombie, Sniper, Power: 200, Money: 350, Gold: 50, XP: 55, Place: "Orchard"),
        new("Mill Creek Bridge", "The only way across, and they know it too.",
            OutdoorZombie, ShortGun, Power: 200, Money: 375, Gold: 55, XP: 60, Place: "Bridge"),
        new("Pumpkin Patch", "Lanterns lit, nobody home. Hold until dawn.",
            OutdoorZombie, LightMachineGun, Power: 200, Money: 400, Gold: 60, XP: 65, Place: "Patch"),
        new("Grain Silo", "Survivors are holed up inside. Keep the door clear.",
            OutdoorZombie, Assault, Power: 250, Money: 425, Gold: 65, XP: 70, Place: "Silo"),
        new("Marrow Farmstead", "Where it all started. Burn the nest.",
            OutdoorZombie, Sniper, Power: 250, Money: 450, Gold: 70, XP: 75, Place: "Farmstead"),
        new("Main Street", "Shop windows smashed, alarms long dead.",
            DestroyCity, ShortGun, Power: 250, Money: 475, Gold: 75, XP: 80),
        new("Subway Entrance", "They pour out of the dark. Stop the tide.",
            DestroyCity, LightMachineGun, Power: 250, Money: 500, Gold: 80, XP: 85),
        new("Shopping Mall", "The escalators still run. So do they.",
            DestroyCity, Assault, Power: 300, Money: 800, Gold: 90, XP: 100),
        new("Overpass", "A jam of cars and claws. Fight your way across.",
            DestroyCity, Sniper, Power: 300, Money: 1100, Gold: 100, XP: 115),
        new("Radio Tower", "Send the signal and keep them off the stairs.",
            DestroyCity, ShortGun, Power: 350, Money: 1500, Gold: 110, XP: 130),
        new("City Hall", "The heart of the outbreak. End it here.",
            DestroyCity, Assault, Power: 450, Money: 2600, Gold: 150, XP: 160),
    };

    /// <summary>Region 1, locked until a later campaign opens it.</summary>
    public static LevelDesign[] Docks() => new LevelDesign[]
    {
        new("Pier Nine", "Fog rolls in with the tide, and so do they.",
            OutdoorZombie, Assault, Power: 450, Money: 2800, Gold: 160, XP: 170),
        new("Container Yard", "Steel boxes stacked high. Something knocks from inside.",
            DestroyCity, LightMachineGun, Power: 500, Money: 3000, Gold: 170, XP: 180),
        new("Dry Dock", "A hull full of stowaways that stopped breathing.",
            DestroyCity, ShortGun, Power: 550, Money: 3200, Gold: 180, XP: 190),
        new("Lighthouse", "Keep the lamp burning until the ships come.",
            OutdoorZombie, Sniper, Power: 600, Money: 3400, Gold: 190, XP: 200),
    };

    /// <summary>
    /// The record of level <paramref name="index"/> (0-based) of region <paramref name="region"/> in the state a
    /// reset leaves it, without its picture, which the art joins to it. Only the first level of region 0 is open.
    /// </summary>
    public static LevelData.LevelManager Record(LevelDesign s, int region, int index) => new()
    {
        LevelNumber = index + 1,
        LevelName = s.Name,
        LevelInfo = s.Info,
        isLock = region != 0 || index != 0,
        isSelected = region == 0 && index == 0,
        Money = s.Money,
        Gold = s.Gold,
        XP = s.XP,
        WeaponType = s.Weapon,
        WeaponPower = s.Power,
        scene = s.Scene,
        place = s.Place,
    };
}
