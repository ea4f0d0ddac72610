using Marrowfield.Game.Menu.WeaponShowroom;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>
/// The campaign map as the main menu holds it: a screen the hub returns to after a battle, and the
/// showroom's way back to it. The map sits above the menu and fills these hooks.
/// </summary>
public interface ICampaignMap : IShowroomOpener
{
    /// <summary>Sets up the level buttons of a region and shows its selected level.</summary>
    void SetupAllButtonInfo(int region);
}
