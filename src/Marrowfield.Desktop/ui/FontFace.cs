using Raylib_cs;

namespace Marrowfield.Desktop.Ui;

/// <summary>One loaded font at one size, with the glyph advances needed to measure text.</summary>
public sealed class FontFace
{
    /// <summary>The library's built-in font is 10 pixels tall and wants a pixel between letters per 10.</summary>
    private const float BuiltInSpacing = 0.1f;

    private readonly Dictionary<int, float> _advance = new();
    private readonly float _fallbackAdvance;

    public unsafe FontFace(Font font, bool builtIn)
    {
        Font = font;
        BuiltIn = builtIn;
        BaseSize = Math.Max(1, font.BaseSize);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            _advance[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        }
        _fallbackAdvance = _advance.TryGetValue('?', out var q) ? q : BaseSize * 0.5f;
    }

    public Font Font { get; }
    public int BaseSize { get; }
    public bool BuiltIn { get; }

    /// <summary>Horizontal advance of a character at a text height, spacing included.</summary>
    public float Advance(int codepoint, float size) =>
        (_advance.TryGetValue(codepoint, out var a) ? a : _fallbackAdvance) * size / BaseSize + Spacing(size);

    /// <summary>Extra space the drawing call puts after each character at a text height.</summary>
    public float Spacing(float size) => BuiltIn ? size * BuiltInSpacing : 0f;
}
