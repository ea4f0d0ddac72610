namespace Marrowfield.Engine;

/// <summary>Named calls that run once after a scaled delay unless cancelled.</summary>
public sealed class DelayedCallList
{
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _due = new();
    private GameClock? _clock;

    public int Count => _calls.Count;

    internal void Add(Behaviour owner, string name, float delay, Action action)
    {
        var clock = _clock ?? Runtime.Current.Clock;
        _calls.Add(new DelayedCall(owner, name, clock.Now + Math.Max(0f, delay), clock.Frame, action));
    }

    internal void Cancel(Behaviour owner, string name) => _calls.RemoveAll(c => c.Owner == owner && c.Name == name);

    internal void CancelAll(Behaviour owner) => _calls.RemoveAll(c => c.Owner == owner);

    internal bool IsPending(Behaviour owner, string name) => _calls.Exists(c => c.Owner == owner && c.Name == name);

    internal void Run(GameClock clock)
    {
        _clock = clock;
        if (_calls.Count == 0) return;
        _due.Clear();
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            var c = _calls[i];
            if (clock.Frame > c.Frame && clock.Now >= c.At - 1e-9)
            {
                _due.Add(c);
                _calls.RemoveAt(i);
            }
        }
        for (int i = _due.Count - 1; i >= 0; i--)
        {
            var c = _due[i];
            if (!c.Owner.IsActiveAndEnabled) continue;
            try { c.Action(); }
            catch (Exception e) { Runtime.Report(c.Owner, e); }
        }
        _due.Clear();
    }

    private sealed record DelayedCall(Behaviour Owner, string Name, double At, long Frame, Action Action);
}
