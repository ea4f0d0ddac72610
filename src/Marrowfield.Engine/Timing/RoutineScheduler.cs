using System.Collections;

namespace Marrowfield.Engine;

/// <summary>Resumes timed routines at the moments they wait for.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _waiting = new(256);
    private readonly List<Routine> _endOfFrame = new(32);
    private readonly List<Routine> _endNow = new(32);
    private GameClock? _clock;

    /// <summary>Routines that are still running.</summary>
    public int Count => _waiting.Count + _endOfFrame.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.GameObject.Name}' is inactive.");
            r.IsDone = true;
            return r;
        }
        // The first step runs at once, like a call.
        Step(r);
        return r;
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _waiting.Count; i++) if (_waiting[i].Owner == owner) _waiting[i].Stop();
        for (int i = 0; i < _endOfFrame.Count; i++) if (_endOfFrame[i].Owner == owner) _endOfFrame[i].Stop();
    }

    internal void ResumeTimed(GameClock clock)
    {
        _clock = clock;
        int write = 0;
        int count = _waiting.Count;
        for (int read = 0; read < count; read++)
        {
            var r = _waiting[read];
            if (r.IsDone) continue;
            if (Ready(r, clock)) Step(r);
            if (!r.IsDone && r.WaitKind != RoutineWait.EndOfFrame) _waiting[write++] = r;
            else r.InQueue = false;
        }
        // Routines started while resuming were appended after the old end.
        for (int read = count; read < _waiting.Count; read++)
        {
            var r = _waiting[read];
            if (!r.IsDone && r.WaitKind != RoutineWait.EndOfFrame) _waiting[write++] = r;
            else r.InQueue = false;
        }
        _waiting.RemoveRange(write, _waiting.Count - write);
    }

    internal void ResumeEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        _endNow.Clear();
        _endNow.AddRange(_endOfFrame);
        _endOfFrame.Clear();
        foreach (var r in _endNow) if (!r.IsDone) Step(r);
        _endNow.Clear();
    }

    private static bool Ready(Routine r, GameClock clock) => clock.Frame > r.QueuedFrame && r.WaitKind switch
    {
        RoutineWait.NextFrame => true,
        RoutineWait.Seconds => (r.WakeScaled ? clock.Now : clock.RealNow) >= r.WakeAt - 1e-9,
        RoutineWait.Until => SafeCondition(r),
        RoutineWait.Routine => r.Awaited is null || r.Awaited.IsDone,
        _ => false,
    };

    private static bool SafeCondition(Routine r)
    {
        try { return r.Condition!(); }
        catch (Exception e)
        {
            Log.Error($"Routine condition failed: {e}");
            return true;
        }
    }

    private void Step(Routine r)
    {
        var body = r.Body;
        if (body is null) return;
        bool more;
        try { more = body.MoveNext(); }
        catch (Exception e)
        {
            Runtime.Report(r.Owner, e);
            more = false;
        }
        if (!more || r.IsDone)
        {
            r.IsDone = true;
            r.Body = null;
            return;
        }
        var clock = _clock ?? Runtime.Current.Clock;
        r.QueuedFrame = clock.Frame;
        switch (body.Current)
        {
            case null:
                r.WaitKind = RoutineWait.NextFrame;
                Enqueue(r);
                break;
            case WaitSeconds w:
                r.WaitKind = RoutineWait.Seconds;
                r.WakeScaled = w.Scaled;
                r.WakeAt = (w.Scaled ? clock.Now : clock.RealNow) + w.Duration;
                w.Return();
                Enqueue(r);
                break;
            case WaitEndOfFrame:
                r.WaitKind = RoutineWait.EndOfFrame;
                _endOfFrame.Add(r);
                break;
            case WaitUntil u:
                r.WaitKind = RoutineWait.Until;
                r.Condition = u.Condition;
                Enqueue(r);
                break;
            case Routine other:
                r.WaitKind = RoutineWait.Routine;
                r.Awaited = other;
                Enqueue(r);
                break;
            case IEnumerator nested:
                r.WaitKind = RoutineWait.Routine;
                r.Awaited = Start(r.Owner, nested);
                Enqueue(r);
                break;
            default:
                r.WaitKind = RoutineWait.NextFrame;
                Enqueue(r);
                break;
        }
    }

    private void Enqueue(Routine r)
    {
        if (!r.InQueue) { r.InQueue = true; _waiting.Add(r); }
    }
}
