/*
 * Builds the settings pop-up as one frame with two pages, of which the settings page starts shown
 * and the privacy page hidden. Settings sits on the outer panel and only passes the close action
 * on to SettingsMenu on the frame, which loads the values, listens to the controls and returns to
 * the first page when disabled. The page buttons swap the pages through Show. Slots join the parts
 * to the components, and the controls get their starting values from SettingsMenu.Start, not here.
 */
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The settings panel: the music and effects sliders, the reduced-motion switch and the way to the privacy page, which shows the
/// privacy policy with its links and a button back.</summary>
static class SettingsPanel
{
    /// <summary>
    /// SliderWidth also places things: a slider centred at 100 + 280 / 2 = 240 runs from 100 to 380
    /// in its row, and the switch is set to end at 380 too.
    /// </summary>
    const float Width = 500, SliderWidth = 280;

    public static PopUpClass Build(Transform layer)
    {
        // The page slots serve twice: SettingsMenu gets them while the panel is built, and the
        // button actions read them on each press, when the pages exist.
        Slot<GameObject> settingsPage = new(), privacyPage = new();
        Slot<Slider> music = new(), sound = new();
        Slot<Toggle> motion = new();
        Slot<Text> policy = new();
        Slot<Button> back = new(), close = new();
        Slot<SettingsMenu> menu = new();
        return PopUpLayer.Panel("Settings")
            .With<Settings>(settings => settings.settingsMenu = menu)
            .Children(PanelKit.Frame("Settings", Width,
                    Page("SettingsPage",
                        VolumeRow("Music", "music", music),
                        VolumeRow("Effects", "sound", sound),
                        SwitchRow("ReducedMotion", "Reduced motion", motion),
                        PanelKit.Row("Privacy", PanelKit.Pill("PrivacyBtn", "Privacy Policy", Skin.VioletPill, 300, () => Show(privacyPage, settingsPage)))).Into(settingsPage),
                    Page("PrivacyPage",
                        PrivacyPolicyPanel.ScrollingText("PrivacyText", 420, policy),
                        PanelKit.Row("Back", PanelKit.Pill("BackBtn", "Back", Skin.PinkPill, onClick: () => Show(settingsPage, privacyPage)).Into(back))).Inactive().Into(privacyPage),
                    PanelKit.CloseButton().Into(close))
                .With<SettingsMenu>(content =>
                {
                    content.MusicSlider = music;
                    content.SoundSlider = sound;
                    content.ReducedMotionToggle = motion;
                    content.privacyPolicy = policy;
                    content.settingsPanel = settingsPage;
                    // SettingsMenu hides the pages listed here when it is disabled. A further page
                    // has to be added, or it would still be showing at the next opening.
                    content.nonSettingsPanels = [privacyPage];
                    content.buttonDefaultClosePolicy = back;
                    // The listener is the method, not the action: CloseSettings reads closeAction
                    // at the press, so Settings.Initialize may set it after the build. Until then
                    // a press does nothing.
                    close.Value.OnClick.AddListener(content.CloseSettings);
                })
                .Into(menu).Inactive())
            .Build(layer).GetComponent<Settings>()!;
    }

    /// <summary>
    /// Swaps two pages, the one to show first in the arguments; going back is the same call with
    /// the two exchanged.
    /// </summary>
    static void Show(GameObject shown, GameObject hidden)
    {
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
        // Hiding comes first, so the two pages are not active together in the frame's layout.
        hidden.SetActive(false);
        shown.SetActive(true);
    }

    static Node Page(string name, params Node[] rows) =>
        new Node(name)
            .With<VerticalLayoutGroup>(column =>
            {
                column.Spacing = 24;
                column.ChildAlignment = TextAnchor.UpperCenter;
                column.ChildControlWidth = true;
                // The column sets the height of its rows, so each row states what it wants through
                // a LayoutElement's PreferredHeight, such as 96 for a volume row and 60 for the
                // switch.
                column.ChildControlHeight = true;
                column.ChildForceExpandWidth = true;
            })
            .Children(rows);

