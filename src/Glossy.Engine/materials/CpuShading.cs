using System.Numerics;

namespace Glossy.Engine;

/// <summary>The CPU twins of the window's shaders, for pictures drawn without a GPU (headless captures).</summary>
public static class CpuShading
{
    /// <summary>The colour a pixel of <paramref name="material"/> shows, given its plain colour (texel times vertex
    /// colour) and texture coordinate; shaders without a twin leave it plain.</summary>
    public static Color Apply(Material material, Color color, Vector2 uv) => material.Shader switch
    {
        HighlightShader.Name => HighlightShader.Shade(color, HighlightShader.LocalAt(uv, material), material),
        _ => color,
    };
}
