/*
 * Checks the frame cap's timing against the real clock, and the rule that decides whether a frame
 * is shown at once. FramePacer.Wait takes the timestamp at which the frame began and returns no
 * earlier than one frame period after it. ShowAtOnce is told through Took how long showing a frame
 * took, and Decide compares that with the time left.
 */
using System.Diagnostics;
using Marrowfield.Desktop.Hosting;

namespace Marrowfield.Tests.Desktop;

public class FramePacerTests
{
    [Fact]
    public void A_capped_frame_sleeps_to_its_deadline_instead_of_spinning()
    {
        var pacer = new FramePacer(10);
        double cpuBefore = ThreadClock.Seconds();
        long begin = Stopwatch.GetTimestamp();
        for (int i = 0; i < 3; i++)
        {
            long frameBegin = Stopwatch.GetTimestamp();
            pacer.Wait(frameBegin);
            // A cap of 10 gives each frame a tenth of a second, which is Frequency / 10 in
            // stopwatch ticks.
            Assert.True(Stopwatch.GetTimestamp() - frameBegin >= Stopwatch.Frequency / 10, "a wait ended before its deadline");
        }
        double waited = Stopwatch.GetElapsedTime(begin).TotalSeconds;
        double cpu = ThreadClock.Seconds() - cpuBefore;
        // Spinning or yielding through the wait would cost about as much processor time as it lasts.
        Assert.True(cpu < waited * 0.1, $"{cpu * 1000:0.0} ms of processor time over a {waited * 1000:0} ms wait");
    }

    [Fact]
    public void No_cap_and_a_late_frame_do_not_wait()
    {
        Assert.Equal(0, new FramePacer(0).MaxFps);
        var pacer = new FramePacer(60);
        // A frame begun a whole second ago is far past its deadline of 1/60 s.
        long late = Stopwatch.GetTimestamp() - Stopwatch.Frequency;
        long before = Stopwatch.GetTimestamp();
        new FramePacer(0).Wait(before);
        pacer.Wait(late);
        Assert.True(Stopwatch.GetElapsedTime(before).TotalSeconds < 0.5);
    }

    [Fact]
    public void A_frame_is_shown_at_once_while_the_caps_wait_leaves_time_for_it_and_again_once_frames_grow_lighter()
    {
        // Any unit would do here, since only the proportions between the tick counts matter.
        const long Ms = 1000;
        var show = new ShowAtOnce();
        // Nothing learnt yet: any time left will do.
        Assert.True(show.Decide(1 * Ms));
        show.Took(10 * Ms);
        // After a show that took 10, 5 left is too little and 12 is enough.
        Assert.False(show.Decide(5 * Ms));
        Assert.True(show.Decide(12 * Ms));

        // Frames that keep having no time make it forget, until a short wait is worth trying again.
        int skipped = 0;
        while (!show.Decide(5 * Ms)) Assert.True(++skipped < 60, $"still waiting for {show.NeedTicks} ticks after {skipped} frames");
        // The lower bound keeps one costly frame from being forgotten at once, the upper one keeps
        // the pause from lasting.
        Assert.InRange(skipped, 5, 40);

        // Without a cap, or with the deadline gone by, the time left is 0 and not negative.
        Assert.Equal(0, new FramePacer(0).TicksLeft(Stopwatch.GetTimestamp()));
        Assert.Equal(0, new FramePacer(60).TicksLeft(Stopwatch.GetTimestamp() - Stopwatch.Frequency));
    }
}
