using Raylib_cs;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// A vertex buffer of floats sent afresh every frame from a staging array that only grows: it is made
/// again only when the frame needs more than it holds, and then as large as the staging array.
/// </summary>
public sealed class StreamedVertexBuffer : IDisposable
{
    private int _capacity;

    /// <summary>The buffer's id, or 0 before the first upload.</summary>
    public uint Id { get; private set; }

    /// <summary>Sends the first <paramref name="used"/> floats of <paramref name="staging"/>.</summary>
    public unsafe void Upload(float[] staging, int used)
    {
        fixed (float* data = staging)
        {
            if (Id == 0 || used > _capacity)
            {
                if (Id != 0) InstancingCalls.UnloadVertexBuffer(Id);
                _capacity = staging.Length;
                Id = Rlgl.LoadVertexBuffer(data, _capacity * sizeof(float), true);
            }
            else Rlgl.UpdateVertexBuffer(Id, data, used * sizeof(float), 0);
        }
        Rlgl.DisableVertexBuffer();
    }

    public void Dispose()
    {
        if (Id != 0) InstancingCalls.UnloadVertexBuffer(Id);
        Id = 0;
    }
}