    /// <summary>An icon, a label and a slider from 0 to 1 that changes the volume as it moves.</summary>
    static Node VolumeRow(string name, string icon, Slot<Slider> slider) =>
        new Node(name).With<LayoutElement>(e => e.PreferredHeight = 96).Children(
            new Node("Icon").Role(Skin.VioletRound).At(Anchor.Left, 72, 72, 40, 0)
                .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false) // the row's slider takes the presses
                .Children(new Node("Picture").Role(Skin.Icon(icon)).At(Anchor.Center, 42, 42)),
            Ui.Label("Label", name, Skin.Question, TextAnchor.MiddleLeft).At(Anchor.TopLeft, SliderWidth, 36, 100 + SliderWidth / 2, -20),
            Slider(slider).At(Anchor.BottomLeft, SliderWidth, 44, 100 + SliderWidth / 2, 26));

    /// <summary>A label and an on/off switch beside it: its knob sits left on a pale track when off, right on a pink one when on.</summary>
    static Node SwitchRow(string name, string label, Slot<Toggle> toggle)
    {
        // Holds the pink fill, which becomes the toggle's checkmark. The gold knob is its child,
        // so both come and go with it; the grey knob is placed before the fill and lies beneath it
        // when the switch is on. The switch is centred at 100 + 280 - 48 = 332 and is 96 wide, so
        // it ends at 380.
        Slot<Graphic> on = new();
        // One line, the switch's right end under the sliders' ends, so the panel grows by little.
        return new Node(name).With<LayoutElement>(e => e.PreferredHeight = 60).Children(
            Ui.Label("Label", label, Skin.Question, TextAnchor.MiddleLeft).At(Anchor.Left, 236, 44, 4 + 118, 0),
            Ui.Picture("Switch", Skin.SliderRail).At(Anchor.Left, 96, 48, 100 + SliderWidth - 48, 0)
                .With<Toggle>(t => t.Checkmark = on.Value).Into(toggle)
                .Children(
                    Ui.Picture("KnobOff", Skin.GreyRound).At(Anchor.Left, 40, 40, 24, 0).Wire(NoHits),
                    Ui.Picture("On", Skin.SliderFill).Stretch().Wire(NoHits).Into(on)
                        .Children(Ui.Picture("Knob", Skin.GoldRound).At(Anchor.Right, 40, 40, -24, 0).Wire(NoHits))));
    }

    // The switch's parts let the press through to the switch.
    static void NoHits(GameObject go) => go.GetComponent<Image>()!.RaycastTarget = false;

    /// <summary>
    /// Builds the rail, the fill and the handle of a slider without a width, which the caller
    /// gives. The handle area is 44 narrower than the slider, the width of the handle, so the
    /// handle stays within the ends: at a width of 280 its centre travels from 22 to 258.
    /// </summary>
    internal static Node Slider(Slot<Slider> slider)
    {
        Slot<RectTransform> fill = new(), handle = new();
        return new Node("Slider")
            .With<Slider>(s =>
            {
                s.FillRect = fill;
                s.HandleRect = handle;
                // The slot holds the handle's RectTransform, so its Image is fetched through the
                // GameObject; the handle's node therefore has to carry an Image.
                s.TargetGraphic = handle.Value.GameObject.GetComponent<Image>();
            })
            .Into(slider)
            .Children(
                Ui.Picture("Rail", Skin.SliderRail).Anchors(Anchor.Left, Anchor.Right).Size(0, 26),
                new Node("Fill Area").Anchors(Anchor.Left, Anchor.Right).Size(0, 26)
                    .Children(Ui.Picture("Fill", Skin.SliderFill).Stretch().Into(fill)),
                new Node("Handle Area").Stretch().Size(-44, 0)
                    .Children(Ui.Picture("Handle", Skin.GoldRound).Anchors(Anchor.BottomLeft, Anchor.TopLeft).Size(44, 0).Into(handle)));
    }
}
