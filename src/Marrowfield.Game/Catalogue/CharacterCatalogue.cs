using Marrowfield.Engine.Rendering;
using static Marrowfield.Game.Catalogue.CharacterCustomization;
using static Marrowfield.Game.Catalogue.CharacterCustomization.CustomizationType;

namespace Marrowfield.Game.Catalogue;

/// <summary>The character roster: who can be played, what they cost, and what they wear at first.</summary>
public static class CharacterCatalogue
{
    /// <summary>The authored characters in roster order; the first is free and played from the start.</summary>
    public static CharacterDesign[] Roster() => new[]
    {
        Character("Rook", "Character_Rook", price: 0, build: 0.6f,
            skin: "#C99A76", outfit: "#59663A", backdrop: "#4A5A3A",
            Wardrobes.Rook, wearing: [Hairs, Faces, Shirts, Pents, Shoes, Hand]),
        Character("Mara", "Character_Mara", price: 600, build: 0.15f,
            skin: "#8D5B3F", outfit: "#5FA8A0", backdrop: "#2F6A78",
            Wardrobes.Mara, wearing: [Hairs, Faces, Shirts, Pents, Shoes]),
        Character("Vex", "Character_Vex", price: 1500, build: 0f,
            skin: "#E3C2A8", outfit: "#26262B", backdrop: "#6A2A6A",
            Wardrobes.Vex, wearing: [Hairs, Faces, Shirts, Pents, Shoes, Hand]),
        Character("Hollis", "Character_Hollis", price: 3000, build: 1f,
            skin: "#D9A98A", outfit: "#8A2E2A", backdrop: "#8A6A2E",
            Wardrobes.Hollis, wearing: [Hats, Glasses, Faces, Shirts, Pents, Shoes, Hand]),
    };

    /// <summary>
    /// A character whose wardrobe is made for its <paramref name="skin"/> (faces and bare hands share it)
    /// and who starts wearing the first item of each category in <paramref name="wearing"/>.
    /// </summary>
    private static CharacterDesign Character(string name, string modelName, int price, float build,
        string skin, string outfit, string backdrop, Func<string, WardrobeCategory[]> wardrobe, CustomizationType[] wearing)
    {
        var worn = new (CustomizationType, int)[wearing.Length];
        for (int i = 0; i < wearing.Length; i++) worn[i] = (wearing[i], 0);
        return new CharacterDesign(name, modelName, price, Color.Hex(skin), Color.Hex(outfit), Color.Hex(backdrop), wardrobe(skin), worn, build);
    }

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
