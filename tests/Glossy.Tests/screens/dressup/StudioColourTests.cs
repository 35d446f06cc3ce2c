/*
 * Checks that a swatch's colour stays in step in three places: the saved colour per category, the
 * model's layer and the item's picture in the strip. Each test opens the tops, puts on one top so
 * that the swatches appear, and then works through on-screen buttons only. Undo, redo, reset and
 * taking the item off must each change the colour along with the look. The helpers read static
 * studio state, so they are valid only after the bed has opened the studio.
 */
using Glossy.Engine;
using Glossy.Screens;
using static Glossy.Tests.screens.dressup.StudioBed;

namespace Glossy.Tests.screens.dressup;

/// <summary>The studio's colour column over the worn item of the open category.</summary>
public sealed class StudioColourTests : IDisposable
{
    readonly StudioBed _bed = new();
    public void Dispose() => _bed.Dispose();

    const string Colours = "DressUp/Design/Colours/Swatches/";
    const int Tops = 2, Top = 1;

    /// <summary>
    /// One colour per category, with OutfitColours.None where the item keeps its own.
    /// </summary>
    static int[] Worn => CharacterDataClass.ColoursOf(GlobalManager.DressupSceneIndexSelected)!;
    static Image StripPicture(int item) => Items.Buttons[item].GetComponent<ItemButton>()!.Picture!;
    /// <summary>
    /// The pattern is false both when the swatch does not exist and when it or a parent is
    /// inactive.
    /// </summary>
    bool RowShown => _bed.Automation.Find(Colours + "Swatch0") is { ActiveInHierarchy: true };

    /// <summary>
    /// Steps one frame after the tap so that the checks that follow see its effect.
    /// </summary>
    void Press(string path)
    {
        Assert.True(_bed.Automation.Tap(path), path);
        _bed.Host.Step();
    }

    [Fact]
    public void A_swatch_colours_the_model_and_the_strip_at_once_undo_and_redo_step_over_it_and_reset_clears_it()
    {
        _bed.Open();
        _bed.OpenCategory(Tops);
        Assert.False(RowShown);
        Assert.True(_bed.TapItem(Top));
        _bed.Host.Step();
        Assert.True(RowShown);
        var swatch = _bed.Automation.Require(Colours + "Swatch3").GetComponent<Button>()!;
        Assert.Contains(swatch, Glossy.Engine.Engine.Current.Focus.Reachable());

        Press(Colours + "Swatch3");
        int chosen = Worn[Tops];
        Assert.NotEqual(OutfitColours.None, chosen);
        Assert.Equal(OutfitColours.ToColor(chosen), View.Dressup[Tops].Recolour?.To);
        Assert.Equal(OutfitColours.ToColor(chosen), StripPicture(Top).Recolour?.To);
        Assert.All(Enumerable.Range(0, Items.Buttons.Count).Where(i => i != Top), i => Assert.Null(StripPicture(i).Recolour));

        Press(Colours + "Swatch0");   // its own colour again
        Assert.Equal(OutfitColours.None, Worn[Tops]);
        Assert.Null(View.Dressup[Tops].Recolour);
        // The history now holds wearing the top, Swatch3 and Swatch0. The first undo brings back
        // the chosen colour, the second leaves the top on without one.
        Press("DressUp/Design/Edit/Undo");
        Assert.Equal(chosen, Worn[Tops]);
        Assert.Equal(OutfitColours.ToColor(chosen), View.Dressup[Tops].Recolour?.To);
        Press("DressUp/Design/Edit/Undo");
        Assert.Equal((Top, OutfitColours.None), (Look[Tops], Worn[Tops]));
        Press("DressUp/Design/Edit/Redo");
        Assert.Equal(chosen, Worn[Tops]);
        Assert.Equal(OutfitColours.ToColor(chosen), StripPicture(Top).Recolour?.To);

        Assert.True(_bed.Automation.Tap("DressUp/Design/Menu/Reset"));
        _bed.Host.Advance(3);
        Assert.All(Worn, c => Assert.Equal(OutfitColours.None, c));
        Assert.False(RowShown);
        Assert.Null(StripPicture(Top).Recolour);
    }

    [Fact]
    public void Taking_the_item_off_takes_its_colour_and_the_column_with_it()
    {
        _bed.Open();
        _bed.OpenCategory(Tops);
        Assert.True(_bed.TapItem(Top));
        _bed.Host.Step();
        Press(Colours + "Swatch5");
        // Tapping the worn item again takes it off.
        Assert.True(_bed.TapItem(Top));
        _bed.Host.Step();
        Assert.Equal((-1, OutfitColours.None), (Look[Tops], Worn[Tops]));
        Assert.False(RowShown);
    }
}
