/*
 * Checks the studio's undo, redo and surprise buttons and their keys against what the player sees.
 * The tests record the outfit with Seen, change it through Tap or Press, and compare the later
 * text with the recorded one, so a difference in either the look or a model layer fails. Tap opens
 * the category and the item's page first, because the click lands on the screen. Tests that repeat
 * a surprise reseed the engine's shared random source just before each press, after the particles
 * of earlier bursts have died.
 */
using Glossy.Engine;
using Glossy.Screens;
using Glossy.Tests.screens.shared.editing;
using static Glossy.Tests.screens.dressup.StudioBed;

namespace Glossy.Tests.screens.dressup;

public sealed class StudioEditTests : IDisposable
{
    readonly StudioBed _bed = new();

    public void Dispose() => _bed.Dispose();

    const string Edit = "DressUp/Design/Edit/";
    const int Dresses = 1, Tops = 2, Skirts = 3, Trousers = 4;
    /// <summary>Dress 3 of the first collection is locked at 4 diamonds (the shipped list).</summary>
    const int LockedDress = 3, DressPrice = 4;

    /// <summary>
    /// Searched for on each use, because loading the studio again builds new controls. Single
    /// throws unless exactly one is present.
    /// </summary>
    static EditControls Controls => Glossy.Engine.Engine.Current.Scenes.FindComponents<EditControls>().Single();
    static Button Undo => Controls.UndoButton!;
    static Button Redo => Controls.RedoButton!;
    static int Balance { get => DataManager.PlayerData!.Diamonds; set => DataManager.PlayerData!.Diamonds = value; }

    /// <summary>What the player sees of the outfit: the look and each layer of the model.</summary>
    static string Seen()
    {
        // A hidden layer is written as "-" and a visible one without a picture as "?", so the two
        // cases stay apart in a comparison.
        var layers = View.Dressup.Select(l => l.GameObject.ActiveSelf ? l.Sprite?.Name ?? "?" : "-");
        return $"{string.Join(",", Look)} | {string.Join(",", layers)}";
    }

    /// <summary>The strip frames the open category's item on the model, or nothing when she wears none there.</summary>
    static void AssertFramedAsWorn()
    {
        int worn = Look[MainButtonsLoader.CurrentButtonSelected];
        Assert.True(worn >= 0 ? Framed(worn) : NothingFramed, $"item {worn} framed");
    }

    /// <summary>A tap on a free item, on its page of the strip.</summary>
    void Tap((int Category, int Item) tap)
    {
        // The open category is not tapped again, since a second tap on a zoom category would
        // toggle the camera.
        if (MainButtonsLoader.CurrentButtonSelected != tap.Category) _bed.OpenCategory(tap.Category);
        // Pages lie in reverse order, so the first items are on the last page. With four items to
        // a page and the dresses' five pages, item 4 is on page 5 - 1 - 4 / 4 = 3.
        List.GoToScreen(List.PageCount - 1 - tap.Item / Items.GroupAmount, immediate: true);
        _bed.Host.Step();
        Assert.True(_bed.TapItem(tap.Item));
        _bed.Host.Step();
        Assert.Equal(Glossy.PopUps.PopUpManager.PopUp.None, _bed.PopUps.CurrentActivePopUp);
    }

    void Press(string button)
    {
        Assert.True(_bed.Automation.Tap(Edit + button), button);
        _bed.Host.Step();
    }

    /// <summary>
    /// Each entry is a list of category:item pairs in tap order, both counted from zero. None of
    /// them uses the locked dress 3, as Tap fails when a panel opens.
    /// </summary>
    public static TheoryData<string> Sequences => new()
    {
        // A dress takes off the top, the skirt and the trousers; a skirt the dress and the trousers; trousers the skirt.
        "2:0 3:1 1:2 4:0 3:0",
        // A second tap takes the item off; another collection's worth of categories in between.
        "0:1 1:4 1:4 2:1 7:5 4:6 2:1",
        "4:3 3:0 1:1 2:1 1:1",
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Undo_and_redo_step_through_a_sequence_of_taps_with_its_conflicts_exactly_and_never_touch_the_balance(string sequence)
    {
        Balance = 50;
        _bed.Open();
        var taps = sequence.Split(' ').Select(t => t.Split(':')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))).ToList();
        Assert.False(Undo.Interactable);
        var seen = new List<string>();
        // Records the outfit before each tap and once after the last, so five taps give six
        // entries and seen[k] is the outfit after k taps.
        foreach (var tap in taps)
        {
            seen.Add(Seen());
            Tap(tap);
        }
        seen.Add(Seen());
        Assert.True(Undo.Interactable);
        Assert.False(Redo.Interactable);

