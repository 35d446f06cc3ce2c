using System.Numerics;

namespace Glossy.Engine;

/// <summary>What a text lays out with; a new value means a new layout. <see cref="PixelsPerUnit"/> is how many screen
/// pixels a unit of <see cref="Size"/> takes, for glyphs rasterised at the size they show at (0 for a layout only
/// measured, which draws nothing and so makes no size); <see cref="PixelsRevision"/>
/// is that face's <see cref="IFontFace.PixelsRevision"/>, so glyphs are placed again when their pixels move.</summary>
public readonly record struct TextSettings(string Markup, bool Rich, Font Font, float Size, TextAnchor Alignment,
    bool Wrap, VerticalWrapMode VerticalOverflow, float LineSpacing, Vector2 RectSize, Vector2 RectMin, float PixelsPerUnit = 0, int PixelsRevision = 0);
