using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>One wardrobe category of a character model.</summary>
public sealed class CharacterCustomization
{
    public CustomizationType Type;
    public Sprite? CustomizationImage;
    public Sprite? LockImage;
    /// <summary>True: items are textures painted on <see cref="MeshRenderer"/>; false: mesh sets.</summary>
    public bool isTexture;
    public Textures[] TexturesInfo = Array.Empty<Textures>();
    public MeshRenderer[] MeshRenderer = Array.Empty<MeshRenderer>();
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
        public Sprite? ImageModel;
        public bool IsLock = true;
        public int ModelPrice;
        public int UnlockAt;
        public bool IsEquipped;
        public GameObject[] Model = Array.Empty<GameObject>();
        /// <summary>Mesh categories taken off when this item is put on.</summary>
        public CustomizationType[] RemoveMeshes = Array.Empty<CustomizationType>();
    }

    /// <summary>A texture item painted on the category's renderers.</summary>
    public sealed class Textures
    {
        public Sprite? ImageTexture;
        public bool IsLock;
        public int TexturePrice;
        public int UnlockAt;
        public bool IsEquipped;
        public Texture? Texture;
    }
}
