using System.Numerics;

namespace Marrowfield.Engine.Rendering;

/// <summary>Triangles with positions, normals, texture coordinates and optional vertex colours.</summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();

    public string Name { get; set; } = "Mesh";
    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();
    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();
    /// <summary>Per-vertex colours, or empty for white.</summary>
    public Color32[] Colors { get; set; } = Array.Empty<Color32>();
    public int[] Indices { get; set; } = Array.Empty<int>();

    /// <summary>
    /// Per vertex, the number of the joint it follows among its renderer's
    /// <see cref="MeshRenderer.Joints"/>; empty for a mesh that moves as one with its object.
    /// </summary>
    public byte[] VertexJoints { get; set; } = Array.Empty<byte>();

    /// <summary>
    /// Per vertex of a jointed mesh, the share of its material's emission it shows (the glowing eyes
    /// of a body drawn as one); empty for all of it everywhere.
    /// </summary>
    public float[] VertexGlow { get; set; } = Array.Empty<float>();

    /// <summary>True when every vertex names the joint it follows.</summary>
    public bool IsJointed => VertexJoints.Length > 0 && VertexJoints.Length == _vertices.Length;

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value;
            RecalculateBounds();
        }
    }

    /// <summary>Bumps on every change so the desktop uploads the mesh again.</summary>
    public int Version { get; private set; }

    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// A coarser stand-in drawn in this mesh's place from <see cref="DistantFrom"/> on, or null. Only
    /// drawing looks at it: bounds, colliders and picking keep to this mesh.
    /// </summary>
    public Mesh? Distant { get; private set; }

    /// <summary>Metres from the eye, as seen through a 60° view, from which <see cref="Distant"/> is drawn instead.</summary>
    public float DistantFrom { get; private set; }

    /// <summary>Names the stand-in drawn from <paramref name="from"/> metres on; null takes it away.</summary>
    public void SetDistant(Mesh? distant, float from)
    {
        if (distant is not null)
        {
            if (!float.IsFinite(from) || from <= 0) throw new ArgumentOutOfRangeException(nameof(from), from, "A stand-in needs a distance above zero.");
            for (var m = distant; m is not null; m = m.Distant)
                if (ReferenceEquals(m, this)) throw new ArgumentException($"Mesh '{Name}' would stand in for itself.", nameof(distant));
        }
        Distant = distant;
        DistantFrom = distant is null ? 0 : from;
    }

    /// <summary>The mesh to draw <paramref name="distance"/> metres away: this one, or the stand-in whose range holds it.</summary>
    public Mesh ForDistance(float distance)
    {
        var mesh = this;
        while (mesh.Distant is { } distant && distance >= mesh.DistantFrom) mesh = distant;
        return mesh;
    }

    /// <summary>Call after changing the arrays in place.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
        Version++;
    }
}
