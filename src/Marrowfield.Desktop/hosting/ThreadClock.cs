using System.Runtime.InteropServices;

namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// Processor time the calling thread has used. On a busy machine it grows only while the thread
/// runs, so it tells the main thread's own cost (the game and the driver's work done on it) apart
/// from waiting for a turn.
/// </summary>
public static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec now);

    private static bool _missing = !OperatingSystem.IsLinux();

    /// <summary>Seconds of processor time of this thread, or NaN where the system does not tell.</summary>
    public static double Seconds()
    {
        if (_missing) return double.NaN;
        try { return ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : double.NaN; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
            return double.NaN;
        }
    }
}
