namespace Marrowfield.Engine;

/// <summary>Draws a mesh with a material at its object's placement.</summary>
public sealed class MeshRenderer : Behaviour
{
    private Material? _shared;
    private Material? _own;

    public Mesh? Mesh { get; set; }

    /// <summary>The material shared with other renderers; setting it drops this renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => _own ?? _shared;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one.</summary>
    public Material Material
    {
        get
        {
            if (_own is null)
            {
                _own = (_shared ?? new Material()).Clone();
                _own.Name = (_shared?.Name ?? "Material") + " (Instance)";
            }
            return _own;
        }
        set => _own = value;
    }

    /// <summary>True once this renderer has its own material copy.</summary>
    public bool HasOwnMaterial => _own is not null;

    public bool CastShadows { get; set; } = true;

    protected internal override void OnEnable() => Runtime.Current.Registry.Renderers.Add(this);
    protected internal override void OnDisable() => Lists.RemoveFromEnd(Runtime.Current.Registry.Renderers, this);
}
