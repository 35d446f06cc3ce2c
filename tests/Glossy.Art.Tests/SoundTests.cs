/*
 * Measures the generated sounds sample by sample. Clip finds a file through the manifest, checks
 * its header and returns its samples. Effects are then tested for length, peak and quiet ends, and
 * tunes for length, peak and a smooth join from the last sample to the first.
 */
using Glossy.Art.Sound;

namespace Glossy.Art.Tests;

[Collection("art set")]
public sealed class SoundTests(ArtSetFixture set)
{
    float[] Clip(string name)
    {
        var path = set.Manifest.GetProperty("sounds").GetProperty(name).GetString()!;
        var bytes = File.ReadAllBytes(Path.Combine(set.Root, path));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // A plain WAV header holds the sample rate at byte 24 and the bits per sample at byte 34.
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        return Wav.Read(Path.Combine(set.Root, path));
    }

    [Theory]
    [InlineData("SelectLevel")]
    [InlineData("Particles")]
    [InlineData("Snapshot")]
    [InlineData("Categories")]
    [InlineData("Slide")]
    [InlineData("Extras")]
    [InlineData("Extras2")]
    public void Effects_are_short_normalised_and_start_and_end_in_silence(string name)
    {
        var s = Clip(name);
        // From 10 ms to just under a second at 44100 samples a second.
        Assert.InRange(s.Length, 441, 44099);
        Assert.InRange(s.Max(MathF.Abs), 0.85f, 1f);
        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, "clicks at an end");
        Assert.True(s.Take(44).Max(MathF.Abs) < 0.3f && s.TakeLast(44).Max(MathF.Abs) < 0.05f, "no fade at an end");
    }

    [Theory]
    [InlineData("DefaultBG")]
    [InlineData("PodiumBG")]
    public void Tunes_last_half_a_minute_and_loop_without_a_jump(string name)
    {
        var s = Clip(name);
        Assert.True(s.Length >= 30 * 44100, "shorter than 30 s");
        Assert.InRange(s.Max(MathF.Abs), 0.85f, 1f);
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The 99.9th percentile of the steps: with 1323000 samples, 1322 steps rank above it. The
        // seam may jump no further than that, so a few extreme steps in the tune cannot excuse a
        // click.
        float typical = steps[(int)(steps.Length * 0.999)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"seam jumps {MathF.Abs(s[0] - s[^1])} against {typical}");
        // The music runs through the seam: no fade-out or gap of silence before the loop restarts.
        float tail = s.TakeLast(4410).Average(MathF.Abs), mean = s.Average(MathF.Abs);
        Assert.True(tail > mean * 0.2f, $"the tune fades out before the seam ({tail} against {mean})");
    }
}
