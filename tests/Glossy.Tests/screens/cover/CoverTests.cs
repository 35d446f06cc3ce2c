/*
 * Plays through the cover scene and its model select on a booted game: the first visit, the sweep
 * after Play, later visits, greetings, locks and Reset. Each test makes its own CoverBed and moves
 * time by hand, so the waits are part of what is checked. Tests of a later visit first set the
 * static LastPlayedCharacter or the saved data and then call Revisit, because the scene takes
 * these up when it starts.
 */
using Glossy.Screens;

namespace Glossy.Tests.screens.cover;

public sealed class CoverTests
{
    [Fact]
    public void The_first_visit_shows_the_cover_and_makes_no_models_until_Play()
    {
        using var bed = new CoverBed();
        Assert.True(CoverBed.Cover.Cover!.ActiveInHierarchy);
        Assert.False(CoverBed.Cover.LS!.ActiveInHierarchy);
        Assert.Empty(CoverBed.Cover.Characters);
        Assert.Equal(0, CoverBed.List.PageCount);
        // The showcase looks are the cover's own: no saved model wears anything.
        Assert.All(DataManager.CharacterData!, model => Assert.False(model.HasBeenModified(false)));
    }

    [Fact]
    public void Play_sweeps_from_the_last_model_to_the_first_with_input_blocked_and_the_displayed_model_follows_the_pages()
    {
        using var bed = new CoverBed();
        // Today's gift already seen: its push, half a second after the black, would free the input mid-sweep.
        bed.Host.Engine.Preferences.SetInt(PopUps.DailyReward.LastOpenedDay, bed.Host.Clock.Now.Day);
        var pages = new List<(int Page, int Displayed)>();
        Assert.True(bed.Player.Tap(CoverBed.Play));
        // Added after the tap, so the jump to the last page that Play makes is not recorded.
        // Reading LastDisplayedCharacter inside the listener shows that it already agrees when the
        // page change is announced.
        CoverBed.List.OnPageChanged.AddListener(p => pages.Add((p, GlobalManager.LastDisplayedCharacter)));
        Assert.Equal(12, CoverBed.Cover.Characters.Count);
        // Pages count from 0, so the last of twelve models is 11.
        Assert.Equal((11, 11), (CoverBed.List.CurrentPage, GlobalManager.LastDisplayedCharacter));
        // A second press while the screen goes black changes nothing.
        CoverBed.Cover.Cover!.GetComponentInChildren<MenuButtonsManager>()!.MenuButtonsDelegates("Play");
        Assert.Equal(12, CoverBed.Cover.Characters.Count);

        bed.Host.Advance(0.8f); // through black
        Assert.True(CoverBed.Cover.LS!.ActiveInHierarchy);
        Assert.False(CoverBed.Cover.Cover.ActiveInHierarchy);
        Assert.True(UIManager.BlockUserInput);
        bed.Host.Advance(1.0f);
        Assert.True(UIManager.BlockUserInput);
        // 1.8 seconds after the tap the list lies between pages, clear of both 11 where it began
        // and 0 where it ends; at 2.9 seconds it has arrived and input is free.
        Assert.InRange(CoverBed.List.PagePosition, 0.5f, 10.5f);
        bed.Host.Advance(1.1f);
        Assert.False(UIManager.BlockUserInput);
        Assert.Equal(0, CoverBed.List.CurrentPage);
        Assert.Equal(0f, CoverBed.List.PagePosition, 3);

        Assert.True(bed.Player.Tap(CoverBed.Next));
        bed.Host.Advance(0.5f);
        // The sweep passes ten pages on its way but announces just its end, page 0; the second
        // entry comes from the tap on Next.
        Assert.Equal(new[] { (0, 0), (1, 1) }, pages);
    }

    [Fact]
    public void A_later_visit_opens_on_the_model_last_played_without_a_sweep_and_My_Magazines_waits_for_a_saved_picture()
    {
        using var bed = new CoverBed();
        Assert.False(CoverBed.Cover.MyMagazines!.Interactable);
        // Both this and the screenshot must be in place before Revisit, since the new scene picks
        // its page and enables My Magazines from them.
        GlobalManager.LastPlayedCharacter = 4;
        DataManager.ScreenShots!.Add(new ScreenShotDataClass { path = "cover.png" });
        bed.Revisit();

        Assert.True(CoverBed.Cover.LS!.ActiveInHierarchy);
        Assert.False(CoverBed.Cover.Cover!.ActiveInHierarchy);
        Assert.Equal(12, CoverBed.Cover.Characters.Count);
        Assert.Equal((4, 4), (CoverBed.List.CurrentPage, GlobalManager.LastDisplayedCharacter));
        Assert.Equal(4f, CoverBed.List.PagePosition, 3);
        Assert.False(UIManager.BlockUserInput);
        Assert.True(CoverBed.Cover.MyMagazines.Interactable);
        Assert.StartsWith("Ver. ", CoverBed.Cover.VersionTxt!.Content);

        // Visit after visit, the pages leave nothing of theirs on the GPU.
        bed.Host.Step(2);
        // Measured on the second visit and compared with the third. The first would not do as a
        // base: it showed the cover and had made no models.
        long gpu = bed.Host.Engine.Rendering.Renderer.TextureBytes;
        bed.Revisit();
        bed.Host.Step(2);
        Assert.Equal(gpu, bed.Host.Engine.Rendering.Renderer.TextureBytes);
    }

