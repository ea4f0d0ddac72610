/*
 * Times whole host steps while a crowd pursues a moving player. Setup builds a walled yard with
 * scattered obstacles, one player and the chosen number of zombies, then calls Frame itself for
 * the warm-up, so timing starts with the chase under way. Frame advances a shared counter, turns
 * it into the two movement axes and steps the host, so the state carries on from one call to the
 * next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Battle;
using Marrowfield.Game.KitArena;
using Marrowfield.Kit.Audio;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Bench.Kit;

/// <summary>
/// One frame of kit simulation with a crowd of zombies chasing a player who walks in circles through
/// a yard with obstacles: brains, chase fields, steering, motors, collision and procedural animation.
/// Sound players are left off: every sound started is a new engine voice, which is audio's cost.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ZombieChaseBenchmark
{
    private const int WarmUpFrames = 600;
    private string _dir = "";
    private HeadlessHost _host = null!;
    private int _frame;

    [Params(50, 200, 1000)]
    public int Zombies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("mf-bench-").FullName;
        _host = new HeadlessHost(new EngineOptions { DataDir = _dir, Seed = 11, EchoLog = false });
        Box(new Vector3(0, -0.25f, 0), new Vector3(80f, 0.5f, 80f));
        // Each wall is 0.6 thick and centred 40.3 out, so its inner face lies at 40, flush with
        // the edge of the floor, and the yard is closed on all four sides.
        Box(new Vector3(0, 1.5f, 40.3f), new Vector3(81f, 3f, 0.6f));
        Box(new Vector3(0, 1.5f, -40.3f), new Vector3(81f, 3f, 0.6f));
        Box(new Vector3(40.3f, 1.5f, 0), new Vector3(0.6f, 3f, 80f));
        Box(new Vector3(-40.3f, 1.5f, 0), new Vector3(0.6f, 3f, 80f));
        for (int i = 0; i < 24; i++)
        {
            // Radii cycle through 6, 11, 16, 21, 26 and 31. Every third box is a long barrier,
            // which falls on radii 6 and 21; the others are square blocks. A height of 1.5 centred
            // at 0.75 rests them on the floor.
            float a = i * 0.9f, r = 6f + (i % 6) * 5f;
            Box(new Vector3(MathF.Cos(a) * r, 0.75f, MathF.Sin(a) * r), i % 3 == 0 ? new Vector3(6f, 1.5f, 0.5f) : new Vector3(1.2f, 1.5f, 1.2f));
        }
        var player = new Template("Player", () => KitCharacters.Player()).Instantiate(Vector3.Zero, Quaternion.Identity);
        // Huge health together with an attack damage of 1 keeps the player from being worn down,
        // so the load does not change partway through the measurement.
        player.GetComponent<Health>()!.SetMax(1e9f);
        EngineObject.Destroy(player.GetComponent<CharacterSoundPlayer>());
        EngineObject.Destroy(player.GetComponent<GunSoundPlayer>());
        var tuning = ZombieTunings.Walker with { AttackDamage = 1f };
        var zombie = new Template("Zombie", () => Zombie(tuning));
        for (int i = 0; i < Zombies; i++)
        {
            // The crowd starts between 12 (i = 0) and 36.2 (i = 22) from the centre, inside the
            // walls and away from the player's starting point.
            float a = i * 2.399f, r = 12f + (i % 23) * 1.1f;
            zombie.Instantiate(new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), Quaternion.Identity);
        }
        for (int i = 0; i < WarmUpFrames; i++) Frame();
    }

    private static GameObject Zombie(ZombieTuning tuning)
    {
        var root = new GameObject("Zombie");
        KitFigure.Build(root, KitCharacters.WalkerLook);
        root.AddComponent<Actor>().Side = Actor.ZombieSide;
        root.AddComponent<Health>();
        root.AddComponent<CharacterMotor>();
        root.AddComponent<ZombieBrain>().Tuning = tuning;
        return root;
    }

    private static void Box(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Box");
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        go.AddComponent<BoxCollider>().IsStatic = true;
    }

    /// <summary>One frame, the player steering along a slow circle.</summary>
    [Benchmark]
    public void Frame()
    {
        _frame++;
        // Sine and cosine of one angle keep the input at unit length while its direction turns. At
        // 0.01 radians a frame, a full turn takes about 628 frames, so the warm-up covers nearly
        // one.
        _host.SetAxis("Horizontal", MathF.Sin(_frame * 0.01f));
        _host.SetAxis("Vertical", MathF.Cos(_frame * 0.01f));
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host is disposed before its data folder is deleted. An IOException from the delete
        // is swallowed, so a leftover temporary folder does not fail the run.
        _host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
