using System.Numerics;

namespace Marrowfield.Engine.Core;

/// <summary>
/// Copies of templates kept for reuse: an object handed back is hidden, and the next take of its
/// template shows it again where it is asked for, after its <see cref="IRecycled"/> components have
/// started afresh. Objects that come and go often (zombies, corpses) cost nothing once the pool is warm.
/// </summary>
public sealed class TemplatePool
{
    private readonly struct Origin(Template template, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        public readonly Template Template = template;
        public readonly Vector3 Position = position;
        public readonly Quaternion Rotation = rotation;
        public readonly Vector3 Scale = scale;
    }

    private readonly Dictionary<GameObject, Origin> _made = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Template, Stack<GameObject>> _idle = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Template, int> _builtOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<IRecycled> _recycled = new();

    /// <summary>Where hidden copies wait (at the root when not set).</summary>
    public Transform? Park { get; set; }

    /// <summary>How many copies the pool has built.</summary>
    public int Built { get; private set; }

    /// <summary>How many hidden copies wait to be taken.</summary>
    public int Idle
    {
        get
        {
            int n = 0;
            foreach (var stack in _idle.Values) n += stack.Count;
            return n;
        }
    }

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> at the template's own local
    /// placement, awake and shown: a hidden one if there is one, else a new one.
    /// </summary>
    public GameObject Take(Template template, Transform? parent)
    {
        if (_idle.TryGetValue(template, out var idle))
        {
            while (idle.Count > 0)
            {
                var go = idle.Pop();
                if (!go.Exists() || go.IsDestroyPending)
                {
                    _made.Remove(go);
                    continue;
                }
                Reuse(go, _made[go], parent);
                return go;
            }
        }
        return Build(template, parent);
    }

    /// <summary>How many copies of <paramref name="template"/> the pool has built, shown or hidden.</summary>
    public int BuiltOf(Template template) => _builtOf.GetValueOrDefault(template);

    /// <summary>Builds one more copy of <paramref name="template"/> and hides it for a later take.</summary>
    public void Keep(Template template) => Return(Build(template, Park));

    private GameObject Build(Template template, Transform? parent)
    {
        var made = template.Instantiate(parent);
        var t = made.Transform;
        _made[made] = new Origin(template, t.LocalPosition, t.LocalRotation, t.LocalScale);
        _builtOf[template] = BuiltOf(template) + 1;
        Built++;
        return made;
    }

    /// <summary>Hides a copy this pool made, for a later take; false (and nothing done) for any other object.</summary>
    public bool Return(GameObject obj)
    {
        if (!obj.Exists() || obj.IsDestroyPending || !_made.TryGetValue(obj, out var origin)) return false;
        if (!_idle.TryGetValue(origin.Template, out var idle))
        {
            idle = new Stack<GameObject>();
            _idle.Add(origin.Template, idle);
        }
        if (!obj.ActiveSelf && idle.Contains(obj)) return true;
        obj.SetActive(false);
        if (Park.Exists()) obj.Transform.SetParent(Park, keepWorld: false);
        idle.Push(obj);
        return true;
    }

    private void Reuse(GameObject go, in Origin origin, Transform? parent)
    {
        var t = go.Transform;
        t.SetParent(parent, keepWorld: false);
        t.LocalScale = origin.Scale;
        t.SetLocalPositionAndRotation(origin.Position, origin.Rotation);
        _recycled.Clear();
        go.CollectInChildren(_recycled, includeInactive: true);
        for (int i = 0; i < _recycled.Count; i++) _recycled[i].OnRecycled();
        _recycled.Clear();
        go.SetActive(true);
    }
}
