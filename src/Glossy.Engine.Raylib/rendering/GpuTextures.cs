using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>GPU copies of engine textures, uploaded on the main thread ahead of their first draw (in bands of rows,
/// <see cref="Send"/>) or when first drawn, and again after their pixels changed (<see cref="Texture.Revision"/>). Rows go up bottom first, so texture coordinate
/// v = 0 is the bottom row, as the engine's UVs say.</summary>
sealed unsafe class GpuTextures : IDisposable
{
    const int MagFilter = 0x2800, MinFilter = 0x2801, Linear = 0x2601, Nearest = 0x2600, LinearMipmapLinear = 0x2703;
    const int WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;

    /// <summary>Mipmapped textures with more pixels go up at half size first and in full a frame later, so the
    /// first frame that shows them (the start-up's text) is not held up by the whole upload.</summary>
    const int CoarseFirstAbove = 1024 * 512;

    readonly Dictionary<Texture, (uint Id, int Revision, int Width, int Height)> _uploaded = new(ReferenceEqualityComparer.Instance);
    /// <summary>Textures whose GPU copy is, for now, their half-size level, with the frame it went up in.</summary>
    readonly Dictionary<Texture, long> _coarse = new(ReferenceEqualityComparer.Instance);
    /// <summary>Textures sent up ahead in bands, with the rows (from the bottom) the GPU holds so far.</summary>
    readonly Dictionary<Texture, int> _rowsSent = new(ReferenceEqualityComparer.Instance);
    long _frame;

    public int Count => _uploaded.Count;

    /// <summary>Texture bytes sent to the GPU so far, smaller levels included.</summary>
    public long SentBytes { get; private set; }

    /// <summary>Set by the renderer around window frames; off-screen pictures always get the full pixels.</summary>
    public bool InWindowFrame { get; set; }

    /// <summary>Called once a window frame, before it is drawn.</summary>
    public void NextFrame() => _frame++;

    /// <summary>Whether the GPU holds <paramref name="texture"/>'s present pixels in full.</summary>
    bool IsCurrent(Texture texture) =>
        _uploaded.TryGetValue(texture, out var gpu) && gpu.Revision == texture.Revision && !_coarse.ContainsKey(texture) && !_rowsSent.ContainsKey(texture);

    /// <summary>Sends rows of <paramref name="texture"/> ahead of its first draw, as many as <paramref name="pixels"/>
    /// allow (at least one); true once all are up. A texture with smaller levels goes up whole.</summary>
    public bool Send(Texture texture, ref int pixels)
    {
        if (IsCurrent(texture)) return true;
        if (texture.Mipmaps || texture.Width == 0 || texture.Height == 0)
        {
            IdOf(texture);
            pixels -= texture.Width * texture.Height;
            return true;
        }
        if (!_rowsSent.TryGetValue(texture, out int sent) || _uploaded[texture].Revision != texture.Revision)
        {
            if (Allocate(texture) == 0) return true;
            sent = 0;
        }
        int rows = Math.Clamp(pixels / texture.Width, 1, texture.Height - sent);
        SendRows(texture, _uploaded[texture].Id, sent, rows);
        pixels -= rows * texture.Width;
        if (sent + rows < texture.Height)
        {
            _rowsSent[texture] = sent + rows;
            return false;
        }
        _rowsSent.Remove(texture);
        return true;
    }

    /// <summary>GPU storage for <paramref name="texture"/> with none of its rows sent yet; 0 when it failed.</summary>
    uint Allocate(Texture texture)
    {
        _uploaded.TryGetValue(texture, out var gpu);
        if (gpu.Id == 0 || gpu.Width != texture.Width || gpu.Height != texture.Height)
        {
            if (gpu.Id != 0) Rlgl.UnloadTexture(gpu.Id);
            gpu.Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            if (gpu.Id == 0) return Failed(texture);
            SetParameters(texture, gpu.Id);
        }
        _uploaded[texture] = (gpu.Id, texture.Revision, texture.Width, texture.Height);
        _rowsSent[texture] = 0;
        _coarse.Remove(texture);
        texture.Handle = (int)gpu.Id;
        return gpu.Id;
    }

    void SendRows(Texture texture, uint id, int first, int count)
    {
        SentBytes += (long)texture.Width * count * 4;
        fixed (byte* px = texture.Pixels)
            Rlgl.UpdateTexture(id, 0, first, texture.Width, count, PixelFormat.UncompressedR8G8B8A8, px + (long)first * texture.Width * 4);
    }

    /// <summary>The GL id of <paramref name="texture"/>, uploading it when needed; null draws plain white.</summary>
    public uint IdOf(Texture? texture)
    {
        if (texture == null) return Rlgl.GetTextureIdDefault();
        bool known = _uploaded.TryGetValue(texture, out var gpu);
        if (known && gpu.Revision == texture.Revision)
        {
            if (gpu.Id == 0) return Rlgl.GetTextureIdDefault();
            if (_rowsSent.Remove(texture, out int sent))
            {
                SendRows(texture, gpu.Id, sent, texture.Height - sent);
                return gpu.Id;
            }
            if (!_coarse.TryGetValue(texture, out long frame) || (frame == _frame && InWindowFrame)) return gpu.Id;
        }
        bool coarse = !known && InWindowFrame && texture.Mipmaps && texture.Width * texture.Height > CoarseFirstAbove;
        if (gpu.Id != 0 && gpu.Width == texture.Width && gpu.Height == texture.Height && !texture.Mipmaps)
        {
            SentBytes += (long)texture.Width * texture.Height * 4;
            fixed (byte* px = texture.Pixels) Rlgl.UpdateTexture(gpu.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, px);
        }
        else
        {
            if (gpu.Id != 0) Rlgl.UnloadTexture(gpu.Id);
            gpu.Id = Load(texture, coarse);
            if (gpu.Id == 0)
            {
                Failed(texture);
                return Rlgl.GetTextureIdDefault();
            }
            SetParameters(texture, gpu.Id);
        }
        _uploaded[texture] = (gpu.Id, texture.Revision, texture.Width, texture.Height);
        _rowsSent.Remove(texture);
        if (coarse) _coarse[texture] = _frame;
        else _coarse.Remove(texture);
        texture.Handle = (int)gpu.Id;
        return gpu.Id;
    }

    /// <summary>Remembered as failed at this revision, so the log hears of it once.</summary>
    uint Failed(Texture texture)
    {
        Log.Error($"Texture '{texture.Name}' ({texture.Width}x{texture.Height}) could not be uploaded; drawn white");
        _uploaded[texture] = (0, texture.Revision, texture.Width, texture.Height);
        _rowsSent.Remove(texture);
        return 0;
    }

    static void SetParameters(Texture texture, uint id)
    {
        Rlgl.TextureParameters(id, MagFilter, texture.Smooth ? Linear : Nearest);
        Rlgl.TextureParameters(id, MinFilter, !texture.Smooth ? Nearest : texture.Mipmaps ? LinearMipmapLinear : Linear);
        Rlgl.TextureParameters(id, WrapS, ClampToEdge);
        Rlgl.TextureParameters(id, WrapT, ClampToEdge);
    }

    /// <summary>A new GL texture of <paramref name="texture"/>'s pixels (from its half-size level when
    /// <paramref name="coarse"/>); its smaller levels, when it has them, are made on the CPU rather than by the
    /// driver, which on a software one costs many times more.</summary>
    uint Load(Texture texture, bool coarse)
    {
        if (!texture.Mipmaps)
        {
            SentBytes += (long)texture.Width * texture.Height * 4;
            fixed (byte* px = texture.Pixels) return Rlgl.LoadTexture(px, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        var chain = MipChain.For(texture, keep: coarse, out int levels);
        int skip = coarse ? 1 : 0;
        SentBytes += chain.Length - (coarse ? (long)texture.Width * texture.Height * 4 : 0);
        fixed (byte* px = chain)
            return Rlgl.LoadTexture(px + (coarse ? texture.Width * texture.Height * 4 : 0), Math.Max(1, texture.Width >> skip),
                Math.Max(1, texture.Height >> skip), PixelFormat.UncompressedR8G8B8A8, levels - skip);
    }

    public void ReleaseUnused(IReadOnlySet<Texture> keep)
    {
        List<Texture>? drop = null;
        foreach (var t in _uploaded.Keys)
            if (!t.Persistent && !keep.Contains(t)) (drop ??= new()).Add(t);
        if (drop == null) return;
        foreach (var t in drop) Release(t);
        Log.Debug($"Released {drop.Count} unused textures from the GPU");
    }

    /// <summary>What the GPU copies take: four bytes a pixel, a third more with their smaller levels.</summary>
    public long Bytes => _uploaded.Sum(e => e.Key.Mipmaps ? (long)e.Value.Width * e.Value.Height * 16 / 3 : (long)e.Value.Width * e.Value.Height * 4);

    public void Release(Texture t)
    {
        if (!_uploaded.Remove(t, out var gpu)) return;
        if (gpu.Id != 0) Rlgl.UnloadTexture(gpu.Id);
        _coarse.Remove(t);
        _rowsSent.Remove(t);
        t.Handle = 0;
    }

    public void Dispose()
    {
        foreach (var t in _uploaded.Keys.ToList()) Release(t);
    }
}
