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

    public static Action<SKCanvas> Painter(string word, int item, int seed) => word switch
    {
        "pereti" => c => Walls.Draw(c, item, Stable.Rng("wall" + item, seed)),
        "podele" => c => Floors.Draw(c, item),
        "lumini" => c => Lights.Draw(c, item, Stable.Rng("light" + item, seed)),
        "confetti" => c => Confetti.Draw(c, item, Stable.Rng("confetti" + item, seed)),
        _ => c => Balloons.Draw(c, item, Stable.Rng("balloon" + item, seed)),
    };

    public static void DefaultWall(SKCanvas c) => Gradient(c, new SKRect(0, 0, 576, Horizon + 20), Ink.Hex(0xF7E3EE), Ink.Hex(0xE6D2F0));

    public static void DefaultFloor(SKCanvas c) => Gradient(c, new SKRect(0, Horizon, 576, 1024), Ink.Hex(0xE9D6E4), Ink.Hex(0xC9B2CF));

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
