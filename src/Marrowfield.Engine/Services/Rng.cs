namespace Marrowfield.Engine;

/// <summary>The random source for game code; seeded by the host.</summary>
public static class Rng
{
    private static RandomSource Source => Runtime.Current.Services.Random;

    /// <summary>An integer in [min, max): the upper bound is excluded.</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>A float in [min, max]: the upper bound is included.</summary>
    public static float Range(float min, float maxInclusive) => Source.Range(min, maxInclusive);

    public static float Value => Source.Value;
}
