using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Scenes;

/// <summary>The template of one page of the model select: the model standing tall in the middle, her greeting cloud
/// by her face, her lock with its price at her knees, and a button over her that takes the tap.</summary>
static class ModelSelectEntry
{
    /// <summary>How much larger than her frame she stands on her page.</summary>
    public const float FigureScale = 1.4f;
    /// <summary>Her feet above the page's bottom edge.</summary>
    const float Feet = 16;

    /// <summary>The template, inactive, under <paramref name="parent"/>.</summary>
    public static CharacterController Build(Transform parent)
    {
        var root = GameObject.CreateUI("CharacterTemplate", parent);
        root.SetActive(false);
        root.RectTransform.Stretch();
        var view = root.AddComponent<CharacterController>();
        var stage = GameObject.CreateUI("Stage", root.Transform);
        stage.RectTransform.Stretch();

        var shadow = SceneBuilder.Image(stage.Transform, "Shadow", Palette.Ink.WithAlpha(0.28f), UIShapes.Disc(96));
        shadow.At(new Vector2(0.5f, 0), new Vector2(240, 36), new Vector2(0, Feet + 20 * FigureScale));
        shadow.RaycastTarget = false;
        var figure = GameObject.CreateUI("Figure", stage.Transform);
        figure.RectTransform.Place(new Vector2(0.5f, 0), ModelView.Frame, new Vector2(0, Feet), new Vector2(0.5f, 0));
        figure.Transform.LocalScale = new Vector2(FigureScale);
        ModelView.AddLayers(view, figure.Transform);

        (view.Lock, view.PriceTxt) = Lock(stage.Transform);
        view.SelectButton = SelectButton(stage.Transform);
        (view.Cloud, view.Text) = Cloud(stage.Transform);
        return view;
    }

    static (Image, Text) Lock(Transform stage)
    {
        var badge = GameArt.Sprite("ui", "lock-badge");
        var lockImage = SceneBuilder.Image(stage, "Lock", badge == null ? Palette.Violet : Color.White, badge ?? UIShapes.RoundedRect(22));
        lockImage.At(new Vector2(0.5f, 0), new Vector2(180, 88), new Vector2(0, Feet + 170 * FigureScale));
        lockImage.RaycastTarget = false;
        // Between the badge's lock and its diamond.
        var price = SceneBuilder.Label(lockImage.Transform, "PriceTxt", "", 36, Color.White).At(new Vector2(0.5f), new Vector2(64, 60), new Vector2(6, 0));
        price.Alignment = TextAnchor.MiddleCenter;
        lockImage.GameObject.SetActive(false);
        return (lockImage, price);
    }

    static Button SelectButton(Transform stage)
    {
        var area = SceneBuilder.Image(stage, "SelectButton", Color.Clear);
        area.RectTransform.Place(new Vector2(0.5f, 0), ModelView.Frame * FigureScale * new Vector2(0.75f, 0.95f), new Vector2(0, Feet), new Vector2(0.5f, 0));
        var button = area.AddComponent<Button>();
        button.Transition = Transition.None;
        area.GameObject.SetActive(false);
        return button;
    }

    /// <summary>The cloud sits to the right of her face with its tail towards her mouth, and pops up from scale 0.</summary>
    static (Image, Image) Cloud(Transform stage)
    {
        var holder = GameObject.CreateUI("CloudHolder", stage);
        holder.RectTransform.Place(new Vector2(0.5f), new Vector2(576, 1152));
        var cloud = SceneBuilder.Image(holder.Transform, "Cloud", Color.White);
        cloud.RectTransform.Place(new Vector2(0.5f), new Vector2(230, 150), new Vector2(150, 150));
        cloud.RaycastTarget = false;
        cloud.Transform.LocalScale = Vector2.Zero;
        var caption = SceneBuilder.Image(cloud.Transform, "Text", Color.White).At(new Vector2(0.5f), new Vector2(190, 64), new Vector2(4, 6));
        caption.RaycastTarget = false;
        caption.GameObject.SetActive(false);
        return (cloud, caption);
    }
}
