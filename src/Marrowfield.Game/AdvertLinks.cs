using Marrowfield.Game.Adverts;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Menu.WeaponShowroom;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game;

/// <summary>
/// Opens what a house advert's button names, as the main menu's own buttons would: a level's page on
/// the campaign map, or a weapon in the store's showroom. A battle is left for the main menu first. It
/// also pays rewarded videos into the menu's wallet. It reaches into the menu, the campaign and the
/// battle alike, so it lives above them all; the scene list hands it to the main menu.
/// </summary>
public sealed class AdvertLinks : IAdvertTargets
{
    /// <summary>
    /// Follows a clicked advert now when the main menu is up; from a battle it leaves for the main menu
    /// (the campaign map for a level) and returns true when the menu still has to open a weapon.
    /// </summary>
    public bool Follow(AdvertTarget target)
    {
        var save = SaveSystem.Instance;
        if (save is null || target == AdvertTarget.Nothing) return false;
        if (Open(target)) return false;
        if (GameManager.Instance is not { } battle) return false;
        if (Select(save, target.Level))
        {
            battle.OnCompaign();
            return false;
        }
        battle.OnHome();
        return target.Weapon >= 0;
    }

    /// <inheritdoc />
    public bool Open(AdvertTarget target)
    {
        if (MainMenuManager.Instance is not { } menu) return false;
        Open(menu, target);
        return true;
    }

    /// <inheritdoc />
    public bool Pay(int coins)
    {
        if (MainMenuManager.Instance is not { } menu) return false;
        menu.AddCurrency(coins);
        return true;
    }

    // Shows the target's screen in the main menu, in place of whatever screen is up.
    private static void Open(MainMenuManager menu, AdvertTarget target)
    {
        var save = SaveSystem.Instance;
        if (save is null) return;
        foreach (var screen in new[] { menu.MainMenuCanvas, menu.StoreCanvas, menu.WeaponCanvas, menu.CharacterCanvas, menu.CampaignCanvas })
            screen?.SetActive(false);
        menu.DestroyWeapon();
        if (Select(save, target.Level))
        {
            menu.OpenCampaign();
            return;
        }
        var weapons = save._WeaponData?.weapons;
        if (weapons is null || target.Weapon < 0 || target.Weapon >= weapons.Length) return;
        var weapon = weapons[target.Weapon];
        if (CampaignManager.ShowroomTitle(weapon.WeaponType) is null || CampaignManager.Instance is not { } campaign || WeaponInit.Instance is not { } showroom)
        {
            menu.StoreCanvas.SetActive(true);
            return;
        }
        // The campaign's own way into the showroom, then the advertised weapon; back leads to the store.
        campaign.OnWeaponButtonClick(weapon.WeaponType);
        campaign.onUpgrade = false;
        showroom.OnClickButton(target.Weapon);
    }

    // Makes the level the only one selected in region 0; false when the target is not a level there.
    private static bool Select(SaveSystem save, int level)
    {
        var levels = save._LevelData?.Regions is { Length: > 0 } r ? r[0].Levels : null;
        if (levels is null || level < 0 || level >= levels.Length) return false;
        for (int i = 0; i < levels.Length; i++) levels[i].isSelected = i == level;
        return true;
    }
}
