/*
 * Checks text layout and what is read from it: links under a point, markup, tabs, line breaks,
 * alignment and caching. MakeText gives a text the fixed face at size 20, so a glyph advances 10
 * units, a line is 20 high and expected positions can be worked out by hand. Tests read Layout or
 * the measured size directly, without running a frame, and both bring themselves up to date when
 * read.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui;

public sealed class TextTests : UiFixture
{
    // 200 x 100 at the canvas's bottom-left corner; points below are in the text's own space (0,0 bottom-left).
    Text MakeText(string content, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var go = GameObject.CreateUI("Text", Root.Transform);
        go.RectTransform.Place(Vector2.Zero, new Vector2(200, 100));
        var text = go.AddComponent<Text>();
        text.Font = FixedFace.Font;
        text.FontSize = 20;
        text.Alignment = alignment;
        // Markup is switched on for all texts made here; without it the tags would show as plain
        // characters.
        text.RichText = true;
        text.Content = content;
        return text;
    }

    const string Url = "https://a.io/x";

    [Fact]
    public void The_link_under_a_point_is_found_and_a_point_beside_it_finds_none()
    {
        var text = MakeText($"Go <color=\"blue\"><u><link=\"{Url}\">{Url}</link></u></color>. ok");
        // Glyphs are 10 units wide: the link covers x 30..170 on the first line (y 80..100, baseline 84).
        Vector2 World(float x, float y) => text.RectTransform.TransformPoint(new Vector2(x, y));
        Assert.Equal(Url, text.FindLinkAt(World(35, 88)));
        // A point on the line's lower edge, y 80, still counts as on the link.
        Assert.Equal(Url, text.FindLinkAt(World(165, 80)));
        Assert.Null(text.FindLinkAt(World(15, 88)));   // "Go"
        Assert.Null(text.FindLinkAt(World(175, 88)));  // the full stop
        Assert.Null(text.FindLinkAt(World(35, 60)));   // the line below
        Assert.Equal(Url, text.FindLinkAtScreen(Screen(World(100, 88))));
        Assert.Equal($"Go {Url}. ok", text.Layout!.VisibleText);

        var mesh = new MeshBuffer();
        text.PopulateMesh(mesh);
        var glyphs = text.Layout.Glyphs;
        var blue = new Color(0, 0, 1);
        // Each glyph gives four vertices in layout order, so the number of glyphs before x 30
        // times 4 is the first vertex of the link.
        Assert.Equal(blue, mesh.Vertices[glyphs.Count(g => g.Quad.X < 30) * 4].Color);
        Assert.Equal(Color.White, mesh.Vertices[0].Color);
        var underline = Assert.Single(text.Layout.Underlines);
        Assert.Equal(30, underline.bar.X, 3);
        // Fourteen characters of 10 units, drawn as one bar and not one per glyph.
        Assert.Equal(140, underline.bar.Width, 3);
    }

    [Fact]
    public void A_tab_indents_by_four_spaces_and_draws_nothing()
    {
        var text = MakeText("\tab");
        var glyphs = text.Layout!.Glyphs;
        Assert.Equal(2, glyphs.Count);
        // Four spaces of 10 units put the first letter at 40; the two letters bring the width to
        // 60.
        Assert.Equal(40, glyphs[0].Quad.X, 3);
        Assert.Equal(60, text.PreferredSize.X, 3);
    }

    [Fact]
    public void A_link_broken_over_two_lines_is_found_on_both()
    {
        var text = MakeText("Please visit <link=site>our web site</link> soon");
        // 20 glyphs fit a line: "Please visit our web" / "site soon".
        Assert.Equal(2, text.Layout!.LineCount);
        Vector2 World(float x, float y) => text.RectTransform.TransformPoint(new Vector2(x, y));
        // The link starts after 13 characters, so it covers x 130 to 200 here and 0 to 40 on the
        // second line.
        Assert.Equal("site", text.FindLinkAt(World(150, 90)));
        Assert.Equal("site", text.FindLinkAt(World(15, 70)));
        Assert.Null(text.FindLinkAt(World(100, 90)));
        Assert.Null(text.FindLinkAt(World(65, 70)));
    }

    /// <summary>
    /// Tags with an unknown name, a bad colour or no opening partner stay visible as typed, while
    /// an opening tag that is never closed still works and disappears.
    /// </summary>
    [Theory]
    [InlineData("plain <b>bold</b>", "plain bold")]
    [InlineData("a <nope>b</nope>", "a <nope>b</nope>")]
    [InlineData("close </u> without open", "close </u> without open")]
    [InlineData("<color=#12345G>x</color>", "<color=#12345G>x</color>")]
    [InlineData("unclosed <color=red>red", "unclosed red")]
    [InlineData("a < b > c", "a < b > c")]
    public void Markup_is_read_and_anything_unknown_is_kept_as_text(string markup, string visible)
    {
        Assert.Equal(visible, MakeText(markup).Layout!.VisibleText);
    }

    [Fact]
    public void A_zero_width_space_takes_no_room_and_draws_nothing()
    {
        var layout = MakeText("\u200Bab").Layout!;
        // The fixed face has a glyph for every code point, so the character must be left out by
        // the layout itself.
        Assert.Equal(2, layout.Glyphs.Count); // not the stand-in for a glyph the font lacks
        Assert.Equal(0, layout.Glyphs[0].Quad.X, 3);
    }

    /// <summary>
    /// Six glyphs are 60 wide and 20 high: centred gives (200 - 60) / 2 = 70 and (100 - 20) / 2 =
    /// 40, right-aligned gives 140.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 80)]
    [InlineData(TextAnchor.MiddleCenter, 70, 40)]
    [InlineData(TextAnchor.LowerRight, 140, 0)]
    public void Alignment_places_the_line_in_its_rect(TextAnchor anchor, float x, float y)
    {
        var glyph = MakeText("abcdef", anchor).Layout!.Glyphs[0];
        Assert.Equal(x, glyph.Quad.X, 3);
        Assert.Equal(y + 4, glyph.Quad.Y, 3); // baseline, 4 units above the line's bottom
    }

    [Fact]
    public void The_layout_is_kept_until_the_text_or_the_rect_size_changes()
    {
        var text = MakeText("one two three four");
        var layout = text.Layout!;
        Assert.Equal(1, layout.LineCount);
        int revision = text.Revision;
        // Moving the text changes no setting of the layout, so it must not be made again.
        text.RectTransform.AnchoredPosition += new Vector2(30, 0);
        Assert.Equal(revision, text.Revision);
        // These settings must match those of MakeText one by one; Update answers false when
        // nothing differs.
        Assert.False(layout.Update(new TextSettings(text.Content, true, FixedFace.Font, 20, TextAnchor.UpperLeft, true,
            VerticalWrapMode.Overflow, 1, text.RectTransform.Rect.Size, text.RectTransform.Rect.Min, PixelsPerUnit: 1)));

        // Nine glyphs fit in 95 units: "one two" takes 70, but "three four" would need 100 and is
        // split.
        text.RectTransform.SizeDelta = new Vector2(95, 100);
        Assert.NotEqual(revision, text.Revision);
        Assert.Equal(3, text.Layout!.LineCount); // "one two" / "three" / "four"
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        // Two lines take 40 of the 45 units and a third would need 60. Distinct heights count the
        // lines that really have glyphs.
        text.RectTransform.SizeDelta = new Vector2(95, 45);
        Assert.Equal(2, text.Layout!.Glyphs.Select(g => g.Quad.Y).Distinct().Count());
    }

    [Fact]
    public void A_text_without_a_font_of_its_own_follows_the_running_engines_font()
    {
        var text = MakeText("abc");
        text.Font = null;
        // The engine's own font must measure differently, or the 30 below would not prove a
        // switch.
        Assert.NotEqual(30, text.PreferredWidth, 3);
        // The text is not touched after this call, so it must notice the new engine font by
        // itself.
        Host.Engine.Fonts.Use(new FontChoice(FixedFace.Font, null, []));
        Assert.Equal(30, text.PreferredWidth, 3);
    }
}
