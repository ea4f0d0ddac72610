namespace Marrowfield.Game.Catalogue;

/// <summary>One wardrobe category of a character model.</summary>
public sealed class CharacterCustomization
    : CustomizationCategory<CharacterCustomization.CustomizationType, CharacterCustomization.Textures, CharacterCustomization.Models>
{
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
}
