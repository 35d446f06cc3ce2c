using Glossy.Art.Atlas;
using Glossy.Art.Stage;
using SkiaSharp;

namespace Glossy.Art.Tests;

/// <summary>A wide window stands each stage layer beside itself: where a copy's right edge meets the next one's left
/// edge, the picture goes on as it does between any two of its own columns.</summary>
public sealed class StageTilingTests
{
    public static TheoryData<string, int> Layers()
    {
        var layers = new TheoryData<string, int>();
        // A brick wall, confetti and strings of lights that run over the sides, balloons that hang over them.
        foreach (var (word, item) in new[] { ("pereti", 4), ("confetti", 5), ("confetti", 8), ("lumini", 1), ("lumini", 11), ("baloane", 7) }) layers.Add(word, item);
        return layers;
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_meets_its_copy_beside_it_without_a_seam(string word, int item)
    {
        var (w, h) = StagePainter.Frame;
        using var frame = SpriteRenderer.DrawFrame(new SpriteRecipe("layer", w, h, StagePainter.Painter(word, item, 1)), 1);
        int last = frame.Width - 1;
        float seam = ColumnDifference(frame, last, 0);
        // The picture's own steps from one column to the next, over its middle.
        float own = Enumerable.Range(frame.Width / 4, frame.Width / 2).Average(x => ColumnDifference(frame, x, x + 1));
        Assert.True(seam <= 2 * own + 0.01f, $"{word} {item + 1}: {seam:0.000} across the seam, {own:0.000} between its own columns");
    }

    /// <summary>The mean difference of two pixel columns, premultiplied, from 0 to 1.</summary>
    static float ColumnDifference(SKBitmap frame, int a, int b)
    {
        float sum = 0;
        for (int y = 0; y < frame.Height; y++)
        {
            SKColor p = frame.GetPixel(a, y), q = frame.GetPixel(b, y);
            sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) + Math.Abs(p.Alpha - q.Alpha);
        }
        return sum / (4 * 255f * frame.Height);
    }
}
