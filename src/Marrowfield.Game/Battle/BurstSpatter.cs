using System.Numerics;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Game.Battle;

/// <summary>What a burst leaves to see: a flash and a ring of spray where the body was.</summary>
public static class BurstSpatter
{
    private const int SprayCount = 8;

    /// <summary>Shows the burst of <paramref name="burst"/>.</summary>
    public static void Show(ZombieBurst burst)
    {
        var fx = ShotEffects.Current;
        var centre = burst.Centre;
        fx.MuzzleFlash(centre, Vector3.UnitY);
        for (int i = 0; i < SprayCount; i++)
        {
            float a = i * MathF.PI * 2f / SprayCount;
            var way = new Vector3(MathF.Cos(a), 0.4f * (i % 3 - 1), MathF.Sin(a));
            fx.Impact(centre + way * (0.25f + 0.15f * (i % 2)), way, flesh: true);
        }
    }
}
