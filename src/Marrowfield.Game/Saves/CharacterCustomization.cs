using Marrowfield.Engine;

namespace Marrowfield.Game.Saves;

/// <summary>One wardrobe category of a character model.</summary>
public sealed class CharacterCustomization
{
    /// <summary>Which category this is.</summary>
    public CustomizationType Type;

    /// <summary>Icon of the category's button in the wardrobe's category bar.</summary>
    public Sprite? CustomizationImage;

    /// <summary>Authored with the category; not read by the game.</summary>
    public Sprite? LockImage;

    /// <summary>True: items are textures painted on <see cref="MeshRenderer"/>; false: mesh sets.</summary>
    public bool isTexture;

    /// <summary>Texture items, used when <see cref="isTexture"/> is true.</summary>
    public Textures[] TexturesInfo = Array.Empty<Textures>();

    /// <summary>The model's renderers whose main texture a texture item replaces.</summary>
    public MeshRenderer[] MeshRenderer = Array.Empty<MeshRenderer>();

    /// <summary>Mesh items, used when <see cref="isTexture"/> is false.</summary>
    public Models[] MeshesInfo = Array.Empty<Models>();

    /// <summary>The wardrobe categories; the name of a value is what the wardrobe files store.</summary>
    public enum CustomizationType
    {
        Glasses = 0, Mask = 1, Hats = 2, Hairs = 3, Faces = 4, Pents = 5, Shirts = 6, Shoes = 7,
        FullCostume = 8, UnderCostume = 9, BagPack = 10, Hand = 11,
    }

    /// <summary>A mesh item: sub-objects shown while worn.</summary>
    public sealed class Models
    {
        /// <summary>Tile picture in the wardrobe's item list.</summary>
        public Sprite? ImageModel;

        /// <summary>True until bought; a new item starts locked.</summary>
        public bool IsLock = true;

        /// <summary>Price in coins.</summary>
        public int ModelPrice;

        /// <summary>Authored; not read by the game.</summary>
        public int UnlockAt;

        /// <summary>True while worn on the model on screen; rebuilt whenever a model is dressed.</summary>
        public bool IsEquipped;

        /// <summary>Sub-objects of the model shown while this item is worn.</summary>
        public GameObject[] Model = Array.Empty<GameObject>();

        /// <summary>Mesh categories taken off when this item is put on.</summary>
        public CustomizationType[] RemoveMeshes = Array.Empty<CustomizationType>();
    }

    /// <summary>A texture item painted on the category's renderers.</summary>
    public sealed class Textures
    {
        /// <summary>Tile picture in the wardrobe's item list.</summary>
        public Sprite? ImageTexture;

        /// <summary>True until bought; a new item starts unlocked.</summary>
        public bool IsLock;

        /// <summary>Price in coins.</summary>
        public int TexturePrice;

        /// <summary>Authored; not read by the game.</summary>
        public int UnlockAt;

        /// <summary>True once put on in the wardrobe; not saved.</summary>
        public bool IsEquipped;

        /// <summary>Set as the main texture of every renderer of the category.</summary>
        public Texture? Texture;
    }
}
