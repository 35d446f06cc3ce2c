using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>A model view's stack of layers, in the order they are drawn for collections 0 and 1 (the view reorders a
/// few for the others). Hair lies right over the body, under the clothes, as it is drawn to fall behind the
/// shoulders; hosiery and shoes lie under dresses, skirts and trousers, so long clothes hide them; blouses tuck into
/// skirts and trousers. The hand starts under the clothes: every collection moves it over them.</summary>
sealed class ModelLayers
{
    /// <summary>The frame every layer of a model is drawn in, in design units; her feet rest near its bottom.</summary>
    public static readonly System.Numerics.Vector2 Frame = new(280, 460);

    /// <summary>Category layers from back to front, after body, blinks, wink, hair and hand.</summary>
    static readonly int[] ClothesOrder = [6, 7, 2, 4, 1, 3, 5, 8, 9];

    readonly Slot<Image> _body = new(), _wink = new(), _hand = new();
    readonly Slot<Image>[] _blinks = [new(), new()];
    readonly Slot<Image>[] _dressup = Enumerable.Range(0, DressupDataClass.IndividualCategoryElementCount).Select(_ => new Slot<Image>()).ToArray();

    /// <summary>"Layers", stretched over the frame-sized object it is given to.</summary>
    public Node Describe() =>
        new Node("Layers").Stretch().Children(
            new[] { Layer("Body", _body), Layer("Blink1", _blinks[0]), Layer("Blink2", _blinks[1]), Layer("Wink", _wink), Layer("Dressup0", _dressup[0]), Layer("Hand", _hand) }
                .Concat(ClothesOrder.Select(c => Layer("Dressup" + c, _dressup[c]))));

    /// <summary>Hands the built layers to <paramref name="view"/>.</summary>
    public void Give(CharacterController view)
    {
        view.Body = _body;
        view.Wink = _wink;
        view.Hand = _hand;
        view.Blinks = _blinks.Select(b => b.Value).ToList();
        view.Dressup = _dressup.Select(d => d.Value).ToList();
    }

    // Hidden until it has a picture: an image without one draws a plain box.
    static Node Layer(string name, Slot<Image> slot) =>
        new Node(name).Stretch().Image(Color.White).With<Image>(i => i.RaycastTarget = false).Into(slot).Inactive();
}
