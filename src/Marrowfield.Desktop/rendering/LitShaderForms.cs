using System.Numerics;
using EngineTexture = Marrowfield.Engine.Rendering.Texture;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// One variant of the lit shader in each of its surface forms (see <see cref="LitSurface"/>); each
/// surface is drawn with the cheapest form that shows it as it is.
/// </summary>
public sealed class LitShaderForms : IDisposable
{
    private readonly LitShader[] _forms = new LitShader[3];

    /// <summary>Compiles every form, lit by one light or by several, with a flash's light or without, faded or whole; throws when the driver refuses one.</summary>
    public LitShaderForms(LitVariant variant, bool manyLights, bool flash = false, bool faded = false)
    {
        try
        {
            for (int i = 0; i < _forms.Length; i++) _forms[i] = new LitShader(variant, (LitSurface)i, manyLights, flash, faded);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public LitShader this[LitSurface surface] => _forms[(int)surface];

    /// <summary>The form for a surface with <paramref name="texture"/>, of which blended surfaces may drop texels.</summary>
    public LitShader For(EngineTexture? texture, bool blended, TextureCutouts cutouts) =>
        texture is null ? this[LitSurface.Plain]
        : blended || cutouts.HasCutout(texture) ? this[LitSurface.Cutout]
        : this[LitSurface.Textured];

    /// <summary>The uniforms that hold for the whole frame, in every form.</summary>
    public void SetFrame(LitFrame frame)
    {
        foreach (var f in _forms) f.SetFrame(frame);
    }

    /// <summary>The view and projection of an instanced variant, in every form.</summary>
    public void SetViewProjection(Matrix4x4 viewProjection)
    {
        foreach (var f in _forms) f.SetViewProjection(viewProjection);
    }

    public void Dispose()
    {
        foreach (var f in _forms) f?.Dispose();
    }
}
