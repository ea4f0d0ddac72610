using Marrowfield.Engine.UI;

namespace Marrowfield.Desktop.Ui;

/// <summary>
/// A label's text broken into lines at a final size, in canvas units. Worked out again only when the
/// text, the size, the box or the font slot changes, so drawing a steady label measures nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line pitch as a share of the text height.</summary>
    public const float LineHeight = 1.15f;
    /// <summary>Each shrinking step scales the text by this much.</summary>
    private const float ShrinkStep = 0.92f;
    /// <summary>Shrinking stops at this share of the label's own size.</summary>
    private const float SmallestShare = 0.5f;

    /// <summary>One line: where it starts in <see cref="Codepoints"/>, its length and width.</summary>
    public readonly record struct Line(int Start, int Length, float Width);

    private string? _text;
    private float _fontSize, _width, _height, _scale;
    private bool _wrap, _shrink, _bold;

    public int[] Codepoints { get; private set; } = new int[32];
    public int CodepointCount { get; private set; }
    public List<Line> Lines { get; } = new();

    /// <summary>The text height the lines were laid out at, in canvas units.</summary>
    public float Size { get; private set; }

    /// <summary>The face the lines were measured with.</summary>
    public FontFace? Face { get; private set; }

    /// <summary>Height of all lines together, in canvas units.</summary>
    public float BlockHeight => Lines.Count == 0 ? 0 : Size + (Lines.Count - 1) * Size * LineHeight;

    /// <summary>Lays the label out for a box (canvas units) and a canvas scale, unless nothing changed.</summary>
    public void Update(Label label, float width, float height, float scale, FontCache fonts)
    {
        if (string.Equals(_text, label.Text, StringComparison.Ordinal) && _fontSize == label.FontSize && _width == width && _height == height
            && _scale == scale && _wrap == label.Wrap && _shrink == label.ShrinkToFit && _bold == label.Bold) return;
        _text = label.Text; _fontSize = label.FontSize; _width = width; _height = height; _scale = scale;
        _wrap = label.Wrap; _shrink = label.ShrinkToFit; _bold = label.Bold;
        Decode(_text ?? "");

        float size = MathF.Max(1f, label.FontSize);
        float smallest = size * SmallestShare;
        while (true)
        {
            Face = fonts.Get(_bold, size * scale);
            Size = size;
            Break(width);
            if (!_shrink || Fits(width, height) || size <= smallest) break;
            size = MathF.Max(smallest, size * ShrinkStep);
        }
    }

    private bool Fits(float width, float height)
    {
        if (BlockHeight > height + 0.5f) return false;
        foreach (var line in Lines) if (line.Width > width + 0.5f) return false;
        return true;
    }

    private void Decode(string text)
    {
        if (Codepoints.Length < text.Length) Codepoints = new int[Math.Max(text.Length, Codepoints.Length * 2)];
        int n = 0;
        foreach (var rune in text.EnumerateRunes()) Codepoints[n++] = rune.Value;
        CodepointCount = n;
    }

    /// <summary>Hard breaks at new lines; with wrapping, soft breaks at the last space that fits.</summary>
    private void Break(float maxWidth)
    {
        Lines.Clear();
        var face = Face!;
        int start = 0;
        float width = 0;
        int lastSpace = -1;
        float widthAtSpace = 0;
        for (int i = 0; i < CodepointCount; i++)
        {
            int c = Codepoints[i];
            if (c == '\n')
            {
                Lines.Add(new Line(start, i - start, width));
                start = i + 1; width = 0; lastSpace = -1;
                continue;
            }
            float advance = face.Advance(c, Size);
            if (_wrap && width + advance > maxWidth && c != ' ' && lastSpace > start)
            {
                Lines.Add(new Line(start, lastSpace - start, widthAtSpace));
                width -= widthAtSpace + face.Advance(' ', Size);
                start = lastSpace + 1;
                lastSpace = -1;
            }
            if (c == ' ') { lastSpace = i; widthAtSpace = width; }
            width += advance;
        }
        Lines.Add(new Line(start, CodepointCount - start, width));
    }
}
