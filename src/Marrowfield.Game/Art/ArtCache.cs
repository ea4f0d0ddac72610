namespace Marrowfield.Game.Art;

/// <summary>
/// The catalogue's pictures and textures by name. They are never changed once made, so one copy
/// serves every catalogue built in the process (each save system builds its own records).
/// </summary>
public static class ArtCache
{
    private static readonly Dictionary<string, object> Made = new();

    /// <summary>The thing made under <paramref name="key"/>, making it on first use.</summary>
    public static T Get<T>(string key, Func<T> make) where T : class
    {
        if (Made.TryGetValue(key, out var found) && found is T t) return t;
        t = make();
        Made[key] = t;
        return t;
    }
}
