namespace Marrowfield.Desktop.Rendering;

/// <summary>What a lit shader's fragment stage reads of a surface's texture.</summary>
public enum LitSurface
{
    /// <summary>No texture: the lit colour alone, with no texel read for every pixel.</summary>
    Plain,
    /// <summary>A texture whose texels are all kept, so the depth test can reject hidden pixels before shading.</summary>
    Textured,
    /// <summary>A texture whose texels may be dropped (cut-outs, blended surfaces).</summary>
    Cutout,
}
