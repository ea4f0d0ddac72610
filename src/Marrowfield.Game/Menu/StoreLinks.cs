using System.Reflection;

namespace Marrowfield.Game.Menu;

/// <summary>
/// Build configuration: where the game's store page, its rating page and its privacy notice live, set
/// as build properties (<c>StorePagePrefix</c>, <c>StoreRatingPrefix</c>, <c>PrivacyAddress</c>). The store
/// addresses end in the query key <c>id</c>, to which the application identifier is appended.
/// </summary>
public static class StoreLinks
{
    /// <summary>Addresses under this reserved domain are placeholders of a build that has no real ones.</summary>
    private const string PlaceholderDomain = "example";

    /// <summary>The store's web page of the game, shared with friends.</summary>
    public static readonly string PagePrefix = Setting("StorePagePrefix");

    /// <summary>The store's page where the game is rated.</summary>
    public static readonly string RatingPrefix = Setting("StoreRatingPrefix");

    /// <summary>The privacy notice, opened from the settings panel.</summary>
    public static readonly string PrivacyAddress = Setting("PrivacyAddress");

    /// <summary>The store page of the application with this identifier.</summary>
    public static string Page(string identifier) => PagePrefix + Uri.EscapeDataString(identifier);

    /// <summary>The rating page of the application with this identifier.</summary>
    public static string Rating(string identifier) => RatingPrefix + Uri.EscapeDataString(identifier);

    /// <summary>True for an address of the reserved example domain, which no browser can reach.</summary>
    public static bool IsPlaceholder(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Host == PlaceholderDomain || uri.Host.EndsWith("." + PlaceholderDomain, StringComparison.OrdinalIgnoreCase));

    private static string Setting(string name)
    {
        foreach (var a in typeof(StoreLinks).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (a.Key == name) return a.Value ?? "";
        return "";
    }
}
