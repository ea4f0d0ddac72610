using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Battle;

/// <summary>Something that steers the player in place of the devices, once a frame before the controller acts.</summary>
public interface IPilot
{
    /// <summary>Sets this frame's movement, aim and trigger on the controller.</summary>
    void Steer(BattleInput input, PlayerController controller);
}
