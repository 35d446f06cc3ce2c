/*
 * Opens single pop-up panels in the scenes of a menu bed, taps their buttons and checks what
 * follows: the current pop-up, the scene, the addresses opened, the sounds played and the data
 * kept. Open does the common start: it activates the panel, steps the host twice and clears the
 * recorded sounds, so that later ones come from the test's own taps. Tests that need data in place
 * first make the bed themselves. Settings, privacy text and temporary work are static, so a test
 * writes them after making its bed and before opening the panel.
 */
using Glossy.Tests.screens.shared.menu;
using System.Numerics;
using Glossy.Display;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.popups;

public sealed class PanelTests
{
    /// <summary>
    /// The caller owns the bed and has to dispose it.
    /// </summary>
    static MenuBed Open(string scene, PopUp panel)
    {
        var bed = new MenuBed(scene);
        bed.PopUps.ActivatePanel(panel);
        bed.Host.Step(2);
        bed.Sounds.Clear();
        return bed;
    }

    [Theory]
    [InlineData("See https://glossy.example/privacy.", "https://glossy.example/privacy", "See https://glossy.example/privacy.")]
    [InlineData("Files at ftp://files.example/a/b?x=1&y=2 too", "ftp://files.example/a/b?x=1&y=2", "Files at ftp://files.example/a/b?x=1&y=2 too")]
    [InlineData("No address here, not even www.example.", null, "No address here, not even www.example.")]
    public void Addresses_become_links_and_a_closing_full_stop_stays_out(string text, string? link, string visible)
    {
        var marked = PrivacyLinks.Markup(text);
        var parsed = new System.Text.StringBuilder();
        var styles = new List<TextStyle>();
        RichText.Parse(marked, true, parsed, styles);
        Assert.Equal(visible, parsed.ToString());
        // Takes the first style that carries a link, or null when none does.
        Assert.Equal(link, styles.Select(s => s.Link).FirstOrDefault(l => l != null));
        if (link != null) Assert.Contains($"<color=\"blue\"><u><link=\"{link}\">{link}</link></u></color>", marked);
    }

