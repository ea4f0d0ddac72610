/*
 * Drives scene loading through the static Scenes calls and checks what is built, woken, kept and
 * destroyed. WithScenes registers two builders, Yard at index 0 and Ward at index 1, and the tests
 * then request loads and step the host until they finish. LoadFrames sets how many steps a load
 * takes, which is what makes the frame numbers in the journal predictable.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.SceneLoading;

namespace Marrowfield.Tests.Engine;

public class SceneTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static TestWorld WithScenes()
    {
        var w = new TestWorld();
        var scenes = w.Runtime.SceneManager;
        scenes.Register(0, "Yard", scene =>
        {
            w.Spawn("Gate");
            var camp = new GameObject("Camp");
            _ = new GameObject("Fire", camp.Transform);
        });
        scenes.Register(1, "Ward", _ =>
        {
            w.Spawn("Bed");
            w.Spawn("Lamp", w.Spawn("Ceiling").Transform);
            // Checks from inside the builder that no object wakes while the scene is still being
            // built. Loading Ward twice without clearing the journal would fail here on the first
            // load's lines.
            Assert.DoesNotContain(w.Journal.Lines, l => l.StartsWith("Bed.", StringComparison.Ordinal) || l.StartsWith("Lamp.", StringComparison.Ordinal) || l.StartsWith("Ceiling.", StringComparison.Ordinal));
        });
        return w;
    }

    [Fact]
    public void An_async_load_reports_progress_then_replaces_every_object_not_kept()
    {
        using var w = WithScenes();
        w.Runtime.SceneManager.LoadFrames = 4;
        Scenes.LoadAsync("Yard");
        w.Host.RunFrames(4);
        var keeper = w.Spawn("Keeper");
        var held = new GameObject("Held", keeper.Transform);
        // Marking a child keeps its whole tree: Keeper is not marked itself, yet it still updates
        // on frame 9.
        Scenes.KeepAcrossLoads(held);
        var gate = w.Host.Get("Gate");
        var moved = w.Host.Get("Camp/Fire");
        // Fire leaves Camp for the kept tree, so it survives while Camp is destroyed.
        moved.Transform.SetParent(keeper.Transform);
        w.Journal.Clear();

        var load = Scenes.LoadAsync(1);
        var progress = new List<float>();
        while (!load.IsDone)
        {
            progress.Add(load.Progress);
            Assert.Equal("Yard", Scenes.Active.Name);
            w.Host.Step();
        }

        // Progress is read before each step, so four steps give four values; 1 appears only once
        // the load is done. The first load ended on frame 4, so this one ends on frame 8.
        Assert.Equal(new[] { 0f, 0.3f, 0.6f, 0.9f }, progress.Select(p => MathF.Round(p, 2)));
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Ward", Scenes.Active.Name);
        Assert.True(gate.IsDestroyed);
        Assert.Null(w.Host.Find("Camp"));
        Assert.Same(held, w.Host.Find("Keeper/Held"));
        Assert.Same(moved, w.Host.Find("Keeper/Fire"));
        Assert.Null(moved.Scene);
        Assert.Contains("Gate.OnDestroy@8", w.Journal.Lines);
        // Built first, woken in build order, started on the first frame after the load.
        Assert.Equal(new[] { "Bed.Awake@8", "Bed.OnEnable@8", "Ceiling.Awake@8", "Ceiling.OnEnable@8", "Lamp.Awake@8", "Lamp.OnEnable@8" },
            w.Journal.Lines.Where(l => l.Contains("Awake") || l.Contains("OnEnable")));
        w.Host.Step();
        Assert.Contains("Bed.Start@9", w.Journal.Lines);
        Assert.Contains("Keeper.Update@9", w.Journal.Lines);
    }

    [Fact]
    public void Each_load_writes_one_information_line_with_the_scene_name()
    {
        using var w = WithScenes();
        w.Runtime.SceneManager.LoadFrames = 1;
        foreach (var name in new[] { "Yard", "Ward", "Yard" })
        {
            Scenes.LoadAsync(name);
            w.Host.Step();
        }

        // Read while the world is still open, so the lines must already have reached the file.
        var lines = File.ReadAllLines(Path.Combine(w.DataDir, "Player.log"));
        Assert.Equal(new[] { "[info] Loaded scene 'Yard' (build index 0)", "[info] Loaded scene 'Ward' (build index 1)", "[info] Loaded scene 'Yard' (build index 0)" },
            lines.Where(l => l.Contains("Loaded scene")));
    }

    [Fact]
    public void Objects_made_while_a_scene_unloads_go_with_it()
    {
        using var w = WithScenes();
        w.Runtime.SceneManager.LoadFrames = 1;
        Scenes.LoadAsync("Yard");
        w.Host.Step();
        GameObject? debris = null;
        // Creates the object from Gate's OnDestroy, in the middle of the unload.
        w.Host.Get("Gate").AddComponent(new Spawner(() => debris = new GameObject("Debris")));

        Scenes.LoadAsync("Ward");
        w.Host.Step();

        Assert.NotNull(debris);
        Assert.True(debris!.IsDestroyed);
        Assert.Null(w.Host.Find("Debris"));
    }

    [Fact]
    public void An_unknown_scene_is_refused()
    {
        using var w = WithScenes();
        // Covers both ways to ask, by name and by build index; only 0 and 1 are registered.
        Assert.Throws<ArgumentException>(() => Scenes.LoadAsync("Nowhere"));
        Assert.Throws<ArgumentException>(() => Scenes.LoadAsync(9));
    }

    private sealed class Spawner(Action onDestroy) : Behaviour
    {
        protected override void OnDestroy() => onDestroy();
    }
}
