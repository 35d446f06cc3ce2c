using System.Globalization;
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>One page of the model select: the model standing tall in the middle, her greeting cloud by her face, her
/// lock with its price at her knees, and a button over her that takes the tap.</summary>
static class ModelSelectEntry
{
    /// <summary>How much larger than her frame she stands on her page.</summary>
    const float FigureScale = 1.4f;
    /// <summary>Her frame's bottom above the page's bottom edge; her feet rest 20 frame units higher.</summary>
    const float Feet = 16;
    /// <summary>One disc for every page's shadow, drawn once rather than once a page.</summary>
    static readonly Lazy<Sprite> ShadowDisc = new(() => UIShapes.Disc(96));

    /// <summary>Each copy is a fresh page, named by its position in the list.</summary>
    public static Template<CharacterController> Template { get; } = new("CharacterTemplate", parent =>
        Describe((parent?.ChildCount ?? 0).ToString(CultureInfo.InvariantCulture)).Build(parent).GetComponent<CharacterController>()!);

    static Node Describe(string name)
    {
        var layers = new ModelLayers();
        Slot<Image> lockImage = new(), cloud = new(), caption = new();
        Slot<Text> price = new();
        Slot<Button> select = new();
        return new Node(name).Stretch()
            .With<CharacterController>(view =>
            {
                layers.Give(view);
                view.Lock = lockImage;
                view.PriceTxt = price;
                view.SelectButton = select;
                view.Cloud = cloud;
                view.Text = caption;
            })
            .Children(new Node("Stage").Stretch().Children(
                new Node("Shadow").At(Anchor.Bottom, 240, 36, y: Feet + 20 * FigureScale)
                    .Image(Palette.Ink.WithAlpha(0.28f), ShadowDisc.Value).With<Image>(i => i.RaycastTarget = false),
                new Node("Figure").At(Anchor.Bottom, ModelLayers.Frame).Pivot(Anchor.Bottom).Position(0, Feet).Scale(FigureScale)
                    .Children(layers.Describe()),
                // At twice its drawn size, so its lock and diamond keep their shapes; the price sits between them.
                Ui.Picture("Lock", Skin.LockBadge).At(Anchor.Bottom, 90, 44, y: Feet + 170 * FigureScale).Scale(2).Into(lockImage)
                    .With<Image>(i => i.RaycastTarget = false).Inactive()
                    .Children(new Node("PriceTxt").At(Anchor.Center, 32, 30, x: 3).Text("", 17, Color.White).Into(price)),
                new Node("SelectButton").At(Anchor.Bottom, ModelLayers.Frame.X * FigureScale * 0.75f, ModelLayers.Frame.Y * FigureScale * 0.95f)
                    .Pivot(Anchor.Bottom).Position(0, Feet)
                    .Image(Color.Clear).Button().With<Button>(b => b.Transition = Transition.None).Into(select).Inactive(),
                // Put in place by the view; the cloud pops up from scale 0 to the right of her face, its tail towards her mouth.
                new Node("CloudHolder").At(Anchor.Center, 576, 1152).Children(
                    new Node("Cloud").At(Anchor.Center, 230, 150, x: 150, y: 150).Scale(0).Image(Color.White)
                        .With<Image>(i => i.RaycastTarget = false).Into(cloud)
                        .Children(new Node("Text").At(Anchor.Center, 190, 64, x: 4, y: 6).Image(Color.White)
                            .With<Image>(i => i.RaycastTarget = false).Into(caption).Inactive()))));
    }
}
