namespace Glossy.Art.Sound;

/// <summary>Small building blocks for the effects and tunes; all times in seconds.</summary>
public static class Synth
{
    public const float Tau = MathF.PI * 2;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Wav.Rate)];

    /// <summary>A bell or pluck: a few partials with exponential decay, mixed into <paramref name="buf"/> (wrapping around the end when <paramref name="wrap"/>).</summary>
    public static void Tone(float[] buf, float start, float freq, float length, float gain, float decay,
        (float Ratio, float Amp)[]? partials = null, float attack = 0.004f, bool wrap = false)
    {
        partials ??= Sine;
        int s0 = (int)(start * Wav.Rate), n = (int)(length * Wav.Rate);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Wav.Rate;
            float env = MathF.Min(1, t / attack) * MathF.Exp(-t * decay) * MathF.Min(1, (n - i) / (0.01f * Wav.Rate));
            float v = 0;
            for (int k = 0; k < partials.Length; k++)
                v += MathF.Sin(Tau * freq * partials[k].Ratio * t) * partials[k].Amp * MathF.Exp(-t * decay * (partials[k].Ratio - 1) * 0.3f);
            int idx = s0 + i;
            if (wrap) idx %= buf.Length;
            else if (idx >= buf.Length) break;
            buf[idx] += v * env * gain;
        }
    }

    public static readonly (float, float)[] Sine = { (1, 1) };
    public static readonly (float, float)[] Bell = { (1, 1), (2.76f, 0.45f), (5.4f, 0.22f), (8.9f, 0.08f) };
    public static readonly (float, float)[] Marimba = { (1, 1), (4f, 0.25f), (10f, 0.05f) };
    public static readonly (float, float)[] Pluck = { (1, 1), (2, 0.5f), (3, 0.25f), (4, 0.12f) };

    public static float Note(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>A sine whose pitch glides exponentially from <paramref name="from"/> to <paramref name="to"/> Hz while it decays: pops, bubbles, kicks.</summary>
    public static void Sweep(float[] buf, float start, float from, float to, float glide, float decay, float attack = 0.002f)
    {
        float phase = 0;
        int s0 = (int)(start * Wav.Rate);
        for (int i = s0; i < buf.Length; i++)
        {
            float t = (i - s0) / (float)Wav.Rate;
            phase += Tau * (to + (from - to) * MathF.Exp(-t * glide)) / Wav.Rate;
            buf[i] += MathF.Sin(phase) * MathF.Min(1, t / attack) * MathF.Exp(-t * decay) * MathF.Min(1, (buf.Length - i) / 200f);
        }
    }

    /// <summary>Scales to the given peak.</summary>
    public static float[] Normalise(float[] buf, float peak = 0.89f)
    {
        float max = buf.Max(MathF.Abs);
        if (max > 0) for (int i = 0; i < buf.Length; i++) buf[i] *= peak / max;
        return buf;
    }

    /// <summary>Short fades at both ends so an effect never clicks.</summary>
    public static float[] Fade(float[] buf, float inSeconds = 0.004f, float outSeconds = 0.03f)
    {
        int a = (int)(inSeconds * Wav.Rate), b = (int)(outSeconds * Wav.Rate);
        for (int i = 0; i < a && i < buf.Length; i++) buf[i] *= i / (float)a;
        for (int i = 0; i < b && i < buf.Length; i++) buf[^(i + 1)] *= i / (float)b;
        return buf;
    }

    /// <summary>One-pole low-pass, in place.</summary>
    public static void LowPass(float[] buf, float cutoff)
    {
        float a = 1 - MathF.Exp(-Tau * cutoff / Wav.Rate), y = 0;
        for (int i = 0; i < buf.Length; i++) buf[i] = y += a * (buf[i] - y);
    }

    /// <summary>Deterministic white noise.</summary>
    public static float[] Noise(float seconds, int seed)
    {
        var rng = new Random(seed);
        var b = Buffer(seconds);
        for (int i = 0; i < b.Length; i++) b[i] = (float)(rng.NextDouble() * 2 - 1);
        return b;
    }

    /// <summary>A state-variable band-pass whose centre moves with <paramref name="centre"/>(t).</summary>
    public static float[] BandPass(float[] input, Func<float, float> centre, float q = 2.5f)
    {
        var output = new float[input.Length];
        float low = 0, band = 0;
        for (int i = 0; i < input.Length; i++)
        {
            float f = 2 * MathF.Sin(MathF.PI * Math.Min(centre(i / (float)Wav.Rate), 8000) / Wav.Rate);
            float high = input[i] - low - band / q;
            band += f * high;
            low += f * band;
            output[i] = band;
        }
        return output;
    }
}
