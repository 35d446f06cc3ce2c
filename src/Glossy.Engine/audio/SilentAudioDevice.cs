namespace Glossy.Engine;

/// <summary>The device of machines without sound, of tests and of <c>--mute</c>: every voice is silent, while
/// sources still keep time, so a clip's end is reached as if heard and the game goes on the same.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <param name="reason">Why there is no sound, when a real device was wanted; the engine logs it at start.</param>
    public SilentAudioDevice(string? reason = null) => Reason = reason;

    public string? Reason { get; }
    public string Name => "silent";
    public IAudioVoice CreateVoice(AudioClip clip) => SilentVoice.Instance;
    public void Update() { }
    public void Dispose() { }

    sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();
        public void Play() { }
        public void Stop() { }
        public void Pause() { }
        public void Resume() { }
        public void SetVolume(float volume) { }
        public void SetLooping(bool loop) { }
        public void Dispose() { }
    }
}
