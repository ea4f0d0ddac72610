using Marrowfield.Engine.Core;

namespace Marrowfield.Game.Catalogue;

/// <summary>One customisation category of a weapon model; element 0 of a model is its skins, the rest its attachments.</summary>
public sealed class WeaponCustomization
    : CustomizationCategory<WeaponCustomization.CustomizationType, WeaponCustomization.Textures, WeaponCustomization.Models>
{
    /// <summary>Weapon categories; the name of a value is what the weapon model files store.</summary>
    public enum CustomizationType { Texture = 0, Sight = 1, Muzzle = 2 }

    /// <summary>Kind of material a skin is made for.</summary>
    public enum MaterialType { DefaultURPMaterial = 0, PBRMaterial = 1 }

    /// <summary>An attachment item; its flags are saved per model, and only that file touches them.</summary>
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
}
