namespace Marrowfield.Engine.Core;

/// <summary>A named thing in a scene: a transform, a tag, an active flag and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    /// <summary>The object's name; paths and save files use it.</summary>
    public string Name { get; set; } = "";

    /// <summary>Free-form tag ("Player", "MainCamera", ...).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0..31, used by ray queries.</summary>
    public int Layer { get; set; }

    /// <summary>The placement of the object.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object belongs to; null while it is kept across loads.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True once the object has been activated for the first time.</summary>
    internal bool Woken;

    /// <summary>True while the object is being built by a template and must not wake yet.</summary>
    internal bool Building;

    /// <summary>Makes an object at the root of the active scene (or under <paramref name="parent"/>).</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        var rt = Runtime.Current;
        if (parent is not null)
        {
            Transform.SetParentRaw(parent);
            Building = rt.BuildDepth > 0 || parent.GameObject.Building;
        }
        else
        {
            rt.AddRoot(this);
            Building = rt.BuildDepth > 0;
        }
        if (rt.BuildDepth > 0) rt.NoteBuilt(this);
        else if (!Building) rt.WakeIfActive(this);
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Every component, the transform first.</summary>
    public ReadOnlyView<Component> Components => new(_components);

    /// <summary>Shows or hides the object; behaviours below it are enabled or disabled.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool parentActive = Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy;
        _activeSelf = value;
        if (!parentActive || Building) return;
        if (value) Runtime.Current.ActivateTree(this);
        else Runtime.Current.DeactivateTree(this);
    }

    /// <summary>Adds a component; a behaviour on an active object wakes at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>Adds an already made component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        _components.Add(component);
        if (!Building && Woken && ActiveInHierarchy) component.InternalActivate();
        return component;
    }

    internal void RemoveComponent(Component c) => Lists.RemoveFromEnd(_components, c);

    /// <summary>The first live component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>The first live component of type T, if there is one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of type T on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object's component or the first found below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>This object's components and those below it, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> without allocating a new array.</summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>This object's component or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public override string ToString() => $"GameObject '{Name}'";

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;
}
