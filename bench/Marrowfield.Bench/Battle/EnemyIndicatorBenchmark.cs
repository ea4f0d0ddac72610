using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Battle;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Bench.Battle;

/// <summary>
/// One frame of a crowd of still characters, half in front of the camera and half behind it, with and
/// without the battle's enemy indicators: the difference is the indicator pass and its bars. The camera
/// sways a little each frame so every indicator moves, while no enemy crosses the screen edge (steady state).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class EnemyIndicatorBenchmark
{
    private const int WarmUpFrames = 120;
    private string _dir = "";
    private HeadlessHost _host = null!;
    private Transform _camera = null!;
    private int _frame;

    [Params(200, 1000)]
    public int Enemies { get; set; }

    [Params(false, true)]
    public bool Indicators { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("mf-bench-").FullName;
        _host = new HeadlessHost(new EngineOptions { DataDir = _dir, Seed = 5, EchoLog = false });
        var cam = new GameObject("Main Camera") { Tag = Camera.MainTag };
        cam.AddComponent<Camera>();
        _camera = cam.Transform;
        if (Indicators) EnemyIndicators.Build();
        for (int i = 0; i < Enemies; i++)
        {
            // In front: a cone well inside the view; behind: the same cone mirrored.
            float side = (i % 2 == 0) ? 1f : -1f;
            float depth = 8f + (i % 37) * 0.6f;
            float across = ((i / 2) % 21 - 10) * 0.03f * depth;
            float up = ((i / 2) % 13 - 6) * 0.025f * depth;
            Character(new Vector3(across, up, side * depth));
        }
        for (int i = 0; i < WarmUpFrames; i++) Frame();
    }

    private static void Character(Vector3 at)
    {
        var go = new GameObject("Zombie");
        go.Transform.Position = at;
        go.AddComponent<Actor>().Side = Actor.ZombieSide;
        go.AddComponent<Health>();
        var motor = go.AddComponent<CharacterMotor>();
        motor.Gravity = 0f;
        motor.UseGroundPlane = false;
    }

    /// <summary>One frame with the camera swayed by up to a degree.</summary>
    [Benchmark]
    public void Frame()
    {
        _frame++;
        _camera.LocalRotation = Rotations.Euler(0f, MathF.Sin(_frame * 0.05f), 0f);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
