using System.Runtime.CompilerServices;
using EngineTexture = Marrowfield.Engine.Rendering.Texture;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// Remembers which textures have texels an opaque surface cuts out (alpha below the cut-off) and which
/// are solid (every texel fully opaque), looked at again only when a texture's pixels change; what is
/// remembered goes with the texture.
/// </summary>
public sealed class TextureCutouts
{
    private sealed class Known
    {
        public int Version;
        public bool Cutout;
        public bool Solid;
    }

    private readonly ConditionalWeakTable<EngineTexture, Known> _known = new();
    private readonly byte _cutoffAlpha;

    /// <summary>Texels with alpha below <paramref name="cutoff"/> (0 to 1) are cut out.</summary>
    public TextureCutouts(float cutoff) => _cutoffAlpha = (byte)Math.Clamp(MathF.Ceiling(cutoff * 255f), 0f, 255f);

    /// <summary>True when the texture has a texel opaque surfaces drop; no texture has none.</summary>
    public bool HasCutout(EngineTexture? texture) => texture is not null && Look(texture).Cutout;

    /// <summary>True when every texel is fully opaque, so a surface showing it hides what lies behind; no texture is solid.</summary>
    public bool IsSolid(EngineTexture? texture) => texture is null || Look(texture).Solid;

    private Known Look(EngineTexture texture)
    {
        if (_known.TryGetValue(texture, out var known) && known.Version == texture.Version) return known;
        known ??= _known.GetValue(texture, static _ => new Known());
        known.Version = texture.Version;
        byte least = byte.MaxValue;
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length && least >= _cutoffAlpha; i++)
            if (pixels[i].A < least) least = pixels[i].A;
        known.Cutout = least < _cutoffAlpha;
        known.Solid = least == byte.MaxValue;
        return known;
    }
}
