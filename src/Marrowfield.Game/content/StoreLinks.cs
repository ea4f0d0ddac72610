namespace Marrowfield.Game.Content;

/// <summary>
/// Build configuration: where the game's store page and its rating page live. Both end in the query key
/// <c>id</c>, to which the application identifier is appended.
/// </summary>
public static class StoreLinks
{
    /// <summary>The store's web page of the game, shared with friends.</summary>
    public const string PagePrefix = "https://store.marrowfield.example/app?id=";

    /// <summary>The store's page where the game is rated.</summary>
    public const string RatingPrefix = "https://store.marrowfield.example/app/rate?id=";

    /// <summary>The privacy notice, opened from the settings panel.</summary>
    public const string PrivacyAddress = "https://marrowfield.example/privacy";

    /// <summary>The store page of the application with this identifier.</summary>
    public static string Page(string identifier) => PagePrefix + Uri.EscapeDataString(identifier);

    /// <summary>The rating page of the application with this identifier.</summary>
    public static string Rating(string identifier) => RatingPrefix + Uri.EscapeDataString(identifier);
}
