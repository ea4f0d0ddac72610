using System.Collections;

namespace Marrowfield.Engine.Core;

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

    /// <summary>Routines of this behaviour that have not finished, so stopping them all is cheap.</summary>
    internal List<Routine>? LiveRoutines;

    /// <summary>Delayed calls of this behaviour not yet run or cancelled.</summary>
    internal int PendingCalls;

    protected Behaviour() => Kind = BehaviourKind.Of(GetType());

    /// <summary>Whether the behaviour takes part in the frame; the object must be active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Before it wakes (not attached yet, or on an object not yet shown) the flag is all there is.
            if (!Awoken || IsDestroyed || !GameObject.ActiveInHierarchy) return;
            if (value) Runtime.Current.EnableBehaviour(this);
            else Runtime.Current.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Runs once, when the object is first active with this component on it.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Runs each time the behaviour starts taking part in frames.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Runs once, at the start of the first frame the behaviour takes part in.</summary>
    protected internal virtual void Start() { }
    /// <summary>Runs every frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>Runs every frame after the updates and the routines.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Runs each time the behaviour stops taking part in frames.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Runs once when the object or the component is destroyed, if it ever woke.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a timed routine owned by this behaviour.</summary>
    public Routine StartRoutine(IEnumerator body) => Runtime.Current.RoutineRunner.Start(this, body);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => Runtime.Current.RoutineRunner.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, under a name that can cancel it.</summary>
    public void CallLater(string name, float delay, Action action) => Runtime.Current.CallRunner.Add(this, name, delay, action);

    /// <summary>Cancels every pending delayed call of this behaviour with that name.</summary>
    public void CancelCall(string name) => Runtime.Current.CallRunner.Cancel(this, name);

    /// <summary>True while a delayed call with that name is pending.</summary>
    public bool IsCallPending(string name) => Runtime.Current.CallRunner.IsPending(this, name);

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
