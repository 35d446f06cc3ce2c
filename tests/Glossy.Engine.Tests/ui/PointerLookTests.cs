/*
 * Drives a scripted pointer over controls and checks the lift, the press and the cursor shape that
 * result. The constructor makes the script the engine's input source; MakeControl builds a control
 * and runs one frame, then Rest places the pointer and lets time pass. Lifted picks the transform
 * to read, since a slider shows its look on the handle. Expected values come from the constants of
 * Selectable, so tuning those does not break the tests.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui;

/// <summary>What a mouse player sees of a control before clicking it: the lift under the pointer, the sink while
/// pressed, and the pointer's shape; none of it on a control that cannot be used.</summary>
public sealed class PointerLookTests : UiFixture
{
    readonly ScriptedInput _input = new();

    public PointerLookTests() => Host.Engine.Input.Source = _input;

    /// <summary>
    /// Each name is a case for MakeControl. "button" and "swatch in a list" both fall to its
    /// default arm and become a Button; they differ in the parent.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "button", "toggle", "slider", "dropdown", "swatch in a list" };

    Selectable MakeControl(string kind)
    {
        var parent = Root.Transform;
        if (kind == "swatch in a list")
        {
            // The swatch sits inside a scroll list, so the hand must win although an ancestor can
            // be dragged.
            var list = Make("List", Root.Transform, new Vector2(400, 300));
            list.AddComponent<Image>();
            var content = Make("Content", list.Transform, new Vector2(400, 300));
            list.AddComponent<ScrollRect>().Content = content.RectTransform;
            parent = content.Transform;
        }
        var go = Make("Control", parent, new Vector2(200, 80));
        go.AddComponent<Image>();
        Selectable control = kind switch
        {
            "toggle" => go.AddComponent<Toggle>(),
            "slider" => MakeSlider(go),
            "dropdown" => go.AddComponent<Dropdown>(),
            _ => go.AddComponent<Button>(),
        };
        // One frame passes before a test moves the pointer, so the control is already in place
        // when the pointer reaches it.
        Host.Step();
        return control;
    }

    static Slider MakeSlider(GameObject track)
    {
        var handle = Make("Handle", track.Transform, new Vector2(40, 40));
        handle.AddComponent<Image>();
        var slider = track.AddComponent<Slider>();
        // Lifted reads HandleRect without a null check, so a slider must be given its handle here.
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    /// <summary>What shows the look: the control, or a slider's handle.</summary>
    static Transform Lifted(Selectable control) => control is Slider slider ? slider.HandleRect! : control.Transform;

    Vector2 Over(Selectable control) => Screen(CenterOf(control.GameObject));
    static readonly Vector2 Away = new(2, 2);

    /// <summary>
    /// The pointer state is set first and then holds for the whole time advanced.
    /// </summary>
    void Rest(Vector2 at, bool down, float seconds)
    {
        _input.Move(at, down);
        Host.Advance(seconds);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Hovering_eases_a_lift_in_and_out_and_shows_the_hand(string kind)
    {
        var control = MakeControl(kind);
        // A single frame is short enough to catch the lift on its way; a longer wait would reach
        // the full value and fail the range below.
        Rest(Over(control), false, 1 / 60f);
        float first = Lifted(control).Lift;
        Assert.InRange(first, 1.0001f, 1 + Selectable.HoverLift - 0.001f); // coming in, not there at once
        Assert.Equal(CursorShape.Hand, Host.Engine.Input.Cursor);
        // The extra 0.05 seconds carries the clock past the end of the ease.
        Host.Advance(Selectable.LiftEase + 0.05f);
        Assert.Equal(1 + Selectable.HoverLift, Lifted(control).Lift, 4);

        Rest(Over(control), true, Selectable.LiftEase + 0.05f);
        Assert.True(Lifted(control).Lift < 1, $"pressed, it sinks ({Lifted(control).Lift})");
        Assert.Equal(CursorShape.Hand, Host.Engine.Input.Cursor);

        Rest(Away, false, Selectable.LiftEase + 0.05f);
        Assert.Equal(1, Lifted(control).Lift, 4);
        Assert.Equal(CursorShape.Arrow, Host.Engine.Input.Cursor);
        // The hand is listed once although hover and press lasted many frames: the host hears of a
        // shape when it changes, not per frame.
        Assert.Equal([CursorShape.Hand, CursorShape.Arrow], Host.CursorsShown);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_disabled_control_neither_lifts_nor_sinks_nor_shows_the_hand(string kind)
    {
        var control = MakeControl(kind);
        control.Interactable = false;
        Rest(Over(control), false, 0.2f);
        // Compared without a tolerance, since a disabled control must not move even slightly.
        Assert.Equal(1, Lifted(control).Lift);
        Rest(Over(control), true, 0.2f);
        Assert.Equal(1, Lifted(control).Lift);
        Assert.Equal(CursorShape.Arrow, Host.Engine.Input.Cursor);
    }

    [Fact]
    public void A_control_turning_unusable_under_the_pointer_drops_its_look_at_once()
    {
        var control = MakeControl("button");
        Rest(Over(control), false, 0.2f);
        control.Interactable = false;
        // One frame only: losing usability skips the ease that leaving with the pointer goes
        // through.
        Host.Step();
        Assert.Equal(1, Lifted(control).Lift);
        Assert.Equal(CursorShape.Arrow, Host.Engine.Input.Cursor);
    }

    [Fact]
    public void A_click_away_backdrop_keeps_the_arrow_and_does_not_lift()
    {
        var backdrop = MakeControl("button");
        // The backdrop stays interactable; being out of navigation is what takes the look away.
        backdrop.Navigable = false;
        Rest(Over(backdrop), false, 0.2f);
        Assert.Equal(1, backdrop.Transform.Lift);
        Assert.Equal(CursorShape.Arrow, Host.Engine.Input.Cursor);
    }

    [Fact]
    public void Dragging_shows_the_grab_until_the_pointer_lets_go()
    {
        var list = Make("Dragged", Root.Transform, new Vector2(400, 300));
        list.AddComponent<Image>();
        // Content of 600 in a view of 300 leaves the list room to scroll.
        list.AddComponent<ScrollRect>().Content = Make("Content", list.Transform, new Vector2(400, 600)).RectTransform;
        Host.Step();
        var at = Screen(CenterOf(list));
        Rest(at, false, 0.05f);
        Assert.Equal(CursorShape.Arrow, Host.Engine.Input.Cursor);
        // The press comes first at the resting point, so the 40 units that follow with the button
        // down count as a drag.
        Rest(at, true, 0.05f);
        Rest(at + new Vector2(0, 40), true, 0.05f);
        Assert.Equal(CursorShape.Grab, Host.Engine.Input.Cursor);
        // Releases at the same point, so the arrow comes back because of the release and not a
        // move.
        Rest(at + new Vector2(0, 40), false, 0.05f);
        Assert.Equal(CursorShape.Arrow, Host.Engine.Input.Cursor);
    }

    [Fact]
    public void The_lift_is_apart_from_the_scale_so_a_scale_tween_keeps_it()
    {
        var control = MakeControl("button");
        Rest(Over(control), false, 0.2f);
        control.Transform.LocalScale = new Vector2(2, 2);
        Host.Step();
        Assert.Equal(new Vector2(2, 2), control.Transform.LocalScale);
        var corners = new Vector2[4];
        control.RectTransform.GetWorldCorners(corners);
        // The width on screen multiplies all three: 200 units, the scale of 2 and the lift, while
        // LocalScale above still reads back as plain 2.
        Assert.Equal(200 * 2 * (1 + Selectable.HoverLift), corners[2].X - corners[0].X, 2);
    }
}
