/*
 * Describes the node tree of the studio's colour picker and hands its parts to a ColourRow
 * component, which gets all the behaviour; nothing here reacts to a tap. Describe makes one slot
 * per swatch, and the helpers' nodes fill those slots and the sliders' as the tree is built. The
 * model and the item strip's slot come from the caller.
 */
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The studio's colour row, a part of its own: a column of round swatches just left of the item strip,
/// the custom colour's button under them, and its sliders for hue, saturation and lightness beside it when open.</summary>
static class ColourRowView
{
    const float Cell = 40, Swatch = 32;
    static readonly Lazy<Sprite> Dot = new(() => UIShapes.Disc(64));

    public static Node Describe(CharacterController model, Slot<SecondaryButtonsLoader> strip)
    {
        var swatches = Enumerable.Range(0, ColourSwatches.Count).Select(_ => new Slot<Button>()).ToArray();
        Slot<Button> custom = new();
        Slot<GameObject> row = new(), picker = new();
        Slot<Slider> hue = new(), saturation = new(), lightness = new();
        // One cell more than there are swatches, for the custom button, plus 8 units of margin at
        // both ends.
        float height = (ColourSwatches.Count + 1) * Cell + 16;
        return new Node("Colours").At(Anchor.Right, 0, 0, x: -202, y: 0)
            .With<ColourRow>(c =>
            {
                c.Row = row;
                // Read only when this callback runs, since the slots are still empty while the
                // tree is described. Array position i is the button named Swatch i.
                c.Swatches = swatches.Select(s => s.Value).ToArray();
                c.Custom = custom;
                c.Picker = picker;
                c.Hue = hue; c.Saturation = saturation; c.Lightness = lightness;
                c.Model = model;
                c.Strip = strip;
            })
            .Children(new Node("Swatches").Role(Skin.Panel).At(Anchor.Center, Cell + 12, height).Into(row).Children(
                swatches.Select((s, i) => SwatchButton($"Swatch{i}", i).Into(s))
                    .Append(new Node("Custom").Role(Skin.GoldRound).Button().At(Anchor.Top, Swatch, Swatch, y: -8 - Cell * ColourSwatches.Count - Cell / 2)
                        .Into(custom).Children(new Node("Icon").Role(Skin.Icon("settings")).At(Anchor.Center, 20, 20)))
                    .Append(Picker(hue, saturation, lightness).Into(picker))));
    }

    /// <summary>
    /// Centres the swatch in its cell, below the 8 unit margin: index 0 lies at y -28, index 1 at
    /// -68. The custom button uses the same sum with the swatch count as its index.
    /// </summary>
    static Node SwatchButton(string name, int index) =>
        new Node(name).Image(Color.White, Dot.Value).Button().At(Anchor.Top, Swatch, Swatch, y: -8 - Cell * index - Cell / 2);

    /// <summary>The custom colour's sliders, opening to the left of the column.</summary>
    static Node Picker(Slot<Slider> hue, Slot<Slider> saturation, Slot<Slider> lightness) =>
        new Node("Picker").Role(Skin.Panel).At(Anchor.BottomLeft, 240, 200, x: -126, y: 100).Inactive().Children(
            Labelled("Hue", 0, hue), Labelled("Saturation", 1, saturation), Labelled("Lightness", 2, lightness));

    /// <summary>
    /// Lines are 58 apart and 56 tall, so their centres fall at -50, -108 and -166; the third ends
    /// at -194, just inside the picker's height of 200.
    /// </summary>
    static Node Labelled(string name, int line, Slot<Slider> slider) =>
        new Node(name).At(Anchor.Top, 210, 56, y: -22 - line * 58 - 28).Children(
            Ui.Label("Label", name, Skin.Small, TextAnchor.MiddleLeft).At(Anchor.Top, 210, 20, y: -10),
            SettingsPanel.Slider(slider).At(Anchor.Bottom, 210, 30, y: 16));
}
