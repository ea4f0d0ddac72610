using Marrowfield.Kit.UI;

namespace Marrowfield.Game.Battle;

/// <summary>The HUD's health bar, placed without a target: it shows whoever the match spawned as the player.</summary>
public sealed class PlayerHealthBar : HealthBar
{
    protected override void BeforeRefresh() => Target = GameManager.Instance?.SpawnedPlayer;
}
