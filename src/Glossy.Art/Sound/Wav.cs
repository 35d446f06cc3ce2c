/*
 * Stores mono samples behind a fixed 44-byte header and reads them back by skipping that header.
 */
namespace Glossy.Art.Sound;

/// <summary>16-bit PCM mono WAV at 44.1 kHz.</summary>
public static class Wav
{
    public const int Rate = 44100;

    public static void Write(string path, float[] samples)
    {
        // The folder must already exist, and an existing file is overwritten.
        using var w = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        // The size field excludes the first 8 bytes, hence 36 plus the data.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(Rate); w.Write(Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
    }

    /// <summary>Reads back what <see cref="Write"/> wrote, as floats in -1..1.</summary>
    public static float[] Read(string path)
    {
        // Does not parse the header, so a file with extra chunks would be misread.
        var data = File.ReadAllBytes(path);
        int n = (data.Length - 44) / 2;
        var result = new float[n];
        for (int i = 0; i < n; i++) result[i] = BitConverter.ToInt16(data, 44 + i * 2) / 32767f;
        return result;
    }
}
