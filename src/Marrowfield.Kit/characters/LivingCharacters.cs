using System.Numerics;
using Marrowfield.Kit.World;

namespace Marrowfield.Kit.Characters;

/// <summary>
/// The characters that are alive in the current world, in the order they came to life. A character
/// joins when its motor is enabled alive or revived, and leaves when it dies or is disabled.
/// </summary>
public static class LivingCharacters
{
    private static readonly PerRuntime<List<CharacterMotor>> Lists = new();

    /// <summary>Every living character.</summary>
    public static IReadOnlyList<CharacterMotor> All => Lists.Current;

    internal static void Add(CharacterMotor motor)
    {
        var list = Lists.Current;
        if (!list.Contains(motor)) list.Add(motor);
    }

    internal static void Remove(CharacterMotor motor) => Lists.Current.Remove(motor);

    /// <summary>The nearest living character with an actor of a side other than <paramref name="side"/>, within a distance.</summary>
    public static CharacterMotor? NearestEnemy(Vector3 from, int side, float maxDistance)
    {
        var list = Lists.Current;
        CharacterMotor? best = null;
        float bestSq = maxDistance * maxDistance;
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i];
            var actor = m.Actor;
            if (actor is null || actor.Side == side) continue;
            float d = Vector3.DistanceSquared(m.Position, from);
            if (d > bestSq) continue;
            bestSq = d;
            best = m;
        }
        return best;
    }
}
