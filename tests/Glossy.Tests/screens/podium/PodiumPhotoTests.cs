/*
 * Checks the podium's three photo slots from the shot to the cover editor and back. Shoot and
 * Delete press the game's own buttons and let it run on, after which the tests compare the slots
 * on screen with the static lists of photos and looks. Those lists run parallel to the slots:
 * index i in each belongs to slot i, and an empty slot is a null entry. The camera button is on
 * while a slot is free, and Done only when all three are filled.
 */
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.Tests.screens.podium;

public sealed class PodiumPhotoTests
{
    static List<Texture?> Photos => CharacterDataClass.TemporaryPodiumSnapshots;

    static bool SnapOn(PodiumBed bed) => bed.Photos.SnapButton!.Interactable;
    static bool DoneOn(PodiumBed bed) => bed.Automation.Require("Podium/Design/Shoot/Done").GetComponent<Button>()!.Interactable;

    static void Shoot(PodiumBed bed)
    {
        bed.Menu("SnapShot");
        // Gives the shot time to complete before a test reads the slots, the lists or the buttons.
        bed.Host.Advance(0.3f);
    }

    static void Delete(PodiumBed bed, int slot)
    {
        // Slots count from 0 here and from 1 in the scene: slot 1 is the node Photo2.
        bed.Tap($"Podium/Design/Photos/Photo{slot + 1}/Delete");
        bed.Host.Step();
    }

