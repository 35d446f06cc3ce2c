/*
 * Converts between WAV bytes and AudioClip. Decode walks the chunk list, takes the layout from the
 * format chunk and returns at the first data chunk, skipping unknown chunks; Encode writes the
 * plain 44-byte header followed by the samples. Both go through little-endian reads and writes, so
 * the result does not depend on the machine.
 */
using System.Buffers.Binary;

namespace Glossy.Engine;

/// <summary>Reads and writes RIFF WAVE files of 16-bit PCM, the format of every sound the game ships.</summary>
public static class WavFile
{
    public static AudioClip Decode(ReadOnlySpan<byte> wav, string name = "")
    {
        if (wav.Length < 12 || !Tag(wav, 0, "RIFF") || !Tag(wav, 8, "WAVE")) throw new AssetFormatException($"Sound '{name}' is not a WAV file");
        int channels = 0, rate = 0, bits = 0;
        int pos = 12;
        // A chunk needs its 8 header bytes; a shorter tail is ignored.
        while (pos + 8 <= wav.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(wav[(pos + 4)..]);
            int body = pos + 8;
            // Writers that stream often leave a wrong data size; what is there is what we play.
            int available = (int)Math.Min(size, (uint)(wav.Length - body));
            var chunk = wav.Slice(body, available);
            if (Tag(wav, pos, "fmt "))
            {
                if (chunk.Length < 16) throw new AssetFormatException($"Sound '{name}' has a short format chunk");
                int format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                // A rate above int range turns negative here and is refused by the range check
                // below.
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // 0xFFFE is WAVE_FORMAT_EXTENSIBLE; its sub-format's first two bytes repeat the plain code.
                if (format == 0xFFFE && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                if (format != 1 || bits != 16) throw new AssetFormatException($"Sound '{name}' is not 16-bit PCM (format {format}, {bits} bits)");
                if (channels is < 1 or > 8 || rate is < 1000 or > 384000) throw new AssetFormatException($"Sound '{name}' has {channels} channels at {rate} Hz");
            }
            else if (Tag(wav, pos, "data"))
            {
                // The format check lets only 1 to 8 channels through, so 0 means no format chunk
                // came yet. This also guards the division below.
                if (channels == 0) throw new AssetFormatException($"Sound '{name}' has its data before its format");
                // Rounds down to whole frames: 10 bytes of stereo give 10 / 4 = 2 frames, or 4
                // samples, and the last 2 bytes are dropped.
                int frames = chunk.Length / (2 * channels);
                var samples = new short[frames * channels];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk[(i * 2)..]);
                return new AudioClip(name, channels, rate, samples);
            }
            // Chunks are padded to even length, so a body at 20 with size 5 puts the next header
            // at 26. The sum is a long because size can be near 4 GB, which would overflow an int.
            long next = (long)body + size + (size & 1);
            if (next > wav.Length) break;
            pos = (int)next;
        }
        throw new AssetFormatException($"Sound '{name}' holds no sound data");
    }

    /// <summary>
    /// Writes the one layout that needs no search: 12 bytes of RIFF header, 24 of format chunk and
    /// 8 of data header make 44.
    /// </summary>
    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var wav = new byte[44 + dataBytes];
        var s = wav.AsSpan();
        // The RIFF size leaves out its own first 8 bytes, hence 36 and not 44.
        Write(s, 0, "RIFF"); BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(36 + dataBytes)); Write(s, 8, "WAVE");
        Write(s, 12, "fmt "); BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)clip.SampleRate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], (uint)(clip.SampleRate * clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        // Two bytes per sample keep this size even, so no pad byte follows.
        Write(s, 36, "data"); BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], clip.Samples[i]);
        return wav;
    }

    /// <summary>
    /// False when fewer than four bytes remain, so callers need no bounds check of their own.
    /// </summary>
    static bool Tag(ReadOnlySpan<byte> data, int at, string tag) =>
        at + 4 <= data.Length && data[at] == tag[0] && data[at + 1] == tag[1] && data[at + 2] == tag[2] && data[at + 3] == tag[3];

    /// <summary>
    /// Expects four ASCII characters, since each is cut to one byte.
    /// </summary>
    static void Write(Span<byte> s, int at, string tag) { for (int i = 0; i < 4; i++) s[at + i] = (byte)tag[i]; }
}
