namespace Marrowfield.Engine.Services;

/// <summary>What a host offers of the desktop around the game: addresses, the clipboard.</summary>
public interface IPlatform
{
    /// <summary>Opens a checked http or https address in the user's browser; false when nothing on the system can.</summary>
    bool OpenAddress(Uri address);

    /// <summary>Raised when an address that was handed on turns out not to have opened (the opener found no browser).</summary>
    event Action<Uri>? OpenFailed;

    /// <summary>Puts text on the clipboard.</summary>
    void SetClipboard(string text);
}

/// <summary>A platform that only records what was asked of it (headless runs and tests).</summary>
public sealed class RecordingPlatform : IPlatform
{
    public List<Uri> OpenedAddresses { get; } = new();
    public string? Clipboard { get; private set; }

    /// <summary>False plays a system with no browser: every address is refused.</summary>
    public bool CanOpen { get; set; } = true;

    public event Action<Uri>? OpenFailed;

    public bool OpenAddress(Uri address)
    {
        if (!CanOpen) return false;
        OpenedAddresses.Add(address);
        return true;
    }

    /// <summary>Plays an opener that took an address and then found no browser for it.</summary>
    public void FailToOpen(Uri address) => OpenFailed?.Invoke(address);

    public void SetClipboard(string text) => Clipboard = text;
}
