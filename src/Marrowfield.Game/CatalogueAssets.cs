using Marrowfield.Engine;
using Marrowfield.Game.Art;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game;

/// <summary>
/// The catalogue's three assets as the game ships them: the authored rows with their pictures and
/// models, in the state a reset leaves them. Made here, above the catalogue, the art and the battle,
/// because a character's record holds its battle template.
/// </summary>
public static class CatalogueAssets
{
    private const int PortraitSize = 128;
    private const int RenderSize = 256;

    /// <summary>Gives the save system a fresh catalogue: weapons, characters and levels.</summary>
    public static void Fill(SaveSystem save)
    {
        save._WeaponData = WeaponCatalogue.Build();
        save._CharacterData = Characters();
        save._LevelData = Levels();
    }

    /// <summary>A fresh roster: records, pictures and model templates.</summary>
    public static CharacterData Characters()
    {
        var designs = CharacterCatalogue.Roster();
        var data = new CharacterData { Characters = new CharacterData.Character[designs.Length] };
        for (int i = 0; i < designs.Length; i++)
        {
            var design = designs[i];
            var art = new FigureArt(design);
            var custom = new CustomizationData();
            foreach (var (type, index) in design.Worn) custom.SetCustomization(type, index);
            data.Characters[i] = new CharacterData.Character
            {
                Name = design.Name,
                PlayerImage = art.Portrait(PortraitSize, headOnly: true),
                CharacterRender = art.Portrait(RenderSize, headOnly: false),
                CharacterModel = FigureModel.Showroom(design, art),
                CharacterModelGamePlay = PlayerTemplate.For(design, art),
                IsLock = i != 0,
                IsSelected = i == 0,
                CharacterPrice = design.Price,
                Custom = custom,
            };
        }
        return data;
    }

    /// <summary>A fresh level catalogue: region 0's campaign and region 1's docks, with their pictures.</summary>
    public static LevelData Levels() => new()
    {
        Regions = new[] { Region(LevelCatalogue.Campaign(), 0), Region(LevelCatalogue.Docks(), 1) },
    };

    private static LevelData.Region Region(LevelDesign[] designs, int region)
    {
        var levels = new LevelData.LevelManager[designs.Length];
        for (int i = 0; i < designs.Length; i++)
        {
            var s = designs[i];
            levels[i] = new LevelData.LevelManager
            {
                LevelNumber = i + 1,
                LevelName = s.Name,
                LevelInfo = s.Info,
                LevelImage = LevelArt.Picture(s.Scene, region, i + 1),
                isLock = region != 0 || i != 0,
                isSelected = region == 0 && i == 0,
                Money = s.Money,
                Gold = s.Gold,
                XP = s.XP,
                WeaponType = s.Weapon,
                WeaponPower = s.Power,
                scene = s.Scene,
            };
        }
        return new LevelData.Region { Levels = levels };
    }
}
