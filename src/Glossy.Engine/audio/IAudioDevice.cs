namespace Glossy.Engine;

/// <summary>Where sounds are heard: the desktop's sound card, or nothing. The engine keeps play time itself
/// (<see cref="AudioSource.Time"/>), so a device only starts, stops and mixes.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>For the start-up log line.</summary>
    string Name { get; }
    /// <summary>A voice that plays <paramref name="clip"/>; streamed clips get a stream.</summary>
    IAudioVoice CreateVoice(AudioClip clip);
    /// <summary>Once a frame, after the sources: refills streams.</summary>
    void Update();
}
