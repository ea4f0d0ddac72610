namespace Marrowfield.Engine.Rendering;

/// <summary>RGBA pixels made in code; rows run from the bottom up. A change bumps <see cref="Version"/>.</summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color32[width * height];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }

    /// <summary>Nearest filtering for pixel art and icons; smooth otherwise.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeat beyond 0..1 texture coordinates.</summary>
    public bool Repeat { get; set; } = true;

    public int Version { get; private set; }

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) Pixels[y * Width + x] = c.ToColor32();
    }

    public void Fill(Color c) => Array.Fill(Pixels, c.ToColor32());

    /// <summary>Call after changing pixels, so the desktop uploads them again.</summary>
    public void Apply() => Version++;

    /// <summary>A texture of one colour.</summary>
    public static Texture Solid(Color c, int size = 4)
    {
        var t = new Texture(size, size, "Solid");
        t.Fill(c);
        t.Apply();
        return t;
    }
}
