using System.Numerics;
using Glossy.Engine;

namespace Glossy.Scenes;

/// <summary>The skin's buttons: round ones with an icon, pills with a label; plain shapes where the art is missing.</summary>
static class SkinButtons
{
    public const float RoundSize = 84;

    /// <summary>A round <paramref name="color"/> ("pink", "violet", "gold") button showing icon <paramref name="icon"/>.</summary>
    public static Button Round(Transform parent, string name, string icon, string color)
    {
        var face = Face(parent, name, "button-round-" + color, color, UIShapes.Disc(96));
        face.RectTransform.SizeDelta = new Vector2(RoundSize);
        var picture = GameArt.Sprite("icons", "icon-" + icon);
        var glyph = SceneBuilder.Image(face.Transform, "Icon", Color.White, picture).At(new Vector2(0.5f), new Vector2(48, 48));
        glyph.RaycastTarget = false;
        if (picture == null) glyph.GameObject.SetActive(false);
        return face.AddComponent<Button>();
    }

    /// <summary>A pill button with <paramref name="label"/> written on it.</summary>
    public static Button Pill(Transform parent, string name, string label, string color, Vector2 size, float fontSize)
    {
        var face = Face(parent, name, "button-pill-" + color, color, UIShapes.RoundedRect(30));
        face.Type = ImageType.Sliced;
        face.RectTransform.SizeDelta = size;
        var text = SceneBuilder.Label(face.Transform, "Label", label, fontSize, Color.White);
        text.RectTransform.Stretch();
        text.RectTransform.SizeDelta = new Vector2(-24, -8);
        text.Alignment = TextAnchor.MiddleCenter;
        return face.AddComponent<Button>();
    }

    static Image Face(Transform parent, string name, string sprite, string color, Sprite plain)
    {
        var art = GameArt.Sprite("ui", sprite);
        var face = SceneBuilder.Image(parent, name, art == null ? PlainColor(color) : Color.White, art ?? plain);
        face.RectTransform.Place(new Vector2(0.5f), new Vector2(RoundSize));
        return face;
    }

    static Color PlainColor(string color) => color switch
    {
        "violet" => Palette.Violet,
        "gold" => Palette.Gold,
        _ => Palette.Pink,
    };
}
