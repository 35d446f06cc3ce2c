/*
 * Synthesises the background loops from note tables and drum samples. A clip's renderer allocates
 * its own ring, builds short buffers with Voice or the drum methods, adds them at beat positions
 * through Mix, and normalises once at the end, so the gains only set the balance between parts.
 * SoundBank renders clips in parallel, which works here because the renderers share nothing they
 * write to.
 */
namespace Glossy.Art.Sound;

/// <summary>
/// The two music loops. Every note is mixed into a ring the length of the loop, so tails that run past
/// the end come back in at the start and the seam is inaudible.
/// </summary>
public static class Tunes
{
    /// <summary>
    /// Holds the methods themselves, so nothing is synthesised until Render is called, and a second
    /// call does the work again.
    /// </summary>
    public static readonly Clip[] All = { new("DefaultBG", Default), new("PodiumBG", Podium) };

    static void Mix(float[] ring, float start, float[] sample, float gain)
    {
        // The start must not be negative, since the remainder would then give a negative index. In
        // a ring of 100, ten samples placed at 95 fill 95 to 99 and then 0 to 4.
        int s0 = (int)(start * Wav.Rate);
        for (int i = 0; i < sample.Length; i++) ring[(s0 + i) % ring.Length] += sample[i] * gain;
    }

    static float[] Voice(float freq, float length, float decay, (float, float)[] partials, float attack = 0.005f)
    {
        // The buffer is exactly as long as the tone, whose envelope falls to nearly zero in its
        // last 10 ms, so the note ends without a click. Gain stays 1 here because Mix applies the
        // level.
        var b = Synth.Buffer(length);
        Synth.Tone(b, 0, freq, length, 1, decay, partials, attack);
        return b;
    }

