using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Timing;

/// <summary>
/// Named calls that run once after a scaled delay unless cancelled or their behaviour is destroyed.
/// A call still runs while its behaviour is disabled: a behaviour that wants otherwise cancels its
/// calls in OnDisable. Calls due in the same frame run in the order they fall due.
/// </summary>
public sealed class DelayedCallList : IDelayedCalls
{
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _due = new();
    private readonly GameClock _clock;
    private long _made;

    internal DelayedCallList(GameClock clock) => _clock = clock;

    /// <summary>Calls waiting for their moment.</summary>
    public int Count => _calls.Count;

    void IDelayedCalls.Add(Behaviour owner, string name, float delay, Action action)
    {
        var clock = _clock;
        double wait = float.IsNaN(delay) ? 0.0 : Math.Max(0f, delay);
        _calls.Add(new DelayedCall(owner, name, clock.Now + wait, clock.Frame, _made++, action));
        owner.PendingCalls++;
    }

    void IDelayedCalls.Cancel(Behaviour owner, string name) => Drop(owner, name);

    void IDelayedCalls.CancelAll(Behaviour owner) => Drop(owner, null);

    bool IDelayedCalls.IsPending(Behaviour owner, string name)
    {
        if (owner.PendingCalls == 0) return false;
        foreach (var c in _calls) if (c.Owner == owner && c.Name == name) return true;
        foreach (var c in _due) if (c.Action is not null && c.Owner == owner && c.Name == name) return true;
        return false;
    }

    /// <summary>Removes an owner's calls (with that name, or all); also those due this frame but not yet run.</summary>
    private void Drop(Behaviour owner, string? name)
    {
        if (owner.PendingCalls == 0) return;
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            var c = _calls[i];
            if (c.Owner != owner || (name is not null && c.Name != name)) continue;
            _calls.RemoveAt(i);
            owner.PendingCalls--;
        }
        for (int i = 0; i < _due.Count; i++)
        {
            var c = _due[i];
            if (c.Action is null || c.Owner != owner || (name is not null && c.Name != name)) continue;
            _due[i] = c with { Action = null };
            owner.PendingCalls--;
        }
    }

    internal void Run()
    {
        var clock = _clock;
        if (_calls.Count == 0) return;
        int write = 0;
        bool ordered = true;
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (clock.Frame > c.Frame && clock.Now >= c.At - 1e-9)
            {
                if (_due.Count > 0 && ByMoment(_due[^1], c) > 0) ordered = false;
                _due.Add(c);
            }
            else _calls[write++] = c;
        }
        _calls.RemoveRange(write, _calls.Count - write);
        // By moment, then by the order they were made: the key is unique, so the order is fixed.
        if (!ordered) _due.Sort(ByMoment);
        for (int i = 0; i < _due.Count; i++)
        {
            var c = _due[i];
            if (c.Action is null) continue;
            // Marked before it runs, so a cancel from inside it does not count it twice.
            _due[i] = c with { Action = null };
            c.Owner.PendingCalls--;
            try { c.Action(); }
            catch (Exception e) { Runtime.Report(c.Owner, e); }
        }
        _due.Clear();
    }

    private static readonly Comparison<DelayedCall> ByMoment = static (a, b) =>
        a.At != b.At ? a.At.CompareTo(b.At) : a.Made.CompareTo(b.Made);

    private readonly record struct DelayedCall(Behaviour Owner, string Name, double At, long Frame, long Made, Action? Action);
}
