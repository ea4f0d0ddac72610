using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>
/// The shape shared by the wardrobe and weapon model files: one entry per category of the model with
/// "CustType", "IsTexture" and an "Items" array. Categories are matched by position.
/// </summary>
public static class ModelFile
{
    /// <summary>The member naming the category's type (written, never read back).</summary>
    public const string CustType = "CustType";

    /// <summary>The member telling texture items from mesh items.</summary>
    public const string IsTexture = "IsTexture";

    /// <summary>The member holding one object per item.</summary>
    public const string Items = "Items";

    /// <summary>The category entries, with every entry's items checked before anything is applied.</summary>
    public static JsonArray Read(JsonNode root, string rootKey)
    {
        var entries = SaveDocument.Entries(root, rootKey);
        for (int a = 0; a < entries.Count; a++) SaveDocument.Objects(((JsonObject)entries[a])[Items], Items);
        return entries;
    }

    /// <summary>One category entry.</summary>
    public static JsonObject Category(string typeName, bool isTexture, JsonArray items) => new JsonObject()
        .Add(CustType, typeName)
        .Add(IsTexture, SaveScalar.Write(isTexture))
        .Add(Items, items);

    /// <summary>
    /// Calls <paramref name="apply"/> (category, texture items or not, item, item object) for every item
    /// of the checked entries that the model also has; the rest is left out.
    /// </summary>
    public static void ForEachItem(JsonArray entries, int categories, Func<int, bool, int> itemCount, Action<int, bool, int, JsonObject> apply)
    {
        int count = Math.Min(entries.Count, categories);
        for (int a = 0; a < count; a++)
        {
            var entry = (JsonObject)entries[a];
            bool isTexture = SaveDocument.Bool(entry, IsTexture);
            var items = SaveDocument.Objects(entry[Items], Items);
            int n = Math.Min(items.Count, itemCount(a, isTexture));
            for (int j = 0; j < n; j++) apply(a, isTexture, j, (JsonObject)items[j]);
        }
    }
}