    [Fact]
    public void A_model_greets_once_and_paging_away_before_the_greeting_ends_keeps_it_for_next_time()
    {
        using var bed = new CoverBed();
        GlobalManager.LastPlayedCharacter = 0;
        bed.Revisit();
        var first = CoverBed.Cover.Characters[0];
        var second = CoverBed.Cover.Characters[1];
        bed.Host.Advance(1f);
        Assert.Equal(1f, first.Cloud!.Transform.LocalScale.X, 3);
        // Brings the time since the visit to 6.3 seconds, enough for the greeting to run out. The
        // record is marked as shown by then, and the cloud has shrunk from scale 1 to 0.
        bed.Host.Advance(5.3f);
        Assert.True(first.Record!.ShownCloudImage);
        Assert.Equal(0f, first.Cloud.Transform.LocalScale.X, 3);

        bed.Player.Tap(CoverBed.Next);
        bed.Host.Advance(2f);
        Assert.Equal(1f, second.Cloud!.Transform.LocalScale.X, 3);
        bed.Player.Tap(CoverBed.Previous);
        bed.Host.Advance(1f);
        // Her cloud had opened but was cut short by paging away, so the record stays unmarked, and
        // the return to her page below opens it again.
        Assert.False(second.Record!.ShownCloudImage);
        Assert.Equal(0f, second.Cloud.Transform.LocalScale.X, 3);
        // The one already greeted stays quiet; her cloud is put away.
        Assert.False(first.Cloud.GameObject.ActiveSelf);

        bed.Player.Tap(CoverBed.Next);
        bed.Host.Advance(1.2f);
        Assert.Equal(1f, second.Cloud.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_locked_model_shows_her_price_until_she_is_bought_and_a_tap_on_any_model_lifts_the_diamonds_over_the_panels()
    {
        using var bed = new CoverBed();
        GlobalManager.LastPlayedCharacter = 5;
        bed.Revisit();
        var locked = CoverBed.Cover.Characters[5];
        Assert.True(locked.Lock!.GameObject.ActiveInHierarchy);
        Assert.Equal("30", locked.PriceTxt!.Content);
        // The neighbour is unlocked, which shows that the lock follows the model's record and is
        // not simply shown on all pages.
        Assert.False(CoverBed.Cover.Characters[4].Lock!.GameObject.ActiveSelf);
        Assert.Same(locked.Lock.RectTransform, CoverBed.Cover.GetCharacterLock(5));

        Assert.True(bed.Player.Tap("CoverLS/Design/LS/Characters/Content/5/Stage/SelectButton"));
        Assert.True(bed.Host.Engine.Scenes.FindComponent<Glossy.Currency.UICurrency>()!.GetComponent<Glossy.Engine.Canvas>()!.OverrideSorting);

        locked.Record!.isLocked = false;
        // The record was changed directly, without a purchase, so the pages have to be told. The
        // lock then fades: part transparent after 0.5 seconds, inactive after 1.1.
        CoverBed.Cover.UpdateLocksOnCharacters();
        bed.Host.Advance(0.5f);
        Assert.InRange(locked.Lock.Color.A, 0.05f, 0.95f); // fading
        bed.Host.Advance(0.6f);
        Assert.False(locked.Lock.GameObject.ActiveSelf);
    }

    [Fact]
    public void Reset_on_the_model_select_takes_off_the_look_of_the_model_in_view_at_full_black()
    {
        using var bed = new CoverBed();
        // Puts a hairstyle on the third model before her page is built. Choice 0 in slot 0 shows
        // as E-coafura1; after Reset the slot falls back to her own pers3-coafura0.
        DataManager.CharacterData![2].Dressup[0] = 0;
        GlobalManager.LastPlayedCharacter = 2;
        bed.Revisit();
        var entry = CoverBed.Cover.Characters[2];
        Assert.Equal("E-coafura1(Clone)", entry.Dressup[0].Sprite?.Name);
        Assert.True(bed.Player.Tap("CoverLS/Design/LS/LSMenu/Reset"));
        bed.Host.Advance(0.5f);
        Assert.False(DataManager.CharacterData[2].HasBeenModified(false));
        Assert.Equal("pers3-coafura0(Clone)", entry.Dressup[0].Sprite?.Name);
    }
}
