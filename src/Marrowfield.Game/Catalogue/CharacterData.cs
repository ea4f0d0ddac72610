using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>The character roster, in display order.</summary>
public sealed class CharacterData
{
    /// <summary>The characters; a character is identified by its position here.</summary>
    public Character[] Characters = Array.Empty<Character>();

    /// <summary>One playable character of the roster.</summary>
    public sealed class Character
    {
        /// <summary>Display name; saved and restored with the character file.</summary>
        public string Name = "";

        /// <summary>Picture on the roster button.</summary>
        public Sprite? PlayerImage;

        /// <summary>Large picture shown when the character is picked in the roster.</summary>
        public Sprite? CharacterRender;

        /// <summary>Showroom model; carries a <see cref="CharacterCustomizationHandler"/>.</summary>
        public Template? CharacterModel;

        /// <summary>Battle model; same wardrobe items at the same indices, plus the combat components.</summary>
        public Template? CharacterModelGamePlay;

        /// <summary>True until bought.</summary>
        public bool IsLock;

        /// <summary>The character the player plays; exactly one has it.</summary>
        public bool IsSelected;

        /// <summary>Price in coins.</summary>
        public int CharacterPrice;

        /// <summary>What the character wears.</summary>
        public CustomizationData Custom = new();
    }
}
