namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// Whether a frame just drawn is shown before the frame cap's wait or after the next frame's logic.
/// Showing it at once waits for its pixels to be filled; that pays when the wait leaves time for it,
/// judged by how long it took of late. The judgement slowly forgets while frames have no time for
/// it, so a game that has grown lighter goes back to showing frames at once.
/// </summary>
public sealed class ShowAtOnce
{
    private const double Learning = 0.2;
    private const double Forgetting = 0.97;

    private double _needTicks;

    /// <summary>How long, in stopwatch ticks, showing a frame at once is taken to need.</summary>
    public long NeedTicks => (long)_needTicks;

    /// <summary>True when a frame with <paramref name="ticksLeft"/> of its period left should be shown at once.</summary>
    public bool Decide(long ticksLeft)
    {
        if (ticksLeft > _needTicks) return true;
        _needTicks *= Forgetting;
        return false;
    }

    /// <summary>Learns how long showing a frame at once took.</summary>
    public void Took(long ticks) => _needTicks = _needTicks == 0 ? ticks : _needTicks + (ticks - _needTicks) * Learning;
}
