/*
 * Puts together the arena's player and zombies in code, each as a root object with a KitFigure
 * body and the kit's components added on top. The player is built at once, while zombies are
 * wrapped in templates whose function runs BuildZombie when an instance is wanted. ZombieKinds
 * fixes the order walker, runner, brute, and KitArenaSpawner picks by that index, so reordering
 * the array would change the spawn odds.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Battle;
using Marrowfield.Kit.Audio;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Game.KitArena;

/// <summary>The arena's characters: the player with a rifle and a pistol, and the three zombie kinds.</summary>
public static class KitCharacters
{
    /// <summary>
    /// Has headgear but no eye colour, so KitFigure adds a cap and leaves out the glowing eyes.
    /// </summary>
    public static readonly FigureLook SoldierLook = new(
        Skin: new Color(0.86f, 0.68f, 0.55f), Shirt: new Color(0.24f, 0.33f, 0.24f),
        Trousers: new Color(0.2f, 0.22f, 0.26f), Shoes: new Color(0.1f, 0.08f, 0.07f),
        Headgear: new Color(0.22f, 0.28f, 0.2f));

    /// <summary>
    /// The zombie looks do the reverse of the soldier's: an eye colour switches on the glowing eye
    /// boxes, and no cap is made.
    /// </summary>
    public static readonly FigureLook WalkerLook = new(
        Skin: new Color(0.48f, 0.6f, 0.42f), Shirt: new Color(0.45f, 0.38f, 0.33f),
        Trousers: new Color(0.26f, 0.28f, 0.36f), Shoes: new Color(0.18f, 0.15f, 0.12f), Eyes: new Color(1f, 0.2f, 0.1f));

    public static readonly FigureLook RunnerLook = new(
        Skin: new Color(0.6f, 0.62f, 0.5f), Shirt: new Color(0.62f, 0.18f, 0.16f),
        Trousers: new Color(0.18f, 0.18f, 0.2f), Shoes: new Color(0.5f, 0.5f, 0.5f), Eyes: new Color(1f, 0.85f, 0.2f));

    public static readonly FigureLook BruteLook = new(
        Skin: new Color(0.38f, 0.48f, 0.36f), Shirt: new Color(0.3f, 0.32f, 0.22f),
        Trousers: new Color(0.3f, 0.22f, 0.16f), Shoes: new Color(0.12f, 0.1f, 0.08f), Eyes: new Color(1f, 0.1f, 0.1f));

    /// <summary>Builds the player: tag "Player", side 1, every kit component, slot 1 a rifle and slot 2 a pistol.</summary>
    public static GameObject Player(Transform? parent = null)
    {
        var root = new GameObject("Player", parent) { Tag = "Player" };
        // The body comes first because the guns below are attached to one of its joints.
        KitFigure.Build(root, SoldierLook);
        root.AddComponent<Actor>().Side = Actor.PlayerSide;
        root.AddComponent<Health>().SetMax(KitArenaTuning.PlayerHealth);
        root.AddComponent<CharacterMotor>();
        var inventory = root.AddComponent<Inventory>();
        // The path must match the joint names and nesting made by KitFigure.Build; renaming a
        // joint there would leave the guns without a hand to hang from.
        var hand = root.Transform.Find("Hips/Spine/Chest/RightShoulder/RightElbow/RightHand")!;
        inventory.Slots.Add(KitGuns.Rifle(hand));
        inventory.Slots.Add(KitGuns.Pistol(hand));
        root.AddComponent<Shooter>();
        root.AddComponent<PlayerController>();
        root.AddComponent<KitArenaInput>();
        var voice = root.AddComponent<CharacterSoundPlayer>();
        // Empties whatever hit sounds the component starts with, so the player's own hurt sound is
        // the only one left.
        voice.Hits.Clear();
        voice.Hits.Add(KitSounds.PlayerHurt);
        voice.DeathSounds.Add(KitSounds.PlayerDeath);
        root.AddComponent<GunSoundPlayer>();
        return root;
    }

    /// <summary>A template of a zombie kind.</summary>
    public static Template Zombie(ZombieTuning tuning, FigureLook look, float scale = 1f, float radius = 0.35f) =>
        new(tuning.Name, () => BuildZombie(tuning, look, scale, radius));

    /// <summary>The three kinds' templates: walker, runner, brute.</summary>
    public static Template[] ZombieKinds() => new[]
    {
        Zombie(ZombieTunings.Walker, WalkerLook),
        Zombie(ZombieTunings.Runner, RunnerLook),
        Zombie(ZombieTunings.Brute, BruteLook, ZombieTunings.BruteScale, ZombieTunings.BruteRadius),
    };

    /// <summary>Builds one zombie: side 0 with a brain of the kind's tuning.</summary>
    public static GameObject BuildZombie(ZombieTuning tuning, FigureLook look, float scale = 1f, float radius = 0.35f)
    {
        var root = new GameObject("Zombie " + tuning.Name);
        // Scaling the root enlarges joints and box parts together, so one set of figure
        // measurements serves every kind.
        root.Transform.LocalScale = new Vector3(scale);
        KitFigure.Build(root, look);
        root.AddComponent<Actor>().Side = Actor.ZombieSide;
        root.AddComponent<Health>();
        var motor = root.AddComponent<CharacterMotor>();
        motor.Radius = radius;
        // The motor's height is worked out here from the 1.8 m figure: a scale of 1.5 would give
        // 2.7 m. The radius is not multiplied, so the caller must pass one that already suits the
        // scale, as the brute's template does.
        motor.Height = 1.8f * scale;
        root.AddComponent<ZombieBrain>().Tuning = tuning;
        var voice = root.AddComponent<CharacterSoundPlayer>();
        voice.Groans.AddRange(KitSounds.Groans);
        voice.DeathSounds.Add(KitSounds.ZombieDeath);
        root.AddComponent<MeleeSoundPlayer>();
        return root;
    }
}
