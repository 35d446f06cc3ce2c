/*
 * Paints shapes in one consistent lit style, with a few plain primitives beside it. Fill lays down
 * a gradient, then clips to the shape for the pattern, shadow and gloss, and strokes the edge
 * after the clip is lifted. Bead builds on Fill and Dot, while the other helpers paint directly.
 * Each method makes and disposes its own paints and leaves the caller's path unchanged.
 */
using SkiaSharp;

namespace Glossy.Art.Drawing;

/// <summary>
/// The house look for one shape: a gentle gradient lit from the upper left, a shadow tone along the
/// lower right, one soft highlight and a thin outline a shade darker than the fill.
/// </summary>
public static class Shade
{
    /// <summary>
    /// A path with no width or no height draws nothing, not even an outline. Zero for outline,
    /// shadow or gloss drops that layer.
    /// </summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor color, Action<SKCanvas, SKRect>? pattern = null,
        float outline = 0.9f, float shadow = 1f, float gloss = 1f, SKColor? edge = null)
    {
        var b = path.Bounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                new[] { Ink.Lighter(color, 0.14f), color, Ink.Darker(color, 0.08f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, paint);
        }
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // The pattern gets the full bounds and must balance its own saves, since the Restore below
        // pops a single level.
        pattern?.Invoke(c, b);
        if (shadow > 0)
        {
            // The depth follows the shorter side: 50 gives 8, 100 would give 16 but stops at 9,
            // and 5 is raised to 1.2. The shadow strength scales it after the clamp.
            float d = Math.Clamp(Math.Min(b.Width, b.Height) * 0.16f, 1.2f, 9f) * shadow;
            using var shifted = new SKPath(path);
            shifted.Offset(-d, -d * 0.7f);
            // Subtracting a copy moved up and left leaves a crescent along the lower right. A null
            // result simply skips the shadow.
            using var rim = path.Op(shifted, SKPathOp.Difference);
            if (rim != null)
            {
                using var sp = new SKPaint
                {
                    IsAntialias = true, Color = Ink.Alpha(Ink.Darker(color, 0.3f), 0.55f),
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, d * 0.45f),
                };
                c.DrawPath(rim, sp);
            }
        }
        if (gloss > 0)
        {
            float rx = b.Width * 0.34f, ry = b.Height * 0.26f;
            var centre = new SKPoint(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.24f);
            using var hp = new SKPaint { IsAntialias = true };
            // A unit circle gradient is scaled into an ellipse and then moved into place. The 0.5
            // floors keep the matrix invertible for very thin shapes.
            hp.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
                new[] { SKColors.White.WithAlpha((byte)Math.Min(255, 95 * gloss)), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(Math.Max(rx, 0.5f), Math.Max(ry, 0.5f)).PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y)));
            c.DrawRect(b, hp);
        }
        c.Restore();
        // Stroked after Restore, because the clip would cut off the outer half of the line.
        if (outline > 0) Stroke(c, path, edge ?? Ink.Outline(color), outline);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(path, p);
    }

    public static void Flat(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, p);
    }

    public static void Line(SKCanvas c, SKPoint a, SKPoint b, SKColor color, float width)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(a, b, p);
    }

    public static void Dot(SKCanvas c, SKPoint at, float r, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(at, r, p);
    }

    /// <summary>A shiny bead or gem: shaded disc with a crisp specular spot.</summary>
    public static void Bead(SKCanvas c, SKPoint at, float r, SKColor color)
    {
        using var path = new SKPath();
        path.AddCircle(at.X, at.Y, r);
        // The outline thins on tiny beads: radius 1 gets 0.3, and from radius 2 up it stays at
        // 0.6.
        Fill(c, path, color, outline: Math.Min(0.6f, r * 0.3f), shadow: 0.8f, gloss: 1.2f);
        // The spot reaches about 0.8 of the radius from the centre, so it stays inside the disc.
        Dot(c, new SKPoint(at.X - r * 0.35f, at.Y - r * 0.38f), r * 0.28f, SKColors.White.WithAlpha(230));
    }

    /// <summary>A soft glow disc, brightest at the centre.</summary>
    public static void Glow(SKCanvas c, SKPoint at, float r, SKColor color, float strength = 1f)
    {
        using var p = new SKPaint { IsAntialias = true };
        // The radius floor keeps the gradient valid at zero. Strength from 0 to 1 keeps the scaled
        // alpha within a byte.
        p.Shader = SKShader.CreateRadialGradient(at, Math.Max(r, 0.1f),
            new[] { color.WithAlpha((byte)(color.Alpha * strength)), color.WithAlpha(0) }, SKShaderTileMode.Clamp);
        c.DrawCircle(at, r, p);
    }
}
