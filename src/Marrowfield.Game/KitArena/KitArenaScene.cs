/*
 * Assembles the arena in one call: the yard, the player, a camera that follows the player, the
 * zombie spawner and the HUD. The player's motor links them, since both camera and spawner hold
 * it, so the player must be built before either is wired.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.KitArena;

/// <summary>The kit test arena: the player against an endless trickle of zombies in a walled yard.</summary>
public static class KitArenaScene
{
    public static void Build(Scene scene)
    {
        var spawns = KitArenaLayout.Build();
        var player = KitCharacters.Player();
        player.Transform.Position = KitArenaLayout.PlayerStart;
        var motor = player.GetComponent<CharacterMotor>()!;

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = new Color(0.45f, 0.52f, 0.6f);
        camera.FarClip = 200f;
        cameraObject.AddComponent<FollowCamera>().Target = motor;

        var spawner = new GameObject("Zombie Spawner").AddComponent<KitArenaSpawner>();
        spawner.SpawnPoints.AddRange(spawns);
        spawner.Kinds = KitCharacters.ZombieKinds();
        spawner.Player = motor;
        // The HUD gets a function rather than a number, so each call reads the spawner's current
        // kill count.
        KitArenaHud.Build(player, () => spawner.Kills);
    }
}
