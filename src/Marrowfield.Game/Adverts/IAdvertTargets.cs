namespace Marrowfield.Game.Adverts;

/// <summary>
/// What the adverts reach in the game above them: the screens a house advert's button opens and the
/// wallet a rewarded video pays into. The main menu gives it to the ad manager when it starts.
/// </summary>
public interface IAdvertTargets
{
    /// <summary>Follows a clicked advert from the scene that is up; true when the target is still to be opened once the main menu is up.</summary>
    bool Follow(AdvertTarget target);

    /// <summary>Opens the target in the main menu; false, doing nothing, while no main menu is up.</summary>
    bool Open(AdvertTarget target);

    /// <summary>Pays coins into the wallet the main menu shows; false while no main menu is up to pay into.</summary>
    bool Pay(int coins);
}
