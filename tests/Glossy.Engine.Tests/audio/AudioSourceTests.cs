/*
 * Drives AudioSource in a headless engine and compares its own state, and the calls recorded by
 * the device, with what should have happened. Each test gets a new host with frames of 0.1 s, and
 * time moves only when the test steps a host. Where playing time is read, the host's first step
 * adds none, so four steps give 0.3 s.
 */
namespace Glossy.Engine.Tests.audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly RecordingAudioDevice _device = new();
    readonly HeadlessHost _host;

    public AudioSourceTests()
    {
        _host = new HeadlessHost(new EngineOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 1, Audio = _device }, 0.1f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Mono at 1000 samples a second, so a clip has as many samples as it has milliseconds.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, 1, 1000, new short[(int)(seconds * 1000)]);

    static AudioSource Source(string name = "sfx") => new GameObject(name).AddComponent<AudioSource>();

    [Fact]
    public void Play_restarts_a_playing_source_and_a_new_clip_cuts_the_one_before()
    {
        var sfx = Source();
        sfx.Clip = Clip("pop", 1f);
        sfx.Play();
        _host.Step(4);
        Assert.Equal(0.3f, sfx.Time, 4);

        sfx.Play();
        Assert.Equal(0f, sfx.Time);
        Assert.True(sfx.IsPlaying);

        sfx.Clip = Clip("slide", 1f);
        Assert.False(sfx.IsPlaying);
        sfx.Play();
        // Restarting adds only a second "play pop", while changing the clip stops and releases the
        // old voice before the new clip plays.
        Assert.Equal(["play pop", "play pop", "stop pop", "release pop", "play slide"], _device.Calls);
    }

    /// <summary>
    /// Sets the volume once from inside Update, then clears Next. This shows that changes made
    /// during a frame's updates still reach the device before that step ends.
    /// </summary>
    sealed class VolumeSetter : Component
    {
        public AudioSource? Target;
        public float? Next;
        protected internal override void Update()
        {
            if (Next is { } v) { Target!.Volume = v; Next = null; }
        }
    }

    [Fact]
    public void A_volume_or_mute_change_reaches_the_device_in_the_same_frame()
    {
        var music = Source("music");
        music.Clip = Clip("tune", 30f);
        music.Volume = 0.8f;
        music.Play();
        // A 30 s clip is streamed, so the recorder adds " (stream)" to its name.
        Assert.Equal(0.8f, _device.Volumes["tune (stream)"]);

        var setter = music.GameObject.AddComponent<VolumeSetter>();
        setter.Target = music;
        setter.Next = 0.25f;
        _host.Step();
        Assert.Equal(0.25f, _device.Volumes["tune (stream)"]);

        music.Mute = true;
        _host.Step();
        Assert.Equal(0f, _device.Volumes["tune (stream)"]);
        // Out-of-range volumes are clamped as they are set; no step is needed to see it.
        music.Volume = 7f;
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void Without_a_sound_card_clips_still_end_on_time_loop_and_pause()
    {
        using (var noCard = new HeadlessHost(new EngineOptions { Audio = new SilentAudioDevice("no card here") }))
        {
            // Two steps, but a single warning: the device's message must not be logged again each
            // frame.
            noCard.Step(2);
            Assert.Single(noCard.Engine.Log.Entries, e => e.Message == "no card here" && e.Level == LogLevel.Warning);
        }
        // Source names no engine, so its objects land in this host, the newest one, and only its
        // steps move them.
        using var host = new HeadlessHost(frameTime: 0.1f); // no device given: silent
        Assert.IsType<SilentAudioDevice>(host.Engine.Audio.Device);
        var once = Source("once");
        var looped = Source("looped");
        once.Clip = Clip("pop", 0.25f);
        looped.Clip = Clip("tune", 0.25f);
        looped.Loop = true;
        once.Play();
        looped.Play();

        // Three steps make 0.2 s of the 0.25 s clips. The fourth makes 0.3 s: one source ends and
        // returns to 0, the other carries the surplus 0.05 s into its next round.
        host.Step(3);
        Assert.True(once.IsPlaying);
        host.Step();
        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.Time);
        Assert.True(looped.IsPlaying);
        Assert.Equal(0.05f, looped.Time, 4);

        looped.Pause();
        host.Step(5);
        Assert.False(looped.IsPlaying);
        Assert.Equal(0.05f, looped.Time, 4);
        looped.UnPause();
        host.Step();
        Assert.Equal(0.15f, looped.Time, 4);
    }

    [Fact]
    public void Music_on_a_surviving_object_plays_on_across_scene_loads_while_scene_sources_stop()
    {
        var scenes = _host.Engine.Scenes;
        // Both scenes build nothing, so the only sources are those made here.
        scenes.Register(new SceneDefinition("CoverLS", _ => []));
        scenes.Register(new SceneDefinition("DressUp", _ => []));
        scenes.LoadScene("CoverLS");
        var music = Source("music");
        music.GameObject.DontDestroyOnLoad();
        music.Clip = Clip("tune", 60f);
        music.Play();
        var local = Source("local");
        local.Clip = Clip("pop", 5f);
        local.Play();
        _host.Step(3);

        scenes.LoadScene("DressUp");
        _host.Step(3);
        Assert.True(music.IsPlaying);
        // 0.2 s before the load and 0.3 s after it: the music loses no time to the scene change.
        Assert.Equal(0.5f, music.Time, 4);
        Assert.False(local.IsPlaying);
        Assert.Equal(["play tune (stream)", "play pop", "stop pop", "release pop"], _device.Calls);
    }

    [Fact]
    public void Closing_the_engine_closes_the_device()
    {
        // The test class disposes the host again afterwards, so the host has to accept a second
        // Dispose.
        _host.Dispose();
        Assert.Equal("device closed", _device.Calls[^1]);
    }
}
