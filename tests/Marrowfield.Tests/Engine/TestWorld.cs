using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;

namespace Marrowfield.Tests.Engine;

/// <summary>A headless host on a fresh data folder, with no game scenes: the engine alone.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(string? dataDir = null, float step = HeadlessHost.DefaultStep)
    {
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("mf-engine-").FullName;
        Host = new HeadlessHost(new EngineOptions { DataDir = DataDir, Seed = 7, EchoLog = false }, step);
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Journal Journal { get; } = new();

    /// <summary>An object at the root with a probe that writes to <see cref="Journal"/>.</summary>
    public Probe Spawn(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent(new Probe(Journal));
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Lifecycle events in the order they happened, as "name.Event@frame".</summary>
internal sealed class Journal
{
    public List<string> Lines { get; } = new();

    public void Add(string line) => Lines.Add(line);

    /// <summary>The lines of one object, without its name.</summary>
    public List<string> Of(string name) => Lines.Where(l => l.StartsWith(name + ".", StringComparison.Ordinal)).Select(l => l[(name.Length + 1)..]).ToList();

    public void Clear() => Lines.Clear();
}
