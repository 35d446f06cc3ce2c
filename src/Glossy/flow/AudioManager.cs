/*
 * Picks the music at each scene load and plays effects on request. Scene loads arrive through an
 * event held only while the component is enabled; effect requests look their name up in AudioClips
 * and cut off the effect still sounding. A missing source, settings record or list entry is passed
 * over silently, while an entry without a clip is logged.
 */
using Glossy.Engine;

namespace Glossy.Flow;

using Engine = Glossy.Engine.Engine;

/// <summary>The game's sounds on two sources: the music, which follows the scene, and one effect at a time.
/// Both volumes come from the settings record, applied every frame.</summary>
public sealed class AudioManager : Component
{
    public enum AudioClipName { SelectLevel, Particles, Snapshot, Categories, Slide, Extras, Extras2 }

    static AudioManager? _instance;
    internal static void ForgetState() => _instance = null;

    public List<CustomAudioClip> AudioClips = new();
    public AudioClip? DefaultBGSound;
    public AudioClip? PodiumBGSound;
    public AudioSource? MusicAudioSource;
    public AudioSource? EffectsAudioSource;

    public static AudioManager? Instance => SceneInstance.Find(ref _instance);

    public void PlayClip(AudioClipName clipName)
    {
        // Sets the volume before playing, so the effect need not wait for the next Update.
        UpdateSoundVolume();
        var entry = AudioClips.Find(c => c.Name == clipName);
        if (entry != null) PlayClip(entry.Clip);
    }

    /// <summary>
    /// The number is the enum's position, 0 for SelectLevel up to 6 for Extras2, so reordering the
    /// names changes what callers hear.
    /// </summary>
    public void PlayClip(int index) => PlayClip((AudioClipName)index);

    void PlayClip(AudioClip? clip)
    {
        if (clip == null)
        {
            Log.Error("The clip was not assigned");
            return;
        }
        if (EffectsAudioSource == null) return;
        EffectsAudioSource.Stop();
        EffectsAudioSource.Clip = clip;
        EffectsAudioSource.Play();
    }

    public void UpdateSoundVolume()
    {
        var settings = DataManager.SettingsData;
        if (settings == null) return;
        if (EffectsAudioSource != null) EffectsAudioSource.Volume = settings.EffectsVolume;
        if (MusicAudioSource != null) MusicAudioSource.Volume = settings.MusicVolume;
    }

    protected override void Update() => UpdateSoundVolume();

    protected override void OnEnable() => Engine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    protected override void OnDisable() => Engine.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Glossy.Engine.Scene scene)
    {
        if (MusicAudioSource == null) return;
        // Podium starts its tune afresh on every load; elsewhere the default tune plays on
        // unbroken if the source already holds it.
        if (scene.Name == nameof(SceneChangingManager.Scene.Podium)) PlayMusic(PodiumBGSound);
        else if (MusicAudioSource.Clip != DefaultBGSound || MusicAudioSource.Clip == null) PlayMusic(DefaultBGSound);
    }

    void PlayMusic(AudioClip? tune)
    {
        // With no tune assigned, the music already playing goes on.
        if (tune == null) return;
        MusicAudioSource!.Stop();
        MusicAudioSource.Clip = tune;
        MusicAudioSource.Play();
    }
}
