using System.Numerics;

namespace Glossy.Engine;

/// <summary>What a collection looks at: a target of some size seen by the main camera (or, for a capture, one
/// camera), with or without the screen canvases.</summary>
readonly record struct RenderView(Vector2 Target, Camera? OnlyCamera, bool Overlay);
