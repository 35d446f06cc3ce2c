using System.Numerics;

namespace Glossy.Engine;

/// <summary>The highlight: an image with a band of light across it. All lengths are the image's own units (design
/// pixels), measured from the centre of its rect, x right and y up:
/// <list type="bullet">
/// <item>"_Direction": the angle of the band's line in degrees, counter-clockwise from +x (-257 leans a nearly
/// upright band a little to the left at its top).</item>
/// <item>"_Progress": where the band's centre line crosses the band's normal (the line's direction turned a quarter
/// clockwise): 250 lies right of a 200-unit-wide button, -200 beyond its left side, out of view.</item>
/// <item>"_Width": the band's full width; its light falls off smoothly from the centre line to its edges.</item>
/// <item>"_Intensity": the light added at the centre line.</item>
/// <item>"_TintColor": the light is white plus this tint (so black leaves it white, a colour warms or cools it).</item>
/// </list>
/// The GPU version (Engine.Raylib) follows <see cref="Shade"/> line for line; headless code and tests use this one.</summary>
public static class HighlightShader
{
    public const string Name = "Custom/HighlightShader";
    public const string Progress = "_Progress", Direction = "_Direction", Width = "_Width", Intensity = "_Intensity", TintColor = "_TintColor";

    public static Material Create(float progress, float direction, float width, float intensity, Color tint)
    {
        var m = new Material(Name);
        m.SetFloat(Progress, progress);
        m.SetFloat(Direction, direction);
        m.SetFloat(Width, width);
        m.SetFloat(Intensity, intensity);
        m.SetColor(TintColor, tint);
        return m;
    }

    /// <summary>How much of the band's light reaches <paramref name="local"/> (0..1).</summary>
    public static float Band(Vector2 local, float progress, float direction, float width)
    {
        float a = direction * (MathF.PI / 180f);
        var normal = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float distance = MathF.Abs(Vector2.Dot(local, normal) - progress);
        float half = MathF.Max(width * 0.5f, 1e-4f);
        float b = Math.Clamp(1f - distance / half, 0f, 1f);
        return b * b * (3f - 2f * b);
    }

    /// <summary>The drawn colour of a pixel whose plain colour (texel times vertex colour) is <paramref name="baseColor"/>.</summary>
    public static Color Shade(Color baseColor, Vector2 local, float progress, float direction, float width, float intensity, Color tint)
    {
        float light = Band(local, progress, direction, width) * intensity;
        return new Color(
            MathF.Min(1f, baseColor.R + light * (1f + tint.R)),
            MathF.Min(1f, baseColor.G + light * (1f + tint.G)),
            MathF.Min(1f, baseColor.B + light * (1f + tint.B)),
            baseColor.A);
    }

    /// <summary><see cref="Shade"/> with the parameters of <paramref name="material"/>.</summary>
    public static Color Shade(Color baseColor, Vector2 local, Material material) =>
        Shade(baseColor, local, material.GetFloat(Progress), material.GetFloat(Direction), material.GetFloat(Width),
            material.GetFloat(Intensity), material.GetColor(TintColor));

    /// <summary>The local point (from the rect's centre) under texture coordinate <paramref name="uv"/> of a
    /// material fitted to its graphic (<see cref="Material.FitTo"/>).</summary>
    public static Vector2 LocalAt(Vector2 uv, Material material)
    {
        var u = material.GetVector("_UvRect");
        var p = material.GetVector("_LocalRect");
        var span = new Vector2(u.Z - u.X, u.W - u.Y);
        var f = new Vector2(span.X == 0 ? 0.5f : (uv.X - u.X) / span.X, span.Y == 0 ? 0.5f : (uv.Y - u.Y) / span.Y);
        return new Vector2(p.X + (p.Z - p.X) * f.X, p.Y + (p.W - p.Y) * f.Y);
    }
}
