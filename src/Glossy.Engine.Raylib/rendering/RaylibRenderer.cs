using System.Numerics;
using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>Draws draw lists in the Raylib window: one GL draw per batch (rlgl quads), scissor rects for clips,
/// shaders from the <see cref="ShaderLibrary"/> for materials.</summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    const int Quads = 0x0007;
    readonly GpuTextures _textures = new();

    public Vector2 ScreenSize => new(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
    /// <summary>GL draws of the last frame.</summary>
    public int LastBatchCount { get; private set; }
    public int UploadedTextures => _textures.Count;
    /// <summary>When set, every frame's window pixels are read back into <see cref="LastWindowPixels"/> (slow; for tests).</summary>
    public bool KeepWindowPixels { get; set; }
    public Texture? LastWindowPixels { get; private set; }

    public void Render(DrawList frame)
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(ToRaylib(frame.ClearColor));
        Draw(frame);
        if (KeepWindowPixels) LastWindowPixels = OffscreenTarget.TakeTexture(Raylib_cs.Raylib.LoadImageFromScreen(), flip: true, "Window");
        Raylib_cs.Raylib.EndDrawing();
        LastBatchCount = frame.BatchCount;
    }

    public Texture RenderOffscreen(DrawList list, int width, int height) =>
        OffscreenTarget.Render(width, height, list.ClearColor, () => Draw(list));

    public void ReleaseUnused(IReadOnlySet<Texture> keep) => _textures.ReleaseUnused(keep);

    /// <summary>Sends the batches to rlgl; the caller has a target bound with y down in pixels.</summary>
    internal void Draw(DrawList list)
    {
        Rlgl.DisableBackfaceCulling(); // mirrored sprites turn their quads around
        var vertices = list.Vertices;
        Rect? clip = null;
        Material? material = null;
        bool shaderOn = false;
        foreach (var batch in list.Batches)
        {
            if (batch.Clip != clip)
            {
                Rlgl.DrawRenderBatchActive();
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
                // Uniforms apply to everything still queued: draw what is queued before changing them.
                Rlgl.DrawRenderBatchActive();
                if (shaderOn) { Raylib_cs.Raylib.EndShaderMode(); shaderOn = false; }
                if (batch.Material is { } m && ShaderLibrary.Get(m.Shader) is { } shader)
                {
                    Raylib_cs.Raylib.BeginShaderMode(shader);
                    ShaderLibrary.Apply(shader, m);
                    shaderOn = true;
                }
                material = batch.Material;
            }
            uint id = _textures.IdOf(batch.Texture);
            int end = batch.FirstVertex + batch.VertexCount;
            for (int start = batch.FirstVertex; start < end; start += 4096)
            {
                int count = Math.Min(4096, end - start);
                Rlgl.CheckRenderBatchLimit(count);
                Rlgl.SetTexture(id);
                Rlgl.Begin(Quads);
                var last = new Color(-1, -1, -1, -1);
                for (int i = start; i < start + count; i++)
                {
                    ref readonly var v = ref vertices[i];
                    // rlgl keeps the colour until it changes; most quads are one colour.
                    if (v.Color != last)
                    {
                        last = v.Color;
                        RlglVertices.Color4ub(Byte(v.Color.R), Byte(v.Color.G), Byte(v.Color.B), Byte(v.Color.A));
                    }
                    RlglVertices.TexCoord2f(v.Uv.X, v.Uv.Y);
                    RlglVertices.Vertex2f(v.Position.X, v.Position.Y);
                }
                Rlgl.End();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        if (shaderOn) Raylib_cs.Raylib.EndShaderMode();
        if (clip != null) Raylib_cs.Raylib.EndScissorMode();
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    internal static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public void Dispose()
    {
        _textures.Dispose();
        ShaderLibrary.Unload();
    }
}
