using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>The desktop's sound card through Raylib: short clips as sounds (one alias per voice over a buffer
/// shared per clip), streamed clips as music streams refilled every frame.</summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    readonly Dictionary<AudioClip, Sound> _sounds = new();
    readonly List<RaylibSoundVoice> _soundVoices = new();
    readonly List<RaylibMusicVoice> _musicVoices = new();
    bool _closed;

    RaylibAudioDevice() { }

    public string Name => "Raylib";

    /// <summary>The sound card, or the silent device when <paramref name="mute"/> is asked for or no card opens
    /// (the engine then logs why). Call before the engine is made and pass it in <see cref="EngineOptions.Audio"/>.</summary>
    public static IAudioDevice Open(bool mute = false)
    {
        if (mute) return new SilentAudioDevice();
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            if (Raylib_cs.Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
            return new SilentAudioDevice(NoSound);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new SilentAudioDevice($"{NoSound} ({e.Message})");
        }
    }

    const string NoSound = "No sound device could be opened; the game goes on without sound";

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (clip.Streamed)
        {
            var music = new RaylibMusicVoice(this, clip);
            _musicVoices.Add(music);
            return music;
        }
        var voice = new RaylibSoundVoice(this, Raylib_cs.Raylib.LoadSoundAlias(SoundOf(clip)));
        _soundVoices.Add(voice);
        return voice;
    }

    Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (short* samples = clip.Samples)
        {
            // Raylib's first Wave field holds the frame count (samples per channel).
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = (uint)clip.Channels, Data = samples };
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        _sounds[clip] = sound;
        return sound;
    }

    public void Update()
    {
        foreach (var m in _musicVoices) m.Refill();
        foreach (var s in _soundVoices) s.KeepLooping();
    }

    internal void Forget(RaylibSoundVoice voice) => _soundVoices.Remove(voice);
    internal void Forget(RaylibMusicVoice voice) => _musicVoices.Remove(voice);

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        foreach (var m in _musicVoices.ToArray()) m.Dispose();
        foreach (var s in _soundVoices.ToArray()) s.Dispose();
        foreach (var sound in _sounds.Values) Raylib_cs.Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
