namespace Glossy;

/// <summary>The player's volumes, as the settings sliders leave them.</summary>
public class SettingsDataClass
{
    public float MusicVolume;
    public float EffectsVolume;

    public SettingsDataClass() : this(1f, 1f) { }

    public SettingsDataClass(float musicVolume, float effectsVolume)
    {
        MusicVolume = musicVolume;
        EffectsVolume = effectsVolume;
    }

    public void ChangeMusicVolume(float volume) => MusicVolume = volume;
    public void ChangeEffectsVolume(float volume) => EffectsVolume = volume;
}
