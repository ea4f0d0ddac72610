using System.Runtime.InteropServices;

namespace Marrowfield.Desktop.Rendering;

/// <summary>The library's instancing calls that its C# binding leaves out, bound straight to the library.</summary>
public static partial class InstancingCalls
{
    private const string Library = "raylib";

    /// <summary>Makes an attribute advance once per instance (1) or once per vertex (0).</summary>
    [LibraryImport(Library, EntryPoint = "rlSetVertexAttributeDivisor")]
    internal static partial void SetVertexAttributeDivisor(uint index, int divisor);

    /// <summary>Draws the bound vertex array's 16-bit indexed triangles once per instance.</summary>
    [LibraryImport(Library, EntryPoint = "rlDrawVertexArrayElementsInstanced")]
    internal static unsafe partial void DrawElementsInstanced(int offset, int count, void* buffer, int instances);

    /// <summary>Draws the bound vertex array's triangles, unindexed, once per instance.</summary>
    [LibraryImport(Library, EntryPoint = "rlDrawVertexArrayInstanced")]
    internal static partial void DrawInstanced(int offset, int count, int instances);

    /// <summary>Draws the bound vertex array's mesh once per instance, indexed or not as it was uploaded.</summary>
    public static unsafe void Draw(in Raylib_cs.Mesh mesh, int instances)
    {
        if (mesh.Indices != null) DrawElementsInstanced(0, mesh.TriangleCount * 3, null, instances);
        else DrawInstanced(0, mesh.VertexCount, instances);
    }

    /// <summary>Frees a vertex buffer made with the library's loader.</summary>
    [LibraryImport(Library, EntryPoint = "rlUnloadVertexBuffer")]
    internal static partial void UnloadVertexBuffer(uint id);
}
