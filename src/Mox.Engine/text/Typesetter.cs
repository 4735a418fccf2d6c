using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// Sets a plain text in lines and makes its quads. Characters are counted in 16-bit code units.
/// The layout is in the units of the box and does not depend on the scale at which it is drawn.
/// </summary>
internal sealed class Typesetter
{
    // A box that was sized to fit a text still fits it after rounding.
    private const float Slack = 1e-3f;

    // A text from another player can be of any length, and every character becomes a quad. The rest is left out.
    private const int MaxLength = 1 << 17;

    private readonly List<TextLine> _lines = [];
    private string _text = "";
    private TextSettings _settings;
    private Glyph?[] _glyphs = [];

    // The pen's place before each character and after the last, as if the text were one line.
    private double[] _offsets = [0];

    /// <summary>The lines that are shown, from the top down.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The number of characters in the lines that are shown.</summary>
    public int CharacterCount => _lines.Count == 0 ? 0 : _lines[^1].End;

    private Font Font => _settings.Font;
    private float Size => Font.SizeOrOwn(Math.Clamp(_settings.Size, 0, Font.MaxSize));
    private float LineHeight => MathF.Round(Font.lineHeight * Size / Font.fontSize);
    private float Ascent => MathF.Round(Font.ascent * Size / Font.fontSize);
    private float LinePitch => LineHeight * _settings.LineSpacing;

    /// <summary>The room that a text needs when it is wrapped at the width of its box. This sets no lines.</summary>
    public Vector2 Measure(string text, TextSettings settings)
    {
        FindGlyphs(text, settings);
        (float width, int count) = (0, 0);
        for (int start = 0; start >= 0; count++)
            width = MathF.Max(width, BreakLine(ref start).Area.width);
        return new Vector2(MathF.Ceiling(width - Slack), HeightOf(count));
    }

    public void Set(string text, TextSettings settings)
    {
        FindGlyphs(text, settings);
        _lines.Clear();
        for (int start = 0; start >= 0 && HasRoomFor(_lines.Count + 1);)
            _lines.Add(BreakLine(ref start));
        AlignLines();
    }

    /// <summary>
    /// Replaces the list's content with a quad for each character that is shown, visible or not, and an empty one
    /// after the last. Their edges lie on whole pixels, at so many pixels to the unit.
    /// </summary>
    public void GetVertices(List<GraphicVertex> vertices, Color32 color, float scale)
    {
        int version;
        do
        {
            version = Font.TextureVersion;
            vertices.Clear();
            foreach (TextLine line in _lines)
                AddLine(vertices, line, color, scale);
        }
        while (version != Font.TextureVersion);

        Vector2 end = _lines.Count == 0 ? default : CaretAt(CharacterCount).min;
        new GlyphQuad(new Rect(end, Vector2.Zero), default).AddTo(vertices, color);
    }

    /// <summary>The line that holds a character; the last line for the end of the text. There must be a line.</summary>
    public int LineOf(int index)
    {
        int line = _lines.Count - 1;
        while (line > 0 && _lines[line].Start > index)
            line--;
        return line;
    }

    /// <summary>Where a character starts, in one of the lines that are shown.</summary>
    public float XOf(TextLine line, int index) => line.Area.x + WidthOf(line.Start, index);

    /// <summary>
    /// The place in front of a character: no width, and the height of its line. There must be a line.
    /// </summary>
    public Rect CaretAt(int index)
    {
        TextLine line = _lines[LineOf(index)];
        return line.Area with { x = XOf(line, Math.Clamp(index, line.Start, line.End)), width = 0 };
    }

    /// <summary>The character in front of which a point lies most nearly. There must be a line.</summary>
    public int IndexAt(Vector2 point)
    {
        int number = 0;
        while (number < _lines.Count - 1 && point.Y < _lines[number].Area.yMin)
            number++;

        // The end of any line but the last is the start of the next.
        TextLine line = _lines[number];
        int last = number < _lines.Count - 1 ? line.End - 1 : line.End;
        int index = line.Start;
        while (index < last && point.X > (XOf(line, index) + XOf(line, index + 1)) / 2)
            index++;
        return index;
    }

