using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>The file of one weapon model: lock and equip flags of its skins and attachments.</summary>
public static class WeaponModelFile
{
    /// <summary>The root member holding one entry per category.</summary>
    public const string Root = "Weapon";

    /// <summary>The document for a model's categories as they are now.</summary>
    public static JsonObject Build(WeaponCustomizationHandler model)
    {
        var categories = new JsonArray();
        foreach (var cat in model.weaponCustomizations)
        {
            var items = new JsonArray();
            if (cat.isTexture)
                foreach (var t in cat.TexturesInfo) items.Add(Item(t.IsLock, t.IsEquipped));
            else
                foreach (var m in cat.MeshesInfo) items.Add(Item(m.IsLock, m.IsEquipped));
            categories.Add(ModelFile.Category(cat.Type.ToString(), cat.isTexture, items));
        }
        return new JsonObject().Add(Root, categories);
    }

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => ModelFile.Read(root, Root);

    /// <summary>Sets the items' lock and equip flags by position; categories and items the model lacks are left out.</summary>
    public static void Apply(JsonArray entries, WeaponCustomizationHandler model)
    {
        var cats = model.weaponCustomizations;
        ModelFile.ForEachItem(entries, cats.Length,
            (a, isTexture) => isTexture ? cats[a].TexturesInfo.Length : cats[a].MeshesInfo.Length,
            (a, isTexture, j, item) =>
            {
                bool isLock = SaveDocument.Bool(item, "isLock"), isEquipped = SaveDocument.Bool(item, "isEquied");
                if (isTexture) (cats[a].TexturesInfo[j].IsLock, cats[a].TexturesInfo[j].IsEquipped) = (isLock, isEquipped);
                else (cats[a].MeshesInfo[j].IsLock, cats[a].MeshesInfo[j].IsEquipped) = (isLock, isEquipped);
            });
    }

    private static JsonObject Item(bool isLock, bool isEquipped) => new JsonObject()
        .Add("isLock", SaveScalar.Write(isLock))
        .Add("isEquied", SaveScalar.Write(isEquipped));
}
