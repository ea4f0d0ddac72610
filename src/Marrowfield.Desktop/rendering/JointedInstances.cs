using System.Numerics;
using Marrowfield.Engine.Rendering;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// The frame's jointed instances. Each instance has a block of texels in a float texture — each
/// joint's placement as three texels — and one attribute naming where its block starts.
/// Filled on the CPU and sent once a frame before any jointed draw; its arrays only ever grow, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class JointedInstances : IDisposable
{
    /// <summary>Texels a row of the joint texture; the vertex stage reads it with the same width.</summary>
    public const int TextureWidth = 1024;
    /// <summary>Texels one joint's placement takes (the vertex stage reads as many).</summary>
    public const int TexelsPerJoint = 3;
    private const int FloatsPerTexel = 4;
    private const int GlFloat = 0x1406;
    private const PixelFormat TexelFormat = PixelFormat.UncompressedR32G32B32A32;
    /// <summary>Room from the start for a crowd of two hundred figures of sixteen joints.</summary>
    private const int StartTexels = 16 * TextureWidth;
    private const int StartInstances = 256;

    private float[] _texels = new float[StartTexels * FloatsPerTexel];
    private float[] _blocks = new float[StartInstances];
    private readonly StreamedVertexBuffer _vbo = new();
    private int _texelCount;
    private uint _texture;
    private int _textureRows;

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
        int need = _texelCount + joints.Count * TexelsPerJoint;
        if (need * FloatsPerTexel > _texels.Length) Array.Resize(ref _texels, Math.Max(_texels.Length * 2, need * FloatsPerTexel));
        if (Count == _blocks.Length) Array.Resize(ref _blocks, _blocks.Length * 2);
        _blocks[Count] = _texelCount;
        var s = _texels.AsSpan(_texelCount * FloatsPerTexel);
        const int floatsPerJoint = FloatsPerTexel * TexelsPerJoint;
        for (int j = 0; j < joints.Count; j++) WriteColumns(s.Slice(floatsPerJoint * j, floatsPerJoint), renderer.JointPlacement(j));
        _texelCount = need;
        return Count++;
    }

    /// <summary>
    /// Writes a joint's placement as the first three columns of the engine's row-vector matrix: a
    /// joint turns and moves but never skews, so the fourth column is always (0, 0, 0, 1), and each
    /// world coordinate is one column dotted with the point (a fourth fewer reads for every vertex).
    /// </summary>
    public static void WriteColumns(Span<float> s, in Matrix4x4 m)
    {
        s[0] = m.M11; s[1] = m.M21; s[2] = m.M31; s[3] = m.M41;
        s[4] = m.M12; s[5] = m.M22; s[6] = m.M32; s[7] = m.M42;
        s[8] = m.M13; s[9] = m.M23; s[10] = m.M33; s[11] = m.M43;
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
        _vbo.Upload(_blocks, Count);
    }

    /// <summary>
    /// Draws <paramref name="count"/> instances from <paramref name="first"/> of a jointed mesh with the
    /// jointed shader, whose program and surface uniforms are already set; false when there is nothing
    /// to hang the instances on.
    /// </summary>
    public unsafe bool Draw(in GpuMesh mesh, LitShader shader, int first, int count)
    {
        if (_vbo.Id == 0 || _texture == 0 || mesh.VaoId == 0 || !Rlgl.EnableVertexArray(mesh.VaoId)) return false;
        Rlgl.ActiveTextureSlot(LitShader.JointSlot);
        Rlgl.EnableTexture(_texture);
        Rlgl.EnableVertexBuffer(_vbo.Id);
        uint at = (uint)shader.BlockAttribute;
        Rlgl.EnableVertexAttribute(at);
        Rlgl.SetVertexAttribute(at, 1, GlFloat, false, sizeof(float), first * sizeof(float));
        InstancingCalls.SetVertexAttributeDivisor(at, 1);
        InstancingCalls.Draw(mesh, count);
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
        _vbo.Dispose();
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        _texture = 0;
    }
}
