using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Art;

/// <summary>The level catalogue as the save system holds it: each authored record joined to its picture.</summary>
public static class LevelAsset
{
    /// <summary>A fresh level catalogue in the state a reset leaves it: region 0's campaign, then region 1's docks.</summary>
    public static LevelData Build() => new()
    {
        Regions = new[] { Region(LevelCatalogue.Campaign(), 0), Region(LevelCatalogue.Docks(), 1) },
    };

    private static LevelData.Region Region(LevelDesign[] designs, int region)
    {
        var levels = new LevelData.LevelManager[designs.Length];
        for (int i = 0; i < designs.Length; i++)
        {
            var level = LevelCatalogue.Record(designs[i], region, i);
            level.LevelImage = LevelArt.Picture(designs[i].Scene, region, i + 1);
            levels[i] = level;
        }
        return new LevelData.Region { Levels = levels };
    }
}
