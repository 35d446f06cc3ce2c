using System.Numerics;
using Glossy.Engine;
using Glossy.Fx;

namespace Glossy.Scenes;

/// <summary>The progress overlay of the start-up: a gradient backdrop with sparkles, the lettered title and a glossy
/// pill bar. Drawn from a few small shapes made in code, since on a first start the art is still being made while
/// it shows; the art takes over once it is loaded.</summary>
static class StartUpScreen
{
    public static readonly Color Top = Palette.Blush, Bottom = Color.FromHex("#E6D6F8");
    /// <summary>Inside the bar's pink rim.</summary>
    public static readonly Color Track = Color.White.WithAlpha(0.92f);

    /// <summary>Builds the overlay under <paramref name="canvas"/>, inactive; returns its root, its fill and its percentage.</summary>
    public static (GameObject Root, Image Fill, Text Percent) Build(Transform canvas)
    {
        var backdrop = SceneBuilder.Cover(canvas, "PercentageTransition", Color.White, GradientSprite());
        // The backdrop fills a wide window beside the design.
        var root = SceneBuilder.Design(backdrop.Transform);
        var disc = UIShapes.Disc(128);
        var pill = UIShapes.RoundedRect(24);
        Sparkles(root, disc);
        Title(root);
        var badge = SceneBuilder.Image(root, "Subtitle", Palette.Violet, pill).At(new Vector2(0.5f, 0.6f), new Vector2(250, 48), new Vector2(0, -92));
        badge.Type = ImageType.Sliced;
        badge.RaycastTarget = false;
        SceneBuilder.Label(badge.Transform, "Label", "Dress Up Studio", 24, Color.White).RectTransform.Stretch();

        var bar = SceneBuilder.Image(root, "ProgressBar", Color.White, UIShapes.OutlinedRoundedRect(22, Track, Palette.Pink, 3))
            .At(new Vector2(0.5f, 0.3f), new Vector2(440, 44));
        bar.Type = ImageType.Sliced;
        var fill = SceneBuilder.Image(bar.Transform, "Fill", Color.White, UIShapes.GradientRoundedRect(16, Palette.Pink, Palette.Violet, shine: 0.35f));
        fill.RectTransform.Stretch(inset: 6);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var percent = SceneBuilder.Label(root, "ProgressText", "0%", 40, Palette.Ink).At(new Vector2(0.5f, 0.3f), new Vector2(300, 56), new Vector2(0, 58));
        SceneBuilder.Label(root, "Loading", "Loading…", 24, Palette.Plum).At(new Vector2(0.5f, 0.3f), new Vector2(300, 36), new Vector2(0, -50));
        backdrop.GameObject.SetActive(false);
        return (backdrop.GameObject, fill, percent);
    }

    /// <summary>The atlas of the screen's pictures: small, so a warm start loads it before its first frame.</summary>
    public const string Atlas = "loading";

    /// <summary>The bars of the screen's own atlas, while the skin's are not loaded yet.</summary>
    public static Texture? Bars() => GameArt.HasAtlas(Atlas) ? GameArt.Sprite(Atlas, "black-bars")?.ToTexture() : null;

    /// <summary>Swaps the drawn shapes for the loading art once its atlas is loaded (once), and puts the bars beside
    /// the design when there are any.</summary>
    public static void DressWithArt(Transform overlay, Texture? bars)
    {
        var design = overlay.Find("Design")!;
        CrossSceneObjects.ShowBars(design, bars);
        if (design.Find("Art") == null && GameArt.HasAtlas(Atlas)) DressDesign(design);
        // Its picture and the bars cover the whole window: the drawn backdrop under them would only cost drawing.
        if (bars != null && design.Find("Art") != null) overlay.GameObject.GetComponent<Image>()!.Enabled = false;
    }

    static void DressDesign(Transform design)
    {
        if (CrossSceneObjects.DressDesign(design, Atlas, "bg-loading"))
            design.Find("Sparkles")?.GameObject.SetActive(false);
        // The title art carries its own badge.
        if (CrossSceneObjects.TitleArtFor(design, Atlas)) design.Find("Subtitle")!.GameObject.SetActive(false);
        if (!CrossSceneObjects.Dress(design.Find("ProgressBar")!.GameObject.GetComponent<Image>()!, Atlas, "progress-back", ImageType.Sliced)) return;
        var fill = design.Find("ProgressBar/Fill")!.GameObject.GetComponent<Image>()!;
        CrossSceneObjects.Dress(fill, Atlas, "progress-fill", ImageType.Filled);
        fill.RectTransform.Stretch();
    }

    static Sprite GradientSprite()
    {
        var gradient = UIShapes.VerticalGradient(Bottom, Top, 64);
        return new Sprite("start-up-backdrop", gradient, new Rect(0, 0, gradient.Width, gradient.Height));
    }

    /// <summary>Soft light discs in the back and a few twinkling sparkles round the title.</summary>
    static void Sparkles(Transform root, Sprite disc)
    {
        var group = GameObject.CreateUI("Sparkles", root);
        group.RectTransform.Stretch();
        (Vector2 At, float Size, Color Color)[] discs =
        {
            (new(0.88f, 0.78f), 220, Color.White.WithAlpha(0.35f)),
            (new(0.1f, 0.45f), 170, Palette.Pink.WithAlpha(0.12f)),
            (new(0.82f, 0.12f), 260, Palette.Violet.WithAlpha(0.10f)),
            (new(0.2f, 0.08f), 120, Color.White.WithAlpha(0.4f)),
        };
        foreach (var (at, size, color) in discs) Decor(group.Transform, "Disc", disc, color, at, size);
        var sparkle = UIShapes.Sparkle(64);
        (Vector2 At, float Size, Color Color)[] twinkles =
        {
            (new(0.2f, 0.72f), 46, Color.White),
            (new(0.84f, 0.66f), 38, Palette.Gold),
            (new(0.74f, 0.76f), 24, Color.White),
            (new(0.16f, 0.56f), 28, Palette.Gold),
            (new(0.8f, 0.4f), 30, Color.White),
            (new(0.14f, 0.22f), 26, Palette.Pink),
        };
        for (int i = 0; i < twinkles.Length; i++)
        {
            var (at, size, color) = twinkles[i];
            Decor(group.Transform, "Sparkle", sparkle, color, at, size).AddComponent<Twinkle>().Delay = i * 0.23f;
        }
    }

    static Image Decor(Transform parent, string name, Sprite sprite, Color color, Vector2 at, float size)
    {
        var image = SceneBuilder.Image(parent, name, color, sprite).At(at, new Vector2(size));
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The name in white letters with a pink rim and a violet shadow under it.</summary>
    static void Title(Transform root)
    {
        var title = GameObject.CreateUI("Title", root);
        title.RectTransform.Place(new Vector2(0.5f, 0.6f), new Vector2(540, 160), Vector2.Zero, new Vector2(0.5f));
        const float Rim = 5;
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            Letters(title.Transform, "Shadow", Palette.Plum, new Vector2(MathF.Cos(a), MathF.Sin(a)) * Rim + new Vector2(0, -8));
        }
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            Letters(title.Transform, "Rim", Palette.DeepPink, new Vector2(MathF.Cos(a), MathF.Sin(a)) * Rim);
        }
        Letters(title.Transform, "Letters", Color.White, Vector2.Zero);
    }

    static void Letters(Transform title, string name, Color color, Vector2 offset)
    {
        var text = SceneBuilder.Label(title, name, "<b>Glossy</b>", 120, color);
        text.RichText = true;
        text.RectTransform.Stretch();
        text.RectTransform.AnchoredPosition = offset;
    }
}
