using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// One material of an arena: all geometry drawn with it is merged into as few meshes as possible.
/// Texture coordinates are laid out in world metres, <see cref="TileMetres"/> per repeat.
/// </summary>
public sealed class ArenaSurface
{
    /// <summary>A surface with an optional texture repeating every <paramref name="tileMetres"/> metres.</summary>
    public ArenaSurface(string name, Texture? texture, float tileMetres = 2f)
    {
        Name = name;
        Texture = texture;
        TileMetres = tileMetres;
    }

    /// <summary>Name of the renderer object(s) that draw this surface.</summary>
    public string Name { get; }

    /// <summary>The texture, or null for vertex colours only.</summary>
    public Texture? Texture { get; }

    /// <summary>World metres covered by one repeat of the texture.</summary>
    public float TileMetres { get; }

    /// <summary>Drawn at its vertex colours whatever the light: lamps, lit windows, fire.</summary>
    public bool Glows { get; init; }

    /// <summary>False for floors and decals, which have nothing below them to shade.</summary>
    public bool CastShadows { get; init; } = true;

    /// <summary>A fresh material for one arena build.</summary>
    public Material MakeMaterial() => new(Name) { MainTexture = Texture, Unlit = Glows };
}
