using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>The wardrobe categories a character model offers, in the order of the category bar.</summary>
public sealed class CharacterCustomizationHandler : Component
{
    public CharacterCustomization[] Customization = Array.Empty<CharacterCustomization>();
}
