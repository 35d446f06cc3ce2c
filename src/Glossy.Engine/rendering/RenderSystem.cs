using System.Numerics;

namespace Glossy.Engine;

/// <summary>The frame's drawing (FramePhase.Render): the loaded scenes become a draw list, handed to the
/// <see cref="Renderer"/>. The list is rebuilt only when the tree changed (<see cref="Engine.TreeVersion"/>) or the
/// screen was resized, and only re-placed when something merely moved (<see cref="Engine.TransformVersion"/>);
/// graphics refill their meshes only when their <see cref="Graphic.Revision"/> moved.</summary>
public sealed class RenderSystem : IFrameSystem
{
    readonly Engine _engine;
    readonly RenderCollector _screen = new(), _offscreen = new();
    readonly DrawList _frame = new(), _capture = new();
    long _collectedVersion = -1, _movedVersion = -1;
    Vector2 _collectedSize;
    bool _built, _rebuild;
    // Textures the next rebuilt list leaves behind, and those of the rebuild under way.
    readonly List<Texture> _dropAfterRebuild = new(), _dropping = new();
    /// <summary>Textures to go up ahead of their first draw, in the order they were met.</summary>
    readonly Queue<Texture> _ahead = new();
    readonly HashSet<Texture> _queued = new(ReferenceEqualityComparer.Instance);
    readonly GlyphsAhead _glyphsAhead;

    /// <summary>Pixels sent up ahead in one frame at most, a large texture in bands of rows over several frames: a
    /// quarter of a model's picture, so the frames before a busy moment share its uploads and none grows by much.</summary>
    public const int UploadPixelsPerFrame = 128 * 1024;

    public RenderSystem(Engine engine)
    {
        _engine = engine;
        // Glyphs first, so the meshes filled at load already hold the sizes the window draws.
        _glyphsAhead = new GlyphsAhead(engine.Scenes, engine.Fonts, () => ScreenSize);
        engine.Scenes.SceneLoaded += _ =>
        {
            FillMeshes();
            ReleaseUnusedTextures();
        };
        UISpace.ScreenToWorldHook = static (go, p) => Vector2.Transform(p, Invert(Engine.Current.Rendering.WorldToScreen(go)));
        UISpace.WorldToScreenHook = static (go, p) => Vector2.Transform(p, Engine.Current.Rendering.WorldToScreen(go));
    }

    public IRenderer Renderer { get; set; } = new HeadlessRenderer();
    public Vector2 ScreenSize => Renderer.ScreenSize;
    /// <summary>The last frame drawn to the screen.</summary>
    public DrawList Frame => _frame;
    /// <summary>How many frames needed a new draw list (the rest were redrawn as they were).</summary>
    public long Rebuilds { get; private set; }

    public void Tick()
    {
        var profile = _engine.Profile;
        UploadAhead();
        profile.Mark(FrameProfile.Part.Uploads);
        _engine.Layout.Update();
        profile.Mark(FrameProfile.Part.Layout);
        EnsureFrame();
        profile.Mark(FrameProfile.Part.DrawList);
        Renderer.Render(_frame);
        profile.Mark(FrameProfile.Part.Draw);
    }

    /// <summary>The screen's drawables as they are now, for drawing and for pointer hits.</summary>
    internal RenderCollector ScreenItems()
    {
        _engine.Layout.Update();
        _glyphsAhead.Check();
        if (_rebuild)
        {
            _rebuild = false;
            _built = false;
            _dropping.AddRange(_dropAfterRebuild);
            _dropAfterRebuild.Clear();
        }
        var size = ScreenSize;
        if (_engine.TreeVersion != _collectedVersion || size != _collectedSize)
        {
            _screen.Collect(_engine.Scenes, new RenderView(size, null, true));
            _collectedSize = size;
            _built = false;
            // Collecting fits root canvases to the screen: what a new size re-laid out moves in this frame.
            if (_engine.Layout.Update()) _screen.Refresh();
        }
        else if (_engine.TransformVersion != _movedVersion)
        {
            _screen.Refresh();
            _built = false;
        }
        _collectedVersion = _engine.TreeVersion;
        _movedVersion = _engine.TransformVersion;
        return _screen;
    }

    /// <summary>Builds the next frame's draw list anew even when nothing in the tree changed: pixels that graphics
    /// draw with moved (a glyph page laid out again), which their meshes check when filled. <paramref name="replaced"/>,
    /// what they drew with before, leaves the GPU once that list is built.</summary>
    public void RebuildNextFrame(Texture? replaced = null)
    {
        _rebuild = true;
        if (replaced != null) _dropAfterRebuild.Add(replaced);
    }

