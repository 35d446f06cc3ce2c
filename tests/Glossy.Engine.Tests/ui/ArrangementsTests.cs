/*
 * Tests how Arrangements refits a design when its window changes shape. The constructor builds a
 * window, a design stretched over it and a menu of three buttons in a row, with one arrangement,
 * "wide", that turns the row into a column. Tests change the window's size with Resize, then read
 * the chosen arrangement, the design's size, the button positions from At, or the focus. When no
 * arrangement fits, Current is null and the design returns to its built state.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui;

public sealed class ArrangementsTests : UiFixture
{
    readonly GameObject Window, Design, Menu;
    readonly Arrangements Arranged;
    readonly AspectRatioFitter Fitter;

    // A design with a menu of three buttons: a row at the bottom as built, a column on the left when wide.
    public ArrangementsTests()
    {
        Window = GameObject.CreateUI("Window", Root.Transform);
        Window.RectTransform.Place(Vector2.Zero, new Vector2(576, 1024), pivot: Vector2.Zero);
        Design = GameObject.CreateUI("Design", Window.Transform);
        Design.RectTransform.Stretch();
        Fitter = Design.AddComponent<AspectRatioFitter>();
        Menu = GameObject.CreateUI("Menu", Design.Transform);
        Menu.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(300, 80), new Vector2(0, 60));
        var row = Menu.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30;
        for (int i = 0; i < 3; i++)
        {
            var button = Make($"Button{i}", Menu.Transform, new Vector2(80, 80));
            button.AddComponent<Image>();
            button.AddComponent<Button>();
        }
        Arranged = Design.AddComponent<Arrangements>();
        // The two numbers bound the window's width divided by its height. At a height of 1024,
        // "wide" begins at 1280, and from 2457.6 the design stops widening.
        Arranged.Choices.Add(new Arrangement("wide", 1.25f, 2.4f)
            .Place("Menu", Placement.At(Anchor.Left, 80, 300, x: 100).Running(LayoutFlow.Column, 20)));
        Arranged.Refresh();
    }

    Vector2 At(string button)
    {
        // Rebuilds the menu's layout at once, so the centre read next is current without stepping
        // the host.
        Host.Engine.Layout.ForceRebuildLayoutImmediate(Menu.RectTransform);
        // Taking off the window's lower left corner gives positions inside the window, wherever
        // the canvas puts it.
        return GameObject.Find($"Canvas/Window/Design/Menu/{button}")!.RectTransform.WorldRect.Center - Window.RectTransform.WorldRect.Min;
    }

    void Resize(float width, float height = 1024) => Window.RectTransform.SizeDelta = new Vector2(width, height);

    [Theory]
    // Tall shapes keep the design as built, centred between bars.
    [InlineData(576, null, 576)]
    [InlineData(1000, null, 576)]
    // Wide shapes spread the design over the window...
    [InlineData(1280, "wide", 1280)]
    [InlineData(2400, "wide", 2400)]
    // ...up to the widest shape the arrangement covers; a wider window keeps that shape between bars.
    [InlineData(3000, "wide", 2457.6f)]
    public void The_window_shape_picks_the_arrangement_and_the_designs_width(float width, string? expected, float designWidth)
    {
        Resize(width);
        // Read straight after the resize with no host step between, so the switch must already
        // show here.
        Assert.Equal(expected, Arranged.Current?.Name);
        Assert.Equal(designWidth, Design.RectTransform.Size.X, 1);
        Assert.Equal(1024, Design.RectTransform.Size.Y, 1);
    }

    [Fact]
    public void A_wide_window_turns_the_row_into_a_column_and_a_tall_one_brings_back_the_row_as_built()
    {
        var builtFirst = At("Button0");
        Resize(1600);
        // The built row group is disabled, not removed, so its settings are there to return to.
        Assert.True(Menu.GetComponent<VerticalLayoutGroup>()!.Enabled);
        Assert.False(Menu.GetComponent<HorizontalLayoutGroup>()!.Enabled);
        // One above the other, 100 from the left edge, 80 + 20 apart.
        Assert.Equal(new Vector2(100, 622), At("Button0"));
        // The 300 high column is centred on 512, so its top is at 662. The first button's centre
        // lies 40 below that, at 622, and the third's two steps of 100 further down, at 422.
        Assert.Equal(new Vector2(100, 422), At("Button2"));

        Resize(576);
        Assert.Null(Arranged.Current);
        Assert.Equal(new Vector2(576, 1024), Design.RectTransform.Size);
        Assert.True(Menu.GetComponent<HorizontalLayoutGroup>()!.Enabled);
        Assert.False(Menu.GetComponent<VerticalLayoutGroup>()!.Enabled);
        Assert.Equal(builtFirst, At("Button0"));
        // The column's spacing of 20 must not have leaked into the row.
        Assert.Equal(30, Menu.GetComponent<HorizontalLayoutGroup>()!.Spacing);
    }

    [Fact]
    public void Switches_are_told_once_each_and_a_resize_within_a_shape_is_no_switch()
    {
        var told = new List<string?>();
        // Added after the constructor's Refresh, so only the resizes below are heard. 1400 and
        // 1900 are both "wide" and give one call, and 700 gives the second, with null.
        Arranged.OnArranged.AddListener(a => told.Add(a?.Name));
        Resize(1400);
        Resize(1900);
        Resize(700);
        Assert.Equal(["wide", null], told);
    }

    [Fact]
    public void Focus_stays_on_its_control_through_a_switch_and_walks_the_order_of_the_arrangement_shown()
    {
        var middle = GameObject.Find("Canvas/Window/Design/Menu/Button1")!.GetComponent<Button>()!;
        Host.Step();
        Host.Engine.Focus.Focus(middle);
        Resize(1600);
        Host.Step();
        // The switch moves the buttons but keeps the same objects, so focus is compared by
        // reference.
        Assert.Same(middle, Host.Engine.Focus.Focused);
        Host.Engine.Focus.Move(1, arrow: true);
        Assert.Equal("Button2", Host.Engine.Focus.Focused?.Name);
        Assert.Equal(["Button0", "Button1", "Button2"], Host.Engine.Focus.Reachable().Select(s => s.Name));
    }

    [Fact]
    public void A_part_the_tree_does_not_have_is_logged_and_the_rest_is_arranged()
    {
        // Covers the same shapes as "wide" but stands before it in the list, so it is the one
        // chosen.
        Arranged.Choices.Insert(0, new Arrangement("odd", 1.25f, 2.4f)
            .Place("Nowhere", Placement.Stretch())
            .Place("Menu", Placement.At(Anchor.Right, 80, 300, x: -100).Running(LayoutFlow.Column)));
        Resize(1600);
        Assert.True(Host.Engine.Log.Contains("no part Nowhere", LogLevel.Warning));
        // 100 in from the right edge of 1600 is 1500, which shows that Menu was still placed after
        // the missing part was skipped. "wide" would have put it at 100.
        Assert.Equal(1500, At("Button1").X, 1);
    }
}
