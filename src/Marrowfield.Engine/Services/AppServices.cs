namespace Marrowfield.Engine.Services;

/// <summary>The application's identity, data folder, network state and ways out.</summary>
public sealed class AppServices
{
    public AppServices(string dataPath, string identifier, IPlatform platform, bool offline)
    {
        PersistentDataPath = dataPath;
        Identifier = identifier;
        Platform = platform;
        Offline = offline;
        platform.OpenFailed += uri => AddressNotOpened?.Invoke(uri.AbsoluteUri);
    }

    /// <summary>Raised with an address the system could not open, at once or later, so the game can show it instead.</summary>
    public event Action<string>? AddressNotOpened;

    public string PersistentDataPath { get; }
    public string Identifier { get; }
    public IPlatform Platform { get; }

    /// <summary>When set, the network reads as not reachable.</summary>
    public bool Offline { get; set; }

    public bool QuitRequested { get; private set; }

    public NetworkReachability Reachability => Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;

    public void Quit()
    {
        if (!QuitRequested) Log.Info("Quit requested");
        QuitRequested = true;
    }

    /// <summary>
    /// Opens an http or https address; anything else is refused and logged. False too when the system
    /// has nothing to open it with, which <see cref="AddressNotOpened"/> also reports.
    /// </summary>
    public bool OpenAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Address refused (only http and https open): {address}");
            return false;
        }
        if (Platform.OpenAddress(uri)) return true;
        AddressNotOpened?.Invoke(uri.AbsoluteUri);
        return false;
    }

    /// <summary>The default data folder: $XDG_DATA_HOME/Marrowfield, else ~/.local/share/Marrowfield.</summary>
    public static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "Marrowfield");
    }
}
