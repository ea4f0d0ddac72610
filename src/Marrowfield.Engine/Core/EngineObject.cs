namespace Marrowfield.Engine.Core;

/// <summary>Base of everything that lives in the world and can be destroyed.</summary>
public abstract class EngineObject
{
    /// <summary>True once the deferred destroy has run.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between <see cref="Destroy(GameObject)"/> and the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Destroys the object at the end of the current frame, with its children.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending) return;
        Runtime.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys one component at the end of the current frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.IsDestroyPending) return;
        if (component is Transform) throw new InvalidOperationException("A transform goes only with its object.");
        Runtime.Current.QueueDestroy(component);
    }

    /// <summary>Builds a template under a parent (or at the root) and wakes it at once.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    public override string ToString() => GetType().Name;
}

/// <summary>Null and destroyed checks in one place.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Exists(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
