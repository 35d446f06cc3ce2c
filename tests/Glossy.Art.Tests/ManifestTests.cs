/*
 * Checks a generated art set against what the game expects of it: atlas names, sprite names and
 * numbering, scales, frames and skin roles. The expected names are put together by ItemAtlases
 * from the word tables here and the item counts of the game's own data classes, while the actual
 * ones come from the manifest and atlas descriptions that the shared fixture reads. The tests only
 * read the set, so they need no order among themselves.
 */
using Glossy;

namespace Glossy.Art.Tests;

/// <summary>
/// The name must match the collection definition beside the fixture; through it the tests share one
/// generated set instead of making their own.
/// </summary>
[Collection("art set")]
public sealed class ManifestTests(ArtSetFixture set)
{
    /// <summary>
    /// The position is the category index, so the order must match the one ItemCount uses. Keep
    /// this field above Catalogue: static fields are set in textual order, and Catalogue would
    /// otherwise store null.
    /// </summary>
    static readonly string[] Words = { "coafuri", "rochii", "bluze", "fuste", "pantaloni", "coliere", "colanti", "pantofi", "posete", "coronite" };
    /// <summary>
    /// From the word in an atlas name to the stem of its sprites: atlas "E-rochii" holds
    /// "E-rochie1", "E-rochie2" and so on. A word used by ItemAtlases without an entry here throws.
    /// </summary>
    static readonly Dictionary<string, string> Stems = new()
    {
        ["coafuri"] = "coafura", ["rochii"] = "rochie", ["bluze"] = "bluza", ["fuste"] = "fusta", ["pantaloni"] = "pantaloni", ["coliere"] = "colier",
        ["jachete"] = "jacheta", ["colanti"] = "colanti", ["pantofi"] = "pantofi", ["posete"] = "poseta", ["coronite"] = "coronita",
        ["pereti"] = "pereti", ["podele"] = "podea", ["lumini"] = "lumini", ["confetti"] = "confetti", ["baloane"] = "baloane",
        ["rame"] = "ramaRevista", ["titlu"] = "titluRevista", ["subtitlu"] = "subtitlu", ["filtru"] = "filtru",
    };

    /// <summary>Collection, its ten category words in order and the item count of each, as the game counts them.</summary>
    public static readonly (int Collection, string[] Words, int[] Counts)[] Catalogue =
    {
        (0, Words, Counts(0)),
        (1, Words, Counts(1)),
        (2, new[] { "coafuri", "rochii", "bluze", "fuste", "pantaloni", "coliere", "jachete", "pantofi", "posete", "colanti" }, Counts(2)),
        (3, new[] { "coafuri", "rochii", "bluze", "fuste", "pantaloni", "coliere", "jachete", "pantofi", "posete", "coronite" }, Counts(3)),
    };

    /// <summary>
    /// Asks the game for categories 0 to 9, so a changed item count there changes what these tests
    /// expect of the art.
    /// </summary>
    static int[] Counts(int collection) => Enumerable.Range(0, 10).Select(c => DressupDataClass.ItemCount(collection, c)).ToArray();

    /// <summary>
    /// Yields an E and a B atlas for each category, both with the same count: 80 from the four
    /// collections, 10 from the podium and 8 from the magazine, 98 in all.
    /// </summary>
    public static IEnumerable<(string Atlas, string Prefix, int Count)> ItemAtlases()
    {
        foreach (var (col, words, counts) in Catalogue)
            for (int c = 0; c < 10; c++)
            {
                // Collection 0 has no infix; collection 2 gives atlas "E-L2-rochii" with sprites
                // from "E-L2-rochie1" on.
                string infix = col == 0 ? "" : $"L{col}-";
                yield return ($"E-{infix}{words[c]}", $"E-{infix}{Stems[words[c]]}", counts[c]);
                yield return ($"B-{infix}{words[c]}", $"B-{infix}{Stems[words[c]]}", counts[c]);
            }
        foreach (var w in new[] { "pereti", "podele", "lumini", "confetti", "baloane" })
        {
            yield return ($"E-{w}", $"E-{Stems[w]}", PodiumDataClass.ItemsPerCategory);
            yield return ($"B-{w}", $"B-{Stems[w]}", PodiumDataClass.ItemsPerCategory);
        }
        foreach (var w in new[] { "rame", "titlu", "subtitlu", "filtru" })
        {
            yield return ($"E-{w}", $"E-{Stems[w]}", MagazineDataClass.ItemsPerCategory);
            yield return ($"B-{w}", $"B-{Stems[w]}", MagazineDataClass.ItemsPerCategory);
        }
    }

