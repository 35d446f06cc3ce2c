using System.Numerics;
using Glossy.Engine;
using Glossy.Fx;

namespace Glossy.Screens;

/// <summary>The progress overlay of the start-up: a gradient backdrop with sparkles, the lettered title and a glossy
/// pill bar. Drawn from a few small shapes made in code, since on a first start the art is still being made while
/// it shows; the art of its own small atlas takes over once it is loaded.</summary>
static class StartUpScreen
{
    public static readonly Color Top = Palette.Blush, Bottom = Color.FromHex("#E6D6F8");
    /// <summary>Inside the bar's pink rim.</summary>
    public static readonly Color Track = Color.White.WithAlpha(0.92f);

    /// <summary>The atlas of the screen's pictures: small, so a warm start loads it before its first frame.</summary>
    public const string Atlas = "loading";

    /// <summary>The overlay, inactive; <paramref name="fill"/> and <paramref name="percent"/> get its bar's fill and percentage.</summary>
    public static Node Describe(Slot<Image> fill, Slot<Text> percent) =>
        new Node("PercentageTransition").Stretch().Inactive().Children(
            Ui.Picture("Backdrop", Skin.StartUpBackdrop).Stretch(),
            Ui.Design(Skin.StartUpBars).Children(
                Ui.Picture("Art", Skin.StartUpPicture).Stretch(),
                Sparkles(),
                Title(),
                Ui.Picture("Logo", Skin.StartUpLogo).At(new Vector2(0.5f, 0.6f), 520, 240),
                Ui.Picture("Subtitle", Skin.StartUpBadge).At(new Vector2(0.5f, 0.6f), 250, 48, y: -92).Children(
                    new Node("Label").Stretch().Text("Dress Up Studio", 24, Color.White)),
                Ui.Picture("ProgressBar", Skin.StartUpBar).At(new Vector2(0.5f, 0.3f), 440, 44).Children(
                    Ui.Picture("Fill", Skin.StartUpFill).Into(fill).With<Image>(f => { f.FillMethod = FillMethod.Horizontal; f.FillAmount = 0; })),
                new Node("ProgressText").At(new Vector2(0.5f, 0.3f), 300, 56, y: 58).Text("0%", 40, Palette.Ink).Into(percent),
                new Node("Loading").At(new Vector2(0.5f, 0.3f), 300, 36, y: -50).Text("Loading…", 24, Palette.Plum)));

    /// <summary>Soft light discs in the back and a few twinkling sparkles round the title.</summary>
    static Node Sparkles()
    {
        var disc = UIShapes.Disc(128);
        var sparkle = UIShapes.Sparkle(64);
        (Vector2 At, float Size, Color Color)[] discs =
        {
            (new(0.88f, 0.78f), 220, Color.White.WithAlpha(0.35f)),
            (new(0.1f, 0.45f), 170, Palette.Pink.WithAlpha(0.12f)),
            (new(0.82f, 0.12f), 260, Palette.Violet.WithAlpha(0.10f)),
            (new(0.2f, 0.08f), 120, Color.White.WithAlpha(0.4f)),
        };
        (Vector2 At, float Size, Color Color)[] twinkles =
        {
            (new(0.2f, 0.72f), 46, Color.White),
            (new(0.84f, 0.66f), 38, Palette.Gold),
            (new(0.74f, 0.76f), 24, Color.White),
            (new(0.16f, 0.56f), 28, Palette.Gold),
            (new(0.8f, 0.4f), 30, Color.White),
            (new(0.14f, 0.22f), 26, Palette.Pink),
        };
        Node Decor(string name, Sprite shape, (Vector2 At, float Size, Color Color) d) =>
            new Node(name).At(d.At, d.Size, d.Size).Image(d.Color, shape).With<Image>(i => i.RaycastTarget = false);
        return new Node("Sparkles").Stretch().Role(Skin.StartUpDecor).Children(
            discs.Select((d, i) => Decor($"Disc {i + 1}", disc, d))).Children(
            twinkles.Select((d, i) => Decor($"Sparkle {i + 1}", sparkle, d).With<Twinkle>(t => t.Delay = i * 0.23f)));
    }

    /// <summary>The name in white letters with a pink rim and a violet shadow under it.</summary>
    static Node Title()
    {
        const float Rim = 5;
        Node Letters(string name, Color color, Vector2 offset) =>
            new Node(name).Stretch().Position(offset.X, offset.Y).Text("<b>Glossy</b>", 120, color).With<Text>(t => t.RichText = true);
        Vector2 Around(int i) => new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6)) * Rim;
        return new Node("Title").At(new Vector2(0.5f, 0.6f), 540, 160).Role(Skin.StartUpLetters).Children(
            Enumerable.Range(0, 12).Select(i => Letters($"Shadow {i + 1}", Palette.Plum, Around(i) + new Vector2(0, -8)))).Children(
            Enumerable.Range(0, 12).Select(i => Letters($"Rim {i + 1}", Palette.DeepPink, Around(i)))).Children(
            Letters("Letters", Color.White, Vector2.Zero));
    }
}
