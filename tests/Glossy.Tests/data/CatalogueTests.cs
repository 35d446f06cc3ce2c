/*
 * Checks how names become numbers and positions: the number read out of a sprite name, the order
 * of an atlas's sprites, and the folder names by category. The expected values are literals, so a
 * change in the catalogue's order or spelling shows up here. The test bed supplies the log that
 * one test reads.
 */
using Glossy.Engine;

namespace Glossy.Tests.data;

public sealed class CatalogueTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The L2 tag is passed over, so "B-L2-rochie12" gives 12 and not 2. In "a0b05" the 0 is
    /// skipped and 05 reads as 5.
    /// </summary>
    [Theory]
    [InlineData("E-rochie3", 3)]
    [InlineData("pers1-coafura0", 1)]
    [InlineData("rochie7", 7)]
    [InlineData("rochie7(Clone)", 7)]
    [InlineData("B-L2-rochie12", 12)]
    [InlineData("E-L3-coronita8(Clone)", 8)]
    [InlineData("pers12-clipit2", 12)]
    [InlineData("a0b05", 5)]
    public void The_number_of_a_name_is_its_first_non_zero_number_outside_a_collection_tag(string name, int number) =>
        Assert.Equal(number, SpriteArrayOrder.ExtractInt(name));

    [Theory]
    [InlineData("nor")]
    [InlineData("rochie0")]
    public void A_name_without_a_number_gives_zero_and_says_so(string name)
    {
        Assert.Equal(0, SpriteArrayOrder.ExtractInt(name));
        Assert.True(_bed.Logged("No number found"));
    }

    [Fact]
    public void Atlas_sprites_are_ordered_by_number_not_by_text()
    {
        var page = new Texture(4, 4);
        // The names go in as 12, 2, 10, and a text sort would give 10, 12, 2, so neither yields
        // the expected order.
        var atlas = new SpriteAtlas("B-L2-rochii", [page],
            new[] { "B-L2-rochie12", "B-L2-rochie2", "B-L2-rochie10" }.Select(n => new Sprite(n, page, new Rect(0, 0, 1, 1))));
        Assert.Equal(new[] { "B-L2-rochie2(Clone)", "B-L2-rochie10(Clone)", "B-L2-rochie12(Clone)" },
            SpriteArrayOrder.GetArrangedArray(atlas).Select(s => s.Name));
    }

    [Fact]
    public void Collections_share_positions_except_six_and_nine()
    {
        // Joining the folder names lets one string compare both content and order. Position 6 is
        // colanti or jachete; position 9 is coronite, except colanti in scene 2.
        string Words(int scene) => string.Join(" ", DressupDataClass.CategoriesOf(scene).Select(e => e.FolderName));
        Assert.Equal("coafuri rochii bluze fuste pantaloni coliere colanti pantofi posete coronite", Words(0));
        Assert.Equal(Words(0), Words(1));
        Assert.Equal("coafuri rochii bluze fuste pantaloni coliere jachete pantofi posete colanti", Words(2));
        Assert.Equal("coafuri rochii bluze fuste pantaloni coliere jachete pantofi posete coronite", Words(3));
        Assert.Equal(DressupDataClass.DistinctElementCount, DressupDataClass.DistinctElements.Distinct().Count());
        Assert.Equal("E-L2-rochii", DressupDataClass.Dresses.AtlasName("E", 2));
        Assert.Equal("B-rame", MagazineDataClass.Categories[0].AtlasName("B"));
        Assert.Equal(("podele", "podea"), (PodiumDataClass.Categories[1].FolderName, PodiumDataClass.Categories[1].ElementName));
    }
}
