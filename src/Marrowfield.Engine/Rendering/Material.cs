namespace Marrowfield.Engine.Rendering;

/// <summary>How a surface is drawn: a colour times an optional texture, lit or not.</summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture? MainTexture { get; set; }

    /// <summary>Texture repeats across the surface.</summary>
    public float TextureScale { get; set; } = 1f;

    /// <summary>Light added regardless of lamps (muzzle flashes, glowing eyes), 0 for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn without lighting (sky, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn blended, after the opaque pass.</summary>
    public bool Transparent { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
