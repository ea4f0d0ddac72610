using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>A roster button: name, picture, selection and lock markers.</summary>
public sealed class ChracterButtonPrefab : Component
{
    public Label? TextPlayerName;
    public GameObject? SelectedIcons;
    public GameObject? LockIcon;
    public ImageView? CharacterImage;
}