    [Fact]
    public void A_tap_on_a_link_opens_only_a_web_address_and_a_tap_beside_it_nothing()
    {
        using var bed = new MenuBed();
        // Two plain addresses, which the markup turns into links, and two ready-made link tags
        // with other schemes, which pass through it as links.
        DataManager.PrivacyText = "Read https://glossy.example/privacy. Not <link=\"javascript:alert(1)\">this</link> nor "
            + "<link=\"file:///etc/passwd\">that</link> nor ftp://files.example/x here.";
        bed.Load("CoverLS");
        bed.PopUps.ActivatePanel(PopUp.PrivacyPolicy);
        bed.Host.Step(2);
        var text = bed.Automation.Require("**/PrivacyText").GetComponent<Text>()!;
        var links = text.Layout!.Links;
        // All four are links on screen, so the choice of what may open is made at the tap and not
        // in the markup.
        Assert.Equal(["https://glossy.example/privacy", "javascript:alert(1)", "file:///etc/passwd", "ftp://files.example/x"], links.Select(l => l.Id));

        // A link's area lies in the text's own space, so its centre goes through world space to
        // the screen before the tap.
        foreach (var link in links) bed.Automation.TapAt(UISpace.WorldToScreen(text.GameObject, text.RectTransform.TransformPoint(link.Area.Center)));
        // Three heights of the link away from its centre, which is off the link.
        var beside = links[0].Area.Center + new Vector2(0, -3 * links[0].Area.Height);
        bed.Automation.TapAt(UISpace.WorldToScreen(text.GameObject, text.RectTransform.TransformPoint(beside)));
        // Four taps on links give one opened address and three refusals; the fifth, beside them,
        // adds to neither.
        Assert.Equal([new Uri("https://glossy.example/privacy")], bed.Host.Links.Opened);
        Assert.Equal(3, bed.Automation.LogEntries.Count(e => e.Message.StartsWith("Refused to open")));
        Assert.Equal("Privacy", bed.Automation.Require("**/PrivacyPolicy/Panel/Title/Label").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Quit_closes_the_game_the_normal_way_without_a_sound_and_stay_closes_the_question()
    {
        using var bed = Open("CoverLS", PopUp.Exit);
        bed.Tap("**/Exit/Panel/Buttons/NoBtn");
        Assert.Equal((PopUp.None, false, "Categories"), (bed.PopUps.CurrentActivePopUp, bed.Host.Engine.App.QuitRequested, string.Join(" ", bed.Sounds)));
        bed.PopUps.ActivatePanel(PopUp.Exit);
        // Cleared again, so that the empty list below speaks for the tap on "yes" alone.
        bed.Sounds.Clear();
        bed.Tap("**/Exit/Panel/Buttons/YesBtn");
        Assert.True(bed.Host.Engine.App.QuitRequested);
        Assert.Empty(bed.Sounds);
    }

    [Fact]
    public void Rate_it_opens_the_store_page_and_closes()
    {
        using var bed = Open("CoverLS", PopUp.Rate);
        bed.Tap("**/Rate/Panel/Buttons/YesBtn");
        Assert.Equal(PopUp.None, bed.PopUps.CurrentActivePopUp);
        // Exactly one address may be opened, the store prefix followed by the game's identifier.
        Assert.Equal([new Uri(LinksManager.StorePagePrefix + GameInfo.Identifier)], bed.Host.Links.Opened);
    }

    /// <summary>
    /// Each scene leads to the step before it; "CoverLS" has none, so there the panel only closes
    /// and no transition starts.
    /// </summary>
    [Theory]
    [InlineData("Podium", "DressUp")]
    [InlineData("Revista", "Podium")]
    [InlineData("DressUp", "CoverLS")]
    [InlineData("CoverLS", "CoverLS")]
    public void Going_back_leaves_for_the_step_before_and_drops_the_work_of_the_one_left(string scene, string reached)
    {
        using var bed = new MenuBed(scene);
        bed.Model(0).PrepareTemporaryData();
        // The 3 and the 4 are marks to look for afterwards, where -1 means the entry was emptied.
        CharacterDataClass.TemporaryPodiumData[2] = 3;
        CharacterDataClass.TemporaryMagazineData[1] = 4;
        bed.PopUps.ActivatePanel(PopUp.BackButtonConfirm);
        bed.Tap("**/BackButtonConfirm/Panel/Buttons/YesBtn");
        Assert.Equal(PopUp.None, bed.PopUps.CurrentActivePopUp);
        Assert.Equal(scene != "CoverLS", TransitionManager.Instance!.IsClassicTransitionOn);
        // Long enough for the transition to end, which the last check confirms.
        bed.Host.Advance(3.6f);
        Assert.Equal(reached, bed.Scene);
        // Only the work of the scene left is dropped. Leaving "Podium" empties the podium entry
        // and keeps the 4; leaving "Revista" empties the magazine entry and keeps the 3; the other
        // two keep both.
        Assert.Equal(scene == "Podium" ? -1 : 3, CharacterDataClass.TemporaryPodiumData[2]);
        Assert.Equal(scene == "Revista" ? -1 : 4, CharacterDataClass.TemporaryMagazineData[1]);
        // Back on the cover from the dress-up, the daily reward is offered (this cover has none to offer).
        Assert.Equal(scene == "DressUp", bed.Host.Contains("The scene has no daily reward panel to offer"));
        Assert.False(TransitionManager.Instance.IsClassicTransitionOn);
    }

    [Theory]
    [InlineData("NoBtn")]
    [InlineData("CloseBtn")]
    public void Stay_and_close_only_close_the_confirmations(string button)
    {
        using var bed = Open("Podium", PopUp.BackButtonConfirm);
        // The close button sits directly under the panel, the "no" button one level deeper under
        // Buttons.
        bed.Tap($"**/BackButtonConfirm/Panel/{(button == "CloseBtn" ? "" : "Buttons/")}{button}");
        Assert.Equal(PopUp.None, bed.PopUps.CurrentActivePopUp);
        Assert.Equal("Categories", Assert.Single(bed.Sounds));
        // Three seconds later the scene is still the same, so the button started no way back.
        bed.Host.Advance(3);
        Assert.Equal("Podium", bed.Scene);
    }

    [Fact]
    public void Deleting_a_cover_closes_the_question()
    {
        // What the gallery then does is in the gallery's tests, through this same button.
        using var bed = Open("MyMagazines", PopUp.DeletePhotoPopup);
        bed.Tap("**/DeletePhotoPopup/Panel/Buttons/YesBtn");
        Assert.Equal(PopUp.None, bed.PopUps.CurrentActivePopUp);
    }

    /// <summary>Counts how often the capture hides it.</summary>
    sealed class Control : Component
    {
        /// <summary>
        /// Shown is already 1 before a capture, because adding the component to an active object
        /// enables it.
        /// </summary>
        public int Hidden, Shown;
        protected override void OnDisable() => Hidden++;
        protected override void OnEnable() => Shown++;
    }

    [Fact]
    public void The_photo_frame_captures_without_the_controls_and_saves_once_per_opening()
    {
        using var bed = new MenuBed("DressUp");
        var control = new GameObject("Control").AddComponent<Control>();
        // The capture hides the objects on this list, so the control has to be on it before the
        // snapshot.
        new GameObject("Toggles").AddComponent<ObjectsToToggle>().GOs.Add(control.GameObject);
        bed.Host.Step();
        bed.Tap(MenuBed.MenuPath("SnapShot"));
        var frame = bed.PopUps.ScreenShotFrame!;
        // One hide and one more show: the control was off during the capture and came back on
        // after it.
        Assert.Equal((1, 2), (control.Hidden, control.Shown));
        Assert.True(control.GameObject.ActiveSelf);
        Assert.Equal((480, 740), (frame.ScreenShotRawImage!.Texture!.Width, frame.ScreenShotRawImage.Texture.Height));
        Assert.False(frame.PhotoSaved!.GameObject.ActiveSelf);

        var album = Path.Combine(bed.Host.DataPath, "Pictures");
        bed.Sounds.Clear();
        bed.Tap("**/SaveToPhoneGalleryBtn");
        // The first tap switches the button off, so the second one saves nothing and a single
        // picture is in the album.
        bed.Tap("**/SaveToPhoneGalleryBtn");
        Assert.Single(Directory.GetFiles(album, "*.png"));
        Assert.Equal(ScreenShotFrame.SavedMessage, frame.PhotoSaved.GetComponent<Text>()!.Content);
        Assert.True(frame.PhotoSaved.GameObject.ActiveSelf);
        Assert.False(frame.SaveToPhoneGalleryBtn!.Interactable);
        Assert.Empty(bed.Sounds);

        bed.Tap("**/ScreenShotFrame/Panel/CloseBtn");
        // Saving has to fail next, so the album folder is replaced by a plain file of the same
        // name, in which no picture can be written.
        Directory.Delete(album, recursive: true);
        File.WriteAllText(album, "a file where the album should be");
        bed.Tap(MenuBed.MenuPath("SnapShot"));
        // Opening the frame again frees the button and hides the old message, so each opening can
        // save once.
        Assert.True(frame.SaveToPhoneGalleryBtn.Interactable);
        Assert.False(frame.PhotoSaved.GameObject.ActiveSelf);
        bed.Tap("**/SaveToPhoneGalleryBtn");
        Assert.Equal(ScreenShotFrame.NotSavedMessage, frame.PhotoSaved.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_sliders_start_at_the_kept_volumes_change_them_at_once_and_the_settings_reopen_on_their_first_page()
    {
        using var bed = new MenuBed();
        // Put in place before the panel opens, because the sliders take their start values from
        // it.
        DataManager.SettingsData = new SettingsDataClass(0.3f, 0.6f);
        bed.PopUps.ActivatePanel(PopUp.Settings);
        bed.Host.Step(2);
        var menu = bed.PopUps.Settings!.settingsMenu!;
        Assert.Equal((0.3f, 0.6f), (menu.MusicSlider!.Value, menu.SoundSlider!.Value));

        // The drag goes far past the end of the track, so the value stops at its maximum of 1.
        bed.Automation.Drag("**/Music/Slider/Handle Area/Handle", 2000, 0);
        bed.Host.Step();
        Assert.Equal(1f, DataManager.SettingsData.MusicVolume);
        // The volume reaches the music source itself at once, without closing the panel, and the
        // effects volume stays as it was.
        Assert.Equal(1f, AudioManager.Instance!.MusicAudioSource!.Volume);
        Assert.Equal(0.6f, DataManager.SettingsData.EffectsVolume);

        bed.Tap("**/SettingsPage/Privacy/PrivacyBtn");
        Assert.True(bed.Automation.Require("**/PrivacyPage").ActiveInHierarchy);
        var policy = menu.privacyPolicy!;
        Assert.StartsWith("Glossy Privacy Policy", policy.Content);
        Assert.NotEmpty(policy.Layout!.Links);
        // Closed while the privacy page is showing, so the reopening below has something to reset.
        bed.Tap("**/Settings/Panel/CloseBtn");
        Assert.Equal(PopUp.None, bed.PopUps.CurrentActivePopUp);

        bed.PopUps.ActivatePanel(PopUp.Settings);
        bed.Host.Step();
        Assert.True(menu.settingsPanel!.ActiveSelf);
        Assert.False(bed.Automation.Require("PopUps/Settings/Panel/PrivacyPage").ActiveSelf);
    }

    [Fact]
    public void The_reduced_motion_switch_starts_as_kept_and_turns_the_motion_off_and_on_again()
    {
        using var bed = new MenuBed();
        DataManager.SettingsData = new SettingsDataClass { ReducedMotion = true };
        bed.PopUps.ActivatePanel(PopUp.Settings);
        bed.Host.Step(2);
        var toggle = bed.PopUps.Settings!.settingsMenu!.ReducedMotionToggle!;
        Assert.True(toggle.IsOn);

        bed.Tap("**/SettingsPage/ReducedMotion/Switch");
        // The switch writes the setting and the tween engine's AtOnce together; with AtOnce off
        // the motion runs again.
        Assert.False(DataManager.SettingsData.ReducedMotion);
        Assert.False(bed.Host.Engine.Tweens.AtOnce);
        bed.Tap("**/SettingsPage/ReducedMotion/Switch");
        Assert.True(DataManager.SettingsData.ReducedMotion);
        Assert.True(bed.Host.Engine.Tweens.AtOnce);
    }
}
