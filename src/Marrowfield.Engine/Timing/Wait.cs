namespace Marrowfield.Engine.Timing;

/// <summary>What a timed routine can yield besides null (the next frame).</summary>
public static class Wait
{
    /// <summary>Waits this many scaled seconds. The value is pooled: yield it at once, do not keep it.</summary>
    public static WaitSeconds Seconds(float seconds) => WaitSeconds.Rent(seconds, scaled: true);

    /// <summary>Waits this many real seconds, whatever the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => WaitSeconds.Rent(seconds, scaled: false);

    /// <summary>Waits for the end of the current frame.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();

    /// <summary>Waits until the condition holds, checked once a frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>A wait of some seconds, scaled or real.</summary>
public sealed class WaitSeconds
{
    [ThreadStatic] private static Stack<WaitSeconds>? _pool;
    private bool _pooled;

    /// <summary>Seconds to wait.</summary>
    public float Duration { get; private set; }
    /// <summary>True for game time (follows the time scale), false for real time.</summary>
    public bool Scaled { get; private set; }

    private WaitSeconds() { }

    internal static WaitSeconds Rent(float seconds, bool scaled)
    {
        _pool ??= new Stack<WaitSeconds>();
        var w = _pool.Count > 0 ? _pool.Pop() : new WaitSeconds();
        w._pooled = false;
        w.Duration = seconds;
        w.Scaled = scaled;
        return w;
    }

    /// <summary>Gives the wait back once read; a wait yielded twice goes back only once.</summary>
    internal void Return()
    {
        if (_pooled) return;
        _pooled = true;
        (_pool ??= new Stack<WaitSeconds>()).Push(this);
    }
}

/// <summary>Marker for a wait until the end of the frame.</summary>
public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame() { }
}

/// <summary>A wait until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
