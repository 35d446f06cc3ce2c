namespace Glossy;

/// <summary>The player's volumes, as the settings sliders leave them, and the reduced-motion switch (absent from
/// saves made before it existed, which read as off).</summary>
public class SettingsDataClass
{
    public float MusicVolume;
    public float EffectsVolume;
    public bool ReducedMotion;

    public SettingsDataClass() : this(1f, 1f) { }

    public SettingsDataClass(float musicVolume, float effectsVolume)
    {
        MusicVolume = musicVolume;
        EffectsVolume = effectsVolume;
    }

    public void ChangeMusicVolume(float volume) => MusicVolume = volume;
    public void ChangeEffectsVolume(float volume) => EffectsVolume = volume;

    public void ChangeReducedMotion(bool reduced)
    {
        ReducedMotion = reduced;
        ApplyMotion();
    }

    /// <summary>Sweeps, wobbles, pulses and flights end at once while the switch is on; what they lead to still happens.</summary>
    public void ApplyMotion()
    {
        if (Glossy.Engine.Engine.TryCurrent is { } engine) engine.Tweens.AtOnce = ReducedMotion;
    }
}
