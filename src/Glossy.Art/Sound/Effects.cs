namespace Glossy.Art.Sound;

/// <summary>The seven short effects, each under a second, normalised, faded at both ends.</summary>
public static class Effects
{
    public static readonly Clip[] All =
    {
        new("SelectLevel", SelectLevel), new("Particles", Particles), new("Snapshot", Snapshot), new("Categories", Categories),
        new("Slide", Slide), new("Extras", Extras), new("Extras2", Extras2),
    };

    static float[] Finish(float[] b) => Synth.Normalise(Synth.Fade(b));

    /// <summary>A sparkling rising arpeggio.</summary>
    static float[] SelectLevel()
    {
        var b = Synth.Buffer(0.8f);
        int[] notes = { 84, 88, 91, 96, 100 };
        for (int i = 0; i < notes.Length; i++)
        {
            Synth.Tone(b, i * 0.07f, Synth.Note(notes[i]), 0.8f - i * 0.07f, 0.5f, 6f, Synth.Bell);
            Synth.Tone(b, i * 0.07f + 0.02f, Synth.Note(notes[i] + 12), 0.4f, 0.12f, 10f);
        }
        return Finish(b);
    }

    /// <summary>A shimmer: many faint high bells scattered in time.</summary>
    static float[] Particles()
    {
        var b = Synth.Buffer(0.7f);
        var rng = new Random(7);
        int[] scale = { 91, 93, 96, 98, 100, 103, 105, 108 };
        for (int i = 0; i < 22; i++)
        {
            float t = (float)rng.NextDouble() * 0.45f;
            Synth.Tone(b, t, Synth.Note(scale[rng.Next(scale.Length)]), 0.7f - t, 0.18f * (1 - t), 9f, Synth.Bell);
        }
        return Finish(b);
    }

    /// <summary>A camera shutter: a filtered click, a short gap and the mirror clack.</summary>
    static float[] Snapshot()
    {
        var b = Synth.Buffer(0.32f);
        var noise = Synth.BandPass(Synth.Noise(0.32f, 3), t => 2600, 1.4f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float e = MathF.Exp(-t * 90) + (t > 0.09f ? MathF.Exp(-(t - 0.09f) * 60) * 0.8f : 0);
            b[i] = noise[i] * e;
        }
        Synth.Tone(b, 0.0f, 1800, 0.03f, 0.3f, 120);
        Synth.Tone(b, 0.09f, 900, 0.05f, 0.3f, 80);
        return Finish(b);
    }

    /// <summary>A soft pop click: a quick downward sine blip.</summary>
    static float[] Categories()
    {
        var b = Synth.Buffer(0.14f);
        Synth.Sweep(b, 0, 1000, 300, 45, 38);
        return Finish(b);
    }

    /// <summary>A short whoosh: noise through a band sweeping up and down.</summary>
    static float[] Slide()
    {
        const float len = 0.45f;
        var b = Synth.BandPass(Synth.Noise(len, 5), t => 500 + 2500 * MathF.Sin(MathF.PI * t / len), 1.8f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Wav.Rate / len;
            b[i] *= MathF.Pow(MathF.Sin(MathF.PI * t), 2);
        }
        return Finish(b);
    }

    /// <summary>A bubbly pop: two rising sine bubbles.</summary>
    static float[] Extras()
    {
        var b = Synth.Buffer(0.3f);
        Synth.Sweep(b, 0, 320, 1100, 30, 28, 0.003f);
        Synth.Sweep(b, 0.09f, 520, 1600, 30, 28, 0.003f);
        return Finish(b);
    }

    /// <summary>A clear chime.</summary>
    static float[] Extras2()
    {
        var b = Synth.Buffer(0.95f);
        Synth.Tone(b, 0, Synth.Note(88), 0.95f, 0.6f, 4.5f, Synth.Bell);
        Synth.Tone(b, 0.06f, Synth.Note(95), 0.89f, 0.35f, 5f, Synth.Bell);
        return Finish(b);
    }
}
