using System.Collections.Concurrent;

namespace Glossy.Engine;

/// <summary>Loads the art folder (manifest.json, atlases/NAME.json, page pictures, sounds) into an
/// <see cref="Assets"/> registry. Files are read and decoded on worker threads; textures and atlases are made
/// and registered on the main thread, a few items a frame. Progress counts each page and sound twice (decoded,
/// then made), so it moves while the workers run and reaches 1 when the last atlas is registered.
/// A damaged atlas or sound costs only itself: one log line, and the rest loads. Small pages are not made into
/// textures of their own: once all are decoded they are copied onto a few shared pages (<see cref="PagePacker"/>),
/// so pictures of different atlases drawn one after another go to the GPU in one draw; a larger page is searched
/// for a block of white to lend untextured quads.</summary>
public sealed class AtlasLoader : AssetLoadOperation
{
    sealed class PendingAtlas(AtlasFile file, string[] listed)
    {
        public readonly AtlasFile File = file;
        public readonly string[] Listed = listed;
        public readonly AtlasPage?[] Pages = new AtlasPage?[file.Pages.Length];
        public readonly RgbaImage?[] Shared = new RgbaImage?[file.Pages.Length];
        public int PagesLeft = file.Pages.Length;
    }

    Assets? _assets; // set once the load is finished into a registry; decoding needs none
    readonly ConcurrentQueue<Action> _ready = new();   // main-thread halves of decoded items
    readonly Task _decoding;
    int _total = -1;
    int _decoded;
    int _made;

    readonly Func<string, bool>? _atlases;
    readonly bool _sounds;

    internal AtlasLoader(Assets? assets, string root, Func<string, bool>? atlases = null, bool sounds = true)
    {
        _assets = assets;
        Root = root;
        _atlases = atlases;
        _sounds = sounds;
        _decoding = Task.Run(DecodeAll);
    }

    public string Root { get; }
    public ArtManifest? Manifest { get; private set; }
    internal Task Decoding => _decoding;

    public override float Progress
    {
        get
        {
            if (IsDone) return 1f;
            int total = Volatile.Read(ref _total);
            return total <= 0 ? 0f : (Volatile.Read(ref _decoded) + _made) / (2f * total);
        }
    }

