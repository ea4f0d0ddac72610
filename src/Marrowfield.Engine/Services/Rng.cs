using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Services;

/// <summary>The random source for game code; seeded by the host.</summary>
public static class Rng
{
    private static RandomSource Source => Runtime.Current.Services.Random;

    /// <summary>An integer in [min, max): the upper bound is excluded.</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>A float in [min, max]: the upper bound is included.</summary>
    public static float Range(float min, float maxInclusive) => Source.Range(min, maxInclusive);

    public static float Value => Source.Value;

    /// <summary>
    /// A second source from the same seed, for choices that change only what is heard or seen (which
    /// clip of a list plays). Drawing from it never moves the draws of the game's rules, so a setting
    /// that silences a sound cannot change how a battle goes.
    /// </summary>
    public static RandomSource Cosmetic => Runtime.Current.Services.CosmeticRandom;
}
