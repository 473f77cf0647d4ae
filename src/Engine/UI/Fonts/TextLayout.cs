using System.Numerics;
using System.Text;

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// Lays a text out into lines and glyph positions in canvas units. The result is reused between calls;
/// labels lay out again only when their text or style changes.
/// </summary>
public sealed class TextLayout
{
    private readonly List<PositionedGlyph> _glyphs = [];
    private readonly List<float> _lineWidths = [];
    private readonly List<(ushort Glyph, float Advance, bool IsSpace)> _runes = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];

    /// <summary>Every visible glyph, line by line.</summary>
    public IReadOnlyList<PositionedGlyph> Glyphs => _glyphs;

    /// <summary>The width of each line that is shown, without trailing spaces.</summary>
    public IReadOnlyList<float> LineWidths => _lineWidths;

    /// <summary>The number of lines shown.</summary>
    public int LineCount => _lineWidths.Count;

    /// <summary>The size of the block of lines shown: widest line by the height from the first ascent to the last descent.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The width the text would take on lines broken only at line feeds.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>The height the text takes with all its lines, truncated or not.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>Lays out <paramref name="text"/> with <paramref name="style"/>, replacing the previous result.</summary>
    public void Layout(string text, in TextStyle style)
    {
        _glyphs.Clear();
        _lineWidths.Clear();
        _lines.Clear();
        _runes.Clear();
        Size = Vector2.Zero;
        PreferredWidth = 0;
        PreferredHeight = 0;
        if (string.IsNullOrEmpty(text) || style.Size <= 0)
        {
            return;
        }

        var face = style.Face;
        var maxWidth = style.WordWrap ? style.Box.X : float.PositiveInfinity;
        foreach (var paragraph in text.Split('\n'))
        {
            var first = MeasureRunes(paragraph.TrimEnd('\r'), face, style.Size);
            PreferredWidth = MathF.Max(PreferredWidth, LineWidth(first, _runes.Count));
            BreakLines(first, _runes.Count, maxWidth);
        }

        var ascent = face.Ascent * style.Size;
        var descent = face.Descent * style.Size;
        var advance = face.LineHeight * style.Size * style.LineSpacing;
        PreferredHeight = ascent + descent + ((_lines.Count - 1) * advance);
        var shown = _lines.Count;
        if (style.Overflow == TextOverflow.Truncate)
        {
            shown = style.Box.Y < ascent + descent ? 0 : Math.Min(shown, 1 + (int)MathF.Floor((style.Box.Y - ascent - descent) / advance));
        }
        if (shown == 0)
        {
            return;
        }

        var blockHeight = ascent + descent + ((shown - 1) * advance);
        var column = (int)style.Alignment % 3;
        var row = (int)style.Alignment / 3;
        var top = row switch
        {
            0 => style.Box.Y,
            1 => (style.Box.Y + blockHeight) * 0.5f,
            _ => blockHeight,
        };
        var widest = 0f;
        for (var i = 0; i < shown; i++)
        {
            var (start, end, width) = _lines[i];
            widest = MathF.Max(widest, width);
            _lineWidths.Add(width);
            var x = column switch
            {
                0 => 0f,
                1 => (style.Box.X - width) * 0.5f,
                _ => style.Box.X - width,
            };
            var baseline = top - ascent - (i * advance);
            PlaceLine(start, end, x, baseline);
        }
        Size = new Vector2(widest, blockHeight);
    }

    // Appends the paragraph's glyphs to _runes and returns where they start.
    private int MeasureRunes(string paragraph, FontFace face, float size)
    {
        var first = _runes.Count;
        foreach (var rune in paragraph.EnumerateRunes())
        {
            var glyph = face.GlyphOf(rune);
            _runes.Add((glyph, face.AdvanceOf(glyph) * size, Rune.IsWhiteSpace(rune)));
        }
        return first;
    }

    private void BreakLines(int start, int end, float maxWidth)
    {
        var lineStart = start;
        while (true)
        {
            var lineEnd = FindLineEnd(lineStart, end, maxWidth);
            var visibleEnd = lineEnd;
            while (visibleEnd > lineStart && _runes[visibleEnd - 1].IsSpace)
            {
                visibleEnd--;
            }
            _lines.Add((lineStart, visibleEnd, LineWidth(lineStart, visibleEnd)));
            lineStart = lineEnd;
            while (lineStart < end && _runes[lineStart].IsSpace)
            {
                lineStart++;
            }
            if (lineStart >= end)
            {
                return;
            }
        }
    }

    // The end (exclusive) of the line that starts at start: after the last word that fits, or inside a word too long for any line.
    private int FindLineEnd(int start, int end, float maxWidth)
    {
        var width = 0f;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            var (_, advance, isSpace) = _runes[i];
            if (isSpace)
            {
                lastBreak = i;
                width += advance;
                continue;
            }
            if (width + advance > maxWidth && i > start)
            {
                return lastBreak > start ? lastBreak : i;
            }
            width += advance;
        }
        return end;
    }

    private float LineWidth(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += _runes[i].Advance;
        }
        return width;
    }

    private void PlaceLine(int start, int end, float x, float baseline)
    {
        for (var i = start; i < end; i++)
        {
            var (glyph, advance, isSpace) = _runes[i];
            if (!isSpace)
            {
                _glyphs.Add(new PositionedGlyph(glyph, new Vector2(x, baseline)));
            }
            x += advance;
        }
    }
}
