namespace Marrowfield.Engine.Services;

/// <summary>One seedable random source, so a run with the same seed repeats.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); max itself is never returned.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float maxInclusive) => min + (maxInclusive - min) * (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
