using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// The merged geometry of one surface. Each shape is placed in world space and given texture
/// coordinates projected along its faces' main axis, so neighbouring pieces line up.
/// A new mesh is begun before one would pass the vertex count a 16-bit index can reach.
/// </summary>
public sealed class GeometryBatch
{
    private const int MaxVerticesPerMesh = 60000;

    private readonly List<MeshBuilder> _chunks = new() { new MeshBuilder() };
    private readonly Mesh _scratch = new() { Name = "Scratch" };
    private readonly float _tileMetres;

    /// <summary>A batch whose texture repeats every <paramref name="tileMetres"/> metres.</summary>
    public GeometryBatch(float tileMetres) => _tileMetres = tileMetres;

    /// <summary>Vertices added so far.</summary>
    public int VertexCount { get; private set; }

    /// <summary>
    /// Adds <paramref name="mesh"/> placed by <paramref name="matrix"/>, tinted by <paramref name="color"/>,
    /// less the triangles <paramref name="occluders"/> hide for good: they would still cost their vertices every frame.
    /// </summary>
    public void Add(Mesh mesh, Matrix4x4 matrix, Color color, ArenaOccluders? occluders = null)
    {
        int n = mesh.Vertices.Length;
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var vertices = new Vector3[n];
        var normals = new Vector3[n];
        var uvs = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var p = Vector3.Transform(mesh.Vertices[i], matrix);
            var normal = i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)) : Vector3.UnitY;
            vertices[i] = p;
            normals[i] = normal;
            uvs[i] = Project(p, normal) / _tileMetres;
        }
        _scratch.Vertices = vertices;
        _scratch.Normals = normals;
        _scratch.Uvs = uvs;
        _scratch.Indices = mesh.Indices;
        if (occluders is not null && !DropHidden(occluders)) return;
        n = _scratch.Vertices.Length;
        var current = _chunks[^1];
        if (current.VertexCount > 0 && current.VertexCount + n > MaxVerticesPerMesh)
        {
            current = new MeshBuilder();
            _chunks.Add(current);
        }
        current.Add(_scratch, Matrix4x4.Identity, color);
        VertexCount += n;
    }

    /// <summary>The merged meshes, named after the surface.</summary>
    public List<Mesh> Build(string name)
    {
        var meshes = new List<Mesh>(_chunks.Count);
        for (int i = 0; i < _chunks.Count; i++)
            if (_chunks[i].VertexCount > 0) meshes.Add(_chunks[i].Build(i == 0 ? name : $"{name} {i + 1}"));
        return meshes;
    }

    /// <summary>Leaves in the scratch mesh only its triangles no box hides and the vertices they use; false when none is left.</summary>
    private bool DropHidden(ArenaOccluders occluders)
    {
        var v = _scratch.Vertices;
        var nrm = _scratch.Normals;
        var indices = _scratch.Indices;
        var kept = new List<int>(indices.Length);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if (occluders.Hides(v[a], v[b], v[c], nrm[a] + nrm[b] + nrm[c])) continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        if (kept.Count == indices.Length) return true;
        if (kept.Count == 0) return false;
        var remap = new int[v.Length];
        Array.Fill(remap, -1);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var newIndices = new int[kept.Count];
        for (int i = 0; i < kept.Count; i++)
        {
            int old = kept[i];
            if (remap[old] < 0)
            {
                remap[old] = vertices.Count;
                vertices.Add(v[old]);
                normals.Add(nrm[old]);
                uvs.Add(_scratch.Uvs[old]);
            }
            newIndices[i] = remap[old];
        }
        _scratch.Vertices = vertices.ToArray();
        _scratch.Normals = normals.ToArray();
        _scratch.Uvs = uvs.ToArray();
        _scratch.Indices = newIndices;
        return true;
    }

    private static Vector2 Project(Vector3 p, Vector3 n)
    {
        float ax = MathF.Abs(n.X), ay = MathF.Abs(n.Y), az = MathF.Abs(n.Z);
        if (ay >= ax && ay >= az) return new Vector2(p.X, p.Z);
        if (ax >= az) return new Vector2(p.Z, p.Y);
        return new Vector2(p.X, p.Y);
    }
}
