/*
 * Sends clips through WavFile.Encode and AudioClip.FromWav, then gives the reader altered copies
 * of encoded files. The alterations use fixed offsets, so they depend on the encoder writing a
 * plain header with the "data" chunk at offset 36. A change to that layout means changing the
 * offsets here.
 */
using System.Buffers.Binary;

namespace Glossy.Engine.Tests.audio;

public sealed class WavFileTests
{
    [Fact]
    public void A_clip_written_and_read_back_keeps_its_samples_channels_and_rate()
    {
        // 882 samples over 2 channels make 441 frames, which last 0.01 s at 44,100 a second.
        var samples = Enumerable.Range(0, 882).Select(i => (short)(i * 73 - 30000)).ToArray();
        var clip = AudioClip.FromWav(WavFile.Encode(new AudioClip("a", 2, 44100, samples)), "click");
        Assert.Equal(("click", 2, 44100, 441), (clip.Name, clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(0.01f, clip.Length, 5);
        Assert.Equal(samples, clip.Samples);
        Assert.False(clip.Streamed);
        Assert.True(new AudioClip("tune", 1, 1000, new short[10_000]).Streamed);
    }

    [Fact]
    public void Extra_chunks_are_skipped_and_a_data_size_past_the_end_plays_what_is_there()
    {
        var wav = WavFile.Encode(new AudioClip("a", 1, 8000, [1, 2, 3, 4]));
        // Insert an odd-sized LIST chunk (padded to even) before "data", and claim a huge data size.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 9, 9, 9, 0];
        var patched = wav[..36].Concat(list).Concat(wav[36..]).ToArray();
        // The size field follows the four letters of "data", at 36 + 12 + 4 = 52. As a signed int
        // the value would be -16, so it has to be read as unsigned and cut to the bytes that
        // remain.
        BinaryPrimitives.WriteUInt32LittleEndian(patched.AsSpan(36 + list.Length + 4), 0xFFFFFFF0);
        Assert.Equal([1, 2, 3, 4], AudioClip.FromWav(patched).Samples);
    }

    [Theory]
    [InlineData("not riff", "not a WAV file")]
    [InlineData("8-bit", "not 16-bit PCM")]
    [InlineData("no data", "holds no sound data")]
    [InlineData("empty", "not a WAV file")]
    public void Damaged_sounds_throw_an_error_that_names_the_fault(string damage, string fragment)
    {
        var wav = WavFile.Encode(new AudioClip("a", 1, 8000, new short[16]));
        // Offset 34 holds the bits per sample. Cutting at 36 keeps the whole format chunk and
        // drops the data chunk, and "empty" falls to the default arm.
        byte[] bad = damage switch
        {
            "not riff" => [.. "RIFX"u8, .. wav[4..]],
            "8-bit" => Patch(wav, 34, 8),
            "no data" => wav[..36],
            _ => [],
        };
        var e = Assert.Throws<AssetFormatException>(() => AudioClip.FromWav(bad, "pop"));
        Assert.Contains(fragment, e.Message);
        Assert.Contains("'pop'", e.Message);
    }

    static byte[] Patch(byte[] b, int at, byte value) { var c = (byte[])b.Clone(); c[at] = value; return c; }
}
