using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Scenes;

/// <summary>The template of a model view: her layers in the order they are drawn for collections 0 and 1 (the
/// view reorders a few for the others). Hair lies right over the body, under the clothes, as the hair is drawn to
/// fall behind the shoulders; hosiery and shoes lie under dresses, skirts and trousers, so long clothes hide them;
/// blouses tuck into skirts and trousers. The hand starts under the clothes: every collection moves it over them.</summary>
static class ModelView
{
    /// <summary>The frame every layer of a model is drawn in, in design units; her feet rest near its bottom.</summary>
    public static readonly Vector2 Frame = new(280, 460);

    /// <summary>Category layers from back to front, after body, blinks, wink, hair and hand.</summary>
    static readonly int[] ClothesOrder = [6, 7, 2, 4, 1, 3, 5, 8, 9];

    /// <summary>A model standing with the bottom centre of her frame at the bottom centre of <paramref name="parent"/>.</summary>
    public static CharacterController Build(Transform parent, string name)
    {
        var root = GameObject.CreateUI(name, parent);
        root.RectTransform.Place(new Vector2(0.5f, 0), Frame, Vector2.Zero, new Vector2(0.5f, 0));
        var view = root.AddComponent<CharacterController>();
        AddLayers(view, root.Transform);
        return view;
    }

    /// <summary>Gives <paramref name="view"/> her stack of layers, stretched over <paramref name="figure"/> (a frame-sized object).</summary>
    public static void AddLayers(CharacterController view, Transform figure)
    {
        var stack = GameObject.CreateUI("Layers", figure);
        stack.RectTransform.Stretch();
        view.Body = Layer(stack.Transform, "Body");
        view.Blinks = [Layer(stack.Transform, "Blink1"), Layer(stack.Transform, "Blink2")];
        view.Wink = Layer(stack.Transform, "Wink");
        var layers = new Image[DressupDataClass.IndividualCategoryElementCount];
        layers[0] = Layer(stack.Transform, "Dressup0");
        view.Hand = Layer(stack.Transform, "Hand");
        foreach (int category in ClothesOrder) layers[category] = Layer(stack.Transform, "Dressup" + category);
        view.Dressup = layers.ToList();
    }

    static Image Layer(Transform parent, string name)
    {
        var image = SceneBuilder.Cover(parent, name, Color.White);
        image.RaycastTarget = false;
        image.GameObject.SetActive(false); // shown once it has a picture
        return image;
    }
}
