/*
 * Checks when behaviours are enabled, updated and disabled as objects above them are hidden and
 * shown again.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;

namespace Marrowfield.Tests.Engine;

public class ActivationTests
{
    /// <summary>
    /// Keeps its callbacks in order, so that comparing the whole list also catches a missing or
    /// doubled call.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void Update() => Calls.Add("update");
    }

    [Fact]
    public void Hiding_an_object_disables_its_behaviours_and_those_below_it()
    {
        var dir = Directory.CreateTempSubdirectory("mf-").FullName;
        using var host = new HeadlessHost(new EngineOptions { DataDir = dir, EchoLog = false });
        var root = new GameObject("Root");
        var own = root.AddComponent<Probe>();
        var child = new GameObject("Child", root.Transform).AddComponent<Probe>();
        var hidden = new GameObject("Hidden", root.Transform);
        var below = hidden.AddComponent<Probe>();
        // Hidden before the first step, so the behaviour below has been enabled and disabled but
        // never updated.
        hidden.SetActive(false);
        host.Step();

        root.SetActive(false);
        host.Step();
        Assert.Equal(new[] { "enable", "update", "disable" }, own.Calls);
        Assert.Equal(new[] { "enable", "update", "disable" }, child.Calls);
        Assert.Equal(new[] { "enable", "disable" }, below.Calls);

        // No step follows, so the enabling must happen at once. The lower probe stays disabled
        // because its own object is still switched off.
        root.SetActive(true);
        Assert.Equal("enable", own.Calls[^1]);
        Assert.Equal("disable", below.Calls[^1]);
    }
}
