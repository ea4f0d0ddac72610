namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>
/// A finger on the trigger that fires in bursts: once the aim looks on target it holds for a drawn
/// time, then lets go for a drawn pause before the next; the times come from the pilot's own draws.
/// </summary>
public sealed class PilotBursts(Random random, float burstShortest, float burstLongest, float pauseShortest, float pauseLongest)
{
    private float _burstEnds, _pauseEnds;
    private bool _bursting;

    /// <summary>Whether the trigger is held this frame, at <paramref name="now"/> seconds of the pilot's clock.</summary>
    public bool Hold(bool onTarget, float now)
    {
        if (_bursting)
        {
            if (now < _burstEnds) return true;
            _bursting = false;
            _pauseEnds = now + Between(pauseShortest, pauseLongest);
            return false;
        }
        if (!onTarget || now < _pauseEnds) return false;
        _bursting = true;
        _burstEnds = now + Between(burstShortest, burstLongest);
        return true;
    }

    /// <summary>Ends a burst under way; the next starts once the aim is on target again.</summary>
    public void Stop() => _bursting = false;

    private float Between(float low, float high) => low + (high - low) * (float)random.NextDouble();
}
