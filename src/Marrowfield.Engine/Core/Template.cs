namespace Marrowfield.Engine.Core;

/// <summary>
/// A named builder of an object tree. Every copy is built afresh, so copies share no mutable state.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>
    /// Builds a copy, puts it under <paramref name="parent"/> keeping its local placement, and wakes it
    /// before returning. Inside a scene build or another template's build it wakes when that build ends.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var rt = Runtime.Current;
        rt.BeginBuild();
        try
        {
            var root = _build();
            if (parent is not null) root.Transform.SetParent(parent, keepWorld: false);
            return root;
        }
        finally { rt.EndBuild(); }
    }

    /// <summary>Builds a copy at a world position and rotation.</summary>
    public GameObject Instantiate(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var rt = Runtime.Current;
        rt.BeginBuild();
        try
        {
            var root = _build();
            if (parent is not null) root.Transform.SetParent(parent, keepWorld: false);
            root.Transform.SetPositionAndRotation(position, rotation);
            return root;
        }
        finally { rt.EndBuild(); }
    }

    public override string ToString() => $"Template '{Name}'";
}
