/*
 * Checks how rendered sprites are packed into an atlas and how that atlas is described on disk.
 * Small sprites built in memory go through AtlasPacker.Pack, and the first test reads the
 * placements it returns. The second passes the result on to AtlasWriter and reads back the JSON
 * written in a temporary folder.
 */
using System.Text.Json;
using Glossy.Art.Atlas;

namespace Glossy.Art.Tests;

public sealed class PackerTests
{
    /// <summary>
    /// One colour fills the sprite, so two sprites with the same shade and the same w * h have
    /// equal pixel bytes whatever their shape.
    /// </summary>
    static RenderedSprite Sprite(string name, int w, int h, byte shade, int offX = 0, float scale = 1) => new()
    {
        Recipe = new SpriteRecipe(name, 40, 40, _ => { }),
        Scale = scale, OffX = offX, OffY = 0, W = w, H = h,
        Pixels = Enumerable.Repeat(new byte[] { shade, 0, 0, 255 }, w * h).SelectMany(p => p).ToArray(),
    };

    [Fact]
    public void Sprites_with_alike_pixels_share_one_place_and_keep_their_own_names_and_offsets()
    {
        var sprites = new[] { Sprite("a", 10, 8, 200), Sprite("b", 10, 8, 200, offX: 5), Sprite("c", 10, 8, 100), Sprite("d", 8, 10, 200) };
        var packed = AtlasPacker.Pack("t", sprites, 1);

        Assert.Equal(["a", "b", "c", "d"], packed.Placements.Select(p => p.Sprite.Recipe.Name));
        var (a, b, c, d) = (packed.Placements[0], packed.Placements[1], packed.Placements[2], packed.Placements[3]);
        Assert.Equal((a.Page, a.X, a.Y), (b.Page, b.X, b.Y));
        Assert.Equal(5, b.Sprite.OffX);
        Assert.NotEqual((a.Page, a.X, a.Y), (c.Page, c.X, c.Y));
        Assert.NotEqual((a.Page, a.X, a.Y), (d.Page, d.X, d.Y)); // same bytes, other shape
        // a and b count once, which leaves three places of 80 pixels each.
        Assert.Equal(3 * 80, packed.Placements.DistinctBy(p => (p.Page, p.X, p.Y)).Sum(p => p.Sprite.W * p.Sprite.H));
    }

    [Fact]
    public void The_description_states_the_atlas_scale_and_offsets_in_design_pixels()
    {
        var root = Directory.CreateTempSubdirectory("glossy-pack-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "atlases"));
            AtlasWriter.Write(AtlasPacker.Pack("t", new[] { Sprite("a", 10, 8, 200, offX: 6, scale: 0.5f) }, 0.5f), root);
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "atlases", "t.json")));
            Assert.Equal(0.5f, doc.RootElement.GetProperty("scale").GetSingle());
            var entry = doc.RootElement.GetProperty("sprites")[0];
            // The width stays in atlas pixels, while the offset is divided by the scale: 6 / 0.5 =
            // 12.
            Assert.Equal((10, 12f, 40f), (entry.GetProperty("w").GetInt32(), entry.GetProperty("offX").GetSingle(), entry.GetProperty("frameW").GetSingle()));
        }
        finally { Directory.Delete(root, true); }
    }
}
