using Raylib_cs;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// An off-screen picture smaller than the window, for quality levels that draw the world at a lower
/// resolution; it is stretched over the window, before the UI is drawn over it at the window's own
/// sharpness. Into a plain window it goes by the driver's framebuffer copy (no shader, no blending);
/// a multisampled window cannot take such a copy, so there it is drawn as one textured quad.
/// </summary>
public sealed class ScaledTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>True when the window has samples and must be drawn into rather than copied into.</summary>
    public bool WindowMultisampled { get; set; }

    public int Width => _loaded ? _target.Texture.Width : 0;
    public int Height => _loaded ? _target.Texture.Height : 0;

    /// <summary>The size of the target for the given share of the window.</summary>
    public static (int Width, int Height) SizeFor(int windowWidth, int windowHeight, float scale) =>
        (Math.Max(1, (int)(windowWidth * scale)), Math.Max(1, (int)(windowHeight * scale)));

    /// <summary>Starts drawing into a target of the given share of the window, made again when the size changes.</summary>
    public void Begin(int windowWidth, int windowHeight, float scale)
    {
        var (w, h) = SizeFor(windowWidth, windowHeight, scale);
        if (!_loaded || w != _target.Texture.Width || h != _target.Texture.Height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Stops drawing into the target and stretches it over the whole window.</summary>
    public void EndAndPresent(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        var t = _target.Texture;
        if (!WindowMultisampled && GlCalls.StretchToWindow(_target.Id, t.Width, t.Height, windowWidth, windowHeight)) return;
        // Copied, not blended: blended surfaces left the target's alpha below 1.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored upside down relative to the window.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, windowWidth, windowHeight), System.Numerics.Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
