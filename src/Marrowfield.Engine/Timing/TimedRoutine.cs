using System.Collections;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Timing;

/// <summary>A routine as the scheduler keeps it: its iterator and what it waits for.</summary>
internal sealed class TimedRoutine : Routine
{
    private readonly RoutineScheduler _scheduler;
    internal IEnumerator? Body;
    internal RoutineWait WaitKind;
    internal double WakeAt;
    internal bool WakeScaled;
    internal Func<bool>? Condition;
    /// <summary>The routine this one waits for.</summary>
    internal TimedRoutine? Awaited;
    /// <summary>True when <see cref="Awaited"/> was started for this routine (a yielded iterator), so it stops with it.</summary>
    internal bool OwnsAwaited;
    /// <summary>The routine waiting for this one to end, resumed the moment it does.</summary>
    internal TimedRoutine? Waiter;
    internal bool InQueue;
    internal long QueuedFrame;

    internal TimedRoutine(RoutineScheduler scheduler, Behaviour owner, IEnumerator body) : base(owner)
    {
        _scheduler = scheduler;
        Body = body;
    }

    /// <inheritdoc />
    public override void Stop()
    {
        if (IsDone) return;
        var child = OwnsAwaited ? Awaited : null;
        Finish();
        child?.Stop();
    }

    /// <summary>Marks a routine that never started as done without counting it.</summary>
    internal void Refuse()
    {
        IsDone = true;
        Body = null;
    }

    /// <summary>Ends the routine and lets go of it.</summary>
    internal void Finish()
    {
        IsDone = true;
        Body = null;
        Condition = null;
        Awaited = null;
        _scheduler.Retire(this);
    }
}

/// <summary>What a routine is waiting for.</summary>
internal enum RoutineWait { NextFrame, Seconds, EndOfFrame, Until, Routine }
