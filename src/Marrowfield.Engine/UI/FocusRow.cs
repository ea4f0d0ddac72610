using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>
/// Marks a row of a panel (a caption at the left, its control at the right end): up and down measure the
/// row's controls as if they spanned the whole row, so a move down the panel visits every row.
/// </summary>
public sealed class FocusRow : Component
{
}
