using System.Collections;
using BenchmarkDotNet.Attributes;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;

namespace Marrowfield.Bench.Engine;

/// <summary>
/// The cost of one headless frame with many behaviours that update, or many routines that wait.
/// One operation is one frame, so the allocated column reads as bytes per frame; steady state should be 0.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    /// <summary>Behaviours (or routines) in the world.</summary>
    [Params(10_000)]
    public int Count { get; set; }

    private HeadlessHost? _host;
    private string? _dataDir;

    [GlobalSetup(Target = nameof(UpdatingBehaviours))]
    public void SetUpUpdating() => Build(go => go.AddComponent<Ticker>());

    [GlobalSetup(Target = nameof(RoutinesWaitingLong))]
    public void SetUpWaitingLong() => Build(go => go.AddComponent<Idle>().StartRoutine(Idle.WaitLong()));

    [GlobalSetup(Target = nameof(RoutinesYieldingNull))]
    public void SetUpYieldingNull() => Build(go => go.AddComponent<Idle>().StartRoutine(Idle.EveryFrame()));

    [GlobalSetup(Target = nameof(RoutinesWaitingShort))]
    public void SetUpWaitingShort() => Build(go => go.AddComponent<Idle>().StartRoutine(Idle.WaitShort()));

    [GlobalSetup(Target = nameof(DelayedCallsRearming))]
    public void SetUpDelayedCalls() => Build(go => go.AddComponent<Rearming>().Arm());

    /// <summary>10,000 behaviours whose Update runs every frame.</summary>
    [Benchmark]
    public void UpdatingBehaviours() => _host!.Step();

    /// <summary>10,000 routines in a wait of scaled seconds that does not run out.</summary>
    [Benchmark]
    public void RoutinesWaitingLong() => _host!.Step();

    /// <summary>10,000 routines that yield null, so each resumes every frame.</summary>
    [Benchmark]
    public void RoutinesYieldingNull() => _host!.Step();

    /// <summary>10,000 routines waiting a few frames at a time, so pooled waits are taken and given back.</summary>
    [Benchmark]
    public void RoutinesWaitingShort() => _host!.Step();

    /// <summary>10,000 behaviours whose delayed call runs every few frames and sets itself again.</summary>
    [Benchmark]
    public void DelayedCallsRearming() => _host!.Step();

    [GlobalCleanup]
    public void CleanUp()
    {
        _host?.Dispose();
        if (_dataDir is not null) Directory.Delete(_dataDir, recursive: true);
    }

    private void Build(Action<GameObject> fill)
    {
        _dataDir = Directory.CreateTempSubdirectory("mf-bench-").FullName;
        _host = new HeadlessHost(new EngineOptions { DataDir = _dataDir, Seed = 1, EchoLog = false });
        for (int i = 0; i < Count; i++) fill(new GameObject("Object"));
        // Past the first frames every list has grown to size and every pooled wait exists.
        _host.RunFrames(120);
    }

    /// <summary>A behaviour with a small per-frame job.</summary>
    private sealed class Ticker : Behaviour
    {
        private float _elapsed;

        /// <summary>Adds up game time.</summary>
        public float Elapsed => _elapsed;

        protected override void Update() => _elapsed += GameTime.Delta;
    }

    /// <summary>A behaviour that keeps one delayed call pending, made once and reused.</summary>
    private sealed class Rearming : Behaviour
    {
        private Action? _tick;

        public void Arm()
        {
            _tick ??= Arm;
            CallLater("Tick", 0.05f, _tick);
        }
    }

    /// <summary>A behaviour that only owns routines.</summary>
    private sealed class Idle : Behaviour
    {
        public static IEnumerator WaitLong()
        {
            while (true) yield return Wait.Seconds(1_000_000f);
        }

        public static IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }

        public static IEnumerator WaitShort()
        {
            while (true) yield return Wait.Seconds(0.05f);
        }
    }
}
