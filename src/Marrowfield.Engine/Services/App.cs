using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Services;

/// <summary>Application services for game code.</summary>
public static class App
{
    private static AppServices Services => Runtime.Current.Services.App;

    /// <summary>The persistent data folder, without a trailing separator.</summary>
    public static string PersistentDataPath => Services.PersistentDataPath;
    public static string Identifier => Services.Identifier;
    public static NetworkReachability Reachability => Services.Reachability;
    public static void Quit() => Services.Quit();

    /// <summary>Opens an http or https address without a shell; false when refused.</summary>
    public static bool OpenAddress(string address) => Services.OpenAddress(address);

    /// <summary>Raised with an address the system could not open; listeners remove themselves when they go.</summary>
    public static event Action<string>? AddressNotOpened
    {
        add => Services.AddressNotOpened += value;
        remove => Services.AddressNotOpened -= value;
    }

    public static void SetClipboard(string text) => Services.Platform.SetClipboard(text);
}
