namespace Marrowfield.Game.Battle;

/// <summary>What a killed zombie may leave behind.</summary>
public enum PickupKind
{
    /// <summary>Fills the clip of every gun the player carries.</summary>
    Ammo,
    /// <summary>Gives back a share of the player's health, never past the maximum.</summary>
    Health,
}
