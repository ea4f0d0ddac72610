using System.Numerics;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// One variant of the lit shader in its two forms: solid, for surfaces whose texels are all opaque,
/// which lets the depth test reject hidden pixels before they are shaded, and cut-out.
/// </summary>
public sealed class LitShaderPair : IDisposable
{
    /// <summary>Compiles both forms; throws when the driver refuses either.</summary>
    public LitShaderPair(LitVariant variant)
    {
        Solid = new LitShader(variant, cutout: false);
        try { Cutout = new LitShader(variant, cutout: true); }
        catch
        {
            Solid.Dispose();
            throw;
        }
    }

    public LitShader Solid { get; }

    public LitShader Cutout { get; }

    /// <summary>The form for a surface that does or does not drop texels.</summary>
    public LitShader For(bool cutout) => cutout ? Cutout : Solid;

    /// <summary>The uniforms that hold for the whole frame, in both forms.</summary>
    public void SetFrame(LitFrame frame)
    {
        Solid.SetFrame(frame);
        Cutout.SetFrame(frame);
    }

    /// <summary>The view and projection of an instanced variant, in both forms.</summary>
    public void SetViewProjection(Matrix4x4 viewProjection)
    {
        Solid.SetViewProjection(viewProjection);
        Cutout.SetViewProjection(viewProjection);
    }

    public void Dispose()
    {
        Solid.Dispose();
        Cutout.Dispose();
    }
}
