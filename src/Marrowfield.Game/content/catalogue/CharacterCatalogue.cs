/*
 * Holds the table of playable characters and turns it into the records the game works with. Build
 * reads Roster and, for each entry, draws the pictures and both model templates and notes the
 * items worn at first. Roster order matters, because index 0 becomes the unlocked, selected
 * character and later entries start locked.
 */
using Marrowfield.Engine;
using Marrowfield.Game.State;
using static Marrowfield.Game.State.CharacterCustomization.CustomizationType;

namespace Marrowfield.Game.Content.Catalogue;

/// <summary>The character roster: who can be played, what they cost, and what they wear at first.</summary>
public static class CharacterCatalogue
{
    private const int PortraitSize = 128;
    private const int RenderSize = 256;

    /// <summary>The authored characters in roster order; the first is free and played from the start.</summary>
    public static CharacterSpec[] Roster() => new[]
    {
        new CharacterSpec("Rook", "Character_Rook", 0, Color.Hex("#C99A76"), Color.Hex("#59663A"), Color.Hex("#4A5A3A"),
            Wardrobes.Rook(), new[] { (Hairs, 0), (Faces, 0), (Shirts, 0), (Pents, 0), (Shoes, 0), (Hand, 0) }),
        new CharacterSpec("Mara", "Character_Mara", 600, Color.Hex("#8D5B3F"), Color.Hex("#5FA8A0"), Color.Hex("#2F6A78"),
            Wardrobes.Mara(), new[] { (Hairs, 0), (Faces, 0), (Shirts, 0), (Pents, 0), (Shoes, 0) }),
        new CharacterSpec("Vex", "Character_Vex", 1500, Color.Hex("#E3C2A8"), Color.Hex("#26262B"), Color.Hex("#6A2A6A"),
            Wardrobes.Vex(), new[] { (Hairs, 0), (Faces, 0), (Shirts, 0), (Pents, 0), (Shoes, 0), (Hand, 0) }),
        new CharacterSpec("Hollis", "Character_Hollis", 3000, Color.Hex("#D9A98A"), Color.Hex("#8A2E2A"), Color.Hex("#8A6A2E"),
            Wardrobes.Hollis(), new[] { (Hats, 0), (Glasses, 0), (Faces, 0), (Shirts, 0), (Pents, 0), (Shoes, 0), (Hand, 0) }),
    };

    /// <summary>A fresh roster: records, pictures and model templates, in the state a reset leaves them.</summary>
    public static CharacterData Build()
    {
        var specs = Roster();
        var data = new CharacterData { Characters = new CharacterData.Character[specs.Length] };
        for (int i = 0; i < specs.Length; i++)
        {
            var spec = specs[i];
            // The two pictures and both models of a character are made from this one art object.
            var art = new FigureArt(spec);
            var custom = new CustomizationData();
            // Each pair is a category and an item index. Mara lists no Hand pair, so nothing is
            // set for that category here.
            foreach (var (type, index) in spec.Worn) custom.SetCustomization(type, index);
            // Lock and selection follow the index alone, not the price: putting Mara first would
            // make her unlocked and selected despite her price of 600.
            data.Characters[i] = new CharacterData.Character
            {
                Name = spec.Name,
                PlayerImage = art.Portrait(PortraitSize, headOnly: true),
                CharacterRender = art.Portrait(RenderSize, headOnly: false),
                CharacterModel = FigureModel.Showroom(spec, art),
                CharacterModelGamePlay = FigureModel.Battle(spec, art),
                IsLock = i != 0,
                IsSelected = i == 0,
                CharacterPrice = spec.Price,
                Custom = custom,
            };
        }
        return data;
    }
}
