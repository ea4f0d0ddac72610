using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Textures;

/// <summary>A square texture being painted, with the few pixel operations the patterns share.</summary>
public sealed class TextureCanvas
{
    /// <summary>Starts a blank square texture.</summary>
    public TextureCanvas(int size, string name)
    {
        Size = size;
        Texture = new Texture(size, size, name);
    }

    /// <summary>Side of the square in texels.</summary>
    public int Size { get; }

    /// <summary>The texture being painted.</summary>
    public Texture Texture { get; }

    /// <summary>Sets a texel, wrapping coordinates so patterns tile.</summary>
    public void Set(int x, int y, Color c) => Texture[Wrap(x), Wrap(y)] = c.ToColor32();

    /// <summary>Reads a texel, wrapping coordinates.</summary>
    public Color Get(int x, int y) => Texture[Wrap(x), Wrap(y)].ToColor();

    /// <summary>Darkens or lightens a texel by a factor.</summary>
    public void Shade(int x, int y, float factor)
    {
        var c = Get(x, y);
        Set(x, y, new Color(Math.Clamp(c.R * factor, 0f, 1f), Math.Clamp(c.G * factor, 0f, 1f), Math.Clamp(c.B * factor, 0f, 1f)));
    }

    /// <summary>Fills every texel from a function of its coordinates.</summary>
    public void Paint(Func<int, int, Color> colourAt)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                Texture[x, y] = colourAt(x, y).ToColor32();
    }

    /// <summary>Marks the texture as ready to upload and hands it over.</summary>
    public Texture Finish()
    {
        Texture.Apply();
        return Texture;
    }

    private int Wrap(int i) => ((i % Size) + Size) % Size;
}
