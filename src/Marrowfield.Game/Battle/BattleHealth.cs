using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.Battle;

/// <summary>The death hook: a zombie's death is a kill for the match and may leave a pickup, any other death the player's defeat.</summary>
public sealed class BattleHealth : Health
{
    protected override void OnDeathNotified()
    {
        var manager = GameManager.Instance;
        if (manager is null) return;
        int side = GetComponent<Actor>()?.Side ?? Actor.ZombieSide;
        if (side != Actor.ZombieSide)
        {
            manager.CheckFail();
            return;
        }
        if (!manager.MatchOver) PickupDrops.Instance?.OnZombieKilled(Transform.Position);
        manager.CountZombieDeath();
    }
}
