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

    static readonly SKRect Screen = new(0, 0, 576, 1024);

    public static void Draw(SKCanvas c, string name, int seed)
    {
        var rng = Stable.Rng("bg" + name, seed);
        var (top, bottom) = name switch
        {
            "loading" => (0xFFC4DEu, 0xC9A6F5u), "cover" => (0xFFD6E8u, 0xB98CF0u), "models" => (0xFFF0F6u, 0xF7C6DEu), "dressup" => (0xFDF3F8u, 0xE9DDF7u),
            "podium" => (0x2A1650u, 0x7A2C7Eu), "magazine" => (0xFFF6EEu, 0xF4D9E8u), _ => (0xF3ECFFu, 0xFFD9EAu),
        };
        StagePainter.Gradient(c, Screen, Ink.Hex(top), Ink.Hex(bottom));
        switch (name)
        {
            case "models": Room(c, 0, 9, 0.3f); break;
            case "dressup": Room(c, 6, 10, 0.2f); break;
            case "gallery": Room(c, 10, 6, 0.4f); break;
            case "magazine": Room(c, 3, 8, 0.45f); break;
        }
        StagePainter.Radial(c, P(180, 260), 520, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0), Screen);
        bool dark = name == "podium";
        for (int i = 0; i < 14; i++)
        {
            var at = P((float)rng.NextDouble() * 576, (float)rng.NextDouble() * 1024);
            Shade.Glow(c, at, 40 + (float)rng.NextDouble() * 80, SKColors.White.WithAlpha(dark ? (byte)40 : (byte)90));
        }
        for (int i = 0; i < 22; i++)
        {
            var at = P((float)rng.NextDouble() * 576, (float)rng.NextDouble() * 1024);
            float s = 3 + (float)rng.NextDouble() * 7;
            if (i % 3 == 0) StagePainter.Heart(c, at, s, Ink.Hex(0xFFFFFF, 150));
            else Confetti.Sparkle(c, at, s, Ink.Hex(dark ? 0xFFE58Au : 0xFFFFFFu, 200));
        }
        if (name is "cover" or "loading")
        {
            using var wave = new SKPath();
            wave.MoveTo(0, 820); wave.CubicTo(160, 760, 380, 900, 576, 800); wave.LineTo(576, 1024); wave.LineTo(0, 1024); wave.Close();
            Shade.Fill(c, wave, Ink.Hex(0xF7A8CB, 200), outline: 0, gloss: 0.5f);
        }
    }

    /// <summary>A room from the stage's walls and floors, veiled in white so the interface stays readable over it.</summary>
    static void Room(SKCanvas c, int wall, int floor, float veil)
    {
        Walls.Draw(c, wall, new Random(wall));
        Floors.Draw(c, floor);
        using var p = new SKPaint { Color = SKColors.White.WithAlpha((byte)(veil * 255)) };
        c.DrawRect(Screen, p);
        StagePainter.Radial(c, P(288, 420), 560, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0), Screen);
    }

    public static void Transition(SKCanvas c, int seed)
    {
        StagePainter.Gradient(c, Screen, Ink.Hex(0xFF8CC0), Ink.Hex(0x9A5CF0));
        var rng = Stable.Rng("transition", seed);
        for (float y = 20; y < 1024; y += 64)
            for (float x = (y / 64) % 2 * 36 + 18; x < 600; x += 72)
                StagePainter.Heart(c, P(x, y), 9, Ink.Hex(0xFFFFFF, 60));
        for (int i = 0; i < 30; i++) Confetti.Sparkle(c, P((float)rng.NextDouble() * 576, (float)rng.NextDouble() * 1024), 4 + (float)rng.NextDouble() * 6, Ink.Hex(0xFFF3C4, 220));
    }

    /// <summary>Drawn to be stretched sideways many times over: a dark gradient with one wide, soft light from above,
    /// where small shapes would turn into rows of streaks.</summary>
    public static void Bars(SKCanvas c)
    {
        StagePainter.Gradient(c, new SKRect(0, 0, 64, 1024), Ink.Hex(0x2A1028), Ink.Hex(0x160818));
        Shade.Glow(c, P(32, 260), 420, Ink.Hex(0xB04A90, 46));
    }
}
