using Marrowfield.Engine.Core;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Menu.WeaponShowroom;

namespace Marrowfield.Game.Menu.Store;

/// <summary>The store's tab bar: each weapon tab lists its type in the weapon showroom; the hero tab opens the roster.</summary>
public sealed class StoreManager : Behaviour
{
    /// <summary>The running store.</summary>
    public static StoreManager? Instance;

    /// <summary>The hub around the store, given by the menu's builder.</summary>
    public IMenuHub? manager;

    /// <summary>Runs when the hero tab is pressed, after the selected character has been found; the roster fills it.</summary>
    public Action? HeroOpened;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The weapon type and title a tab lists, or none for an index without a weapon tab.</summary>
    public static (WeaponData.WeaponType Type, string Title)? Tab(int tab) => tab switch
    {
        0 => (WeaponData.WeaponType.Assault, "Assault"),
        1 => (WeaponData.WeaponType.ShortGun, "Shot Gun"),
        2 => (WeaponData.WeaponType.LightMachineGun, "Machine Gun"),
        3 => (WeaponData.WeaponType.Sniper, "Sniper"),
        _ => null,
    };

    /// <summary>Lists a tab's weapon type under its title and shows the equipped weapon; other indices do nothing.</summary>
    public void InitWeaponType(int tab)
    {
        if (Tab(tab) is not { } listed || WeaponInit.Instance is not { } showroom) return;
        showroom.WeaponType.Text = listed.Title;
        showroom.SpawnWeaponButton(listed.Type);
        showroom.ShowListedEquipped();
    }

    /// <summary>Finds the selected character for the roster, which then lists and shows it.</summary>
    public void OnHeroClick()
    {
        if (manager is null) return;
        manager.GetSelectedCharacterIndex();
        HeroOpened?.Invoke();
    }
}