    /// <summary>Light and cheerful: marimba melody over warm pads and a soft bass, 112 bpm, 16 bars.</summary>
    static float[] Default()
    {
        const float beat = 60f / 112;
        // 64 beats of about 0.536 s, roughly 34.3 s. Length and note positions both derive from
        // beat, which keeps the seam on the beat.
        var ring = Synth.Buffer(16 * 4 * beat);
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 55, 59, 62 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 } };
        int[] bass = { 48, 43, 45, 41 };
        // 64 notes, one per beat, so the 16 bars play the table through exactly once while the
        // chords repeat every four bars.
        int[] melody =
        {
            76, 79, 81, 79, 76, 74, 72, 74, 74, 71, 74, 79, 78, 74, 71, 67, 72, 76, 79, 76, 81, 79, 76, 72, 77, 76, 74, 72, 74, 76, 77, 79,
            84, 83, 81, 79, 76, 79, 81, 84, 79, 78, 79, 83, 86, 83, 79, 74, 81, 79, 76, 72, 76, 79, 81, 79, 77, 76, 74, 72, 71, 72, 74, 67,
        };
        for (int bar = 0; bar < 16; bar++)
        {
            var chord = chords[bar % 4];
            float t0 = bar * 4 * beat;
            // The slow 0.25 s attack turns the plucked partials into a pad that swells under the
            // melody.
            foreach (var n in chord) Mix(ring, t0, Voice(Synth.Note(n), 4 * beat, 0.6f, Synth.Pluck, 0.25f), 0.07f);
            Mix(ring, t0, Voice(Synth.Note(bass[bar % 4]), beat * 1.6f, 2.5f, Synth.Pluck), 0.22f);
            Mix(ring, t0 + 2 * beat, Voice(Synth.Note(bass[bar % 4] + 7), beat * 1.6f, 2.5f, Synth.Pluck), 0.18f);
            for (int k = 0; k < 4; k++)
            {
                int note = melody[(bar * 4 + k) % melody.Length];
                Mix(ring, t0 + k * beat, Voice(Synth.Note(note), beat * 1.5f, 3.5f, Synth.Marimba), 0.22f);
                // On the second and fourth beats a faint bell answers half a beat later, with the
                // chord's top note an octave up.
                if (k % 2 == 1) Mix(ring, t0 + (k + 0.5f) * beat, Voice(Synth.Note(chord[2] + 12), beat, 6f, Synth.Bell), 0.05f);
            }
        }
        return Synth.Normalise(ring);
    }

    /// <summary>A runway beat: four-on-the-floor kick, claps, off-beat hats, a pulsing bass and minor stabs, 122 bpm, 16 bars.</summary>
    static float[] Podium()
    {
        const float beat = 60f / 122;
        var ring = Synth.Buffer(16 * 4 * beat);
        // Drums are rendered once and reused, as Mix only reads its sample.
        var kick = Kick();
        var hat = Hat(0.05f, 11);
        var openHat = Hat(0.16f, 12);
        var clap = Clap();
        int[] roots = { 45, 41, 48, 43 };
        int[][] stabs = { new[] { 69, 72, 76 }, new[] { 65, 69, 72 }, new[] { 67, 72, 76 }, new[] { 67, 71, 74 } };
        for (int bar = 0; bar < 16; bar++)
        {
            float t0 = bar * 4 * beat;
            // A root lasts two bars, so the four roots take eight bars and are heard twice.
            int root = roots[(bar / 2) % 4];
            for (int k = 0; k < 4; k++)
            {
                float t = t0 + k * beat;
                Mix(ring, t, kick, 0.55f);
                Mix(ring, t + beat / 2, k == 3 ? openHat : hat, 0.16f);
                Mix(ring, t + beat / 4, hat, 0.06f);
                if (k % 2 == 1) Mix(ring, t, clap, 0.3f);
                // Two bass notes per beat: the second comes 10 ms late for a slight swing and
                // jumps an octave on the last beat of the bar.
                for (int e = 0; e < 2; e++)
                    Mix(ring, t + e * beat / 2 + (e == 1 ? 0.01f : 0), Voice(Synth.Note(root + (e == 1 && k == 3 ? 12 : 0)), beat * 0.45f, 7f, Synth.Pluck), 0.2f);
            }
            if (bar % 2 == 0)
                foreach (var n in stabs[(bar / 2) % 4])
                {
                    Mix(ring, t0 + 1.5f * beat, Voice(Synth.Note(n), beat * 0.6f, 5f, Synth.Pluck), 0.07f);
                    Mix(ring, t0 + 3.5f * beat, Voice(Synth.Note(n), beat * 0.6f, 5f, Synth.Pluck), 0.06f);
                }
            // Every fourth bar ends with this run. It outlasts the bar by about 0.3 s, so in the
            // last bar it wraps into the loop's start.
            if (bar % 4 == 3) Mix(ring, t0 + 3 * beat, Sparkle(), 0.1f);
        }
        return Synth.Normalise(ring);
    }

    static float[] Kick()
    {
        var b = Synth.Buffer(0.3f);
        // The pitch drops from 158 Hz towards 48 and is already near 53 after 0.1 s, giving a
        // thump rather than a tone.
        Synth.Sweep(b, 0, 158, 48, 30, 9);
        return b;
    }

    static float[] Hat(float length, int seed)
    {
        var b = Synth.BandPass(Synth.Noise(length, seed), _ => 7500, 1.2f);
        // Decay is relative to the length, reaching exp(-5), about 0.7 %, at the end of short and
        // long hats alike; the last 100 samples fade out.
        for (int i = 0; i < b.Length; i++) b[i] *= MathF.Exp(-i / (float)Wav.Rate / length * 5) * MathF.Min(1, (b.Length - i) / 100f);
        return b;
    }

    static float[] Clap()
    {
        var b = Synth.BandPass(Synth.Noise(0.18f, 21), _ => 1500, 1.1f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            // For the first 30 ms the level swings between 0.2 and 1 about three times, imitating
            // several hands.
            float burst = t < 0.03f ? 0.6f + 0.4f * MathF.Sin(t * 700) : 1;
            b[i] *= burst * MathF.Exp(-t * 22) * MathF.Min(1, (b.Length - i) / 100f);
        }
        return b;
    }

    static float[] Sparkle()
    {
        var b = Synth.Buffer(0.8f);
        // The last of the six notes starts at 0.25 s and ends at 0.75 s, inside the 0.8 s buffer.
        for (int i = 0; i < 6; i++) Synth.Tone(b, i * 0.05f, Synth.Note(93 + i * 2), 0.5f, 0.3f, 8f, Synth.Bell);
        return b;
    }
}
