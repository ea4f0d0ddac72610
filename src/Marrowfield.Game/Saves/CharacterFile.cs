using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>The character file: every character's name, lock, selection and wardrobe indices.</summary>
public static class CharacterFile
{
    /// <summary>The root member holding one entry per character.</summary>
    public const string Root = "Character";

    /// <summary>The document for the roster as it is now.</summary>
    public static JsonObject Build(CharacterData data)
    {
        var entries = new JsonArray();
        foreach (var c in data.Characters)
        {
            var w = c.Custom;
            entries.Add(new JsonObject()
                .Add("Name", c.Name)
                .Add("isLock", SaveScalar.Write(c.IsLock))
                .Add("isSelected", SaveScalar.Write(c.IsSelected))
                .Add("GlassesIndex", SaveScalar.Write(w.currentCharacter_GlassesIndex))
                .Add("MaskIndex", SaveScalar.Write(w.currentCharacter_MaskIndex))
                .Add("HatsIndex", SaveScalar.Write(w.currentCharacter_HatsIndex))
                .Add("HairsIndex", SaveScalar.Write(w.currentCharacter_HairsIndex))
                .Add("FaceIndex", SaveScalar.Write(w.currentCharacter_FacesIndex))
                .Add("PentsIndex", SaveScalar.Write(w.currentCharacter_PentsIndex))
                .Add("ShirtIndex", SaveScalar.Write(w.currentCharacter_ShirtsIndex))
                .Add("ShoesIndex", SaveScalar.Write(w.currentCharacter_ShoesIndex))
                .Add("FullCostumeIndex", SaveScalar.Write(w.currentCharacter_FullConstumeIndex))
                .Add("UnderCostumeIndex", SaveScalar.Write(w.currentCharacter_UnderConstumeIndex))
                .Add("BagPackIndex", SaveScalar.Write(w.currentCharacter_BagPackIndex))
                .Add("HandsIndex", SaveScalar.Write(w.currentCharacter_HandTextureIndex)));
        }
        return new JsonObject().Add(Root, entries);
    }

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => SaveDocument.Entries(root, Root);

    /// <summary>Puts entry i into character i; entries beyond the roster are left out. Returns how many were applied.</summary>
    public static int Apply(JsonArray entries, CharacterData data)
    {
        int count = Math.Min(entries.Count, data.Characters.Length);
        for (int i = 0; i < count; i++)
        {
            var e = (JsonObject)entries[i];
            var c = data.Characters[i];
            var w = c.Custom;
            c.Name = SaveDocument.Text(e, "Name");
            c.IsLock = SaveDocument.Bool(e, "isLock");
            c.IsSelected = SaveDocument.Bool(e, "isSelected");
            w.currentCharacter_GlassesIndex = SaveDocument.Int(e, "GlassesIndex");
            w.currentCharacter_MaskIndex = SaveDocument.Int(e, "MaskIndex");
            w.currentCharacter_HatsIndex = SaveDocument.Int(e, "HatsIndex");
            w.currentCharacter_HairsIndex = SaveDocument.Int(e, "HairsIndex");
            w.currentCharacter_FacesIndex = SaveDocument.Int(e, "FaceIndex");
            w.currentCharacter_PentsIndex = SaveDocument.Int(e, "PentsIndex");
            w.currentCharacter_ShirtsIndex = SaveDocument.Int(e, "ShirtIndex");
            w.currentCharacter_ShoesIndex = SaveDocument.Int(e, "ShoesIndex");
            w.currentCharacter_FullConstumeIndex = SaveDocument.Int(e, "FullCostumeIndex");
            w.currentCharacter_UnderConstumeIndex = SaveDocument.Int(e, "UnderCostumeIndex");
            w.currentCharacter_BagPackIndex = SaveDocument.Int(e, "BagPackIndex");
            w.currentCharacter_HandTextureIndex = SaveDocument.Int(e, "HandsIndex");
        }
        return count;
    }
}