    private void FindGlyphs(string text, TextSettings settings)
    {
        text = text[..Math.Min(text.Length, MaxLength)];
        bool isKnown = text == _text
            && (settings.Font, settings.Size, settings.Style) == (_settings.Font, _settings.Size, _settings.Style);
        (_text, _settings) = (text, settings);
        if (isKnown)
            return;

        _lines.Clear();
        if (_glyphs.Length < text.Length)
            (_glyphs, _offsets) = (new Glyph?[text.Length], new double[text.Length + 1]);

        double size = Size;
        for (int i = 0; i < text.Length; i++)
        {
            Glyph? glyph = _glyphs[i] = GlyphAt(i);
            _offsets[i + 1] = _offsets[i] + (glyph?.Advance ?? 0) * size;
        }
    }

    // A surrogate pair is drawn by its first half.
    private Glyph? GlyphAt(int index)
    {
        if (index > 0 && char.IsSurrogatePair(_text[index - 1], _text[index]))
            return null;

        Rune.DecodeFromUtf16(_text.AsSpan(index), out Rune character, out _);
        return Font.Find(character.Value, _settings.Size, _settings.Style)
            ?? Font.Find(Rune.ReplacementChar.Value, _settings.Size, _settings.Style);
    }

    private float WidthOf(int start, int end) => (float)(_offsets[end] - _offsets[start]);

    private float HeightOf(int lines) => lines == 0 ? 0 : LineHeight + (lines - 1) * LinePitch;

    // Fonts differ in height, so a label keeps its only line even in a box that is somewhat too low for it.
    private bool HasRoomFor(int lines) =>
        !_settings.Truncates || (lines == 1 ? LineHeight / 2 : HeightOf(lines)) <= _settings.Box.height + Slack;

    /// <summary>
    /// Takes the line that begins at an index, and moves the index to the next one: -1 after the last.
    /// </summary>
    private TextLine BreakLine(ref int start)
    {
        int first = start;
        int end = FindLineEnd(first, out bool isWrapped);
        bool hasNewline = end > first && _text[end - 1] == '\n';
        start = isWrapped || hasNewline ? end : -1;

        int shown = isWrapped ? first + _text.AsSpan(first..end).TrimEnd(' ').Length : end;
        return new TextLine(first, end, new Rect(0, 0, WidthOf(first, shown), LineHeight));
    }

    private int FindLineEnd(int start, out bool isWrapped)
    {
        double limit = _settings.Wraps ? _offsets[start] + _settings.Box.width + Slack : double.PositiveInfinity;
        isWrapped = false;
        for (int i = start; i < _text.Length; i++)
        {
            if (_text[i] == '\n')
                return i + 1;

            // Spaces may hang out of the box, and a character without width stays with the one before it.
            isWrapped = _offsets[i + 1] > limit && i > start && _text[i] != ' ' && _offsets[i + 1] > _offsets[i];
            if (isWrapped)
                return FindWrap(start, i);
        }

        return _text.Length;
    }

    private int FindWrap(int start, int firstOutside)
    {
        for (int i = firstOutside; i > start; i--)
        {
            if (LineBreaks.IsAllowedBetween(_text[i - 1], _text[i]))
                return i;
        }

        return firstOutside;
    }

    private void AlignLines()
    {
        (Rect box, Vector2 pivot) = (_settings.Box, _settings.Alignment.Pivot());
        float top = box.yMax - (box.height - HeightOf(_lines.Count)) * (1 - pivot.Y);
        float pitch = LinePitch;
        for (int i = 0; i < _lines.Count; i++)
        {
            Rect area = _lines[i].Area;
            area.x = box.x + (box.width - area.width) * pivot.X;
            area.y = top - i * pitch - area.height;
            _lines[i] = _lines[i] with { Area = area };
        }
    }

    private void AddLine(List<GraphicVertex> vertices, TextLine line, Color32 color, float scale)
    {
        float size = Size;
        Vector2 start = GlyphAtlas.NearestPixel(new Vector2(line.Area.x, line.Area.yMax - Ascent) * scale) / scale;
        for (int i = line.Start; i < line.End; i++)
        {
            Vector2 pen = start with { X = start.X + WidthOf(line.Start, i) };
            GlyphQuad quad = _glyphs[i] is { } glyph
                ? Font.Place(glyph, size, pen, scale)
                : new GlyphQuad(new Rect(pen, Vector2.Zero), default);
            quad.AddTo(vertices, color);
        }
    }
}
