/*
 * Turns a weave choice into a drawing callback, which Shade.Fill runs after its base gradient and
 * before its shadow and gloss. Of binds the colours and seed into a closure that later receives
 * the canvas and the shape's bounds. The pattern methods tile that whole rectangle and often
 * overrun it, relying on the caller's clip to trim them to the shape. Nothing is kept between
 * calls, and the scattered patterns seed their own Random, so equal inputs repeat the same layout.
 */
using SkiaSharp;

namespace Glossy.Art.Drawing;

/// <summary>Surface patterns drawn inside a shape's clip, before its shading.</summary>
public enum Weave { Plain, Stripes, Pinstripe, Dots, Gingham, Floral, Sequins, Denim, Knit, Brocade, Satin, Leopard, Lace, Metallic, Plaid }

public static class Fabric
{
    /// <summary>
    /// Plain and unlisted values give null, which Shade.Fill takes as no pattern. The seed matters
    /// only to Floral, Sequins and Leopard.
    /// </summary>
    public static Action<SKCanvas, SKRect>? Of(Weave weave, SKColor baseColor, SKColor accent, int seed) => weave switch
    {
        Weave.Plain => null,
        Weave.Stripes => (c, b) => Stripes(c, b, accent, 6f, 2.6f, 0),
        Weave.Pinstripe => (c, b) => Stripes(c, b, accent, 4f, 0.6f, 0),
        Weave.Dots => (c, b) => Dots(c, b, accent, 6.5f, 1.4f),
        Weave.Gingham => (c, b) => Gingham(c, b, accent),
        Weave.Plaid => (c, b) => Plaid(c, b, accent, baseColor),
        Weave.Floral => (c, b) => Floral(c, b, accent, seed),
        Weave.Sequins => (c, b) => Sequins(c, b, baseColor, seed),
        Weave.Denim => (c, b) => Denim(c, b, baseColor),
        Weave.Knit => (c, b) => Knit(c, b, baseColor),
        Weave.Brocade => (c, b) => Brocade(c, b, accent),
        Weave.Satin => (c, b) => Satin(c, b),
        Weave.Leopard => (c, b) => Leopard(c, b, accent, seed),
        Weave.Lace => (c, b) => Lace(c, b, accent),
        Weave.Metallic => (c, b) => Metallic(c, b, baseColor),
        _ => null,
    };

