using Marrowfield.Engine;

namespace Marrowfield.Game.Saves;

/// <summary>One customisation category of a weapon model; element 0 of a model is its skins.</summary>
public sealed class WeaponCustomization : ICustomizationCategory
{
    /// <summary>Which category this is.</summary>
    public CustomizationType Type;

    /// <summary>Authored; not read by the game.</summary>
    public Sprite? CustomizationImage;

    /// <summary>Authored; not read by the game.</summary>
    public Sprite? LockImage;

    /// <summary>True: the items are skins painted on <see cref="MeshRenderer"/>; false: mesh items.</summary>
    public bool isTexture;

    /// <summary>Skin items.</summary>
    public Textures[] TexturesInfo = Array.Empty<Textures>();

    /// <summary>The model's renderers that a skin repaints.</summary>
    public MeshRenderer[] MeshRenderer = Array.Empty<MeshRenderer>();

    /// <summary>Attachment items; only the model's save file touches them.</summary>
    public Models[] MeshesInfo = Array.Empty<Models>();

    /// <summary>Weapon categories; the name of a value is what the weapon model files store.</summary>
    public enum CustomizationType { Texture = 0, Sight = 1, Muzzle = 2 }

    /// <summary>Kind of material a skin is made for.</summary>
    public enum MaterialType { DefaultURPMaterial = 0, PBRMaterial = 1 }

    /// <summary>An attachment item; its flags are saved per model.</summary>
    public sealed class Models : CustomizationModel<CustomizationType>;

    /// <summary>A skin painted on the category's renderers; its flags are saved per model, the worn skin equipped.</summary>
    public sealed class Textures : CustomizationTexture
    {
        /// <summary>Kind of material the skin is made for.</summary>
        public MaterialType MaterialType;

        /// <summary>Authored; not read by the game.</summary>
        public bool IsVisualEffect;

        /// <summary>Authored; not read by the game.</summary>
        public Template? VisualEffect;
    }

    string ICustomizationCategory.TypeName => Type.ToString();

    bool ICustomizationCategory.HoldsTextures => isTexture;

    IReadOnlyList<CustomizationItem> ICustomizationCategory.Items(bool textures) => textures ? TexturesInfo : MeshesInfo;
}
