using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's placement; or, once bound to joints, with each vertex
/// following the joint its mesh names, so one mesh draws a whole jointed figure.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material? _shared;
    private Material? _own;
    private Transform[]? _joints;
    private Matrix4x4[] _bindPoses = Array.Empty<Matrix4x4>();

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

    /// <summary>
    /// Share of the surface's pixels left out, 0 to 1, in a fine even pattern, so what stands behind it
    /// shows through (the hero's parts between the camera and the crosshair); 1 draws nothing. A jointed
    /// renderer, drawn with its crowd in one go, is drawn whole.
    /// </summary>
    public float Fade
    {
        get => _fade;
        set => _fade = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    private float _fade;

    /// <summary>The joints a jointed mesh's vertices follow, or null when the mesh moves with this object.</summary>
    public IReadOnlyList<Transform>? Joints => _joints;

    /// <summary>
    /// Binds the mesh's vertices to <paramref name="joints"/> as they stand now, which is taken as the
    /// rest pose: the mesh is given in this object's space at rest, and from then on a vertex moves as
    /// its joint moves away from where it stood.
    /// </summary>
    public void BindJoints(IReadOnlyList<Transform> joints)
    {
        if (joints.Count > byte.MaxValue + 1) throw new ArgumentException($"A mesh can follow at most {byte.MaxValue + 1} joints, not {joints.Count}.", nameof(joints));
        var own = Transform.LocalToWorld;
        _joints = new Transform[joints.Count];
        _bindPoses = new Matrix4x4[joints.Count];
        for (int j = 0; j < joints.Count; j++)
        {
            _joints[j] = joints[j] ?? throw new ArgumentException($"Joint {j} is missing.", nameof(joints));
            if (!Matrix4x4.Invert(joints[j].LocalToWorld, out var inverse)) throw new ArgumentException($"Joint '{joints[j].GameObject.Name}' is squashed flat and cannot be bound.", nameof(joints));
            _bindPoses[j] = own * inverse;
        }
    }

    /// <summary>Where joint <paramref name="joint"/> takes its vertices now: from this object's space at rest to the world.</summary>
    public Matrix4x4 JointPlacement(int joint) => _bindPoses[joint] * _joints![joint].LocalToWorld;

    protected internal override void OnEnable() => Runtime.Current.Registry.Renderers.Add(this);
    protected internal override void OnDisable() => Lists.RemoveFromEnd(Runtime.Current.Registry.Renderers, this);
}
