namespace Marrowfield.Game.Menu.WeaponShowroom;

/// <summary>A screen that opens the showroom and takes the player back to itself when the showroom's back is pressed.</summary>
public interface IShowroomOpener
{
    /// <summary>Ends a visit to the showroom opened from this screen; true when there was one, so back returns here.</summary>
    bool EndUpgrade();

    /// <summary>Shows this screen again, once the showroom has closed.</summary>
    void ReturnFromShowroom();
}
