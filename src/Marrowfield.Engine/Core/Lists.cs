namespace Marrowfield.Engine.Core;

/// <summary>List operations the engine's registries and hierarchies need.</summary>
internal static class Lists
{
    /// <summary>
    /// Removes one reference, searching from the end: objects usually go in the reverse order
    /// they came (scene unloads, trees torn down), which makes this constant time there.
    /// </summary>
    public static bool RemoveFromEnd<T>(List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
