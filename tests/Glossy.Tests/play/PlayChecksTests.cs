/*
 * Plants one choice in a freshly made save and asserts whether PlayChecks.Check reports it, and
 * with which opening words. The row's record name picks the place: the model itself, the shared
 * temporary data or a new picture record. Check takes no arguments, so it finds the planted value
 * through the game's statics, which the bed and its store must have filled first.
 */
using Glossy.Tests.data;

namespace Glossy.Tests.play;

/// <summary>The monkey's record checks hold every choice to its own category's items, as the load repairs them.</summary>
public sealed class PlayChecksTests
{
    /// <summary>
    /// Positions in three different arrays: Hairstyles and Trousers index an outfit, Lights the
    /// podium data, Titles the magazine data.
    /// </summary>
    const int Hairstyles = 0, Trousers = 4, Lights = 2, Titles = 1;

    /// <summary>
    /// Items count from 0, so with 12 items 11 passes and 12 is flagged. The last row's item is
    /// fine; there the collection number itself is reported.
    /// </summary>
    [Theory]
    // The first collection has 48 trousers, the second 12.
    [InlineData("model", 0, Trousers, 47, null)]
    [InlineData("model", 0, Trousers, 48, "model 0: choice 4 is 48")]
    [InlineData("model", 1, Trousers, 12, "model 0: choice 4 is 12")]
    [InlineData("model", 1, Trousers, -2, "model 0: choice 4 is -2")]
    [InlineData("working outfit", 1, Hairstyles, 11, null)]
    [InlineData("working outfit", 1, Hairstyles, 12, "working outfit 1: choice 0 is 12")]
    [InlineData("working stage", 0, Lights, 11, null)]
    [InlineData("working stage", 0, Lights, 12, "working podium: choice 2 is 12")]
    [InlineData("working cover", 0, Titles, 12, "working magazine: choice 1 is 12")]
    [InlineData("cover", 0, Titles, 12, "picture record 0: choice 1 is 12")]
    [InlineData("look", 2, Hairstyles, 11, null)]
    [InlineData("look", 2, Hairstyles, 12, "picture record 0: choice 0 is 12")]
    [InlineData("look", 4, Hairstyles, 0, "picture record 0: collection 4")]
    public void A_choice_is_flagged_exactly_when_it_is_no_item_of_its_category(string record, int collection, int position, int value, string? flagged)
    {
        using var bed = new DataTestBed();
        MarkedSave.RegisterScenes(bed);
        bed.NewStore();
        var model = DataManager.CharacterData![0];
        // Runs before the switch, because the working cases each overwrite a single position of
        // the temporary data.
        model.PrepareTemporaryData();
        switch (record)
        {
            case "model":
                model.DressupSceneIndex = collection;
                model.Dressup[position] = value;
                break;
            case "working outfit": CharacterDataClass.TemporaryDressupData[collection][position] = value; break;
            case "working stage": CharacterDataClass.TemporaryPodiumData[position] = value; break;
            case "working cover": CharacterDataClass.TemporaryMagazineData[position] = value; break;
            case "cover" or "look":
                // Both arrays start at -1, which passes as no choice, so a complaint can only come
                // from the one value or collection planted.
                var outfit = Enumerable.Repeat(-1, DressupDataClass.IndividualCategoryElementCount).ToArray();
                if (record == "look") outfit[position] = value;
                var cover = Enumerable.Repeat(-1, MagazineDataClass.DistinctElementCount).ToArray();
                if (record == "cover") cover[position] = value;
                DataManager.ScreenShots!.Add(new ScreenShotDataClass
                {
                    MagazineData = cover,
                    Look = new PhotoLook { Collection = collection, Outfit = outfit, Stage = Enumerable.Repeat(-1, PodiumDataClass.DistinctElementCount).ToArray() },
                });
                break;
        }

        // Null means nothing was found; otherwise only the start of the message is compared.
        string? problem = new PlayChecks().Check();
        if (flagged == null) Assert.Null(problem);
        else Assert.StartsWith(flagged, problem);
    }
}
