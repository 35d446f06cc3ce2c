using System.Numerics;

namespace Glossy.Engine;

/// <summary>What a text lays out with; a new value means a new layout.</summary>
public readonly record struct TextSettings(string Markup, bool Rich, Font Font, float Size, TextAnchor Alignment,
    bool Wrap, VerticalWrapMode VerticalOverflow, float LineSpacing, Vector2 RectSize, Vector2 RectMin);
