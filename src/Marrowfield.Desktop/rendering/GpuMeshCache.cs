/*
 * Turns engine meshes into raylib meshes, cached through the base class. TryGet asks Fetch, which
 * compares VersionOf with the stored version and calls Upload for a new mesh, or Free and then
 * Upload for a changed one. Upload passes drawable meshes to Copy, which fills library-allocated
 * arrays through WriteVertex and sends them to the GPU. A mesh with nothing to draw is cached as a
 * default value with zero vertices, which TryGet and Free both test for.
 */
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;
using Raylib_cs;
using EngineMesh = Marrowfield.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Marrowfield.Desktop.Rendering;

/// <summary>The GPU buffers of engine meshes.</summary>
public sealed class GpuMeshCache : GpuCopies<EngineMesh, GpuMesh>
{
    /// <summary>The GPU index format is 16-bit; larger meshes are drawn unindexed.</summary>
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    /// <summary>The GPU mesh, uploading it if new or changed; false when it has nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, long frame, out GpuMesh gpu)
    {
        gpu = Fetch(mesh, frame);
        return gpu.VertexCount > 0;
    }

    protected override int VersionOf(EngineMesh source) => source.Version;

    /// <summary>
    /// Fewer than three indices make no triangle; the empty result is cached too, so the mesh is
    /// not tried again while its version stands.
    /// </summary>
    protected override GpuMesh Upload(EngineMesh mesh) =>
        mesh.Vertices.Length == 0 || mesh.Indices.Length < 3 ? default : Copy(mesh);

    protected override void Free(GpuMesh gpu)
    {
        if (gpu.VertexCount > 0) Raylib.UnloadMesh(gpu);
    }

    /// <summary>Copies the mesh into library memory and uploads it; bad indices and short arrays are mended.</summary>
    private static unsafe GpuMesh Copy(EngineMesh mesh)
    {
        var verts = mesh.Vertices;
        var indices = mesh.Indices;
        // Whole triangles only: 7 indices give 2, and the last index is ignored.
        int triangles = indices.Length / 3;
        bool indexed = verts.Length <= MaxIndexedVertices;
        // Unindexed, each triangle corner gets its own vertex: 70,000 vertices with 300,000
        // indices become 300,000 vertices.
        int count = indexed ? verts.Length : triangles * 3;
        var gpu = new GpuMesh { VertexCount = count, TriangleCount = triangles };
        // These arrays must come from raylib's allocator, because UnloadMesh later frees them with
        // it.
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        gpu.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        // A jointed mesh's vertices name their joints, and how much they glow, in the second texture coordinate.
        if (mesh.IsJointed) gpu.TexCoords2 = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        bool badIndex = false;
        for (int i = 0; i < count; i++)
        {
            int src = i;
            if (!indexed)
            {
                src = indices[i];
                // The unsigned cast catches negative indices as well, since -1 becomes
                // 4,294,967,295.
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
                // The cast loses nothing: an indexed mesh has at most 65,536 vertices, so the
                // index is at most 65,535.
                gpu.Indices[i] = (ushort)idx;
            }
        }
        if (badIndex) Log.Warning($"Mesh '{mesh.Name}' has indices past its {verts.Length} vertices; they are drawn as vertex 0.");
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>
    /// The struct is passed by value, but its pointers lead to the arrays Copy allocated, so the
    /// writes land there.
    /// </summary>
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
        // Null unless Copy found the mesh jointed.
        if (gpu.TexCoords2 != null)
        {
            gpu.TexCoords2[dst * 2] = mesh.VertexJoints[src];
            gpu.TexCoords2[dst * 2 + 1] = src < mesh.VertexGlow.Length ? mesh.VertexGlow[src] : 1f;
        }
    }
}
