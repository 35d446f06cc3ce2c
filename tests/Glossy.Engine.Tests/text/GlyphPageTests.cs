namespace Glossy.Engine.Tests.text;

public sealed class GlyphPageTests
{
    static GlyphPage.Block Block(int width, int height) => new(width, height, new byte[width * height]);

    public static TheoryData<(int W, int H)[], int> Layouts => new()
    {
        // Short blocks stack beside the tall one instead of opening a row of their own.
        { new[] { (600, 200), (400, 100), (400, 100) }, 200 },
        // A block as wide as the page sits on the tallest column it spans.
        { new[] { (512, 300), (512, 100), (1024, 50) }, 350 },
        // Wider than the least width: the page widens to it.
        { new[] { (1500, 80), (700, 60), (700, 60) }, 140 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Blocks_lie_apart_on_a_page_no_taller_than_they_need((int W, int H)[] sizes, int height)
    {
        var page = new GlyphPage("test");
        var blocks = sizes.Select(s => Block(s.W, s.H)).ToList();
        foreach (var b in blocks) page.Add(b);
        var texture = page.Texture!;
        Assert.Equal(Math.Max(GlyphPage.MinWidth, sizes.Max(s => s.W)), texture.Width);
        Assert.Equal(height, texture.Height);
        foreach (var b in blocks)
        {
            Assert.InRange(b.X, 0, texture.Width - b.Width);
            Assert.InRange(b.Y, 0, texture.Height - b.Height);
            foreach (var o in blocks.Where(o => o != b))
                Assert.False(b.X < o.X + o.Width && o.X < b.X + b.Width && b.Y < o.Y + o.Height && o.Y < b.Y + b.Height, "blocks overlap");
        }
    }

    [Fact]
    public void A_blocks_coverage_lands_at_its_place_in_the_alpha_rows_bottom_first()
    {
        var page = new GlyphPage("test");
        var tall = new GlyphPage.Block(2, 3, new byte[] { 1, 2, 3, 4, 5, 6 });
        var small = new GlyphPage.Block(1, 1, new byte[] { 9 });
        page.Add(small);
        page.Add(tall);
        var t = page.Texture!;
        Assert.Equal((0, 0, 2, 0), (tall.X, tall.Y, small.X, small.Y));
        Assert.Equal(1, t.AlphaAt(0, t.Height - 1));
        Assert.Equal(6, t.AlphaAt(1, t.Height - 3));
        Assert.Equal(9, t.AlphaAt(2, t.Height - 1));
    }
}
