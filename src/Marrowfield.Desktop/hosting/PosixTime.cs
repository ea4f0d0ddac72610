using System.Runtime.InteropServices;

namespace Marrowfield.Desktop.Hosting;

/// <summary>The system's clocks on Linux: reading one, and sleeping until a moment of one.</summary>
internal static partial class PosixTime
{
    public const int Monotonic = 1;
    public const int ThreadProcessorTime = 3;
    private const int AbsoluteTime = 1;
    private const int Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    public struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;

        public readonly double TotalSeconds => Seconds + Nanoseconds * 1e-9;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec now);

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec until, nint remaining);

    /// <summary>Reads <paramref name="clock"/>; false where the system cannot.</summary>
    public static bool TryRead(int clock, out TimeSpec now)
    {
        now = default;
        if (!OperatingSystem.IsLinux()) return false;
        try { return ClockGetTime(clock, out now) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Sleeps until <paramref name="clock"/> reads <paramref name="until"/>; false where the system cannot.</summary>
    public static bool TrySleepUntil(int clock, in TimeSpec until)
    {
        try
        {
            int result;
            while ((result = ClockNanosleep(clock, AbsoluteTime, until, 0)) == Interrupted) { }
            return result == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
