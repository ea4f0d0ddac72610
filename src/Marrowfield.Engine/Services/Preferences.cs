using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Services;

/// <summary>The preference store for game code; an absent key reads as the caller's default.</summary>
public static class Preferences
{
    private static PreferenceStore Store => Runtime.Current.Services.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Stores a float that a control is dragging: written to disk at most a few times a second, the last value always.</summary>
    public static void SetFloatCoalesced(string key, float value) => Store.SetFloat(key, value, coalesce: true);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    /// <summary>Stores several values with one write; false, with nothing changed, when the write did not land.</summary>
    public static bool SetTogether(params ReadOnlySpan<PreferenceValue> values) => Store.SetTogether(values);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
}
