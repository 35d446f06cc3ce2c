namespace Glossy.Engine;

/// <summary>A picture's own colour moved to another, carried in its vertex colours so a recoloured picture draws
/// through the plain shader in the batch it was in. Only the pixels of the own colour's hue move (neutral pixels
/// for a neutral own colour, and not the faint see-through ones of a cast shadow): highlights, outlines and a
/// print's other colours stay, and each moved pixel keeps
/// its offset of hue, saturation and lightness from the own colour, so shading and gloss survive.
/// <para>Each vertex channel c = tint carries, when recoloured, 4m + 1 + tint with m = 1 + ten bits (hue of the own
/// colour, hue of the new one, both saturations, both lightnesses at five bits each): the tint stays readable and an
/// interpolated value cannot slip into the next m. The GPU version (Engine.Raylib) follows <see cref="Shade"/>.</para></summary>
public readonly record struct Recolour(Color From, Color To)
{
    const int HueSteps = 1023, LevelSteps = 31;

    /// <summary>The vertex colour for <paramref name="tint"/>, with this recolour packed in.</summary>
    public Color Pack(Color tint)
    {
        var (fh, fs, fl) = Hsl.Of(From);
        var (th, ts, tl) = Hsl.Of(To);
        int Q(float v, int steps) => Math.Clamp((int)MathF.Round(v * steps), 0, steps);
        return new Color(
            Channel(Q(fh, HueSteps), tint.R), Channel(Q(th, HueSteps), tint.G),
            Channel(Q(fs, LevelSteps) << 5 | Q(ts, LevelSteps), tint.B), Channel(Q(fl, LevelSteps) << 5 | Q(tl, LevelSteps), tint.A));
    }

    static float Channel(int payload, float tint) => 4 * (payload + 1) + 1 + Math.Clamp(tint, 0, 1);

    static int Payload(float c) => (int)MathF.Floor(c / 4) - 1;

    /// <summary>Whether a vertex colour carries a recolour.</summary>
    public static bool IsPacked(Color c) => Payload(c.R) >= 0;

    /// <summary>The tint part of a channel, packed or plain.</summary>
    public static float TintOf(float c)
    {
        float m = MathF.Floor(c / 4);
        return m < 1 ? c : c - 4 * m - 1;
    }

    /// <summary>A channel with its tint part scaled by <paramref name="factor"/> (a fade, a veil), payload kept.</summary>
    public static float ScaleTint(float c, float factor)
    {
        float m = MathF.Floor(c / 4);
        return m < 1 ? c * factor : 4 * m + 1 + (c - 4 * m - 1) * factor;
    }

    /// <summary>The drawn colour of a texel under vertex colour <paramref name="vertex"/>: recoloured when it carries
    /// a recolour, then times its tint; a plain vertex colour simply multiplies.</summary>
    public static Color Shade(Color texel, Color vertex)
    {
        if (!IsPacked(vertex)) return texel * vertex;
        int b = Payload(vertex.B), a = Payload(vertex.A);
        var moved = Move(texel, Payload(vertex.R) / (float)HueSteps, (b >> 5) / (float)LevelSteps, (a >> 5) / (float)LevelSteps,
            Payload(vertex.G) / (float)HueSteps, (b & 31) / (float)LevelSteps, (a & 31) / (float)LevelSteps);
        return moved * new Color(TintOf(vertex.R), TintOf(vertex.G), TintOf(vertex.B), TintOf(vertex.A));
    }

    /// <summary>The texel with the own colour (fh, fs, fl) moved to (th, ts, tl), all in 0..1.</summary>
    public static Color Move(Color texel, float fh, float fs, float fl, float th, float ts, float tl)
    {
        var (h, s, l) = Hsl.Of(texel);
        // Chroma, not saturation, tells a grey: a near-black pixel may be highly saturated yet show no colour.
        float chroma = s * (1 - MathF.Abs(2 * l - 1));
        float weight, nh, ns;
        if (fs < 0.1f)
        {
            weight = 1 - SmoothStep(0.06f, 0.14f, chroma);
            nh = th; ns = ts;
        }
        else
        {
            float d = MathF.Abs(h - fh);
            d = MathF.Min(d, 1 - d);
            weight = (1 - SmoothStep(0.08f, 0.14f, d)) * SmoothStep(0.03f, 0.08f, chroma);
            nh = Fract(th + h - fh);
            ns = Math.Clamp(s * ts / MathF.Max(fs, 0.05f), 0, 1);
        }
        // A faint, see-through pixel is a shadow the piece casts on what lies under it (a fringe's on her forehead):
        // it shades that, not the piece, and keeps its colour.
        weight *= SmoothStep(0.3f, 0.5f, texel.A);
        float nl = l <= fl ? l * tl / MathF.Max(fl, 0.01f) : tl + (l - fl) * (1 - tl) / MathF.Max(1 - fl, 0.01f);
        var moved = Hsl.ToColor(nh, ns, nl, texel.A);
        return Color.Lerp(texel, moved, weight) with { A = texel.A };
    }

    static float Fract(float v) => v - MathF.Floor(v);

    static float SmoothStep(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
