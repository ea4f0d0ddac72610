using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>The character roster, in display order.</summary>
public sealed class CharacterData
{
    public Character[] Characters = Array.Empty<Character>();

    /// <summary>One playable character of the roster.</summary>
    public sealed class Character
    {
        public string Name = "";
        public Sprite? PlayerImage;
        public Sprite? CharacterRender;
        /// <summary>Showroom model; carries a <see cref="CharacterCustomizationHandler"/>.</summary>
        public Template? CharacterModel;
        /// <summary>Battle model; same wardrobe items at the same indices, plus the combat components.</summary>
        public Template? CharacterModelGamePlay;
        public bool IsLock;
        public bool IsSelected;
        public int CharacterPrice;
        public CustomizationData Custom = new();
    }
}
