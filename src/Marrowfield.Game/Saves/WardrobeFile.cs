using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>The wardrobe file of one character model: the lock flag of every item in every category.</summary>
public static class WardrobeFile
{
    /// <summary>The root member holding one entry per category.</summary>
    public const string Root = "Character";

    /// <summary>The document for a model's wardrobe as it is now.</summary>
    public static JsonObject Build(CharacterCustomizationHandler model)
    {
        var categories = new JsonArray();
        foreach (var cat in model.Customization)
        {
            var items = new JsonArray();
            if (cat.isTexture)
                foreach (var t in cat.TexturesInfo) items.Add(new JsonObject().Add("isLock", SaveScalar.Write(t.IsLock)));
            else
                foreach (var m in cat.MeshesInfo) items.Add(new JsonObject().Add("isLock", SaveScalar.Write(m.IsLock)));
            categories.Add(ModelFile.Category(cat.Type.ToString(), cat.isTexture, items));
        }
        return new JsonObject().Add(Root, categories);
    }

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => ModelFile.Read(root, Root);

    /// <summary>Sets the items' locks by position; categories and items the model lacks are left out.</summary>
    public static void Apply(JsonArray entries, CharacterCustomizationHandler model)
    {
        var cats = model.Customization;
        ModelFile.ForEachItem(entries, cats.Length,
            (a, isTexture) => isTexture ? cats[a].TexturesInfo.Length : cats[a].MeshesInfo.Length,
            (a, isTexture, j, item) =>
            {
                bool isLock = SaveDocument.Bool(item, "isLock");
                if (isTexture) cats[a].TexturesInfo[j].IsLock = isLock;
                else cats[a].MeshesInfo[j].IsLock = isLock;
            });
    }
}
