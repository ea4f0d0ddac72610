namespace Marrowfield.Engine.Core;

/// <summary>
/// The world of one host: its objects, their lifecycle and its clock. What the folders above keep for
/// each world (routines, input, scenes, services, the lists drawing and hearing walk) are its parts:
/// the host adds them when it makes the world, and each folder reads its own through the world.
/// One runtime is current at a time; the static facades (GameTime, Scenes, Input, ...) read it.
/// </summary>
public sealed class Runtime
{
    private static Runtime? _current;
    private static readonly List<string> PartKinds = new();

    /// <summary>The runtime the static facades read.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No engine runtime is running.");

    /// <summary>True while some host has made a runtime current.</summary>
    public static bool HasCurrent => _current is not null;

    private readonly List<Behaviour> _updating = new(1024);
    private readonly List<Behaviour> _lateUpdating = new(256);
    private readonly List<Behaviour> _toStart = new(256);
    private readonly List<Behaviour> _startingNow = new(256);
    private readonly List<EngineObject> _destroyQueue = new(64);
    private readonly List<EngineObject> _destroyingNow = new(64);
    private readonly List<GameObject> _built = new(256);
    private readonly Stack<int> _buildStarts = new();
    private object?[] _parts = new object?[16];
    private bool _updateListDirty;

    /// <summary>How many scene or template builds are running, one inside another.</summary>
    internal int BuildDepth;

    /// <summary>Runs this world's timed routines (given by the time folder).</summary>
    internal IRoutineRunner RoutineRunner { get; set; } = null!;

    /// <summary>Holds this world's delayed calls (given by the time folder).</summary>
    internal IDelayedCalls CallRunner { get; set; } = null!;

    /// <summary>Places this world's objects without a parent (given by the scenes).</summary>
    internal ISceneRoots SceneRoots { get; set; } = null!;

    /// <summary>Writes a failure that was caught and survived to the log (given by the services).</summary>
    internal Action<string, Exception> FailureLog { get; set; } = Unlogged;

    /// <summary>Scaled and real time of the world, which the host advances each frame.</summary>
    public GameClock Clock { get; } = new();

    public Registry Registry { get; }
    public ScreenInfo Screen { get; } = new();

    /// <summary>Raised once per frame before updates, after input is polled (pointer dispatch hooks in here).</summary>
    public event Action? InputDispatch;

    internal Runtime() => Registry = new Registry(this);

    /// <summary>
    /// A new kind of part, the same in every world: a folder keeps the number in a static field and
    /// reads its part by it. A number, not a type, so a read is one array read and a cast on the hot paths.
    /// </summary>
    internal static int NewPartKind(string name)
    {
        PartKinds.Add(name);
        return PartKinds.Count - 1;
    }

    /// <summary>This world's part of a kind, as its host added it.</summary>
    internal object Part(int kind)
    {
        var parts = _parts;
        return (uint)kind < (uint)parts.Length && parts[kind] is { } part ? part : NoPart(kind);
    }

    /// <summary>Adds this world's part of a kind; a world has one of each kind.</summary>
    internal void AddPart(int kind, object part)
    {
        if (kind >= _parts.Length) Array.Resize(ref _parts, Math.Max(kind + 1, _parts.Length * 2));
        if (_parts[kind] is not null) throw new InvalidOperationException($"This world has its {PartKinds[kind]} already.");
        _parts[kind] = part;
    }

    private static object NoPart(int kind) =>
        throw new InvalidOperationException($"This world has no {((uint)kind < (uint)PartKinds.Count ? PartKinds[kind] : "part " + kind)}.");

    /// <summary>Makes this runtime the one the static facades read.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Clears the current runtime if it is this one.</summary>
    public void ReleaseCurrent()
    {
        if (_current == this) _current = null;
    }

    /// <summary>Tells the pointer and focus dispatchers that this frame's input is in.</summary>
    internal void DispatchInput() => InputDispatch?.Invoke();

    internal void RunStarts()
    {
        while (_toStart.Count > 0)
        {
            _startingNow.Clear();
            _startingNow.AddRange(_toStart);
            _toStart.Clear();
            for (int i = 0; i < _startingNow.Count; i++)
            {
                var b = _startingNow[i];
                if (b.Started || !b.Registered || b.IsDestroyed) continue;
                b.Started = true;
                Invoke(b, static x => x.Start());
            }
        }
        _startingNow.Clear();
    }

