using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>The character file: every character's name, lock, selection and wardrobe indices.</summary>
public static class CharacterFile
{
    /// <summary>The root member holding one entry per character.</summary>
    public const string Root = "Character";

    /// <summary>The file's shape: one entry per character of the roster.</summary>
    public static readonly CatalogueFile<CharacterData.Character> Format = new(Root, new SaveTable<CharacterData.Character>()
        .Text("Name", c => ref c.Name)
        .Bool("isLock", c => ref c.IsLock)
        .Bool("isSelected", c => ref c.IsSelected)
        .Int("GlassesIndex", c => ref c.Custom.currentCharacter_GlassesIndex)
        .Int("MaskIndex", c => ref c.Custom.currentCharacter_MaskIndex)
        .Int("HatsIndex", c => ref c.Custom.currentCharacter_HatsIndex)
        .Int("HairsIndex", c => ref c.Custom.currentCharacter_HairsIndex)
        .Int("FaceIndex", c => ref c.Custom.currentCharacter_FacesIndex)
        .Int("PentsIndex", c => ref c.Custom.currentCharacter_PentsIndex)
        .Int("ShirtIndex", c => ref c.Custom.currentCharacter_ShirtsIndex)
        .Int("ShoesIndex", c => ref c.Custom.currentCharacter_ShoesIndex)
        .Int("FullCostumeIndex", c => ref c.Custom.currentCharacter_FullConstumeIndex)
        .Int("UnderCostumeIndex", c => ref c.Custom.currentCharacter_UnderConstumeIndex)
        .Int("BagPackIndex", c => ref c.Custom.currentCharacter_BagPackIndex)
        .Int("HandsIndex", c => ref c.Custom.currentCharacter_HandTextureIndex));

    /// <summary>The document for the roster as it is now.</summary>
    public static JsonObject Build(CharacterData data) => Format.Build(data.Characters);

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => Format.Read(root);

    /// <summary>Puts entry i into character i; entries beyond the roster are left out. Returns how many were applied.</summary>
    public static int Apply(JsonArray entries, CharacterData data) => Format.Apply(entries, data.Characters);
}
