using System.Numerics;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The studio's colour row, a part of its own: a column of round swatches (placed by the studio, just left of the item strip),
/// the custom colour's button under them, and its sliders for hue, saturation and lightness beside it when open.</summary>
static class ColourRowView
{
    const float Cell = 40, Swatch = 32, Edge = 10, End = 12;
    /// <summary>The column's width, tall.</summary>
    public const float Width = Swatch + 2 * Edge;
    /// <summary>Wide, the swatches stand two by two and larger, to be as easy to hit at a landscape window's height.</summary>
    const float WideScale = 1.8f;
    const int WideColumns = 2;
    /// <summary>The sliders' panel is narrower wide, where it shows larger, so it keeps clear of the model.</summary>
    const float PickerWidth = 240, WidePickerWidth = 170;
    /// <summary>The column's width on screen, wide.</summary>
    public const float WideWidth = (WideColumns * Cell - (Cell - Swatch) + 2 * Edge) * WideScale;
    static int Entries => ColourSwatches.Count + 1;
    static readonly Lazy<Sprite> Dot = new(() => UIShapes.Disc(64));

    public static Node Describe(CharacterController model, Slot<SecondaryButtonsLoader> strip)
    {
        var swatches = Enumerable.Range(0, ColourSwatches.Count).Select(_ => new Slot<Button>()).ToArray();
        Slot<Button> custom = new();
        Slot<GameObject> row = new(), picker = new();
        Slot<Slider> hue = new(), saturation = new(), lightness = new();
        return new Node("Colours")
            .With<ColourRow>(c =>
            {
                c.Row = row;
                c.Swatches = swatches.Select(s => s.Value).ToArray();
                c.Custom = custom;
                c.Picker = picker;
                c.Hue = hue; c.Saturation = saturation; c.Lightness = lightness;
                c.Model = model;
                c.Strip = strip;
            })
            .Children(new Node("Swatches").Role(Skin.Panel).At(Anchor.Center, Width, Height(Entries)).Into(row)
                .With<GridLayoutGroup>(grid =>
                {
                    grid.CellSize = new Vector2(Swatch);
                    grid.Spacing = new Vector2(Cell - Swatch);
                    grid.Padding = new RectOffset((int)Edge, (int)Edge, (int)End, (int)End);
                    grid.ChildAlignment = TextAnchor.UpperCenter;
                })
                .Children(
                    swatches.Select((s, i) => SwatchButton($"Swatch{i}").Into(s))
                        .Append(new Node("Custom").Role(Skin.GoldRound).Button()
                            .Into(custom).Children(new Node("Icon").Role(Skin.Icon("settings")).At(Anchor.Center, 20, 20)))
                        .Append(PanelKit.Decor(Picker(hue, saturation, lightness)).Into(picker))));
    }

    /// <summary>The panel's height for <paramref name="rows"/> rows of swatches.</summary>
    static float Height(int rows) => rows * Cell - (Cell - Swatch) + 2 * End;

    /// <summary>Wide: the column <paramref name="right"/> in from the right edge, two by two and larger.</summary>
    public static Arrangement ArrangeWide(Arrangement wide, float right) =>
        wide.Place("Colours", Placement.At(Anchor.Right, 0, 0, x: -right).Scaled(WideScale))
            .Place("Colours/Swatches", Placement.At(Anchor.Center, WideWidth / WideScale, Height((Entries + WideColumns - 1) / WideColumns)))
            .Place("Colours/Swatches/Picker", PickerPlace(WidePickerWidth));

    static Node SwatchButton(string name) => new Node(name).Image(Color.White, Dot.Value).Button();

    /// <summary>The custom colour's sliders, <paramref name="width"/> wide, opening to the left of the column.</summary>
    static Placement PickerPlace(float width) => Placement.At(Anchor.BottomLeft, width, 200, x: -width / 2 - 6, y: 100);

    static Node Picker(Slot<Slider> hue, Slot<Slider> saturation, Slot<Slider> lightness)
    {
        var place = PickerPlace(PickerWidth);
        return new Node("Picker").Role(Skin.Panel).Anchors(place.AnchorMin, place.AnchorMax).Size(place.Size.X, place.Size.Y)
            .Position(place.Position.X, place.Position.Y).Inactive().Children(
                Labelled("Hue", 0, hue), Labelled("Saturation", 1, saturation), Labelled("Lightness", 2, lightness));
    }

    /// <summary>A slider under its name, across the picker 15 in from its sides.</summary>
    static Node Labelled(string name, int line, Slot<Slider> slider) =>
        new Node(name).Anchors(new Vector2(0, 1), Vector2.One).Size(-30, 56).Position(0, -22 - line * 58 - 28).Children(
            Ui.Label("Label", name, Skin.Small, TextAnchor.MiddleLeft).Anchors(new Vector2(0, 1), Vector2.One).Size(0, 20).Position(0, -10),
            SettingsPanel.Slider(slider).Anchors(Vector2.Zero, new Vector2(1, 0)).Size(0, 32).Position(0, 16));
}
