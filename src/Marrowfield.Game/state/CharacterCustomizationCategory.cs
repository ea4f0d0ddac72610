using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>A list tile: picture, selection and lock markers, and a few labels.</summary>
public sealed class CharacterCustomizationCategory : Component
{
    public ImageView? TypeImage;
    public GameObject? SelectedIcon;
    public GameObject? LockImage;
    public Label? Name;
    public Label? MaxPower;
    public Label? CurrentPower;
}
