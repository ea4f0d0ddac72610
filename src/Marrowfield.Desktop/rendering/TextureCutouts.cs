using System.Runtime.CompilerServices;
using EngineTexture = Marrowfield.Engine.Texture;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// Remembers which textures have texels an opaque surface cuts out (alpha below the cut-off), looked
/// at again only when a texture's pixels change; what is remembered goes with the texture.
/// </summary>
public sealed class TextureCutouts
{
    private sealed class Known
    {
        public int Version;
        public bool Cutout;
    }

    private readonly ConditionalWeakTable<EngineTexture, Known> _known = new();
    private readonly byte _cutoffAlpha;

    /// <summary>Texels with alpha below <paramref name="cutoff"/> (0 to 1) are cut out.</summary>
    public TextureCutouts(float cutoff) => _cutoffAlpha = (byte)Math.Clamp(MathF.Ceiling(cutoff * 255f), 0f, 255f);

    /// <summary>True when the texture has a texel opaque surfaces drop; no texture has none.</summary>
    public bool HasCutout(EngineTexture? texture)
    {
        if (texture is null) return false;
        if (_known.TryGetValue(texture, out var known) && known.Version == texture.Version) return known.Cutout;
        known ??= _known.GetValue(texture, static _ => new Known());
        known.Version = texture.Version;
        known.Cutout = Scan(texture);
        return known.Cutout;
    }

    private bool Scan(EngineTexture texture)
    {
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
            if (pixels[i].A < _cutoffAlpha) return true;
        return false;
    }
}
