/*
 * Copies the clip as a WAV image into native memory, opens a Raylib stream on it and passes
 * playback calls on to that stream. The device calls Refill once per update, which feeds the
 * stream only while _playing is set by Play or Resume. Dispose ends both the stream and its
 * memory.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>A long clip streamed by Raylib from a WAV image in native memory, which the stream reads from for
/// as long as it lives.</summary>
sealed unsafe class RaylibMusicVoice : IAudioVoice
{
    readonly RaylibAudioDevice _device;
    readonly byte* _file;
    Music _music;
    bool _playing, _disposed;

    public RaylibMusicVoice(RaylibAudioDevice device, AudioClip clip)
    {
        _device = device;
        var wav = WavFile.Encode(clip);
        // Native memory keeps its address without pinning, so the stream can go on reading after
        // the constructor returns.
        _file = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(_file, wav.Length));
        fixed (byte* type = ".wav\0"u8) _music = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)type, _file, wav.Length);
        // Raylib loads music with looping on; a voice plays once unless SetLooping says otherwise.
        _music.Looping = false;
    }

    public void Play()
    {
        Raylib_cs.Raylib.StopMusicStream(_music); // rewinds
        Raylib_cs.Raylib.PlayMusicStream(_music);
        _playing = true;
    }

    public void Stop() { Raylib_cs.Raylib.StopMusicStream(_music); _playing = false; }
    public void Pause() { Raylib_cs.Raylib.PauseMusicStream(_music); _playing = false; }
    public void Resume() { Raylib_cs.Raylib.ResumeMusicStream(_music); _playing = true; }
    public void SetVolume(float volume) => Raylib_cs.Raylib.SetMusicVolume(_music, volume);
    public void SetLooping(bool loop) => _music.Looping = loop;

    internal void Refill()
    {
        if (_playing) Raylib_cs.Raylib.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // The stream must go before the memory it reads from.
        Raylib_cs.Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_file);
        _device.Forget(this);
    }
}