        // The first undo after five taps must show seen[4], and the last one seen[0], the outfit
        // before any tap.
        for (int step = taps.Count - 1; step >= 0; step--)
        {
            Press("Undo");
            Assert.Equal(seen[step], Seen());
            AssertFramedAsWorn();
        }
        Assert.False(Undo.Interactable);
        for (int step = 1; step <= taps.Count; step++)
        {
            Press("Redo");
            Assert.Equal(seen[step], Seen());
            AssertFramedAsWorn();
        }
        Assert.False(Redo.Interactable);
        Assert.Equal(50, Balance);

        // A new change after an undo ends what could be redone.
        Press("Undo");
        Tap((0, 3));
        Assert.False(Redo.Interactable);
    }

    [Fact]
    public void Undo_takes_off_a_bought_item_but_never_gives_back_its_diamonds_and_redo_wears_it_without_an_offer()
    {
        Balance = 100;
        _bed.Open();
        // The top is worn first so that the dress has something to take off, which makes its undo
        // restore two categories at once.
        Tap((Tops, 0));
        _bed.OpenCategory(Dresses);
        _bed.TapItem(LockedDress);
        _bed.Automation.Tap(_bed.PopUps.UnlockItem!.YesBtn!.GameObject.Path);
        _bed.Host.Advance(6);
        // The purchase only unlocked the dress; this tap wears it and adds the second step to the
        // history.
        Tap((Dresses, LockedDress));
        Assert.Equal((LockedDress, -1), (Look[Dresses], Look[Tops]));

        Press("Undo");
        Assert.Equal((-1, 0), (Look[Dresses], Look[Tops]));
        Press("Undo");
        Assert.Equal(-1, Look[Tops]);
        Assert.False(Undo.Interactable);
        // The item stays bought (-2) after its wearing is undone, which is why the redo below
        // needs no offer.
        Assert.Equal(-2, DataManager.GetLockedElementPrice(Dresses, LockedDress + 1, false));
        Assert.Equal(100 - DressPrice, Balance);

        Press("Redo");
        Press("Redo");
        Assert.Equal(LockedDress, Look[Dresses]);
        Assert.Equal(Glossy.PopUps.PopUpManager.PopUp.None, _bed.PopUps.CurrentActivePopUp);
        Assert.Equal(100 - DressPrice, Balance);
    }

    /// <summary>A key, the button it stands for, and the button that takes its change back.</summary>
    public static TheoryData<Key, string, string> KeysAndButtons => new()
    {
        { Key.Control | Key.Z, "Undo", "Redo" },
        { Key.Control | Key.Shift | Key.Z, "Redo", "Undo" },
        { Key.Control | Key.Y, "Redo", "Undo" },
        { Key.R, "Surprise", "Undo" },
    };

    [Theory]
    [MemberData(nameof(KeysAndButtons))]
    public void A_key_does_what_its_button_does_and_nothing_under_a_panel(Key key, string button, string back)
    {
        _bed.Open();
        Tap((Skirts, 1));
        Tap((Dresses, 2));
        // Leaves the skirt on with a step available in both directions, so undo, redo and surprise
        // can each change the outfit.
        Press("Undo");
        string start = Seen();
        var random = Glossy.Engine.Engine.Current.Random;
        // The bursts' particles draw on the same source while they fly.
        _bed.Host.Advance(3);
        // The same seed is set before the button and before the key, so a surprise must pick the
        // same outfit both times.
        random.Reseed(7);
        Press(button);
        string tapped = Seen();
        Assert.NotEqual(start, tapped);
        Press(back);
        Assert.Equal(start, Seen());
        _bed.Host.Advance(3);
        random.Reseed(7);
        _bed.Automation.Press(key);
        _bed.Host.Step();
        Assert.Equal(tapped, Seen());

        Press(back);
        // With the settings panel open the same key must leave the outfit at its starting state.
        _bed.PopUps.ActivatePanel(Glossy.PopUps.PopUpManager.PopUp.Settings);
        _bed.Host.Step(2);
        _bed.Automation.Press(key);
        _bed.Host.Step(2);
        Assert.Equal(start, Seen());
    }

    [Fact]
    public void The_history_is_gone_after_leaving_the_studio_and_after_its_reset()
    {
        _bed.Open();
        Tap((Trousers, 1));
        Assert.True(Undo.Interactable);
        // The look lives in static data and survives the trip to another scene, while the history
        // does not, so trousers 1 are still worn with nothing to undo.
        _bed.Load("Podium");
        _bed.Load("DressUp");
        Assert.Equal(1, Look[Trousers]);
        Assert.False(Undo.Interactable);
        _bed.Automation.Press(Key.Control | Key.Z);
        _bed.Host.Step(2);
        Assert.Equal(1, Look[Trousers]);

        Tap((Trousers, 3));
        Assert.True(_bed.Automation.Tap("DressUp/Design/Menu/Reset"));
        _bed.Host.Advance(3);
        Assert.All(Look, item => Assert.Equal(-1, item));
        Assert.False(Undo.Interactable);
        Assert.False(Redo.Interactable);
    }

    [Fact]
    public void Surprise_me_dresses_her_in_one_undoable_step_with_the_burst_of_a_tap_and_a_seed_repeats_it()
    {
        Balance = 30;
        _bed.Open();
        _bed.OpenCategory(Tops);
        string before = Seen();
        Glossy.Engine.Engine.Current.Random.Reseed(11);
        Press("Surprise");
        string surprised = Seen();
        Assert.NotEqual(before, surprised);
        Assert.True(SurpriseLookTests.ObeysTheRules(Look));
        AssertFramedAsWorn();
        Assert.True(Bursts > 0);
        Assert.Equal(30, Balance);

        // A surprise may change many categories, yet a single undo has to bring the whole earlier
        // outfit back.
        Press("Undo");
        Assert.Equal(before, Seen());
        // The bursts' particles draw on the same source while they fly.
        _bed.Host.Advance(3);
        Glossy.Engine.Engine.Current.Random.Reseed(11);
        Press("Surprise");
        Assert.Equal(surprised, Seen());
    }

    [Theory]
    [InlineData("Redo")]
    [InlineData("Surprise")]
    public void A_change_while_the_strip_slides_to_a_longer_category_frames_the_worn_item_once_it_is_filled(string button)
    {
        _bed.Open();
        // Wearing and undoing gives the Redo case a step that puts trousers 0 back on.
        Tap((Trousers, 0));
        Press("Undo");
        _bed.OpenCategory(Dresses);
        Glossy.Engine.Engine.Current.Random.Reseed(3);
        // The strip still holds the dresses' five pages while it slides out; the trousers have twelve.
        Categories._mainButtons[Trousers].OnClick.Invoke();
        // A single frame keeps the slide under way, so the button is pressed before the strip has
        // been filled with the trousers.
        _bed.Host.Step();
        Press(button);
        _bed.Host.Advance(2);

        // A page number worked out for twelve pages but applied to the old five would be logged as
        // outside the strip.
        Assert.False(_bed.Host.Engine.Log.Contains("is outside", LogLevel.Warning));
        Assert.Equal(DressupDataClass.ItemCount(0, Trousers) / Items.GroupAmount, List.PageCount);
        AssertFramedAsWorn();
        // A surprise may leave the trousers off, so the page is checked only when some are worn.
        // For the redone item 0 it is 12 - 1 - 0 = 11.
        if (Look[Trousers] >= 0) Assert.Equal(List.PageCount - 1 - Look[Trousers] / Items.GroupAmount, List.CurrentPage);
    }
}
