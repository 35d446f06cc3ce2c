using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>Sends a batch of quads to the GPU as it lies in the draw list: one buffer copy and one draw call,
/// no per-vertex calls. The engine's vertex layout (position xy, uv, colour as floats) is bound straight to
/// rlgl's standard attribute slots, so Raylib's default shader and registered shaders both read it.</summary>
sealed unsafe class QuadBuffer : IDisposable
{
    const int MaxQuads = 16384; // indices are 16-bit
    const int GlFloat = 0x1406;
    // rlgl binds these attribute names to fixed slots in every shader it loads.
    const uint Position = 0, TexCoord = 1, VertexColor = 3;
    static readonly float[] White = { 1, 1, 1, 1 };

    uint _vao, _vbo, _ebo;

    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlDrawVertexArrayElements", CallingConvention = CallingConvention.Cdecl)]
    static extern void DrawElements(int offset, int count, void* buffer);

    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlUnloadVertexArray", CallingConvention = CallingConvention.Cdecl)]
    static extern void UnloadVertexArray(uint id);

    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlUnloadVertexBuffer", CallingConvention = CallingConvention.Cdecl)]
    static extern void UnloadVertexBuffer(uint id);

    void Create()
    {
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, MaxQuads * 4 * sizeof(Vertex), true);
        Rlgl.SetVertexAttribute(Position, 2, GlFloat, false, sizeof(Vertex), 0);
        Rlgl.EnableVertexAttribute(Position);
        Rlgl.SetVertexAttribute(TexCoord, 2, GlFloat, false, sizeof(Vertex), 8);
        Rlgl.EnableVertexAttribute(TexCoord);
        Rlgl.SetVertexAttribute(VertexColor, 4, GlFloat, false, sizeof(Vertex), 16);
        Rlgl.EnableVertexAttribute(VertexColor);
        var indices = new ushort[MaxQuads * 6];
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        fixed (ushort* p = indices) _ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws <paramref name="vertices"/> (four per quad, in pixels of a <paramref name="target"/>-sized
    /// target, y down) with <paramref name="texture"/> through <paramref name="shader"/>.</summary>
    public void Draw(ReadOnlySpan<Vertex> vertices, uint texture, Shader shader, Vector2 target)
    {
        if (_vao == 0) Create();
        Rlgl.EnableShader(shader.Id);
        var mvp = Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, target.X, target.Y, 0, -1, 1));
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        fixed (float* white = White) Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(_vao);
        for (int start = 0; start < vertices.Length; start += MaxQuads * 4)
        {
            var chunk = vertices.Slice(start, Math.Min(MaxQuads * 4, vertices.Length - start));
            fixed (Vertex* p = chunk) Rlgl.UpdateVertexBuffer(_vbo, p, chunk.Length * sizeof(Vertex), 0);
            DrawElements(0, chunk.Length / 4 * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
    }

    public void Dispose()
    {
        if (_vao == 0) return;
        UnloadVertexArray(_vao);
        UnloadVertexBuffer(_vbo);
        UnloadVertexBuffer(_ebo);
        _vao = 0;
    }
}
