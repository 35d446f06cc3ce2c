using System.Numerics;
using Glossy.Engine;

namespace Glossy.Scenes;

/// <summary>The pieces every pop-up panel is made of, in the generated skin (plain shapes in the skin's colours
/// where there is no art): the framed panel with its title ribbon, the question, pill and round buttons.</summary>
static class PanelKit
{
    public const float TitleHeight = 80;
    public static readonly Vector2 PillSize = new(200, 76);
    public static readonly Vector2 RoundSize = new(76, 76);

    /// <summary>The panel's visible content, "Panel", centred on the screen, with its title on a ribbon across the
    /// top of the frame.</summary>
    public static Image Frame(Transform popUp, Vector2 size, string title)
    {
        var frame = Skinned(popUp, "Panel", "popup-frame", Color.White, 40).At(new Vector2(0.5f), size);
        var ribbon = Skinned(frame.Transform, "Title", "popup-ribbon", Palette.DeepPink, 36).At(new Vector2(0.5f, 1), new Vector2(MathF.Min(size.X - 40, 380), TitleHeight), new Vector2(0, -8));
        var label = SceneBuilder.Label(ribbon.Transform, "Label", title, 36, Color.White);
        label.RectTransform.Stretch();
        label.RectTransform.AnchoredPosition = new Vector2(0, 3);
        return frame;
    }

    /// <summary>The question in words a player understands, centred in the band between the title and the buttons.</summary>
    public static Text Question(Transform panel, string text, float top, float height)
    {
        var question = SceneBuilder.Label(panel, "Question", text, 30, Palette.Plum);
        question.Wrap = true;
        question.Alignment = TextAnchor.MiddleCenter;
        var r = question.RectTransform;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = Vector2.One;
        r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(-70, height);
        r.AnchoredPosition = new Vector2(0, -top);
        return question;
    }

    /// <summary>A pill button with a label, placed by its centre from the bottom centre of its parent.</summary>
    public static Button Pill(Transform parent, string name, string label, string colour, Vector2 fromBottom, Vector2? size = null)
    {
        var image = Skinned(parent, name, "button-pill-" + colour, PlainColour(colour), 38).At(new Vector2(0.5f, 0), size ?? PillSize, fromBottom);
        var text = SceneBuilder.Label(image.Transform, "Label", label, 30, Color.White);
        text.RectTransform.Stretch();
        text.RectTransform.AnchoredPosition = new Vector2(0, 2);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>A round button showing one of the skin's icons.</summary>
    public static Button Round(Transform parent, string name, string icon, string colour, Vector2 anchor, Vector2 offset, string fallbackGlyph)
    {
        var image = Skinned(parent, name, "button-round-" + colour, PlainColour(colour), 0, round: true).At(anchor, RoundSize, offset);
        var picture = GameArt.Sprite("icons", "icon-" + icon);
        if (picture != null) SceneBuilder.Image(image.Transform, "Icon", Color.White, picture).At(new Vector2(0.5f), new Vector2(44, 44)).RaycastTarget = false;
        else SceneBuilder.Label(image.Transform, "Icon", fallbackGlyph, 34, Color.White).RectTransform.Stretch();
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>The close button on the frame's upper right corner.</summary>
    public static Button CloseButton(Transform panel, string name) =>
        Round(panel, name, "close", "pink", Vector2.One, new Vector2(-22, -22), "x");

    /// <summary>An image of the skin's sprite (nine-sliced when <paramref name="border"/> is set), or a plain shape
    /// of <paramref name="plain"/> where the art lacks it.</summary>
    public static Image Skinned(Transform parent, string name, string sprite, Color plain, float border, bool round = false)
    {
        var image = SceneBuilder.Image(parent, name, Color.White, GameArt.Sprite("ui", sprite));
        if (image.Sprite == null)
        {
            image.Sprite = round ? UIShapes.Disc(96) : UIShapes.RoundedRect(MathF.Max(border * 0.6f, 12));
            image.Color = plain;
        }
        if (border > 0 || !round) image.Type = ImageType.Sliced;
        return image;
    }

    static Color PlainColour(string colour) => colour switch
    {
        "violet" => Palette.Violet,
        "gold" => Palette.Gold,
        "grey" => Color.FromHex("#9C8FA8"),
        _ => Palette.Pink,
    };
}
