namespace Marrowfield.Engine.Services;

/// <summary>An integer or a float under a key, one of the values <see cref="PreferenceStore.SetTogether"/> writes at once.</summary>
public readonly record struct PreferenceValue(string Key, bool IsFloat, int Int, float Float)
{
    public static PreferenceValue Of(string key, int value) => new(key, false, value, 0f);
    public static PreferenceValue Of(string key, float value) => new(key, true, 0, value);
}
