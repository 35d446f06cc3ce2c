/*
 * Drives the podium and the cover editor through key presses and taps, then checks the surprise,
 * undo and redo against both the working data and what the screen shows. Each test first shows
 * that R does nothing while editing is closed, then puts on one item by hand. That gives undo a
 * known state to return to after the surprise.
 */
using Glossy.Engine;
using Glossy.Screens;
using Glossy.Tests.screens.podium;
using Glossy.Tests.screens.shared.magazine;

namespace Glossy.Tests.screens.shared.editing;

public sealed class StageAndCoverEditTests
{
    /// <summary>
    /// Looked up afresh on each use; Single throws unless the scenes hold exactly one.
    /// </summary>
    static EditControls Controls => Glossy.Engine.Engine.Current.Scenes.FindComponents<EditControls>().Single();

    [Fact]
    public void On_the_podium_R_decorates_a_random_stage_of_free_items_once_the_tutorial_is_over_and_undo_and_redo_bring_each_stage_back()
    {
        const int Lights = 2;
        using var bed = new PodiumBed();
        // Under the drag tutorial's shade no tap reaches the buttons, and no key does.
        bed.Automation.Press(Key.R);
        bed.Host.Step();
        Assert.All(CharacterDataClass.TemporaryPodiumData, item => Assert.Equal(-1, item));
        bed.SkipTutorial();
        // Compared again at the end: neither the surprise nor undo and redo may change the
        // diamonds.
        int balance = DataManager.PlayerData!.Diamonds;
        bed.Open(Lights);
        bed.TapItem(0);
        bed.Host.Step();
        string lit = Stage(bed);

        bed.Automation.Press(Key.R);
        bed.Host.Step();
        var stage = CharacterDataClass.TemporaryPodiumData;
        Assert.All(Enumerable.Range(0, stage.Length), c =>
        {
            Assert.True(stage[c] >= 0);
            // The price lookup counts items from 1, the stage from 0, hence the + 1; a negative
            // price means the item is not locked.
            Assert.True(DataManager.GetLockedElementPrice(c, stage[c] + 1, false) < 0, $"locked item {stage[c]} of {c}");
            Assert.Equal(1, bed.StageSlot(c).Color.A);
        });
        // The lights strip is still open, so its frame has to move to the button of the item drawn
        // for that category.
        Assert.Same(bed.Strip.Buttons[stage[Lights]].Transform, bed.Frame!.Framed);
        string surprised = Stage(bed);

        bed.Automation.Press(Key.Control | Key.Z);
        bed.Host.Step();
        Assert.Equal(lit, Stage(bed));
        // One undo takes back all five categories at once, leaving only item 0 tapped in category
        // 2.
        Assert.Equal([-1, -1, 0, -1, -1], CharacterDataClass.TemporaryPodiumData);
        Assert.Same(bed.Strip.Buttons[0].Transform, bed.Frame!.Framed);

        bed.Automation.Press(Key.Control | Key.Y);
        bed.Host.Step();
        Assert.Equal(surprised, Stage(bed));
        Assert.Equal(balance, DataManager.PlayerData.Diamonds);
    }

    /// <summary>The picture each slot shows.</summary>
    static string Stage(PodiumBed bed) =>
        string.Join(",", Enumerable.Range(0, PodiumDataClass.DistinctElementCount).Select(c => bed.StageSlot(c).Color.A > 0 ? bed.StageSlot(c).Sprite?.Name : "none"));

    [Fact]
    public void The_cover_editor_s_edit_buttons_wait_for_a_photo_then_a_surprise_puts_on_every_layer_with_a_tap_s_sound_in_one_undoable_step()
    {
        using var bed = new MagazineBed();
        bed.OpenEditor(new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1));
        Assert.False(Controls.SurpriseButton!.Interactable);
        bed.Automation.Press(Key.R);
        bed.Host.Step();
        Assert.All(CharacterDataClass.TemporaryMagazineData, layer => Assert.Equal(-1, layer));

        bed.TapPhoto(0);
        bed.Host.Advance(1);
        bed.OpenCategory(1);
        bed.TapItem(2);
        bed.Host.Step();
        Assert.True(Controls.UndoButton!.Interactable);

        // Counted beforehand because earlier taps may have played the same sound; the surprise
        // fills four layers yet must add just one.
        int sounds = bed.Host.Sounds.Played.Count(s => s == nameof(Glossy.Flow.AudioManager.AudioClipName.Particles));
        bed.Tap(MagazineBed.Editor + "/Edit/Surprise");
        Assert.Equal(sounds + 1, bed.Host.Sounds.Played.Count(s => s == nameof(Glossy.Flow.AudioManager.AudioClipName.Particles)));
        // A copy, since undo writes into the working array and would otherwise change the expected
        // value too.
        var cover = (int[])CharacterDataClass.TemporaryMagazineData.Clone();
        Assert.All(Enumerable.Range(0, cover.Length), c =>
        {
            Assert.True(cover[c] >= 0);
            Assert.True(RevistaMainManager.Instance!._magazineImages[c].GameObject.ActiveSelf);
            // A negative list number marks a layer without locked items, so the price check is
            // skipped for it.
            int list = RevistaSecondaryManager.LockedListOf(c);
            Assert.True(list < 0 || DataManager.GetLockedElementPrice(list, cover[c] + 1, false) < 0);
        });

        bed.Automation.Press(Key.Control | Key.Z);
        bed.Host.Step();
        Assert.Equal([-1, 2, -1, -1], CharacterDataClass.TemporaryMagazineData);
        Assert.Equal([false, true, false, false], RevistaMainManager.Instance!._magazineImages.Select(l => l.GameObject.ActiveSelf));

        // Ctrl+Shift+Z must redo here, as Ctrl+Y does in the podium test.
        bed.Automation.Press(Key.Control | Key.Shift | Key.Z);
        bed.Host.Step();
        Assert.Equal(cover, CharacterDataClass.TemporaryMagazineData);
    }
}
