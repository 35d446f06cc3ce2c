/*
 * Checks PNG writing and reading through Texture.EncodeToPng, Texture.LoadPng and
 * PngDecoder.Decode. Round trips use generated textures, while the other reading tests take files
 * put together chunk by chunk with the PngFixture helpers, so a mistake shared by encoder and
 * decoder still shows. Damage is made in two ways: changing finished bytes leaves a stale CRC
 * behind, and rebuilding the chunks gives correct CRCs so that the fault gets past the checksum.
 * Random data comes from fixed seeds, so a failure can be repeated.
 */
using System.Buffers.Binary;
using static Glossy.Engine.Tests.assets.PngFixture;

namespace Glossy.Engine.Tests.assets;

public sealed class PngCodecTests
{
    static Texture Noise(int w, int h, int seed)
    {
        var rng = new Random(seed);
        var t = new Texture(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Left half smooth (filters pay off), right half noise, alpha varied: every filter gets chosen somewhere.
                var c = x < w / 2 ? new Color32((byte)(x * 7), (byte)(y * 5), (byte)(x + y), (byte)(255 - y))
                    : new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256));
                t.SetPixel(x, y, c);
            }
        return t;
    }

    [Fact]
    public void Encoding_then_decoding_gives_back_every_pixel_and_a_well_formed_file()
    {
        var original = Noise(37, 23, 5);
        var png = original.EncodeToPng();

        // Standard IEND chunk with its published CRC: proves the checksum is the real CRC-32.
        Assert.Equal(Hex("0000000049454E44AE426082"), png[^12..]);
        // The signature takes 8 bytes, then IHDR's length and type take 4 each, so its first
        // field, the width, starts at offset 16.
        Assert.Equal(37, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));

        var back = Texture.LoadPng(png, "back");
        Assert.Equal((37, 23), (back.Width, back.Height));
        Assert.Equal(original.GetPixels32(), back.GetPixels32());
    }

    [Fact]
    public void Smooth_pictures_compress_well_because_rows_are_filtered()
    {
        var t = new Texture(256, 256);
        // Neighbouring pixels differ by small, repeating amounts, which is what row filters turn
        // into compressible data. Red climbs to 433 before the cast to byte, so it wraps once and
        // puts a sharp edge into the picture.
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++)
                t.SetPixel(x, y, new Color32((byte)((x * x + y * y) / 300), (byte)(x * y / 256), (byte)(255 - x), 255));
        // The raw pixels take 262,144 bytes, so the file has to stay under 26,214.
        Assert.True(t.EncodeToPng().Length < 256 * 256 * 4 / 10, "a smooth gradient should shrink below a tenth");
    }

    [Fact]
    public void Files_are_read_top_row_first_into_textures_kept_bottom_row_first()
    {
        // Four different colours make a flip or swap of either axis visible. Colour type 2 at
        // depth 8 stores three bytes a pixel and no alpha, so the 255 expected below has to come
        // from the decoder.
        var png = Build(2, 2, 8, 2, [Hex("FF0000 00FF00"), Hex("0000FF FFFFFF")]);
        var t = Texture.LoadPng(png);
        Assert.Equal(new Color32(0, 0, 255, 255), t.GetPixels32()[0]);      // bottom-left
        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixels32()[2]);      // top-left
        // GetPixel also counts y from the bottom, so (1, 1) is the top-right pixel, the second one
        // in the file.
        Assert.Equal(new Color32(0, 255, 0, 255), (Color32)t.GetPixel(1, 1));
    }

    /// <summary>
    /// Samples under 8 bits are packed from the high bits down and spread over 0 to 255: 1B is 00
    /// 01 10 11, giving 00, 55, AA, FF as 2-bit grey or entries 0 to 3 of a palette. 16-bit samples
    /// come out as their high byte, so 1234 gives 12. For grey and RGB, tRNS is one key matched
    /// before scaling: the 4-bit sample F matches 000F although it becomes FF. For a palette it
    /// lists alphas, and entries past its end are opaque.
    /// </summary>
    public static TheoryData<string, int, int, int, string, string?, string?, string> Kinds => new()
    {
        // name, width, colour type, depth, scanline, palette, tRNS, expected RGBA pixels
        { "grey 1-bit", 8, 0, 1, "B0", null, null, "FFFFFFFF 000000FF FFFFFFFF FFFFFFFF 000000FF 000000FF 000000FF 000000FF" },
        { "grey 2-bit", 4, 0, 2, "1B", null, null, "000000FF 555555FF AAAAAAFF FFFFFFFF" },
        { "grey 4-bit with key", 3, 0, 4, "0F 80", null, "000F", "000000FF FFFFFF00 888888FF" },
        { "grey 16-bit", 2, 0, 16, "FFFF 8000", null, null, "FFFFFFFF 808080FF" },
        { "palette 2-bit", 4, 3, 2, "1B", "FF0000 00FF00 0000FF FFFFFF", "FF80", "FF0000FF 00FF0080 0000FFFF FFFFFFFF" },
        { "palette 8-bit", 2, 3, 8, "01 00", "102030 405060", null, "405060FF 102030FF" },
        { "grey+alpha 8", 2, 4, 8, "40 80 FF 00", null, null, "40404080 FFFFFF00" },
        { "grey+alpha 16", 1, 4, 16, "1234 FFFF", null, null, "121212FF" },
        { "rgb 16 with key", 2, 2, 16, "FFFF 0000 8000  0102 0304 0506", null, "0102 0304 0506", "FF0080FF 01030500" },
        { "rgba 16", 1, 6, 16, "0000 FFFF 7FFF 8000", null, null, "00FF7F80" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_colour_type_and_depth_reads_as_rgba8(string kind, int width, int colorType, int depth, string row,
        string? palette, string? trns, string expected)
    {
        var png = Build(width, 1, depth, colorType, [Hex(row)], palette == null ? null : Hex(palette), trns == null ? null : Hex(trns));
        var t = Texture.LoadPng(png);
        // With a single row there is no row order to allow for, so the bytes compare straight from
        // left to right. The comparison only yields true or false, hence the hex dump in the
        // message.
        Assert.True(Hex(expected).AsSpan().SequenceEqual(t.Pixels), $"{kind}: got {Convert.ToHexString(t.Pixels)}");
    }

    [Fact]
    public void Interlaced_files_give_the_same_pixels_as_plain_ones()
    {
        var source = Noise(11, 10, 9); // not a multiple of 8: some passes are partly empty
        var topDown = new byte[11 * 10 * 4];
        // The fixture wants the top row first and the texture keeps the bottom row first, so file
        // row 0 is taken from texture row 9. A row is 11 × 4 = 44 bytes.
        for (int y = 0; y < 10; y++) source.Pixels.Slice((9 - y) * 44, 44).CopyTo(topDown.AsSpan(y * 44));
        var t = Texture.LoadPng(BuildInterlaced(11, 10, topDown));
        Assert.Equal(source.GetPixels32(), t.GetPixels32());
    }

    /// <summary>
    /// The first value picks an arm of the switch in the test, the second is text the error must
    /// contain. "huge" has no arm of its own and lands in the default, as a misspelt key would.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "crc", "checksum" },
        { "truncated", "truncated" },
        { "signature", "signature" },
        { "zlib", "damaged" },
        { "short data", "truncated" },
        { "huge", "not supported" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_files_throw_an_error_that_names_the_fault(string damage, string fragment)
    {
        var good = new Texture(6, 4).EncodeToPng();
        // Offset 21 lies in IHDR's height, which the flip turns from 4 into 4,194,308. That is too
        // large as well, so expecting "checksum" also proves that the CRC is checked before the
        // size. "short data" inflates to 5 bytes where four rows of 1 + 24 bytes need 100.
        byte[] bad = damage switch
        {
            "crc" => Flip(good, 8 + 8 + 5),                  // a byte inside IHDR's data
            "truncated" => good[..(good.Length / 2)],
            "signature" => Flip(good, 1),
            "zlib" => WithData(Hex("78DA FFFFFFFF 0000")),   // valid chunks, rubbish inside
            "short data" => WithData(Zlib(new byte[5])),     // too few bytes for 6x4 pixels
            _ => Huge(),
        };
        var e = Assert.Throws<AssetFormatException>(() => Texture.LoadPng(bad));
        Assert.Contains(fragment, e.Message);
    }

    /// <summary>A file whose header asks for <paramref name="width"/> × <paramref name="height"/>, with a few bytes of data.</summary>
    static byte[] Declaring(int width, int height, int depth, int colour)
    {
        // Bytes 10 to 12 stay zero: the standard compression and filter methods, and no
        // interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = (byte)depth;
        ihdr[9] = (byte)colour;
        var s = new MemoryStream();
        s.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(s, "IHDR", ihdr);
        // Four raw bytes are too few for each size tested below, yet the size error is expected,
        // so the header has to be judged before the data.
        Chunk(s, "IDAT", Zlib(new byte[4]));
        Chunk(s, "IEND", []);
        return s.ToArray();
    }

    /// <summary>
    /// The last two cases pass the limit by one on a single side with little data, which shows that
    /// each side is limited and not just the area.
    /// </summary>
    [Theory]
    [InlineData(16384, 4096, 16, 6)] // 66 bytes that asked for 512 MiB
    [InlineData(8192, 8192, 8, 6)]
    [InlineData(4097, 1, 8, 6)]
    [InlineData(1, 4097, 1, 0)]
    public void A_picture_larger_than_any_of_the_game_is_refused_before_anything_is_allocated(int width, int height, int depth, int colour)
    {
        var png = Declaring(width, height, depth, colour);
        // Read after the file is built, so its bytes don't count. The counter covers this thread
        // alone, so tests running in parallel don't disturb it. The 1 MiB allowance leaves room
        // for the exception but not for the 512 or 256 MiB of pixels the first two cases ask for.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var e = Assert.Throws<AssetFormatException>(() => PngDecoder.Decode(png));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Contains("not supported", e.Message);
        Assert.True(allocated < 1 << 20, $"{allocated} bytes allocated");
    }

    [Theory]
    [InlineData(4096, 2)]
    [InlineData(2, 4096)]
    public void The_largest_atlas_page_side_is_still_read(int width, int height)
    {
        // Rows are width × 4 bytes because colour type 6 at depth 8 is RGBA. The short side of 2
        // keeps the raw pixels at 32 KiB.
        var rows = Enumerable.Range(0, height).Select(y => Enumerable.Repeat((byte)(y * 40), width * 4).ToArray()).ToArray();
        var image = PngDecoder.Decode(Build(width, height, 8, 6, rows));
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    [Fact]
    public void Randomly_damaged_files_with_valid_checksums_decode_or_throw_only_the_format_error()
    {
        var rng = new Random(3);
        var palette = Hex("FF0000 00FF00 0000FF");
        for (int round = 0; round < 600; round++)
        {
            // Damage the header, the palette or the scanlines before compression, then write honest CRCs.
            var ihdr = Hex("00000005 00000003 08 03 00 00 00");
            // Five palette indices follow filter 4 (Paeth), to match the width of 5 in the header.
            var rows = Enumerable.Range(0, 3).Select(_ => new byte[] { 4, 0, 1, 2, 1, 0 }).ToArray(); // filter byte first
            // The header and rows are made anew each round and can be changed in place. The
            // palette outlives the round, so a copy is damaged; otherwise the damage would pile
            // up.
            var target = rng.Next(3) switch { 0 => ihdr, 1 => palette.ToArray(), _ => rows[rng.Next(3)] };
            target[rng.Next(target.Length)] = (byte)rng.Next(256);
            // The target is recognised by length: 13 bytes for the header, 9 for the palette, 6
            // for a row. If two of these became equal, the wrong array would be written as the
            // palette.
            var png = Rebuild(ihdr, target.Length == palette.Length ? target : palette, rows);
            // Nothing is asserted because some changes still leave a readable picture. An
            // exception of another type escapes the catch and fails the test.
            try { Texture.LoadPng(png); }
            catch (AssetFormatException) { }
        }
    }

    /// <summary>
    /// Unlike PngFixture.Build, this expects each row to bring its own filter byte, so that byte
    /// can be damaged too.
    /// </summary>
    static byte[] Rebuild(byte[] ihdr, byte[] palette, byte[][] rows)
    {
        var raw = new MemoryStream();
        foreach (var r in rows) raw.Write(r);
        var s = new MemoryStream();
        s.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(s, "IHDR", ihdr);
        Chunk(s, "PLTE", palette);
        Chunk(s, "IDAT", Zlib(raw.ToArray()));
        Chunk(s, "IEND", []);
        return s.ToArray();
    }

    /// <summary>
    /// Works on a copy, and an XOR with a non-zero mask is certain to change the byte, which
    /// storing a fixed value would not be.
    /// </summary>
    static byte[] Flip(byte[] b, int at) { var c = (byte[])b.Clone(); c[at] ^= 0x40; return c; }

    static byte[] Zlib(byte[] raw)
    {
        var z = new MemoryStream();
        // The stream has to be closed before the bytes are taken, since closing writes the last
        // block and the zlib checksum. The final argument keeps the memory stream open.
        using (var zs = new System.IO.Compression.ZLibStream(z, System.IO.Compression.CompressionLevel.Fastest, true)) zs.Write(raw);
        return z.ToArray();
    }

    static byte[] WithData(byte[] idat)
    {
        var s = new MemoryStream();
        s.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // Declares 6 × 4 pixels of RGBA8 under a correct CRC, so only the contents of IDAT can be
        // at fault.
        Chunk(s, "IHDR", Hex("00000006 00000004 08 06 00 00 00"));
        Chunk(s, "IDAT", idat);
        Chunk(s, "IEND", []);
        return s.ToArray();
    }

    static byte[] Huge()
    {
        var s = new MemoryStream();
        s.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // Both sides are the largest positive int, so a byte count worked out in int would
        // overflow. The file stops after this chunk, so the size has to be refused before missing
        // data is noticed.
        Chunk(s, "IHDR", Hex("7FFFFFFF 7FFFFFFF 08 06 00 00 00"));
        return s.ToArray();
    }
}