    [Fact]
    public void Every_item_atlas_holds_its_numbered_sprites_in_the_order_of_the_game_s_number_rule()
    {
        // AtlasNames makes a new dictionary from the manifest at each read, so it is read once,
        // outside the loop.
        var atlases = set.AtlasNames;
        foreach (var (atlas, prefix, count) in ItemAtlases())
        {
            Assert.True(atlases.ContainsKey(atlas), $"missing atlas {atlas}");
            var names = atlases[atlas];
            // Both sides are sorted as text, where 10 comes before 2, so this compares the names
            // alone and fails on a missing, extra or repeated one.
            Assert.Equal(Enumerable.Range(1, count).Select(k => prefix + k).OrderBy(n => n), names.OrderBy(n => n));
            var ordered = names.OrderBy(SpriteArrayOrder.ExtractInt).ToArray();
            // The number must be the item's and not the collection's: "E-L2-rochie3" has to give
            // 3.
            Assert.Equal(Enumerable.Range(1, count), ordered.Select(SpriteArrayOrder.ExtractInt));
            // Ties the position to the name: index 0 must hold the sprite numbered 1.
            Assert.All(ordered.Select((n, i) => (n, i)), p => Assert.Equal(prefix + (p.i + 1), p.n));
        }
    }

    [Fact]
    public void Every_model_atlas_holds_her_fixed_pictures_and_the_achievements_are_numbered()
    {
        var atlases = set.AtlasNames;
        // Each of the twelve atlases must hold exactly these eight names; "nor" and "text" carry
        // no model number.
        for (int n = 1; n <= 12; n++)
            Assert.Equal(new[] { $"pers{n}", $"pers{n}-coafura0", $"mana-pers{n}", $"pers{n}-wink", $"pers{n}-clipit1", $"pers{n}-clipit2", "nor", "text" }.OrderBy(x => x),
                atlases[$"pers{n}"].OrderBy(x => x));
        Assert.Equal(Enumerable.Range(1, 15).Select(i => i.ToString()).OrderBy(x => x), atlases["achievements"].OrderBy(x => x));
    }

