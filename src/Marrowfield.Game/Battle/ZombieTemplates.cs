/*
 * Turns a zombie kind, a colour variant and a set of figures into a Template whose factory puts
 * the whole zombie object together. ZombieRoster reads a kind's base figures from TuningOf, grows
 * them for the level and passes them to Of, which wraps Build in the template. Build starts from
 * the jointed figure, then adds body, brain, voice and, for kinds with a fuse, the burst.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Art.Sound;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Kit.Audio;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Game.Battle;

/// <summary>The battle's zombie templates: a zombie model with the kit's parts on side 0 and the battle's hooks.</summary>
public static class ZombieTemplates
{
    private const float BodyRadius = 0.35f;
    private const float BodyHeight = 1.8f;

    /// <summary>The kit figures of a kind.</summary>
    public static ZombieTuning TuningOf(ZombieKind kind) => kind switch
    {
        ZombieKind.Runner => ZombieTunings.Runner,
        ZombieKind.Brute => ZombieTunings.Brute,
        ZombieKind.Crawler => ZombieTunings.Crawler,
        ZombieKind.Exploder => ZombieTunings.Exploder,
        _ => ZombieTunings.Walker,
    };

    /// <summary>A template of a kind and colour variant with the given figures.</summary>
    public static Template Of(ZombieKind kind, int variant, ZombieTuning tuning)
    {
        // The look is picked once, here; the factory below captures it with the tuning, so every
        // zombie built from one template shares both.
        var look = ZombieModels.Look(kind, variant);
        return new Template($"Zombie {look.Name} {variant}", () => Build(look, kind, tuning));
    }

    private static GameObject Build(IFigureLook look, ZombieKind kind, ZombieTuning tuning)
    {
        var root = FigureBuilder.BuildJointed(look);
        root.Name = "Zombie " + tuning.Name;
        root.AddComponent<Actor>().Side = Actor.ZombieSide;
        root.AddComponent<BattleHealth>();
        var motor = root.AddComponent<BattleMotor>();
        motor.Radius = kind switch
        {
            ZombieKind.Brute => ZombieTunings.BruteRadius,
            ZombieKind.Crawler => ZombieTunings.CrawlerRadius,
            ZombieKind.Exploder => ZombieTunings.ExploderRadius,
            _ => BodyRadius,
        };
        // The crawler's height is fixed, while the others follow their look: a scale of 1.25 gives
        // 1.8 * 1.25 = 2.25 metres.
        motor.Height = kind == ZombieKind.Crawler ? ZombieTunings.CrawlerHeight : BodyHeight * look.Scale;
        root.AddComponent<ZombieBrain>().Tuning = tuning;
        // Its Awake looks up the motor and the brain, and without either it moves nothing, so both
        // are added first.
        root.AddComponent<StrandedZombieMover>();
        var voice = root.AddComponent<BattleCharacterSounds>();
        voice.Groans.AddRange(kind switch
        {
            ZombieKind.Crawler => SpecialZombieSounds.Shrieks,
            ZombieKind.Exploder => SpecialZombieSounds.Gurgles,
            _ => KitSounds.Groans,
        });
        voice.GroanCaption = kind switch
        {
            ZombieKind.Brute => SoundCaption.Roar,
            ZombieKind.Crawler => SoundCaption.Shriek,
            ZombieKind.Exploder => SoundCaption.Gurgle,
            _ => SoundCaption.Groan,
        };
        voice.DeathSounds.Add(KitSounds.ZombieDeath);
        root.AddComponent<BattleMeleeSounds>();
        // Decided by the figures, not the kind: in ZombieTunings only the Exploder sets a fuse
        // range, and growing a tuning for a level keeps it.
        if (tuning.FuseRange > 0f)
        {
            var burst = root.AddComponent<ZombieBurst>();
            burst.FuseSounds.AddRange(SpecialZombieSounds.Fuse);
            burst.BurstSounds.AddRange(SpecialZombieSounds.Burst);
            burst.Bursted += BurstSpatter.Show;
        }
        return root;
    }
}
