/*
 * Follows two tasks from the finished magazine, where they are only put on the list to unlock,
 * through the transition to "CoverLS", where they are announced and paid.
 */
using Glossy.Flow;
using Glossy.Tests.screens.shared.menu;

namespace Glossy.Tests.popups;

/// <summary>Tasks earned on the way to another screen are announced there, once its transition has uncovered it.</summary>
public sealed class AnnouncingTests
{
    [Fact]
    public void A_finished_magazine_that_earns_tasks_1_and_12_pays_them_once_the_transition_into_the_model_select_has_ended()
    {
        using var bed = new MenuBed("Revista");
        bed.Model(11).PrepareTemporaryData();
        GlobalManager.LastPlayedCharacter = 11;
        // Models 0 to 10 count as used already, and this magazine is made with model 11.
        DataManager.PlayerData!.ModelsUsedToCreateMagazines.AddRange(Enumerable.Range(0, 11));
        int start = DataManager.PlayerData.Diamonds;
        var achievements = DataManager.Achievements!;

        bed.Tap(MenuBed.MenuPath("Done"));
        // The list holds indexes from 0, so tasks 1 and 12 appear as 0 and 11.
        Assert.Equal([0, 11], AchievementsManager.AchievementsToUnlock);
        // Limited to 600 steps, so the wait ends even if the scene never comes.
        for (int i = 0; i < 600 && bed.Scene != "CoverLS"; i++) bed.Host.Step();
        var transitions = TransitionManager.Instance!;
        while (transitions.IsClassicTransitionOn)
        {
            Assert.False(achievements[0].IsAchieved); // nothing is announced under the cover
            Assert.Equal(start, DataManager.PlayerData.Diamonds);
            bed.Host.Step();
        }
        bed.Host.Step(3);
        Assert.True(bed.IsShown(PopUps.PopUpManager.PopUp.Achievements));
        Assert.True(achievements[0].IsAchieved && achievements[11].IsAchieved);
        Assert.True(UIManager.BlockUserInput);
        bed.Host.Advance(6f);

        // The two rewards come to 65, and input is free again once they are paid.
        Assert.Equal(start + 5 + 60, DataManager.PlayerData.Diamonds);
        Assert.Empty(AchievementsManager.AchievementsToUnlock);
        Assert.False(UIManager.BlockUserInput);
    }
}
