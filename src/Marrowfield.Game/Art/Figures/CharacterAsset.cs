using Marrowfield.Engine.Core;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// The character catalogue as the save system holds it: each authored record joined to its portraits, its
/// showroom template and its battle template. The battle template carries the battle's own parts, so the
/// caller that knows the battle makes it.
/// </summary>
public static class CharacterAsset
{
    private const int PortraitSize = 128;
    private const int RenderSize = 256;

    /// <summary>A fresh roster in the state a reset leaves it; <paramref name="battleTemplate"/> makes a character's battle template.</summary>
    public static CharacterData Build(Func<CharacterDesign, FigureArt, Template> battleTemplate)
    {
        var designs = CharacterCatalogue.Roster();
        var data = new CharacterData { Characters = new CharacterData.Character[designs.Length] };
        for (int i = 0; i < designs.Length; i++)
        {
            var design = designs[i];
            var art = new FigureArt(design);
            var character = CharacterCatalogue.Record(design, i);
            character.PlayerImage = art.Portrait(PortraitSize, headOnly: true);
            character.CharacterRender = art.Portrait(RenderSize, headOnly: false);
            character.CharacterModel = FigureModel.Showroom(design, art);
            character.CharacterModelGamePlay = battleTemplate(design, art);
            data.Characters[i] = character;
        }
        return data;
    }
}
