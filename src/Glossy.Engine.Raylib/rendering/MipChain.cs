using System.Runtime.CompilerServices;

namespace Glossy.Engine.Raylib;

/// <summary>An RGBA8 picture followed by each smaller level down to 1x1, every level the average of 2x2 pixels of
/// the one above (an odd last row or column is left out, as drivers do), laid out as GL uploads them.</summary>
static class MipChain
{
    sealed record Prepared(int Revision, byte[] Chain, int Levels);
    static readonly ConditionalWeakTable<Texture, Prepared> Ready = new();

    /// <summary>Builds the chain of <paramref name="texture"/> ahead of its upload, on any thread, so that the
    /// main thread only has to upload it.</summary>
    public static void Prepare(Texture texture)
    {
        var chain = Build(texture.Pixels, texture.Width, texture.Height, out int levels);
        Ready.AddOrUpdate(texture, new Prepared(texture.Revision, chain, levels));
    }

    /// <summary>The chain to upload: the prepared one while the pixels are unchanged, else a new one; let go after
    /// the call unless <paramref name="keep"/> (for an upload still to come).</summary>
    public static byte[] For(Texture texture, bool keep, out int levels)
    {
        if (Ready.TryGetValue(texture, out var prepared) && prepared.Revision == texture.Revision)
        {
            if (!keep) Ready.Remove(texture);
            levels = prepared.Levels;
            return prepared.Chain;
        }
        var chain = Build(texture.Pixels, texture.Width, texture.Height, out levels);
        if (keep) Ready.AddOrUpdate(texture, new Prepared(texture.Revision, chain, levels));
        else Ready.Remove(texture);
        return chain;
    }

    static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, out int levels)
    {
        long total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
            levels++;
            if (w == 1 && h == 1) break;
        }
        var chain = new byte[total];
        pixels.CopyTo(chain);
        int from = 0, sw = width, sh = height;
        while (sw > 1 || sh > 1)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2), to = from + sw * sh * 4;
            Halve(chain.AsSpan(from, sw * sh * 4), sw, sh, chain.AsSpan(to, dw * dh * 4), dw, dh);
            from = to;
            sw = dw;
            sh = dh;
        }
        return chain;
    }

    static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
            var r0 = src.Slice(y0 * sw * 4, sw * 4);
            var r1 = src.Slice(y1 * sw * 4, sw * 4);
            var into = dst.Slice(y * dw * 4, dw * 4);
            for (int x = 0; x < dw; x++)
            {
                int a = Math.Min(2 * x, sw - 1) * 4, b = Math.Min(2 * x + 1, sw - 1) * 4;
                for (int c = 0; c < 4; c++)
                    into[x * 4 + c] = (byte)((r0[a + c] + r0[b + c] + r1[a + c] + r1[b + c] + 2) >> 2);
            }
        }
    }
}
