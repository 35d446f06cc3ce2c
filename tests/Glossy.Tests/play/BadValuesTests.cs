/*
 * Plays the game on save files and preferences in which every number has been replaced by one
 * extreme value. FirstSave makes a normal save in a bed of its own and keeps the texts; the test
 * edits them, writes them into a second bed and starts the game there. It then checks what was
 * repaired, lets a Monkey play, and reads the save back.
 */
using Glossy.Tests.screens.cover;
using System.Text.RegularExpressions;
using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Tests.data;

namespace Glossy.Tests.play;

/// <summary>Save files and preferences whose every number was edited to an extreme: the game repairs what it must,
/// sets nothing aside, and plays on over every screen.</summary>
public sealed class BadValuesTests
{
    static readonly string[] PreferenceKeys =
        [AgeData.ageKey, DailyReward.LastRewardedCalendarMonth, DailyReward.LastRewardedCalendarDay, DailyReward.LastRewardedGift, DailyReward.LastOpenedDay];

    /// <summary>The ten files of a first save, by their path under the data folder.</summary>
    static Dictionary<string, string> FirstSave()
    {
        using var bed = new DataTestBed();
        MarkedSave.RegisterScenes(bed);
        bed.NewStore().SaveGameData();
        // The texts are read into memory here, before the bed is disposed on return.
        return Directory.EnumerateFiles(bed.DataPath, "*.xml", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(bed.DataPath, f), File.ReadAllText);
    }

    [Theory]
    [InlineData(int.MinValue, "CoverLS")]
    [InlineData(-7, "DressUp")]
    [InlineData(int.MaxValue, "CoverLS")]
    [InlineData(int.MaxValue, "Podium")]
    public void Every_number_edited_to_an_extreme_is_played_over_without_a_fault(int value, string start)
    {
        var files = FirstSave();
        // The files and preferences are put in place by the callback, so the game finds them when
        // it starts.
        using var bed = new CoverBed(start, host =>
        {
            foreach (var (file, xml) in files)
            {
                var path = Path.Combine(host.DataPath, file);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Changes only elements whose whole text is a number: with -7, both >12< and >3.5<
                // become >-7<. Words, mixed text and attributes stay as they are.
                File.WriteAllText(path, Regex.Replace(xml, @">-?\d+(\.\d+)?<", $">{value}<"));
            }
            foreach (var key in PreferenceKeys) host.Engine.Preferences.SetInt(key, value);
        });
        Assert.InRange(DataManager.PlayerData!.Diamonds, 0, PlayerData.MaxDiamonds);
        // A file set aside would mean the save was given up as damaged instead of being repaired.
        Assert.Empty(Directory.EnumerateFiles(bed.Host.DataPath, "*" + SaveFileLoader.DamagedSuffix + "*", SearchOption.AllDirectories));

        var checks = new PlayChecks();
        // Checked once before playing, so a fault left by loading is not put down to the Monkey's
        // moves.
        Assert.Null(checks.Check());
        var failure = new Monkey(bed.Host, bed.Player, value, checks.Check).Run(600);
        Assert.True(failure == null, failure?.ToString());
        var readBack = PlayChecks.SaveReadsBack();
        Assert.True(readBack == null, readBack);
    }
}
