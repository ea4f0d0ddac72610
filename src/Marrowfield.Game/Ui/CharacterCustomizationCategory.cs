using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Ui;

/// <summary>A list tile: picture, selection and lock markers, and a few labels.</summary>
public sealed class CharacterCustomizationCategory : Component
{
    /// <summary>The tile's picture.</summary>
    public ImageView? TypeImage;

    /// <summary>Shown on the chosen tile.</summary>
    public GameObject? SelectedIcon;

    /// <summary>Lock overlay, shown while the level or item is locked.</summary>
    public GameObject? LockImage;

    /// <summary>On a wardrobe item: shown while the item is the one stored as worn.</summary>
    public GameObject? WornIcon;

    /// <summary>The weapon's name on the campaign's weapon button.</summary>
    public Label? Name;

    /// <summary>Authored; not written by the game.</summary>
    public Label? MaxPower;

    /// <summary>Authored; not written by the game.</summary>
    public Label? CurrentPower;
}
