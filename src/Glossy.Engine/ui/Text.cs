namespace Glossy.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Text in its rect.</summary>
public sealed class Text : Graphic
{
    string _text = "";
    public string Content { get => _text; set { value ??= ""; if (_text != value) { _text = value; SetDirty(); } } }
    public Font? Font { get; set; }
    public float FontSize { get; set; } = 28;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public bool RichText { get; set; }
    public float LineSpacing { get; set; } = 1f;

    // Glyph layout comes with the font rasterizer.
    protected internal override void PopulateMesh(MeshBuffer mesh) { }
}
