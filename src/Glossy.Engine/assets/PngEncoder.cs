/*
 * Builds a PNG in memory from raw pixels: Encode checks the size, then writes the signature and
 * the IHDR, IDAT and IEND chunks in that order. Compress supplies the IDAT body by running the
 * picture through zlib row by row, with BestFilter choosing each row's filter. WriteChunk frames
 * each piece with its length, type and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Glossy.Engine;

/// <summary>Writes RGBA8 pixels (bottom row first, as textures keep them) as a PNG file. Each row gets the filter
/// whose output looks most compressible (least sum of absolute signed bytes), the usual size heuristic.</summary>
public static class PngEncoder
{
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Pixels do not match a {width}x{height} RGBA picture", nameof(rgba));
        using var output = new MemoryStream();
        output.Write(PngDecoder.Signature);

        // Stays at 13 bytes, the fixed IHDR size; PNG numbers are big-endian.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)height);
        header[8] = 8;  // bit depth
        header[9] = 6;  // RGBA
        // Compression method, filter method and interlacing: the last 0 promises rows in plain
        // order, as Compress writes them.
        header[10] = header[11] = header[12] = 0;
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(width, height, rgba));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    static ReadOnlySpan<byte> Compress(int width, int height, ReadOnlySpan<byte> rgba)
    {
        int stride = width * 4;
        using var compressed = new MemoryStream();
        // The inner block must close before the result is read, because disposing the zlib stream
        // flushes its last bytes; leaveOpen keeps the memory stream usable after that.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Starts as zeros, which is what PNG assumes above the first row.
            var prior = new byte[stride];
            var candidates = new byte[5][];
            for (int f = 0; f < 5; f++) candidates[f] = new byte[stride + 1];
            // PNG stores the top row first and the input has it last, so rows are taken from the
            // end.
            for (int y = height - 1; y >= 0; y--)
            {
                var row = rgba.Slice(y * stride, stride);
                z.Write(candidates[BestFilter(row, prior, candidates)]);
                row.CopyTo(prior);
            }
        }
        // The buffer can be larger than what was written, hence the cut to Length.
        return compressed.GetBuffer().AsSpan(0, (int)compressed.Length);
    }

    /// <summary>
    /// Fills all five candidates, each a filter number followed by the filtered row, and returns
    /// the index of the cheapest. Differences wrap modulo 256: 3 - 5 is stored as 254.
    /// </summary>
    static int BestFilter(ReadOnlySpan<byte> row, ReadOnlySpan<byte> prior, byte[][] candidates)
    {
        const int bpp = 4;
        int n = row.Length;
        Span<byte> none = candidates[0].AsSpan(1), sub = candidates[1].AsSpan(1), up = candidates[2].AsSpan(1),
            avg = candidates[3].AsSpan(1), paeth = candidates[4].AsSpan(1);
        for (int f = 0; f < 5; f++) candidates[f][0] = (byte)f;
        row.CopyTo(none);
        // The first pixel has no left neighbour, so left and upper-left count as 0.
        for (int i = 0; i < bpp; i++)
        {
            sub[i] = row[i];
            up[i] = (byte)(row[i] - prior[i]);
            avg[i] = (byte)(row[i] - (prior[i] >> 1));
            paeth[i] = (byte)(row[i] - prior[i]); // Paeth of (0, b, 0) is b
        }
        for (int i = bpp; i < n; i++)
        {
            byte x = row[i], a = row[i - bpp], b = prior[i], c = prior[i - bpp];
            sub[i] = (byte)(x - a);
            up[i] = (byte)(x - b);
            avg[i] = (byte)(x - ((a + b) >> 1));
            paeth[i] = (byte)(x - PngDecoder.Paeth(a, b, c));
        }
        int best = 0;
        long bestScore = long.MaxValue;
        for (int f = 0; f < 5; f++)
        {
            long score = 0;
            // Bytes count by signed distance from zero, so 254 scores 2. Widening to int first
            // matters: Math.Abs on the sbyte -128 would throw.
            foreach (var v in candidates[f].AsSpan(1)) score += Math.Abs((int)(sbyte)v);
            if (score < bestScore) { bestScore = score; best = f; }
        }
        return best;
    }

    static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Update(Crc32.Compute(typeBytes), data));
        output.Write(word);
    }
}
