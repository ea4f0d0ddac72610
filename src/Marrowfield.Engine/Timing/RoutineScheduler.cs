/*
 * Runs iterators from one yield to the next. Step files each routine by what it yielded: in the
 * waiting list, which ResumeTimed polls, or in the end-of-frame list, which ResumeEndOfFrame
 * empties. A nested iterator becomes a routine of its own, and one that runs to its end resumes
 * its waiter directly. The clock has to advance between ResumeTimed passes, since a routine queued
 * in one frame is ready only in a later one.
 */
using System.Collections;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;

namespace Marrowfield.Engine.Timing;

/// <summary>Resumes timed routines at the moments they wait for.</summary>
public sealed class RoutineScheduler : IRoutineRunner
{
    private readonly List<TimedRoutine> _waiting = new(256);
    private readonly List<TimedRoutine> _endOfFrame = new(32);
    private readonly List<TimedRoutine> _endNow = new(32);
    private readonly GameClock _clock;
    private int _live;

    internal RoutineScheduler(GameClock clock) => _clock = clock;

    /// <summary>Routines that are still running.</summary>
    public int Count => _live;

    Routine IRoutineRunner.Start(Behaviour owner, IEnumerator body) => Start(owner, body);

    private TimedRoutine Start(Behaviour owner, IEnumerator body)
    {
        var r = new TimedRoutine(this, owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.GameObject.Name}' is inactive.");
            r.Refuse();
            return r;
        }
        (owner.LiveRoutines ??= new List<Routine>(2)).Add(r);
        // Listed and counted before the first step, because a body that ends at once retires
        // inside it.
        _live++;
        // The first step runs at once, like a call.
        Step(r);
        return r;
    }

    void IRoutineRunner.StopAll(Behaviour owner)
    {
        var list = owner.LiveRoutines;
        if (list is null) return;
        // Each stop takes the routine (and any nested one it owns) off the list.
        while (list.Count > 0) list[^1].Stop();
    }

    /// <summary>Called by a routine as it ends.</summary>
    internal void Retire(TimedRoutine r)
    {
        if (r.Owner.LiveRoutines is { } list && Lists.RemoveFromEnd(list, r)) _live--;
    }

    internal void ResumeTimed()
    {
        var clock = _clock;
        int write = 0;
        int count = _waiting.Count;
        for (int read = 0; read < count; read++)
        {
            var r = _waiting[read];
            if (!r.IsDone && Ready(r, clock)) Step(r);
            Keep(r, read, ref write);
        }
        // Routines started while resuming were appended after the old end.
        for (int read = count; read < _waiting.Count; read++) Keep(_waiting[read], read, ref write);
        // With four routines and slot 1 done, slots 2 and 3 move to 1 and 2, write ends at 3 and
        // the last slot is cut.
        if (write < _waiting.Count) _waiting.RemoveRange(write, _waiting.Count - write);
    }

    /// <summary>Compacts the waiting list in place; a slot that does not move is not written again.</summary>
    private void Keep(TimedRoutine r, int read, ref int write)
    {
        // An end-of-frame wait is held by the other list; clearing the flag lets Enqueue add the
        // routine here again later.
        if (r.IsDone || r.WaitKind == RoutineWait.EndOfFrame)
        {
            r.InQueue = false;
            return;
        }
        if (write != read) _waiting[write] = r;
        write++;
    }

    internal void ResumeEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        // Moved to a second list first, so a routine that yields the end of frame again waits for
        // the next pass instead of extending this one.
        _endNow.AddRange(_endOfFrame);
        _endOfFrame.Clear();
        for (int i = 0; i < _endNow.Count; i++)
        {
            var r = _endNow[i];
            if (!r.IsDone && r.WaitKind == RoutineWait.EndOfFrame) Step(r);
        }
        _endNow.Clear();
    }

    /// <summary>
    /// A wait of 0.5 yielded at 10.0, with frames of 0.2, resumes at 10.6, the first frame past
    /// 10.5; the small margin absorbs rounding in the summed time. Even a zero or negative wait
    /// lasts until a later frame.
    /// </summary>
    private static bool Ready(TimedRoutine r, GameClock clock) => clock.Frame > r.QueuedFrame && r.WaitKind switch
    {
        RoutineWait.NextFrame => true,
        RoutineWait.Seconds => (r.WakeScaled ? clock.Now : clock.RealNow) >= r.WakeAt - 1e-9,
        RoutineWait.Until => SafeCondition(r),
        RoutineWait.Routine => r.Awaited is null || r.Awaited.IsDone,
        _ => false,
    };

    private static bool SafeCondition(TimedRoutine r)
    {
        try { return r.Condition!(); }
        catch (Exception e)
        {
            Log.Failure("Routine condition failed", e);
            // Counts as met, so the routine goes on instead of failing again each frame.
            return true;
        }
    }

    /// <summary>Runs the routine to its next wait (or its end) and files it under what it waits for.</summary>
    private void Step(TimedRoutine r)
    {
        while (true)
        {
            var body = r.Body;
            // Null, for instance, when a nested iterator started below stopped this routine and
            // then ended.
            if (body is null) return;
            bool more;
            try { more = body.MoveNext(); }
            catch (Exception e)
            {
                Runtime.Report(r.Owner, e);
                more = false;
            }
            // The body may have stopped its own routine.
            if (r.IsDone) return;
            if (!more)
            {
                var waiter = r.Waiter;
                r.Waiter = null;
                r.Finish();
                // Runs in the same frame; the waiter's new QueuedFrame keeps ResumeTimed from
                // stepping it twice. A stopped routine does not get here, so its waiter resumes
                // through Ready.
                if (waiter is not null && !waiter.IsDone && waiter.Awaited == r) Step(waiter);
                return;
            }
            var clock = _clock;
            r.QueuedFrame = clock.Frame;
            r.Awaited = null;
            r.OwnsAwaited = false;
            r.Condition = null;
            switch (body.Current)
            {
                case null:
                    r.WaitKind = RoutineWait.NextFrame;
                    Enqueue(r);
                    return;
                case WaitSeconds w:
                    r.WaitKind = RoutineWait.Seconds;
                    r.WakeScaled = w.Scaled;
                    r.WakeAt = (w.Scaled ? clock.Now : clock.RealNow) + (float.IsNaN(w.Duration) ? 0f : w.Duration);
                    // Only after its fields are read: the pool may hand the object out again.
                    w.Return();
                    Enqueue(r);
                    return;
                case WaitEndOfFrame:
                    r.WaitKind = RoutineWait.EndOfFrame;
                    _endOfFrame.Add(r);
                    return;
                case WaitUntil u:
                    r.WaitKind = RoutineWait.Until;
                    r.Condition = u.Condition;
                    Enqueue(r);
                    return;
                case TimedRoutine other:
                    // A routine waiting for itself would never end, and a finished one needs no
                    // wait, so the body runs on now.
                    if (other.IsDone || other == r) continue;
                    Await(r, other, owns: false);
                    return;
                case IEnumerator nested:
                    // A nested iterator runs like a call: one that ends at once lets this one carry on now.
                    var child = Start(r.Owner, nested);
                    if (child.IsDone) continue;
                    Await(r, child, owns: true);
                    return;
                default:
                    r.WaitKind = RoutineWait.NextFrame;
                    Enqueue(r);
                    return;
            }
        }
    }

    private void Await(TimedRoutine r, TimedRoutine other, bool owns)
    {
        r.WaitKind = RoutineWait.Routine;
        r.Awaited = other;
        r.OwnsAwaited = owns;
        // There is room for one waiter: a second routine waiting for the same one displaces the
        // first, which then resumes through Ready.
        other.Waiter = r;
        Enqueue(r);
    }

    private void Enqueue(TimedRoutine r)
    {
        // A routine stepped from the waiting list still has its slot there, so the flag prevents a
        // second entry.
        if (!r.InQueue) { r.InQueue = true; _waiting.Add(r); }
    }
}
