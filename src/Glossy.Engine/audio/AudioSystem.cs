namespace Glossy.Engine;

/// <summary>Runs the enabled <see cref="AudioSource"/>s once a frame in the animation phase: advances their play
/// time (real time, so a paused game clock does not stop the music), ends clips that ran out, and hands volume
/// changes made earlier in the frame to the device before the frame ends.</summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    readonly List<AudioSource> _sources = new();
    string? _notice;

    public AudioSystem(IAudioDevice device)
    {
        Device = device;
        // Said on the first frame, once the host listens to the log.
        if (device is SilentAudioDevice { Reason: { } reason }) _notice = reason;
    }

    public IAudioDevice Device { get; }

    internal void Add(AudioSource source) => _sources.Add(source);
    internal void Remove(AudioSource source) => _sources.Remove(source);

    public void Tick()
    {
        if (_notice != null) { Log.Warning(_notice); _notice = null; }
        float dt = Engine.Current.Timer.UnscaledDeltaTime;
        foreach (var source in _sources) source.Advance(dt);
        Device.Update();
    }

    public void Dispose() => Device.Dispose();
}
