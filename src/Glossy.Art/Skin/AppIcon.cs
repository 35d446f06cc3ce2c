using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Skin;

/// <summary>The game's icon for the window and the desktop's menu: a glossy pink tile with the title's lettered
/// initial and a sparkle, drawn at any size from the same shapes as the interface.</summary>
public static class AppIcon
{
    public const int Size = 256;

    public static void Draw(SKCanvas c)
    {
        var tile = new SKRect(8, 8, Size - 8, Size - 8);
        Widgets.Candy(c, tile, 56, Palette.Pink);
        using var shader = SKShader.CreateLinearGradient(P(0, 50), P(0, 210), new[] { Palette.White, Palette.PinkLight }, null, SKShaderTileMode.Clamp);
        Lettering.Fit(c, "G", new SKRect(40, 36, 216, 220), Lettering.SerifItalic, Palette.White, Palette.Plum, 200, 0.1f, shader);
        Stage.Confetti.Sparkle(c, P(196, 62), 22, Palette.Gold);
        Stage.Confetti.Sparkle(c, P(66, 196), 12, Palette.Gold);
    }

    /// <summary>The icon as a PNG of <paramref name="size"/> pixels square.</summary>
    public static byte[] Png(int size = Size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Scale(size / (float)Size);
        Draw(c);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
