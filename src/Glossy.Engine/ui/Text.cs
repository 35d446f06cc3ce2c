using System.Numerics;

namespace Glossy.Engine;

/// <summary>Text in its rect: font, size, one of nine alignments, wrapping, line spacing and, with
/// <see cref="RichText"/>, markup for colour, bold, underline, size and links (see <see cref="Engine.RichText"/>).
/// The layout is kept until the text, a setting or the rect's size changes.</summary>
public sealed class Text : Graphic, ILayoutElement
{
    string _text = "";
    Font? _font;
    float _fontSize = 28, _lineSpacing = 1f;
    TextAnchor _alignment = TextAnchor.MiddleCenter;
    bool _wrap = true, _rich;
    VerticalWrapMode _verticalOverflow;
    TextLayout _layout = new();
    TextLayout? _measure; // the unwrapped layout, for the width a layout should give the text
    bool _warnedTextures;

    public string Content { get => _text; set { value ??= ""; if (_text != value) { _text = value; SetDirty(); SetLayoutDirty(); } } }
    /// <summary>Null: the running engine's default font (<see cref="FontLibrary.Default"/>).</summary>
    public Font? Font { get => _font; set { if (_font != value) { _font = value; SetDirty(); SetLayoutDirty(); } } }
    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; SetDirty(); SetLayoutDirty(); } } }
    public TextAnchor Alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; SetDirty(); } } }
    public bool Wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; SetDirty(); SetLayoutDirty(); } } }
    public bool RichText { get => _rich; set { if (_rich != value) { _rich = value; SetDirty(); SetLayoutDirty(); } } }
    public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; SetDirty(); SetLayoutDirty(); } } }
    /// <summary>Whether lines below the rect are drawn (overflow) or dropped (truncate).</summary>
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set { if (_verticalOverflow != value) { _verticalOverflow = value; SetDirty(); } } }

    Font? DrawnFont => _font ?? Engine.TryCurrent?.Fonts.Default;

    /// <summary>Window pixels per canvas unit: screen canvases are a design height tall, and the world's cameras show
    /// as much, so one figure serves every text.</summary>
    static float ScreenScale => Engine.TryCurrent is { } e && e.Rendering.ScreenSize.Y > 0 ? e.Rendering.ScreenSize.Y / Canvas.DesignHeight : 1;
    float _drawnScale = float.NaN;
    IFontFace? _drawnFace;
    int _drawnPixels;

    /// <summary>The window's scale changed since the glyphs were placed (they are made again at the new size), or
    /// the glyphs' pixels moved.</summary>
    protected internal override bool MeshOutdated => _drawnScale != ScreenScale || (_drawnFace != null && _drawnFace.PixelsRevision != _drawnPixels);

    /// <summary>Makes the glyphs this text is drawn with at the window's scale ahead of its first draw; the face
    /// they are on (null without a font).</summary>
    /// <summary>Makes the size the text draws at; gives that face and the loaded face it came from.</summary>
    internal (IFontFace Sized, IFontFace Loaded)? PrepareGlyphs() =>
        DrawnFont is { } font ? (font.Face.AtPixelSize(_fontSize * ScreenScale), font.Face) : null;

    /// <summary>The current layout, brought up to date (null without any font).</summary>
    public TextLayout? Layout
    {
        get
        {
            if (DrawnFont is not { } font) return null;
            var r = RectTransform.Rect;
            _drawnScale = ScreenScale;
            _drawnFace = font.Face.AtPixelSize(_fontSize * _drawnScale);
            _drawnPixels = _drawnFace.PixelsRevision;
            _layout.Update(new TextSettings(_text, _rich, font, _fontSize, _alignment, _wrap, _verticalOverflow, _lineSpacing, r.Size, r.Min, _drawnScale, _drawnPixels));
            return _layout;
        }
    }

    /// <summary>The width and height the text needs at its size.</summary>
    public Vector2 PreferredSize => Layout?.PreferredSize ?? Vector2.Zero;

    /// <summary>The width of the longest line without wrapping: what a layout gives the text when it has room.</summary>
    public float PreferredWidth
    {
        get
        {
            if (DrawnFont is not { } font) return 0;
            _measure ??= new TextLayout();
            _measure.Update(new TextSettings(_text, _rich, font, _fontSize, TextAnchor.UpperLeft, false, VerticalWrapMode.Overflow, _lineSpacing, Vector2.Zero, Vector2.Zero));
            return _measure.PreferredSize.X;
        }
    }

    /// <summary>The height the text takes wrapped at its rect's width.</summary>
    public float PreferredHeight => PreferredSize.Y;

    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }
    float ILayoutElement.MinWidth => 0;
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.MinHeight => 0;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        MarkLayout();
    }

    protected internal override void OnDisable() => MarkLayout();

    // What the text needs changed: a group around it or a fitter on it sizes again.
    void SetLayoutDirty() { if (IsOn) MarkLayout(); }
    void MarkLayout() => Engine.TryCurrent?.Layout.MarkLayoutForRebuild(RectTransform);

    /// <summary>The id of the link under a world point, or null.</summary>
    public string? FindLinkAt(Vector2 world) => Layout?.LinkAt(RectTransform.InverseTransformPoint(world));

    /// <summary>The id of the link under a window point (as pointer events carry it), or null.</summary>
    public string? FindLinkAtScreen(Vector2 screen) => FindLinkAt(UISpace.ScreenToWorld(GameObject, screen));

    protected internal override void PopulateMesh(MeshBuffer mesh)
    {
        var layout = Layout;
        if (layout == null || layout.Glyphs.Count == 0) return;
        var baseColor = VertexColor;
        var texture = layout.Glyphs[0].Texture;
        mesh.Texture = texture;
        var styles = layout.Styles;
        var glyphs = layout.Glyphs;
        var underlines = layout.Underlines;
        // Indexed, not enumerated: the lists are seen through their interfaces, whose enumerators are boxed.
        int quads = glyphs.Count + underlines.Count;
        for (int i = 0; i < glyphs.Count; i++) if (styles[glyphs[i].Style].Bold) quads++;
        mesh.Reserve(mesh.VertexCount + 4 * quads);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Texture != texture) { WarnTextures(); continue; }
            var color = StyleColor(styles[g.Style], baseColor);
            mesh.AddQuad(g.Quad, g.Uv, color);
            // Without a bold face, a second pass a hair to the right thickens the strokes.
            if (styles[g.Style].Bold) mesh.AddQuad(g.Quad with { X = g.Quad.X + MathF.Max(0.6f, g.Quad.Height * 0.04f) }, g.Uv, color);
        }
        if (underlines.Count == 0) return;
        var bar = new Rect(0, 0, 0, 0);
        // An underscore's middle column, stretched, is a solid bar in the glyph atlas.
        if (layout.DrawnFace is { } drawn && drawn.TryGetGlyph('_', out var under) && under.Texture == texture)
            bar = new Rect(under.Uv.X + under.Uv.Width / 2, under.Uv.Y, 0, under.Uv.Height);
        for (int i = 0; i < underlines.Count; i++)
            mesh.AddQuad(underlines[i].bar, bar, StyleColor(styles[underlines[i].style], baseColor));
    }

    static Color StyleColor(in TextStyle s, Color baseColor) => s.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor;

    void WarnTextures()
    {
        if (_warnedTextures) return;
        _warnedTextures = true;
        Log.Warning($"Text '{Name}': glyphs on more than one atlas page; only the first page is drawn");
    }
}
