using Glossy.Engine;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Glossy.Bench;

/// <summary>A copy of one frame's draw list, drawn again the way a game written straight on Raylib would draw it:
/// rlgl's immediate quads, a texture and a scissor rect per batch, Raylib's own shader. What the engine's frame costs
/// beyond this is its own overhead. Shader materials are drawn with the plain shader.</summary>
sealed class PlainReplay
{
    const int Quads = 0x0007;

    readonly Vertex[] _vertices;
    readonly (uint Texture, Rect? Clip, int First, int Count)[] _batches;
    readonly Raylib_cs.Color _clear;

    /// <summary>Copies <paramref name="frame"/>, just drawn, so its textures are on the GPU.</summary>
    public PlainReplay(DrawList frame)
    {
        _vertices = frame.Vertices.ToArray();
        _batches = new (uint, Rect?, int, int)[frame.BatchCount];
        for (int i = 0; i < _batches.Length; i++)
        {
            var b = frame.Batches[i];
            uint id = b.Texture is { Handle: > 0 } t ? (uint)t.Handle : Rlgl.GetTextureIdDefault();
            _batches[i] = (id, b.Clip, b.FirstVertex, b.VertexCount);
        }
        var c = frame.ClearColor;
        _clear = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
    }

    public void DrawFrame()
    {
        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(_clear);
        Rlgl.DisableBackfaceCulling(); // mirrored sprites turn their quads around
        foreach (var (texture, clip, first, count) in _batches)
        {
            if (clip is { } r)
            {
                int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
                RaylibApi.BeginScissorMode(x, y, (int)MathF.Ceiling(r.XMax) - x, (int)MathF.Ceiling(r.YMax) - y);
            }
            Rlgl.SetTexture(texture);
            Rlgl.Begin(Quads);
            for (int v = first; v < first + count; v++)
            {
                ref readonly var vertex = ref _vertices[v];
                Rlgl.Color4f(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
                Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (clip != null) RaylibApi.EndScissorMode();
        }
        RaylibApi.EndDrawing();
    }
}
