/*
 * Plays through the studio's wardrobe by taps and keys, and compares three views of it: the outfit
 * worn (Look), the stored list (DataManager.Looks) and the cards on the panel. The stored list
 * runs oldest first while the cards run newest first, so card 0 is the last entry of the list.
 * Tests that need many looks store them directly through Glossy.Wardrobe.Keep; the others save
 * through the menu, as a player would.
 */
using Glossy.Engine;
using Glossy.Screens;
using Glossy.Tests.screens.dressup;
using static Glossy.Tests.screens.dressup.StudioBed;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.wardrobe;

/// <summary>The studio's wardrobe as a player works it: keep, put on, undo, delete, a full wardrobe, and locks that
/// came back with a game reset.</summary>
public sealed class MyLooksTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own studio and
    /// disposes of it afterwards.
    /// </summary>
    readonly StudioBed _bed = new();
    public void Dispose() => _bed.Dispose();

    const string Menu = "DressUp/Design/Menu/", Panel = "PopUps/MyLooks/Panel/";
    /// <summary>Dress 3 of the first collection is locked as shipped.</summary>
    const int Dresses = 1, LockedDress = 3;

    /// <summary>
    /// This name hides the Wardrobe class inside these tests, which is why calls to that class are
    /// written out as Glossy.Wardrobe. The property looks the panel up at each use, so it stays
    /// right after the scene is loaded again.
    /// </summary>
    static MyLooks Wardrobe => Glossy.PopUps.PopUpManager.Instance!.MyLooks!;

    /// <summary>
    /// Fails with the path as its message if the tap does not go through, then waits so that a
    /// panel can open or close.
    /// </summary>
    void Tap(string path)
    {
        Assert.True(_bed.Automation.Tap(path), path);
        _bed.Host.Advance(0.3f);
    }

    /// <summary>
    /// Dresses her without taps: the numbers are written into the existing Look array, and
    /// ShowChange is then told of them. Pass a full outfit, since places beyond a shorter one would
    /// keep their old values.
    /// </summary>
    void Wear(params int[] outfit)
    {
        Array.Copy(outfit, Look, outfit.Length);
        Items.ShowChange(outfit);
        _bed.Host.Step();
    }

    /// <summary>
    /// Ten places, one per category, with -1 for nothing worn. Outfit(1, 0) is hair 1 and dress 0
    /// with the rest empty; the dress stands at index 1, the same as Dresses.
    /// </summary>
    static int[] Outfit(int hair, int dress, int top = -1) => [hair, dress, top, -1, -1, -1, -1, -1, -1, -1];

    [Fact]
    public void A_look_kept_comes_back_as_one_step_that_undo_takes_back_and_goes_after_its_question()
    {
        _bed.Open();
        Tap(Menu + "MyLooks");
        Assert.True(_bed.Shows(PopUp.MyLooks));
        Assert.True(Wardrobe.Empty!.ActiveSelf);
        Tap(Panel + "CloseBtn");

        Wear(Outfit(1, 0));
        Tap(Menu + "SaveLook");
        Wear(Outfit(2, 4));
        Tap(Menu + "SaveLook");
        // Saving an equal look again shows the one kept, not a second.
        Tap(Menu + "SaveLook");
        Assert.Equal(2, DataManager.Looks!.Count);
        Assert.True(_bed.Shows(PopUp.MyLooks));
        // Newest first: the look saved second, hair 2 with dress 4, is on card 0.
        Assert.Equal(["All you need & more 2", "All you need & more 1"], Wardrobe.Cards.Take(2).Select(c => c.Name.Content));
        Assert.False(Wardrobe.Cards[2].Button.GameObject.ActiveSelf);

        Tap(Panel + "Looks/Look1");
        Assert.False(_bed.Shows(PopUp.MyLooks));
        Assert.Equal(Outfit(1, 0), Look);
        // Hair and dress both changed with the look, yet a single undo brings both back.
        Tap("DressUp/Design/Edit/Undo");
        Assert.Equal(Outfit(2, 4), Look);

        Tap(Menu + "MyLooks");
        Tap(Panel + "Looks/Look0/Delete");
        Assert.True(_bed.Shows(PopUp.DeleteLook));
        // No leads back to the wardrobe and leaves both looks in place.
        Tap("PopUps/DeleteLook/Panel/Buttons/NoBtn");
        Assert.True(_bed.Shows(PopUp.MyLooks));
        Assert.Equal(2, DataManager.Looks.Count);
        Tap(Panel + "Looks/Look0/Delete");
        Tap("PopUps/DeleteLook/Panel/Buttons/YesBtn");
        Assert.True(_bed.Shows(PopUp.MyLooks));
        Assert.Equal(["All you need & more 1"], DataManager.Looks.Select(l => l.Name));
        // Card 0 held the newer look; with that deleted, the older one moves up and the second
        // card is hidden.
        Assert.Equal("All you need & more 1", Wardrobe.Cards[0].Name.Content);
        Assert.False(Wardrobe.Cards[1].Button.GameObject.ActiveSelf);

        // Closed, the panel holds no picture.
        Tap(Panel + "CloseBtn");
        // The panel is closed by now, so inactive images have to be included or the check would
        // find none to look at.
        Assert.All(Wardrobe.Cards, c => Assert.All(c.Figure.GameObject.GetComponentsInChildren<Image>(includeInactive: true), i => Assert.Null(i.Sprite)));
    }

    [Fact]
    public void The_keyboard_walks_the_looks_in_reading_order_puts_one_on_with_Enter_and_asks_before_a_delete()
    {
        _bed.Open();
        // Kept oldest first: the page shows dress 5, 4 and 0.
        foreach (int dress in new[] { 0, 4, 5 }) Glossy.Wardrobe.Keep(0, Outfit(1, dress), null, out _);
        // She wears something other than the three kept looks, so putting one on by Enter is sure
        // to change Look.
        Wear(Outfit(2, 1));
        Tap(Menu + "MyLooks");
        var focus = _bed.Host.Engine.Focus;
        string? Focused() => focus.Focused?.GameObject.Path;
        void Key(Glossy.Engine.Key key)
        {
            _bed.Automation.Press(key);
            _bed.Host.Step();
        }

        // Rows top to bottom: the close button, the cards' delete buttons along their tops, then the cards; the
        // controls of the studio under the panel are out of reach, and Tab comes round to the first again.
        string[] order = ["CloseBtn", "Looks/Look0/Delete", "Looks/Look1/Delete", "Looks/Look2/Delete", "Looks/Look0", "Looks/Look1", "Looks/Look2"];
        var walked = new List<string?>();
        // One press more than there are controls: the eighth Tab has to come back to the first of
        // the seven.
        for (int i = 0; i <= order.Length; i++)
        {
            Key(Glossy.Engine.Key.Tab);
            walked.Add(Focused());
        }
        Assert.Equal([.. order.Select(o => Panel + o), Panel + order[0]], walked);

        // The arrows step along the same order.
        while (Focused() != Panel + "Looks/Look0") Key(Glossy.Engine.Key.Tab);
        // From Look0 two steps right reach Look2, and one left ends on Look1.
        Key(Glossy.Engine.Key.Right);
        Key(Glossy.Engine.Key.Right);
        Key(Glossy.Engine.Key.Left);
        Assert.Equal(Panel + "Looks/Look1", Focused());
        Key(Glossy.Engine.Key.Enter);
        Assert.False(_bed.Shows(PopUp.MyLooks));
        // Look1 is the second newest, the one with dress 4.
        Assert.Equal(Outfit(1, 4), Look);

        // A delete by the keyboard asks first, and only Yes deletes.
        Tap(Menu + "MyLooks");
        while (Focused() != Panel + "Looks/Look0/Delete") Key(Glossy.Engine.Key.Tab);
        Key(Glossy.Engine.Key.Enter);
        _bed.Host.Advance(0.5f);
        Assert.True(_bed.Shows(PopUp.DeleteLook));
        Assert.Equal(3, DataManager.Looks!.Count);
        // Only the question's buttons are in reach: the wardrobe under it stays on screen, out of reach.
        const string question = "PopUps/DeleteLook/Panel/";
        Assert.Equal([question + "CloseBtn", question + "Buttons/NoBtn", question + "Buttons/YesBtn"], focus.Reachable().Select(r => r.GameObject.Path));
        // Three Tabs go through the close button and No to Yes, in the order just asserted.
        Key(Glossy.Engine.Key.Tab);
        Key(Glossy.Engine.Key.Tab);
        Key(Glossy.Engine.Key.Tab);
        Assert.Equal(question + "Buttons/YesBtn", Focused());
        Key(Glossy.Engine.Key.Enter);
        _bed.Host.Advance(0.3f);
        Assert.True(_bed.Shows(PopUp.MyLooks));
        // Card 0 was the newest look, with dress 5. The two left are listed oldest first, as they
        // are stored.
        Assert.Equal([Outfit(1, 0), Outfit(1, 4)], DataManager.Looks.Select(l => l.Outfit));
    }

    [Fact]
    public void A_full_wardrobe_greys_the_button_and_pages_its_looks_six_at_a_time()
    {
        _bed.Open();
        // Remainder and quotient by 12 give each look its own pair, so none is turned away as
        // equal to an earlier one: 13 becomes hair 1 with dress 1.
        for (int i = 0; i < Glossy.Wardrobe.MaxLooks; i++) Glossy.Wardrobe.Keep(0, Outfit(i % 12, i / 12), null, out _);
        _bed.Host.Step();

        Assert.False(_bed.Automation.Require(Menu + "SaveLook").GetComponent<Button>()!.Interactable);
        Assert.True(_bed.Automation.Require(Menu + "SaveLook/Full").ActiveSelf);
        // This outfit is not among those kept, so if the count stays the same it is because the
        // wardrobe is full and not because the look is a repeat.
        Wear(Outfit(0, 7));
        // Tapped directly, because the Tap helper would fail the test if the greyed button refuses
        // the tap.
        _bed.Automation.Tap(Menu + "SaveLook");
        _bed.Host.Step();
        Assert.Equal(Glossy.Wardrobe.MaxLooks, DataManager.Looks!.Count);

        Tap(Menu + "MyLooks");
        Assert.Equal((0, 10), (Wardrobe.Page, Wardrobe.PageCount));
        Tap(Panel + "Pages/Next");
        // Ten pages of six hold 60 looks, newest first. The first page shows 60 down to 55, so the
        // second begins with 54.
        Assert.Equal("All you need & more 54", Wardrobe.Cards[0].Name.Content);
    }

    [Fact]
    public void After_a_game_reset_a_look_keeps_what_it_held_but_puts_on_only_what_is_free_now()
    {
        _bed.Open();
        // Frees the dress for this game, so it can be saved in a look. Item.Index counts from 1
        // where the outfit counts from 0, hence the added one; Single throws unless exactly one
        // entry matches.
        DataManager.DressupScenesLockedItems![0][Dresses].Items().Single(e => e.Item.Index == LockedDress + 1).Item.IsLocked = false;
        Wear(Outfit(1, LockedDress));
        Tap(Menu + "SaveLook");

        DataManager.ResetData();
        _bed.Host.Step();
        // The studio is loaded and opened again after the reset, so the checks below see it built
        // from the reset data.
        _bed.Load("Ready");
        _bed.Open();
        // The stored look still names the dress, although the reset has locked it again.
        Assert.Equal([Outfit(1, LockedDress)], DataManager.Looks!.Select(l => l.Outfit));

        Tap(Menu + "MyLooks");
        Assert.True(Wardrobe.Cards[0].Lock.ActiveSelf);
        Tap(Panel + "Looks/Look0");

        // The locked dress is left out as -1 while the hair goes on; the look is not refused as a
        // whole.
        Assert.Equal(Outfit(1, -1), Look);
        Assert.True(DataManager.IsItemLocked(CharacterDataClass.SceneType.Dressup, 0, Dresses, LockedDress));
        _bed.OpenCategory(Dresses);
        Assert.True(Items.Buttons[LockedDress].GameObject.Transform.Find("LockBadge")!.GameObject.ActiveSelf);
        Assert.Equal(1500, DataManager.PlayerData!.Diamonds);
    }
}