    void DecodeAll()
    {
        ArtManifest manifest;
        try { manifest = ArtManifest.Read(Root); }
        catch (AssetFormatException e)
        {
            Error = e.Message;
            Volatile.Write(ref _total, 0);
            return;
        }
        Manifest = manifest;

        var work = new List<Action>();
        var decoding = new List<PendingAtlas>();
        foreach (var (atlasName, listed) in manifest.Atlases)
        {
            if (_atlases != null && !_atlases(atlasName)) continue;
            AtlasFile file;
            try { file = AtlasFile.Read(Root, atlasName); }
            catch (AssetFormatException e) { Defer(() => Log.Error(e.Message)); continue; }
            var pending = new PendingAtlas(file, listed);
            decoding.Add(pending);
            if (file.Pages.Length == 0) { Defer(() => Complete(pending, manifest.Scale)); continue; }
            for (int i = 0; i < file.Pages.Length; i++)
            {
                int page = i;
                work.Add(() => DecodePage(pending, page, manifest.Scale));
            }
        }
        if (_sounds)
            foreach (var (clipName, file) in manifest.Sounds)
                work.Add(() => DecodeSound(clipName, file));

        Volatile.Write(ref _total, work.Count);
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, w => w());
        Share(decoding, manifest.Scale);
    }

    /// <summary>Packs the pages kept back for sharing and hands each shared page to the main thread.</summary>
    void Share(List<PendingAtlas> atlases, float scale)
    {
        var owners = new List<(PendingAtlas Atlas, int Page)>();
        var images = new List<RgbaImage>();
        foreach (var atlas in atlases)
            for (int page = 0; page < atlas.Shared.Length; page++)
                if (atlas.Shared[page] is { } image) { owners.Add((atlas, page)); images.Add(image); atlas.Shared[page] = null; }
        if (images.Count == 0) return;
        var pages = PagePacker.Pack(images);
        images.Clear();
        for (int n = 0; n < pages.Count; n++)
        {
            var shared = pages[n];
            string name = $"shared-{owners[shared.Places[0].Image].Atlas.File.Name}-{n}";
            _ready.Enqueue(() =>
            {
                var texture = new Texture(shared.Width, shared.Height, shared.Rgba, name) { WhiteUv = shared.WhiteUv };
                foreach (var (i, x, y, width, height) in shared.Places)
                {
                    var (atlas, page) = owners[i];
                    atlas.Pages[page] = new AtlasPage(texture, x, y, width, height);
                    Made(atlas, scale);
                }
            });
        }
    }

    void Made(PendingAtlas atlas, float scale)
    {
        _made++;
        if (--atlas.PagesLeft == 0) Complete(atlas, scale);
    }

    void DecodePage(PendingAtlas atlas, int page, float scale)
    {
        var file = atlas.File.Pages[page];
        RgbaImage? image = null;
        string? error = null;
        try { image = PngDecoder.Decode(File.ReadAllBytes(Path.Combine(Root, file))); }
        catch (Exception e) { error = e.Message; } // a decoder fault must not end the whole load
        Interlocked.Increment(ref _decoded);
        if (image != null && PagePacker.Packs(image.Width, image.Height)) { atlas.Shared[page] = image; return; }
        var white = image != null ? PagePacker.WhiteIn(image) : null;
        _ready.Enqueue(() =>
        {
            if (image != null) atlas.Pages[page] = AtlasPage.Whole(new Texture(image.Width, image.Height, image.Rgba, $"{atlas.File.Name}-{page}") { WhiteUv = white });
            else Log.Error($"Atlas '{atlas.File.Name}': page {file} could not be read: {error}");
            Made(atlas, scale);
        });
    }

    void DecodeSound(string clipName, string file)
    {
        AudioClip? clip = null;
        string? error = null;
        try { clip = AudioClip.FromWav(File.ReadAllBytes(Path.Combine(Root, file)), clipName); }
        catch (Exception e) { error = e.Message; } // a decoder fault must not end the whole load
        Interlocked.Increment(ref _decoded);
        _ready.Enqueue(() =>
        {
            if (clip != null) _assets!.Register(clip);
            else Log.Error($"Sound '{clipName}' ({file}) could not be read: {error}");
            _made++;
        });
    }

    void Defer(Action mainThreadWork) => _ready.Enqueue(mainThreadWork);

    void Complete(PendingAtlas pending, float scale)
    {
        var atlas = pending.File.Build(pending.Pages, scale);
        var lacking = pending.Listed.Where(n => !atlas.Contains(n)).ToArray();
        if (lacking.Length > 0) Log.Error($"Atlas '{atlas.Name}' lacks {lacking.Length} sprites of the manifest: {string.Join(", ", lacking.Take(8))}");
        _assets!.Register(atlas);
    }

    internal void FinishNow(Assets into)
    {
        _assets = into;
        ((IAsyncResult)_decoding).AsyncWaitHandle.WaitOne();
        var budget = new LoadBudget();
        while (!IsDone)
        {
            budget.Restart(int.MaxValue, TimeSpan.MaxValue);
            Pump(budget);
        }
    }

    internal override void Pump(LoadBudget budget)
    {
        while (!_ready.IsEmpty && budget.Take())
            if (_ready.TryDequeue(out var work)) work();
        if (!_decoding.IsCompleted || !_ready.IsEmpty) return;
        if (_decoding.IsFaulted) Error = _decoding.Exception?.GetBaseException().Message;
        if (Error != null) Log.Error($"Art could not be loaded from '{Root}': {Error}");
        Finish();
    }
}
