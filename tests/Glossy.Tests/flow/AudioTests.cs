/*
 * Checks the music and the sound effects of the cross-scene AudioManager. Start builds a host with
 * that manager, gives it clips and settings, and hands both back; each test disposes the host
 * itself. Music and effects have separate sources, so the tests follow them apart: scene loads
 * decide the music, while PlayClip, buttons and paged lists drive the effects.
 */
using Glossy.Engine;
using Glossy.Flow;
using ClipName = Glossy.Flow.AudioManager.AudioClipName;

namespace Glossy.Tests.flow;

public sealed class AudioTests
{
    /// <summary>
    /// The sample array holds 8000 values for each second, so 0.5 s gives 4000, all of them zero
    /// and therefore silent.
    /// </summary>
    static AudioClip Tone(string name, float seconds) => new(name, 1, 8000, new short[(int)(8000 * seconds)]);

    /// <summary>The cross-scene audio manager with two tunes and a table of three effects, one of them unset.</summary>
    static (FlowHost host, AudioManager audio) Start()
    {
        // These scenes take no game time to build and differ only by name, which leaves the name
        // as the thing that decides the tune.
        var host = FlowHost.Started(FlowHost.Slow("CoverLS", 0), FlowHost.Slow("DressUp", 0), FlowHost.Slow("Podium", 0), FlowHost.Slow("Revista", 0));
        var audio = AudioManager.Instance!;
        // Forty seconds outlast the few that a test advances, so no tune reaches its end midway.
        audio.DefaultBGSound = Tone("DefaultBG", 40);
        audio.PodiumBGSound = Tone("PodiumBG", 40);
        audio.AudioClips = new()
        {
            new CustomAudioClip { Name = ClipName.Categories, Clip = Tone("Categories", 0.5f) },
            new CustomAudioClip { Name = ClipName.Extras, Clip = Tone("Extras", 0.5f) },
            new CustomAudioClip { Name = ClipName.Snapshot, Clip = null },
        };
        DataManager.SettingsData = new SettingsDataClass(1f, 1f);
        return (host, audio);
    }

    [Fact]
    public void The_default_tune_plays_on_across_scenes_gives_way_on_the_podium_and_starts_again_after_it()
    {
        var (host, audio) = Start();
        using var _ = host;
        var music = audio.MusicAudioSource!;
        host.Scenes.LoadScene("CoverLS");
        host.Advance(3);
        Assert.Same(audio.DefaultBGSound, music.Clip);
        float before = music.Time;
        Assert.True(before > 2.5f);

        host.Scenes.LoadScene("DressUp");
        host.Step();
        // A restart would have put the position back near zero, so a later position than before
        // proves that the tune played on.
        Assert.True(music.IsPlaying && music.Time > before, "the tune goes on without a restart");

        host.Scenes.LoadScene("Podium");
        // Checked without a step in between: the tune has changed by the time LoadScene returns.
        Assert.Same(audio.PodiumBGSound, music.Clip);
        Assert.Equal(0, music.Time);
        host.Advance(2);

        host.Scenes.LoadScene("Revista");
        Assert.Same(audio.DefaultBGSound, music.Clip);
        Assert.True(music.IsPlaying);
        // The default tune had played for about three seconds before the podium, so zero shows
        // that it starts over and does not resume.
        Assert.Equal(0, music.Time);
    }

    [Fact]
    public void An_effect_cuts_the_one_before_it_and_an_unset_sound_is_logged_and_plays_nothing()
    {
        var (host, audio) = Start();
        using var _ = host;
        var effects = audio.EffectsAudioSource!;
        audio.PlayClip(ClipName.Categories);
        // 0.2 s into a clip of 0.5 s, so the first effect is still sounding when the next one is
        // asked for.
        host.Advance(0.2f);
        audio.PlayClip((int)ClipName.Extras);
        Assert.Equal("Extras", effects.Clip!.Name);
        Assert.True(effects.IsPlaying);
        Assert.Equal(0, effects.Time);

        audio.PlayClip(ClipName.Snapshot);
        Assert.True(host.Contains("The clip was not assigned"));
        // The source keeps its earlier clip when the sound asked for has none.
        Assert.Equal("Extras", effects.Clip!.Name);

        audio.PlayClip(ClipName.Slide); // not in the table: nothing
        audio.PlayClip(99);
        Assert.Equal("Extras", effects.Clip!.Name);
    }

    [Fact]
    public void Volume_changes_in_the_settings_are_applied_within_a_frame()
    {
        var (host, audio) = Start();
        using var _ = host;
        DataManager.SettingsData!.ChangeMusicVolume(0.25f);
        DataManager.SettingsData.ChangeEffectsVolume(0.5f);
        // The settings calls alone are not relied on; the sources are checked after one frame has
        // run.
        host.Step();
        Assert.Equal(0.25f, audio.MusicAudioSource!.Volume);
        Assert.Equal(0.5f, audio.EffectsAudioSource!.Volume);
    }

    [Fact]
    public void Buttons_and_paged_lists_play_their_effect_except_on_the_changes_to_ignore()
    {
        var (host, audio) = Start();
        using var _ = host;
        var effects = audio.EffectsAudioSource!;
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();

        var button = GameObject.CreateUI("Play", canvas.Transform);
        button.AddComponent<Image>();
        var click = button.AddComponent<Button>();
        // Clip is set after the component has been added, so the component has to pick it up later
        // than its own creation.
        button.AddComponent<AddSoundToButton>().Clip = ClipName.Categories;
        click.OnClick.Invoke();
        Assert.Equal("Categories", effects.Clip?.Name);

        var list = GameObject.CreateUI("List", canvas.Transform);
        list.RectTransform.Place(new(0.5f), new(300, 200));
        var snap = list.AddComponent<HorizontalScrollSnap>();
        var content = GameObject.CreateUI("Content", list.Transform);
        snap.ScrollRect.Content = content.RectTransform;
        for (int i = 0; i < 3; i++) snap.AddChild(GameObject.CreateUI("Page" + i));
        var sound = list.AddComponent<AddSoundToPagedList>();
        sound.Clip = ClipName.Extras;
        // Counts the page changes that stay silent: the first one below uses it up, from 1 to 0,
        // and the second plays Extras.
        sound.NextSlidesToIgnore = 1;
        host.Step();

        snap.GoToScreen(1, immediate: true);
        Assert.Equal("Categories", effects.Clip?.Name);
        Assert.Equal(0, sound.NextSlidesToIgnore);
        snap.GoToScreen(2, immediate: true);
        Assert.Equal("Extras", effects.Clip?.Name);

        // Puts another clip in the source, so that an Extras played by mistake on the next page
        // change would show.
        audio.PlayClip(ClipName.Categories);
        sound.IgnoreSlides = true;
        snap.GoToScreen(0, immediate: true);
        Assert.Equal("Categories", effects.Clip?.Name);
    }
}
