/*
 * Brightens a slanted band across a sprite, and puts the shader's source into ShaderLibrary when
 * the module initializer runs. Only text is stored then; compiling waits for the first
 * ShaderLibrary.Get, which needs the GL context. Uniforms with a leading underscore are filled by
 * ShaderLibrary.Apply from material parameters of exactly the same names, so renaming one here
 * cuts it off from its value.
 */
namespace Glossy.Engine.Raylib;

/// <summary>GLSL of the highlight; the same formula as <see cref="HighlightShader.Shade(Color, System.Numerics.Vector2, float, float, float, float, Color)"/>.</summary>
static class HighlightShaderSource
{
    /// <summary>Known before any window opens, so a material naming it always finds it.</summary>
#pragma warning disable CA2255 // the backend's own shaders must be there whoever opens the window
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => ShaderLibrary.Register(HighlightShader.Name, null, Fragment);

    /// <summary>
    /// Position inside _UvRect becomes a 0 to 1 fraction (0.5 where a span is zero, avoiding
    /// division by zero), is mapped into _LocalRect and projected on the band's normal. With
    /// _Progress 0.5 and _Width 0.2, a projection of 0.575 gives b = 0.25, smoothed to about 0.156.
    /// Alpha stays the base's.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _Progress;
        uniform float _Direction;
        uniform float _Width;
        uniform float _Intensity;
        uniform vec4 _TintColor;
        uniform vec4 _UvRect;
        uniform vec4 _LocalRect;
        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 span = _UvRect.zw - _UvRect.xy;
            vec2 f = vec2(span.x == 0.0 ? 0.5 : (fragTexCoord.x - _UvRect.x) / span.x,
                          span.y == 0.0 ? 0.5 : (fragTexCoord.y - _UvRect.y) / span.y);
            vec2 local = mix(_LocalRect.xy, _LocalRect.zw, f);
            float a = radians(_Direction);
            vec2 normal = vec2(sin(a), -cos(a));
            float distance = abs(dot(local, normal) - _Progress);
            float halfWidth = max(_Width * 0.5, 0.0001);
            float b = clamp(1.0 - distance / halfWidth, 0.0, 1.0);
            b = b * b * (3.0 - 2.0 * b);
            float light = b * _Intensity;
            finalColor = vec4(min(base.rgb + light * (vec3(1.0) + _TintColor.rgb), vec3(1.0)), base.a);
        }
        """;
}
