using System.Numerics;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// The frame's instances in one vertex buffer: per instance its placement, its normal matrix and a
/// tint. Filled on the CPU, sent once a frame before any instanced draw, and drawn from in slices, one
/// slice per instanced draw. Its arrays only ever grow, so a steady frame allocates nothing.
/// </summary>
public sealed class InstanceBuffer : IDisposable
{
    private const int TransformFloats = 16, NormalFloats = 9, TintFloats = 4;
    /// <summary>Floats one instance takes.</summary>
    public const int FloatsPerInstance = TransformFloats + NormalFloats + TintFloats;
    private const int Stride = FloatsPerInstance * sizeof(float);
    private const int NormalOffset = TransformFloats * sizeof(float);
    private const int TintOffset = (TransformFloats + NormalFloats) * sizeof(float);
    private const int GlFloat = 0x1406;

    /// <summary>Room for a crowd from the start, so a filling scene seldom grows the buffer.</summary>
    private const int StartInstances = 1024;

    private float[] _staging = new float[StartInstances * FloatsPerInstance];
    private readonly StreamedVertexBuffer _vbo = new();

    /// <summary>Instances added since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds an instance and returns its index.</summary>
    public int Add(in Matrix4x4 world, Vector4 tint)
    {
        if ((Count + 1) * FloatsPerInstance > _staging.Length) Array.Resize(ref _staging, _staging.Length * 2);
        Write(_staging.AsSpan(Count * FloatsPerInstance, FloatsPerInstance), world, tint);
        return Count++;
    }

    /// <summary>
    /// One instance as the instanced shader reads it: the placement row by row (each row a column of
    /// the shader's matrix, which makes it this row-vector placement), the inverse transpose's upper
    /// three rows the same way (so stretched objects keep their normals upright), then the tint.
    /// </summary>
    public static void Write(Span<float> s, in Matrix4x4 world, Vector4 tint)
    {
        WriteRows(s, world);
        if (!Matrix4x4.Invert(world, out var inv)) inv = Matrix4x4.Transpose(world);
        s[16] = inv.M11; s[17] = inv.M21; s[18] = inv.M31;
        s[19] = inv.M12; s[20] = inv.M22; s[21] = inv.M32;
        s[22] = inv.M13; s[23] = inv.M23; s[24] = inv.M33;
        s[25] = tint.X; s[26] = tint.Y; s[27] = tint.Z; s[28] = tint.W;
    }

    /// <summary>
    /// Writes a placement row by row: each row becomes a column of the shader's matrix, which makes
    /// it the engine's row-vector placement.
    /// </summary>
    public static void WriteRows(Span<float> s, in Matrix4x4 m)
    {
        s[0] = m.M11; s[1] = m.M12; s[2] = m.M13; s[3] = m.M14;
        s[4] = m.M21; s[5] = m.M22; s[6] = m.M23; s[7] = m.M24;
        s[8] = m.M31; s[9] = m.M32; s[10] = m.M33; s[11] = m.M34;
        s[12] = m.M41; s[13] = m.M42; s[14] = m.M43; s[15] = m.M44;
    }

    /// <summary>Sends the instances to the GPU; the buffer is made again only when it has grown.</summary>
    public void Upload()
    {
        if (Count > 0) _vbo.Upload(_staging, Count * FloatsPerInstance);
    }

    /// <summary>
    /// Draws <paramref name="count"/> instances from <paramref name="first"/> of a mesh with the
    /// instanced shader, whose program and surface uniforms are already set; false when the mesh has no
    /// vertex array to hang the instances on.
    /// </summary>
    public unsafe bool Draw(in GpuMesh mesh, LitShader shader, int first, int count)
    {
        if (_vbo.Id == 0 || mesh.VaoId == 0 || !Rlgl.EnableVertexArray(mesh.VaoId)) return false;
        Rlgl.EnableVertexBuffer(_vbo.Id);
        int at = first * Stride;
        for (int c = 0; c < 4; c++) Attribute(shader.TransformAttribute + c, 4, at + c * 4 * sizeof(float));
        for (int c = 0; c < 3; c++) Attribute(shader.NormalAttribute + c, 3, at + NormalOffset + c * 3 * sizeof(float));
        Attribute(shader.TintAttribute, 4, at + TintOffset);
        InstancingCalls.Draw(mesh, count);
        // The mesh's vertex array is shared with single draws: leave it as it was.
        for (int c = 0; c < 4; c++) Rlgl.DisableVertexAttribute((uint)(shader.TransformAttribute + c));
        for (int c = 0; c < 3; c++) Rlgl.DisableVertexAttribute((uint)(shader.NormalAttribute + c));
        Rlgl.DisableVertexAttribute((uint)shader.TintAttribute);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        return true;
    }

    private static void Attribute(int location, int size, int offset)
    {
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttribute((uint)location, size, GlFloat, false, Stride, offset);
        InstancingCalls.SetVertexAttributeDivisor((uint)location, 1);
    }

    public void Dispose() => _vbo.Dispose();
}
