namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// Processor time the calling thread has used. On a busy machine it grows only while the thread
/// runs, so it tells the main thread's own cost (the game and the driver's work done on it) apart
/// from waiting for a turn.
/// </summary>
public static class ThreadClock
{
    /// <summary>Seconds of processor time of this thread, or NaN where the system does not tell.</summary>
    public static double Seconds() =>
        PosixTime.TryRead(PosixTime.ThreadProcessorTime, out var t) ? t.TotalSeconds : double.NaN;
}
