using System.Diagnostics;

namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// Holds frames to a rate where the screen does not (a virtual display ignores vertical sync, and the
/// loop would spin as fast as it can). The wait comes after a frame's work has been timed, so it shows
/// in the frame time, never in the work time.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The last stretch of a wait is spent yielding rather than sleeping, as sleeps overshoot.</summary>
    private const double SpinSeconds = 0.0015;

    private readonly long _periodTicks;

    /// <summary>A pacer for <paramref name="maxFps"/> frames a second; 0 or less waits never.</summary>
    public FramePacer(double maxFps) =>
        _periodTicks = maxFps > 0 ? (long)(Stopwatch.Frequency / maxFps) : 0;

    /// <summary>The rate held to, 0 for none.</summary>
    public double MaxFps => _periodTicks > 0 ? Stopwatch.Frequency / (double)_periodTicks : 0;

    /// <summary>Waits until a frame that began at <paramref name="frameBegin"/> has lasted a whole period.</summary>
    public void Wait(long frameBegin)
    {
        if (_periodTicks == 0) return;
        long due = frameBegin + _periodTicks;
        long spin = (long)(SpinSeconds * Stopwatch.Frequency);
        while (true)
        {
            long left = due - Stopwatch.GetTimestamp();
            if (left <= 0) return;
            if (left > spin) Thread.Sleep(TimeSpan.FromTicks((left - spin) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
            else Thread.Yield();
        }
    }
}
