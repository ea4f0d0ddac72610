using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>
/// The shape shared by the wardrobe and weapon model files: under one root member, one entry per
/// category of the model with "CustType", "IsTexture" and an "Items" array, every item written and
/// read by one table. Categories and items are matched by position.
/// </summary>
public sealed class ModelFile(string root, SaveTable<CustomizationItem> item)
{
    /// <summary>The member naming the category's type (written, never read back).</summary>
    public const string CustType = "CustType";

    /// <summary>The member telling texture items from mesh items.</summary>
    public const string IsTexture = "IsTexture";

    /// <summary>The member holding one object per item.</summary>
    public const string Items = "Items";

    /// <summary>The root member holding one entry per category.</summary>
    public string Root { get; } = root;

    /// <summary>The document for a model's categories as they are now.</summary>
    public JsonObject Build(ICustomizationCategory[] categories)
    {
        var entries = new JsonArray();
        for (int a = 0; a < categories.Length; a++)
        {
            var category = categories[a];
            var mine = category.Items(category.HoldsTextures);
            var items = new JsonArray();
            for (int j = 0; j < mine.Length; j++) items.Add(item.Build(mine[j]));
            entries.Add(new JsonObject()
                .Add(CustType, category.TypeName)
                .Add(IsTexture, SaveScalar.Write(category.HoldsTextures))
                .Add(Items, items));
        }
        return new JsonObject().Add(Root, entries);
    }

    /// <summary>The category entries, with every entry's items checked before anything is applied.</summary>
    public JsonArray Read(JsonNode root)
    {
        var entries = SaveDocument.Entries(root, Root);
        for (int a = 0; a < entries.Count; a++) SaveDocument.Objects(((JsonObject)entries[a])[Items], Items);
        return entries;
    }

    /// <summary>
    /// Sets the items of the checked entries on the model's, by position: texture items or mesh items as
    /// the entry's "IsTexture" reads; categories and items the model lacks are left out.
    /// </summary>
    public void Apply(JsonArray entries, ICustomizationCategory[] categories)
    {
        int count = Math.Min(entries.Count, categories.Length);
        for (int a = 0; a < count; a++)
        {
            var entry = (JsonObject)entries[a];
            var mine = categories[a].Items(SaveDocument.Bool(entry, IsTexture));
            var stored = SaveDocument.Objects(entry[Items], Items);
            int n = Math.Min(stored.Count, mine.Length);
            for (int j = 0; j < n; j++) item.Apply((JsonObject)stored[j], mine[j]);
        }
    }
}
