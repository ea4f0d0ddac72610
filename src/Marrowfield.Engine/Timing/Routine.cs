using System.Collections;

namespace Marrowfield.Engine;

/// <summary>A timed routine: an iterator resumed by the engine on later frames.</summary>
public sealed class Routine
{
    internal IEnumerator? Body;
    internal RoutineWait WaitKind;
    internal double WakeAt;
    internal bool WakeScaled;
    internal Func<bool>? Condition;
    internal Routine? Awaited;
    internal bool InQueue;
    internal long QueuedFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>The behaviour the routine belongs to.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Stops the routine; it is not resumed again.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Body = null;
        Awaited?.Stop();
    }
}

internal enum RoutineWait { NextFrame, Seconds, EndOfFrame, Until, Routine }
