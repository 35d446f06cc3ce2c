using System.Numerics;
using Glossy.Engine;

namespace Glossy.Scenes;

/// <summary>Small helpers that lay out scene content on the 576 × 1024 design canvas.</summary>
static class SceneBuilder
{
    public static readonly Vector2 DesignSize = new(576, 1024);

    /// <summary>The scene's camera; its background shows where nothing is drawn.</summary>
    public static Camera Camera(Color background)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Background = background;
        return camera;
    }

    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = GameObject.CreateUI(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.RectTransform.Place(new Vector2(0.5f), DesignSize);
        return go;
    }

    /// <summary>The part of <paramref name="parent"/> (a canvas or a full-screen overlay) that keeps the 9:16 design in
    /// any window: a wider window shows it centred, with what lies under it (or the bars, once the art gives them)
    /// beside it, instead of stretching the screen's pictures.</summary>
    public static Transform Design(Transform parent)
    {
        var design = GameObject.CreateUI("Design", parent);
        design.RectTransform.Stretch();
        design.AddComponent<AspectRatioFitter>();
        return design.Transform;
    }

    /// <summary>A full-size image stretched over its parent.</summary>
    public static Image Cover(Transform parent, string name, Color color, Sprite? sprite = null)
    {
        var image = Image(parent, name, color, sprite);
        image.RectTransform.Stretch();
        return image;
    }

    public static Image Image(Transform parent, string name, Color color, Sprite? sprite = null)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, float size, Color color)
    {
        var text = GameObject.CreateUI(name, parent).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>The game's title: the title art, or the name in large letters where there is no art.</summary>
    public static Graphic Title(Transform parent, Color letters, string atlas = "ui")
    {
        var art = GameArt.Sprite(atlas, "title-logo");
        if (art == null) return Label(parent, "Title", "Glossy", 110, letters);
        var image = Image(parent, "Title", Color.White, art);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Places <paramref name="go"/> by its centre at <paramref name="anchor"/> of the parent (0..1) plus an offset.</summary>
    public static T At<T>(this T c, Vector2 anchor, Vector2 size, Vector2 offset = default) where T : Component
    {
        c.RectTransform.Place(anchor, size, offset, new Vector2(0.5f));
        return c;
    }
}
