using Raylib_cs;
using EngineTexture = Marrowfield.Engine.Texture;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine textures: uploaded on first use, refreshed when the texture's version moves,
/// and freed once no frame has used them for a while. The one owner of these GPU textures.
/// </summary>
public sealed class GpuTextureCache : IDisposable
{
    /// <summary>Frames a texture may go unused before it is freed.</summary>
    public const int KeepUnusedFrames = 600;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new();

    /// <summary>Uploads so far, for the log and tests of the upload-once rule.</summary>
    public int Uploads { get; private set; }

    public int Count => _entries.Count;

    /// <summary>The GPU texture for an engine texture, uploading it if new or changed.</summary>
    public Texture2D Get(EngineTexture texture, long frame)
    {
        if (!_entries.TryGetValue(texture, out var e))
        {
            e = new Entry { Gpu = Upload(texture), Version = texture.Version };
            _entries.Add(texture, e);
        }
        else if (e.Version != texture.Version)
        {
            Refresh(e.Gpu, texture);
            e.Version = texture.Version;
        }
        e.LastUsed = frame;
        return e.Gpu;
    }

    /// <summary>Frees textures no frame has used lately.</summary>
    public void Sweep(long frame)
    {
        foreach (var (texture, e) in _entries)
            if (frame - e.LastUsed > KeepUnusedFrames) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
        _stale.Clear();
    }

    private unsafe Texture2D Upload(EngineTexture texture)
    {
        Uploads++;
        Texture2D gpu;
        fixed (void* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Smooth) Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    private unsafe void Refresh(Texture2D gpu, EngineTexture texture)
    {
        Uploads++;
        fixed (void* pixels = texture.Pixels) Raylib.UpdateTexture(gpu, pixels);
        if (texture.Smooth && gpu.Mipmaps > 1) Raylib.GenTextureMipmaps(ref gpu);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }
}