    /// <summary>
    /// A width above zero gives a stroke and zero gives a fill, so leaving out the width is how a
    /// caller asks for solid shapes. The caller disposes the paint.
    /// </summary>
    static SKPaint Pen(SKColor c, float w = 0) => new()
    {
        IsAntialias = true, Color = c, StrokeWidth = w, Style = w > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// The gap is the distance between line centres and must be above zero, because the loop
    /// advances by it.
    /// </summary>
    public static void Stripes(SKCanvas c, SKRect b, SKColor color, float gap, float width, float angle)
    {
        using var p = Pen(color, width);
        c.Save();
        c.RotateDegrees(angle, b.MidX, b.MidY);
        // Lines cover a square of side 2 × ext around the centre, so no corner is bare at any
        // angle: a 40 × 30 box has corners 25 from the centre, and ext is 40.
        float ext = Math.Max(b.Width, b.Height);
        for (float x = b.MidX - ext; x < b.MidX + ext; x += gap)
            c.DrawLine(x, b.MidY - ext, x, b.MidY + ext, p);
        c.Restore();
    }

    static void Dots(SKCanvas c, SKRect b, SKColor color, float gap, float r)
    {
        using var p = Pen(color);
        int row = 0;
        // Rows sit 0.87 of a gap apart and odd rows shift by half a gap, which spaces the dots
        // almost evenly in all directions: at gap 6.5 a diagonal neighbour is about 6.52 away.
        for (float y = b.Top; y < b.Bottom + gap; y += gap * 0.87f, row++)
            for (float x = b.Left + (row % 2) * gap / 2; x < b.Right + gap; x += gap)
                c.DrawCircle(x, y, r, p);
    }

    static void Gingham(SKCanvas c, SKRect b, SKColor color)
    {
        // The alpha makes the check: where a column and a row cross, two 45% layers build up to
        // about 70%, giving the third, darker tone.
        using var p = Pen(Ink.Alpha(color, 0.45f));
        const float s = 5f;
        for (float x = b.Left; x < b.Right; x += s * 2) c.DrawRect(x, b.Top, s, b.Height, p);
        for (float y = b.Top; y < b.Bottom; y += s * 2) c.DrawRect(b.Left, y, b.Width, s, p);
    }

    static void Plaid(SKCanvas c, SKRect b, SKColor color, SKColor baseColor)
    {
        using var wide = Pen(Ink.Alpha(Ink.Darker(baseColor, 0.35f), 0.35f));
        using var thin = Pen(Ink.Alpha(color, 0.8f), 0.7f);
        // Each 14-unit repeat holds a 5-wide band, then a thin line at 9, near the middle of the
        // remaining space.
        const float s = 14f;
        for (float x = b.Left; x < b.Right; x += s) { c.DrawRect(x, b.Top, 5, b.Height, wide); c.DrawLine(x + 9, b.Top, x + 9, b.Bottom, thin); }
        for (float y = b.Top; y < b.Bottom; y += s) { c.DrawRect(b.Left, y, b.Width, 5, wide); c.DrawLine(b.Left, y + 9, b.Right, y + 9, thin); }
    }

    static void Floral(SKCanvas c, SKRect b, SKColor color, int seed)
    {
        // Each flower takes eight random numbers in a fixed order, so adding, removing or moving a
        // draw changes the flowers after it.
        var rng = new Random(seed);
        using var petal = Pen(color);
        using var leaf = Pen(Ink.Hex(0x7FB77E));
        using var heart = Pen(Ink.Hex(0xFFE08A));
        // The row's parity comes from y itself: from a top of 20 the quotients are 1, 2, 3, so the
        // rows shift by 5.5, 0, 5.5. The extra 8 lets flowers run past the far edges.
        for (float y = b.Top; y < b.Bottom + 8; y += 11)
            for (float x = b.Left + (int)(y / 11) % 2 * 5.5f; x < b.Right + 8; x += 11)
            {
                float fx = x + (float)rng.NextDouble() * 3, fy = y + (float)rng.NextDouble() * 3, r = 2.2f + (float)rng.NextDouble();
                c.DrawOval(fx + r * 1.4f, fy + r * 0.6f, r * 0.9f, r * 0.45f, leaf);
                for (int k = 0; k < 5; k++)
                {
                    // Petals are 72° apart plus up to one radian (about 57°) of jitter, so they
                    // bunch and spread but keep their order round the flower.
                    float a = k * MathF.Tau / 5 + (float)rng.NextDouble();
                    c.DrawCircle(fx + MathF.Cos(a) * r * 0.8f, fy + MathF.Sin(a) * r * 0.8f, r * 0.62f, petal);
                }
                // Drawn last so that it covers the point where the petals meet.
                c.DrawCircle(fx, fy, r * 0.38f, heart);
            }
    }

    static void Sequins(SKCanvas c, SKRect b, SKColor baseColor, int seed)
    {
        var rng = new Random(seed);
        using var p = Pen(SKColors.White);
        for (float y = b.Top; y < b.Bottom + 3; y += 3.2f)
            for (float x = b.Left + (int)(y / 3.2f) % 2 * 1.6f; x < b.Right + 3; x += 3.2f)
            {
                // One draw picks both tone and size: about 8% are small white glints, 32% light
                // discs and 60% dark ones. The paint is recoloured for each disc.
                double v = rng.NextDouble();
                p.Color = v > 0.92 ? SKColors.White.WithAlpha(235) : v > 0.6 ? Ink.Alpha(Ink.Lighter(baseColor, 0.45f), 0.7f) : Ink.Alpha(Ink.Darker(baseColor, 0.25f), 0.45f);
                c.DrawCircle(x, y, v > 0.92 ? 1.0f : 1.35f, p);
            }
    }

    static void Denim(SKCanvas c, SKRect b, SKColor baseColor)
    {
        Stripes(c, b, Ink.Alpha(Ink.Lighter(baseColor, 0.3f), 0.35f), 1.6f, 0.45f, 30);
        using var fade = new SKPaint { IsAntialias = true };
        // The worn patch fades out at half the width from the centre. Clamp carries the
        // transparent end colour on, so the rest of a tall shape stays unfaded.
        fade.Shader = SKShader.CreateRadialGradient(new SKPoint(b.MidX, b.MidY), b.Width * 0.5f,
            new[] { SKColors.White.WithAlpha(50), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
        c.DrawRect(b, fade);
    }

    static void Knit(SKCanvas c, SKRect b, SKColor baseColor)
    {
        using var p = Pen(Ink.Alpha(Ink.Darker(baseColor, 0.22f), 0.5f), 0.55f);
        for (float x = b.Left; x < b.Right; x += 3.2f)
            for (float y = b.Top; y < b.Bottom; y += 3f)
            {
                // The two strokes meet at the same low point to form a V 2.6 wide, leaving a 0.6
                // gap before the next column at 3.2.
                c.DrawLine(x, y, x + 1.3f, y + 2.2f, p);
                c.DrawLine(x + 2.6f, y, x + 1.3f, y + 2.2f, p);
            }
    }

    static void Brocade(SKCanvas c, SKRect b, SKColor color)
    {
        using var p = Pen(Ink.Alpha(color, 0.7f), 0.7f);
        const float s = 12f;
        int row = 0;
        for (float y = b.Top; y < b.Bottom + s; y += s, row++)
            for (float x = b.Left + row % 2 * s / 2; x < b.Right + s; x += s)
            {
                using var path = new SKPath();
                path.MoveTo(x, y - 4.5f);
                // The control points lie 4 out, but the curve reaches only three quarters of that,
                // so the motif is 6 wide and 9 tall.
                path.CubicTo(x + 4, y - 3, x + 4, y + 3, x, y + 4.5f);
                path.CubicTo(x - 4, y + 3, x - 4, y - 3, x, y - 4.5f);
                c.DrawPath(path, p);
                c.DrawCircle(x, y, 1.1f, p);
                c.DrawCircle(x + s / 2, y + s / 2, 0.8f, p);
            }
    }

    static void Satin(SKCanvas c, SKRect b)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Both end points share the same y, so the sheen varies only across the width, with a
        // strong band at 30% and a weaker one at 72%.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Top),
            new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(45), SKColors.White.WithAlpha(0) },
            new[] { 0f, 0.3f, 0.5f, 0.72f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(b, p);
    }

    static void Metallic(SKCanvas c, SKRect b, SKColor baseColor)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Running corner to corner tilts the bands. The stops with zero alpha let the fill below
        // show between the bright and dark ones.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            new[] { Ink.Alpha(SKColors.White, 0.5f), Ink.Alpha(baseColor, 0), Ink.Alpha(Ink.Darker(baseColor, 0.4f), 0.4f), Ink.Alpha(SKColors.White, 0.45f), Ink.Alpha(baseColor, 0) },
            new[] { 0f, 0.25f, 0.5f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(b, p);
    }

    static void Leopard(SKCanvas c, SKRect b, SKColor color, int seed)
    {
        var rng = new Random(seed);
        using var p = Pen(Ink.Alpha(color, 0.85f), 0.9f);
        for (float y = b.Top; y < b.Bottom + 6; y += 7)
            for (float x = b.Left + (int)(y / 7) % 2 * 3.5f; x < b.Right + 6; x += 7)
            {
                float fx = x + (float)rng.NextDouble() * 2, fy = y + (float)rng.NextDouble() * 2;
                // A 200° open arc leaves a gap in each spot, and the random start between 200° and
                // 260° turns that gap.
                c.DrawArc(new SKRect(fx - 2.2f, fy - 1.8f, fx + 2.2f, fy + 1.8f), 200 + (float)rng.NextDouble() * 60, 200, false, p);
            }
    }

    static void Lace(SKCanvas c, SKRect b, SKColor color)
    {
        using var p = Pen(Ink.Alpha(color, 0.55f), 0.5f);
        // Rings are 4.1 across with their stroke and 5 apart, so neighbours in a row stay separate
        // and the fill shows through.
        for (float y = b.Top; y < b.Bottom + 5; y += 5)
            for (float x = b.Left + (int)(y / 5) % 2 * 2.5f; x < b.Right + 5; x += 5)
                c.DrawCircle(x, y, 1.8f, p);
    }
}
