namespace Glossy.Engine;

/// <summary>The look of a stretch of text: colour (null: the text's own), bold, underline, link id, size (0: the text's own).</summary>
public readonly record struct TextStyle(Color? Color, bool Bold, bool Underline, string? Link, float Size);
