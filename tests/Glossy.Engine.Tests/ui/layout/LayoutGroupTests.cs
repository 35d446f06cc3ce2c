/*
 * Checks where the engine's layout groups, grid and content size fitter put their children, by
 * comparing exact rects with hand-worked numbers. A test usually hangs children and a layout
 * component on a panel, calls `Host.Step()` so that the frame's layout runs, and then reads the
 * rects back through `At` or `InPanel`. Several tests go on to change a size, a text or the
 * children and step again, to show that the change alone brings about a new layout. Rects read
 * before a step are still the old ones, except where a test forces the rebuild itself.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui.layout;

public sealed class LayoutGroupTests : UiFixture
{
    // A 300 x 400 panel; rects below are read from its top-left corner, y down: (x, y, width, height).
    readonly GameObject Panel;

    /// <summary>
    /// The base constructor has already made `Root` with its canvas when this runs. xUnit builds a
    /// new instance for each test case, so no layout component on the panel carries over from one
    /// case to another.
    /// </summary>
    public LayoutGroupTests() => Panel = Make("Panel", Root.Transform, new Vector2(300, 400));

    /// <summary>
    /// World y grows upwards, so the distance from the top is the panel's YMax minus the child's
    /// YMax. Rounding to three decimals lets whole rects be compared exactly in spite of float
    /// error, which is why expected thirds are rounded the same way.
    /// </summary>
    static Rect InPanel(GameObject panel, GameObject child)
    {
        var p = panel.RectTransform.WorldRect; var c = child.RectTransform.WorldRect;
        return new Rect(MathF.Round(c.X - p.X, 3), MathF.Round(p.YMax - c.YMax, 3), MathF.Round(c.Width, 3), MathF.Round(c.Height, 3));
    }

    Rect At(GameObject child) => InPanel(Panel, child);

    /// <summary>
    /// The child starts centred on its parent with the given size. A group that doesn't control
    /// sizes keeps that size; one that does replaces it, so those tests pass throwaway values such
    /// as 1 by 1.
    /// </summary>
    GameObject Child(string name, float w, float h, Transform? parent = null, Vector2? pivot = null)
    {
        var go = GameObject.CreateUI(name, parent ?? Panel.Transform);
        go.RectTransform.Place(new Vector2(0.5f), new Vector2(w, h), pivot: pivot);
        return go;
    }

    /// <summary>
    /// A value left at -1 is unset, not a size: in the row test an unset minimum counts as 0 and an
    /// unset flexibility earns no share of the spare width.
    /// </summary>
    static LayoutElement Wants(GameObject go, float minW = -1, float prefW = -1, float flexW = -1, float prefH = -1)
    {
        var e = go.AddComponent<LayoutElement>();
        e.MinWidth = minW; e.PreferredWidth = prefW; e.FlexibleWidth = flexW; e.PreferredHeight = prefH;
        return e;
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10, 10, 20)]
    [InlineData(TextAnchor.MiddleCenter, 110, 125, 117.5f)]
    [InlineData(TextAnchor.LowerRight, 210, 240, 215)]
    public void A_column_keeps_its_children_sizes_with_padding_and_spacing_and_places_them_by_the_alignment(TextAnchor alignment, float x0, float x1, float top)
    {
        // The padding reads left 10, right 20, top 20, bottom 30, leaving 270 by 350 for children
        // that stack 50 + 5 + 100 = 155 tall. Centred, A starts at 10 + (270 - 70) / 2 = 110 and
        // the stack at 20 + (350 - 155) / 2 = 117.5.
        var group = Panel.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 20, 20, 30);
        group.Spacing = 5;
        group.ChildAlignment = alignment;
        // Pivots differ: the group places rects, whatever point they hang from.
        var a = Child("A", 70, 50, pivot: Vector2.Zero);
        var b = Child("B", 40, 100, pivot: new Vector2(1, 0.25f));
        Host.Step();

        Assert.Equal(new Rect(x0, top, 70, 50), At(a));
        Assert.Equal(new Rect(x1, top + 55, 40, 100), At(b));
        // The preferred width takes the widest child, while the preferred height adds up the
        // children and the spacing; both include the padding.
        Assert.Equal(10 + 20 + 70, group.PreferredWidth);
        Assert.Equal(20 + 30 + 50 + 5 + 100, group.PreferredHeight);
    }

    [Fact]
    public void A_row_that_controls_sizes_gives_preferred_sizes_shares_what_is_left_by_flexibility_and_squeezes_to_the_minimums()
    {
        var group = Panel.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        // Expanding the height gives B the full 380 inside the padding, although its preferred
        // height is only 30.
        group.ChildForceExpandHeight = true;
        group.Spacing = 10;
        group.Padding = RectOffset.All(10);
        var a = Child("A", 1, 1); Wants(a, minW: 20, prefW: 60);
        var b = Child("B", 1, 1); Wants(b, minW: 40, prefW: 80, flexW: 1, prefH: 30);
        var c = Child("C", 1, 1); Wants(c, prefW: 40, flexW: 2);
        Host.Step();

        // 300 - 20 padding - 20 spacing = 260: 180 preferred, 80 left over, one third to B, two to C.
        float third = 80 / 3f;
        Assert.Equal(new Rect(10, 10, 60, 380), At(a));
        Assert.Equal(new Rect(80, 10, MathF.Round(80 + third, 3), 380), At(b));
        Assert.Equal(380, At(c).Height);
        Assert.Equal(MathF.Round(40 + 2 * third, 3), At(c).Width, 3);
        Assert.Equal(290, At(c).XMax, 3);

        // 80 wide inside: between the minimums (60) and the preferred sizes (180), a sixth of the way.
        Panel.RectTransform.SizeDelta = new Vector2(120, 400);
        Host.Step();
        // The share is the same for all three, applied to each one's gap between minimum and
        // preferred: 26.667 + 46.667 + 6.667 = 80, so the row fills exactly. Flexibility plays no
        // part once space is short.
        float share = (80 - 60) / 120f;
        Assert.Equal(20 + 40 * share, At(a).Width, 3);
        Assert.Equal(40 + 40 * share, At(b).Width, 3);
        Assert.Equal(40 * share, At(c).Width, 3);
    }

    [Fact]
    public void Force_expand_spreads_children_that_keep_their_own_size_over_equal_slots()
    {
        // The widths aren't controlled, so the expansion widens the slots and not the children. B
        // is centred at 150 + (150 - 50) / 2 = 200, and vertically each is centred on its own
        // height.
        var group = Panel.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = true;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var a = Child("A", 50, 20);
        var b = Child("B", 50, 40);
        Host.Step();
        // Two slots of 150: each child centred in its own.
        Assert.Equal(new Rect(50, 190, 50, 20), At(a));
        Assert.Equal(new Rect(200, 180, 50, 40), At(b));
    }

    [Fact]
    public void Children_added_hidden_removed_reordered_resized_or_ignored_are_laid_out_again_by_the_next_frame()
    {
        var group = Panel.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        var a = Child("A", 100, 50);
        var b = Child("B", 100, 50);
        Host.Step();
        // Reads the rect anew at each call, so it reflects the latest step.
        float Top(GameObject go) => At(go).Y;
        Assert.Equal(60, Top(b));

        var c = Child("C", 100, 50);
        c.Transform.SetAsFirstSibling();
        Host.Step();
        Assert.Equal((0f, 60f, 120f), (Top(c), Top(a), Top(b)));

        // A hidden child gives up its spacing as well as its height, so B moves from 120 back to
        // 60.
        a.SetActive(false);
        Host.Step();
        Assert.Equal((0f, 60f), (Top(c), Top(b)));

        c.RectTransform.SizeDelta = new Vector2(100, 20);
        Host.Step();
        Assert.Equal(30, Top(b));

        // C stays active but no longer takes up room, so B starts at the top as if it were alone.
        c.AddComponent<LayoutElement>().IgnoreLayout = true;
        Host.Step();
        Assert.Equal(0, Top(b));

        // C is still ignored and B is gone, which leaves A as the only child laid out.
        a.SetActive(true);
        GameObject.Destroy(b);
        Host.Step();
        Assert.Equal(0, Top(a));
    }

    [Fact]
    public void Nested_groups_size_from_the_inside_out_and_a_fitter_follows_what_they_hold()
    {
        // A fitted column of rows: each row as tall as its tallest item, the column as tall as its rows.
        var column = Child("Column", 10, 10);
        // Both anchors on one point leave the size to the fitter, and the top-left pivot makes the
        // column grow right and down.
        column.RectTransform.AnchorMin = column.RectTransform.AnchorMax = column.RectTransform.Pivot = new Vector2(0, 1);
        column.RectTransform.AnchoredPosition = Vector2.Zero;
        var outer = column.AddComponent<VerticalLayoutGroup>();
        outer.Spacing = 4;
        outer.ChildControlWidth = outer.ChildControlHeight = true;
        outer.ChildForceExpandWidth = true;
        var fitter = column.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        GameObject Row(string name)
        {
            var row = Child(name, 1, 1, column.Transform);
            // Rows don't control their items, so their preferred size comes from the items' own
            // sizes: row 1 is 2 + 30 + 50 + 2 = 84 wide and 2 + 40 + 2 = 44 tall.
            var h = row.AddComponent<HorizontalLayoutGroup>();
            h.Padding = RectOffset.All(2);
            return row;
        }
        var row1 = Row("Row 1");
        Child("Tall", 30, 40, row1.Transform);
        Child("Short", 50, 20, row1.Transform);
        var row2 = Row("Row 2");
        var item = Child("Item", 20, 10, row2.Transform);
        Host.Step();

        Assert.Equal(new Rect(0, 0, 84, 44), InPanel(column, row1));
        // Row 2 needs only 24 for itself but is stretched to the column's 84, and starts at 44 + 4
        // = 48.
        Assert.Equal(new Rect(0, 48, 84, 14), InPanel(column, row2));
        Assert.Equal(new Vector2(84, 62), column.RectTransform.Size);
        Assert.Equal(new Rect(2, 50, 20, 10), InPanel(column, item));

        // An item added two levels down must widen the column and, through it, the sibling row:
        // row 1 goes to 144 though its own items haven't changed.
        Child("Wide", 120, 60, row2.Transform);
        Host.Step();
        Assert.Equal(new Vector2(2 + 20 + 120 + 2, 44 + 4 + 64), column.RectTransform.Size);
        Assert.Equal(144, InPanel(column, row1).Width);
    }

    [Fact]
    public void A_fitted_text_takes_its_preferred_size_and_follows_new_text()
    {
        var label = Child("Label", 10, 10);
        var text = label.AddComponent<Text>();
        text.Font = FixedFace.Font;
        text.FontSize = 20;
        text.Content = "Hello";
        var fitter = label.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        Host.Step();
        // Glyphs are half an em wide; a line is ascent + descent = one em tall.
        Assert.Equal(new Vector2(50, 20), label.RectTransform.Size);

        // Eleven glyphs of 10 make 110; changing the text alone has to trigger the new fit.
        text.Content = "Hello there";
        Host.Step();
        Assert.Equal(new Vector2(110, 20), label.RectTransform.Size);
    }

    [Fact]
    public void A_wrapping_text_in_a_column_gets_the_column_width_and_the_height_its_lines_need()
    {
        var group = Panel.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        var label = Child("Label", 10, 10);
        var text = label.AddComponent<Text>();
        text.Font = FixedFace.Font;
        text.FontSize = 20;
        // At 10 a glyph a line holds 30, so six words with their spaces (29 glyphs) fit. The words
        // break 6, 6, 6 and 2, giving the four lines of 20 expected below.
        text.Content = string.Join(" ", Enumerable.Repeat("word", 20)); // 99 glyphs: four lines of 30 and one more
        var below = Child("Below", 10, 10);
        Wants(below, prefH: 30);
        Host.Step();
        Assert.Equal(new Rect(0, 0, 300, 20 + 3 * 20), At(label));
        Assert.Equal(80, At(below).Y);
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, GridCorner.UpperLeft, 3, 0, 2)]
    [InlineData(GridConstraint.FixedColumnCount, GridCorner.UpperLeft, 2, 0, 3)]
    [InlineData(GridConstraint.FixedRowCount, GridCorner.LowerRight, 4, 1, 0)]
    public void A_grid_fills_cells_from_its_corner_with_as_many_columns_as_fit_or_as_fixed(GridConstraint constraint, GridCorner corner, int expectedColumns, int lastColumn, int lastRow)
    {
        // The flexible case fits (290 + 10) / 90, rounded down to 3 columns. Two fixed rows need 4
        // columns for 7 cells; filling from the lower right puts the last cell third from the
        // right in the upper row, so column 1, row 0 from the top left.
        var grid = Panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(80, 60);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = RectOffset.All(5);
        grid.Constraint = constraint;
        grid.ConstraintCount = 2;
        grid.StartCorner = corner;
        var cells = Enumerable.Range(0, 7).Select(i => Child("Cell " + i, 1, 1)).ToList();
        Host.Step();

        var first = At(cells[0]);
        Assert.Equal((80f, 60f), (first.Width, first.Height));
        var columns = cells.Select(c => At(c).X).Distinct().Count();
        Assert.Equal(expectedColumns, columns);
        var last = At(cells[6]);
        Assert.Equal(5 + lastColumn * 90, last.X);
        Assert.Equal(5 + lastRow * 65, last.Y);
        // The corner orders the cells; the alignment still places the grid as a whole at the top left.
        Assert.Equal(5, cells.Min(c => At(c).Y));
    }

    [Theory]
    [InlineData(140, 550, 1, 124, 121.5f)]   // down a tall page
    [InlineData(300, 280, 2, 134, 124)]   // two by two on a squarer one
    [InlineData(600, 140, 4, 134, 124)]   // across a wide one
    public void A_grid_that_fits_its_cells_shares_the_rect_in_the_cells_nearest_to_square(float width, float height, int columns, float cellWidth, float cellHeight)
    {
        // On the 140 by 550 page the inside is 124 by 534: one column gives cells of 124 by 121.5,
        // two would give 54 by 259, so one column wins.
        var grid = Panel.AddComponent<GridLayoutGroup>();
        grid.FitsCells = true;
        grid.Spacing = new Vector2(16, 16);
        grid.Padding = RectOffset.All(8);
        var cells = Enumerable.Range(0, 4).Select(i => Child("Cell " + i, 1, 1)).ToList();
        Panel.RectTransform.SizeDelta = new Vector2(width, height);
        Host.Step();
        Assert.Equal(columns, cells.Select(c => At(c).X).Distinct().Count());
        Assert.Equal(new Rect(8, 8, cellWidth, cellHeight), At(cells[0]));
        // The last cell ends at the padding: the cells take the whole rect.
        var last = At(cells[3]);
        Assert.Equal((width - 8, height - 8), (last.XMax, last.YMax));
    }

    [Fact]
    public void A_grid_on_a_paged_list_follows_the_size_the_list_gives_its_pages()
    {
        var view = Make("List", Root.Transform, new Vector2(200, 300));
        view.AddComponent<Mask>();
        var content = GameObject.CreateUI("Content", view.Transform);
        view.AddComponent<ScrollRect>().Content = content.RectTransform;
        var snap = view.AddComponent<HorizontalScrollSnap>();
        // The page gets no size here; the scroll snap supplies it. At 200 wide two cells fit,
        // which puts the fifth item in the third row at 180. At 300 three fit, and it moves to
        // column 1, row 1.
        var page = GameObject.CreateUI("Page", content.Transform);
        var grid = page.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(90, 90);
        for (int i = 0; i < 5; i++) Child("Item " + i, 1, 1, page.Transform);
        Host.Step();
        Assert.Equal(180, InPanel(page, page.Transform.GetChild(4).GameObject).Y);

        view.RectTransform.SizeDelta = new Vector2(300, 300);
        Host.Step();
        Assert.Equal(new Vector2(300, 300), page.RectTransform.Size);
        Assert.Equal(new Rect(90, 90, 90, 90), InPanel(page, page.Transform.GetChild(4).GameObject));
        Assert.Equal(0, snap.CurrentPage);
    }

    [Fact]
    public void A_settled_layout_does_no_work_on_later_frames()
    {
        var group = Panel.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        for (int i = 0; i < 20; i++) Child("Item " + i, 10, 10).AddComponent<Image>();
        // Two frames let the layout settle before the version is noted. After that an unchanged
        // version means no transform moved, and `Update` returning false means there was nothing
        // left to lay out.
        Host.Step(2);
        long moved = Host.Engine.TransformVersion;
        Host.Step(3);
        Assert.Equal(moved, Host.Engine.TransformVersion);
        Assert.False(Host.Engine.Layout.Update());
    }

    [Fact]
    public void Code_can_lay_out_at_once_before_the_frame()
    {
        var group = Panel.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 5;
        Child("A", 20, 20);
        var b = Child("B", 20, 20);
        // No step is taken, so the 20 + 5 = 25 can only come from this call.
        Host.Engine.Layout.ForceRebuildLayoutImmediate(Panel.RectTransform);
        Assert.Equal(25, At(b).X);
    }
}
