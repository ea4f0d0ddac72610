using Marrowfield.Engine.Core;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Kit.Zombies;
using static Marrowfield.Game.Battle.WaveTuning;

namespace Marrowfield.Game.Battle;

/// <summary>The zombie templates a level draws from: walkers at first, runners and brutes later, all growing tougher.</summary>
public static class ZombieRoster
{
    /// <summary>The templates of level index <paramref name="level"/> of region 0; a kind listed more often is drawn more often.</summary>
    public static Template[] For(int level)
    {
        level = Math.Max(0, level);
        var templates = new List<Template>();
        for (int v = 0; v < ZombieModels.VariantCount; v++) templates.Add(Of(ZombieKind.Walker, v, level));
        if (level >= RunnersFrom)
            for (int i = 0; i <= (level - RunnersFrom) / LevelsPerRunnerShare; i++) templates.Add(Of(ZombieKind.Runner, i, level));
        if (level >= BrutesFrom)
            for (int i = 0; i <= (level - BrutesFrom) / LevelsPerBruteShare; i++) templates.Add(Of(ZombieKind.Brute, i, level));
        return templates.ToArray();
    }

    /// <summary>A kind's figures grown for a level.</summary>
    public static ZombieTuning Grown(ZombieTuning tuning, int level) => tuning with
    {
        MaxHealth = tuning.MaxHealth * (1f + HealthGrowthPerLevel * level),
        MoveSpeed = tuning.MoveSpeed * (1f + SpeedGrowthPerLevel * level),
        AttackDamage = tuning.AttackDamage * (1f + DamageGrowthPerLevel * level),
    };

    /// <summary>A template of one kind, in its first colour, grown for a level: how a kind the tables do not send yet is spawned.</summary>
    public static Template Of(ZombieKind kind, int level) => Of(kind, 0, Math.Max(0, level));

    private static Template Of(ZombieKind kind, int variant, int level) =>
        ZombieTemplates.Of(kind, variant, Grown(ZombieTemplates.TuningOf(kind), level));
}
