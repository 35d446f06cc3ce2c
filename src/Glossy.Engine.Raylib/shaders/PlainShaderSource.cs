/*
 * Supplies the fragment shader that RaylibRenderer draws with whenever a batch has no material or
 * its material's shader is unavailable. The source is registered by name when the module loads and
 * compiled later, when the renderer first asks ShaderLibrary for it. Each fragment then picks its
 * path from the size of its vertex colour, so no uniform has to change between plain and
 * recoloured quads.
 */
namespace Glossy.Engine.Raylib;

/// <summary>GLSL of the plain picture: texel times vertex colour, or, when the vertex colour carries a
/// <see cref="Recolour"/>, the texel recoloured first; the same formula as <see cref="Recolour.Shade"/>. It takes the
/// place of Raylib's default shader, so recoloured and plain pictures share their batches.</summary>
static class PlainShaderSource
{
    /// <summary>
    /// Key shared by Register and the renderer's lookup; if that lookup yields null, the renderer
    /// falls back to rlgl's default shader.
    /// </summary>
    public const string Name = "Glossy/Plain";

#pragma warning disable CA2255 // the backend's own shaders must be there whoever opens the window
    /// <summary>
    /// Only stores strings, so it can run before a window or GL context exists.
    /// </summary>
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => ShaderLibrary.Register(Name, null, Fragment);

    /// <summary>
    /// A recolouring channel holds 4 * (payload + 1) + 1 + tint: payload 512 with tint 0.5 arrives
    /// as 2053.5, floor(2053.5 / 4) gives 513, and 2053.5 - 2052 - 1 returns 0.5. Plain colours up
    /// to 1 give m = 0. All corners of a quad need the same payload, as interpolation would blend
    /// different ones. In move, hue distance wraps (0.95 to 0.05 is 0.1), and lightness is scaled
    /// piecewise so black and white stay put: moving 0.5 to 0.8 takes 0.25 to 0.4 and 0.75 to 0.9.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        vec3 toHsl(vec3 c)
        {
            c = clamp(c, 0.0, 1.0);
            float mx = max(c.r, max(c.g, c.b)), mn = min(c.r, min(c.g, c.b));
            float l = (mx + mn) / 2.0, d = mx - mn;
            if (d < 1e-5) return vec3(0.0, 0.0, l);
            float s = clamp(d / (1.0 - abs(2.0 * l - 1.0) + 1e-6), 0.0, 1.0);
            float h = mx == c.r ? (c.g - c.b) / d + (c.g < c.b ? 6.0 : 0.0) : mx == c.g ? (c.b - c.r) / d + 2.0 : (c.r - c.g) / d + 4.0;
            return vec3(h / 6.0, s, l);
        }

        vec3 fromHsl(vec3 hsl)
        {
            float c = (1.0 - abs(2.0 * hsl.z - 1.0)) * hsl.y;
            float hp = fract(hsl.x) * 6.0;
            float x = c * (1.0 - abs(mod(hp, 2.0) - 1.0));
            vec3 rgb = hp < 1.0 ? vec3(c, x, 0.0) : hp < 2.0 ? vec3(x, c, 0.0) : hp < 3.0 ? vec3(0.0, c, x)
                : hp < 4.0 ? vec3(0.0, x, c) : hp < 5.0 ? vec3(x, 0.0, c) : vec3(c, 0.0, x);
            return rgb + (hsl.z - c / 2.0);
        }

        vec3 move(vec4 texel, vec3 from, vec3 to)
        {
            vec3 p = toHsl(texel.rgb);
            float chroma = p.y * (1.0 - abs(2.0 * p.z - 1.0));
            float weight, nh, ns;
            if (from.y < 0.1)
            {
                weight = 1.0 - smoothstep(0.06, 0.14, chroma);
                nh = to.x; ns = to.y;
            }
            else
            {
                float d = abs(p.x - from.x);
                d = min(d, 1.0 - d);
                weight = (1.0 - smoothstep(0.08, 0.14, d)) * smoothstep(0.03, 0.08, chroma);
                nh = fract(to.x + p.x - from.x);
                ns = clamp(p.y * to.y / max(from.y, 0.05), 0.0, 1.0);
            }
            weight *= smoothstep(0.3, 0.5, texel.a);
            float nl = p.z <= from.z ? p.z * to.z / max(from.z, 0.01) : to.z + (p.z - from.z) * (1.0 - to.z) / max(1.0 - from.z, 0.01);
            return mix(texel.rgb, fromHsl(vec3(nh, ns, nl)), weight);
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 m = floor(fragColor / 4.0);
            if (m.r < 1.0) { finalColor = texel * colDiffuse * fragColor; return; }
            vec4 tint = fragColor - 4.0 * m - 1.0;
            vec4 payload = m - 1.0;
            float b = payload.b, a = payload.a;
            vec3 from = vec3(payload.r / 1023.0, floor(b / 32.0) / 31.0, floor(a / 32.0) / 31.0);
            vec3 to = vec3(payload.g / 1023.0, mod(b, 32.0) / 31.0, mod(a, 32.0) / 31.0);
            finalColor = vec4(move(texel, from, to), texel.a) * colDiffuse * tint;
        }
        """;
}