    internal DrawList EnsureFrame()
    {
        var items = ScreenItems();
        if (!_built)
        {
            Build(items, _frame);
            foreach (var t in _dropping) Renderer.Release(t);
            _dropping.Clear();
            // A graphic may settle its layout while it fills its mesh; that is part of this frame.
            _collectedVersion = _engine.TreeVersion;
            _movedVersion = _engine.TransformVersion;
                _built = true;
            Rebuilds++;
        }
        return _frame;
    }

    /// <summary>Renders what <paramref name="camera"/> sees into an off-screen target and reads it back.</summary>
    public Texture Capture(Camera camera, int width, int height) => Capture(camera, new Texture(width, height, name: "Offscreen"));

    /// <summary>As the other, into <paramref name="into"/>'s pixels at its size: a picture made ahead, where the
    /// player already waits, takes nothing from the frame that fills it.</summary>
    public Texture Capture(Camera camera, Texture into)
    {
        Gather(camera, into.Width, into.Height, _capture);
        Renderer.RenderOffscreen(_capture, into);
        return Finish(into);
    }

    /// <summary>As <see cref="Capture"/>: what the camera sees is gathered now, and the renderer may draw it on a
    /// worker (the list is the capture's own, so later frames leave it alone); the picture is made opaque on a
    /// worker either way.</summary>
    public Task<Texture> CaptureAsync(Camera camera, int width, int height)
    {
        DrawList list;
        lock (_spareLists) list = _spareLists.Count > 0 ? _spareLists.Pop() : new DrawList();
        Gather(camera, width, height, list);
        return Renderer.RenderOffscreenAsync(list, width, height).ContinueWith(drawn =>
        {
            lock (_spareLists) _spareLists.Push(list);
            return Finish(drawn.Result);
        }, CancellationToken.None, TaskContinuationOptions.RunContinuationsAsynchronously, TaskScheduler.Default);
    }

    /// <summary>The lists of captures drawn, for the next ones: grown to a capture's size, they take nothing from
    /// the frame that gathers one. Two to start with, as an exported cover draws its look and then itself.</summary>
    readonly Stack<DrawList> _spareLists = new([new DrawList(), new DrawList()]);

    void Gather(Camera camera, int width, int height, DrawList list)
    {
        var target = new Vector2(width, height);
        camera.TargetOverride = target;
        try
        {
            _offscreen.Collect(_engine.Scenes, new RenderView(target, camera, Overlay: false));
            Build(_offscreen, list);
        }
        finally
        {
            camera.TargetOverride = null;
            ScreenItems(); // camera canvases fitted the capture; give them back their screen size in this same frame
        }
    }

    static Texture Finish(Texture texture)
    {
        Opaque(texture);
        texture.Name = "Capture";
        return texture;
    }

    /// <summary>The screen as last drawn, as a texture (for screenshots).</summary>
    public Texture ReadScreen()
    {
        var frame = EnsureFrame();
        var texture = Renderer.RenderOffscreen(frame, frame.Width, frame.Height);
        Opaque(texture);
        return texture;
    }

    static void Opaque(Texture texture)
    {
        var px = texture.Pixels;
        for (int i = 3; i < px.Length; i += 4) px[i] = 255;
        texture.Apply();
    }

    void Build(RenderCollector items, DrawList list)
    {
        list.Clear();
        list.Width = (int)items.Target.X;
        list.Height = (int)items.Target.Y;
        list.ClearColor = items.MainCamera?.Background ?? Color.Black;
        int first = 0;
        for (int i = 0; i <= items.ItemCount; i++)
        {
            if (i < items.ItemCount && (i == first || items[i].Entry == items[first].Entry)) continue;
            _batcher.Emit(items, first, i, list);
            first = i;
        }
        _covered.Drop(list);
    }

    readonly CanvasBatcher _batcher = new();
    readonly CoveredQuads _covered = new();

    internal static MeshBuffer MeshOf(Graphic g)
    {
        var mesh = g.Mesh ??= new MeshBuffer();
        if (g.MeshRevision == g.Revision && !g.MeshOutdated) return mesh;
        g.MeshRevision = g.Revision;
        mesh.Clear();
        try
        {
            g.PopulateMesh(mesh);
            g.Material?.FitTo(mesh, g.RectTransform.Rect);
        }
        catch (Exception e)
        {
            mesh.Clear();
            Log.Error($"Drawing '{g.GameObject.Path}' ({g.GetType().Name}) failed: {e.Message}");
        }
        return mesh;
    }

