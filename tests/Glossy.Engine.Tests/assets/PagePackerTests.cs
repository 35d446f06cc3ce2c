namespace Glossy.Engine.Tests.assets;

public sealed class PagePackerTests
{
    /// <summary>An image whose every pixel tells its image and position apart: (index, x, y, 255).</summary>
    static RgbaImage Image(int index, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                rgba[i] = (byte)index; rgba[i + 1] = (byte)x; rgba[i + 2] = (byte)y; rgba[i + 3] = 255;
            }
        return new RgbaImage(width, height, rgba);
    }

    static (byte, byte, byte, byte) Pixel(PagePacker.Page page, int x, int y)
    {
        int i = (y * page.Width + x) * 4;
        return (page.Rgba[i], page.Rgba[i + 1], page.Rgba[i + 2], page.Rgba[i + 3]);
    }

    [Fact]
    public void Every_image_lands_whole_with_its_edges_repeated_round_it_and_the_white_block_in_the_corner()
    {
        // One tall image, short ones that fill the row beside it, one too large to share a page.
        var images = new[] { Image(0, 20, 60), Image(1, 30, 10), Image(2, 10, 12), Image(3, 70, 20), Image(4, 5, 5) };
        var pages = PagePacker.Pack(images, pageSize: 128);

        var page = Assert.Single(pages);
        Assert.Equal([0, 1, 2, 4], page.Places.Select(p => p.Image).Order());
        Assert.True(page.Width <= 128 && page.Height <= 128);
        Assert.Equal((255, 255, 255, 255), Pixel(page, 0, 0));
        Assert.Equal((255, 255, 255, 255), Pixel(page, 7, 7));
        foreach (var (i, x, y, w, h) in page.Places)
        {
            Assert.Equal((images[i].Width, images[i].Height), (w, h));
            for (int py = -2; py < h + 2; py++)
                for (int px = -2; px < w + 2; px++)
                {
                    int cx = Math.Clamp(px, 0, w - 1), cy = Math.Clamp(py, 0, h - 1);
                    Assert.Equal(((byte)i, (byte)cx, (byte)cy, (byte)255), Pixel(page, x + px, y + py));
                }
        }
        // The short ones shared the tall one's row.
        Assert.All(page.Places, p => Assert.True(p.Y < 60));
    }

    [Fact]
    public void What_one_page_cannot_hold_starts_another_and_a_load_packs_the_same_way_every_time()
    {
        var images = Enumerable.Range(0, 5).Select(i => Image(i, 60, 60)).ToArray();
        var pages = PagePacker.Pack(images, pageSize: 128);

        // 64 x 64 with their borders: the white block leaves room for one in a page's first row, two in the next.
        Assert.Equal([3, 2], pages.Select(p => p.Places.Length));
        Assert.Equal(pages.Select(p => p.Places), PagePacker.Pack(images, pageSize: 128).Select(p => p.Places), new PlacesComparer());
    }

    sealed class PlacesComparer : IEqualityComparer<(int, int, int, int, int)[]>
    {
        public bool Equals((int, int, int, int, int)[]? a, (int, int, int, int, int)[]? b) => a!.SequenceEqual(b!);
        public int GetHashCode((int, int, int, int, int)[] a) => a.Length;
    }

    [Theory]
    [InlineData(255, 7, true)]    // a 7 x 7 panel holds a whole 4 x 4 block on the grid
    [InlineData(255, 3, false)]   // too small a panel
    [InlineData(254, 8, false)]   // not quite opaque: a quad drawn with it would show through
    public void A_page_of_its_own_lends_its_white_only_where_a_whole_block_is_opaque_white(int alpha, int panel, bool found)
    {
        var image = Image(9, 40, 30);
        for (int y = 13; y < 13 + panel; y++)
            for (int x = 21; x < 21 + panel; x++)
            {
                int i = (y * 40 + x) * 4;
                image.Rgba[i] = image.Rgba[i + 1] = image.Rgba[i + 2] = 255; image.Rgba[i + 3] = (byte)alpha;
            }
        var uv = PagePacker.WhiteIn(image);

        Assert.Equal(found, uv != null);
        if (uv is not { } at) return;
        // Filtering at that point reads the four texels round it, all white.
        int px = (int)MathF.Round(at.X * 40), py = (int)MathF.Round(at.Y * 30);
        for (int y = py - 1; y <= py; y++)
            for (int x = px - 1; x <= px; x++)
                Assert.Equal([255, 255, 255, 255], image.Rgba.AsSpan((y * 40 + x) * 4, 4).ToArray().Select(b => (int)b));
    }
}
