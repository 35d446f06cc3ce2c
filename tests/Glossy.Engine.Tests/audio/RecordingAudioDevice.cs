/*
 * Takes the place of a sound device so that tests can assert on the order of calls. Its voices all
 * write into the device's shared Calls and Volumes under the clip's name, so voices for clips of
 * the same name can't be told apart. Volume changes keep only the latest value and, like looping
 * and updates, add no line to Calls.
 */
namespace Glossy.Engine.Tests.audio;

/// <summary>Writes down what the engine asks of a sound card, one line per call.</summary>
sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly List<string> Calls = new();
    public readonly Dictionary<string, float> Volumes = new();
    public string Name => "recording";
    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip.Name + (clip.Streamed ? " (stream)" : ""));
    public void Update() { }
    public void Dispose() => Calls.Add("device closed");

    sealed class Voice(RecordingAudioDevice device, string name) : IAudioVoice
    {
        public void Play() => device.Calls.Add("play " + name);
        public void Stop() => device.Calls.Add("stop " + name);
        public void Pause() => device.Calls.Add("pause " + name);
        public void Resume() => device.Calls.Add("resume " + name);
        public void SetVolume(float volume) => device.Volumes[name] = volume;
        public void SetLooping(bool loop) { }
        public void Dispose() => device.Calls.Add("release " + name);
    }
}
