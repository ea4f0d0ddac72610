/*
 * Gathers placed, tinted meshes into parallel vertex lists and one index list, which Build copies
 * into a single mesh. Each Add appends to what earlier calls left, and Build clears nothing, so a
 * builder used again still holds its former parts.
 */
using System.Numerics;

namespace Marrowfield.Engine.Rendering;

/// <summary>Accumulates transformed meshes into one, so many parts draw as one call.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color32> _c = new();
    private readonly List<int> _i = new();

    public int VertexCount => _v.Count;

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="matrix"/> and tinted by <paramref name="color"/>.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 matrix, Color color)
    {
        // Indices in the incoming mesh count from its own vertex 0, so they are shifted by the
        // vertices already held: after a 24-vertex cube, index 3 becomes 27.
        int baseIndex = _v.Count;
        var c = color.ToColor32();
        Matrix4x4.Invert(matrix, out var inv);
        // The inverse transpose keeps normals at right angles to their surfaces under uneven
        // scale, where the matrix itself would tilt them.
        var normalMatrix = Matrix4x4.Transpose(inv);
        for (int k = 0; k < mesh.Vertices.Length; k++)
        {
            _v.Add(Vector3.Transform(mesh.Vertices[k], matrix));
            var n = k < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[k], normalMatrix) : Vector3.UnitY;
            // A zero or NaN normal fails the test and becomes straight up.
            _n.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
            _uv.Add(k < mesh.Uvs.Length ? mesh.Uvs[k] : Vector2.Zero);
            var vc = k < mesh.Colors.Length ? mesh.Colors[k].ToColor() * color : color;
            _c.Add(k < mesh.Colors.Length ? vc.ToColor32() : c);
        }
        foreach (var idx in mesh.Indices) _i.Add(baseIndex + idx);
        return this;
    }

    /// <summary>Adds a mesh placed by position, rotation and scale.</summary>
    public MeshBuilder Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    public Mesh Build(string name = "Merged") => new()
    {
        Name = name,
        Vertices = _v.ToArray(),
        Normals = _n.ToArray(),
        Uvs = _uv.ToArray(),
        Colors = _c.ToArray(),
        Indices = _i.ToArray(),
    };
}
