/*
 * Paints the ground of a stage, from the horizon down to y 1024. Draw clips to that area, runs the
 * recipe for the item number, then darkens the strip under the horizon. Recipes combine a base
 * pattern with overlays such as Rug, Reflection and Rings, so their order within a case matters.
 * Runway, Checker, Planks and Led share the X mapping, which pulls their lines towards one
 * vanishing point.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using static Glossy.Art.Stage.StagePainter;

namespace Glossy.Art.Stage;

/// <summary>Twelve floors below the horizon, drawn in a gentle perspective toward the centre.</summary>
public static class Floors
{
    static readonly SKRect Area = new(0, Horizon, 576, 1024);
    static readonly SKPoint Vanish = new(288, 300);

    public static void Draw(SKCanvas c, int item)
    {
        c.Save();
        // Patterns may overshoot the area, as Checker's last row does, and this clip cuts them
        // off. Restore at the end lifts it for later drawing.
        c.ClipRect(Area);
        switch (item)
        {
            case 0: Runway(c, Ink.Hex(0xF4F0F6), Ink.Hex(0xC2185B)); break;
            case 1: Checker(c, Ink.Hex(0xF5F1EE), Ink.Hex(0x2E2A38)); break;
            case 2: Planks(c, Ink.Hex(0xC48A55)); break;
            case 3: Gradient(c, Area, Ink.Hex(0xFF9CC6), Ink.Hex(0xE0528F)); Rug(c, Ink.Hex(0xFFD1E4)); break;
            case 4: Gradient(c, Area, Ink.Hex(0x2A2633), Ink.Hex(0x0F0D14)); Reflection(c, 0.35f); break;
            case 5: Led(c); break;
            case 6: Checker(c, Ink.Hex(0xFFE3EE), Ink.Hex(0xFFB3CF)); break;
            case 7: Gradient(c, Area, Ink.Hex(0xE9C46A), Ink.Hex(0x9C6B1E)); Reflection(c, 0.4f); Rings(c, Ink.Hex(0xFFF1B8)); break;
            case 8: Gradient(c, Area, Ink.Hex(0xFFFFFF), Ink.Hex(0xDCD6E8)); Reflection(c, 0.6f); break;
            case 9: Runway(c, Ink.Hex(0x2A1650), Ink.Hex(0xFFD23F)); break;
            case 10: Planks(c, Ink.Hex(0xEADBC8)); Rug(c, Ink.Hex(0xB8DDF2)); break;
            default: Runway(c, Ink.Hex(0x8C1C2C), Ink.Hex(0xE2B84B)); break;
        }
        // Comes after the floor so that the soft shadow falls on whatever was drawn, fading out
        // over 26 pixels.
        Gradient(c, new SKRect(0, Horizon, 576, Horizon + 26), Ink.Hex(0x000000, 60), Ink.Hex(0x000000, 0));
        c.Restore();
    }

    /// <summary>
    /// Takes x as measured at the bottom edge and returns where that line stands at height y. At y
    /// 1024 x is unchanged, at y 300 the result is 288, and halfway, at 662, an x of 150 becomes
    /// 219.
    /// </summary>
    static float X(float x, float y) => Vanish.X + (x - Vanish.X) * (y - Vanish.Y) / (1024 - Vanish.Y);

    static void Runway(SKCanvas c, SKColor carpet, SKColor edge)
    {
        Gradient(c, Area, Ink.Hex(0x3A3146), Ink.Hex(0x1E1826));
        // The carpet is 276 wide at the bottom and narrows through X. The edge lines below use the
        // same x values, so change them together.
        using var path = Poly(P(X(150, Horizon), Horizon), P(X(426, Horizon), Horizon), P(426, 1024), P(150, 1024));
        Shade.Fill(c, path, carpet, outline: 0, shadow: 0.5f, gloss: 1.5f);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = edge };
        c.DrawLine(X(150, Horizon), Horizon, 150, 1024, line);
        c.DrawLine(X(426, Horizon), Horizon, 426, 1024, line);
        // Lamps stand 10 outside the carpet edges, measured at the bottom, and follow the same
        // perspective.
        for (float y = Horizon + 20; y < 1024; y += 40) { Shade.Glow(c, P(X(140, y), y), 8, Ink.Hex(0xFFF3C4)); Shade.Glow(c, P(X(436, y), y), 8, Ink.Hex(0xFFF3C4)); }
    }

    static void Checker(SKCanvas c, SKColor a, SKColor b)
    {
        Gradient(c, Area, a, Ink.Darker(a, 0.1f));
        using var p = new SKPaint { IsAntialias = true, Color = b };
        // Row heights grow from 31 to 75 towards the viewer, which suggests depth. The last value
        // lies past 1024 so that the front row is cut off by the picture's edge.
        float[] rows = { Horizon, 745, 776, 815, 862, 918, 985, 1060 };
        for (int r = 0; r < rows.Length - 1; r++)
            for (int k = -8; k < 9; k++)
            {
                // Skips alternate tiles and lets the base gradient show as the other colour.
                // Negative sums work too: -3 % 2 is -1, which is not zero.
                if ((k + r) % 2 != 0) continue;
                float y0 = rows[r], y1 = rows[r + 1];
                using var tile = Poly(P(X(288 + k * 64, y0), y0), P(X(288 + (k + 1) * 64, y0), y0), P(X(288 + (k + 1) * 64, y1), y1), P(X(288 + k * 64, y1), y1));
                c.DrawPath(tile, p);
            }
        Reflection(c, 0.5f);
    }

    static void Planks(SKCanvas c, SKColor wood)
    {
        Gradient(c, Area, Ink.Lighter(wood, 0.1f), Ink.Darker(wood, 0.15f));
        using var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Ink.Darker(wood, 0.3f) };
        // Lengthwise seams converge through X, while the cross seams below stay level.
        for (int k = -10; k <= 10; k++) c.DrawLine(X(288 + k * 44, Horizon), Horizon, X(288 + k * 44, 1024), 1024, seam);
        for (float y = Horizon + 30; y < 1024; y += 46) c.DrawLine(0, y, 576, y, seam);
        Reflection(c, 0.25f);
    }

    static void Rug(SKCanvas c, SKColor color)
    {
        using var rug = new SKPath();
        // A level oval, 400 by 200, suggests a round rug seen at an angle, without the X mapping.
        rug.AddOval(new SKRect(88, 790, 488, 990));
        Shade.Fill(c, rug, color, Fabric.Of(Weave.Dots, color, Ink.Lighter(color, 0.5f), 0), outline: 2);
    }

    static void Reflection(SKCanvas c, float strength)
    {
        // Strength scales the alpha: 0.6 gives 96. It must stay below 1.6, where the product no
        // longer fits a byte.
        Radial(c, new SKPoint(288, 830), 300, Ink.Hex(0xFFFFFF, (byte)(160 * strength)), Ink.Hex(0xFFFFFF, 0), Area);
    }

    static void Led(SKCanvas c)
    {
        SKColor[] colors = { Ink.Hex(0xFF3DB8), Ink.Hex(0x7B2FF7), Ink.Hex(0x22D3EE), Ink.Hex(0xFFD23F) };
        float[] rows = { Horizon, 748, 782, 824, 876, 940, 1024 };
        for (int r = 0; r < rows.Length - 1; r++)
            for (int k = -8; k < 8; k++)
            {
                float y0 = rows[r], y1 = rows[r + 1];
                // The insets of 2 sideways and 1 up and down leave gaps between tiles. No base is
                // painted here, so the gaps show what was on the canvas before.
                using var tile = Poly(P(X(288 + k * 64 + 2, y0), y0 + 1), P(X(288 + (k + 1) * 64 - 2, y0), y0 + 1), P(X(288 + (k + 1) * 64 - 2, y1), y1 - 1), P(X(288 + k * 64 + 2, y1), y1 - 1));
                // Adding 4 keeps the index positive for negative k: k = -7 in row 0 gives 1.
                // Adding the row shifts the colours by one, forming diagonals.
                Shade.Fill(c, tile, colors[((k % 4) + 4 + r) % 4], outline: 1, gloss: 1.5f);
            }
    }

    static void Rings(SKCanvas c, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = color.WithAlpha(150) };
        // Radii grow in step, from 90 by 26 to 270 by 78, so the rings keep the same flattened
        // shape.
        for (int i = 1; i <= 3; i++) c.DrawOval(288, 880, 90 * i, 26 * i, p);
    }
}
