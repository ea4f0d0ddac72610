using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>
/// An authored character: name, model object name, price, colours, wardrobe (in category bar order)
/// the items worn at the start, and the build from slim (0) to heavy (1).
/// </summary>
public sealed record CharacterDesign(
    string Name,
    string ModelName,
    int Price,
    Color Skin,
    Color Outfit,
    Color Backdrop,
    WardrobeCategory[] Wardrobe,
    (CharacterCustomization.CustomizationType Type, int Index)[] Worn,
    float Build = 0.5f);
