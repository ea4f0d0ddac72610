using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>
/// One customisation category of a character or weapon model: texture items painted on its renderers
/// or mesh items shown on the model, of its owner's own category, texture and mesh types.
/// </summary>
public abstract class CustomizationCategory<TType, TTexture, TModel> : ICustomizationCategory
    where TType : struct, Enum
    where TTexture : CustomizationTexture
    where TModel : CustomizationModel<TType>
{
    /// <summary>Which category this is.</summary>
    public TType Type;

    /// <summary>Icon of the category's button in the wardrobe's category bar; authored but not read for weapons.</summary>
    public Sprite? CustomizationImage;

    /// <summary>Authored with the category; not read by the game.</summary>
    public Sprite? LockImage;

    /// <summary>True: the items are textures painted on <see cref="MeshRenderer"/>; false: mesh items.</summary>
    public bool isTexture;

    /// <summary>Texture items, used when <see cref="isTexture"/> is true.</summary>
    public TTexture[] TexturesInfo = Array.Empty<TTexture>();

    /// <summary>The model's renderers whose main texture a texture item replaces.</summary>
    public MeshRenderer[] MeshRenderer = Array.Empty<MeshRenderer>();

    /// <summary>Mesh items, used when <see cref="isTexture"/> is false.</summary>
    public TModel[] MeshesInfo = Array.Empty<TModel>();

    string ICustomizationCategory.TypeName => Type.ToString();

    bool ICustomizationCategory.HoldsTextures => isTexture;

    CustomizationItem[] ICustomizationCategory.Items(bool textures) => textures ? TexturesInfo : MeshesInfo;
}
