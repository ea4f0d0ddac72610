using System.Collections;

namespace Marrowfield.Engine.Core;

/// <summary>
/// A read-only window onto a list the engine owns. Its foreach uses the list's struct enumerator,
/// so walking children or components every frame allocates nothing.
/// </summary>
public readonly struct ReadOnlyView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    internal ReadOnlyView(List<T> list) => _list = list;

    /// <summary>Number of items.</summary>
    public int Count => _list.Count;

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => _list[index];

    /// <summary>The allocation-free enumerator that foreach picks.</summary>
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
