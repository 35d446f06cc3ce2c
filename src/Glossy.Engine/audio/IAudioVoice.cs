namespace Glossy.Engine;

/// <summary>One clip playing (or ready to play) on a device; an <see cref="AudioSource"/> owns one per clip.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>From the start, also when already playing.</summary>
    void Play();
    void Stop();
    void Pause();
    void Resume();
    void SetVolume(float volume);
    void SetLooping(bool loop);
}