    /// <summary>The matrix from the world space of <paramref name="context"/>'s tree (its canvas's, or the world's)
    /// to screen pixels, y down.</summary>
    public Matrix3x2 WorldToScreen(GameObject context)
    {
        var items = ScreenItems();
        Canvas? root = null;
        for (var t = context.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { IsOn: true } c) root = c;
        if (root == null)
            return items.MainCamera?.WorldToTargetMatrix(ScreenSize) ?? Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, ScreenSize.Y);
        return items.CanvasMatrix(root);
    }

    /// <summary>Where the rect of <paramref name="go"/> lies on the screen, in pixels, y down.</summary>
    public Rect ScreenRectOf(GameObject go)
    {
        if (go.Transform is not RectTransform rt) return default;
        var toScreen = WorldToScreen(go);
        var r = rt.Rect;
        var a = Vector2.Transform(go.Transform.TransformPoint(new Vector2(r.X, r.Y)), toScreen);
        var b = Vector2.Transform(go.Transform.TransformPoint(new Vector2(r.X + r.Width, r.Y + r.Height)), toScreen);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static Matrix3x2 Invert(Matrix3x2 m) => Matrix3x2.Invert(m, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>Gives the GPU copy of <paramref name="texture"/> back at once, for a picture the game stops showing
    /// (a deleted photo) rather than waiting for the next scene load. Its pixels stay on the CPU: should anything
    /// draw it again, it is uploaded again.</summary>
    public void Release(Texture texture)
    {
        _queued.Remove(texture);
        Renderer.Release(texture);
    }

    /// <summary>Sends <paramref name="texture"/> to the GPU in one of the coming frames, before anything draws it:
    /// a picture given to a graphic goes up while it is still hidden, not in the frame that first shows it.</summary>
    public void Prepare(Texture? texture)
    {
        if (texture != null && _queued.Add(texture)) _ahead.Enqueue(texture);
    }

    /// <summary>Whether textures wait to go up ahead: a capture started once there are none sends nothing in its
    /// own frame.</summary>
    public bool UploadsPending => _ahead.Count > 0;

    void UploadAhead()
    {
        int pixels = UploadPixelsPerFrame;
        while (pixels > 0 && _ahead.TryPeek(out var next))
        {
            // Released (or left behind by a scene load) since it was queued: nothing shows it any more.
            if (_queued.Contains(next) && !Renderer.Upload(next, ref pixels)) return;
            _ahead.Dequeue();
            _queued.Remove(next);
        }
    }

    /// <summary>Every graphic of the loaded scenes fills its mesh now, hidden ones too, while the player waits for
    /// the scene: its first frame and a panel's first showing then refill only what changed, into grown buffers.</summary>
    void FillMeshes()
    {
        // A switched-off graphic's mesh is made when it is switched on: a text's would make glyphs no one shows.
        foreach (var g in _engine.Scenes.FindComponents<Graphic>(includeInactive: true))
            if (g.Enabled) MeshOf(g);
    }

    /// <summary>Drops GPU copies of textures that nothing in the loaded scenes shows; pixels stay on the CPU, so a
    /// texture shown again is uploaded again. The rest, shown or still hidden, go up in the next frames when they are
    /// not there yet (<see cref="Prepare"/>).</summary>
    public void ReleaseUnusedTextures()
    {
        var keep = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        foreach (var g in _engine.Scenes.FindComponents<Graphic>(includeInactive: true))
        {
            if (g is Image { Sprite: { } s }) keep.Add(s.Texture);
            else if (g is RawImage { Texture: { } t }) keep.Add(t);
            // A switched-off graphic's mesh may name a glyph page laid out anew since.
            if (g.Enabled && g.Mesh?.Texture is { } m) keep.Add(m);
        }
        foreach (var r in _engine.Scenes.FindComponents<SpriteRenderer>(includeInactive: true))
            if (r.Sprite != null) keep.Add(r.Sprite.Texture);
        foreach (var hold in _engine.Scenes.FindComponents<TextureHold>(includeInactive: true))
            keep.UnionWith(hold.Textures);
        Renderer.ReleaseUnused(keep);
        _queued.Clear();
        _ahead.Clear();
        foreach (var t in keep) Prepare(t);
    }
}
