namespace Glossy.Engine;

/// <summary>The engine's registry of loaded sprite atlases and sound clips, looked up by name, and the frame
/// system that finishes background loads on the main thread within a per-frame budget.
/// A name asked for and not there gives null and one log line (per name, not per call).</summary>
public sealed class Assets : IFrameSystem
{
    readonly Dictionary<string, SpriteAtlas> _atlases = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    readonly List<AssetLoadOperation> _loading = new();
    readonly LoadBudget _budget = new();

    /// <summary>Main-thread items (a texture, a sound, an atlas) finished per frame at most.</summary>
    public int ItemsPerFrame { get; set; } = 8;
    /// <summary>Wall-clock time per frame for finishing loads; the first item of a frame always runs.</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(4);

    public IReadOnlyCollection<SpriteAtlas> Atlases => _atlases.Values;
    public IReadOnlyCollection<AudioClip> Clips => _clips.Values;
    public bool IsLoading => _loading.Count > 0;

    /// <summary>Starts loading the art folder at <paramref name="root"/>; its atlases and sounds are registered as they finish.
    /// With <paramref name="atlases"/>, only the atlases whose names it accepts; the sounds unless told otherwise.</summary>
    public AtlasLoader LoadArt(string root, Func<string, bool>? atlases = null, bool sounds = true) => Track(new AtlasLoader(this, root, atlases, sounds));

    /// <summary>Starts decoding an art folder's chosen atlases (and its sounds, when asked for) on workers, before
    /// any engine exists; <see cref="FinishLoading"/> makes and registers them. For the few pictures a first frame
    /// shows, so their decoding overlaps the rest of the start.</summary>
    public static AtlasLoader BeginLoadingArt(string root, Func<string, bool>? atlases = null, bool sounds = false) => new(null, root, atlases, sounds);

    /// <summary>Finishes a load of <see cref="BeginLoadingArt"/> before returning, registering what it decoded. Any
    /// thread, while no frame runs.</summary>
    public void FinishLoading(AtlasLoader loader)
    {
        if (!loader.IsDone) loader.FinishNow(this);
    }

    /// <summary>Loads one PNG file over the coming frames.</summary>
    public TextureLoader LoadTextureAsync(string path) => Track(new TextureLoader(path));

    T Track<T>(T operation) where T : AssetLoadOperation
    {
        _loading.Add(operation);
        return operation;
    }

    /// <summary>Adds or replaces the atlas of that name.</summary>
    public void Register(SpriteAtlas atlas)
    {
        _atlases[atlas.Name] = atlas;
        _reportedMissing.Remove("atlas:" + atlas.Name);
    }

    public void Register(AudioClip clip)
    {
        _clips[clip.Name] = clip;
        _reportedMissing.Remove("clip:" + clip.Name);
    }

    public SpriteAtlas? GetAtlas(string name)
    {
        if (_atlases.TryGetValue(name, out var atlas)) return atlas;
        ReportMissing("atlas:" + name, $"Atlas '{name}' is not loaded");
        return null;
    }

    /// <summary>A copy of the sprite (named "NAME(Clone)"), or null with one log line.</summary>
    public Sprite? GetSprite(string atlasName, string spriteName) => GetAtlas(atlasName)?.GetSprite(spriteName);

    public AudioClip? GetClip(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        ReportMissing("clip:" + name, $"Sound '{name}' is not loaded");
        return null;
    }

    void ReportMissing(string key, string message)
    {
        if (_reportedMissing.Add(key)) Log.Error(message);
    }

    public void Tick()
    {
        if (_loading.Count == 0 || Engine.Current.LoadsHeld) return;
        _budget.Restart(ItemsPerFrame, FrameBudget);
        for (int i = 0; i < _loading.Count; i++)
        {
            var op = _loading[i];
            op.Pump(_budget);
            if (op.IsDone) _loading.RemoveAt(i--);
        }
    }
}
