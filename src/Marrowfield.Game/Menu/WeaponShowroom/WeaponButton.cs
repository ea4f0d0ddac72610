using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Menu.WeaponShowroom;

/// <summary>A weapon list button: picture, name, viewed and equipped markers.</summary>
public sealed class WeaponButton : Component
{
    /// <summary>Shown on the weapon being viewed.</summary>
    public GameObject? SelectedIcon;

    /// <summary>Shown on the equipped weapon.</summary>
    public GameObject? EquipIcon;

    /// <summary>The weapon's picture.</summary>
    public ImageView? WeaponImage;

    /// <summary>The weapon's name.</summary>
    public Label? WeaponName;
}
