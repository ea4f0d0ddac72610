using Marrowfield.Engine.Services;
using Raylib_cs;

namespace Marrowfield.Desktop.Ui;

/// <summary>
/// DejaVu Sans (regular and bold), shipped in the game's own fonts folder, loaded at a few pixel sizes
/// on first use; text is drawn from the nearest size at or above the one asked for. Without the font
/// files (a damaged install), the library's built-in font.
/// </summary>
public sealed class FontCache : IDisposable
{
    /// <summary>The folder beside the executable that holds the fonts and their licence.</summary>
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "fonts");
    public static readonly string RegularPath = Path.Combine(Folder, "DejaVuSans.ttf");
    public static readonly string BoldPath = Path.Combine(Folder, "DejaVuSans-Bold.ttf");

    /// <summary>Pixel sizes the font is rasterised at.</summary>
    private static readonly int[] Sizes = { 16, 24, 32, 48, 64, 96, 128 };

    /// <summary>Signs beyond Latin-1 that game text uses: dashes, quotes, bullet, ellipsis, euro, arrows, star, tick, cross.</summary>
    private static readonly int[] Signs = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715 };

    private readonly FontFace?[] _regular = new FontFace?[Sizes.Length];
    private readonly FontFace?[] _bold = new FontFace?[Sizes.Length];
    private readonly int[] _codepoints = BuildCodepoints();
    private FontFace? _builtIn;
    private bool _warned;

    /// <summary>The face to draw text of <paramref name="pixelSize"/> pixels with.</summary>
    public FontFace Get(bool bold, float pixelSize)
    {
        int slot = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize) { slot = i; break; }
        var faces = bold ? _bold : _regular;
        return faces[slot] ??= Load(bold ? BoldPath : RegularPath, Sizes[slot]);
    }

    private FontFace Load(string path, int size)
    {
        if (File.Exists(path))
        {
            var font = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new FontFace(font, builtIn: false);
            }
        }
        if (!_warned) Log.Warning($"Font {path} is missing or unreadable; using the built-in font.");
        _warned = true;
        return _builtIn ??= new FontFace(Raylib.GetFontDefault(), builtIn: true);
    }

    /// <summary>Printable ASCII, Latin-1 and the few signs game text uses.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(Signs);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var faces in new[] { _regular, _bold })
            for (int i = 0; i < faces.Length; i++)
            {
                if (faces[i] is { BuiltIn: false } f) Raylib.UnloadFont(f.Font);
                faces[i] = null;
            }
    }
}
