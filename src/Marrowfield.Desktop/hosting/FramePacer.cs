using System.Diagnostics;

namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// Holds frames to a rate where the screen does not (a virtual display ignores vertical sync, and the
/// loop would spin as fast as it can). The wait comes after a frame's work has been timed, so it shows
/// in the frame time, never in the work time; it sleeps to the frame's deadline, leaving the processor
/// to the driver's drawing threads and to other programs.
/// </summary>
public sealed class FramePacer
{
    private readonly long _periodTicks;

    /// <summary>A pacer for <paramref name="maxFps"/> frames a second; 0 or less waits never.</summary>
    public FramePacer(double maxFps) =>
        _periodTicks = maxFps > 0 ? (long)(Stopwatch.Frequency / maxFps) : 0;

    /// <summary>The rate held to, 0 for none.</summary>
    public double MaxFps => _periodTicks > 0 ? Stopwatch.Frequency / (double)_periodTicks : 0;

    /// <summary>Stopwatch ticks left of the period of a frame that began at <paramref name="frameBegin"/>; 0 without a cap or when late.</summary>
    public long TicksLeft(long frameBegin) =>
        _periodTicks > 0 ? Math.Max(0, frameBegin + _periodTicks - Stopwatch.GetTimestamp()) : 0;

    /// <summary>Waits until a frame that began at <paramref name="frameBegin"/> has lasted a whole period.</summary>
    public void Wait(long frameBegin)
    {
        if (_periodTicks > 0) MonotonicSleep.Until(frameBegin + _periodTicks);
    }
}
