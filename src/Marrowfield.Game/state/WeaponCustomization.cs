using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>One customisation category of a weapon model; element 0 of a model is its skins.</summary>
public sealed class WeaponCustomization
{
    public CustomizationType Type;
    public Sprite? CustomizationImage;
    public Sprite? LockImage;
    public bool isTexture;
    public Textures[] TexturesInfo = Array.Empty<Textures>();
    public MeshRenderer[] MeshRenderer = Array.Empty<MeshRenderer>();
    public Models[] MeshesInfo = Array.Empty<Models>();

    /// <summary>Weapon categories; the name of a value is what the weapon model files store.</summary>
    public enum CustomizationType { Texture = 0, Sight = 1, Muzzle = 2 }

    /// <summary>Kind of material a skin is made for.</summary>
    public enum MaterialType { DefaultURPMaterial = 0, PBRMaterial = 1 }

    /// <summary>An attachment item.</summary>
    public sealed class Models
    {
        public Sprite? ImageModel;
        public bool IsLock = true;
        public int ModelPrice;
        public int UnlockAt;
        public bool IsEquipped;
        public GameObject[] Model = Array.Empty<GameObject>();
        public CustomizationType[] RemoveMeshes = Array.Empty<CustomizationType>();
    }

    /// <summary>A skin painted on the category's renderers.</summary>
    public sealed class Textures
    {
        public MaterialType MaterialType;
        public bool IsVisualEffect;
        public Template? VisualEffect;
        public Sprite? ImageTexture;
        public bool IsLock;
        public int TexturePrice;
        public int UnlockAt;
        public bool IsEquipped;
        public Texture? Texture;
    }
}
