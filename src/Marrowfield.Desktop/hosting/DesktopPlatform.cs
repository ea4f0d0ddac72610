using System.ComponentModel;
using System.Diagnostics;
using Marrowfield.Engine.Services;
using Raylib_cs;

namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// The desktop around the game: the browser through xdg-open (never a shell), and the clipboard. An
/// address the system cannot open, because there is no opener or the opener finds no browser, is
/// reported so the game can show it instead.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    private const string Opener = "xdg-open";
    /// <summary>An opener still running after this long has handed the address to a browser.</summary>
    private const double WatchSeconds = 30;

    private readonly List<(Process Process, Uri Address, long Started)> _opening = new();

    public event Action<Uri>? OpenFailed;

    /// <summary>Opens an address the engine has already checked to be http or https; false when there is no opener.</summary>
    public bool OpenAddress(Uri address)
    {
        var opener = FindOnPath(Opener);
        if (opener is null)
        {
            Log.Warning($"Cannot open {address.AbsoluteUri}: no {Opener} on this system");
            return false;
        }
        // The address goes as one argument to the opener, so nothing in it can act as shell syntax.
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            var process = Process.Start(start);
            if (process is null) return false;
            _opening.Add((process, address, Stopwatch.GetTimestamp()));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Cannot open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>Called once a frame: reports openers that gave up (no browser) and forgets finished ones.</summary>
    public void Poll()
    {
        for (int i = _opening.Count - 1; i >= 0; i--)
        {
            var (process, address, started) = _opening[i];
            bool exited = process.HasExited;
            if (!exited && Stopwatch.GetElapsedTime(started).TotalSeconds < WatchSeconds) continue;
            _opening.RemoveAt(i);
            if (exited && process.ExitCode != 0)
            {
                Log.Warning($"Cannot open {address.AbsoluteUri}: {Opener} ended with {process.ExitCode} (no browser?)");
                OpenFailed?.Invoke(address);
            }
            process.Dispose();
        }
    }

    public void SetClipboard(string text)
    {
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(dir)) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
