namespace Marrowfield.Engine.UI;

/// <summary>
/// Listeners of one event and the snapshot an invocation walks, so a listener may add or remove
/// listeners while it runs. The snapshot array is reused; only a nested invocation of the same
/// event needs a fresh one.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private readonly List<T> _listeners = new();
    private T[] _snapshot = Array.Empty<T>();
    private bool _inUse;

    public int Count => _listeners.Count;

    public void Add(T listener) => _listeners.Add(listener);
    public void Remove(T listener) => _listeners.Remove(listener);
    public void Clear() => _listeners.Clear();

    /// <summary>Copies the listeners into a snapshot; hand it back with <see cref="Release"/>.</summary>
    public T[] Snapshot(out int count)
    {
        count = _listeners.Count;
        T[] snapshot;
        if (_inUse) snapshot = new T[count];
        else
        {
            if (_snapshot.Length < count) _snapshot = new T[Math.Max(count, _snapshot.Length * 2)];
            snapshot = _snapshot;
            _inUse = true;
        }
        _listeners.CopyTo(snapshot);
        return snapshot;
    }

    public void Release(T[] snapshot, int count)
    {
        if (!ReferenceEquals(snapshot, _snapshot)) return;
        Array.Clear(snapshot, 0, count);
        _inUse = false;
    }
}
