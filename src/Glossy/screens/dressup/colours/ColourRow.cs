using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The studio's colours for the worn item of the open category: swatches that suit it (its own colour
/// first) and a custom colour by hue, saturation and lightness. It shows while something is worn there, and keeps
/// the model and that item's picture in the strip in the chosen colour.</summary>
public sealed class ColourRow : Component
{
    public GameObject? Row;
    public Button[] Swatches = [];
    public Button? Custom;
    public GameObject? Picker;
    public Slider? Hue, Saturation, Lightness;
    public CharacterController? Model;
    public SecondaryButtonsLoader? Strip;

    Color[] _offered = [];
    /// <summary>The colour a slider is being dragged to: shown at once, put in the working copy when the pointer
    /// lets go, so one drag is one step to undo.</summary>
    int? _dragged;
    (int Scene, int Category, int Item, int Colour, int Buttons) _shown = (-2, -2, -2, -2, -2);

    static int Scene => GlobalManager.DressupSceneIndexSelected;
    static int Category => MainButtonsLoader.CurrentButtonSelected;

    protected override void Start()
    {
        for (int i = 0; i < Swatches.Length; i++)
        {
            int swatch = i;
            Swatches[i].OnClick.AddListener(() => Choose(swatch == 0 ? OutfitColours.None : OutfitColours.Of(_offered[swatch])));
        }
        Custom?.OnClick.AddListener(() => Picker?.SetActive(!Picker.ActiveSelf));
        foreach (var slider in new[] { Hue, Saturation, Lightness })
            slider?.OnValueChanged.AddListener(_ => Slid(OutfitColours.Of(Hsl.ToColor(Hue!.Value, Saturation!.Value, Lightness!.Value))));
        Row?.SetActive(false);
    }

    // After the frame's taps, undos and strip refills, so the row and the strip show the colour the same frame.
    protected override void LateUpdate()
    {
        if (_dragged is { } dragged && !Input.PointerHeld)
        {
            _dragged = null;
            Choose(dragged);
        }
        if (_dragged != null) return;
        var colours = CharacterDataClass.ColoursOf(Scene);
        int item = WornItem();
        int colour = item >= 0 && colours != null ? colours[Category] : OutfitColours.None;
        if ((Scene, Category, item, colour, Strip?.Buttons.Count ?? 0) != _shown) Show(item, colour);
    }

    int WornItem()
    {
        var outfit = Scene >= 0 && Scene < CharacterDataClass.TemporaryDressupData.Count ? CharacterDataClass.TemporaryDressupData[Scene] : null;
        return outfit != null && Category >= 0 && Category < outfit.Length ? outfit[Category] : -1;
    }

    Sprite? WornPicture() => Model != null && Category >= 0 && Category < Model.Dressup.Count ? Model.Dressup[Category].Sprite : null;

    void Show(int item, int colour)
    {
        _shown = (Scene, Category, item, colour, Strip?.Buttons.Count ?? 0);
        TintStrip(item, colour);
        var picture = WornPicture();
        bool shown = item >= 0 && picture != null;
        Row?.SetActive(shown);
        if (!shown) { Picker?.SetActive(false); return; }
        _offered = ColourSwatches.For(Category, OwnColour.Of(picture!));
        int chosen = colour == OutfitColours.None ? 0 : Array.FindIndex(_offered, c => OutfitColours.Of(c) == colour);
        for (int i = 0; i < Swatches.Length; i++)
        {
            if (Swatches[i].GetComponent<Image>() is { } face) face.Color = i < _offered.Length ? _offered[i] : Color.Clear;
            Swatches[i].Transform.LocalScale = System.Numerics.Vector2.One * (i == chosen ? 1.25f : 1f);
        }
        var (h, s, l) = Hsl.Of(colour == OutfitColours.None ? _offered[0] : OutfitColours.ToColor(colour));
        Hue?.SetValueWithoutNotify(h);
        Saturation?.SetValueWithoutNotify(s);
        Lightness?.SetValueWithoutNotify(l);
    }

    /// <summary>The strip's picture of the worn item in its colour, the others as drawn. The move starts from the
    /// colour of the item on the model: a button's picture also shows a face, whose skin could pass for its own colour.</summary>
    void TintStrip(int item, int colour)
    {
        if (Strip == null) return;
        var worn = WornPicture();
        Recolour? move = worn == null || colour == OutfitColours.None ? null : new Recolour(OwnColour.Of(worn), OutfitColours.ToColor(colour));
        for (int i = 0; i < Strip.Buttons.Count; i++)
            if (Strip.Buttons[i].GetComponent<ItemButton>()?.Picture is { } picture)
                picture.Recolour = i == item ? move : null;
    }

    void Slid(int colour)
    {
        if (!Input.PointerHeld)
        {
            Choose(colour);
            return;
        }
        _dragged = colour;
        if (Model != null && Category >= 0 && Category < Model.Dressup.Count && WornPicture() is { } worn)
            Model.Dressup[Category].Recolour = OwnColour.Toward(worn, colour);
        TintStrip(WornItem(), colour);
    }

    void Choose(int colour)
    {
        if (CharacterDataClass.ColoursOf(Scene) is not { } colours || WornItem() < 0) return;
        if (colours[Category] == colour) return;
        colours[Category] = colour;
        if (DataManager.PlayerData is { } player) player.AddedClicks++;
        Model?.LoadDressup();
        Show(WornItem(), colour);
    }
}
