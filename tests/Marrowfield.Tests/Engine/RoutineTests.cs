/*
 * Runs coroutines on a headless host to pin down when each kind of wait resumes, how a nested
 * routine hands control back, and what ends a routine early. Each test opens its own TestWorld,
 * starts a routine on a spawned Probe and steps the host by hand. The evidence is the journal: its
 * entries carry the frame number, so one assertion can fix both the order and the frame of every
 * resumption.
 */
using System.Collections;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;

namespace Marrowfield.Tests.Engine;

public class RoutineTests
{
    [Theory]
    [InlineData(0.01f, true, 4f, 400f)]
    [InlineData(0.5f, true, 3f, 6f)]
    [InlineData(0.01f, false, 4f, 4f)]
    [InlineData(1f, true, 3f, 3f)]
    public void A_wait_resumes_once_its_time_has_run_and_not_before(float scale, bool scaled, float seconds, float realSeconds)
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        GameTime.Scale = scale;
        // Steps turns a bare float into Wait.Seconds, which follows the game scale, while a
        // Wait.RealSeconds passes through unchanged. So 4 scaled seconds at scale 0.01 take 400
        // real ones, and 4 real seconds stay 4.
        a.StartRoutine(a.Steps("R", scaled ? seconds : Wait.RealSeconds(seconds)));

        // The two runs bracket the due moment: nothing 0.1 s before it, resumed by 0.1 s after it.
        w.Host.RunSeconds(realSeconds - 0.1f);
        Assert.DoesNotContain(w.Journal.Of("A"), l => l.StartsWith("R:1", StringComparison.Ordinal));
        w.Host.RunSeconds(0.2f);
        Assert.Contains(w.Journal.Of("A"), l => l.StartsWith("R:1", StringComparison.Ordinal));
        if (scaled) Assert.True(GameTime.Now >= seconds);
    }

    [Fact]
    public void Null_waits_for_the_next_frame_and_end_of_frame_for_the_end_of_this_one()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        a.OnUpdateDo = p => { if (GameTime.Frame == 1) p.StartRoutine(p.Steps("R", null, Wait.EndOfFrame, null)); };
        w.Host.RunFrames(3);

        // Skip(3) drops Awake, OnEnable and Start. A null wait resumes between Update and
        // LateUpdate, an end-of-frame wait after LateUpdate, and a null yielded there waits for
        // frame 3.
        Assert.Equal(new[] { "Update@1", "R:0@1", "LateUpdate@1", "Update@2", "R:1@2", "LateUpdate@2", "R:2@2", "Update@3", "R:3@3", "LateUpdate@3" },
            w.Journal.Of("A").Skip(3));
    }

    [Fact]
    public void A_nested_routine_runs_like_a_call_and_its_caller_carries_on_when_it_ends()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        IEnumerator Outer()
        {
            a.Note("outer:0");
            yield return Inner(2);
            a.Note("outer:1");
            yield return Inner(0);
            a.Note("outer:2");
            yield return a.StartRoutine(Inner(1));
            a.Note("outer:3");
        }
        IEnumerator Inner(int frames)
        {
            // With zero frames nothing is yielded, so Inner(0) finishes and its caller continues
            // within frame 3.
            for (int i = 0; i < frames; i++) yield return null;
            a.Note($"inner({frames})");
        }
        w.Host.Step();
        a.StartRoutine(Outer());
        w.Host.RunFrames(4);

        Assert.Equal(new[] { "outer:0@1", "inner(2)@3", "outer:1@3", "inner(0)@3", "outer:2@3", "inner(1)@4", "outer:3@4" },
            w.Journal.Of("A").Where(l => l.Contains("outer") || l.Contains("inner")));
    }

    /// <summary>
    /// Each word needs a case in the switch below; one without would stop nothing, and the final
    /// journal check would fail.
    /// </summary>
    public static TheoryData<string> Stoppers => new() { "disable", "hide", "destroy", "stop", "stop all" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_routine_stops_for_good_with_its_behaviour_and_takes_its_nested_routine(string how)
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        IEnumerator Outer() { yield return a.Steps("Inner", 1f, 1f); a.Note("outer done"); }
        var routine = a.StartRoutine(Outer());
        // Read before the stop: the start has already run as far as the first wait, so outer and
        // nested routine both count.
        var count = w.Runtime.Routines.Count;
        w.Host.Step();
        switch (how)
        {
            case "disable": a.Enabled = false; break;
            case "hide": a.GameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(a.GameObject); break;
            case "stop": a.StopRoutine(routine); break;
            case "stop all": a.StopAllRoutines(); break;
        }
        w.Host.RunSeconds(0.1f);
        if (how != "destroy") { a.Enabled = true; a.GameObject.SetActive(true); }
        // Longer than both one-second waits together, so a routine revived by the re-enabling
        // would show in the journal.
        w.Host.RunSeconds(3f);

        Assert.Equal(2, count);
        Assert.True(routine.IsDone);
        Assert.Equal(0, w.Runtime.Routines.Count);
        Assert.Equal(new[] { "Inner:0@0" }, w.Journal.Of("A").Where(l => l.Contains("Inner") || l.Contains("outer")));
    }

    [Fact]
    public void A_routine_stopped_at_the_end_of_the_frame_by_another_does_not_resume()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        var b = w.Spawn("B");
        IEnumerator DisableB() { yield return Wait.EndOfFrame; b.Enabled = false; }
        // A's routine must resume first; if B's did, R:1 would be written before B is disabled.
        a.StartRoutine(DisableB());
        b.StartRoutine(b.Steps("R", Wait.EndOfFrame));
        w.Host.Step();

        Assert.DoesNotContain(w.Journal.Of("B"), l => l.StartsWith("R:1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_cannot_start_on_a_hidden_behaviour()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        a.GameObject.SetActive(false);
        // A bare null would be taken as the whole params array, so a one-element array is spelled
        // out.
        var routine = a.StartRoutine(a.Steps("R", new object?[] { null }));

        Assert.True(routine.IsDone);
        Assert.DoesNotContain(w.Journal.Of("A"), l => l.StartsWith('R'));
        Assert.Equal(1, w.Host.Services.Logger.WarningCount);
    }

    [Fact]
    public void A_throwing_routine_ends_and_is_logged()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        // The yield comes first so that the exception is thrown during a host frame and not inside
        // StartRoutine.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        var routine = a.StartRoutine(Bad());
        w.Host.RunFrames(2);

        Assert.True(routine.IsDone);
        Assert.Equal(1, w.Host.Services.Logger.ErrorCount);
    }
}
