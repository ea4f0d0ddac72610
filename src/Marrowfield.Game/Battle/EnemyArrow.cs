using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Battle;

/// <summary>The parts of an off-screen arrow the display manager changes: its head and the count of a merged one.</summary>
public sealed class EnemyArrow : Component
{
    /// <summary>The pointed head, drawn back from the arrow's place toward the screen's centre.</summary>
    public UiRect? Head;

    /// <summary>"×3" beside an arrow that stands for three zombies; hidden on an arrow for one.</summary>
    public Label? Count;
}
