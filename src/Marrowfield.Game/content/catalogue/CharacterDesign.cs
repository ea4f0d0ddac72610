using Marrowfield.Engine;
using Marrowfield.Game.State;

namespace Marrowfield.Game.Content.Catalogue;

/// <summary>
/// An authored character: name, model object name, price, colours, wardrobe (in category bar order)
/// and the items worn at the start.
/// </summary>
public sealed record CharacterDesign(
    string Name,
    string ModelName,
    int Price,
    Color Skin,
    Color Outfit,
    Color Backdrop,
    WardrobeCategory[] Wardrobe,
    (CharacterCustomization.CustomizationType Type, int Index)[] Worn);
