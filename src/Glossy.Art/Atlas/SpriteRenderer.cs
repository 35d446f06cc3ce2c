/*
 * Turns a recipe into trimmed pixels: Render draws the whole frame with DrawFrame, then passes it
 * to Trim, which finds the box around the pixels with non-zero alpha and copies it out with its
 * offset in the frame. Trim reads four bytes per pixel with alpha last, the layout DrawFrame sets
 * up, and stores straight alpha. ToImage goes the other way and makes an image from a trimmed
 * sprite.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Glossy.Art.Atlas;

/// <summary>Draws a sprite into its frame at the generation scale and trims it to its visible pixels.</summary>
public static class SpriteRenderer
{
    public static SKBitmap DrawFrame(SpriteRecipe recipe, float scale)
    {
        // A tiny frame still gets one pixel per side: 0.3 units at scale 1 round to 0 and are
        // raised to 1.
        int w = Math.Max(1, (int)MathF.Round(recipe.FrameW * scale));
        int h = Math.Max(1, (int)MathF.Round(recipe.FrameH * scale));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            recipe.Draw(canvas);
        }
        return bitmap;
    }

    public static RenderedSprite Render(SpriteRecipe recipe, float scale)
    {
        using var bitmap = DrawFrame(recipe, scale);
        return Trim(recipe, bitmap, scale);
    }

    /// <summary>Cuts the visible part out of a premultiplied frame and converts it to straight alpha.</summary>
    public static RenderedSprite Trim(SpriteRecipe recipe, SKBitmap frame, float scale)
    {
        int w = frame.Width, h = frame.Height;
        var src = frame.GetPixelSpan();
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
        {
            var row = src.Slice(y * w * 4, w * 4);
            int first = -1, last = -1;
            for (int x = 0; x < w; x++)
                if (row[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            for (int x = w - 1; x >= first; x--)
                if (row[x * 4 + 3] != 0) { last = x; break; }
            if (first < minX) minX = first;
            if (last > maxX) maxX = last;
            if (y < minY) minY = y;
            maxY = y;
        }
        // With nothing visible maxX is still -1; the sprite then becomes one clear pixel at the
        // top left, so its width and height are never zero.
        if (maxX < 0) { minX = minY = 0; maxX = maxY = 0; }
        int tw = maxX - minX + 1, th = maxY - minY + 1;
        var pixels = new byte[tw * th * 4];
        for (int y = 0; y < th; y++)
        {
            var row = src.Slice(((minY + y) * w + minX) * 4, tw * 4);
            var dst = pixels.AsSpan(y * tw * 4, tw * 4);
            for (int i = 0; i < tw * 4; i += 4)
            {
                byte a = row[i + 3];
                if (a == 0) continue;
                if (a == 255) { row.Slice(i, 4).CopyTo(dst.Slice(i, 4)); continue; }
                // Divides alpha back out, adding a / 2 to round to nearest: a stored 64 at alpha
                // 128 gives (16320 + 64) / 128 = 128.
                dst[i] = (byte)Math.Min(255, (row[i] * 255 + a / 2) / a);
                dst[i + 1] = (byte)Math.Min(255, (row[i + 1] * 255 + a / 2) / a);
                dst[i + 2] = (byte)Math.Min(255, (row[i + 2] * 255 + a / 2) / a);
                dst[i + 3] = a;
            }
        }
        // OffY is measured up from the frame's bottom edge: rows 10 to 39 of a 100-row frame give
        // 100 - 10 - 30 = 60.
        return new RenderedSprite { Recipe = recipe, Scale = scale, OffX = minX, OffY = h - minY - th, W = tw, H = th, Pixels = pixels };
    }

    /// <summary>A trimmed sprite as a premultiplied image, for drawing it into another picture (buttons, sheets).</summary>
    public static SKImage ToImage(RenderedSprite s)
    {
        var info = new SKImageInfo(s.W, s.H, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(s.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), s.W * 4);
            // The pixels are copied here, so the image no longer needs the array once the handle
            // is freed.
            return SKImage.FromPixelCopy(pixmap);
        }
        finally { handle.Free(); }
    }
}
