using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Figure;

/// <summary>
/// The one pose every model and every element is drawn on, in the 280 × 460 body frame (y down, centre x 140).
/// Feet rest near y 440 and the crown near y 32, so the figure lands on the dress-up world's feet and hair lines.
/// </summary>
public static class BodyTemplate
{
    public const float W = 280, H = 460, CX = 140;
    public const float Scalp = 32, EyeY = 63, Chin = 91, NeckBase = 104;
    public const float ShoulderY = 114, BustY = 143, WaistY = 178, HipY = 226, CrotchY = 251, KneeY = 326, AnkleY = 418, SoleY = 441;
    public const float LeftEyeX = 129, RightEyeX = 151;

    /// <summary>Where the eyes and their lids live; blinks and winks draw only here.</summary>
    public static readonly SKRect EyeRegion = new(114, 50, 166, 75);

    /// <summary>Feet below the ankles, viewer's left then right.</summary>
    public static readonly SKRect[] Feet = { new(124, 424, 139, 441), new(141, 424, 156, 441) };

    /// <summary>Ankle centres of the viewer's left and right leg.</summary>
    public static readonly SKPoint[] Ankles = { new(131.5f, AnkleY), new(148.5f, AnkleY) };

    /// <summary>Half-width of the torso at a height, from the neck down to the crotch.</summary>
    public static float TorsoHalf(float y) => Interp(y, TorsoTable);

    static readonly (float Y, float V)[] TorsoTable =
    {
        (84, 6.5f), (104, 7.5f), (109, 18), (115, 31), (132, 26.5f), (144, 27), (158, 23), (178, 17.5f), (200, 23), (226, 30), (251, 29),
    };

    /// <summary>Outer and inner edge of the viewer's right leg; mirror about <see cref="CX"/> for the left.</summary>
    public static float LegOuter(float y) => Interp(y, LegOuterTable);
    public static float LegInner(float y) => Interp(y, LegInnerTable);

    static readonly (float Y, float V)[] LegOuterTable =
        { (226, 170), (262, 167.5f), (305, 161), (326, 158.5f), (350, 160.5f), (385, 156), (416, 152), (441, 153) };
    static readonly (float Y, float V)[] LegInnerTable =
        { (251, 140), (285, 143), (326, 144.5f), (370, 144.5f), (416, 145.5f), (441, 146) };

    public static float Interp(float y, (float Y, float V)[] table)
    {
        if (y <= table[0].Y) return table[0].V;
        for (int i = 1; i < table.Length; i++)
            if (y <= table[i].Y)
            {
                float t = (y - table[i - 1].Y) / (table[i].Y - table[i - 1].Y);
                return table[i - 1].V + (table[i].V - table[i - 1].V) * t;
            }
        return table[^1].V;
    }

    /// <summary>Arm spines, shoulder joint to fingertips: viewer's left (index 0) hangs free, the right one bends a little toward the hip.</summary>
    public static readonly SKPoint[][] Arms =
    {
        new[] { P(111, 121), P(103, 150), P(99.5f, 181), P(96, 210), P(94.5f, 233), P(93.5f, 256) },
        new[] { P(169, 121), P(177, 150), P(181, 180), P(183.5f, 207), P(185, 230), P(185.5f, 254) },
    };

    /// <summary>Fraction of the arm spine where the wrist is.</summary>
    public const float Wrist = 0.82f;
    public const float Elbow = 0.44f;

    public static SKPath Arm(int side, float from = 0, float to = Wrist, float extra = 0) =>
        Tube(Arms[side], 7.2f + extra, 3.9f + extra * 0.8f, from, to);

    /// <summary>The torso and legs as one outline.</summary>
    public static SKPath TorsoAndLegs()
    {
        var half = new[]
        {
            P(146.5f, 84), P(147.5f, 103), P(158, 109), P(170, 115.5f), P(166, 132), P(167, 144), P(163, 158), P(157.5f, 178),
            P(163, 200), P(170, 226), P(167.5f, 262), P(161, 305), P(158.5f, 326), P(160.5f, 350), P(156, 385), P(152, 414),
            P(153.5f, 428), P(151, 440.5f), P(147.5f, 440), P(145.5f, 428), P(145.5f, 414), P(144.5f, 370), P(144.5f, 326),
            P(143, 285), P(140, 252),
        };
        return Closed(0.9f, Mirror(half, CX));
    }

    public static SKPath Head()
    {
        var half = new[] { P(140, 31.5f), P(155, 35), P(162, 48), P(162.5f, 62), P(160, 74), P(153.5f, 84), P(146, 90), P(140, 92) };
        return Closed(Mirror(half, CX));
    }

    /// <summary>Body silhouette as a union: head, neck, torso, legs and both arms with hands.</summary>
    public static SKPath Silhouette()
    {
        var path = TorsoAndLegs();
        foreach (var part in new[] { Head(), Arm(0, 0, 1), Arm(1, 0, 1) })
        {
            var u = path.Op(part, SKPathOp.Union);
            if (u != null) { path.Dispose(); path = u; }
            part.Dispose();
        }
        return path;
    }

    /// <summary>A shape following the torso from <paramref name="top"/> to <paramref name="bottom"/> with some ease, as a right half to mirror.</summary>
    public static List<SKPoint> TorsoSide(float top, float bottom, float ease, int steps = 8)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i <= steps; i++)
        {
            float y = top + (bottom - top) * i / steps;
            pts.Add(P(CX + TorsoHalf(y) + ease, y));
        }
        return pts;
    }
}