    [Fact]
    public void Three_shots_fill_the_slots_in_order_then_the_camera_is_off_and_done_is_on()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        Assert.True(SnapOn(bed));
        Assert.False(DoneOn(bed));
        for (int shot = 1; shot <= 3; shot++)
        {
            Shoot(bed);
            var slots = bed.Photos.Snapshots;
            // After shot 2 the expected row is true, true, false. Sequence equality also checks
            // the length, so the photo list must have three entries from the first shot on.
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i < shot), slots.Select(s => !s.IsEmpty));
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i < shot), Photos.Select(p => p != null));
            // The slot displays the very texture object held in the list, not a second one.
            Assert.Same(Photos[shot - 1], slots[shot - 1].Texture!.Texture);
            Assert.Equal((480, 740), (Photos[shot - 1]!.Width, Photos[shot - 1]!.Height));
            Assert.Equal(shot < 3, SnapOn(bed));
            Assert.Equal(shot == 3, DoneOn(bed));
        }
        Assert.True(slots(bed).All(s => !s.Number!.ActiveSelf && s.DeleteButton!.GameObject.ActiveSelf));
        Assert.Equal(3, bed.Sounds.Count(s => s == "Snapshot"));

        // A fourth tap on a button that is off does nothing.
        bed.Photos.TakeSnapshot();
        Assert.Equal(3, Photos.Count);
    }

    static List<PodiumSnapshoptClass> slots(PodiumBed bed) => bed.Photos.Snapshots;

    [Fact]
    public void Deleting_the_second_photo_turns_the_camera_back_on_and_the_next_shot_fills_that_slot()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        for (int i = 0; i < 3; i++) Shoot(bed);
        // Kept so that the checks after the refill can tell the untouched neighbours by identity,
        // not just by being present.
        var first = Photos[0];
        var third = Photos[2];

        Delete(bed, 1);
        Assert.Null(Photos[1]);
        Assert.True(bed.Photos.Snapshots[1].IsEmpty);
        // An empty slot shows its number and hides its delete button, the reverse of a filled one.
        Assert.True(bed.Photos.Snapshots[1].Number!.ActiveSelf);
        Assert.False(bed.Photos.Snapshots[1].DeleteButton!.GameObject.ActiveSelf);
        Assert.True(SnapOn(bed));
        Assert.False(DoneOn(bed));

        Shoot(bed);
        Assert.NotNull(Photos[1]);
        Assert.Same(first, Photos[0]);
        Assert.Same(third, Photos[2]);
        Assert.Equal(3, Photos.Count);
        Assert.False(SnapOn(bed));
        Assert.True(DoneOn(bed));
    }

    [Fact]
    public void Leaving_the_podium_and_coming_back_shows_the_same_photos_without_the_pop()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        for (int i = 0; i < 3; i++) Shoot(bed);
        // Copied into a list of its own, so that later changes to the live list cannot alter what
        // is compared.
        var taken = Photos.ToList();

        bed.Menu("Done");
        bed.Host.Advance(3f);
        // The editor loads its pictures on workers: real time for them.
        Until.Holds(() => bed.Host.Scenes.ActiveScene.Name == "Revista", "the cover editor open", () => bed.Host.Step());
        Assert.Equal("Revista", bed.Host.Scenes.ActiveScene.Name);
        bed.GoTo(SceneChangingManager.Scene.Podium);
        var slots = bed.Photos.Snapshots;
        Assert.Equal(taken, slots.Select(s => s.Texture!.Texture));
        // GoTo runs just two frames once the podium has started, so a pop animation would still be
        // under way or leave the scale off one.
        Assert.All(slots, s => Assert.False(Tween.IsTweening(s.Transform)));
        Assert.All(slots, s => Assert.Equal(System.Numerics.Vector2.One, s.Transform.LocalScale));
        Assert.True(DoneOn(bed));
    }

    [Fact]
    public void Photos_deleted_and_taken_again_hold_no_more_texture_memory_than_three()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        var gpu = bed.Host.Engine.Rendering.Renderer;
        // Measures while the three photos are held, then deletes them, so each round starts with
        // empty slots.
        long Cycle()
        {
            for (int i = 0; i < 3; i++) Shoot(bed);
            bed.Host.Step();
            long held = gpu.TextureBytes;
            for (int i = 0; i < 3; i++) Delete(bed, i);
            return held;
        }
        // The first round sets the level and the fifth must match it exactly; by then 15 photos
        // have been taken, and even one texture left behind would show.
        long once = Cycle();
        for (int n = 0; n < 3; n++) Cycle();
        Assert.Equal(once, Cycle());
        // A new working copy gives the last photos back as well.
        for (int i = 0; i < 3; i++) Shoot(bed);
        bed.Host.Step();
        long withPhotos = gpu.TextureBytes;
        DataManager.CharacterData![0].PrepareTemporaryData();
        // Three photos of 480 × 740 pixels at 4 bytes each make 4,262,400 bytes, and they must be
        // gone without another frame being run.
        Assert.Equal(withPhotos - 3L * 480 * 740 * 4, gpu.TextureBytes);
    }

    [Fact]
    public void Each_photo_keeps_the_look_it_was_taken_with_and_a_deleted_photo_lets_its_look_go()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        // Fetched once before any shot, so the later checks rely on looks being stored and cleared
        // within this same list.
        var looks = CharacterDataClass.TemporaryPodiumLooks;
        var outfit = CharacterDataClass.TemporaryDressupData[GlobalManager.DressupSceneIndexSelected];
        outfit[0] = 2;
        outfit[8] = 5;
        bed.Open(2);
        bed.TapItem(1);
        bed.Model.AnchoredPosition = new System.Numerics.Vector2(40, -30);
        Shoot(bed);
        // Changes the live outfit after the first shot. The first look must still say 2 below, so
        // a look cannot share this array.
        outfit[0] = 7;
        bed.Menu("Flip");
        bed.Model.AnchoredPosition = new System.Numerics.Vector2(-60, 10);
        Shoot(bed);

        var (first, second) = (looks[0]!, looks[1]!);
        Assert.Equal((0, 0, 40f, -30f, false), (first.Character, first.Collection, first.X, first.Y, first.Flipped));
        Assert.Equal(new[] { 2, -1, -1, -1, -1, -1, -1, -1, 5, -1 }, first.Outfit);
        // The item at index 1 was tapped in category 2; the other categories stay at -1.
        Assert.Equal(new[] { -1, -1, 1, -1, -1 }, first.Stage);
        Assert.Equal((7, -60f, 10f, true), (second.Outfit[0], second.X, second.Y, second.Flipped));
        Assert.Null(looks[2]);

        Delete(bed, 0);
        Assert.Equal(new[] { false, true, false }, looks.Select(l => l != null));
        // The model is still flipped from before, so the refilled slot must carry a new look: the
        // deleted one had Flipped false.
        Shoot(bed);
        Assert.True(looks[0]!.Flipped);
    }
}
