using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>The wardrobe file of one character model: the lock flag of every item in every category.</summary>
public static class WardrobeFile
{
    /// <summary>The root member holding one entry per category.</summary>
    public const string Root = "Character";

    /// <summary>The file's shape: each item keeps its lock alone.</summary>
    public static readonly ModelFile Format = new(Root, new SaveTable<CustomizationItem>()
        .Bool("isLock", i => ref i.IsLock));

    /// <summary>The document for a model's wardrobe as it is now.</summary>
    public static JsonObject Build(CharacterCustomizationHandler model) => Format.Build(model.Customization);

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => Format.Read(root);

    /// <summary>Sets the items' locks by position; categories and items the model lacks are left out.</summary>
    public static void Apply(JsonArray entries, CharacterCustomizationHandler model) => Format.Apply(entries, model.Customization);
}
