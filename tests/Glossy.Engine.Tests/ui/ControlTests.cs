/*
 * Drives buttons, canvas groups, sliders and dropdowns much as a player would. The Make helpers
 * build a control in code, the host is stepped before the first pointer action, and then taps and
 * drags are sent and the resulting state is read back. Listeners append to lists, so a test can
 * check the number and order of notifications as well as the final value. Checks that only set
 * values need no step.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui;

public sealed class ControlTests : UiFixture
{
    (Button button, List<string> clicks) MakeButton(Transform parent)
    {
        var go = Make("Button", parent, new Vector2(200, 80));
        // The button takes this image as its TargetGraphic without being told to, which the tint
        // check below depends on.
        var image = go.AddComponent<Image>();
        image.Color = new Color(1, 0.5f, 0.8f);
        var button = go.AddComponent<Button>();
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add("click"));
        return (button, clicks);
    }

    [Fact]
    public void A_button_clicks_while_usable_and_handlers_can_be_removed()
    {
        var (button, clicks) = MakeButton(Root.Transform);
        // Kept in a variable because RemoveListener needs the same delegate that was added. A
        // second lambda with the same text would not be equal to it.
        Action second = () => clicks.Add("second");
        button.OnClick.AddListener(second);
        Host.Step();
        Tap(button.GameObject);
        button.OnClick.RemoveListener(second);
        Tap(button.GameObject);
        Assert.Equal(new[] { "click", "second", "click" }, clicks);

        button.Interactable = false;
        Tap(button.GameObject);
        Assert.Equal(3, clicks.Count);
        // Being disabled shows in the state and the tint, while Color stays as it was set, so the
        // look can be restored when the button is usable again.
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(ColorBlock.Default.Disabled, button.TargetGraphic!.Tint);
        Assert.Equal(new Color(1, 0.5f, 0.8f), button.TargetGraphic.Color); // the designer's colour is kept
    }

    [Theory]
    [InlineData(false, true, false)]  // not interactable
    [InlineData(true, false, false)]  // touches pass through
    [InlineData(true, true, true)]
    public void A_canvas_group_above_decides_whether_a_button_takes_a_click(bool interactable, bool blocks, bool clicks)
    {
        var panel = Make("Panel", Root.Transform, new Vector2(400, 400));
        var group = panel.AddComponent<CanvasGroup>();
        group.Interactable = interactable;
        group.BlocksRaycasts = blocks;
        var (button, log) = MakeButton(panel.Transform);
        Host.Step();
        Tap(button.GameObject);
        Assert.Equal(clicks ? 1 : 0, log.Count);
        // A group that is not interactable makes the button read as Disabled although its own
        // Interactable is untouched. After a tap that lands, the pointer still rests on the
        // button, so it is Highlighted. When touches pass through, the button does not notice the
        // pointer and stays Normal.
        Assert.Equal(!interactable ? SelectionState.Disabled : clicks ? SelectionState.Highlighted : SelectionState.Normal, button.State);
    }

    [Fact]
    public void Groups_multiply_alpha_down_the_tree_until_one_ignores_its_parents()
    {
        var outer = Make("Outer", Root.Transform, new Vector2(400, 400));
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Make("Inner", outer.Transform, new Vector2(300, 300));
        var innerGroup = inner.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var leaf = Make("Leaf", inner.Transform, new Vector2(10, 10));
        // The leaf has no group of its own, so it gets the product of the two above it: 0.5 * 0.5
        // = 0.25.
        Assert.Equal(0.25f, CanvasGroup.EffectiveAlpha(leaf), 4);
        outer.GetComponent<CanvasGroup>()!.Interactable = false;
        Assert.False(CanvasGroup.IsInteractable(leaf));
        // The walk up the tree now ends at the inner group. Its own 0.5 still counts, but the
        // outer alpha and the outer Interactable = false no longer reach the leaf.
        innerGroup.IgnoreParentGroups = true;
        Assert.Equal(0.5f, CanvasGroup.EffectiveAlpha(leaf), 4);
        Assert.True(CanvasGroup.IsInteractable(leaf));
    }

    /// <summary>
    /// Builds a track 300 wide with the fill and the handle as its children, so distances along the
    /// track turn into simple fractions of the range.
    /// </summary>
    Slider MakeSlider(float min, float max, bool whole)
    {
        var go = Make("Slider", Root.Transform, new Vector2(300, 40));
        go.AddComponent<Image>(); // the track
        var fill = GameObject.CreateUI("Fill", go.Transform);
        fill.RectTransform.Stretch();
        fill.AddComponent<Image>();
        var handle = GameObject.CreateUI("Handle", go.Transform);
        handle.RectTransform.SizeDelta = new Vector2(40, 0);
        handle.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        slider.MinValue = min; slider.MaxValue = max; slider.WholeNumbers = whole;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    [Fact]
    public void A_slider_follows_presses_and_drags_along_its_track_and_reports_each_new_value()
    {
        var slider = MakeSlider(0, 1, whole: false);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        Host.Step();
        float left = slider.RectTransform.WorldRect.X, y = slider.RectTransform.WorldRect.Center.Y;

        // 75 of 300 is a quarter of the track. The fill's right anchor and the handle's centre
        // must follow the value.
        TapAt(new Vector2(left + 75, y));
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(0.25f, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal(left + 75, slider.HandleRect!.WorldRect.Center.X, 2);

        // The drag starts at 75 and goes 500 further, well past the end of the track at 300, so
        // the value is clamped to exactly 1.
        Drag(slider.HandleRect.GameObject, new Vector2(500, 0), 5);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, values[^1]);

        slider.SetValueWithoutNotify(0.5f);
        // Counted after the silent change, so the next assignment shows that setting the value it
        // already has raises no event.
        int count = values.Count;
        slider.Value = 0.5f;
        Assert.Equal(count, values.Count);
        slider.Interactable = false;
        TapAt(new Vector2(left + 10, y));
        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void A_whole_number_slider_rounds_and_clamps()
    {
        var slider = MakeSlider(1, 5, whole: true);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // 2.6 rounds to 3, 3.4 also rounds to 3 and so reports nothing, and 99 is clamped to 5:
        // three assignments, two events.
        slider.Value = 2.6f;
        slider.Value = 3.4f;
        slider.Value = 99;
        Assert.Equal(new[] { 3f, 5f }, values);
        Host.Step();
        var r = slider.RectTransform.WorldRect;
        TapAt(new Vector2(r.X + r.Width * 0.3f, r.Center.Y)); // 1 + 4 * 0.3 = 2.2
        Assert.Equal(2f, slider.Value);
    }

    /// <summary>
    /// Option 0 is the placeholder "Year" and the other options count down from 2026, so option i
    /// above 0 reads 2027 - i. The count includes the placeholder.
    /// </summary>
    Dropdown MakeDropdown(int options)
    {
        var go = Make("Dropdown", Root.Transform, new Vector2(240, 60), new Vector2(0, 300));
        go.AddComponent<Image>();
        var caption = GameObject.CreateUI("Caption", go.Transform);
        caption.RectTransform.Stretch();
        var text = caption.AddComponent<Text>();
        text.Font = FixedFace.Font;
        // The caption is stretched over the whole control, so it must not take the taps meant for
        // the dropdown.
        text.RaycastTarget = false;
        var dropdown = go.AddComponent<Dropdown>();
        dropdown.CaptionText = text;
        dropdown.ItemHeight = 50;
        dropdown.MaxListHeight = 300;
        dropdown.AddOptions(new[] { "Year" }.Concat(Enumerable.Range(0, options - 1).Select(i => (2026 - i).ToString())));
        return dropdown;
    }

    [Fact]
    public void A_dropdown_opens_a_scrolling_list_and_choosing_an_option_reports_it_and_closes_the_list()
    {
        var dropdown = MakeDropdown(100);
        var values = new List<int>();
        dropdown.OnValueChanged.AddListener(values.Add);
        Host.Step();
        Assert.Equal("Year", dropdown.CaptionText!.Content);

        Tap(dropdown.GameObject);
        Assert.True(dropdown.IsExpanded);
        var list = dropdown.List!;
        var scroll = list.GetComponent<ScrollRect>()!;
        Assert.Equal(100, scroll.Content!.ChildCount);
        // A hundred items of 50 would need 5000, so the list is capped at MaxListHeight and shows
        // six rows at a time.
        Assert.Equal(300, list.RectTransform.Size.Y);
        // The list hangs below the control: its top edge is no higher than the control's bottom
        // edge, with 0.01 allowed for float rounding.
        Assert.True(list.RectTransform.WorldRect.YMax <= dropdown.RectTransform.WorldRect.Y + 0.01f);

        Drag(list, new Vector2(0, 600), 20);
        Host.Advance(2);
        // Whatever lies at the middle of the list now is well past the first few options.
        var middle = CenterOf(list);
        var item = scroll.Content.Children.Select(c => c.GameObject).Single(c => c.RectTransform.WorldRect.Contains(middle));
        int index = int.Parse(item.Name["Item ".Length..]);
        // Dragging by 600 moves twelve rows of 50, and the middle of the 300 high list is three
        // rows down, so at least option 15 lies there. 99 is the last option.
        Assert.InRange(index, 15, 99);
        // Items scrolled out of view still have rectangles, so this confirms that the mask does
        // not clip the point about to be tapped.
        Assert.True(Mask.IsVisibleAt(item, CenterOf(item)));
        Tap(item);
        Assert.Equal(new[] { index }, values);
        // The placeholder shifts the years by one: option 15 reads 2026 - 15 + 1 = 2012.
        Assert.Equal((2026 - index + 1).ToString(), dropdown.CaptionText.Content);
        Assert.False(dropdown.IsExpanded);
        Assert.Null(GameObject.Find("Canvas/Dropdown List"));

        Tap(dropdown.GameObject);
        var shown = GameObject.Find($"Canvas/Dropdown List/Content/Item {index}")!;
        Assert.True(Mask.IsVisibleAt(shown, CenterOf(shown))); // reopens on the chosen option
        // The blocker takes taps that miss the list. A tap near its corner closes the list without
        // choosing, so no further value is reported.
        TapAt(GameObject.Find("Canvas/Blocker")!.RectTransform.WorldRect.Min + new Vector2(10, 10)); // beside the list
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(new[] { index }, values);
    }

    [Fact]
    public void Dropdown_options_can_be_rebuilt_after_the_placeholder_and_the_value_stays_in_range()
    {
        var dropdown = MakeDropdown(32);
        // Set before the listener is attached, so this change is not among the recorded values.
        dropdown.Value = 31;
        var values = new List<int>();
        dropdown.OnValueChanged.AddListener(values.Add);
        dropdown.Value = 0;
        // Keeps only the placeholder. The value was moved to 0 first, so it still points at an
        // existing option while the list is short.
        dropdown.Options.RemoveRange(1, dropdown.Options.Count - 1);
        dropdown.AddOptions(Enumerable.Range(1, 29).Select(d => d.ToString()));
        Assert.Equal(30, dropdown.Options.Count);
        // One placeholder and 29 days give a highest index of 29, so 40 is clamped to it and
        // reported once. Day d sits at index d, hence the caption "29".
        dropdown.Value = 40;
        Assert.Equal(29, dropdown.Value);
        Assert.Equal("29", dropdown.CaptionText!.Content);
        Assert.Equal(new[] { 0, 29 }, values);
    }
}
