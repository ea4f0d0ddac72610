using System.Runtime.CompilerServices;
using Marrowfield.Engine.Core;

namespace Marrowfield.Kit.World;

/// <summary>
/// One instance of <typeparamref name="T"/> for each engine runtime, so two hosts in one process
/// (tests, benchmarks) never share kit state such as the list of living characters.
/// </summary>
public sealed class PerRuntime<T> where T : class, new()
{
    private readonly ConditionalWeakTable<Runtime, T> _table = new();
    private Runtime? _last;
    private T? _lastValue;

    /// <summary>The instance belonging to the current runtime, made on first use.</summary>
    public T Current
    {
        get
        {
            var rt = Runtime.Current;
            if (rt != _last || _lastValue is null)
            {
                _lastValue = _table.GetValue(rt, static _ => new T());
                _last = rt;
            }
            return _lastValue;
        }
    }
}
