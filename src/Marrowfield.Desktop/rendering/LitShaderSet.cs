using System.Numerics;
using Marrowfield.Engine.Services;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// The lit shader's three variants (single, instanced, jointed) in every surface form, and the single
/// one faded, for one way of lighting: by one light, or by each of several, and with a muzzle flash's
/// light or without. A driver that refuses the instanced or the jointed
/// variant leaves it out, and the renderer draws without it.
/// </summary>
public sealed class LitShaderSet : IDisposable
{
    /// <summary>Compiles the variants; throws when the driver refuses even the single one.</summary>
    public LitShaderSet(bool manyLights, bool flash = false)
    {
        Single = new LitShaderForms(LitVariant.Single, manyLights, flash);
        Faded = new LitShaderForms(LitVariant.Single, manyLights, flash, faded: true);
        Instanced = TryForms(LitVariant.Instanced, manyLights, flash, "Every surface is drawn on its own.");
        Jointed = TryForms(LitVariant.Jointed, manyLights, flash, "Jointed figures are not drawn.");
    }

    public LitShaderForms Single { get; }

    /// <summary>Single draws of faded surfaces, which leave pixels out in a pattern.</summary>
    public LitShaderForms Faded { get; }

    /// <summary>The instanced variant, or null when the driver refused it.</summary>
    public LitShaderForms? Instanced { get; }

    /// <summary>The jointed variant, or null when the driver refused it.</summary>
    public LitShaderForms? Jointed { get; }

    /// <summary>The uniforms that hold for the whole frame, in every variant.</summary>
    public void SetFrame(LitFrame frame)
    {
        Single.SetFrame(frame);
        Faded.SetFrame(frame);
        Instanced?.SetFrame(frame);
        Jointed?.SetFrame(frame);
    }

    /// <summary>The view and projection of the instanced variants.</summary>
    public void SetViewProjection(Matrix4x4 viewProjection)
    {
        Instanced?.SetViewProjection(viewProjection);
        Jointed?.SetViewProjection(viewProjection);
    }

    private static LitShaderForms? TryForms(LitVariant variant, bool manyLights, bool flash, string without)
    {
        try { return new LitShaderForms(variant, manyLights, flash); }
        catch (InvalidOperationException e)
        {
            Log.Warning($"{e.Message} {without}");
            return null;
        }
    }

    public void Dispose()
    {
        Single.Dispose();
        Faded.Dispose();
        Instanced?.Dispose();
        Jointed?.Dispose();
    }
}
