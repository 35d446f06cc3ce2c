namespace Glossy.Art.Sound;

/// <summary>A named sound and how to synthesise it.</summary>
public sealed record Clip(string Name, Func<float[]> Render);
