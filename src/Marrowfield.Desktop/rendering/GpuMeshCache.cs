using Marrowfield.Engine;
using Raylib_cs;
using EngineMesh = Marrowfield.Engine.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine meshes: uploaded on first use, again only when the mesh's version moves,
/// and freed once no frame has used them for a while. The one owner of these GPU buffers.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    /// <summary>Frames a mesh may go unused before it is freed.</summary>
    public const int KeepUnusedFrames = 600;

    /// <summary>The GPU index format is 16-bit; larger meshes are drawn unindexed.</summary>
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    private sealed class Entry
    {
        public GpuMesh Gpu;
        public int Version;
        public long LastUsed;
        public bool Empty;
    }

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = new();

    /// <summary>Uploads so far, for the log and tests of the upload-once rule.</summary>
    public int Uploads { get; private set; }

    public int Count => _entries.Count;

    /// <summary>The GPU mesh, uploading it if new or changed; false when it has nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, long frame, out GpuMesh gpu)
    {
        if (!_entries.TryGetValue(mesh, out var e))
        {
            e = new Entry();
            Load(e, mesh);
            _entries.Add(mesh, e);
        }
        else if (e.Version != mesh.Version)
        {
            if (!e.Empty) Raylib.UnloadMesh(e.Gpu);
            Load(e, mesh);
        }
        e.LastUsed = frame;
        gpu = e.Gpu;
        return !e.Empty;
    }

    /// <summary>Frees meshes no frame has used lately.</summary>
    public void Sweep(long frame)
    {
        foreach (var (mesh, e) in _entries)
            if (frame - e.LastUsed > KeepUnusedFrames) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            if (!_entries[mesh].Empty) Raylib.UnloadMesh(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    private void Load(Entry e, EngineMesh mesh)
    {
        e.Version = mesh.Version;
        e.Empty = mesh.Vertices.Length == 0 || mesh.Indices.Length < 3;
        e.Gpu = e.Empty ? default : Upload(mesh);
        if (!e.Empty) Uploads++;
    }

    /// <summary>Copies the mesh into library memory and uploads it; bad indices and short arrays are mended.</summary>
    private static unsafe GpuMesh Upload(EngineMesh mesh)
    {
        var verts = mesh.Vertices;
        var indices = mesh.Indices;
        int triangles = indices.Length / 3;
        bool indexed = verts.Length <= MaxIndexedVertices;
        int count = indexed ? verts.Length : triangles * 3;
        var gpu = new GpuMesh { VertexCount = count, TriangleCount = triangles };
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        gpu.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        bool badIndex = false;
        for (int i = 0; i < count; i++)
        {
            int src = i;
            if (!indexed)
            {
                src = indices[i];
                if ((uint)src >= (uint)verts.Length) { src = 0; badIndex = true; }
            }
            WriteVertex(mesh, src, gpu, i);
        }
        if (indexed)
        {
            gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(triangles * 3 * sizeof(ushort)));
            for (int i = 0; i < triangles * 3; i++)
            {
                int idx = indices[i];
                if ((uint)idx >= (uint)verts.Length) { idx = 0; badIndex = true; }
                gpu.Indices[i] = (ushort)idx;
            }
        }
        if (badIndex) Log.Warning($"Mesh '{mesh.Name}' has indices past its {verts.Length} vertices; they are drawn as vertex 0.");
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static unsafe void WriteVertex(EngineMesh mesh, int src, GpuMesh gpu, int dst)
    {
        var v = mesh.Vertices[src];
        var n = src < mesh.Normals.Length ? mesh.Normals[src] : System.Numerics.Vector3.UnitY;
        var uv = src < mesh.Uvs.Length ? mesh.Uvs[src] : System.Numerics.Vector2.Zero;
        var c = src < mesh.Colors.Length ? mesh.Colors[src] : new Color32(255, 255, 255);
        gpu.Vertices[dst * 3] = v.X; gpu.Vertices[dst * 3 + 1] = v.Y; gpu.Vertices[dst * 3 + 2] = v.Z;
        gpu.Normals[dst * 3] = n.X; gpu.Normals[dst * 3 + 1] = n.Y; gpu.Normals[dst * 3 + 2] = n.Z;
        gpu.TexCoords[dst * 2] = uv.X; gpu.TexCoords[dst * 2 + 1] = uv.Y;
        gpu.Colors[dst * 4] = c.R; gpu.Colors[dst * 4 + 1] = c.G; gpu.Colors[dst * 4 + 2] = c.B; gpu.Colors[dst * 4 + 3] = c.A;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) if (!e.Empty) Raylib.UnloadMesh(e.Gpu);
        _entries.Clear();
    }
}
