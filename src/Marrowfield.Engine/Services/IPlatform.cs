namespace Marrowfield.Engine;

/// <summary>What a host offers of the desktop around the game: addresses, the clipboard.</summary>
public interface IPlatform
{
    /// <summary>Opens a checked http or https address in the user's browser.</summary>
    void OpenAddress(Uri address);

    /// <summary>Puts text on the clipboard.</summary>
    void SetClipboard(string text);
}

/// <summary>A platform that only records what was asked of it (headless runs and tests).</summary>
public sealed class RecordingPlatform : IPlatform
{
    public List<Uri> OpenedAddresses { get; } = new();
    public string? Clipboard { get; private set; }

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);
    public void SetClipboard(string text) => Clipboard = text;
}
