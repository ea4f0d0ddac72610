using Marrowfield.Engine.Core;
using Marrowfield.Game.Art.Figures;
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
        _ => ZombieTunings.Walker,
    };

    /// <summary>A template of a kind and colour variant with the given figures.</summary>
    public static Template Of(ZombieKind kind, int variant, ZombieTuning tuning)
    {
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
        bool brute = kind == ZombieKind.Brute;
        motor.Radius = brute ? ZombieTunings.BruteRadius : BodyRadius;
        motor.Height = BodyHeight * look.Scale;
        root.AddComponent<ZombieBrain>().Tuning = tuning;
        root.AddComponent<StrandedZombieMover>();
        var voice = root.AddComponent<BattleCharacterSounds>();
        voice.Groans.AddRange(KitSounds.Groans);
        if (brute) voice.GroanCaption = SoundCaption.Roar;
        voice.DeathSounds.Add(KitSounds.ZombieDeath);
        root.AddComponent<BattleMeleeSounds>();
        return root;
    }
}
