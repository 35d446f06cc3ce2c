using Glossy.Engine;

namespace Glossy.PopUps;

/// <summary>The settings panel's content: the music and effects sliders, which change the volumes as they move,
/// the reduced-motion switch, and the privacy page, which shows the "Privacy Policy" text. Every opening starts on the settings page.</summary>
public sealed class SettingsMenu : Component
{
    public const string PrivacyResource = "Privacy Policy";

    public Slider? MusicSlider;
    public Slider? SoundSlider;
    public Toggle? ReducedMotionToggle;
    public Text? privacyPolicy;
    public GameObject? settingsPanel;
    public GameObject[] nonSettingsPanels = [];
    public Action? closeAction;
    public Button? buttonDefaultClosePolicy;
    public Button? buttonMenuClosePolicy;

    public void CloseSettings() => closeAction?.Invoke();

    protected override void Start()
    {
        var settings = DataManager.SettingsData;
        if (settings == null) return;
        MusicSlider?.SetValueWithoutNotify(settings.MusicVolume);
        SoundSlider?.SetValueWithoutNotify(settings.EffectsVolume);
        MusicSlider?.OnValueChanged.AddListener(v => Changed(() => DataManager.SettingsData?.ChangeMusicVolume(v)));
        SoundSlider?.OnValueChanged.AddListener(v => Changed(() => DataManager.SettingsData?.ChangeEffectsVolume(v)));
        ReducedMotionToggle?.SetIsOnWithoutNotify(settings.ReducedMotion);
        ReducedMotionToggle?.OnValueChanged.AddListener(on => Changed(() => DataManager.SettingsData?.ChangeReducedMotion(on)));
    }

    // A slider dragged asks many times; the saves are joined.
    static void Changed(Action change)
    {
        change();
        AutoSave.Request("settings changed");
    }

    protected override void OnEnable()
    {
        if (privacyPolicy != null) privacyPolicy.Content = PrivacyLinks.Markup(FileManager.LoadTextResource(PrivacyResource));
    }

    protected override void OnDisable()
    {
        buttonDefaultClosePolicy?.GameObject.SetActive(true);
        buttonMenuClosePolicy?.GameObject.SetActive(false);
        settingsPanel?.SetActive(true);
        foreach (var page in nonSettingsPanels) page?.SetActive(false);
    }
}
