using Marrowfield.Game.Saves;
using static Marrowfield.Game.Saves.LevelData.LevelScene;
using static Marrowfield.Game.Saves.WeaponData.WeaponType;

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
        new("Admissions", "The night shift never clocked out. Clear the lobby.", Hospital, Assault, 100, 100, 5, 10),
        new("Triage", "Beds overturned, lights flickering. Hold the ward.", Hospital, Sniper, 100, 150, 10, 15),
        new("Quarantine Wing", "The seals failed hours ago. Push through the plastic.", Hospital, ShortGun, 100, 175, 15, 20),
        new("Pharmacy", "Medicine is worth more than coins now. Secure the shelves.", Hospital, LightMachineGun, 100, 200, 20, 25),
        new("Operating Theatre", "Something is still on the table. Keep your distance.", Hospital, Assault, 150, 225, 25, 30),
        new("Morgue", "Cold drawers, restless hands. Do not let them out.", Hospital, Sniper, 150, 250, 30, 35),
        new("Rooftop Helipad", "The last helicopter left without you. Make a stand.", Hospital, ShortGun, 150, 275, 35, 40),
        new("Harvest Road", "Abandoned trucks line the road to the farms. Walk it.", OutdoorZombie, LightMachineGun, 150, 300, 40, 45),
        new("Scarecrow Field", "Not every figure in the corn is made of straw.", OutdoorZombie, Assault, 200, 325, 45, 50),
        new("Old Orchard", "Rotten apples and worse. Clear the rows.", OutdoorZombie, Sniper, 200, 350, 50, 55),
        new("Mill Creek Bridge", "The only way across, and they know it too.", OutdoorZombie, ShortGun, 200, 375, 55, 60),
        new("Pumpkin Patch", "Lanterns lit, nobody home. Hold until dawn.", OutdoorZombie, LightMachineGun, 200, 400, 60, 65),
        new("Grain Silo", "Survivors are holed up inside. Keep the door clear.", OutdoorZombie, Assault, 250, 425, 65, 70),
        new("Marrow Farmstead", "Where it all started. Burn the nest.", OutdoorZombie, Sniper, 250, 450, 70, 75),
        new("Main Street", "Shop windows smashed, alarms long dead.", DestroyCity, ShortGun, 250, 475, 75, 80),
        new("Subway Entrance", "They pour out of the dark. Stop the tide.", DestroyCity, LightMachineGun, 250, 500, 80, 85),
        new("Shopping Mall", "The escalators still run. So do they.", DestroyCity, Assault, 300, 800, 90, 100),
        new("Overpass", "A jam of cars and claws. Fight your way across.", DestroyCity, Sniper, 300, 1100, 100, 115),
        new("Radio Tower", "Send the signal and keep them off the stairs.", DestroyCity, ShortGun, 350, 1500, 110, 130),
        new("City Hall", "The heart of the outbreak. End it here.", DestroyCity, Assault, 450, 2600, 150, 160),
    };

    /// <summary>Region 1, locked until a later campaign opens it.</summary>
    public static LevelDesign[] Docks() => new LevelDesign[]
    {
        new("Pier Nine", "Fog rolls in with the tide, and so do they.", OutdoorZombie, Assault, 450, 2800, 160, 170),
        new("Container Yard", "Steel boxes stacked high. Something knocks from inside.", DestroyCity, LightMachineGun, 500, 3000, 170, 180),
        new("Dry Dock", "A hull full of stowaways that stopped breathing.", DestroyCity, ShortGun, 550, 3200, 180, 190),
        new("Lighthouse", "Keep the lamp burning until the ships come.", OutdoorZombie, Sniper, 600, 3400, 190, 200),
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
    };
}
