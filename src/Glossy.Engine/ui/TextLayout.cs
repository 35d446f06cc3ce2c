using System.Numerics;
using System.Text;

namespace Glossy.Engine;

/// <summary>Lines of placed glyphs for a text in its rect (local space, y up), with underline bars and the areas
/// of links. Built once per change of the text or its rect, then reused every frame.</summary>
public sealed class TextLayout : IInstantiateCopy
{
    public readonly record struct PlacedGlyph(Rect Quad, Rect Uv, Texture? Texture, int Style);
    public readonly record struct LinkArea(string Id, Rect Area);

    readonly StringBuilder _visible = new();
    readonly List<TextStyle> _styles = new();
    readonly List<PlacedGlyph> _glyphs = new();
    readonly List<(Rect bar, int style)> _underlines = new();
    readonly List<LinkArea> _links = new();
    readonly List<(int start, int end, float width)> _lines = new();
    TextSettings? _built;

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;
    public IReadOnlyList<(Rect bar, int style)> Underlines => _underlines;
    public IReadOnlyList<LinkArea> Links => _links;
    public IReadOnlyList<TextStyle> Styles => _styles;
    public int LineCount => _lines.Count;
    /// <summary>The face whose pixels the glyphs are drawn with (the font's, made at the text's size on screen).</summary>
    public IFontFace? DrawnFace { get; private set; }
    /// <summary>The visible characters (markup removed).</summary>
    public string VisibleText => _visible.ToString();
    /// <summary>Width and height the text takes before clipping.</summary>
    public Vector2 PreferredSize { get; private set; }

    /// <summary>Lays out again only when <paramref name="s"/> differs from the last call; true when it did.</summary>
    public bool Update(in TextSettings s)
    {
        if (_built is { } b && b == s) return false;
        _built = s;
        RichText.Parse(s.Markup, s.Rich, _visible, _styles);
        BreakLines(s);
        Place(s);
        return true;
    }

    float SizeOf(int style, in TextSettings s) => _styles[style].Size > 0 ? _styles[style].Size : s.Size;

    /// <summary>A tab indents by this many spaces; it draws nothing.</summary>
    const int TabSpaces = 4;

    float Advance(int i, in TextSettings s)
    {
        var face = s.Font.Face;
        int cp = _visible[i];
        if (IsZeroWidth(cp)) return 0;
        float size = SizeOf(i, s);
        if (cp == '\t') return TabSpaces * (face.TryGetGlyph(' ', out var space) ? space.Advance : 0.25f) * size;
        float adv = face.TryGetGlyph(cp, out var g) ? g.Advance : face.TryGetGlyph('?', out var q) ? q.Advance : 0.5f;
        if (i + 1 < _visible.Length && _visible[i + 1] != '\n') adv += face.Kerning(cp, _visible[i + 1]);
        return adv * size;
    }

    /// <summary>Invisible format characters (zero-width space and joiners, word joiner, byte order mark): no room, no
    /// glyph, rather than the stand-in for a character the font lacks.</summary>
    static bool IsZeroWidth(int cp) => cp is >= 0x200B and <= 0x200D or 0x2060 or 0xFEFF;

