using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The drawn shapes the showcase's widgets are made of: it has no art of its own.</summary>
sealed record ShowcaseShapes(Sprite Panel, Sprite Pill, Sprite Disc);