    internal void RunUpdates()
    {
        int count = _updating.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _updating[i];
            if (!b.Registered || !b.Started) continue;
            try { b.Update(); }
            catch (Exception e) { Report(b, e); }
        }
    }

    internal void RunLateUpdates()
    {
        int count = _lateUpdating.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _lateUpdating[i];
            if (!b.Registered || !b.Started) continue;
            try { b.LateUpdate(); }
            catch (Exception e) { Report(b, e); }
        }
    }

    /// <summary>Calls a lifecycle method and logs, rather than spreads, what it throws.</summary>
    internal void Invoke(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Report(b, e); }
    }

    internal static void Report(Behaviour b, Exception e) =>
        (_current?.FailureLog ?? Unlogged)($"{b.GetType().Name} on '{b.GameObject.Name}'", e);

    // Before the services are given (and with no world at all) a failure still reaches standard error.
    private static readonly Action<string, Exception> Unlogged = static (what, e) => Console.Error.WriteLine($"[error] {what}: {e.Message}");

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.Registered) return;
        b.Registered = true;
        if (b.Kind.HasUpdate && !b.InUpdateList) { b.InUpdateList = true; _updating.Add(b); }
        if (b.Kind.HasLateUpdate && !b.InLateList) { b.InLateList = true; _lateUpdating.Add(b); }
        if (!b.Started) _toStart.Add(b);
        Invoke(b, static x => x.OnEnable());
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.Registered) return;
        b.Registered = false;
        _updateListDirty = true;
        RoutineRunner.StopAll(b);
        Invoke(b, static x => x.OnDisable());
    }

    internal void AddRoot(GameObject obj) => SceneRoots.AddRoot(obj);
    internal void RemoveRoot(GameObject obj) => SceneRoots.RemoveRoot(obj);

    /// <summary>Starts a scene or template build: objects made until the matching end wait to be woken.</summary>
    internal void BeginBuild()
    {
        if (BuildDepth++ == 0) _buildStarts.Push(_built.Count);
    }

    /// <summary>
    /// Ends a build. When the outermost one ends, everything it made is woken in the order it was
    /// made, so a template built inside a scene or another template wakes with it, not half-way.
    /// </summary>
    internal void EndBuild()
    {
        if (--BuildDepth > 0) return;
        // Awake may build again; those builds push their own start and clear their own part.
        int start = _buildStarts.Pop();
        int end = _built.Count;
        for (int i = start; i < end; i++)
        {
            var go = _built[i];
            if (!go.Building || go.IsDestroyed) continue;
            var top = go;
            for (var p = go.Transform.Parent; p is not null && p.GameObject.Building; p = p.Parent) top = p.GameObject;
            WakeIfActive(top);
        }
        _built.RemoveRange(start, end - start);
    }

    /// <summary>Remembers an object made during a build, to be woken when the build ends.</summary>
    internal void NoteBuilt(GameObject obj) => _built.Add(obj);

    /// <summary>Wakes a freshly built object tree if it is active.</summary>
    internal void WakeIfActive(GameObject obj)
    {
        ClearBuilding(obj);
        if (obj.ActiveInHierarchy) ActivateTree(obj);
    }

    private static void ClearBuilding(GameObject obj)
    {
        obj.Building = false;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) ClearBuilding(children[i].GameObject);
    }

    internal void ActivateTree(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        obj.Woken = true;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!obj.ActiveInHierarchy) return;
            comps[i].InternalActivate();
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) ActivateTree(children[i].GameObject);
    }

    /// <summary>
    /// Disables a tree that has just stopped being active in the hierarchy. The object's own flag may
    /// already be off (SetActive(false)); below it, children hidden by their own flag were already off.
    /// </summary>
    internal void DeactivateTree(GameObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++) comps[i].InternalDeactivate();
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf) DeactivateTree(child);
        }
    }

    internal void QueueDestroy(EngineObject obj)
    {
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Carries out the deferred destroys queued so far.</summary>
    internal void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroyingNow.Clear();
            _destroyingNow.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            for (int i = 0; i < _destroyingNow.Count; i++)
            {
                var o = _destroyingNow[i];
                if (o is GameObject go) DestroyNow(go);
                else if (o is Component c) DestroyComponentNow(c);
            }
        }
        _destroyingNow.Clear();
    }

    /// <summary>Destroys an object tree at once (scene unloads and host disposal).</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy && go.Woken) DeactivateTree(go);
        DestroyTree(go);
        if (go.Transform.Parent is null) RemoveRoot(go);
        else go.Transform.DetachRaw();
    }

    private void DestroyTree(GameObject go)
    {
        var children = go.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].GameObject);
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            c.InternalDestroy();
            c.IsDestroyed = true;
            if (c is Behaviour b) ForgetBehaviour(b);
        }
        go.IsDestroyed = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b && b.Registered) DisableBehaviour(b);
        c.InternalDestroy();
        c.IsDestroyed = true;
        if (c is Behaviour forgotten) ForgetBehaviour(forgotten);
        c.GameObject.RemoveComponent(c);
    }

    private void ForgetBehaviour(Behaviour b)
    {
        b.Registered = false;
        _updateListDirty = true;
        RoutineRunner.StopAll(b);
        CallRunner.CancelAll(b);
    }

    internal void Compact()
    {
        if (!_updateListDirty) return;
        _updateListDirty = false;
        _updating.RemoveAll(static b => !b.Registered && !(b.InUpdateList = false));
        _lateUpdating.RemoveAll(static b => !b.Registered && !(b.InLateList = false));
    }
}
