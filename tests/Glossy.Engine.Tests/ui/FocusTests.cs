/*
 * Checks keyboard control: which control FocusSystem moves to on each key, when the focus ring
 * shows, and what the keys do to buttons, paged lists, sliders and dropdowns. Each test builds
 * named controls, steps the host, presses keys through Automation and compares the name of the
 * focused object. Clicks on the buttons land in one shared list. The order of input matters,
 * because using the pointer hides the ring and Enter or Space acts on a button only while the ring
 * shows.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui;

public sealed class FocusTests : UiFixture
{
    /// <summary>
    /// Names of the clicked buttons in order, filled by every button that MakeButton builds.
    /// </summary>
    readonly List<string> _pressed = new();

    FocusSystem Focus => Host.Engine.Focus;

    Button MakeButton(string name, Transform parent, float x, float y)
    {
        var go = Make(name, parent, new Vector2(120, 60), new Vector2(x, y));
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(() => _pressed.Add(name));
        return button;
    }

    /// <summary>
    /// Null while nothing has the focus.
    /// </summary>
    string? FocusedName => Focus.Focused?.Name;

    /// <summary>
    /// Notes the focus after each press, so the starting focus is not in the result. A walk goes on
    /// from wherever the last one ended.
    /// </summary>
    List<string?> Walk(Key key, int presses)
    {
        var seen = new List<string?>();
        for (int i = 0; i < presses; i++)
        {
            Automation.Press(key);
            seen.Add(FocusedName);
        }
        return seen;
    }

    void ThreeButtons()
    {
        // Made out of reading order, and the second row a little off the first's line.
        MakeButton("C", Root.Transform, -150, -100);
        // B stands ten higher than A, so a strict sort by height would put B first. The expected
        // order A, B needs such a small offset to count as the same row, read from left to right.
        MakeButton("B", Root.Transform, 150, 110);
        MakeButton("A", Root.Transform, -150, 100);
        Host.Step();
    }

    [Theory]
    [InlineData(Key.Tab, new[] { "A", "B", "C", "A" })]
    [InlineData(Key.Right, new[] { "A", "B", "C", "A" })]
    [InlineData(Key.Down, new[] { "A", "B", "C", "A" })]
    [InlineData(Key.Tab | Key.Shift, new[] { "C", "B", "A", "C" })]
    [InlineData(Key.Left, new[] { "C", "B", "A", "C" })]
    [InlineData(Key.Up, new[] { "C", "B", "A", "C" })]
    public void Navigation_keys_walk_the_controls_in_reading_order_round_the_ends(Key key, string[] expected)
    {
        ThreeButtons();
        // With nothing focused, the first press takes the first control, or the last one for the
        // backward keys. The fourth press shows the wrap round three controls.
        Assert.Equal(expected, Walk(key, 4));
        Assert.True(Focus.RingShown);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_Space_presses_the_focused_control_only_while_the_ring_shows(Key key)
    {
        ThreeButtons();
        Automation.Press(key);
        Assert.Empty(_pressed); // nothing focused yet

        Walk(Key.Tab, 2);
        Automation.Press(key);
        Assert.Equal(new[] { "B" }, _pressed);

        Automation.TapAt(new Vector2(5, 5)); // the pointer is back: the ring goes
        Assert.False(Focus.RingShown);
        Automation.Press(key);
        Assert.Equal(new[] { "B" }, _pressed);
    }

    [Fact]
    public void The_ring_follows_the_focus_drawn_over_the_control_and_taking_no_taps()
    {
        ThreeButtons();
        Walk(Key.Tab, 1);
        var ring = Automation.Require("Canvas/A/FocusRing");
        Walk(Key.Tab, 1);
        // One ring object is moved from control to control as a child of the focused one, rather
        // than a new ring being made for each.
        Assert.Same(ring, Automation.Require("Canvas/B/FocusRing"));
        Assert.False(ring.GetComponent<Graphic>()!.RaycastTarget);
        Assert.True(ring.RectTransform.WorldRect.Width > Automation.Require("Canvas/B").RectTransform.WorldRect.Width);
    }

    [Fact]
    public void An_open_panel_keeps_the_focus_among_its_own_controls_and_disabled_ones_are_passed_by()
    {
        ThreeButtons();
        Walk(Key.Tab, 1);
        // Large enough to cover all three buttons, which lie within a few hundred units of the
        // centre.
        var panel = Make("Panel", Root.Transform, new Vector2(2000, 2000));
        panel.AddComponent<Image>(); // the shade over the screen
        var frame = Make("Frame", panel.Transform, new Vector2(400, 300));
        frame.AddComponent<Image>();
        MakeButton("Yes", frame.Transform, -80, 0);
        MakeButton("Maybe", frame.Transform, 0, 0).Interactable = false;
        MakeButton("No", frame.Transform, 80, 0);
        Host.Step();

        Assert.False(Focus.RingShown); // the focused button went under the panel
        Automation.Press(Key.Enter);
        Assert.Empty(_pressed);
        // Maybe is skipped because it is not interactable, and after No the walk wraps to Yes
        // instead of leaving the panel.
        Assert.Equal(new[] { "Yes", "No", "Yes" }, Walk(Key.Tab, 3));

        GameObject.Destroy(panel);
        Host.Step(2);
        Assert.Equal("A", FocusedName); // back on the control the panel covered
        Assert.True(Focus.RingShown);
        // The walk resumes from A, the control focused before the panel opened, so the next stop
        // is B.
        Assert.Equal("B", Walk(Key.Tab, 1)[0]);
    }

    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(true, 0, 1)]
    public void Page_keys_turn_the_paged_list_on_show_the_way_its_pages_are_laid_out(bool reversed, int afterThreeDown, int afterOneUp)
    {
        var go = Make("List", Root.Transform, new Vector2(400, 300));
        go.AddComponent<Image>();
        go.AddComponent<Mask>();
        var content = GameObject.CreateUI("Content", go.Transform);
        go.AddComponent<ScrollRect>().Content = content.RectTransform;
        var list = go.AddComponent<VerticalScrollSnap>();
        list.ReverseOrder = reversed;
        list.StartingScreen = reversed ? 2 : 0; // the top page either way
        for (int i = 0; i < 3; i++) GameObject.CreateUI("Page" + i, content.Transform).AddComponent<Image>();
        Host.Step();

        Automation.Press(Key.PageDown);
        Automation.Press(Key.PageDown);
        Automation.Press(Key.PageDown);
        // Three presses on three pages turn only twice and then stop at the end: 0, 1, 2, 2, or
        // reversed 2, 1, 0, 0. One PageUp then gives page 1 either way.
        Assert.Equal(afterThreeDown, list.CurrentPage);
        Automation.Press(Key.PageUp);
        Assert.Equal(afterOneUp, list.CurrentPage);
    }

    /// <summary>A vertical paged list of two pages of two buttons, with a button below it.</summary>
    VerticalScrollSnap TwoPages()
    {
        var go = Make("List", Root.Transform, new Vector2(200, 300), new Vector2(0, 100));
        go.AddComponent<Image>();
        go.AddComponent<Mask>();
        var content = GameObject.CreateUI("Content", go.Transform);
        go.AddComponent<ScrollRect>().Content = content.RectTransform;
        var list = go.AddComponent<VerticalScrollSnap>();
        for (int p = 0; p < 2; p++)
        {
            var page = GameObject.CreateUI("Page" + p, content.Transform);
            // Page 0 holds Item0 above Item1 and page 1 holds Item2 above Item3, at heights 60 and
            // -60.
            for (int i = 0; i < 2; i++) MakeButton($"Item{p * 2 + i}", page.Transform, 0, 60 - i * 120);
        }
        MakeButton("Below", Root.Transform, 0, -250);
        Host.Step();
        return list;
    }

    /// <summary>
    /// Steps until the list has come to rest, for at most 120 frames, so a list that keeps moving
    /// fails an assert instead of hanging the run. The extra step gives the focus a frame with the
    /// list at rest.
    /// </summary>
    void Settle(ScrollSnap list)
    {
        for (int i = 0; i < 120 && list.IsSettling; i++) Host.Step();
        Host.Step();
    }

    [Fact]
    public void An_arrow_past_the_shown_page_turns_the_list_and_the_focus_follows_while_Tab_leaves_it()
    {
        var list = TwoPages();
        // Tab visits only the items of the page on show, so Item2 and Item3 are left out and Below
        // comes next.
        Assert.Equal(new[] { "Item0", "Item1", "Below" }, Walk(Key.Tab, 3));

        Walk(Key.Tab, 2); // round to Item1
        // Item1 is the last control on its page, so Down turns the list and the focus lands on the
        // first item of the next page.
        Automation.Press(Key.Down);
        Settle(list);
        Assert.Equal((1, "Item2"), (list.CurrentPage, FocusedName));
        Assert.True(Focus.RingShown);

        // Going back, the focus enters at the far end: Up from Item2 reaches Item1, not Item0.
        Automation.Press(Key.Up);
        Settle(list);
        Assert.Equal((0, "Item1"), (list.CurrentPage, FocusedName));

        // PageDown does not keep the row: from Item1, the second on its page, it goes to Item2,
        // the first on the new one.
        Automation.Press(Key.PageDown);
        Settle(list);
        Assert.Equal((1, "Item2"), (list.CurrentPage, FocusedName));
    }

    [Fact]
    public void A_focused_slider_moves_a_tenth_by_the_arrows_along_its_track_and_passes_the_others_on()
    {
        var go = Make("Volume", Root.Transform, new Vector2(300, 40), new Vector2(0, 100));
        go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        slider.Value = 0.5f;
        MakeButton("Close", Root.Transform, 0, -100);
        Host.Step();
        Walk(Key.Tab, 1);

        // Each arrow along the track moves the value by 0.1: 0.5 becomes 0.7 after two, and 0.6
        // after one back.
        Automation.Press(Key.Right);
        Automation.Press(Key.Right);
        Assert.Equal(0.7f, slider.Value, 3);
        Automation.Press(Key.Left);
        Assert.Equal(0.6f, slider.Value, 3);
        Assert.Equal("Volume", FocusedName);
        // Down runs across this horizontal track, so the slider leaves it to the focus, which
        // moves on to Close.
        Automation.Press(Key.Down);
        Assert.Equal("Close", FocusedName);
    }

    [Fact]
    public void A_drop_down_steps_by_the_arrows_and_its_list_opened_by_Enter_pages_and_hands_the_focus_back()
    {
        var go = Make("Year", Root.Transform, new Vector2(200, 50), new Vector2(0, 200));
        go.AddComponent<Image>();
        var dropdown = go.AddComponent<Dropdown>();
        dropdown.ItemHeight = 50;
        dropdown.MaxListHeight = 300;
        dropdown.AddOptions(Enumerable.Range(0, 40).Select(i => (2026 - i).ToString()));
        Host.Step();
        Walk(Key.Tab, 1);
        // While the list is closed the arrows change the value itself: 0, 1, 2 and back to 1.
        Automation.Press(Key.Down);
        Automation.Press(Key.Down);
        Automation.Press(Key.Up);
        Assert.Equal(1, dropdown.Value);

        Automation.Press(Key.Enter);
        Assert.Equal("Item 1", FocusedName); // the chosen option
        Automation.Press(Key.PageDown);
        // How far a page goes is not fixed here. The name it lands on is kept, and the expected
        // choice is worked out from it.
        var first = FocusedName;
        Assert.NotEqual("Item 1", first);
        Automation.Press(Key.Down);
        Automation.Press(Key.Enter);
        Host.Step();
        Assert.False(dropdown.IsExpanded);
        // Down went one item further before Enter chose it. With "Item 7", for example, the part
        // after the first five characters is 7 and the value must be 8.
        Assert.Equal(int.Parse(first![5..]) + 1, dropdown.Value);
        Assert.Equal("Year", FocusedName);
    }

    [Fact]
    public void Scripts_and_recordings_carry_the_keyboard_with_its_modifiers()
    {
        ThreeButtons();
        Host.Engine.Input.Recording = new InputRecording();
        // Three Tabs reach C, Shift and Tab go back to B, and Enter clicks it. If the modifier
        // were lost, the fourth Tab would wrap to A and the wrong button would be clicked.
        InputScript.Parse(new[] { "key Tab", "key Tab", "key Tab", "key Shift, Tab", "key Enter" }).Play(Automation, _ => { });
        Assert.Equal(new[] { "B" }, _pressed);

        var path = Path.Combine(Path.GetTempPath(), $"glossy-keys-{Guid.NewGuid():N}.txt");
        Host.Engine.Input.Recording.Save(path);
        Host.Engine.Input.Recording = null;
        // The tap makes the walk start over, so the replayed keys go A, B, C, B as before. Had
        // they gone on from B, they would not end on B again.
        Automation.TapAt(new Vector2(5, 5));
        Host.Engine.Input.Source = InputRecording.Load(path).Replay();
        // Gives the replay enough frames to play all the recorded keys, the last of which adds the
        // second "B".
        Host.Step(40);
        File.Delete(path);
        Assert.Equal(new[] { "B", "B" }, _pressed);
    }
}
