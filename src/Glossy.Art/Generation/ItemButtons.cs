using Glossy.Art.Atlas;
using Glossy.Art.Drawing;
using Glossy.Art.Figure;
using Glossy.Art.Magazine;
using SkiaSharp;

namespace Glossy.Art.Generation;

/// <summary>An item's button: the element redrawn as vectors, centred and scaled to fill a rounded card. Every
/// picture shows its own item: a stage layer its drawn part, a cover layer a small cover with it.</summary>
public static class ItemButtons
{
    public const float Size = 100;
    const float Margin = 9;

    public static SpriteRecipe Recipe(ButtonItem item, SKRect bounds) => new(item.Name, Size, Size, c => Draw(c, item, bounds));

    static readonly SKRect Card = new(2, 2, Size - 2, Size - 2);

    /// <summary>The part of the element's frame the card shows, for an element whose drawn part is
    /// <paramref name="bounds"/>, and the scale it is drawn at.</summary>
    public static (SKRect Shown, float Scale) Framing(ButtonItem item, SKRect bounds)
    {
        bool fill = item.Kind == ButtonKind.Backdrop;
        // Stage layers are tall; their top square is where lamps and valances read best.
        if (fill) bounds = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Top + Math.Min(bounds.Height, bounds.Width));
        if (item.Focus is { } focus && SKRect.Intersect(bounds, focus) is { Width: > 1, Height: > 1 } focused) bounds = focused;
        // Frames hug the edge and filters cover it all: both read only on a whole small cover.
        if (item.Kind == ButtonKind.Cover) bounds = new SKRect(0, 0, CoverPainter.Frame.W, CoverPainter.Frame.H);
        if (item.Kind == ButtonKind.Hair) bounds = SKRect.Union(bounds, new SKRect(112, 24, 168, 100));
        if (item.Kind == ButtonKind.Legs) bounds = SKRect.Union(bounds, new SKRect(122, 404, 158, 442));
        var inner = SKRect.Inflate(Card, -Margin, -Margin);
        float k = fill ? Math.Max(Card.Width / bounds.Width, Card.Height / bounds.Height) : Math.Min(inner.Width / bounds.Width, inner.Height / bounds.Height);
        float w = Card.Width / k, h = Card.Height / k;
        return (new SKRect(bounds.MidX - w / 2, bounds.MidY - h / 2, bounds.MidX + w / 2, bounds.MidY + h / 2), k);
    }

    static void Draw(SKCanvas c, ButtonItem item, SKRect bounds)
    {
        var card = Card;
        using var cardPath = new SKPath();
        cardPath.AddRoundRect(card, 16, 16);
        var back = item.Kind switch
        {
            ButtonKind.Backdrop or ButtonKind.Prop => Ink.Hex(0x3B2A55),
            ButtonKind.Lettering => Ink.Hex(0xC9A9E0), // a mid tone under which pale and dark letters both read
            _ => Ink.Hex(0xFFF4F9),
        };
        Shade.Fill(c, cardPath, back, outline: 0, shadow: 0.5f, gloss: 0.6f);
        c.Save();
        c.ClipPath(cardPath, SKClipOperation.Intersect, true);
        if (bounds.Width > 0.5f && bounds.Height > 0.5f)
        {
            var (shown, k) = Framing(item, bounds);
            c.Translate(card.MidX, card.MidY);
            c.Scale(k);
            c.Translate(-shown.MidX, -shown.MidY);
            if (item.Kind == ButtonKind.Hair)
                using (var head = BodyTemplate.Head()) Shade.Fill(c, head, Ink.Hex(0xF3E4EC), outline: 0.8f / k * 1.5f, gloss: 0.3f);
            if (item.Kind == ButtonKind.Legs)
                using (var legs = BodyTemplate.TorsoAndLegs()) Shade.Fill(c, legs, Ink.Hex(0xF3E4EC), outline: 0.8f / k * 1.5f, gloss: 0.3f);
            if (item.Kind == ButtonKind.Cover) CoverPhoto(c);
            item.Element.Draw(c);
        }
        c.Restore();
        using var rim = new SKPath();
        rim.AddRoundRect(card, 16, 16);
        Shade.Stroke(c, rim, Ink.Hex(0xF06AA8), 2.2f);
        Shade.Stroke(c, rim, Ink.Alpha(SKColors.White, 0.7f), 0.8f);
    }

    /// <summary>A small podium photo under a cover layer: a model on her stage, so a filter tints a picture and a
    /// frame sits round one.</summary>
    static void CoverPhoto(SKCanvas c)
    {
        var (w, h) = CoverPainter.Frame;
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h * 0.75f), new[] { Ink.Hex(0xF9D3E3), Ink.Hex(0xC4ABEB) }, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h * 0.75f, p);
        p.Shader = null;
        p.Color = Ink.Hex(0xF4E6F0);
        c.DrawRect(0, h * 0.75f, w, h * 0.25f, p);
        p.Color = Ink.Hex(0xF58BB8);
        c.DrawOval(w / 2, h * 0.86f, w * 0.36f, h * 0.05f, p);
        c.Save();
        c.Translate(w / 2 - BodyTemplate.CX * 1.2f, h * 0.86f - BodyTemplate.H * 1.2f);
        c.Scale(1.2f);
        using (var body = BodyTemplate.Silhouette()) Shade.Fill(c, body, Ink.Hex(0xF3D2C4), outline: 1.5f, gloss: 0.3f);
        c.Restore();
    }
}
