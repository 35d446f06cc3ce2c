/*
 * Plays the dressing studio through its real scene and checks categories, camera zoom, item strip,
 * conflict rules and reset together. Most tests open the studio, open a category and let the
 * default 1.6 seconds settle before they read the result; shorter waits are used where a movement
 * must be caught midway or just after its end. Results are read from static studio state through
 * the bed's helpers, which need the scene to be loaded. The look holds one item index per
 * category, with -1 for nothing worn, and the strip's pages run in reverse.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;
using static Glossy.Tests.screens.dressup.StudioBed;

namespace Glossy.Tests.screens.dressup;

public sealed class StudioTests : IDisposable
{
    readonly StudioBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Reached through the menu's current instance, so it can be read only once the studio is open.
    /// </summary>
    static Button Done => MenuButtonsManager.Instance!.DoneButton!;

    [Fact]
    public void Three_different_categories_enable_done_and_the_same_category_counts_once()
    {
        _bed.Open();
        Assert.False(Done.Interactable);
        // Four taps but only two different categories, which is one short. Opening category 4 next
        // makes the third.
        foreach (int category in new[] { 1, 1, 1, 2 }) _bed.OpenCategory(category);
        Assert.False(Done.Interactable);
        _bed.OpenCategory(4);
        Assert.True(Done.Interactable);
        Assert.Equal(3, CharacterDataClass.TemporarySceneClicks[0]);

        _bed.Automation.Tap("DressUp/Design/Menu/Done");
        _bed.Host.Advance(3.6f);
        Assert.Equal("Podium", _bed.Host.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Digits 1 to 9 stand for categories 0 to 8, and 0 for the tenth, category 9.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit1, 0)]
    [InlineData(Key.Digit5, 4)]
    [InlineData(Key.Digit0, 9)]
    public void A_number_key_opens_its_category_as_a_tap_would_and_does_nothing_under_a_panel(Key key, int category)
    {
        _bed.Open();
        _bed.Automation.Press(key);
        _bed.Host.Advance(1.6f);
        Assert.Equal(category, MainButtonsLoader.CurrentButtonSelected);
        Assert.Equal(1, CharacterDataClass.TemporarySceneClicks[0]);
        // Items come four to a page, so the page count is a quarter of the category's item count.
        Assert.Equal(Counts[0][category] / 4, List.PageCount);

        _bed.PopUps.ActivatePanel(Glossy.PopUps.PopUpManager.PopUp.Settings);
        _bed.Host.Step(2);
        // Picks a digit for a category other than the open one; otherwise an ignored key and a
        // working one would look alike.
        _bed.Automation.Press(category == 0 ? Key.Digit2 : Key.Digit1);
        _bed.Host.Advance(1.6f);
        Assert.Equal(category, MainButtonsLoader.CurrentButtonSelected);
    }

    [Fact]
    public void A_collection_finished_before_has_done_from_the_start()
    {
        // The flag is set before the studio loads, so the button has it from its first frame.
        Model.DressupSceneDoneBtn[0] = true;
        _bed.Open();
        Assert.True(Done.Interactable);
    }

    [Fact]
    public void Tapping_the_open_zoom_category_toggles_the_zoom_and_changes_nothing_else()
    {
        _bed.Open();
        _bed.OpenCategory(7);
        Assert.Equal((new Vector2(130, 200), CameraZoomScript.ZoomSize), (TheCamera.Transform.Position, TheCamera.OrthographicSize));
        // Noted while zoomed in, then compared after one zoom out and one zoom in, to show that
        // the extra taps only moved the camera.
        int clicks = CharacterDataClass.TemporarySceneClicks[0];
        var pages = PageGroups;
        var look = ((Image)Categories._mainButtons[7].GetComponent<Image>()!).Sprite;

        _bed.OpenCategory(7);
        Assert.Equal((DressUpScene.CameraStart, DressUpScene.CameraStartSize), (TheCamera.Transform.Position, TheCamera.OrthographicSize));
        _bed.OpenCategory(7);
        Assert.Equal(new Vector2(130, 200), TheCamera.Transform.Position);
        Assert.Equal(clicks, CharacterDataClass.TemporarySceneClicks[0]);
        Assert.Equal(pages, PageGroups);
        Assert.Same(look, Categories._mainButtons[7].GetComponent<Image>()!.Sprite);
        Assert.Equal(7, MainButtonsLoader.CurrentButtonSelected);
    }

    [Fact]
    public void A_category_that_does_not_zoom_takes_the_camera_back_over_a_second()
    {
        _bed.Open();
        _bed.OpenCategory(7);
        // Half a second is midway through the return, so the size must equal neither end. The 0.55
        // seconds added below bring the total to 1.05, just past the full second.
        _bed.OpenCategory(1, 0.5f);
        Assert.NotEqual(DressUpScene.CameraStartSize, TheCamera.OrthographicSize);
        Assert.NotEqual(CameraZoomScript.ZoomSize, TheCamera.OrthographicSize);
        _bed.Host.Advance(0.55f);
        Assert.Equal(DressUpScene.CameraStartSize, TheCamera.OrthographicSize, 2);
        Assert.Equal(1, MainButtonsLoader.CurrentButtonSelected);
    }

    /// <summary>
    /// The values are collection, category, and the camera's x and y once it has settled.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 124, 393)]
    [InlineData(0, 8, 171, 329)]
    [InlineData(2, 8, 87, 270)]
    [InlineData(2, 9, 170, 262)] // the leggings of collection 2 never zoom
    public void Each_small_item_brings_the_camera_to_its_place(int collection, int category, float x, float y)
    {
        _bed.Open(collection);
        _bed.OpenCategory(category);
        Assert.Equal(new Vector2(x, y), TheCamera.Transform.Position);
    }

    [Fact]
    public void Zooming_out_at_once_returns_the_whole_view_in_the_same_frame()
    {
        _bed.Open();
        _bed.OpenCategory(0);
        // A duration of zero must take effect within the call, as no frame is stepped before the
        // check.
        CameraZoomScript.Instance!.ZoomOut(0);
        Assert.Equal((DressUpScene.CameraStart, DressUpScene.CameraStartSize), (TheCamera.Transform.Position, TheCamera.OrthographicSize));
    }

    [Fact]
    public void The_strip_holds_exactly_the_open_categorys_pages_in_reverse_after_any_sequence_of_categories()
    {
        _bed.Open();
        // Mixes long and short categories and returns to 4, so pages left over from a longer
        // category or missing after a shorter one would show up.
        foreach (int category in new[] { 4, 1, 5, 4, 6, 0, 7 })
        {
            _bed.OpenCategory(category);
            int n = Counts[0][category], need = n / 4;
            // Page names are group numbers from the highest down: twelve pages read "11" to "0".
            Assert.Equal(Enumerable.Range(0, need).Reverse().Select(g => g.ToString()), PageGroups);
            for (int p = 0; p < need; p++)
                Assert.Equal(4, List.Content!.GetChild(p).Children.Count(b => b.GameObject.ActiveSelf));
            Assert.Equal(need - 1, List.CurrentPage); // the first items
        }
    }

    [Fact]
    public void Opening_a_category_shows_its_worn_item_framed_and_the_first_items_unframed_when_nothing_is_worn()
    {
        _bed.Open();
        // Written straight into the look before the category opens, so the strip has to find the
        // item by itself. Item 9 is in group 9 / 4 = 2, which is page 12 - 1 - 2 = 9.
        Look[4] = 9;
        _bed.OpenCategory(4);
        Assert.Equal(12 - 1 - 9 / 4, List.CurrentPage);
        Assert.True(Framed(9));

        _bed.OpenCategory(3);
        Assert.Equal(3, List.CurrentPage);
        Assert.True(NothingFramed);
    }

    [Fact]
    public void Tapping_the_framed_item_takes_it_off_without_a_frame_or_a_burst()
    {
        _bed.Open();
        _bed.OpenCategory(2);
        Assert.True(_bed.TapItem(1));
        Assert.Equal(1, Look[2]);
        Assert.True(Framed(1));
        Assert.Equal(1, Bursts);
        _bed.Host.Advance(3);
        Assert.Equal(0, Bursts); // a burst is gone once its particles have played out

        Assert.True(_bed.TapItem(1));
        Assert.Equal(-1, Look[2]);
        Assert.True(NothingFramed);
        Assert.Equal(0, Bursts);
        Assert.False(View.Dressup[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_model_shows_the_conflict_rules_at_once()
    {
        _bed.Open();
        // Lists the visible layers among dress, top, skirt and trousers, categories 1 to 4, so "2
        // 3" means a top with a skirt.
        static string Worn() => string.Join(" ", Enumerable.Range(1, 4).Where(c => View.Dressup[c].GameObject.ActiveSelf));
        // Each call must name an item that is not being worn, because tapping a worn one takes it
        // off.
        void Wear(int category, int item)
        {
            _bed.OpenCategory(category);
            _bed.TapItem(item);
        }
        Wear(2, 0);
        Wear(3, 0);
        Assert.Equal("2 3", Worn());
        // The dress removes both top and skirt. The top then removes the dress, the trousers join
        // the top, and the skirt replaces the trousers.
        Wear(1, 0);
        Assert.Equal("1", Worn());
        Wear(2, 1);
        Assert.Equal("2", Worn());
        Wear(4, 1);
        Assert.Equal("2 4", Worn());
        Wear(3, 1);
        Assert.Equal("2 3", Worn());
    }

    [Fact]
    public void Long_trousers_fade_while_the_shoes_are_open_and_come_back_with_the_hairstyles()
    {
        _bed.Open();
        Look[4] = 4;
        // Brings the model's layers in line with the look that was just written directly.
        View.LoadDressup();
        var trousers = View.Dressup[4];
        _bed.OpenCategory(7, 1.01f);
        Assert.Equal(0.2f, trousers.Color.A, 3);
        _bed.OpenCategory(0, 1.01f);
        Assert.Equal(1f, trousers.Color.A, 3);

        // Short trousers stay as they are.
        Look[4] = 1;
        // Counted beforehand because earlier steps may have logged the same message; opening the
        // shoes over short trousers must add exactly one.
        int before = _bed.Automation.LogEntries.Count(e => e.Message == "None");
        _bed.OpenCategory(7);
        Assert.Equal(1f, View.Dressup[4].Color.A);
        Assert.Equal(before + 1, _bed.Automation.LogEntries.Count(e => e.Message == "None"));
    }

    [Fact]
    public void The_reset_undresses_the_model_and_closes_strip_bar_and_zoom()
    {
        _bed.Open();
        // Category 7 zooms in and its item 0 is then worn, so the reset has a camera, a strip and
        // an outfit to put back.
        _bed.OpenCategory(7);
        _bed.TapItem(0);
        _bed.Automation.Tap("DressUp/Design/Menu/Reset");
        _bed.Host.Advance(1);
        Assert.All(Look, v => Assert.Equal(-1, v));
        Assert.False(View.Dressup[7].GameObject.ActiveSelf);
        Assert.Equal(DressUpScene.CameraStartSize, TheCamera.OrthographicSize);
        // -1 means that no category is open.
        Assert.Equal(-1, MainButtonsLoader.CurrentButtonSelected);
        Assert.True(Categories.FirstTimeAnimate);
        Assert.Equal(0, Items._scrollerToAnimate!.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_fast_long_swipe_on_the_strip_stops_on_the_next_page()
    {
        _bed.Open();
        _bed.OpenCategory(4);
        // The trousers fill twelve pages and open on the last, 11, which holds the first items.
        // However long the swipe, it may move only to 10.
        Assert.Equal(11, List.CurrentPage);
        // Upwards in the reversed list: on towards the later items.
        _bed.Automation.Drag(StudioBed.Strip, 0, -500, 3);
        _bed.Host.Advance(2);
        Assert.Equal(10, List.CurrentPage);
    }

    [Fact]
    public void The_wheel_pages_the_strip_and_the_bar()
    {
        _bed.Open();
        _bed.OpenCategory(4);
        var input = _bed.Automation;
        // A notch of -1 moves the strip from page 11 to 10, towards later items because its pages
        // are reversed, while the bar below ends on page 1.
        input.Wheel(StudioBed.Strip, -1);
        _bed.Host.Advance(0.5f);
        Assert.Equal(10, List.CurrentPage);
        input.Wheel("DressUp/Design/CategoryBar/Bar/Viewport", -1);
        _bed.Host.Advance(0.5f);
        Assert.Equal(1, Categories._bar!.CurrentPage);
    }

    [Fact]
    public void An_item_under_the_mouse_shows_its_hover_tint()
    {
        _bed.Open();
        _bed.OpenCategory(1);
        var item = Items.Buttons[0];
        Assert.True(_bed.Automation.Hover(item.GameObject.Path));
        // The tint changes over time, so it is read after 0.2 seconds.
        _bed.Host.Advance(0.2f);
        Assert.Equal(ItemStripTemplates.ButtonColors.Highlighted, item.GetComponent<Image>()!.Tint);
        // Moving the pointer to the neighbour ends the hover on the first item, whose tint must
        // return to white.
        _bed.Automation.Hover(Items.Buttons[1].GameObject.Path);
        _bed.Host.Advance(0.2f);
        Assert.Equal(Color.White, item.GetComponent<Image>()!.Tint);
    }
}
