using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// Sleeps until a moment of the stopwatch's clock. On Linux the kernel wakes the thread at that moment
/// (an absolute sleep on the monotonic clock, so no rounding to milliseconds and no early wake to spin
/// away); elsewhere it sleeps in whole milliseconds, at most one past the moment.
/// </summary>
public static partial class MonotonicSleep
{
    private const int ClockMonotonic = 1;
    private const int AbsoluteTime = 1;
    private const int Interrupted = 4;
    private const long NanosPerSecond = 1_000_000_000;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec now);

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec until, nint remaining);

    private static bool _noKernelClock = !OperatingSystem.IsLinux();

    /// <summary>Returns at or soon after the stopwatch reads <paramref name="dueTimestamp"/>.</summary>
    public static void Until(long dueTimestamp)
    {
        long left = dueTimestamp - Stopwatch.GetTimestamp();
        if (left <= 0) return;
        if (!_noKernelClock && TrySleepKernel(left)) return;
        while ((left = dueTimestamp - Stopwatch.GetTimestamp()) > 0)
            Thread.Sleep(Math.Max(1, (int)(left * 1000 / Stopwatch.Frequency)));
    }

    private static bool TrySleepKernel(long leftTicks)
    {
        try
        {
            if (ClockGetTime(ClockMonotonic, out var now) != 0) return false;
            long nanos = now.Nanoseconds + (long)(leftTicks * ((double)NanosPerSecond / Stopwatch.Frequency));
            var until = new TimeSpec { Seconds = now.Seconds + nanos / NanosPerSecond, Nanoseconds = nanos % NanosPerSecond };
            int result;
            while ((result = ClockNanosleep(ClockMonotonic, AbsoluteTime, until, 0)) == Interrupted) { }
            return result == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noKernelClock = true;
            return false;
        }
    }
}
