using Marrowfield.Engine;

namespace Marrowfield.Game.Saves;

/// <summary>One customisation category of a weapon model; element 0 of a model is its skins.</summary>
public sealed class WeaponCustomization
{
    /// <summary>Which category this is.</summary>
    public CustomizationType Type;

    /// <summary>Authored; not read by the game.</summary>
    public Sprite? CustomizationImage;

    /// <summary>Authored; not read by the game.</summary>
    public Sprite? LockImage;

    /// <summary>True: the items are skins painted on <see cref="MeshRenderer"/>; false: mesh items.</summary>
    public bool isTexture;

    /// <summary>Skin items.</summary>
    public Textures[] TexturesInfo = Array.Empty<Textures>();

    /// <summary>The model's renderers that a skin repaints.</summary>
    public MeshRenderer[] MeshRenderer = Array.Empty<MeshRenderer>();

    /// <summary>Attachment items; only the model's save file touches them.</summary>
    public Models[] MeshesInfo = Array.Empty<Models>();

    /// <summary>Weapon categories; the name of a value is what the weapon model files store.</summary>
    public enum CustomizationType { Texture = 0, Sight = 1, Muzzle = 2 }

    /// <summary>Kind of material a skin is made for.</summary>
    public enum MaterialType { DefaultURPMaterial = 0, PBRMaterial = 1 }

    /// <summary>An attachment item.</summary>
    public sealed class Models
    {
        /// <summary>Tile picture.</summary>
        public Sprite? ImageModel;

        /// <summary>True until bought; a new item starts locked.</summary>
        public bool IsLock = true;

        /// <summary>Price in coins.</summary>
        public int ModelPrice;

        /// <summary>Authored; not read by the game.</summary>
        public int UnlockAt;

        /// <summary>True while fitted; saved per model.</summary>
        public bool IsEquipped;

        /// <summary>Sub-objects of the model shown while fitted.</summary>
        public GameObject[] Model = Array.Empty<GameObject>();

        /// <summary>Categories taken off when this item is fitted.</summary>
        public CustomizationType[] RemoveMeshes = Array.Empty<CustomizationType>();
    }

    /// <summary>A skin painted on the category's renderers.</summary>
    public sealed class Textures
    {
        /// <summary>Kind of material the skin is made for.</summary>
        public MaterialType MaterialType;

        /// <summary>Authored; not read by the game.</summary>
        public bool IsVisualEffect;

        /// <summary>Authored; not read by the game.</summary>
        public Template? VisualEffect;

        /// <summary>Authored; not read by the game.</summary>
        public Sprite? ImageTexture;

        /// <summary>True until bought; a new skin starts unlocked.</summary>
        public bool IsLock;

        /// <summary>Price in coins.</summary>
        public int TexturePrice;

        /// <summary>Authored; not read by the game.</summary>
        public int UnlockAt;

        /// <summary>True for the skin currently worn; saved per model.</summary>
        public bool IsEquipped;

        /// <summary>Set as the main texture of every renderer of the category.</summary>
        public Texture? Texture;
    }
}
