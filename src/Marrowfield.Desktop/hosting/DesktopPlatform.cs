using System.ComponentModel;
using System.Diagnostics;
using Marrowfield.Engine;
using Raylib_cs;

namespace Marrowfield.Desktop.Hosting;

/// <summary>The desktop around the game: the browser through xdg-open (never a shell), and the clipboard.</summary>
public sealed class DesktopPlatform : IPlatform
{
    /// <summary>Opens an address the engine has already checked to be http or https.</summary>
    public void OpenAddress(Uri address)
    {
        // The address goes as one argument to the opener, so nothing in it can act as shell syntax.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardInput = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try { Process.Start(start)?.Dispose(); }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Cannot open {address.AbsoluteUri}: {e.Message}");
        }
    }

    public void SetClipboard(string text)
    {
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text);
    }
}
