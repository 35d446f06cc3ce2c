namespace Glossy.Engine;

/// <summary>Plays one clip at a time. <see cref="Play"/> always starts from the beginning, cutting off what was
/// playing. Volume, mute and loop changes reach the device in the same frame. A source on an object that
/// survives scene loads keeps playing across them; disabling or destroying the source stops it.</summary>
public sealed class AudioSource : Component
{
    AudioClip? _clip;
    float _volume = 1f;
    // The device's voice and what it plays belong to this source: a copy starts silent.
    [NonSerialized] IAudioVoice? _voice;
    [NonSerialized] float _appliedVolume = -1f;
    [NonSerialized] bool? _appliedLoop;
    [NonSerialized] bool _playing, _paused, _justStarted;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            ReleaseVoice();
            _clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    public bool Mute { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying => _playing && !_paused;
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    public void Play()
    {
        if (_clip == null) return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{this}: cannot play '{_clip.Name}' while the source is disabled");
            return;
        }
        _voice ??= Engine.Current.Audio.Device.CreateVoice(_clip);
        PushSettings();
        _voice.Play();
        Time = 0;
        _playing = true;
        _paused = false;
        _justStarted = true;
    }

    public void Stop()
    {
        if (_playing) _voice?.Stop();
        _playing = _paused = false;
        Time = 0;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        _voice?.Pause();
        _paused = true;
    }

    public void UnPause()
    {
        if (!_paused) return;
        _voice?.Resume();
        _paused = false;
    }

    internal void Advance(float dt)
    {
        if (IsPlaying && _clip != null)
        {
            // The frame that started the clip does not count: it began at the start of the clip.
            if (_justStarted) _justStarted = false;
            else Time += dt;
            if (Time >= _clip.Length)
            {
                if (Loop && _clip.Length > 0) Time %= _clip.Length;
                else Stop();
            }
        }
        PushSettings();
    }

    void PushSettings()
    {
        if (_voice == null) return;
        float volume = Mute ? 0f : _volume;
        if (volume != _appliedVolume) { _voice.SetVolume(volume); _appliedVolume = volume; }
        if (Loop != _appliedLoop) { _voice.SetLooping(Loop); _appliedLoop = Loop; }
    }

    void ReleaseVoice()
    {
        _voice?.Dispose();
        _voice = null;
        _appliedVolume = -1f;
        _appliedLoop = null;
    }

    protected internal override void OnEnable() => Engine.Current.Audio.Add(this);

    protected internal override void OnDisable()
    {
        Stop();
        Engine.Current.Audio.Remove(this);
    }

    protected internal override void OnDestroy() => ReleaseVoice();
}
