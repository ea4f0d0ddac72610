using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowfield.Engine;

/// <summary>
/// A component with a lifecycle: Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool Registered;
    internal bool InUpdateList;
    internal bool InLateList;
    internal readonly BehaviourKind Kind;

    protected Behaviour() => Kind = BehaviourKind.Of(GetType());

    /// <summary>Whether the behaviour takes part in the frame; the object must be active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !GameObject.ActiveInHierarchy || !Awoken) return;
            if (value) Runtime.Current.EnableBehaviour(this);
            else Runtime.Current.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a timed routine owned by this behaviour.</summary>
    public Routine StartRoutine(IEnumerator body) => Runtime.Current.Routines.Start(this, body);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, under a name that can cancel it.</summary>
    public void CallLater(string name, float delay, Action action) => Runtime.Current.DelayedCalls.Add(this, name, delay, action);

    /// <summary>Cancels every pending delayed call of this behaviour with that name.</summary>
    public void CancelCall(string name) => Runtime.Current.DelayedCalls.Cancel(this, name);

    /// <summary>True while a delayed call with that name is pending.</summary>
    public bool IsCallPending(string name) => Runtime.Current.DelayedCalls.IsPending(this, name);

    internal override void InternalActivate()
    {
        var rt = Runtime.Current;
        if (!Awoken)
        {
            Awoken = true;
            rt.Invoke(this, static b => b.Awake());
        }
        if (_enabled && !IsDestroyed && GameObject.ActiveInHierarchy) rt.EnableBehaviour(this);
    }

    internal override void InternalDeactivate()
    {
        if (_enabled && Awoken) Runtime.Current.DisableBehaviour(this);
    }

    internal override void InternalDestroy()
    {
        if (Awoken) Runtime.Current.Invoke(this, static b => b.OnDestroy());
    }
}

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourKind
{
    private static readonly ConcurrentDictionary<Type, BehaviourKind> Cache = new();
    public readonly bool HasUpdate;
    public readonly bool HasLateUpdate;

    private BehaviourKind(Type type)
    {
        HasUpdate = Overrides(type, nameof(Behaviour.Update));
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
    }

    public static BehaviourKind Of(Type type) => Cache.GetOrAdd(type, static t => new BehaviourKind(t));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
