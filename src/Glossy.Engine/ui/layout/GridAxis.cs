namespace Glossy.Engine;

/// <summary>The way a <see cref="GridLayoutGroup"/> fills a line before starting the next one.</summary>
public enum GridAxis { Horizontal, Vertical }
