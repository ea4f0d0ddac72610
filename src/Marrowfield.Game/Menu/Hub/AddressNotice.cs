using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>
/// Shows an address the game could not open (no browser, or a placeholder address of this build) and
/// puts it on the clipboard, so a player can still reach it. Lives on an always-active holder and hears
/// of addresses the system failed to open, even some time after the press.
/// </summary>
public sealed class AddressNotice : Behaviour
{
    /// <summary>Said when the system has no browser to open the address with.</summary>
    public const string NoBrowserText = "No browser could open this page. Its address is on your clipboard:";
    /// <summary>Said for an address that is only a placeholder of this build.</summary>
    public const string PlaceholderText = "This build has no real page here yet, only a placeholder address. It is on your clipboard:";

    /// <summary>The dialog, shown while a notice is up.</summary>
    public GameObject? Panel;
    /// <summary>What happened.</summary>
    public Label? Message;
    /// <summary>The address itself.</summary>
    public Label? Address;

    /// <summary>True while the notice is up.</summary>
    public bool IsShowing => Panel is not null && Panel.ActiveSelf;

    protected override void OnEnable() => App.AddressNotOpened += ShowNotOpened;

    protected override void OnDisable() => App.AddressNotOpened -= ShowNotOpened;

    /// <summary>Opens an address, or shows it when it is a placeholder; a system without a browser shows it too.</summary>
    public void Open(string address)
    {
        if (StoreLinks.IsPlaceholder(address)) Show(address, PlaceholderText);
        else App.OpenAddress(address);
    }

    private void ShowNotOpened(string address) => Show(address, NoBrowserText);

    private void Show(string address, string message)
    {
        App.SetClipboard(address);
        Log.Info($"Address shown instead of opened: {address}");
        if (Message is not null) Message.Text = message;
        if (Address is not null) Address.Text = address;
        Panel?.SetActive(true);
    }
}
