/*
 * Checks calls scheduled by name on a behaviour: when they run, in what order, and what does or
 * does not stop them. Time is moved on by hand through the host, so each due moment falls in a
 * known frame.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;

namespace Marrowfield.Tests.Engine;

public class DelayedCallTests
{
    [Fact]
    public void A_call_runs_once_after_its_scaled_delay()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        GameTime.Scale = 0.5f;
        int runs = 0;
        a.CallLater("Tick", 1f, () => runs++);

        // At half speed one scaled second takes two real ones: after 1.9 only 0.95 has passed,
        // after 2.1 it is 1.05. The further five seconds would show a call that repeats.
        w.Host.RunSeconds(1.9f);
        Assert.Equal(0, runs);
        Assert.True(a.IsCallPending("Tick"));
        w.Host.RunSeconds(0.2f);
        w.Host.RunSeconds(5f);
        Assert.Equal(1, runs);
        Assert.False(a.IsCallPending("Tick"));
    }

    public static TheoryData<string> Cancellers => new() { "cancel", "cancel from a call due the same frame", "destroy" };

    [Theory]
    [MemberData(nameof(Cancellers))]
    public void A_cancelled_call_never_runs(string how)
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        var ran = new List<string>();
        // Both calls are due in the same frame, so a cancel made by the first must still reach the
        // second when its turn comes.
        a.CallLater("First", 0.5f, () => { ran.Add("First"); if (how.StartsWith("cancel from", StringComparison.Ordinal)) a.CancelCall("Second"); });
        a.CallLater("Second", 0.5f, () => ran.Add("Second"));
        a.CallLater("Other", 0.5f, () => ran.Add("Other"));
        if (how == "cancel") a.CancelCall("Second");
        if (how == "destroy") EngineObject.Destroy(a.GameObject);
        w.Host.RunSeconds(1f);

        // Destroying the object takes all three calls with it; cancelling removes only the one
        // named.
        var expected = how == "destroy" ? Array.Empty<string>() : new[] { "First", "Other" };
        Assert.Equal(expected, ran);
        Assert.Equal(0, w.Runtime.DelayedCalls.Count);
    }

    [Fact]
    public void Calls_falling_due_in_one_frame_run_in_the_order_they_fall_due()
    {
        // A step of one second makes all four calls due in a single frame. They run by due time,
        // not by scheduling order, and the two at 0.1 keep the order in which they were scheduled.
        using var w = new TestWorld(step: 1f);
        var a = w.Spawn("A");
        var ran = new List<string>();
        a.CallLater("Late", 0.9f, () => ran.Add("Late"));
        a.CallLater("Early", 0.1f, () => ran.Add("Early"));
        a.CallLater("AlsoEarly", 0.1f, () => ran.Add("AlsoEarly"));
        a.CallLater("Now", 0f, () => ran.Add("Now"));
        w.Host.Step();

        Assert.Equal(new[] { "Now", "Early", "AlsoEarly", "Late" }, ran);
    }

    [Fact]
    public void A_call_still_runs_while_its_behaviour_is_disabled()
    {
        using var w = new TestWorld();
        var a = w.Spawn("A");
        bool ran = false;
        a.CallLater("Hide", 0.2f, () => ran = true);
        // Hiding the object disables its behaviour, but unlike destroying it this leaves the
        // pending call in place.
        a.GameObject.SetActive(false);
        w.Host.RunSeconds(0.5f);

        Assert.True(ran);
    }
}
