/*
 * Wraps a headless host and offers builders for the floor, walls, characters and camera that kit
 * tests need. Make the world before any objects, then step its Host to run them. Each instance
 * logs to a temporary folder of its own, which Dispose removes.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Battle;
using Marrowfield.Game.KitArena;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Kit;

/// <summary>A small headless world for kit tests: a floor, walls, the arena's player and zombies.</summary>
public sealed class KitWorld : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mf-kit-").FullName;

    public KitWorld(int seed = 1)
    {
        Host = new HeadlessHost(new EngineOptions { DataDir = _dir, Seed = seed, EchoLog = false });
    }

    public HeadlessHost Host { get; }

    public string Log => File.ReadAllText(Path.Combine(_dir, "Player.log"));

    /// <summary>
    /// The slab is 0.5 thick and centred at -0.25, so its top lies at y = 0, where characters are
    /// placed; half 30 makes it 60 wide.
    /// </summary>
    public GameObject Floor(float half = 30f) => Wall(new Vector3(0, -0.25f, 0), new Vector3(half * 2, 0.5f, half * 2), "Floor");

    public GameObject Wall(Vector3 centre, Vector3 size, string name = "Wall")
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        go.AddComponent<BoxCollider>().IsStatic = true;
        return go;
    }

    public GameObject Player(Vector3 at, float yaw = 0f) => Place(new Template("Player", () => KitCharacters.Player()), at, yaw);

    /// <summary>
    /// The default yaw of 180 faces -Z, towards a player at the origin when the zombie stands at
    /// positive Z. The tuning changes but the look stays the walker's.
    /// </summary>
    public GameObject Zombie(Vector3 at, ZombieTuning? tuning = null, float yaw = 180f) =>
        Place(new Template("Zombie", () => KitCharacters.BuildZombie(tuning ?? ZombieTunings.Walker, KitCharacters.WalkerLook)), at, yaw);

    public GameObject Place(Template template, Vector3 at, float yaw)
    {
        var go = template.Instantiate(at, Rotations.Euler(0, yaw, 0));
        go.GetComponent<CharacterMotor>()?.TurnImmediately(yaw);
        return go;
    }

    /// <summary>A fixed main camera at a point looking at another.</summary>
    public Camera FixedCamera(Vector3 at, Vector3 lookAt)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = at;
        go.Transform.LookAt(lookAt);
        return go.AddComponent<Camera>();
    }

    /// <summary>True when some living character's body sinks into a static collider.</summary>
    public static CharacterMotor? InsideScenery()
    {
        // Returns the first overlapping motor, so that a failing test can name it, or null when
        // there is none. Characters no longer in the living list are not examined.
        foreach (var m in LivingCharacters.All)
        {
            var (a, b) = m.CollisionSegment;
            if (StaticPhysics.Overlaps(a, b, m.Radius)) return m;
        }
        return null;
    }

    public void Dispose()
    {
        // The host goes first because its log lives in the folder. A failed delete with an
        // IOException leaves the folder behind without failing the test.
        Host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
