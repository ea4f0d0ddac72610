/*
 * Builds catalogues of a requested size or list of weapon types, with names numbered by position.
 */
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Tests.Saves;

/// <summary>Small catalogues for the save file tests.</summary>
public static class Fixtures
{
    public static CharacterData Characters(int count) => new()
    {
        Characters = Enumerable.Range(0, count).Select(i => new CharacterData.Character { Name = $"C{i}", IsLock = true }).ToArray(),
    };

    /// <summary>
    /// All the levels go into a single region.
    /// </summary>
    public static LevelData Levels(int count) => new()
    {
        Regions = new[] { new LevelData.Region { Levels = Enumerable.Range(0, count).Select(_ => new LevelData.LevelManager()).ToArray() } },
    };

    /// <summary>
    /// IDs count from 1 but names from 0: the first weapon is ID "1", named "W0". Weapons start
    /// unlocked, characters locked.
    /// </summary>
    public static WeaponData Weapons(params WeaponData.WeaponType[] types) => new()
    {
        weapons = types.Select((t, i) => new WeaponData.Weapon { ID = $"{i + 1}", Name = $"W{i}", WeaponType = t, IsLock = false }).ToArray(),
    };
}
