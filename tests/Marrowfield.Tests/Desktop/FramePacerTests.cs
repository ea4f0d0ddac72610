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
        long late = Stopwatch.GetTimestamp() - Stopwatch.Frequency;
        long before = Stopwatch.GetTimestamp();
        new FramePacer(0).Wait(before);
        pacer.Wait(late);
        Assert.True(Stopwatch.GetElapsedTime(before).TotalSeconds < 0.5);
    }
}
