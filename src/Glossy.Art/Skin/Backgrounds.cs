using Glossy.Art.Drawing;
using Glossy.Art.Generation;
using Glossy.Art.Stage;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Skin;

/// <summary>Full-screen backgrounds of the screens, the transition overlay and the side bars.</summary>
public static class Backgrounds
{
    /// <summary>Share of the set's scale screen backgrounds and transition overlays are drawn at: soft full-screen
    /// gradients and bokeh, always behind the interface.</summary>
    public const float Detail = 0.5f;

    public static readonly string[] Names = { "loading", "cover", "models", "dressup", "podium", "magazine", "gallery" };

    /// <summary>The backdrops that wide windows get too, drawn <see cref="WideWidth"/> wide as "bg-NAME-wide".</summary>
    public static readonly string[] WideNames = { "cover", "models", "gallery", "dressup", "magazine" };

    /// <summary>Wide enough for a 21:9 window at the design's height of 1024.</summary>
    public const int WideWidth = 2432;

    /// <summary>The backdrop <paramref name="name"/>, <paramref name="width"/> wide: a wide one carries the tall one's
    /// look across, with its middle where the tall one's is.</summary>
    public static void Draw(SKCanvas c, string name, int seed, int width = 576)
    {
        var rng = Stable.Rng("bg" + name, seed);
        var screen = new SKRect(0, 0, width, 1024);
        float middle = (width - 576) / 2f;
        var (top, bottom) = name switch
        {
            "loading" => (0xFFC4DEu, 0xC9A6F5u), "cover" => (0xFFD6E8u, 0xB98CF0u), "models" => (0xFFF0F6u, 0xF7C6DEu), "dressup" => (0xFDF3F8u, 0xE9DDF7u),
            "podium" => (0x2A1650u, 0x7A2C7Eu), "magazine" => (0xFFF6EEu, 0xF4D9E8u), _ => (0xF3ECFFu, 0xFFD9EAu),
        };
        StagePainter.Gradient(c, screen, Ink.Hex(top), Ink.Hex(bottom));
        switch (name)
        {
            case "models": Rooms(c, 0, 9, 0.3f, width); break;
            case "dressup": Rooms(c, 6, 10, 0.2f, width); break;
            case "gallery": Rooms(c, 10, 6, 0.4f, width); break;
            case "magazine": Rooms(c, 3, 8, 0.45f, width); break;
        }
        StagePainter.Radial(c, P(middle + 180, 260), 520, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0), screen);
        bool dark = name == "podium";
        float spread = width / 576f;
        for (int i = 0; i < 14 * spread; i++)
        {
            var at = P((float)rng.NextDouble() * width, (float)rng.NextDouble() * 1024);
            Shade.Glow(c, at, 40 + (float)rng.NextDouble() * 80, SKColors.White.WithAlpha(dark ? (byte)40 : (byte)90));
        }
        for (int i = 0; i < 22 * spread; i++)
        {
            var at = P((float)rng.NextDouble() * width, (float)rng.NextDouble() * 1024);
            float s = 3 + (float)rng.NextDouble() * 7;
            if (i % 3 == 0) StagePainter.Heart(c, at, s, Ink.Hex(0xFFFFFF, 150));
            else Confetti.Sparkle(c, at, s, Ink.Hex(dark ? 0xFFE58Au : 0xFFFFFFu, 200));
        }
        if (name is "cover" or "loading")
        {
            using var wave = new SKPath();
            // One swell of the wave per tall screen's width, the tall one's in the middle.
            float start = middle - MathF.Ceiling(middle / 576) * 576;
            wave.MoveTo(start, 820);
            for (float x = start; x < width; x += 576) wave.CubicTo(x + 160, 760, x + 380, 900, x + 576, 800 + (x + 576 < width ? 20 : 0));
            wave.LineTo(width, 1024); wave.LineTo(start, 1024); wave.Close();
            Shade.Fill(c, wave, Ink.Hex(0xF7A8CB, 200), outline: 0, gloss: 0.5f);
        }
    }

    /// <summary>Rooms from the stage's walls and floors side by side, one in the middle, veiled in white so the
    /// interface stays readable over them.</summary>
    static void Rooms(SKCanvas c, int wall, int floor, float veil, int width)
    {
        float middle = (width - 576) / 2f;
        for (float x = middle - MathF.Ceiling(middle / 576) * 576; x < width; x += 576)
        {
            c.Save();
            c.Translate(x, 0);
            Walls.Draw(c, wall, new Random(wall));
            Floors.Draw(c, floor);
            c.Restore();
        }
        var screen = new SKRect(0, 0, width, 1024);
        using var p = new SKPaint { Color = SKColors.White.WithAlpha((byte)(veil * 255)) };
        c.DrawRect(screen, p);
        StagePainter.Radial(c, P(middle + 288, 420), 560, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0), screen);
    }

    /// <summary>The overlay of the scene changes, <paramref name="width"/> wide: a wide one carries the tall one's
    /// hearts and sparkles across, with the tall one in its middle.</summary>
    public static void Transition(SKCanvas c, int seed, int width = 576)
    {
        StagePainter.Gradient(c, new SKRect(0, 0, width, 1024), Ink.Hex(0xFF8CC0), Ink.Hex(0x9A5CF0));
        var rng = Stable.Rng("transition", seed);
        float middle = (width - 576) / 2f, start = middle - MathF.Ceiling(middle / 72) * 72;
        for (float y = 20; y < 1024; y += 64)
            for (float x = start + (y / 64) % 2 * 36 + 18; x < width + 24; x += 72)
                StagePainter.Heart(c, P(x, y), 9, Ink.Hex(0xFFFFFF, 60));
        // The tall one's sparkles where it has them, then the sides' as thick.
        for (int i = 0; i < 30 * width / 576; i++)
        {
            float x = (float)rng.NextDouble() * 576, y = (float)rng.NextDouble() * 1024, size = 4 + (float)rng.NextDouble() * 6;
            float side = i < 30 ? 0 : (float)rng.NextDouble() * (width - 576);
            float at = i < 30 ? middle + x : side < middle ? side : side + 576;
            Confetti.Sparkle(c, P(at, y), size, Ink.Hex(0xFFF3C4, 220));
        }
    }

    /// <summary>Drawn to be stretched sideways many times over: a dark gradient with one wide, soft light from above,
    /// where small shapes would turn into rows of streaks.</summary>
    public static void Bars(SKCanvas c)
    {
        StagePainter.Gradient(c, new SKRect(0, 0, 64, 1024), Ink.Hex(0x2A1028), Ink.Hex(0x160818));
        Shade.Glow(c, P(32, 260), 420, Ink.Hex(0xB04A90, 46));
    }
}
