namespace Marrowfield.Game.Catalogue;

/// <summary>A category of a character or weapon model as the model's file keeps it.</summary>
public interface ICustomizationCategory
{
    /// <summary>The name of the category's type, as the file stores it.</summary>
    string TypeName { get; }

    /// <summary>True when the category's items are textures, false when they are meshes.</summary>
    bool HoldsTextures { get; }

    /// <summary>The category's texture items, or its mesh items.</summary>
    CustomizationItem[] Items(bool textures);
}
