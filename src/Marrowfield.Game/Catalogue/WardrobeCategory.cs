namespace Marrowfield.Game.Catalogue;

/// <summary>An authored wardrobe category: mesh items or texture items, in list order.</summary>
public sealed record WardrobeCategory(CharacterCustomization.CustomizationType Type, MeshItem[] Meshes, TextureItem[] Textures)
{
    /// <summary>True when the items are textures.</summary>
    public bool IsTexture => Textures.Length > 0;

    /// <summary>Number of items.</summary>
    public int Count => IsTexture ? Textures.Length : Meshes.Length;

    /// <summary>A category of mesh items.</summary>
    public static WardrobeCategory Of(CharacterCustomization.CustomizationType type, params MeshItem[] items) => new(type, items, Array.Empty<TextureItem>());

    /// <summary>A category of texture items.</summary>
    public static WardrobeCategory Of(CharacterCustomization.CustomizationType type, params TextureItem[] items) => new(type, Array.Empty<MeshItem>(), items);
}
