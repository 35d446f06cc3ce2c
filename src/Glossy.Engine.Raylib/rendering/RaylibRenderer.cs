using System.Numerics;
using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>Draws draw lists in the Raylib window: one GL draw per batch straight from the list's vertices,
/// scissor rects for clips, shaders from the <see cref="ShaderLibrary"/> for materials.</summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    readonly GpuTextures _textures = new();
    readonly QuadBuffer _quads = new();

    public Vector2 ScreenSize => new(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
    /// <summary>GL draws of the last frame.</summary>
    public int LastBatchCount { get; private set; }
    public int UploadedTextures => _textures.Count;
    /// <summary>Texture bytes sent to the GPU since the renderer began (the benchmarks read it frame by frame).</summary>
    public long UploadedBytes => _textures.SentBytes;
    /// <summary>When set, every frame's window pixels are read back into <see cref="LastWindowPixels"/> (slow; for tests).</summary>
    public bool KeepWindowPixels { get; set; }
    public Texture? LastWindowPixels { get; private set; }
    /// <summary>The engine's profile: while it is on, each frame waits for its pixels before it is shown, the wait
    /// its <see cref="FrameProfile.Part.Raster"/> and the showing its <see cref="FrameProfile.Part.Present"/> (off,
    /// the GPU draws while the next frame is made).</summary>
    public FrameProfile? Profile { get; set; }

    public void Render(DrawList frame)
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(ToRaylib(frame.ClearColor));
        _textures.NextFrame();
        _textures.InWindowFrame = true;
        try { Draw(frame); }
        finally { _textures.InWindowFrame = false; }
        if (KeepWindowPixels) LastWindowPixels = OffscreenTarget.TakeTexture(Raylib_cs.Raylib.LoadImageFromScreen(), flip: true, "Window");
        var profile = Profile is { Enabled: true } && GpuWait.Available ? Profile : null;
        if (profile != null)
        {
            profile.Mark(FrameProfile.Part.Draw);
            GpuWait.UntilDrawn();
            profile.Mark(FrameProfile.Part.Raster);
        }
        Raylib_cs.Raylib.EndDrawing();
        profile?.Mark(FrameProfile.Part.Present);
        LastBatchCount = frame.BatchCount;
    }

    public void RenderOffscreen(DrawList list, Texture into) =>
        OffscreenTarget.CopyInto(OffscreenTarget.Render(into.Width, into.Height, list.ClearColor, () => Draw(list)), flip: false, into);

    /// <summary>The GPU draws at once; a worker takes the pixels read back into a texture, so a large picture's
    /// memory is not the frame's to find.</summary>
    public Task<Texture> RenderOffscreenAsync(DrawList list, int width, int height)
    {
        var image = OffscreenTarget.Render(width, height, list.ClearColor, () => Draw(list));
        return Task.Run(() => OffscreenTarget.TakeTexture(image, flip: false, "Offscreen"));
    }

    public bool Upload(Texture texture, ref int pixels) => _textures.Send(texture, ref pixels);

    public void ReleaseUnused(IReadOnlySet<Texture> keep) => _textures.ReleaseUnused(keep);

    public void Release(Texture texture) => _textures.Release(texture);

    public long TextureBytes => _textures.Bytes;

    /// <summary>Draws the batches into the bound target (the window or an off-screen one) of the list's size.</summary>
    internal void Draw(DrawList list)
    {
        Rlgl.DrawRenderBatchActive(); // whatever rlgl still holds goes first
        Rlgl.DisableBackfaceCulling(); // mirrored sprites turn their quads around
        var target = new Vector2(list.Width, list.Height);
        var vertices = list.Vertices;
        var fallback = ShaderLibrary.Get(PlainShaderSource.Name) ?? new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Rect? clip = null;
        Material? material = null;
        var shader = fallback;
        foreach (var batch in list.Batches)
        {
            if (batch.Clip != clip)
            {
                if (batch.Clip is { } c)
                {
                    int x = (int)MathF.Floor(c.X), y = (int)MathF.Floor(c.Y);
                    Raylib_cs.Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(c.XMax) - x, (int)MathF.Ceiling(c.YMax) - y);
                }
                else Raylib_cs.Raylib.EndScissorMode();
                clip = batch.Clip;
            }
            if (batch.Material != material)
            {
                material = batch.Material;
                shader = material is { } m && ShaderLibrary.Get(m.Shader) is { } s ? s : fallback;
                if (material != null && shader.Id != fallback.Id) ShaderLibrary.Apply(shader, material);
            }
            _quads.Draw(vertices.Slice(batch.FirstVertex, batch.VertexCount), _textures.IdOf(batch.Texture), shader, target);
        }
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        if (clip != null) Raylib_cs.Raylib.EndScissorMode();
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    internal static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public void Dispose()
    {
        _textures.Dispose();
        _quads.Dispose();
        ShaderLibrary.Unload();
    }
}
