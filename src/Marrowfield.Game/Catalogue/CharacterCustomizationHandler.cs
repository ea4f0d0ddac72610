using Marrowfield.Engine.Core;

namespace Marrowfield.Game.Catalogue;

/// <summary>The wardrobe categories a character model offers, in the order of the category bar.</summary>
public sealed class CharacterCustomizationHandler : Component
{
    /// <summary>The categories; matched to the worn indices by their type, not their position.</summary>
    public CharacterCustomization[] Customization = Array.Empty<CharacterCustomization>();

    /// <summary>The model's category of that type, or null when the model does not offer it.</summary>
    public CharacterCustomization? Category(CharacterCustomization.CustomizationType type)
    {
        foreach (var c in Customization) if (c.Type == type) return c;
        return null;
    }

    /// <summary>
    /// The item to dress with for a stored index: the index itself when it names an item of the
    /// model's category of that type, else -1 (nothing worn), so a stale save never breaks dressing.
    /// </summary>
    public int WornIndex(CharacterCustomization.CustomizationType type, int stored)
    {
        var c = Category(type);
        if (c is null) return -1;
        int count = c.isTexture ? c.TexturesInfo.Length : c.MeshesInfo.Length;
        return stored >= 0 && stored < count ? stored : -1;
    }

    /// <summary>
    /// Dresses the model in a stored wardrobe: a texture category paints its item on its renderers' own
    /// materials (none stored keeps the model's own); a mesh category shows its stored item alone.
    /// </summary>
    public void Dress(CustomizationData custom)
    {
        foreach (var category in Customization)
        {
            int worn = WornIndex(category.Type, custom.GetCustomization(category.Type));
            if (category.isTexture)
            {
                if (worn == -1) continue;
                foreach (var renderer in category.MeshRenderer) renderer.Material.MainTexture = category.TexturesInfo[worn].Texture;
                continue;
            }
            // Everything off first, then the worn item on, so parts shared between items stay shown.
            foreach (var item in category.MeshesInfo)
            {
                item.IsEquipped = false;
                foreach (var part in item.Model) part?.SetActive(false);
            }
            if (worn == -1) continue;
            category.MeshesInfo[worn].IsEquipped = true;
            foreach (var part in category.MeshesInfo[worn].Model) part?.SetActive(true);
        }
    }
}
