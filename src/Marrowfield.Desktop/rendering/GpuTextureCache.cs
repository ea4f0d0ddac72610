using Raylib_cs;
using EngineTexture = Marrowfield.Engine.Rendering.Texture;

namespace Marrowfield.Desktop.Rendering;

/// <summary>The GPU textures of engine textures (pixels are updated in place when they change).</summary>
public sealed class GpuTextureCache : GpuCopies<EngineTexture, Texture2D>
{
    private const int MinFilter = 0x2801;
    private const int LinearMipmapNearest = 0x2701;

    /// <summary>
    /// Smooth textures are read from the nearest mipmap only, not blended between two: half the texel
    /// reads, for a change only seen as a faint seam where the ground's detail halves.
    /// </summary>
    public bool NearestMipmap { get; init; }

    /// <summary>The GPU texture for an engine texture, uploading it if new or changed.</summary>
    public Texture2D Get(EngineTexture texture, long frame) => Fetch(texture, frame);

    protected override int VersionOf(EngineTexture source) => source.Version;

    protected override unsafe Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (void* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Smooth) Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        if (texture.Smooth && NearestMipmap) Rlgl.TextureParameters(gpu.Id, MinFilter, LinearMipmapNearest);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>A texture's size never changes, so new pixels go into the same GPU texture.</summary>
    protected override unsafe Texture2D Replace(EngineTexture texture, Texture2D gpu)
    {
        fixed (void* pixels = texture.Pixels) Raylib.UpdateTexture(gpu, pixels);
        if (gpu.Mipmaps > 1) Raylib.GenTextureMipmaps(ref gpu);
        return gpu;
    }

    protected override void Free(Texture2D gpu) => Raylib.UnloadTexture(gpu);
}
