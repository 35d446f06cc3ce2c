using Glossy.Art.Clothes;
using Glossy.Art.Drawing;
using Glossy.Art.Generation;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Stage;

/// <summary>The podium stage in its 576 × 1024 frame: backdrops above the horizon, floors below, and overlays.</summary>
public static class StagePainter
{
    public static readonly (float W, float H) Frame = (576, 1024);
    public const float Horizon = 720;

    /// <summary>Share of the set's scale the stage layers are drawn at: each spans the whole frame behind the model
    /// and is seen whole, never zoomed, so one page pixel per design pixel keeps its look.</summary>
    public const float Detail = 0.5f;

    public static Action<SKCanvas> Painter(string word, int item, int seed) => Wrapped(word switch
    {
        "pereti" => c => Walls.Draw(c, item, Stable.Rng("wall" + item, seed)),
        "podele" => c => Floors.Draw(c, item),
        "lumini" => c => Lights.Draw(c, item, Stable.Rng("light" + item, seed)),
        "confetti" => c => Confetti.Draw(c, item, Stable.Rng("confetti" + item, seed)),
        _ => c => Balloons.Draw(c, item, Stable.Rng("balloon" + item, seed)),
    });

    /// <summary>A wide window shows each layer again beside itself: what a layer draws past one side comes back in
    /// at the other, over it, so a rose, a brick or a balloon cut by the edge goes on in the copy beside. The
    /// picture is drawn anew for each side, with the same random touches.</summary>
    static Action<SKCanvas> Wrapped(Action<SKCanvas> paint) => c =>
    {
        paint(c);
        foreach (float dx in new[] { -Frame.W, Frame.W })
        {
            c.Save();
            c.ClipRect(new SKRect(0, 0, Frame.W, Frame.H));
            c.Translate(dx, 0);
            paint(c);
            c.Restore();
        }
    };

    /// <summary>The bare studio: a soft wall with an arch of light behind where the model stands.</summary>
    public static void DefaultWall(SKCanvas c)
    {
        var area = new SKRect(0, 0, 576, Horizon + 20);
        Gradient(c, area, Ink.Hex(0xF7E3EE), Ink.Hex(0xE6D2F0));
        using var arch = new SKPath();
        arch.AddRoundRect(new SKRect(128, 150, 448, Horizon + 20), 160, 160);
        Shade.Fill(c, arch, Ink.Hex(0xFFF4FA), outline: 2, shadow: 0.4f, gloss: 0.8f);
        Radial(c, new SKPoint(288, 420), 300, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0), area);
    }

    /// <summary>The bare floor with the round podium she stands on.</summary>
    public static void DefaultFloor(SKCanvas c)
    {
        Gradient(c, new SKRect(0, Horizon, 576, 1024), Ink.Hex(0xE9D6E4), Ink.Hex(0xC9B2CF));
        using var side = new SKPath();
        side.AddRoundRect(new SKRect(108, 836, 468, 900), 40, 40);
        Shade.Fill(c, side, Ink.Hex(0xE07AA8), outline: 2);
        using var top = new SKPath();
        top.AddOval(new SKRect(108, 800, 468, 872));
        Shade.Fill(c, top, Ink.Hex(0xFBD3E6), outline: 2, gloss: 1.3f);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Ink.Hex(0xF2C14E) };
        c.DrawOval(288, 836, 172, 30, rim);
    }

    public static void Gradient(SKCanvas c, SKRect r, SKColor top, SKColor bottom)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        c.DrawRect(r, p);
    }

    public static void Radial(SKCanvas c, SKPoint at, float r, SKColor inner, SKColor outer, SKRect area)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(at, r, new[] { inner, outer }, null, SKShaderTileMode.Clamp);
        c.DrawRect(area, p);
    }

    public static void Heart(SKCanvas c, SKPoint at, float s, SKColor color) => Blouses.Heart(c, at, s, color);

    public static void Star(SKCanvas c, SKPoint at, float r, SKColor color, float outline = 1)
    {
        using var star = Tiaras.Star(at, r, r * 0.45f);
        Shade.Fill(c, star, color, outline: outline);
    }
}
