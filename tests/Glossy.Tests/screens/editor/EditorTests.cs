/*
 * Drives the magazine cover editor as a player would, by taps on a `MagazineBed`, and reads the
 * outcome from the scene objects and from the static game data. `OpenEditor` puts up three
 * plain-coloured photos, so a single pixel tells which one is in use. A photo tap has to come
 * first, since it ends the intro that keeps the categories and Done unusable; then a category is
 * opened, items are tapped, and Done saves the cover and leaves for the `CoverLS` scene. Choices
 * live in `CharacterDataClass.TemporaryMagazineData`, one item index per category with -1 for
 * none, until Done commits them.
 */
using Glossy.Tests.screens.shared.magazine;
using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.Tests.screens.editor;

public sealed class EditorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own bed,
    /// disposed afterwards.
    /// </summary>
    readonly MagazineBed _bed = new();
    public void Dispose() => _bed.Dispose();

    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);
    const string Strip = MagazineBed.Editor + "/StripHolder/Strip/List";

    Button Done => _bed.Automation.Require(MagazineBed.Editor + "/Menu/Done").GetComponent<Button>()!;
    Button Category(int c) => _bed.Automation.Require($"{MagazineBed.Editor}/CategoryBar/Categories/Category{c}").GetComponent<Button>()!;
    Transform Photo(int i) => _bed.Automation.Require($"{MagazineBed.Editor}/Photos/Photo{i}").Transform;
    GameObject Layer(int c) => RevistaMainManager.Instance!._magazineImages[c].GameObject;
    ItemButton Item(int i) => RevistaSecondaryManager.Instance!.Buttons[i].GetComponent<ItemButton>()!;
    /// <summary>
    /// Inactive objects are searched too, so the frame is found even while it is hidden.
    /// </summary>
    HighlightFrame Frame => _bed.Automation.Require(Strip).GetComponentInChildren<HighlightFrame>(includeInactive: true)!;
    int Page => _bed.Automation.Require(Strip).GetComponent<HorizontalScrollSnap>()!.CurrentPage;
    /// <summary>
    /// The host records sounds by name, so the enum value is compared as text.
    /// </summary>
    int Plays(AudioManager.AudioClipName clip) => _bed.Host.Sounds.Played.Count(p => p == clip.ToString());

    [Fact]
    public void The_first_photo_tap_cuts_the_intro_short_and_only_then_are_the_categories_and_Done_usable()
    {
        var magazine = _bed.OpenEditor(Red, Green, Blue);
        var prompt = _bed.Automation.Require(MagazineBed.Editor + "/PickTheBestPhoto");
        _bed.Host.Advance(0.5f);
        // The intro plays: the prompt swells, the photos wobble; nothing of the cover can be used yet.
        Assert.True(prompt.ActiveSelf);
        Assert.NotEqual(0, Photo(0).LocalRotation);
        Assert.False(Done.Interactable);
        Assert.All(Enumerable.Range(0, 4), c => Assert.False(Category(c).Interactable));
        Assert.False(magazine.MainButtonsCanvasGroup!.BlocksRaycasts);
        // The tap itself is refused, and the category stays at -1, so the disabled look is backed
        // by real behaviour.
        Assert.False(_bed.Automation.Tap($"{MagazineBed.Editor}/CategoryBar/Categories/Category1"));
        Assert.Equal(-1, RevistaMainManager.CurrentCategory);

        _bed.TapPhoto(0);
        Assert.False(prompt.ActiveSelf);
        Assert.True(magazine.StartAnimationHasCompleted);
        // The wobble must end at exactly 0, so a photo left tilted when the intro is cut short
        // would fail here.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0, Photo(i).LocalRotation));
        Assert.True(Done.Interactable);
        Assert.All(Enumerable.Range(0, 4), c => Assert.True(Category(c).Interactable));
        Assert.Equal(Red, magazine.SelectedTexture!.Texture!.GetPixel(5, 5));
    }

    [Fact]
    public void Photos_2_3_3_move_the_glow_twice_and_the_repeated_tap_does_nothing()
    {
        // Photo indices count from 0, so photos 2, 3, 3 of the name are taps on 1, 2, 2.
        var magazine = _bed.OpenEditor(Red, Green, Blue);
        var glow = magazine.Glow!;
        int pops = 0;
        // Counts the moments when the glow's scale leaves 1, not the frames it spends away from
        // it: `popping` remembers the last frame, so a pop lasting ten frames adds one. The flag
        // starts afresh on each call, so a pop must end within its 0.4 seconds, about 24 frames,
        // or the next call would count it again.
        void Watch(float seconds)
        {
            bool popping = false;
            for (float t = 0; t < seconds; t += 1 / 60f)
            {
                _bed.Host.Step();
                if (glow.LocalScale != Vector2.One && !popping) pops++;
                popping = glow.LocalScale != Vector2.One;
            }
        }
        _bed.TapPhoto(1);
        Watch(0.4f);
        _bed.TapPhoto(2);
        Watch(0.4f);
        _bed.TapPhoto(2);
        Watch(0.4f);
        // One pop for photo 1 and one for photo 2; the third tap adds neither a pop here nor a
        // sound below.
        Assert.Equal(2, pops);
        Assert.Equal(2, magazine.SelectedIndex);
        Assert.Equal(Photo(2).LocalPosition, glow.LocalPosition);
        Assert.Equal(Blue, magazine.SelectedTexture!.Texture!.GetPixel(5, 5));
        Assert.Equal(2, Plays(AudioManager.AudioClipName.Categories));
    }

    [Fact]
    public void Titles_and_subtitles_never_show_a_badge_whatever_the_locked_lists_say()
    {
        // Every list locks every item, even lists for the categories that have none.
        DataManager.MagazineLockedItems = Enumerable.Range(0, 4).Select(c => new DiamondCategoryClass
        {
            Name = "all" + c,
            Elements = [new DiamondPriceElementsClass { Price = 5, ElementsIndex = Enumerable.Range(1, 12).Select(i => new DiamondElementClass { Index = i }).ToList() }],
        }).ToList();
        // The lists number items from 1 while the strip counts from 0, so 1 to 12 in the lists
        // covers items 0 to 11 here.
        _bed.OpenEditor(Red, Green, Blue);
        _bed.TapPhoto(0);
        foreach (int c in new[] { 1, 2 })
        {
            _bed.OpenCategory(c);
            Assert.All(Enumerable.Range(0, 12), i => Assert.False(Item(i).LockBadge!.GameObject.ActiveSelf));
            // The choice lands in the data at once, so the item is not only without a badge but
            // also free to use despite its entry in the list.
            _bed.TapItem(3);
            Assert.Equal(3, CharacterDataClass.TemporaryMagazineData[c]);
        }
        // The counter-check: the same lists do put badges on category 0, with the price of 5, so
        // the missing badges above are not due to lists that had no effect.
        _bed.OpenCategory(0);
        Assert.All(Enumerable.Range(0, 12), i => Assert.True(Item(i).LockBadge!.GameObject.ActiveSelf));
        Assert.Equal("5", Item(0).PriceTxt!.Content);
    }

    [Fact]
    public void An_item_chosen_on_the_second_page_reopens_there_framed_and_a_second_tap_takes_it_off()
    {
        _bed.OpenEditor(Red, Green, Blue);
        _bed.TapPhoto(0);
        _bed.OpenCategory(1);
        Assert.Equal(0, Page);
        // The Next button is a sibling of the list, so its path differs only in the last part.
        _bed.Tap(Strip.Replace("/List", "/Next"));
        _bed.Host.Advance(0.5f);
        _bed.TapItem(6);
        Assert.Equal(6, CharacterDataClass.TemporaryMagazineData[1]);
        Assert.True(Layer(1).ActiveSelf);

        // A category with nothing chosen opens on the first page without a frame. This shows that
        // the second page found afterwards comes from the chosen item and is not simply where the
        // strip was left.
        _bed.OpenCategory(3);
        Assert.Equal(0, Page);
        Assert.Null(Frame.Framed);
        _bed.OpenCategory(1);
        Assert.Equal(1, Page);
        Assert.Equal(RevistaSecondaryManager.Instance!.Buttons[6].Transform, Frame.Framed);

        // The framed title tapped again: off the cover, unframed, and no burst.
        var cover = _bed.Automation.Require(MagazineBed.Editor + "/Editor").GetComponent<RevistaSelectionManager>()!.BurstParent!;
        // Earlier bursts may still be on the cover and vanish during the tap, so the count may
        // fall; only growth means that a new burst was made.
        int bursts = cover.ChildCount;
        _bed.TapItem(6);
        Assert.Equal(-1, CharacterDataClass.TemporaryMagazineData[1]);
        Assert.False(Layer(1).ActiveSelf);
        Assert.Null(Frame.Framed);
        Assert.True(cover.ChildCount <= bursts, "a burst for taking the title off");
    }

    [Fact]
    public void A_bought_frame_fades_its_badge_and_is_not_put_on_the_cover()
    {
        _bed.OpenEditor(Red, Green, Blue);
        _bed.TapPhoto(0);
        _bed.OpenCategory(0);
        // Frame 3 (item 2) is locked at 2 diamonds in the shipped list.
        var item = Item(2);
        Assert.True(item.LockBadge!.GameObject.ActiveSelf);
        Assert.Equal("2", item.PriceTxt!.Content);
        // Read before the purchase, so the test depends on the price of 2 and not on the starting
        // balance.
        int diamonds = DataManager.PlayerData!.Diamonds;
        _bed.TapItem(2);
        Assert.Equal(PopUps.PopUpManager.PopUp.UnlockItem, PopUps.PopUpManager.Instance!.CurrentActivePopUp);
        _bed.Tap("**/YesBtn");
        _bed.StepUntil(() => DataManager.PlayerData.Diamonds == diamonds - 2);
        _bed.Host.Advance(0.5f);
        // Half a second after payment the badge must be caught in mid-fade: still active, with an
        // alpha strictly between its two ends. A badge that vanished at once would fail here, and
        // one that never faded would fail a second later.
        Assert.True(item.LockBadge.GameObject.ActiveSelf);
        Assert.InRange(item.LockBadge.Color.A, 0.01f, 0.99f);
        _bed.Host.Advance(1f);
        Assert.False(item.LockBadge.GameObject.ActiveSelf);
        // Buying only unlocks. The cover's frame stays at -1 and its layer hidden until the item
        // is tapped again.
        Assert.Equal(-1, CharacterDataClass.TemporaryMagazineData[0]);
        Assert.False(Layer(0).ActiveSelf);

        // Going to another category and back shows the strip afresh, so the missing badge and the
        // empty price must come from the stored lock state, not from the fade that just ended.
        _bed.OpenCategory(3);
        _bed.OpenCategory(0);
        Assert.False(item.LockBadge.GameObject.ActiveSelf);
        Assert.Equal("", item.PriceTxt.Content);
    }

    [Fact]
    public void Done_saves_the_photo_as_a_480_x_740_picture_with_the_four_layer_choices_and_commits_the_model()
    {
        _bed.OpenEditor(Red, Green, Blue);
        _bed.TapPhoto(1);
        // Pairs of category and item. Category 2 is left out on purpose, so the expected choices
        // read 0, 3, -1, 2 and show that an untouched layer is saved as -1.
        foreach (var (c, i) in new[] { (0, 0), (1, 3), (3, 2) })
        {
            _bed.OpenCategory(c);
            _bed.TapItem(i);
        }
        int saved = DataManager.ScreenShots!.Count;
        _bed.Tap(MagazineBed.Editor + "/Menu/Done");

        // Skipping the records that were there before and asking for a single one proves that Done
        // adds exactly one.
        var record = Assert.Single(DataManager.ScreenShots.Skip(saved));
        Assert.Equal(new[] { 0, 3, -1, 2 }, record.MagazineData);
        Assert.True(ScreenShotManager.IsInPictureFolder(record.path));
        // The same four choices must also reach the model's lasting data, not only the record of
        // the picture.
        Assert.Equal(new[] { 0, 3, -1, 2 }, DataManager.CharacterData![0].Magazine);
        Assert.Equal(0, DataManager.PlayerData!.MagazinesCreated);
        Assert.Contains(0, AchievementsManager.AchievementsToUnlock);

        // Written off the frame: the picture is there once its worker is done, never half written.
        _bed.StepUntil(() => new FileInfo(record.path) is { Exists: true, Length: > 0 });
        var picture = Texture.LoadPng(File.ReadAllBytes(record.path));
        Assert.Equal((480, 740), (picture.Width, picture.Height));
        // Green is photo 1, the one tapped; the middle of the picture must still show it with the
        // chosen layers over it.
        Assert.Equal(Green, picture.GetPixel(240, 370));
        // No temporary file may stay beside the finished picture.
        Assert.False(File.Exists(record.path + ".tmp"));
        _bed.StepUntil(() => _bed.Scene == "CoverLS");
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("dangling link")]
    [InlineData("empty file")]
    public void A_cover_whose_picture_name_is_taken_by_something_else_is_saved_under_the_next_name(string taken)
    {
        _bed.OpenEditor(Red, Green, Blue);
        _bed.TapPhoto(0);
        // Asked for before Done, to learn the name the save would take next, so that the obstacle
        // can be put exactly there.
        var name = ScreenShotDataClass.GetNewScreenShotPath();
        // The picture folder need not exist yet in this test, and the obstacle needs it as a
        // parent.
        Directory.CreateDirectory(_bed.Folder);
        // The link points at `gone.png`, which is not created: the name is occupied although no
        // file stands behind it.
        if (taken == "folder") Directory.CreateDirectory(name);
        else if (taken == "dangling link") File.CreateSymbolicLink(name, Path.Combine(_bed.Host.DataPath, "gone.png"));
        else File.WriteAllBytes(name, []);
        _bed.Tap(MagazineBed.Editor + "/Menu/Done");

        var record = Assert.Single(DataManager.ScreenShots!);
        // The save must move on to a free name and not write through, over or into what holds this
        // one.
        Assert.NotEqual(name, record.path);
        _bed.StepUntil(() => new FileInfo(record.path) is { Exists: true, Length: > 0 });
        Assert.Equal(Red, Texture.LoadPng(File.ReadAllBytes(record.path)).GetPixel(240, 370));
        // One assertion serves the three cases: the folder must survive, and in the other two no
        // folder may have appeared.
        Assert.Equal(taken == "folder", Directory.Exists(name));
        _bed.StepUntil(() => _bed.Scene == "CoverLS");
    }

    [Fact]
    public void Right_after_Done_the_model_select_offers_the_new_cover_as_a_picture_once()
    {
        _bed.Host.Engine.Preferences.SetInt(Glossy.PopUps.AgeData.ageKey, 25); // the age gate stays away
        _bed.OpenEditor(Red, Green, Blue);
        _bed.TapPhoto(1);
        _bed.Tap(MagazineBed.Editor + "/Menu/Done");
        var record = DataManager.ScreenShots![^1];
        // The scene change and the background write run independently, so both must be finished
        // before the export is tried.
        _bed.StepUntil(() => _bed.Scene == "CoverLS" && new FileInfo(record.path) is { Exists: true, Length: > 0 });

        var export = _bed.Host.Scenes.FindComponent<CoverExport>(includeInactive: true)!;
        Assert.Equal("CoverLS/Design/LS/SavePicture", export.GameObject.Path);
        // The export holds the very record that was just added, so it is compared by reference.
        Assert.Same(record, export.Cover!());
        // The model select comes back in view, the first magazine's task paid over it.
        _bed.StepUntil(() => !TransitionManager.Instance!.IsClassicTransitionOn && export.GameObject.ActiveInHierarchy
            && _bed.Automation.Find("PopUps/Achievements/Panel/CloseButton") != null);
        _bed.Host.Advance(2);
        // The achievement panel lies over the screen and has to be closed before the save button
        // can be tapped.
        _bed.Tap("PopUps/Achievements/Panel/CloseButton");
        _bed.Host.Advance(1);
        _bed.Tap("CoverLS/Design/LS/SavePicture/SavePictureBtn");
        Assert.True(export.IsBusy);
        // The export runs over several frames. `LastPath` is read only once it is no longer busy.
        _bed.StepUntil(() => !export.IsBusy);
        // A photo that kept no look is exported as it was saved, the layers over it.
        var picture = Texture.LoadPng(File.ReadAllBytes(export.LastPath!));
        Assert.Equal((480, 740), (picture.Width, picture.Height));
        Assert.Equal(Green, picture.GetPixel(240, 370));

        // The next visit of the model select has no such button.
        _bed.OpenGallery();
        SceneChangingManager.Instance!.ChangeScene(SceneChangingManager.Scene.CoverLS, 0, true);
        _bed.StepUntil(() => _bed.Scene == "CoverLS" && CoverLSManager.Instance != null);
        // Inactive objects are searched as well, so the component must be gone, not merely hidden.
        Assert.Null(_bed.Host.Scenes.FindComponent<CoverExport>(includeInactive: true));
    }
}
