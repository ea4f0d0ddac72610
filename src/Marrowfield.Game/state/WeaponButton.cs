using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>A weapon list button: picture, name, viewed and equipped markers.</summary>
public sealed class WeaponButton : Component
{
    public GameObject? SelectedIcon;
    public GameObject? EquipIcon;
    public ImageView? WeaponImage;
    public Label? WeaponName;
}
