using Marrowfield.Engine;

namespace Marrowfield.Game.Saves;

/// <summary>One wardrobe category of a character model.</summary>
public sealed class CharacterCustomization : ICustomizationCategory
{
    /// <summary>Which category this is.</summary>
    public CustomizationType Type;

    /// <summary>Icon of the category's button in the wardrobe's category bar.</summary>
    public Sprite? CustomizationImage;

    /// <summary>Authored with the category; not read by the game.</summary>
    public Sprite? LockImage;

    /// <summary>True: items are textures painted on <see cref="MeshRenderer"/>; false: mesh sets.</summary>
    public bool isTexture;

    /// <summary>Texture items, used when <see cref="isTexture"/> is true.</summary>
    public Textures[] TexturesInfo = Array.Empty<Textures>();

    /// <summary>The model's renderers whose main texture a texture item replaces.</summary>
    public MeshRenderer[] MeshRenderer = Array.Empty<MeshRenderer>();

    /// <summary>Mesh items, used when <see cref="isTexture"/> is false.</summary>
    public Models[] MeshesInfo = Array.Empty<Models>();

    /// <summary>The wardrobe categories; the name of a value is what the wardrobe files store.</summary>
    public enum CustomizationType
    {
        Glasses = 0, Mask = 1, Hats = 2, Hairs = 3, Faces = 4, Pents = 5, Shirts = 6, Shoes = 7,
        FullCostume = 8, UnderCostume = 9, BagPack = 10, Hand = 11,
    }

    /// <summary>A mesh item: sub-objects shown while worn; <see cref="CustomizationItem.IsEquipped"/> is not saved.</summary>
    public sealed class Models : CustomizationModel<CustomizationType>;

    /// <summary>A texture item painted on the category's renderers; <see cref="CustomizationItem.IsEquipped"/> is not saved.</summary>
    public sealed class Textures : CustomizationTexture;

    string ICustomizationCategory.TypeName => Type.ToString();

    bool ICustomizationCategory.HoldsTextures => isTexture;

    IReadOnlyList<CustomizationItem> ICustomizationCategory.Items(bool textures) => textures ? TexturesInfo : MeshesInfo;
}
