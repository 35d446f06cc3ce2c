/*
 * Turns the bytes of a PNG into an RgbaImage of four bytes per pixel, bottom row first. Decode
 * walks the chunks, filling a Header and gathering the compressed data, and starts on pixels only
 * after IEND. Inflate then unpacks exactly the byte count ExpectedRawSize works out, and
 * DecodePass takes those bytes row by row through Unfilter and WriteRow, once for a plain picture
 * or seven times for an interlaced one. ExpectedRawSize and DecodePass must agree on row and pass
 * sizes, or the offsets into the raw bytes drift. No state outlives a call.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Glossy.Engine;

/// <summary>Reads PNG files of every standard colour type and bit depth (palette, grey, grey+alpha, RGB, RGBA;
/// 1 to 16 bits; Adam7 interlacing; tRNS transparency) into RGBA8. Every chunk's CRC is checked; anything
/// damaged throws a <see cref="AssetFormatException"/> that says what is wrong.</summary>
public static class PngDecoder
{
    internal static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];
    /// <summary>Beyond the game's own pictures (atlas pages are at most 4096 a side): a header asking for more is
    /// refused before anything is allocated, so a tiny file cannot ask for gigabytes.</summary>
    public const int MaxSide = 4096;
    /// <summary>
    /// 4096 * 4096 is 16,777,216 pixels, so the RGBA8 result is at most 67,108,864 bytes and int
    /// arithmetic is enough for its length and offsets.
    /// </summary>
    const long MaxPixels = (long)MaxSide * MaxSide;
    /// <summary>The largest picture stored without any compression, with room for its chunks: a longer file is no
    /// picture of ours and is refused before it is read into memory.</summary>
    public const long MaxFileBytes = MaxPixels * 4 + MaxSide + (1 << 20);

    /// <summary>Reads and decodes the PNG file at <paramref name="path"/>; a file too long to be a picture is refused unread.</summary>
    public static RgbaImage DecodeFile(string path)
    {
        long length = new FileInfo(path).Length;
        if (length > MaxFileBytes) throw new AssetFormatException($"The file is too long for a picture ({length} bytes)");
        return Decode(File.ReadAllBytes(path));
    }

    /// <summary>
    /// Filled in as chunks arrive: ReadHeader sets the size and format, PLTE and tRNS add their
    /// tables later. The derived sizes rely on ReadHeader having accepted the colour type and depth
    /// pair.
    /// </summary>
    sealed class Header
    {
        public int Width, Height, BitDepth, ColorType;
        public bool Interlaced;
        public byte[]? Palette;       // RGBA quads, alpha from tRNS
        public byte[]? Transparency;  // tRNS of grey or RGB images
        public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        public int BitsPerPixel => Channels * BitDepth;
        /// <summary>
        /// Filters work on whole bytes, so pixels smaller than a byte use a distance of 1; 16-bit
        /// RGBA gives 8.
        /// </summary>
        public int BytesPerPixel => Math.Max(1, BitsPerPixel / 8); // filter distance
        /// <summary>
        /// Rows are padded to a whole byte: 10 pixels of 1 bit give (10 + 7) / 8 = 2 bytes.
        /// </summary>
        public int RowBytes(int width) => (int)(((long)width * BitsPerPixel + 7) / 8);
    }

    public static RgbaImage Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw new AssetFormatException("Not a PNG file: the signature is missing");

        Header? header = null;
        using var compressed = new MemoryStream();
        bool ended = false;
        int pos = Signature.Length;
        while (!ended)
        {
            // 12 bytes is the smallest chunk: length, type and checksum of 4 each, with no data.
            if (pos + 12 > png.Length) throw new AssetFormatException("The PNG file is truncated (no IEND chunk)");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
            // The sum is done in long so a huge length cannot wrap past the test; the int casts
            // below depend on this check.
            if (length > int.MaxValue || pos + 12 + (long)length > png.Length)
                throw new AssetFormatException("The PNG file is truncated inside a chunk");
            // The checksum covers the type and the data but not the length field, so both are
            // sliced together.
            var typeAndData = png.Slice(pos + 4, 4 + (int)length);
            var type = System.Text.Encoding.ASCII.GetString(typeAndData[..4]);
            var data = typeAndData[4..];
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + (int)length)..]);
            if (Crc32.Compute(typeAndData) != stored) throw new AssetFormatException($"PNG chunk {type} has a bad checksum");
            pos += 12 + (int)length;

            // Once past this line the header is set, which the header! uses in the switch and
            // after the loop rely on.
            if (header == null && type != "IHDR") throw new AssetFormatException("The PNG file does not start with IHDR");
            switch (type)
            {
                case "IHDR": header = ReadHeader(data); break;
                case "PLTE": header!.Palette = ReadPalette(data); break;
                case "tRNS": header!.Transparency = data.ToArray(); break;
                // The data of all IDAT chunks forms a single zlib stream that may be cut anywhere,
                // so the pieces are joined before inflating.
                case "IDAT": compressed.Write(data); break;
                case "IEND": ended = true; break;
                default:
                    // Ancillary chunks (lower-case first letter) may be skipped; unknown critical ones may not.
                    if (char.IsUpper(type[0])) throw new AssetFormatException($"Unknown critical PNG chunk {type}");
                    break;
            }
        }
        // Merging waits until all chunks are read, because it needs both tables. For grey and RGB,
        // tRNS is a single colour key instead, which WriteRow compares with each pixel.
        if (header!.ColorType == 3)
        {
            if (header.Palette == null) throw new AssetFormatException("Palette PNG without a PLTE chunk");
            ApplyPaletteTransparency(header.Palette, header.Transparency);
        }
        if (compressed.Length == 0) throw new AssetFormatException("The PNG file holds no image data");

        var raw = Inflate(compressed, ExpectedRawSize(header));
        var rgba = new byte[header.Width * header.Height * 4];
        if (!header.Interlaced) DecodePass(header, raw, 0, rgba, 0, 0, 1, 1);
        else
        {
            int offset = 0;
            foreach (var (x0, y0, dx, dy) in Adam7) offset = DecodePass(header, raw, offset, rgba, x0, y0, dx, dy);
        }
        return new RgbaImage(header.Width, header.Height, rgba);
    }

    /// <summary>
    /// Start and step of each pass. The order is that of the passes in the raw data; on an 8 x 8
    /// picture they hold 1, 1, 2, 4, 8, 16 and 32 pixels, 64 in all, so each pixel is written once.
    /// </summary>
    static readonly (int X0, int Y0, int Dx, int Dy)[] Adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    static Header ReadHeader(ReadOnlySpan<byte> d)
    {
        if (d.Length != 13) throw new AssetFormatException("PNG header has the wrong length");
        // Sides are capped before the cast, so one of 2^31 or more stays positive and fails the
        // size test below instead of turning negative.
        var h = new Header
        {
            Width = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(d), int.MaxValue),
            Height = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(d[4..]), int.MaxValue),
            BitDepth = d[8],
            ColorType = d[9],
            Interlaced = d[12] == 1,
        };
        if (h.Width <= 0 || h.Height <= 0 || h.Width > MaxSide || h.Height > MaxSide || (long)h.Width * h.Height > MaxPixels)
            throw new AssetFormatException($"PNG size {h.Width}x{h.Height} is not supported");
        bool valid = h.ColorType switch
        {
            0 => h.BitDepth is 1 or 2 or 4 or 8 or 16,
            3 => h.BitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => h.BitDepth is 8 or 16,
            _ => false,
        };
        if (!valid) throw new AssetFormatException($"PNG colour type {h.ColorType} with bit depth {h.BitDepth} is not valid");
        if (d[10] != 0 || d[11] != 0 || d[12] > 1) throw new AssetFormatException("PNG uses an unknown compression, filter or interlace method");
        return h;
    }

    static byte[] ReadPalette(ReadOnlySpan<byte> d)
    {
        if (d.Length % 3 != 0 || d.Length == 0 || d.Length > 256 * 3) throw new AssetFormatException("PNG palette has a bad length");
        // The table has 256 entries whatever the file supplies, so an 8-bit index stays inside it.
        // Entries beyond the file's own start as zeros, alpha included.
        var pal = new byte[256 * 4];
        for (int i = 0; i < d.Length / 3; i++)
        {
            pal[i * 4] = d[i * 3]; pal[i * 4 + 1] = d[i * 3 + 1]; pal[i * 4 + 2] = d[i * 3 + 2]; pal[i * 4 + 3] = 255;
        }
        return pal;
    }

    /// <summary>
    /// A tRNS shorter than the palette leaves the remaining entries with the alpha ReadPalette gave
    /// them; bytes past 256 are ignored.
    /// </summary>
    static void ApplyPaletteTransparency(byte[] palette, byte[]? trns)
    {
        if (trns == null) return;
        for (int i = 0; i < Math.Min(trns.Length, 256); i++) palette[i * 4 + 3] = trns[i];
    }

    /// <summary>
    /// Counts one filter byte plus the packed pixels for each row, over all passes when interlaced.
    /// </summary>
    static long ExpectedRawSize(Header h)
    {
        if (!h.Interlaced) return (long)(h.RowBytes(h.Width) + 1) * h.Height;
        long total = 0;
        foreach (var (x0, y0, dx, dy) in Adam7)
        {
            // Rounds up to count the pixels a pass hits. For the second pass, width 5 gives (5 - 4
            // + 7) / 8 = 1 and width 4 gives 0; an empty pass has no bytes at all, not even filter
            // bytes.
            int w = (h.Width - x0 + dx - 1) / dx, rows = (h.Height - y0 + dy - 1) / dy;
            if (w > 0 && rows > 0) total += (long)(h.RowBytes(w) + 1) * rows;
        }
        return total;
    }

    static byte[] Inflate(MemoryStream compressed, long expected)
    {
        compressed.Position = 0;
        var raw = new byte[expected];
        try
        {
            // Disposing this stream also closes the memory stream under it, so the compressed data
            // cannot be read again afterwards.
            using var z = new ZLibStream(compressed, CompressionMode.Decompress);
            int read = 0;
            while (read < raw.Length)
            {
                // One read may return fewer bytes than asked for, so only 0 means the end. Data
                // beyond the expected size is left unread.
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0) break;
                read += n;
            }
            if (read < raw.Length) throw new AssetFormatException($"PNG image data is truncated ({read} of {raw.Length} bytes)");
        }
        catch (InvalidDataException e)
        {
            throw new AssetFormatException("PNG image data is damaged: " + e.Message, e);
        }
        return raw;
    }

    /// <summary>Unfilters one (sub-)image and writes its pixels at (x0 + i·dx, y0 + j·dy); returns the next raw offset.</summary>
    static int DecodePass(Header h, byte[] raw, int offset, byte[] rgba, int x0, int y0, int dx, int dy)
    {
        int w = (h.Width - x0 + dx - 1) / dx, rows = (h.Height - y0 + dy - 1) / dy;
        if (w <= 0 || rows <= 0) return offset;
        int rowBytes = h.RowBytes(w), bpp = h.BytesPerPixel;
        // The row above the first counts as zeros. The buffer is new for each pass, since rows are
        // never filtered against another pass.
        var previous = new byte[rowBytes];
        var current = new byte[rowBytes];
        for (int j = 0; j < rows; j++)
        {
            byte filter = raw[offset];
            raw.AsSpan(offset + 1, rowBytes).CopyTo(current);
            offset += rowBytes + 1;
            // Needs the previous row already unfiltered, which is why the two buffers swap after
            // each row.
            Unfilter(filter, current, previous, bpp);
            // Rows run top-down in the file; textures keep the bottom row first.
            int y = h.Height - 1 - (y0 + j * dy);
            WriteRow(h, current, w, rgba, y, x0, dx);
            (previous, current) = (current, previous);
        }
        return offset;
    }

    /// <summary>
    /// Restores the row in place from left to right, because filters 1, 3 and 4 read bytes of this
    /// row already restored. Sums wrap at 256: 200 + 100 gives 44.
    /// </summary>
    static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> prior, int bpp)
    {
        switch (filter)
        {
            case 0: break;
            // The first bpp bytes have no left neighbour and stay as they are.
            case 1: for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp]; break;
            case 2: for (int i = 0; i < row.Length; i++) row[i] += prior[i]; break;
            case 3:
                for (int i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i >= bpp ? row[i - bpp] : 0) + prior[i]) >> 1);
                break;
            case 4:
                for (int i = 0; i < row.Length; i++)
                    row[i] += Paeth(i >= bpp ? row[i - bpp] : (byte)0, prior[i], i >= bpp ? prior[i - bpp] : (byte)0);
                break;
            default: throw new AssetFormatException($"PNG row uses unknown filter {filter}");
        }
    }

    /// <summary>
    /// Picks whichever of left (a), above (b) and above-left (c) lies nearest to a + b - c. Ties go
    /// to a, then b, and the order must stay so for rows to decode correctly. With 10, 20 and 15
    /// the estimate is 15, so c wins.
    /// </summary>
    internal static byte Paeth(byte a, byte b, byte c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static void WriteRow(Header h, ReadOnlySpan<byte> row, int w, byte[] rgba, int y, int x0, int dx)
    {
        // A step of 1 occurs only with x0 = 0, in a plain picture or the last Adam7 pass, so the
        // row fills the full width and can be copied whole.
        if (h is { ColorType: 6, BitDepth: 8 } && dx == 1)
        {
            row.CopyTo(rgba.AsSpan(y * h.Width * 4, w * 4)); // the generator's pages: already RGBA8
            return;
        }
        int depth = h.BitDepth;
        var palette = h.Palette;
        var trns = h.Transparency;
        // The largest sample value, used to stretch grey to 0 to 255: at 4 bits it is 15, so 5
        // becomes 5 * 255 / 15 = 85. 16-bit grey goes through To8 instead.
        int maxValue = (1 << Math.Min(depth, 8)) - 1;
        for (int i = 0; i < w; i++)
        {
            int o = (y * h.Width + x0 + i * dx) * 4;
            byte r, g, b, a = 255;
            switch (h.ColorType)
            {
                case 0:
                {
                    int v = Sample(row, i, depth);
                    r = g = b = depth == 16 ? To8(v) : (byte)(v * 255 / maxValue);
                    // The key is compared with the unscaled sample, since different 16-bit values
                    // can scale to the same byte. It is stored as two bytes at any depth.
                    if (trns is { Length: >= 2 } && v == BinaryPrimitives.ReadUInt16BigEndian(trns)) a = 0;
                    break;
                }
                case 3:
                {
                    int index = Sample(row, i, depth);
                    r = palette![index * 4]; g = palette[index * 4 + 1]; b = palette[index * 4 + 2]; a = palette[index * 4 + 3];
                                        break;
                }
                case 4:
                    r = g = b = Channel(row, i * 2, depth);
                    a = Channel(row, i * 2 + 1, depth);
                    break;
                case 2:
                {
                    // Unscaled samples are kept for the key test, and all three must match for the
                    // pixel to become transparent.
                    int rv = Sample(row, i * 3, depth), gv = Sample(row, i * 3 + 1, depth), bv = Sample(row, i * 3 + 2, depth);
                    r = Channel(row, i * 3, depth); g = Channel(row, i * 3 + 1, depth); b = Channel(row, i * 3 + 2, depth);
                    if (trns is { Length: >= 6 } && rv == BinaryPrimitives.ReadUInt16BigEndian(trns)
                        && gv == BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(2)) && bv == BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(4)))
                        a = 0;
                    break;
                }
                // Colour type 6 at 16 bits, or at 8 bits in a pass whose pixels lie apart.
                default:
                    r = Channel(row, i * 4, depth); g = Channel(row, i * 4 + 1, depth);
                    b = Channel(row, i * 4 + 2, depth); a = Channel(row, i * 4 + 3, depth);
                    break;
            }
            rgba[o] = r; rgba[o + 1] = g; rgba[o + 2] = b; rgba[o + 3] = a;
        }
    }

    /// <summary>The index-th sample of a row at the given depth, unscaled.</summary>
    static int Sample(ReadOnlySpan<byte> row, int index, int depth) => depth switch
    {
        8 => row[index],
        16 => (row[index * 2] << 8) | row[index * 2 + 1],
        _ => (row[index * depth / 8] >> (8 - depth - index * depth % 8)) & ((1 << depth) - 1),
    };

    /// <summary>
    /// Returns the byte as it stands for any depth but 16, so callers must not pass packed samples;
    /// ReadHeader allows only 8 or 16 bits for the types that come here.
    /// </summary>
    static byte Channel(ReadOnlySpan<byte> row, int index, int depth) => depth == 16 ? To8(Sample(row, index, 16)) : row[index];

    /// <summary>
    /// Scales with rounding to the nearest: 128 gives 0, 129 gives 1 and 65535 gives 255.
    /// </summary>
    static byte To8(int v16) => (byte)((v16 * 255 + 32767) / 65535);
}
