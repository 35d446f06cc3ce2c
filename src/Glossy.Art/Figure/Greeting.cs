/*
 * Draws a speech cloud and, separately, the caption that goes with it. Cloud merges circles and a
 * tail into one path for Shade.Fill, while Caption sets one or two lines through Lettering.Fit.
 * Each works from its own origin in its own frame, so placing one over the other is up to the
 * caller.
 */
using Glossy.Art.Drawing;
using SkiaSharp;

namespace Glossy.Art.Figure;

/// <summary>The speech cloud a model greets with on the model-select screen, and her caption inside it.</summary>
public static class Greeting
{
    public const float CloudW = 230, CloudH = 150, TextW = 190, TextH = 64;

    public static void Cloud(SKCanvas c)
    {
        using var path = new SKPath();
        // The circles overlap and span 12 to 217 by 6 to 132, leaving room in the frame for the
        // outline and tail.
        foreach (var (x, y, r) in new[] { (60f, 70f, 42f), (105f, 50f, 44f), (155f, 56f, 42f), (185f, 82f, 32f), (135f, 92f, 40f), (80f, 96f, 36f), (40f, 88f, 28f) })
            path.AddCircle(x, y, r);
        using var tail = Curves.Closed(Curves.P(58, 112), Curves.P(82, 118), Curves.P(40, 146), Curves.P(48, 128));
        // Merging keeps the outline off the inner overlaps. The fallbacks are copies, so each
        // using disposes its own path.
        using var union = path.Op(tail, SKPathOp.Union) ?? new SKPath(path);
        using var simple = union.Simplify() ?? new SKPath(union);
        Shade.Fill(c, simple, Ink.Hex(0xFFF7FB), outline: 2f, shadow: 0.8f, gloss: 1.4f);
        Shade.Bead(c, new SKPoint(206, 40), 5, Ink.Hex(0xFFB8D8));
        Shade.Bead(c, new SKPoint(24, 52), 3.5f, Ink.Hex(0xD8B8FF));
    }

    public static void Caption(SKCanvas c, string text)
    {
        var fill = Ink.Hex(0xC2186B);
        // Up to 15 characters stay on one line, as does a longer text without a space, which Fit
        // then shrinks.
        int split = text.Length > 15 ? NearestSpace(text) : -1;
        if (split < 0) { Lettering.Fit(c, text, new SKRect(6, 4, TextW - 6, TextH - 4), Lettering.Rounded, fill, Ink.Hex(0xFFFFFF), 30); return; }
        Lettering.Fit(c, text[..split], new SKRect(6, 2, TextW - 6, TextH / 2), Lettering.Rounded, fill, Ink.Hex(0xFFFFFF), 26);
        Lettering.Fit(c, text[(split + 1)..], new SKRect(6, TextH / 2, TextW - 6, TextH - 2), Lettering.Rounded, fill, Ink.Hex(0xFFFFFF), 26);
    }

    /// <summary>The space closest to the middle, where a long greeting breaks into two lines.</summary>
    static int NearestSpace(string text)
    {
        int best = -1;
        // The strict comparison keeps the earlier space on a tie: with length 20 and spaces at 8
        // and 12, it picks 8.
        for (int i = 0; i < text.Length; i++)
            if (text[i] == ' ' && (best < 0 || Math.Abs(i - text.Length / 2) < Math.Abs(best - text.Length / 2))) best = i;
        return best;
    }
}
