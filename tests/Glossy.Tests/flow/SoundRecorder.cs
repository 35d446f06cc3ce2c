using Glossy.Engine;

namespace Glossy.Tests.flow;

/// <summary>A sound card that writes down the name of every clip it is asked to start.</summary>
sealed class SoundRecorder : IAudioDevice
{
    public List<string> Played { get; } = new();
    public string Name => "recorder";
    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip.Name);
    public void Update() { }
    public void Dispose() { }

    sealed class Voice(SoundRecorder device, string name) : IAudioVoice
    {
        public void Play() => device.Played.Add(name);
        public void Stop() { }
        public void Pause() { }
        public void Resume() { }
        public void SetVolume(float volume) { }
        public void SetLooping(bool loop) { }
        public void Dispose() { }
    }
}
