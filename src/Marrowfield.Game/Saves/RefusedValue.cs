namespace Marrowfield.Game.Saves;

/// <summary>A member of a save entry that could not be taken: entry <paramref name="Entry"/>'s <paramref name="Key"/> held <paramref name="Text"/> (null when absent), and <paramref name="Used"/> is the value kept instead.</summary>
public readonly record struct RefusedValue(int Entry, string Key, string? Text, string Used);
