/*
 * Turns one item into a 100 by 100 button sprite. Recipe only captures the item and its measured
 * bounds; drawing happens when the recipe is rendered. Draw then paints a card, zooms the canvas
 * so the wanted part of the element fills it, and strokes the rim last. The element has to be
 * measured beforehand, because the zoom is worked out from those bounds.
 */
using Glossy.Art.Atlas;
using Glossy.Art.Drawing;
using Glossy.Art.Figure;
using SkiaSharp;

namespace Glossy.Art.Generation;

/// <summary>An item's button: the element redrawn as vectors, centred and scaled to fill a rounded card.</summary>
public static class ItemButtons
{
    public const float Size = 100;
    const float Margin = 9;

    public static SpriteRecipe Recipe(ButtonItem item, SKRect bounds) => new(item.Name, Size, Size, c => Draw(c, item, bounds));

    static void Draw(SKCanvas c, ButtonItem item, SKRect bounds)
    {
        var card = new SKRect(2, 2, Size - 2, Size - 2);
        using var cardPath = new SKPath();
        cardPath.AddRoundRect(card, 16, 16);
        var back = item.Kind == ButtonKind.Backdrop ? Ink.Hex(0x3B2A55) : Ink.Hex(0xFFF4F9);
        Shade.Fill(c, cardPath, back, outline: 0, shadow: 0.5f, gloss: 0.6f);
        c.Save();
        c.ClipPath(cardPath, SKClipOperation.Intersect, true);
        // Nearly empty bounds leave a bare card, which also keeps the divisions for k away from
        // zero.
        if (bounds.Width > 0.5f && bounds.Height > 0.5f)
        {
            bool fill = item.Kind == ButtonKind.Backdrop;
            // Stage layers are tall; their top square is where lamps, valances and balloons read best.
            if (fill) bounds = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Top + Math.Min(bounds.Height, bounds.Width));
            if (item.Focus is { } focus && SKRect.Intersect(bounds, focus) is { Width: > 1, Height: > 1 } focused) bounds = focused;
            // Shows at least 120 by 120 units around the centre, so a small cover item is never
            // scaled above 78 / 120 = 0.65.
            if (item.Kind == ButtonKind.Cover) bounds = SKRect.Union(bounds, new SKRect(bounds.MidX - 60, bounds.MidY - 60, bounds.MidX + 60, bounds.MidY + 60));
            var inner = SKRect.Inflate(card, -Margin, -Margin);
            if (item.Kind == ButtonKind.Hair) bounds = SKRect.Union(bounds, new SKRect(112, 24, 168, 100));
            if (item.Kind == ButtonKind.Legs) bounds = SKRect.Union(bounds, new SKRect(122, 404, 158, 442));
            // Backdrops take the larger ratio and spill past the card; the rest take the smaller
            // and stay inside the margin. Bounds of 156 by 312 in the 78-unit inner square give
            // min(0.5, 0.25) = 0.25.
            float k = fill ? Math.Max(card.Width / bounds.Width, card.Height / bounds.Height) : Math.Min(inner.Width / bounds.Width, inner.Height / bounds.Height);
            // The last transform acts first: the bounds' centre moves to the origin, is scaled
            // there, then lands on the card's centre.
            c.Translate(card.MidX, card.MidY);
            c.Scale(k);
            c.Translate(-bounds.MidX, -bounds.MidY);
            if (item.Kind == ButtonKind.Hair)
                using (var head = BodyTemplate.Head()) Shade.Fill(c, head, Ink.Hex(0xF3E4EC), outline: 0.8f / k * 1.5f, gloss: 0.3f);
            if (item.Kind == ButtonKind.Legs)
                using (var legs = BodyTemplate.TorsoAndLegs()) Shade.Fill(c, legs, Ink.Hex(0xF3E4EC), outline: 0.8f / k * 1.5f, gloss: 0.3f);
            if (item.Kind == ButtonKind.Cover) CoverBackdrop(c);
            item.Element.Draw(c);
        }
        // Drops the clip and zoom, so the rim keeps its full width and position.
        c.Restore();
        using var rim = new SKPath();
        rim.AddRoundRect(card, 16, 16);
        Shade.Stroke(c, rim, Ink.Hex(0xF06AA8), 2.2f);
        Shade.Stroke(c, rim, Ink.Alpha(SKColors.White, 0.7f), 0.8f);
    }

    /// <summary>A stand-in photo behind a cover layer, so translucent filters and thin frames read on the button.</summary>
    static void CoverBackdrop(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 740), new[] { Ink.Hex(0xF9D3E3), Ink.Hex(0xB9A3E8) }, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 480, 740, p);
        // A paint's shader overrides its colour, so it must go before the ovals are drawn.
        p.Shader = null;
        p.Color = Ink.Hex(0xE8A0C0);
        c.DrawOval(240, 330, 80, 100, p);
        c.DrawOval(240, 640, 170, 200, p);
    }
}
