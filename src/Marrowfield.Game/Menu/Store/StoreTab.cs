using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Store;

/// <summary>One tab of the store: its caption (also its object name), icon and the showroom tab index it lists.</summary>
public sealed record StoreTab(string Caption, IconKind Icon, int TabIndex)
{
    /// <summary>Tab index of the heroes tab, which opens the character showroom instead of a weapon list.</summary>
    public const int Heroes = -1;

    /// <summary>The store's tabs, left to right; weapon tab indices follow the showroom's own numbering.</summary>
    public static readonly StoreTab[] All =
    {
        new("Assault", IconKind.Rifle, 0),
        new("Sniper", IconKind.Sniper, 3),
        new("Shot Gun", IconKind.Shotgun, 1),
        new("Machine Gun", IconKind.MachineGun, 2),
        new("Heroes", IconKind.Profile, Heroes),
    };
}
