namespace Glossy.Engine;

/// <summary>A sound held in memory as interleaved 16-bit samples. Long clips (the tunes) are marked
/// <see cref="Streamed"/>: a device plays them as a stream instead of one buffer.</summary>
public sealed class AudioClip
{
    /// <summary>Clips at least this long are streamed unless told otherwise.</summary>
    public const float StreamFromSeconds = 10f;

    public AudioClip(string name, int channels, int sampleRate, short[] samples, bool? streamed = null)
    {
        if (channels < 1 || sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(channels), $"{channels} channels at {sampleRate} Hz");
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
        Streamed = streamed ?? Length >= StreamFromSeconds;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public short[] Samples { get; }
    public int FrameCount => Samples.Length / Channels;
    /// <summary>Seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;
    public bool Streamed { get; }

    /// <summary>Reads a 16-bit PCM WAV file; a damaged one throws <see cref="AssetFormatException"/>.</summary>
    public static AudioClip FromWav(ReadOnlySpan<byte> wav, string name = "") => WavFile.Decode(wav, name);

    public override string ToString() => $"{Name} ({Length:0.##} s)";
}
