using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>A texture item of a wardrobe or weapon category, painted on the category's renderers.</summary>
public abstract class CustomizationTexture : CustomizationItem
{
    /// <summary>Tile picture in the wardrobe's item list; authored but not read for weapon skins.</summary>
    public Sprite? ImageTexture;

    /// <summary>Price in coins.</summary>
    public int TexturePrice;

    /// <summary>Set as the main texture of every renderer of the category.</summary>
    public Texture? Texture;
}
