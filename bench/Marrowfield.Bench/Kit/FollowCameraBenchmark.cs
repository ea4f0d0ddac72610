/*
 * Times a single call to the follow camera's Apply against a still scene. Setup builds a headless
 * world once for each crowd size: a floor, two walls close to the player, the player as the
 * camera's target, and zombies with their brains switched off. Frame then turns the yaw and calls
 * Apply directly without stepping the host, so the rest of the simulation stays out of the
 * measurement.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;
using Marrowfield.Game.KitArena;
using Marrowfield.Kit.Audio;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Bench.Kit;

/// <summary>
/// One framing of the follow camera with a crowd standing about the player, some pressed close: the
/// shoulder's room, the pull-in against walls and zombies, and keeping out of every body.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FollowCameraBenchmark
{
    private string _dir = "";
    private HeadlessHost _host = null!;
    private FollowCamera _camera = null!;
    private int _turn;

    [Params(50, 1000)]
    public int Zombies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("mf-bench-").FullName;
        _host = new HeadlessHost(new EngineOptions { DataDir = _dir, Seed = 5, EchoLog = false });
        // The floor is 0.5 thick and centred at -0.25, which puts its top at y = 0, the height the
        // characters are placed at.
        Box(new Vector3(0, -0.25f, 0), new Vector3(80f, 0.5f, 80f));
        Box(new Vector3(0, 1.5f, -1.5f), new Vector3(8f, 3f, 0.5f));
        Box(new Vector3(1.6f, 1.5f, 2f), new Vector3(0.5f, 3f, 6f));
        var player = new Template("Player", () => KitCharacters.Player()).Instantiate(Vector3.Zero, Quaternion.Identity);
        EngineObject.Destroy(player.GetComponent<CharacterSoundPlayer>());
        EngineObject.Destroy(player.GetComponent<GunSoundPlayer>());
        _camera = new GameObject("Main Camera").AddComponent<FollowCamera>();
        _camera.Target = player.GetComponent<CharacterMotor>();
        for (int i = 0; i < Zombies; i++)
        {
            // Successive zombies turn by about 137 degrees, so they spread round the player
            // instead of lining up. The radius repeats every 40: zombies 0 and 40 both stand at
            // 0.8, zombie 39 at 35.9, still over the floor.
            float a = i * 2.399f, r = 0.8f + (i % 40) * 0.9f;
            var z = KitCharacters.BuildZombie(Marrowfield.Game.Battle.ZombieTunings.Walker, KitCharacters.WalkerLook);
            z.Transform.Position = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            z.GetComponent<Marrowfield.Kit.Zombies.ZombieBrain>()!.Enabled = false;
            EngineObject.Destroy(z.GetComponent<CharacterSoundPlayer>());
        }
        _host.RunFrames(2);
    }

    /// <summary>One framing, the view a little further round each time.</summary>
    [Benchmark]
    public void Frame()
    {
        _turn++;
        // Steps of 7 degrees wrap below 360: turn 51 gives 357 and turn 52 gives 4. As 7 and 360
        // share no factor, 360 different views pass before one repeats.
        _camera.Yaw = _turn * 7f % 360f;
        _camera.Apply(_camera.States.Default, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static void Box(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Box");
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        go.AddComponent<BoxCollider>().IsStatic = true;
    }
}
