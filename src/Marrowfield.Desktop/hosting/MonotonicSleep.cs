using System.Diagnostics;

namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// Sleeps until a moment of the stopwatch's clock. On Linux the kernel wakes the thread at that moment
/// (an absolute sleep on the monotonic clock, so no rounding to milliseconds and no early wake to spin
/// away); elsewhere it sleeps in whole milliseconds, at most one past the moment.
/// </summary>
public static class MonotonicSleep
{
    private const long NanosPerSecond = 1_000_000_000;

    private static bool _noKernelClock;

    /// <summary>Returns at or soon after the stopwatch reads <paramref name="dueTimestamp"/>.</summary>
    public static void Until(long dueTimestamp)
    {
        long left = dueTimestamp - Stopwatch.GetTimestamp();
        if (left <= 0) return;
        if (!_noKernelClock && SleepKernel(left)) return;
        _noKernelClock = true;
        while ((left = dueTimestamp - Stopwatch.GetTimestamp()) > 0)
            Thread.Sleep(Math.Max(1, (int)(left * 1000 / Stopwatch.Frequency)));
    }

    private static bool SleepKernel(long leftTicks)
    {
        if (!PosixTime.TryRead(PosixTime.Monotonic, out var now)) return false;
        long nanos = now.Nanoseconds + (long)(leftTicks * ((double)NanosPerSecond / Stopwatch.Frequency));
        var until = new PosixTime.TimeSpec { Seconds = now.Seconds + nanos / NanosPerSecond, Nanoseconds = nanos % NanosPerSecond };
        return PosixTime.TrySleepUntil(PosixTime.Monotonic, until);
    }
}
