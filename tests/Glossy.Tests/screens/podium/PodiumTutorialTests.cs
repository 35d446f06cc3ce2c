/*
 * Checks the podium's first-visit tutorial and the dragging of the model and of a drag handle, all
 * by simulated taps and drags. A new PodiumBed starts with the tutorial running; touching the
 * model or the skip button ends it and marks SceneData[3] as played, which keeps it away on the
 * next start from the same save. The drag tests therefore call SkipTutorial first, so that the
 * model's walk does not mix with the movement they measure.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Tests.screens.podium;

public sealed class PodiumTutorialTests
{
    /// <summary>
    /// Touches go to this child node, while the movement is read from bed.Model.
    /// </summary>
    const string Model = "World/Stand/Model/TouchArea";

    static Canvas Controls(PodiumBed bed) => bed.Automation.Require("Podium").GetComponent<Canvas>()!;

    [Fact]
    public void The_first_visit_shows_the_tutorial_until_the_model_is_touched_and_a_fresh_start_on_the_save_never_again()
    {
        // Not a using declaration, because the variable is given a second bed below; the finally
        // block disposes the one it holds at the end.
        var bed = new PodiumBed();
        try
        {
            var tutorial = bed.Tutorial;
            Assert.True(tutorial.IsTutorialActive);
            Assert.True(tutorial.BlackScreen!.ActiveSelf);
            // The controls' canvas leaves the overlay for order -1 while the tutorial runs, and
            // must be back at overlay and 0 once it ends.
            Assert.Equal((RenderMode.ScreenSpaceCamera, -1), (Controls(bed).RenderMode, Controls(bed).SortingOrder));
            // She walks the path from 100 below her rest place: up first.
            Assert.InRange(bed.Model.LocalPosition.Y, -100, -60);
            bed.Host.Advance(2f);
            Assert.NotEqual(new Vector2(0, -100), bed.Model.LocalPosition);
            // The dark layer takes the taps meant for the controls.
            Assert.False(bed.Tap("Podium/Design/Shoot/SnapShot"));
            Assert.Null(CharacterDataClass.TemporaryPodiumSnapshots[0]);

            bed.Tap(Model);
            var caught = bed.Model.LocalPosition;
            Assert.False(tutorial.IsTutorialActive);
            Assert.True(DataManager.SceneData![3].HasBeenPlayed);
            bed.Host.Advance(1f);
            // A walk that was still running would have moved her during this second.
            Assert.Equal(caught, bed.Model.LocalPosition);
            Assert.False(tutorial.BlackScreen.ActiveSelf || tutorial.TutorialCircle!.ActiveSelf || tutorial.Finger!.ActiveInHierarchy || tutorial.TutorialSkipButton!.ActiveSelf);
            Assert.Equal((RenderMode.ScreenSpaceOverlay, 0), (Controls(bed).RenderMode, Controls(bed).SortingOrder));

            bed = PodiumBed.OnTheSaveOf(bed);
            Assert.False(bed.Tutorial.IsTutorialActive);
            Assert.False(bed.Tutorial.BlackScreen!.ActiveSelf);
            // With the scene marked as played she stands at her rest place from the start, not 100
            // below it.
            Assert.Equal(Vector2.Zero, bed.Model.LocalPosition);
            Assert.Equal((RenderMode.ScreenSpaceOverlay, 0), (Controls(bed).RenderMode, Controls(bed).SortingOrder));
        }
        finally { bed.Dispose(); }
    }

    [Fact]
    public void The_skip_button_ends_the_tutorial_with_the_model_where_she_is()
    {
        using var bed = new PodiumBed();
        // Lets the walk get under way, so the skip has to stop her in the middle of it.
        bed.Host.Advance(1.2f);
        bed.Tap("World/TutorialSkipButton");
        var caught = bed.Model.LocalPosition;
        bed.Host.Advance(1f);
        Assert.False(bed.Tutorial.IsTutorialActive);
        Assert.Equal(caught, bed.Model.LocalPosition);
        Assert.True(DataManager.SceneData![3].HasBeenPlayed);
    }

    [Theory]
    [InlineData(400, 0, 100, 0)]       // far to the right: held at x 100
    [InlineData(-400, 0, -100, 0)]
    [InlineData(0, -500, 0, 50)]       // far up (screen y down): held at y 50
    [InlineData(0, 500, 0, -200)]
    [InlineData(60, -30, 60, 30)]      // within the box she follows the pointer
    public void Dragging_the_model_moves_her_within_her_box(float dx, float dy, float x, float y)
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        // From zero the result is the pointer's offset with y turned over, held to x -100 to 100
        // and y -200 to 50: a drag of 500 down gives -500, held at -200.
        bed.Model.AnchoredPosition = Vector2.Zero;
        Assert.True(bed.Automation.Drag(Model, dx, dy, frames: 20));
        Assert.Equal(new Vector2(x, y), bed.Model.AnchoredPosition);
    }

    [Theory]
    [InlineData(-200, 35)]   // pulled up past the top: held at 35
    [InlineData(300, -90)]   // pulled down past the bottom: held at -90
    [InlineData(-20, 20)]
    public void A_drag_handle_follows_the_pointer_up_and_down_between_its_heights(float dy, float y)
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        // The handle starts at height 0, so a drag of -20 on the screen, which is upwards, ends at
        // 20, and one of -200 would reach 200 but stops at 35.
        var handle = new Node("Handle").At(Anchor.Center, 60, 60).Image(Color.White).With<DraggableButton>().Build(bed.Automation.Require("World").Transform);
        bool stopped = false;
        handle.GetComponent<DraggableButton>()!.OnStopDrag.AddListener(() => stopped = true);
        Assert.True(bed.Automation.Drag("World/Handle", 0, dy, frames: 20));
        bed.Host.Step();
        Assert.Equal(y, handle.Transform.Position.Y, 3);
        Assert.Equal(0, handle.Transform.Position.X);
        Assert.True(stopped);
    }
}
