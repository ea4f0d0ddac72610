namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// GPU copies of engine data, keyed by the engine object: made on first use, made again when the
/// object's version moves, and freed once no frame has used them for a while. The one owner of them.
/// </summary>
public abstract class GpuCopies<TSource, TGpu> : IDisposable where TSource : class
{
    /// <summary>Frames a copy may go unused before it is freed.</summary>
    public const int KeepUnusedFrames = 600;

    private sealed class Entry
    {
        public TGpu Gpu = default!;
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TSource> _stale = new();

    /// <summary>Uploads so far, first ones and changes together.</summary>
    public int Uploads { get; private set; }

    public int Count => _entries.Count;

    /// <summary>The GPU copy for <paramref name="source"/>, uploaded if it is new or has changed.</summary>
    protected TGpu Fetch(TSource source, long frame)
    {
        int version = VersionOf(source);
        if (!_entries.TryGetValue(source, out var e))
        {
            e = new Entry { Gpu = Upload(source), Version = version };
            _entries.Add(source, e);
            Uploads++;
        }
        else if (e.Version != version)
        {
            e.Gpu = Replace(source, e.Gpu);
            e.Version = version;
            Uploads++;
        }
        e.LastUsed = frame;
        return e.Gpu;
    }

    protected abstract int VersionOf(TSource source);
    protected abstract TGpu Upload(TSource source);

    /// <summary>Brings an existing copy up to date; by default frees it and uploads afresh.</summary>
    protected virtual TGpu Replace(TSource source, TGpu old)
    {
        Free(old);
        return Upload(source);
    }

    protected abstract void Free(TGpu gpu);

    /// <summary>Frees the copies no frame has used lately.</summary>
    public void Sweep(long frame)
    {
        foreach (var (source, e) in _entries)
            if (frame - e.LastUsed > KeepUnusedFrames) _stale.Add(source);
        foreach (var source in _stale)
        {
            Free(_entries[source].Gpu);
            _entries.Remove(source);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Free(e.Gpu);
        _entries.Clear();
        GC.SuppressFinalize(this);
    }
}
