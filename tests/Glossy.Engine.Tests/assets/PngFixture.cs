/*
 * Assembles PNG files in memory for the decoder tests. Build and BuildInterlaced lay out raw
 * scanlines, and Assemble compresses them and writes the chunks in file order. Chunk frames each
 * piece with its length and CRC, and tests also call it directly to write malformed files. Row
 * lengths and pairs of depth and colour type are not checked, so callers must pack rows to suit
 * the header.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Glossy.Engine.Tests.assets;

/// <summary>Writes PNG files by hand, chunk by chunk, so the decoder is checked against files it did not write.</summary>
static class PngFixture
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>A file from unfiltered scanlines (filter byte 0 is added per row), top row first.</summary>
    public static byte[] Build(int width, int height, int bitDepth, int colorType, byte[][] rows,
        byte[]? palette = null, byte[]? transparency = null)
    {
        var raw = new MemoryStream();
        foreach (var row in rows) { raw.WriteByte(0); raw.Write(row); }
        return Assemble(width, height, bitDepth, colorType, 0, raw.ToArray(), palette, transparency);
    }

    /// <summary>An Adam7-interlaced RGBA8 file of <paramref name="rgbaTopDown"/>.</summary>
    public static byte[] BuildInterlaced(int width, int height, byte[] rgbaTopDown)
    {
        (int, int, int, int)[] passes = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        var raw = new MemoryStream();
        // A pass takes the pixels from (x0, y0) in steps of dx and dy. In an 11 × 10 picture the
        // second pass holds x = 4 of rows 0 and 8: two scanlines of 1 + 4 bytes.
        foreach (var (x0, y0, dx, dy) in passes)
        {
            // A pass without columns has no scanlines, so not even filter bytes may be written. A
            // pass without rows needs no check, as the loop over y never starts.
            if (x0 >= width) continue;
            for (int y = y0; y < height; y += dy)
            {
                raw.WriteByte(0);
                for (int x = x0; x < width; x += dx) raw.Write(rgbaTopDown, (y * width + x) * 4, 4);
            }
        }
        return Assemble(width, height, 8, 6, 1, raw.ToArray(), null, null);
    }

    static byte[] Assemble(int width, int height, int bitDepth, int colorType, int interlace, byte[] raw, byte[]? palette, byte[]? transparency)
    {
        var file = new MemoryStream();
        file.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = (byte)bitDepth; ihdr[9] = (byte)colorType; ihdr[12] = (byte)interlace;
        Chunk(file, "IHDR", ihdr);
        // The PNG standard wants PLTE before tRNS, and both before the first IDAT.
        if (palette != null) Chunk(file, "PLTE", palette);
        if (transparency != null) Chunk(file, "tRNS", transparency);
        Chunk(file, "tEXt", "Comment\0hand made"u8.ToArray()); // ancillary: must be skipped
        var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw);
        // Split the data over two IDAT chunks: decoders must join them.
        var data = z.ToArray();
        Chunk(file, "IDAT", data[..(data.Length / 2)]);
        Chunk(file, "IDAT", data[(data.Length / 2)..]);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    public static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        // The CRC covers the type and the data but not the length, so these two are joined first.
        var typeAndData = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typeAndData);
        // The length has already been written, so its four bytes can be reused for the CRC.
        BinaryPrimitives.WriteUInt32BigEndian(len, Crc(typeAndData));
        s.Write(len);
    }

    // Bitwise, independent of the engine's table-driven CRC.
    static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in data)
        {
            c ^= b;
            // The negation makes a mask of all ones when the low bit is set and of zeros
            // otherwise, so the polynomial is mixed in only when a 1 is shifted out: 2 becomes 1,
            // but 1 becomes EDB88320.
            for (int k = 0; k < 8; k++) c = (c >> 1) ^ (0xEDB88320u & (uint)-(int)(c & 1));
        }
        return ~c;
    }

    /// <summary>
    /// Only spaces are dropped; an odd number of digits or any other character throws a
    /// FormatException.
    /// </summary>
    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
