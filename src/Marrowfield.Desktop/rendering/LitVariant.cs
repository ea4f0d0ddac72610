namespace Marrowfield.Desktop.Rendering;

/// <summary>Where a lit shader's vertex stage takes each surface's placement from.</summary>
public enum LitVariant
{
    /// <summary>Uniforms the library sends with each draw.</summary>
    Single,
    /// <summary>Attributes per instance.</summary>
    Instanced,
    /// <summary>A joint texture, one placement per joint of each instance.</summary>
    Jointed,
}
