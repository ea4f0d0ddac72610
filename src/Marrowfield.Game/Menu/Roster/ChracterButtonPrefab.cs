using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Menu.Roster;

/// <summary>A roster button: name, picture, selection and lock markers.</summary>
public sealed class ChracterButtonPrefab : Component
{
    /// <summary>The character's name.</summary>
    public Label? TextPlayerName;

    /// <summary>Shown on the button of the character picked in the roster.</summary>
    public GameObject? SelectedIcons;

    /// <summary>Shown while the character is locked.</summary>
    public GameObject? LockIcon;

    /// <summary>The character's roster picture.</summary>
    public ImageView? CharacterImage;

    /// <summary>Shown on the button of the equipped character, the one the battle spawns.</summary>
    public GameObject? EquippedIcon;
}
