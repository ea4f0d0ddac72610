using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>The file of one weapon model: lock and equip flags of its skins and attachments.</summary>
public static class WeaponModelFile
{
    /// <summary>The root member holding one entry per category.</summary>
    public const string Root = "Weapon";

    /// <summary>The file's shape: each item keeps its lock and its equip flag.</summary>
    public static readonly ModelFile Format = new(Root, new SaveTable<CustomizationItem>()
        .Bool("isLock", i => ref i.IsLock)
        .Bool("isEquied", i => ref i.IsEquipped));

    /// <summary>The document for a model's categories as they are now.</summary>
    public static JsonObject Build(WeaponCustomizationHandler model) => Format.Build(model.weaponCustomizations);

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => Format.Read(root);

    /// <summary>Sets the items' lock and equip flags by position; categories and items the model lacks are left out.</summary>
    public static void Apply(JsonArray entries, WeaponCustomizationHandler model) => Format.Apply(entries, model.weaponCustomizations);
}
