/*
 * Builds the settings pop-up with two pages that share one frame, the sliders and the privacy
 * text. Build gives the parts to a SettingsMenu on the frame and that menu to the Settings
 * component on the root, which it returns. VolumeRow and Slider make the two volume controls,
 * while ShowPage swaps the pages when their buttons are pressed. Everything is wired while the
 * root is inactive, and it wakes with the frame hidden and the settings page chosen.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Scenes;

/// <summary>The settings panel: the music and effects sliders and the way to the privacy page, which shows the
/// privacy policy with its links and a button back.</summary>
static class SettingsPanel
{
    static readonly Vector2 Size = new(500, 640);
    static readonly Vector2 SliderSize = new(260, 44);

    public static PopUpClass Build(Transform layer)
    {
        var popUp = PopUpLayer.PanelObject(layer, "Settings");
        popUp.SetActive(false);
        var frame = PanelKit.Frame(popUp.Transform, Size, "Settings");
        var panel = frame.Transform;
        // The menu lives on the frame and Settings on the root. When the root is switched on
        // below, the menu is still on an inactive object until the frame is shown.
        var menu = frame.GameObject.AddComponent<SettingsMenu>();
        var settings = popUp.AddComponent<Settings>();
        settings.settingsMenu = menu;
        // The close button belongs to the frame rather than to a page, so it stays in place when
        // the pages change.
        PanelKit.CloseButton(panel, "CloseBtn").OnClick.AddListener(menu.CloseSettings);

        var page = Page(panel, "SettingsPage");
        menu.settingsPanel = page.GameObject;
        // Rows are 90 high, so tops of 140 and 250 leave 20 units between them; a third row would
        // start at 360.
        menu.MusicSlider = VolumeRow(page, "Music", "music", "Music", 140);
        menu.SoundSlider = VolumeRow(page, "Effects", "sound", "Effects", 250);
        var privacy = Page(panel, "PrivacyPage");
        menu.nonSettingsPanels = [privacy.GameObject];
        PanelKit.Pill(page, "PrivacyBtn", "Privacy Policy", "violet", new Vector2(0, 90), new Vector2(300, 76)).OnClick.AddListener(() => ShowPage(privacy, page));

        menu.privacyPolicy = PrivacyPolicyPanel.ScrollingText(privacy, "PrivacyText", new Vector2(430, 400), new Vector2(0, -PanelKit.TitleHeight - 30));
        var back = PanelKit.Pill(privacy, "BackBtn", "Back", "pink", new Vector2(0, 75));
        back.OnClick.AddListener(() => ShowPage(page, privacy));
        menu.buttonDefaultClosePolicy = back;
        privacy.GameObject.SetActive(false);

        frame.GameObject.SetActive(false);
        popUp.SetActive(true);
        return settings;
    }

    /// <summary>
    /// The caller names both pages, and the old one is hidden before the new one appears, so the
    /// two are not shown together. Without an audio manager the sound is skipped and the pages
    /// still change.
    /// </summary>
    static void ShowPage(Transform shown, Transform hidden)
    {
        Glossy.Flow.AudioManager.Instance?.PlayClip(Glossy.Flow.AudioManager.AudioClipName.Categories);
        hidden.GameObject.SetActive(false);
        shown.GameObject.SetActive(true);
    }

    static Transform Page(Transform panel, string name)
    {
        // Stretched over the whole frame, so offsets on either page are measured from the frame's
        // own edges.
        var page = GameObject.CreateUI(name, panel);
        page.RectTransform.Stretch();
        return page.Transform;
    }

    /// <summary>An icon, a label and a slider from 0 to 1, <paramref name="top"/> units below the frame's top.</summary>
    static Slider VolumeRow(Transform page, string name, string icon, string label, float top)
    {
        var row = GameObject.CreateUI(name, page);
        row.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(420, 90), new Vector2(0, -top - 45));
        var badge = PanelKit.Skinned(row.Transform, "Icon", "button-round-violet", Palette.Violet, 0, round: true).At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(32, 0));
        badge.RaycastTarget = false;
        if (GameArt.Sprite("icons", "icon-" + icon) is { } picture)
            SceneBuilder.Image(badge.Transform, "Picture", Color.White, picture).At(new Vector2(0.5f), new Vector2(38, 38)).RaycastTarget = false;
        // Centred at 206 and 260 wide, the caption starts at 76, which is 12 units right of the
        // badge. The slider has the same centre and width, so the two line up.
        var caption = SceneBuilder.Label(row.Transform, "Label", label, 28, Palette.Plum).At(new Vector2(0, 1), new Vector2(260, 36), new Vector2(206, -14));
        caption.Alignment = TextAnchor.MiddleLeft;
        return Slider(row.Transform, new Vector2(206, -58));
    }

    static Slider Slider(Transform row, Vector2 at)
    {
        var sliderObject = GameObject.CreateUI("Slider", row);
        sliderObject.RectTransform.Place(new Vector2(0, 1), SliderSize, at);
        // The whole row takes presses, so the slider is easy to hit with the mouse.
        var hit = SceneBuilder.Image(sliderObject.Transform, "Hit", Color.Clear);
        hit.RectTransform.Stretch();
        var rail = PanelKit.Skinned(sliderObject.Transform, "Rail", "progress-back", Color.FromHex("#E9DDFB"), 15).At(new Vector2(0.5f), new Vector2(SliderSize.X, 26));
        rail.RaycastTarget = false;
        var area = GameObject.CreateUI("Fill Area", sliderObject.Transform);
        area.RectTransform.Place(new Vector2(0.5f), new Vector2(SliderSize.X, 26));
        var fill = PanelKit.Skinned(area.Transform, "Fill", "progress-fill", Palette.Pink, 15);
        fill.RectTransform.Stretch();
        fill.RaycastTarget = false;
        var handleArea = GameObject.CreateUI("Handle Area", sliderObject.Transform);
        handleArea.RectTransform.Stretch();
        // Narrowing the area by 26 takes 13 units off each end, so it spans 13 to 247 of the
        // slider's 260. A 48-wide handle centred on either end overhangs the rail by 11.
        handleArea.RectTransform.SizeDelta = new Vector2(-26, 0);
        var handle = PanelKit.Skinned(handleArea.Transform, "Handle", "button-round-gold", Palette.Gold, 0, round: true);
        // The second number is added to the area's height when the handle's anchors span it: 44 +
        // 4 = 48, equal to the width, which keeps the handle round.
        handle.RectTransform.SizeDelta = new Vector2(48, 4);
        var slider = sliderObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }
}
