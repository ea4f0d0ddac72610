/*
 * Pins down the order in which the engine calls a behaviour's events within a frame and across
 * frames. Each test spawns Probe behaviours in a TestWorld, hooks actions into their events, steps
 * the host and compares the journal with an exact list. A journal entry reads event@frame, and
 * anything done before the first step carries frame 0. Work done between two steps carries the
 * number of the frame that has just run, which explains many of the expected numbers.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;

namespace Marrowfield.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void A_frame_runs_start_update_routines_late_update_then_end_of_frame()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        // The routine notes R:0 when Start launches it, yields null and resumes after the next
        // Update as R:1, then waits for the end of that frame and notes R:2 after LateUpdate.
        a.OnStartDo = p => p.StartRoutine(p.Steps("R", null, Wait.EndOfFrame));
        w.Host.RunFrames(2);

        Assert.Equal(new[]
        {
            "Awake@0", "OnEnable@0",
            "Start@1", "R:0@1", "Update@1", "LateUpdate@1",
            "Update@2", "R:1@2", "LateUpdate@2", "R:2@2",
        }, w.Journal.Of("A"));
    }

    [Fact]
    public void An_object_made_during_update_wakes_at_once_and_starts_on_the_next_frame()
    {
        using var w = new TestWorld();
        var spawner = w.Spawn("Spawner");
        spawner.OnUpdateDo = p =>
        {
            if (GameTime.Frame != 2) return;
            p.Note("spawning");
            w.Spawn("Child");
            p.Note("spawned");
        };
        w.Host.RunFrames(3);

        var lines = w.Journal.Lines;
        int spawning = lines.IndexOf("Spawner.spawning@2");
        // Child's Awake and OnEnable stand between the two notes, so they ran inside the Spawn
        // call itself, before it returned to the spawner.
        Assert.Equal(new[] { "Child.Awake@2", "Child.OnEnable@2", "Spawner.spawned@2" }, lines.Skip(spawning + 1).Take(3));
        Assert.Equal(new[] { "Awake@2", "OnEnable@2", "Start@3", "Update@3", "LateUpdate@3" }, w.Journal.Of("Child"));
    }

    [Fact]
    public void A_destroyed_object_stays_until_the_end_of_the_frame_and_takes_its_children()
    {
        using var w = new TestWorld();
        var parent = w.Spawn("P");
        var child = w.Spawn("C", parent.Transform);
        var killer = w.Spawn("K");
        bool seenDuringFrame = false;
        // Destroy only marks the parent here. The late hook in the same frame must still find P/C
        // with its probe intact, while the parent already reports that its destruction is pending.
        killer.OnUpdateDo = _ => { if (GameTime.Frame == 2) EngineObject.Destroy(parent.GameObject); };
        killer.OnLateDo = _ =>
        {
            if (GameTime.Frame != 2) return;
            var found = w.Host.Find("P/C");
            seenDuringFrame = found is not null && found.GetComponent<Probe>() == child && parent.GameObject.IsDestroyPending;
        };
        w.Host.RunFrames(3);

        Assert.True(seenDuringFrame);
        Assert.Null(w.Host.Find("P"));
        Assert.True(parent.IsDestroyed && child.IsDestroyed && child.GameObject.IsDestroyed);
        foreach (var name in new[] { "P", "C" })
        {
            var lines = w.Journal.Of(name);
            // The last three entries show that both objects still got LateUpdate in frame 2 before
            // being disabled and destroyed; the child goes too, though only its parent was named.
            Assert.Equal(new[] { "LateUpdate@2", "OnDisable@2", "OnDestroy@2" }, lines.Skip(lines.Count - 3));
            Assert.DoesNotContain("Update@3", lines);
        }
    }

    [Fact]
    public void Destroying_itself_in_update_still_finishes_the_frame()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        // The "after" note proves that Destroy returns to its caller, and LateUpdate@1 that the
        // frame is completed before the object goes.
        a.OnUpdateDo = p => { EngineObject.Destroy(p.GameObject); p.Note("after"); };
        w.Host.RunFrames(2);

        Assert.Equal(new[] { "Awake@0", "OnEnable@0", "Start@1", "Update@1", "after@1", "LateUpdate@1", "OnDisable@1", "OnDestroy@1" }, w.Journal.Of("A"));
    }

    [Fact]
    public void Hiding_an_object_stops_its_frames_and_showing_it_resumes_them_without_a_second_start()
    {
        using var w = new TestWorld();
        var parent = w.Spawn("P");
        var child = w.Spawn("C", parent.Transform);
        w.Host.Step();
        // Hiding comes after frame 1 has run, so OnDisable is stamped 1. Frames 2 and 3 leave no
        // entries, showing gives OnEnable@3, and Update resumes in frame 4 with no second Start.
        parent.GameObject.SetActive(false);
        w.Host.RunFrames(2);
        Assert.False(child.IsActiveAndEnabled);
        parent.GameObject.SetActive(true);
        w.Host.Step();

        foreach (var name in new[] { "P", "C" })
            Assert.Equal(new[] { "Awake@0", "OnEnable@0", "Start@1", "Update@1", "LateUpdate@1", "OnDisable@1", "OnEnable@3", "Update@4", "LateUpdate@4" }, w.Journal.Of(name));
    }

    [Fact]
    public void Hiding_itself_in_awake_defers_enable_and_start_until_shown()
    {
        using var w = new TestWorld();
        var go = new GameObject("A");
        // The hook must be set before AddComponent, because Awake runs inside that call. It hides
        // the object there, so the first probe gets no OnEnable and the second, added to an object
        // already hidden, does not even wake.
        var a = new Probe(w.Journal) { OnAwakeDo = p => p.GameObject.SetActive(false) };
        go.AddComponent(a);
        var second = go.AddComponent(new Probe(w.Journal));
        w.Host.RunFrames(2);
        Assert.False(second.IsActiveAndEnabled);
        Assert.Equal(new[] { "Awake@0" }, w.Journal.Of("A"));

        go.SetActive(true);
        w.Host.Step();
        // Both probes write under the name A. Showing the object enables the first, which is
        // already awake, then wakes and enables the second; both start in the next frame.
        Assert.Equal(new[] { "Awake@0", "OnEnable@2", "Awake@2", "OnEnable@2", "Start@3", "Start@3", "Update@3", "Update@3", "LateUpdate@3", "LateUpdate@3" }, w.Journal.Of("A"));
    }

    [Fact]
    public void Disabling_and_enabling_in_one_frame_keeps_updates_but_stops_routines()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        // Started outside a frame, the routine runs its first step at once, hence R:0@0. Its next
        // step would come after Update in frame 1, but the disabling inside that Update ends it
        // first, so R:1 is missing and IsDone is true.
        var routine = a.StartRoutine(a.Steps("R", null, null));
        a.OnUpdateDo = p =>
        {
            if (GameTime.Frame != 1) return;
            p.Enabled = false;
            p.Enabled = true;
        };
        w.Host.RunFrames(3);

        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "Awake@0", "OnEnable@0", "R:0@0", "Start@1", "Update@1", "OnDisable@1", "OnEnable@1", "LateUpdate@1", "Update@2", "LateUpdate@2", "Update@3", "LateUpdate@3" }, w.Journal.Of("A"));
    }

    [Fact]
    public void A_behaviour_added_disabled_wakes_but_joins_frames_only_once_enabled()
    {
        using var w = new TestWorld();
        var go = new GameObject("A");
        // Awake does not depend on Enabled, only on the object being active, so it is noted at
        // frame 0. OnEnable waits for the assignment after frame 1, and Start for frame 2.
        var a = go.AddComponent(new Probe(w.Journal) { Enabled = false });
        w.Host.Step();
        a.Enabled = true;
        w.Host.Step();

        Assert.Equal(new[] { "Awake@0", "OnEnable@1", "Start@2", "Update@2", "LateUpdate@2" }, w.Journal.Of("A"));
    }

    [Fact]
    public void A_destroyed_component_goes_alone_at_the_end_of_the_frame()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        var other = a.GameObject.AddComponent(new Probe(w.Journal));
        w.Host.Step();
        EngineObject.Destroy(a);
        // The component is still returned until the frame ends; only after the next step does the
        // lookup reach the other probe.
        Assert.Same(a, a.GameObject.GetComponent<Probe>());
        w.Host.Step();

        Assert.Same(other, a.GameObject.GetComponent<Probe>());
        Assert.False(a.GameObject.IsDestroyed);
        // Both probes share the name A, so a single OnDisable and OnDestroy pair in frame 2 shows
        // that the other one was left alone.
        Assert.Equal(new[] { "OnDisable@2", "OnDestroy@2" }, w.Journal.Of("A").Where(l => l.StartsWith("On", StringComparison.Ordinal) && l.EndsWith("@2", StringComparison.Ordinal)));
        // A transform cannot be destroyed apart from its object, and the call throws at once.
        Assert.Throws<InvalidOperationException>(() => EngineObject.Destroy(a.Transform));
    }

    [Fact]
    public void Moving_under_a_hidden_parent_disables_and_moving_back_enables()
    {
        using var w = new TestWorld();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var a = w.Spawn("A");
        w.Host.Step();
        // Reparenting takes effect inside the call, without a step: OnDisable and OnEnable are
        // both stamped 1, and Start is not repeated.
        a.Transform.SetParent(hidden.Transform);
        Assert.False(a.IsActiveAndEnabled);
        a.Transform.SetParent(null);
        w.Host.Step();

        Assert.Equal(new[] { "Awake@0", "OnEnable@0", "Start@1", "Update@1", "LateUpdate@1", "OnDisable@1", "OnEnable@1", "Update@2", "LateUpdate@2" }, w.Journal.Of("A"));
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_others_still_run()
    {
        using var w = new TestWorld();
        var bad = w.Spawn("Bad");
        bad.OnUpdateDo = _ => throw new InvalidOperationException("boom");
        var good = w.Spawn("Good");
        w.Host.RunFrames(2);

        Assert.Equal(2, w.Journal.Of("Good").Count(l => l.StartsWith("Update", StringComparison.Ordinal)));
        // Bad throws in each of the two frames, and each throw is logged as one error; the failure
        // neither removes Bad from later frames nor keeps Good from its updates.
        Assert.Equal(2, w.Host.Services.Logger.ErrorCount);
    }
}
