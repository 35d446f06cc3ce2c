/*
 * Exercises a paged scroll list, horizontal and vertical, through swipes, wheel, buttons, direct
 * calls and changes to its pages. MakeList builds the list, records its two events in a shared log
 * and runs the first frame; tests then act, let time pass and compare page, position and log.
 * CurrentPage is the whole page number, while PagePosition is where the content stands measured in
 * pages, so it has fractions during a slide. Tests that check events in stages clear the log
 * between them.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui;

public sealed class ScrollSnapTests : UiFixture
{
    /// <summary>
    /// Holds both kinds of event in one list, so a test can check their order as well as their
    /// number.
    /// </summary>
    readonly List<string> _events = new();

    /// <summary>
    /// The view is 400 x 300, so a page is 400 long in a horizontal list and 300 in a vertical one.
    /// Use beforeFirstFrame for settings that must be there when the list first lays itself out;
    /// afterwards the frame has run.
    /// </summary>
    ScrollSnap MakeList(bool horizontal, int pages, GameObject? prev = null, GameObject? next = null, Action<ScrollSnap>? beforeFirstFrame = null)
    {
        var go = Make("List", Root.Transform, new Vector2(400, 300));
        go.AddComponent<Image>();
        go.AddComponent<Mask>();
        var content = GameObject.CreateUI("Content", go.Transform);
        var scroll = go.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        ScrollSnap snap = horizontal ? go.AddComponent<HorizontalScrollSnap>() : go.AddComponent<VerticalScrollSnap>();
        for (int i = 0; i < pages; i++) GameObject.CreateUI("Page" + i, content.Transform).AddComponent<Image>();
        snap.PrevButton = prev;
        snap.NextButton = next;
        // The listeners go on before beforeFirstFrame is called, so events raised by that callback
        // are logged too.
        snap.OnPageChanged.AddListener(p => _events.Add("changed " + p));
        snap.OnChangeEnded.AddListener(p => _events.Add("ended " + p));
        beforeFirstFrame?.Invoke(snap);
        Host.Step();
        return snap;
    }

    // A swipe towards later pages: leftwards for a horizontal list, upwards for a vertical one.
    static Vector2 Forward(bool horizontal, float units) => horizontal ? new Vector2(-units, 0) : new Vector2(0, units);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_swipe_past_the_threshold_turns_one_page_and_a_short_one_springs_back(bool horizontal)
    {
        var snap = MakeList(horizontal, 4);
        float page = horizontal ? 400 : 300;

        // 0.3 of a page is 120 units across or 90 up, enough to turn; the 0.05 further down is 20
        // or 15 and is not.
        Drag(snap.GameObject, Forward(horizontal, page * 0.3f), 24);
        Host.Advance(1);
        Assert.Equal(1, snap.CurrentPage);
        Assert.Equal(1f, snap.PagePosition, 3);
        Assert.Equal(new[] { "changed 1", "ended 1" }, _events);

        _events.Clear();
        Drag(snap.GameObject, Forward(horizontal, page * 0.05f), 24);
        // Shows that the short swipe did move the content, so the return to 1 below is a real
        // spring back.
        Assert.NotEqual(1f, snap.PagePosition, 3);
        Host.Advance(1);
        Assert.Equal(1, snap.CurrentPage);
        Assert.Equal(1f, snap.PagePosition, 3);
        // Settling on the same page still reports an end, but no change.
        Assert.Equal(new[] { "ended 1" }, _events);

        _events.Clear();
        Drag(snap.GameObject, Forward(horizontal, -page * 0.3f), 24);
        Host.Advance(1);
        Assert.Equal(0, snap.CurrentPage);
        Assert.Equal(new[] { "changed 0", "ended 0" }, _events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reversed_list_shows_its_last_page_first_and_every_gesture_follows_the_layout(bool horizontal)
    {
        // With four pages reversed, page p stands in slot 3 - p, so starting on page 3 needs no
        // scrolling at all.
        var snap = MakeList(horizontal, 4, beforeFirstFrame: s => { s.ReverseOrder = true; s.StartingScreen = 3; });
        float page = horizontal ? 400 : 300;
        var content = snap.Content!;
        // The last page takes the first slot, page 0 the last one.
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.Equal(0f, horizontal ? ((RectTransform)content.GetChild(3)).AnchoredPosition.X : ((RectTransform)content.GetChild(3)).AnchoredPosition.Y);
        Assert.Equal(3f, snap.PagePosition, 3);

        // A swipe that moves on through the layout leads to the lower page numbers.
        Drag(snap.GameObject, Forward(horizontal, page * 0.3f), 24);
        Host.Advance(1);
        Assert.Equal(2, snap.CurrentPage);
        Assert.Equal(2f, snap.PagePosition, 3);
        // The wheel follows the layout as the swipe does: one notch onwards goes from page 2 to
        // page 1.
        Wheel(snap.GameObject, -1);
        Host.Advance(0.5f);
        Assert.Equal(1, snap.CurrentPage);

        snap.GoToScreen(0, immediate: true);
        // Page 0 is in slot 3, so the content is shifted by 3 * 400 = 1200 or 3 * 300 = 900. It
        // goes towards negative X in a horizontal list but positive Y in a vertical one, hence the
        // two signs.
        Assert.Equal(3 * page, horizontal ? -content.AnchoredPosition.X : content.AnchoredPosition.Y, 3);
        Drag(snap.GameObject, Forward(horizontal, -page * 0.3f), 24);
        Host.Advance(1);
        Assert.Equal(1, snap.CurrentPage);
    }

    [Fact]
    public void A_quick_short_flick_turns_a_page_and_the_first_page_cannot_be_left_backwards()
    {
        var snap = MakeList(true, 3);
        // 60 units are only 0.15 of a page; the 3 here, where slower swipes pass 24, makes it a
        // flick.
        Drag(snap.GameObject, new Vector2(-60, 0), 3);
        Host.Advance(1);
        Assert.Equal(1, snap.CurrentPage);

        snap.GoToScreen(0, immediate: true);
        // Half a page backwards would be enough to turn, but nothing lies before page 0, so the
        // list returns.
        Drag(snap.GameObject, new Vector2(200, 0), 10);
        Host.Advance(1);
        Assert.Equal(0, snap.CurrentPage);
        Assert.Equal(0f, snap.PagePosition, 3);
    }

    [Fact]
    public void A_fast_long_swipe_glides_over_pages_unless_movement_is_stopped_when_a_page_is_reached()
    {
        var gliding = MakeList(true, 8);
        Drag(gliding.GameObject, new Vector2(-400, 0), 3);
        Host.Advance(3);
        // The bound is loose because the distance glided depends on speed and damping; what
        // matters is passing more than one page and then resting exactly on one.
        Assert.True(gliding.CurrentPage >= 2, $"glided to {gliding.CurrentPage}");
        Assert.Equal(gliding.CurrentPage, gliding.PagePosition, 3);
        // The first list goes before the second is made in the same place, so that the next drag
        // can only reach the new one.
        GameObject.Destroy(gliding.GameObject);
        Host.Step();

        var limited = MakeList(true, 8);
        // The listener cuts the glide as soon as page 1 is reported, and the list then settles
        // there.
        limited.OnPageChanged.AddListener(_ => limited.ScrollRect.StopMovement());
        Drag(limited.GameObject, new Vector2(-400, 0), 3);
        Host.Advance(3);
        Assert.Equal(1, limited.CurrentPage);
        Assert.Equal(1f, limited.PagePosition, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pages_that_go_while_the_list_glides_leave_it_at_rest(bool destroyed)
    {
        var snap = MakeList(true, 8);
        Drag(snap.GameObject, new Vector2(-400, 0), 3);
        // Without speed left over, the test would pass without ever removing pages during a glide.
        Assert.True(snap.ScrollRect.Velocity != Vector2.Zero, "the swipe should glide");
        // ToArray takes a snapshot, so destroying pages cannot disturb the loop over the children.
        if (destroyed) foreach (var page in snap.Content!.Children.ToArray()) GameObject.Destroy(page.GameObject);
        else snap.RemoveAllChildren();
        Host.Advance(3);
        Assert.Equal(0, snap.PageCount);
        // An empty list reports page 0, the same number as a list on its first page; PageCount
        // tells them apart.
        Assert.Equal(0, snap.CurrentPage);
        Assert.False(snap.IsSettling);
    }

    [Fact]
    public void Pages_destroyed_under_the_list_leave_the_page_in_view_among_those_left()
    {
        var snap = MakeList(true, 5);
        snap.GoToScreen(4, immediate: true);
        _events.Clear();
        // Counting upwards relies on destroyed pages keeping their child index until a frame runs;
        // the steps below then let the list notice.
        for (int i = 2; i < 5; i++) GameObject.Destroy(snap.Content!.GetChild(i).GameObject);
        Host.Step(2);
        Assert.Equal(1, snap.CurrentPage);
        Assert.Equal(1f, snap.PagePosition, 3);
        // Page 4 is gone, so the last one left, 1, takes over. The jump is not a slide and reports
        // no end.
        Assert.Equal(new[] { "changed 1" }, _events);
    }

    [Fact]
    public void Going_to_a_page_reports_the_change_at_once_and_its_end_after_the_slide_also_when_already_in_view()
    {
        var snap = MakeList(true, 5);
        snap.GoToScreen(3);
        // No frame has run yet: the change is reported inside the call, before the content moves.
        Assert.Equal(new[] { "changed 3" }, _events);
        Host.Step();
        // After one frame the content must be strictly between the pages, which proves a slide and
        // not a jump.
        Assert.InRange(snap.PagePosition, 0.01f, 2.99f);
        Host.Advance(0.5f);
        Assert.Equal(new[] { "changed 3", "ended 3" }, _events);
        Assert.Equal(3f, snap.PagePosition, 3);

        _events.Clear();
        // Asking for the page already shown still gives both events, so a caller waiting for the
        // end is not left hanging.
        snap.GoToScreen(3);
        Host.Step();
        Assert.Equal(new[] { "changed 3", "ended 3" }, _events);

        _events.Clear();
        snap.GoToScreen(1, immediate: true);
        // An immediate move reports both events before it returns.
        Assert.Equal(new[] { "changed 1", "ended 1" }, _events);
        Assert.Equal(1f, snap.PagePosition, 3);

        _events.Clear();
        // Pages run from 0 to 4, so 9 is cut to 4 and a warning naming the valid range is logged.
        snap.GoToScreen(9, immediate: true);
        Assert.Equal(4, snap.CurrentPage);
        Assert.True(Host.Engine.Log.Contains("page 9 is outside 0..4", LogLevel.Warning));
    }

    [Fact]
    public void A_page_chosen_before_the_first_frame_is_kept_over_the_starting_page()
    {
        // Page 11 is the last of twelve. The starting page 3 must leave no trace, neither in the
        // position nor as an event in the log.
        var snap = MakeList(true, 12, beforeFirstFrame: s => { s.StartingScreen = 3; s.GoToScreen(11); });
        Host.Advance(0.5f);
        Assert.Equal(11, snap.CurrentPage);
        Assert.Equal(11f, snap.PagePosition, 3);
        Assert.Equal(new[] { "changed 11", "ended 11" }, _events);
    }

    [Fact]
    public void Removing_pages_keeps_the_current_page_valid_and_pages_taken_out_go_back_in_order()
    {
        var snap = MakeList(true, 3);
        snap.GoToScreen(2, immediate: true);
        _events.Clear();

        // Taking out the last page while it is in view moves the view to the new last page; the
        // removed object comes back inactive and belongs to the caller.
        var removed = snap.RemoveChild(2)!;
        Assert.Equal("Page2", removed.Name);
        Assert.False(removed.ActiveSelf);
        Assert.Equal(1, snap.CurrentPage);
        Assert.Equal(1f, snap.PagePosition, 3);
        Assert.Equal(new[] { "changed 1" }, _events);

        var first = snap.RemoveChild(0)!;
        // The number drops from 1 to 0 because a page before the view went; the page shown is
        // still Page1.
        Assert.Equal(0, snap.CurrentPage);
        Assert.Equal("Page1", snap.Content!.GetChild(0).GameObject.Name);

        // Inserting before the view raises the current number again and shifts the content with
        // it, so the picture does not change.
        snap.InsertChild(0, first);
        snap.AddChild(removed);
        Assert.Equal(new[] { "Page0", "Page1", "Page2" }, snap.Content.Children.Select(c => c.GameObject.Name));
        Assert.Equal(1, snap.CurrentPage); // Page1 is still the one in view
        Assert.Equal(1f, snap.PagePosition, 3);
        Assert.True(first.ActiveSelf);
        // Slot 1 starts one page length, 400 units, along.
        Assert.Equal(400f, ((RectTransform)snap.Content.GetChild(1)).AnchoredPosition.X);

        var all = snap.RemoveAllChildren();
        Assert.Equal(new[] { "Page0", "Page1", "Page2" }, all.Select(p => p.Name));
        Assert.Equal(0, snap.PageCount);
        // Removing from an empty list answers null and does not throw.
        Assert.Null(snap.RemoveChild(0));
    }

    [Fact]
    public void The_wheel_and_the_navigation_buttons_turn_one_page()
    {
        // At 250 to either side the 60-wide buttons start 220 from the centre, clear of the list's
        // half width of 200, so the taps reach them.
        var prev = Make("Prev", Root.Transform, new Vector2(60, 60), new Vector2(-250, 0));
        prev.AddComponent<Image>(); prev.AddComponent<Button>();
        var next = Make("Next", Root.Transform, new Vector2(60, 60), new Vector2(250, 0));
        next.AddComponent<Image>(); next.AddComponent<Button>();
        var snap = MakeList(false, 3, prev, next);

        Wheel(snap.GameObject, -1);
        Host.Advance(0.5f);
        Assert.Equal(1, snap.CurrentPage);
        Tap(next);
        Host.Advance(0.5f);
        Assert.Equal(2, snap.CurrentPage);
        // A further tap on the last page stays there and does not wrap round to the first.
        Tap(next);
        Host.Advance(0.5f);
        Assert.Equal(2, snap.CurrentPage);
        Tap(prev);
        Host.Advance(0.5f);
        Assert.Equal(1, snap.CurrentPage);
        Assert.Equal(1f, snap.PagePosition, 3);
    }

    [Fact]
    public void Navigation_buttons_are_usable_only_where_they_lead_somewhere()
    {
        var prev = Make("Prev", Root.Transform, new Vector2(60, 60)); prev.AddComponent<Image>();
        var prevButton = prev.AddComponent<Button>();
        var next = Make("Next", Root.Transform, new Vector2(60, 60)); next.AddComponent<Image>();
        var nextButton = next.AddComponent<Button>();
        var snap = MakeList(true, 3, prev, next);
        // This component keeps the buttons' Interactable in step with the page; the assertions
        // below run right after each jump, with no frame between.
        var toggles = snap.GameObject.AddComponent<ToggleNavigationButtons>();
        Host.Step();

        (bool, bool) Usable() => (prevButton.Interactable, nextButton.Interactable);
        Assert.Equal((false, true), Usable());
        snap.GoToScreen(1, immediate: true);
        Assert.Equal((true, true), Usable());
        snap.GoToScreen(2, immediate: true);
        Assert.Equal((true, false), Usable());

        // Removed from the end backwards, so the second index still names the intended page. One
        // page is left, with nowhere to go either way.
        GameObject.Destroy(snap.RemoveChild(2));
        GameObject.Destroy(snap.RemoveChild(1));
        // Works the buttons out again on demand, without waiting for a frame or a page change.
        toggles.CalculateToggles();
        Assert.Equal((false, false), Usable());
        Tap(next);
        Assert.Equal(0, snap.CurrentPage);
    }

    [Fact]
    public void A_drag_across_a_pager_inside_a_list_moves_the_list_and_leaves_the_page()
    {
        var outer = Make("Outer", Root.Transform, new Vector2(500, 600));
        outer.AddComponent<Image>();
        var outerContent = GameObject.CreateUI("Content", outer.Transform);
        outerContent.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(500, 1500), pivot: new Vector2(0.5f, 1));
        var list = outer.AddComponent<ScrollRect>();
        list.Content = outerContent.RectTransform;
        // The outer list moves only vertically and the pager only sideways, so the direction of a
        // drag decides which of them takes it.
        list.Horizontal = false;

        var pager = Make("Pager", outerContent.Transform, new Vector2(400, 300), new Vector2(0, -400));
        pager.AddComponent<Image>();
        var pages = GameObject.CreateUI("Content", pager.Transform);
        pager.AddComponent<ScrollRect>().Content = pages.RectTransform;
        var snap = pager.AddComponent<HorizontalScrollSnap>();
        for (int i = 0; i < 3; i++) GameObject.CreateUI("Page" + i, pages.Transform).AddComponent<Image>();
        Host.Step();

        Drag(pager, new Vector2(0, 200), 20);
        Host.Advance(1);
        Assert.True(outerContent.RectTransform.AnchoredPosition.Y > 100, $"list at {outerContent.RectTransform.AnchoredPosition.Y}");
        Assert.Equal(0f, snap.PagePosition, 3);

        // 150 of 400 is 0.375 of a page, past the turning threshold, so the same pager does answer
        // a sideways drag.
        Drag(pager, new Vector2(-150, 0), 20);
        Host.Advance(1);
        Assert.Equal(1, snap.CurrentPage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pages_shorter_than_the_viewport_show_the_page_in_view_in_its_middle_with_its_neighbours_beside_it(bool horizontal)
    {
        // In the 400-wide view a page of 100 in the middle spans 150 to 250, leaving room for a
        // neighbour at 50 to 150 and another at 250 to 350.
        var snap = MakeList(horizontal, 4, beforeFirstFrame: s => s.MaxPageLength = 100);
        snap.GoToScreen(2, immediate: true);
        Host.Step();
        var view = snap.RectTransform.WorldRect;
        Rect PageRect(int i) => GameObject.Find($"Canvas/List/Content/Page{i}")!.RectTransform.WorldRect;
        Assert.Equal(view.Center, PageRect(2).Center);
        Assert.True(view.Overlaps(PageRect(1)) && view.Overlaps(PageRect(3)));
        Assert.True(snap.ShowsNeighbours);

        // From the first page to the last, all the way.
        snap.GoToScreen(0, immediate: true);
        // The first and last page reach the middle as well, though one side of the view is then
        // empty.
        Assert.Equal(view.Center, PageRect(0).Center);
        snap.GoToScreen(3, immediate: true);
        Assert.Equal(view.Center, PageRect(3).Center);
        Assert.Equal(3f, snap.PagePosition, 3);
    }

    [Fact]
    public void A_resize_in_the_middle_of_a_slide_lets_it_go_on_and_land_on_its_page_in_the_new_size()
    {
        var snap = MakeList(horizontal: true, 5);
        Assert.False(snap.ShowsNeighbours);
        snap.GoToScreen(4);
        Host.Advance(0.1f);
        float halfway = snap.PagePosition;
        Assert.InRange(halfway, 0.01f, 3.99f);
        snap.RectTransform.SizeDelta = new Vector2(900, 300);
        // The position is kept in pages, not units: at 800 units the list is on page 2 of 400-unit
        // pages, but the same offset would read 0.89 with pages of 900.
        Assert.Equal(halfway, snap.PagePosition, 2);
        Host.Advance(1);
        Assert.Equal(4, snap.CurrentPage);
        Assert.Equal(4f, snap.PagePosition, 3);
        // The page must be centred in the enlarged view, so both its place and its size have
        // followed the resize.
        Assert.Equal(snap.RectTransform.WorldRect.Center, GameObject.Find("Canvas/List/Content/Page4")!.RectTransform.WorldRect.Center);
    }
}