    // Greedy wrapping at spaces; a word longer than the line breaks where it must.
    void BreakLines(in TextSettings s)
    {
        _lines.Clear();
        float max = s.Wrap ? s.RectSize.X : float.PositiveInfinity;
        int lineStart = 0, lastSpace = -1;
        float width = 0, widthAtSpace = 0;
        for (int i = 0; i < _visible.Length; i++)
        {
            char c = _visible[i];
            if (c == '\n') { _lines.Add((lineStart, i, width)); lineStart = i + 1; width = 0; lastSpace = -1; continue; }
            float adv = Advance(i, s);
            if (c == ' ') { lastSpace = i; widthAtSpace = width; }
            if (width + adv > max && i > lineStart && c != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    _lines.Add((lineStart, lastSpace, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = 0;
                    for (int k = lineStart; k < i; k++) width += Advance(k, s);
                }
                else
                {
                    _lines.Add((lineStart, i, width));
                    lineStart = i;
                    width = 0;
                }
                lastSpace = -1;
            }
            width += adv;
        }
        _lines.Add((lineStart, _visible.Length, width));
        // Trailing spaces take no room at the end of a line.
        for (int l = 0; l < _lines.Count; l++)
        {
            var (a, e, w) = _lines[l];
            while (e > a && _visible[e - 1] == ' ') { w -= Advance(e - 1, s); e--; }
            _lines[l] = (a, e, w);
        }
    }

    void Place(in TextSettings s)
    {
        _glyphs.Clear(); _underlines.Clear(); _links.Clear();
        // At most a glyph a character: grown once, not doubled on the way.
        _glyphs.EnsureCapacity(_visible.Length);
        var font = s.Font;
        var drawn = DrawnFace = s.PixelsPerUnit > 0 ? font.Face.AtPixelSize(s.Size * s.PixelsPerUnit) : font.Face;
        float lineHeight = font.LineHeight(s.Size) * s.LineSpacing;
        float ascent = font.Ascent(s.Size), descent = font.Descent(s.Size);
        float textHeight = _lines.Count == 0 ? 0 : ascent + descent + (_lines.Count - 1) * lineHeight;
        float maxWidth = 0;
        foreach (var line in _lines) maxWidth = MathF.Max(maxWidth, line.width);
        PreferredSize = new Vector2(maxWidth, textHeight);

        int anchor = (int)s.Alignment;
        int col = anchor % 3, row = anchor / 3;
        float top = s.RectMin.Y + s.RectSize.Y;
        float firstTop = row switch { 0 => top, 1 => top - (s.RectSize.Y - textHeight) / 2, _ => s.RectMin.Y + textHeight };
        int lines = _lines.Count;
        if (s.VerticalOverflow == VerticalWrapMode.Truncate)
            lines = Math.Min(lines, textHeight <= s.RectSize.Y || lineHeight <= 0 ? lines : Math.Max(0, (int)((s.RectSize.Y - ascent - descent) / lineHeight) + 1));

        for (int l = 0; l < lines; l++)
        {
            var (start, end, width) = _lines[l];
            float baseline = firstTop - ascent - l * lineHeight;
            float x = s.RectMin.X + col switch { 0 => 0, 1 => (s.RectSize.X - width) / 2, _ => s.RectSize.X - width };
            for (int i = start; i < end; i++)
            {
                float adv = Advance(i, s);
                float size = SizeOf(i, s);
                int cp = _visible[i];
                if (!IsZeroWidth(cp) && cp != '\t' && (drawn.TryGetGlyph(cp, out var g) || drawn.TryGetGlyph('?', out g)))
                {
                    if (g.Quad.Width > 0 && g.Quad.Height > 0)
                    {
                        var quad = new Rect(x + g.Quad.X * size, baseline + g.Quad.Y * size, g.Quad.Width * size, g.Quad.Height * size);
                        _glyphs.Add(new PlacedGlyph(quad, g.Uv, g.Texture, i));
                    }
                }
                var st = _styles[i];
                if (st.Underline) AddRun(_underlines, new Rect(x, baseline - size * 0.12f, adv, MathF.Max(1f, size * 0.07f)), i);
                if (st.Link != null) AddLink(st.Link, new Rect(x, baseline - descent, adv, lineHeight));
                x += adv;
            }
        }
    }

    // Neighbouring pieces of one underline (or link) on a line join into one bar.
    static void AddRun(List<(Rect bar, int style)> runs, Rect r, int style)
    {
        if (runs.Count > 0)
        {
            var (last, st) = runs[^1];
            if (MathF.Abs(last.XMax - r.X) < 0.01f && MathF.Abs(last.Y - r.Y) < 0.01f)
            {
                runs[^1] = (last with { Width = r.XMax - last.X }, st);
                return;
            }
        }
        runs.Add((r, style));
    }

    void AddLink(string id, Rect r)
    {
        if (_links.Count > 0)
        {
            var last = _links[^1];
            if (last.Id == id && MathF.Abs(last.Area.XMax - r.X) < 0.01f && MathF.Abs(last.Area.Y - r.Y) < 0.01f)
            {
                _links[^1] = last with { Area = last.Area with { Width = r.XMax - last.Area.X, Height = MathF.Max(last.Area.Height, r.Height) } };
                return;
            }
        }
        _links.Add(new LinkArea(id, r));
    }

    /// <summary>The id of the link whose area holds <paramref name="local"/>, or null.</summary>
    public string? LinkAt(Vector2 local)
    {
        foreach (var link in _links) if (link.Area.Contains(local)) return link.Id;
        return null;
    }

    object IInstantiateCopy.CopyForInstance(Func<object?, object?> remap) => new TextLayout();
}
