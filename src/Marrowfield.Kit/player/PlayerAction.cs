namespace Marrowfield.Kit.Player;

/// <summary>
/// What the player's devices can do in a fight. The kit reads movement, sprint, fire, aim, reload,
/// the next and previous gun and the slots; the game reads the gun cycle and pause.
/// </summary>
public enum PlayerAction
{
    MoveForward, MoveBack, MoveLeft, MoveRight, Sprint, Fire, Aim, Reload,
    NextWeapon, PreviousWeapon, CycleWeapon,
    Slot1, Slot2, Slot3, Slot4, Slot5, Slot6, Slot7, Slot8, Slot9,
    Pause,
}