    [Fact]
    public void Every_listed_atlas_has_a_description_whose_sprites_and_pages_match()
    {
        // Compares two records of the same atlas, the manifest's list and the atlas's own
        // description, then looks for its page files under the set's root.
        foreach (var (name, sprites) in set.AtlasNames)
        {
            var atlas = set.Atlas(name);
            Assert.Equal(name, atlas.GetProperty("name").GetString());
            Assert.Equal(sprites.OrderBy(x => x), atlas.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()!).OrderBy(x => x));
            foreach (var page in atlas.GetProperty("pages").EnumerateArray())
                Assert.True(File.Exists(Path.Combine(set.Root, page.GetString()!)), $"{name}: page {page} missing");
        }
        Assert.Equal(ArtSetFixture.Scale, set.Manifest.GetProperty("scale").GetSingle());
        Assert.Equal(100, set.Manifest.GetProperty("pixelsPerUnit").GetInt32());
    }

    [Theory]
    [InlineData("backgrounds", 0.5f)]
    [InlineData("transitions", 0.5f)]
    [InlineData("stage", 0.5f)]
    [InlineData("E-pereti", 0.5f)]
    [InlineData("E-confetti", 0.5f)]
    [InlineData("E-rame", 0.5f)]
    [InlineData("E-filtru", 0.5f)]
    [InlineData("E-titlu", 1f)]
    [InlineData("E-subtitlu", 1f)]
    [InlineData("B-pereti", 1f)]
    [InlineData("pers1", 1f)]
    [InlineData("E-L2-rochii", 1f)]
    [InlineData("ui", 1f)]
    public void Each_atlas_states_its_scale_and_its_sprites_fit_their_frames_at_it(string name, float share)
    {
        float scale = set.ScaleOf(name);
        // The share is relative to the set's scale of 0.5, so 0.5f means 0.25 page pixels per
        // design pixel and 1f means 0.5.
        Assert.Equal(ArtSetFixture.Scale * share, scale);
        var atlas = set.Atlas(name);
        foreach (var s in atlas.GetProperty("sprites").EnumerateArray())
        {
            var view = set.Sprite(name, s.GetProperty("name").GetString()!);
            var b = view.Bounds;
            // Trimmed sizes are whole page pixels, so the right and bottom edges may pass the
            // frame by one of them: 4 design units at scale 0.25, 2 at 0.5.
            Assert.True(b.Left >= -0.01f && b.Top >= -0.01f && b.Right <= view.FrameW + 1 / scale && b.Bottom <= view.FrameH + 1 / scale,
                $"{name}: {s.GetProperty("name")} at {b} leaves its {view.FrameW}x{view.FrameH} frame");
        }
    }

    [Fact]
    public void Coarser_screen_backgrounds_still_fill_the_whole_screen()
    {
        foreach (var name in set.AtlasNames["backgrounds"])
        {
            var view = set.Sprite("backgrounds", name);
            // The wide ones cover a 21:9 window at the design's height.
            float width = name.EndsWith("-wide", StringComparison.Ordinal) ? Glossy.Art.Skin.Backgrounds.WideWidth : 576;
            // Compared without tolerance: the trimmed rect must be the full screen, which also
            // rules out transparent edges being trimmed away.
            Assert.Equal(new SkiaSharp.SKRect(0, 0, width, 1024), view.Bounds);
            Assert.Equal(255, view.AlphaAt(width / 2, 512));
            // At scale 0.25 this point falls in the first column and last row of the picture
            // (pixel 0, 255), and the next one in the last column, near the top.
            Assert.Equal(255, view.AlphaAt(2, 1020));
            Assert.Equal(255, view.AlphaAt(width - 2, 4));
        }
    }

    [Fact]
    public void Every_skin_role_names_a_sprite_the_generator_makes()
    {
        // Reflection finds the roles kept in public static fields. Backgrounds and icons come from
        // methods that take a name, so they are added from the generator's own name lists; the
        // white passed along plays no part in the check.
        var roles = typeof(Glossy.Screens.Skin).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(f => f.GetValue(null)).OfType<Glossy.Screens.SkinRole>()
            .Concat(Glossy.Art.Skin.Backgrounds.Names.Select(n => Glossy.Screens.Skin.Background(n, Glossy.Engine.Color.White)))
            .Concat(Glossy.Art.Skin.Backgrounds.WideNames.Select(n => Glossy.Screens.Skin.WideBackground(n, Glossy.Engine.Color.White)))
            .Concat(Glossy.Art.Skin.Icons.Names.Select(Glossy.Screens.Skin.Icon))
            .Where(r => r.Atlas != null)
            .ToList();
        // Without this, a search that found no roles would pass with nothing checked.
        Assert.True(roles.Count > 30, $"only {roles.Count} roles with art");
        var atlases = set.AtlasNames;
        Assert.All(roles, r => Assert.True(atlases.TryGetValue(r.Atlas!, out var names) && names.Contains(r.Sprite),
            $"{r.Name}: '{r.Sprite}' is not in atlas '{r.Atlas}'"));
    }
}
