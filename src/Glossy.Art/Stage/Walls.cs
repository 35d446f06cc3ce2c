/*
 * Paints one backdrop for the upper part of the stage, chosen by number. Draw is the entry point,
 * reached through the "pereti" painter in StagePainter, and passes the canvas to a method for the
 * pattern, along with the random source where the pattern varies. Most patterns first lay a
 * gradient over the shared Area rectangle and then paint details from back to front. Every random
 * draw moves the same sequence on, so adding, removing or reordering one changes everything drawn
 * after it. NeonText is also used by the neon frame in Lights.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using static Glossy.Art.Stage.StagePainter;

namespace Glossy.Art.Stage;

/// <summary>Twelve backdrops filling the stage above the floor line.</summary>
public static class Walls
{
    /// <summary>
    /// Ends at 744, 24 past Horizon, so the backdrop overlaps a floor that starts at Horizon, as
    /// DefaultFloor does, and leaves no gap at the join.
    /// </summary>
    static readonly SKRect Area = new(0, 0, 576, Horizon + 24);

    public static void Draw(SKCanvas c, int item, Random rng)
    {
        // Items 0 and 9 are the same curtains in other colours, and item 2 is plain enough to be
        // painted in place. A number outside 0 to 10 gets the disco tiles.
        switch (item)
        {
            case 0: Curtains(c, Ink.Hex(0xC2185B), Ink.Hex(0x5A0A2E)); break;
            case 1: Skyline(c, rng); break;
            case 2: Gradient(c, Area, Ink.Hex(0xFDF2F8), Ink.Hex(0xD9C4F2)); Radial(c, new SKPoint(288, 380), 420, Ink.Hex(0xFFFFFF, 200), Ink.Hex(0xFFFFFF, 0), Area); break;
            case 3: FlowerWall(c, rng); break;
            case 4: Brick(c); break;
            case 5: Neon(c); break;
            case 6: Stripes(c, Ink.Hex(0xFFE3EE), Ink.Hex(0xFFC7DC)); break;
            case 7: StarryNight(c, rng); break;
            case 8: Deco(c); break;
            case 9: Curtains(c, Ink.Hex(0x7E57C2), Ink.Hex(0x2A1650)); break;
            case 10: Hearts(c); break;
            default: DiscoTiles(c, rng); break;
        }
    }

    static void Curtains(SKCanvas c, SKColor color, SKColor deep)
    {
        Gradient(c, Area, Ink.Darker(deep, 0.2f), deep);
        Radial(c, new SKPoint(288, 420), 300, Ink.Alpha(Ink.Lighter(color, 0.4f), 0.55f), Ink.Alpha(color, 0), Area);
        for (int side = 0; side < 2; side++)
            for (int k = 0; k < 5; k++)
            {
                // Folds run from the outer edge inward, each 34 further in but 70 wide at the top,
                // so every later fold overlaps the one before. The left ones start at -10, 24, 58,
                // 92 and 126; the right ones mirror them from 516 down to 380.
                float x0 = side == 0 ? k * 34 - 10 : 576 - k * 34 - 60;
                using var fold = Closed(0.9f, P(x0, -5), P(x0 + 70, -5), P(x0 + 56 + (side == 0 ? -k * 6 : k * 6), 420), P(x0 + 66, Horizon + 24), P(x0 - 4, Horizon + 24), P(x0 + 8, 420));
                Shade.Fill(c, fold, k % 2 == 0 ? color : Ink.Darker(color, 0.12f), outline: 2, shadow: 1.5f);
            }
        using var valance = new SKPath();
        valance.MoveTo(0, 0);
        // The first step only drops from the corner to (0, 60), bulging outside the frame; the
        // other eight each make a scallop 72 wide. The control point at 110 pulls the hem down to
        // 85, halfway from 60. The beads below sit on the joints.
        for (int i = 0; i <= 8; i++) valance.QuadTo(i * 72 - 36, 110, i * 72, 60);
        valance.LineTo(576, 0); valance.Close();
        Shade.Fill(c, valance, color, outline: 2, shadow: 2);
        for (int i = 0; i <= 8; i++) Shade.Bead(c, P(i * 72, 62), 7, Ink.Hex(0xF2C14E));
    }

    static void Skyline(SKCanvas c, Random rng)
    {
        Gradient(c, Area, Ink.Hex(0x1B1642), Ink.Hex(0xC2407E));
        Shade.Glow(c, P(430, 170), 70, Ink.Hex(0xFFF3C4), 0.9f);
        Shade.Dot(c, P(430, 170), 34, Ink.Hex(0xFFF6D8));
        for (int i = 0; i < 70; i++) Shade.Dot(c, P((float)rng.NextDouble() * 576, (float)rng.NextDouble() * 330), 0.8f + (float)rng.NextDouble() * 1.4f, SKColors.White.WithAlpha(200));
        // The far layer is 260 to 440 tall and the near one 160 to 340, so the darker near
        // buildings, painted second, leave the far roofs showing.
        for (int layer = 0; layer < 2; layer++)
        {
            float x = -10;
            var color = layer == 0 ? Ink.Hex(0x3B2467) : Ink.Hex(0x24183F);
            // Starts left of the frame and goes on past its right edge, so random widths cannot
            // leave a bare strip at either side.
            while (x < 580)
            {
                float w = 40 + (float)rng.NextDouble() * 50, h = (layer == 0 ? 260 : 160) + (float)rng.NextDouble() * 180;
                using var b = new SKPath();
                b.AddRect(new SKRect(x, Horizon + 24 - h, x + w, Horizon + 24));
                Shade.Fill(c, b, color, outline: 1, shadow: 0.6f, gloss: 0.3f);
                using var win = new SKPaint { Color = Ink.Hex(0xFFE08A, 200) };
                // Rows stop at Horizon, not at the foot of the building in the overlap. Columns
                // keep clear of both walls: a building 50 wide has them at 8, 20 and 32. The
                // number of random draws depends on the building's size, so a change to this grid
                // also alters the buildings that follow.
                for (float wy = Horizon + 24 - h + 14; wy < Horizon; wy += 18)
                    for (float wx = x + 8; wx < x + w - 8; wx += 12)
                        if (rng.NextDouble() < 0.45) c.DrawRect(wx, wy, 5, 8, win);
                x += w + 4;
            }
        }
    }

    static void FlowerWall(SKCanvas c, Random rng)
    {
        Gradient(c, Area, Ink.Hex(0xE9F5E1), Ink.Hex(0xC9E4C0));
        SKColor[] roses = { Ink.Hex(0xF7A8C4), Ink.Hex(0xFFFFFF), Ink.Hex(0xF48FB1), Ink.Hex(0xFFD1DC), Ink.Hex(0xE1BEE7) };
        for (float y = 10; y < Horizon + 40; y += 44)
            for (float x = (y / 44) % 2 * 26; x < 600; x += 52)
            {
                float r = 20 + (float)rng.NextDouble() * 6;
                var color = roses[rng.Next(roses.Length)];
                using var bloom = new SKPath();
                bloom.AddCircle(x, y, r);
                Shade.Fill(c, bloom, color, outline: 1.2f);
                using var swirl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = Ink.Alpha(Ink.Darker(color, 0.25f), 0.7f) };
                // Three open rings at a quarter, a half and three quarters of the radius, each
                // turned 70 degrees further, so that their gaps spiral like petals.
                for (int k = 1; k <= 3; k++) c.DrawArc(new SKRect(x - r * k / 4, y - r * k / 4, x + r * k / 4, y + r * k / 4), k * 70, 250, false, swirl);
            }
    }

    static void Brick(SKCanvas c)
    {
        Gradient(c, Area, Ink.Hex(0xD98C7A), Ink.Hex(0xB5604E));
        using var mortar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Ink.Hex(0xF3D9CF) };
        for (float y = 0; y < Horizon + 30; y += 30)
        {
            c.DrawLine(0, y, 576, y, mortar);
            // Odd rows start at 35, half a brick, so the upright joints do not line up from one
            // course to the next.
            for (float x = (y / 30) % 2 * 35; x < 576; x += 70) c.DrawLine(x, y, x, y + 30, mortar);
        }
        Radial(c, new SKPoint(288, 380), 380, Ink.Hex(0xFFFFFF, 60), Ink.Hex(0x000000, 0), Area);
        NeonText(c, "style", new SKRect(150, 150, 430, 260), Ink.Hex(0xFF5FB0));
    }

    public static void NeonText(SKCanvas c, string text, SKRect box, SKColor color)
    {
        // The colour is used twice, first lightened by 0.7 and then as given; a change here shows
        // both on the brick wall and in the neon frame of Lights.
        Lettering.Fit(c, text, box, Lettering.SerifItalic, Ink.Lighter(color, 0.7f), color, 120, 0.08f);
    }

    static void Neon(SKCanvas c)
    {
        Gradient(c, Area, Ink.Hex(0x140B2E), Ink.Hex(0x2A0F45));
        SKColor[] tubes = { Ink.Hex(0xFF3DB8), Ink.Hex(0x3DE4FF), Ink.Hex(0xB06BFF) };
        for (int i = 0; i < 3; i++)
        {
            // Each frame sits 40 inside the last at the sides and top but only 30 at the bottom:
            // the outermost spans 60 to 516 across and the innermost 140 to 436.
            var r = new SKRect(60 + i * 40, 80 + i * 40, 516 - i * 40, 640 - i * 30);
            using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = tubes[i].WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
            c.DrawRoundRect(r, 40, 40, glow);
            using var tube = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Ink.Lighter(tubes[i], 0.5f) };
            c.DrawRoundRect(r, 40, 40, tube);
        }
    }

    static void Stripes(SKCanvas c, SKColor a, SKColor b)
    {
        Gradient(c, Area, a, Ink.Lighter(b, 0.2f));
        using var p = new SKPaint { IsAntialias = true, Color = b };
        for (float x = 0; x < 576; x += 64) c.DrawRect(x, 0, 32, Horizon + 24, p);
        using var wain = new SKPaint { IsAntialias = true, Color = Ink.Hex(0xFFFFFF, 220) };
        // Covers the stripes from y = 650 to 744, the foot of Area. The rail is drawn afterwards,
        // centred on 648 and 6 thick, to hide the upper edge.
        c.DrawRect(0, Horizon - 70, 576, 94, wain);
        using var rail = new SKPaint { IsAntialias = true, StrokeWidth = 6, Style = SKPaintStyle.Stroke, Color = Ink.Hex(0xF2C14E) };
        c.DrawLine(0, Horizon - 72, 576, Horizon - 72, rail);
        Radial(c, new SKPoint(288, 360), 420, Ink.Hex(0xFFFFFF, 80), Ink.Hex(0xFFFFFF, 0), Area);
    }

    static void StarryNight(SKCanvas c, Random rng)
    {
        Gradient(c, Area, Ink.Hex(0x0E1446), Ink.Hex(0x5B3A9B));
        // The opacity stays between 120 and 249, so the cast to byte cannot wrap.
        for (int i = 0; i < 140; i++) Shade.Dot(c, P((float)rng.NextDouble() * 576, (float)rng.NextDouble() * (Horizon + 20)), 0.7f + (float)rng.NextDouble() * 1.6f, SKColors.White.WithAlpha((byte)(120 + rng.Next(130))));
        for (int i = 0; i < 10; i++) Star(c, P((float)rng.NextDouble() * 576, (float)rng.NextDouble() * 600), 6 + (float)rng.NextDouble() * 8, Ink.Hex(0xFFE58A));
        using var moon = new SKPath();
        moon.AddCircle(120, 150, 55);
        using var bite = new SKPath();
        bite.AddCircle(145, 135, 48);
        // Cutting away a circle shifted up and to the right leaves a crescent at the lower left,
        // about 36 thick. Op returns null when it fails; the full moon is then used, as a copy, so
        // that each using disposes its own path.
        using var crescent = moon.Op(bite, SKPathOp.Difference) ?? new SKPath(moon);
        Shade.Glow(c, P(110, 160), 110, Ink.Hex(0xFFF3C4, 120));
        Shade.Fill(c, crescent, Ink.Hex(0xFFF1B8), outline: 2);
    }

    static void Deco(SKCanvas c)
    {
        Gradient(c, Area, Ink.Hex(0x1C1A1F), Ink.Hex(0x3B2A20));
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Ink.Hex(0xE2B84B) };
        for (int i = 0; i < 9; i++)
        {
            // Columns are 64 apart and the fans have a radius of 32, so neighbouring fans just
            // touch.
            float x = 32 + i * 64;
            c.DrawLine(x, 0, x, Horizon + 24, gold);
            for (float y = 60; y < Horizon; y += 120)
            {
                using var fan = new SKPath();
                // With y growing downward, a sweep of 180 from 180 degrees traces the upper half
                // of the circle.
                fan.AddArc(new SKRect(x - 32, y - 32, x + 32, y + 32), 180, 180);
                c.DrawPath(fan, gold);
                c.DrawArc(new SKRect(x - 20, y - 20, x + 20, y + 20), 180, 180, false, gold);
            }
        }
        Radial(c, new SKPoint(288, 380), 380, Ink.Hex(0xE2B84B, 70), Ink.Hex(0xE2B84B, 0), Area);
    }

    static void Hearts(SKCanvas c)
    {
        Gradient(c, Area, Ink.Hex(0xFFE4EF), Ink.Hex(0xFFC2D9));
        for (float y = 30; y < Horizon + 30; y += 70)
            for (float x = (y / 70) % 2 * 40 + 20; x < 600; x += 80)
                Heart(c, P(x, y), 14, Ink.Hex(0xFF8FB8));
    }

    static void DiscoTiles(SKCanvas c, Random rng)
    {
        SKColor[] colors = { Ink.Hex(0xFF3DB8), Ink.Hex(0x7B2FF7), Ink.Hex(0x22D3EE), Ink.Hex(0xFFD23F), Ink.Hex(0xFF7AD9) };
        // Twelve columns and sixteen rows, the last reaching 768, past Area. No gradient goes
        // underneath, so the 4-wide gaps between tiles keep whatever the canvas held.
        for (float y = 0; y < Horizon + 24; y += 48)
            for (float x = 0; x < 576; x += 48)
            {
                using var tile = new SKPath();
                tile.AddRoundRect(new SKRect(x + 2, y + 2, x + 46, y + 46), 6, 6);
                Shade.Fill(c, tile, Ink.Darker(colors[rng.Next(colors.Length)], (float)rng.NextDouble() * 0.4f), outline: 1.2f);
            }
    }
}
