namespace Marrowfield.Game.Saves;

/// <summary>
/// The preference keys that are the game's own: <see cref="GlobalValue"/>'s nine, the settings of
/// <see cref="GameSettings"/> and the bindings. The store keeps these when a write must be cut down.
/// </summary>
public static class PreferenceKeys
{
    // GlobalValue's keys, as it spells them.
    private static readonly string[] GlobalKeys = { "FirstRun", "SetupData", "Music", "Sound", "LeftHand", "Sensitivity", "Quality", "Money", "XP" };

    private static readonly HashSet<string> Named = new(GlobalKeys.Concat(GameSettings.Keys), StringComparer.Ordinal);

    /// <summary>True for a key the game reads and writes.</summary>
    public static bool IsGameKey(string key) => Named.Contains(key) || key.StartsWith(KeyBindings.KeyPrefix, StringComparison.Ordinal);
}
