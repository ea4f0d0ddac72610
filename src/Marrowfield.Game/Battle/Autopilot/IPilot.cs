using Marrowfield.Engine.InputSystem;

namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>A way of playing the fight: from what the player sees, this frame's keys, buttons and mouse movement.</summary>
public interface IPilot
{
    /// <summary>Writes this frame's device state for the player; everything it does goes through the input a person makes.</summary>
    void Steer(BattleInput player, InputFrame input);
}
