namespace Marrowfield.Engine.Core;

/// <summary>A part of a <see cref="GameObject"/>: data or behaviour attached to it.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called when the component is removed for good, whether or not it was ever enabled.</summary>
    internal virtual void InternalDestroy() { }

    /// <summary>Called when the owning object becomes active in the hierarchy.</summary>
    internal virtual void InternalActivate() { }

    /// <summary>Called when the owning object stops being active in the hierarchy.</summary>
    internal virtual void InternalDeactivate() { }
}
