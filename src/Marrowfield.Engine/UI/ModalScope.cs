using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>
/// Marks a dialog (a veiled panel, a full-screen advert): while the top-most shown one is open, focus
/// reaches only what lies inside it, never what is drawn beside or above it.
/// </summary>
public sealed class ModalScope : Component
{
}
