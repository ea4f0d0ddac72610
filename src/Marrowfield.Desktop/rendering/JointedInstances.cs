using Marrowfield.Engine;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// The frame's jointed instances. Each instance has a block of texels in a float texture — each
/// joint's placement as four texels — and one attribute naming where its block starts.
/// Filled on the CPU and sent once a frame before any jointed draw; its arrays only ever grow, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class JointedInstances : IDisposable
{
    /// <summary>Texels a row of the joint texture; the vertex stage reads it with the same width.</summary>
    public const int TextureWidth = 1024;
    private const int FloatsPerTexel = 4;
    private const int GlFloat = 0x1406;
    private const PixelFormat TexelFormat = PixelFormat.UncompressedR32G32B32A32;
    /// <summary>Room from the start for a crowd of two hundred figures of sixteen joints.</summary>
    private const int StartTexels = 16 * TextureWidth;
    private const int StartInstances = 256;

    private float[] _texels = new float[StartTexels * FloatsPerTexel];
    private float[] _blocks = new float[StartInstances];
    private int _texelCount;
    private uint _texture;
    private int _textureRows;
    private uint _vbo;
    private int _vboCapacity;

    /// <summary>Instances added since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    public void Clear()
    {
        Count = 0;
        _texelCount = 0;
    }

    /// <summary>Adds the figure drawn by <paramref name="renderer"/> (bound to its joints) and returns its index.</summary>
    public int Add(MeshRenderer renderer)
    {
        var joints = renderer.Joints!;
        int need = _texelCount + joints.Count * 4;
        if (need * FloatsPerTexel > _texels.Length) Array.Resize(ref _texels, Math.Max(_texels.Length * 2, need * FloatsPerTexel));
        if (Count == _blocks.Length) Array.Resize(ref _blocks, _blocks.Length * 2);
        _blocks[Count] = _texelCount;
        var s = _texels.AsSpan(_texelCount * FloatsPerTexel);
        for (int j = 0; j < joints.Count; j++)
        {
            var m = renderer.JointPlacement(j);
            // Row by row: each row becomes a column of the shader's matrix, which makes it this row-vector placement.
            var t = s.Slice(FloatsPerTexel * j * 4, 16);
            t[0] = m.M11; t[1] = m.M12; t[2] = m.M13; t[3] = m.M14;
            t[4] = m.M21; t[5] = m.M22; t[6] = m.M23; t[7] = m.M24;
            t[8] = m.M31; t[9] = m.M32; t[10] = m.M33; t[11] = m.M34;
            t[12] = m.M41; t[13] = m.M42; t[14] = m.M43; t[15] = m.M44;
        }
        _texelCount = need;
        return Count++;
    }

    /// <summary>Sends the blocks and their starts; texture and buffer are made again only when they have grown.</summary>
    public unsafe void Upload()
    {
        if (Count == 0) return;
        int rows = (_texelCount + TextureWidth - 1) / TextureWidth;
        if (_texture == 0 || rows > _textureRows)
        {
            if (_texture != 0) Rlgl.UnloadTexture(_texture);
            // As many rows as the staging array holds, so a growing crowd seldom makes it again.
            _textureRows = Math.Max(rows, _texels.Length / (FloatsPerTexel * TextureWidth));
            if (_texels.Length < _textureRows * TextureWidth * FloatsPerTexel) Array.Resize(ref _texels, _textureRows * TextureWidth * FloatsPerTexel);
            fixed (float* texels = _texels) _texture = Rlgl.LoadTexture(texels, TextureWidth, _textureRows, TexelFormat, 1);
        }
        else
        {
            fixed (float* texels = _texels) Rlgl.UpdateTexture(_texture, 0, 0, TextureWidth, rows, TexelFormat, texels);
        }
        fixed (float* blocks = _blocks)
        {
            if (_vbo == 0 || Count > _vboCapacity)
            {
                if (_vbo != 0) InstancingCalls.UnloadVertexBuffer(_vbo);
                _vboCapacity = _blocks.Length;
                _vbo = Rlgl.LoadVertexBuffer(blocks, _vboCapacity * sizeof(float), true);
            }
            else Rlgl.UpdateVertexBuffer(_vbo, blocks, Count * sizeof(float), 0);
        }
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>
    /// Draws <paramref name="count"/> instances from <paramref name="first"/> of a jointed mesh with the
    /// jointed shader, whose program and surface uniforms are already set; false when there is nothing
    /// to hang the instances on.
    /// </summary>
    public unsafe bool Draw(in GpuMesh mesh, LitShader shader, int first, int count)
    {
        if (_vbo == 0 || _texture == 0 || mesh.VaoId == 0 || !Rlgl.EnableVertexArray(mesh.VaoId)) return false;
        Rlgl.ActiveTextureSlot(LitShader.JointSlot);
        Rlgl.EnableTexture(_texture);
        Rlgl.EnableVertexBuffer(_vbo);
        uint at = (uint)shader.BlockAttribute;
        Rlgl.EnableVertexAttribute(at);
        Rlgl.SetVertexAttribute(at, 1, GlFloat, false, sizeof(float), first * sizeof(float));
        InstancingCalls.SetVertexAttributeDivisor(at, 1);
        if (mesh.Indices != null) InstancingCalls.DrawElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else InstancingCalls.DrawInstanced(0, mesh.VertexCount, count);
        // The mesh's vertex array is shared with other draws: leave it as it was.
        Rlgl.DisableVertexAttribute(at);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        return true;
    }

    public void Dispose()
    {
        if (_vbo != 0) InstancingCalls.UnloadVertexBuffer(_vbo);
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        _vbo = 0;
        _texture = 0;
    }
}
