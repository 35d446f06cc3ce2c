/*
 * Compares the pictures of the shared art set within each atlas, at three levels of strictness.
 * One test looks for identical pixels, one for buttons that nearly match once averaged down to a
 * coarse grid, and one counts the different outlines among a category's items. The atlas names
 * come from ManifestTests' catalogue, so a category added there is tested here too. Repeats are
 * gathered in a list before asserting, so that a failure names each pair.
 */
namespace Glossy.Art.Tests;

/// <summary>A shop that shows the same picture twice looks broken: every item and every button of a category is its own.</summary>
[Collection("art set")]
public sealed class DistinctItemTests(ArtSetFixture set)
{
    public static IEnumerable<object[]> Atlases() =>
        ManifestTests.ItemAtlases().Select(a => a.Atlas).Append("icons").Append("particles").Select(a => new object[] { a });

    /// <summary>
    /// Keeps button atlases whose last word is a catalogue category: "B-rochii" and "B-L2-rochii"
    /// pass, "B-pereti" does not.
    /// </summary>
    public static IEnumerable<object[]> DressUpButtons() =>
        ManifestTests.ItemAtlases().Select(a => a.Atlas).Where(a => a.StartsWith("B-") && ManifestTests.Catalogue.Any(c => c.Words.Any(w => a.EndsWith("-" + w))))
            .Distinct().Select(a => new object[] { a });

    /// <summary>
    /// Swaps the two-character prefix to reach the matching item atlas: "B-L2-rochii" becomes
    /// "E-L2-rochii".
    /// </summary>
    public static IEnumerable<object[]> DressUpElements() => DressUpButtons().Select(a => new object[] { "E-" + ((string)a[0])[2..] });

    [Theory]
    [MemberData(nameof(Atlases))]
    public void No_two_sprites_of_an_atlas_are_pixel_identical(string atlas)
    {
        var seen = new List<(string Name, (float OffX, float OffY, int W, int H, byte[] Pixels) Picture)>();
        var repeats = new List<string>();
        foreach (var name in set.AtlasNames[atlas])
        {
            var picture = set.Sprite(atlas, name).Picture();
            // Place and size are compared first, so the pixel arrays are read only for likely
            // twins. With no match the default tuple comes back, whose Name is null.
            var twin = seen.FirstOrDefault(s => s.Picture.OffX == picture.OffX && s.Picture.OffY == picture.OffY
                && s.Picture.W == picture.W && s.Picture.H == picture.H && s.Picture.Pixels.AsSpan().SequenceEqual(picture.Pixels));
            if (twin.Name != null) repeats.Add($"{name} = {twin.Name}");
            seen.Add((name, picture));
        }
        Assert.Empty(repeats);
    }

    /// <summary>Mean colour difference (0..255 a channel) of two buttons seen as a coarse grid over white, as at a glance in the shop.</summary>
    const float Glance = 1f;
    const int Grid = 20;

    [Theory]
    [MemberData(nameof(DressUpButtons))]
    public void No_two_buttons_of_a_category_look_alike_at_a_glance(string atlas)
    {
        var looks = set.AtlasNames[atlas].Select(n => (Name: n, Cells: Coarse(set.Sprite(atlas, n).Picture()))).ToList();
        var alike = new List<string>();
        for (int i = 0; i < looks.Count; i++)
            for (int j = i + 1; j < looks.Count; j++)
            {
                // Averages over 1200 values, 20 by 20 cells of three channels. Position and size
                // play no part, since each trimmed picture is stretched over the same grid.
                float d = looks[i].Cells.Zip(looks[j].Cells, (a, b) => Math.Abs(a - b)).Average();
                if (d < Glance) alike.Add($"{looks[i].Name} ~ {looks[j].Name} ({d:F2})");
            }
        Assert.Empty(alike);
    }

    static float[] Coarse((float OffX, float OffY, int W, int H, byte[] Pixels) p)
    {
        var cells = new float[Grid * Grid * 3];
        for (int gy = 0; gy < Grid; gy++)
            for (int gx = 0; gx < Grid; gx++)
            {
                int n = 0;
                // Integer bounds make neighbouring cells meet without gap or overlap: a height of
                // 50 gives rows 0-1, 2-4, 5-6 and so on.
                for (int y = gy * p.H / Grid; y < (gy + 1) * p.H / Grid; y++)
                    for (int x = gx * p.W / Grid; x < (gx + 1) * p.W / Grid; x++, n++)
                    {
                        int k = (y * p.W + x) * 4;
                        float a = p.Pixels[k + 3] / 255f;
                        // Blends over white, so transparent pixels count as 255 whatever colour
                        // they hold; a channel of 200 at half alpha adds about 227.5.
                        for (int ch = 0; ch < 3; ch++) cells[(gy * Grid + gx) * 3 + ch] += p.Pixels[k + ch] * a + 255 * (1 - a);
                    }
                // A picture under 20 pixels wide or high leaves some cells without pixels; the Max
                // then divides by 1 and the cell stays 0.
                for (int ch = 0; ch < 3; ch++) cells[(gy * Grid + gx) * 3 + ch] /= Math.Max(1, n);
            }
        return cells;
    }

    /// <summary>Hairstyles are all cuts of their own; every other category has at least one shape for every two items.</summary>
    [Theory]
    [MemberData(nameof(DressUpElements))]
    public void Each_category_comes_in_many_cuts_not_one_shape_recoloured(string atlas)
    {
        var names = set.AtlasNames[atlas];
        var shapes = new List<(float OffX, float OffY, int W, int H, byte[] Mask)>();
        foreach (var name in names)
        {
            var p = set.Sprite(atlas, name).Picture();
            // Only the outline is kept, solid above half alpha, so recoloured copies of one cut
            // give the same mask.
            var mask = Enumerable.Range(0, p.W * p.H).Select(i => (byte)(p.Pixels[i * 4 + 3] > 127 ? 1 : 0)).ToArray();
            if (!shapes.Any(s => (s.OffX, s.OffY, s.W, s.H) == (p.OffX, p.OffY, p.W, p.H) && s.Mask.AsSpan().SequenceEqual(mask)))
                shapes.Add((p.OffX, p.OffY, p.W, p.H, mask));
        }
        // Halves are rounded up: 12 items need 6 shapes, 13 would need 7. Hairstyles need as many
        // shapes as items.
        int needed = atlas.EndsWith("coafuri") ? names.Length : (names.Length + 1) / 2;
        Assert.True(shapes.Count >= needed, $"{atlas}: {shapes.Count} shapes for {names.Length} items");
    }
}
