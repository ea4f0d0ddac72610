using Marrowfield.Engine;
using Marrowfield.Game.Saves;
using static Marrowfield.Game.Saves.CharacterCustomization.CustomizationType;

namespace Marrowfield.Game.Catalogue;

/// <summary>The character roster: who can be played, what they cost, and what they wear at first.</summary>
public static class CharacterCatalogue
{
    /// <summary>The authored characters in roster order; the first is free and played from the start.</summary>
    public static CharacterDesign[] Roster() => new[]
    {
        new CharacterDesign("Rook", "Character_Rook", 0, Color.Hex("#C99A76"), Color.Hex("#59663A"), Color.Hex("#4A5A3A"),
            Wardrobes.Rook(), new[] { (Hairs, 0), (Faces, 0), (Shirts, 0), (Pents, 0), (Shoes, 0), (Hand, 0) }, Build: 0.6f),
        new CharacterDesign("Mara", "Character_Mara", 600, Color.Hex("#8D5B3F"), Color.Hex("#5FA8A0"), Color.Hex("#2F6A78"),
            Wardrobes.Mara(), new[] { (Hairs, 0), (Faces, 0), (Shirts, 0), (Pents, 0), (Shoes, 0) }, Build: 0.15f),
        new CharacterDesign("Vex", "Character_Vex", 1500, Color.Hex("#E3C2A8"), Color.Hex("#26262B"), Color.Hex("#6A2A6A"),
            Wardrobes.Vex(), new[] { (Hairs, 0), (Faces, 0), (Shirts, 0), (Pents, 0), (Shoes, 0), (Hand, 0) }, Build: 0f),
        new CharacterDesign("Hollis", "Character_Hollis", 3000, Color.Hex("#D9A98A"), Color.Hex("#8A2E2A"), Color.Hex("#8A6A2E"),
            Wardrobes.Hollis(), new[] { (Hats, 0), (Glasses, 0), (Faces, 0), (Shirts, 0), (Pents, 0), (Shoes, 0), (Hand, 0) }, Build: 1f),
    };

    /// <summary>
    /// A character's record at <paramref name="index"/> of the roster in the state a reset leaves it, without
    /// its art (portraits, showroom and battle templates), which the art joins to it.
    /// </summary>
    public static CharacterData.Character Record(CharacterDesign design, int index)
    {
        var custom = new CustomizationData();
        foreach (var (type, worn) in design.Worn) custom.SetCustomization(type, worn);
        return new CharacterData.Character
        {
            Name = design.Name,
            IsLock = index != 0,
            IsSelected = index == 0,
            CharacterPrice = design.Price,
            Custom = custom,
        };
    }
}
