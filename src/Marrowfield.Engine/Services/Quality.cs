/*
 * Forwards to the current runtime's quality settings, looked up anew on each access, so no state
 * is held here.
 */
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Services;

/// <summary>The graphics quality level for game code.</summary>
public static class Quality
{
    private static QualitySettings Settings => Runtime.Current.Services.Quality;

    public static int Level => Settings.Level;
    public static int Count => Settings.Levels.Count;
    public static IReadOnlyList<QualityLevel> Levels => Settings.Levels;
    public static QualityLevel Current => Settings.Current;
    /// <summary>
    /// Out-of-range levels are clamped, so with three levels 7 selects 2; choosing the current
    /// level again does nothing.
    /// </summary>
    public static void SetLevel(int level) => Settings.SetLevel(level);
}
