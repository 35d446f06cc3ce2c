/*
 * Plays one alias of a clip's sound and repeats it when looping is on. The device calls
 * KeepLooping on each update; it reads the _playing flag that Play and Resume set and Stop and
 * Pause clear.
 */
using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>A short clip played from memory; Raylib sounds do not loop, so the device restarts looping ones.</summary>
sealed class RaylibSoundVoice(RaylibAudioDevice device, Sound alias) : IAudioVoice
{
    bool _loop, _playing, _disposed;

    public void Play() { Raylib_cs.Raylib.PlaySound(alias); _playing = true; }
    public void Stop() { Raylib_cs.Raylib.StopSound(alias); _playing = false; }
    public void Pause() { Raylib_cs.Raylib.PauseSound(alias); _playing = false; }
    public void Resume() { Raylib_cs.Raylib.ResumeSound(alias); _playing = true; }
    public void SetVolume(float volume) => Raylib_cs.Raylib.SetSoundVolume(alias, volume);
    public void SetLooping(bool loop) => _loop = loop;

    internal void KeepLooping()
    {
        // _playing stays true when the clip runs out, which tells a finished sound from a stopped
        // or paused one.
        if (_loop && _playing && !Raylib_cs.Raylib.IsSoundPlaying(alias)) Raylib_cs.Raylib.PlaySound(alias);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib_cs.Raylib.StopSound(alias);
        // Frees the alias only; the device unloads the shared samples.
        Raylib_cs.Raylib.UnloadSoundAlias(alias);
        device.Forget(this);
    }
}
