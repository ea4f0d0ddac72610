using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>
/// A mesh item of a wardrobe or weapon category: sub-objects of the model shown while it is worn or
/// fitted. <typeparamref name="TType"/> is the categories' enumeration of its owner.
/// </summary>
public abstract class CustomizationModel<TType> : CustomizationItem where TType : struct, Enum
{
    /// <summary>A new mesh item starts locked.</summary>
    protected CustomizationModel() => IsLock = true;

    /// <summary>Tile picture in the item list.</summary>
    public Sprite? ImageModel;

    /// <summary>Price in coins.</summary>
    public int ModelPrice;

    /// <summary>Sub-objects of the model shown while this item is worn or fitted.</summary>
    public GameObject[] Model = Array.Empty<GameObject>();

    /// <summary>Mesh categories taken off when this item is put on.</summary>
    public TType[] RemoveMeshes = Array.Empty<TType>();
}
