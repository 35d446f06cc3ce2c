using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>How much two shots of the same window differ: the points of a grid whose colours differ clearly.</summary>
public static class ShotDifference
{
    static bool Differ(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.3f;

    /// <summary>Points that differ on a grid of <paramref name="step"/> over the rectangle, in window pixels, y down.</summary>
    public static int Count(Texture before, Texture after, int left, int top, int right, int bottom, int step)
    {
        int changed = 0;
        for (int y = top; y < bottom; y += step)
            for (int x = left; x < right; x += step)
                if (Differ(before.GetPixel(x, before.Height - 1 - y), after.GetPixel(x, after.Height - 1 - y))) changed++;
        return changed;
    }

    /// <summary>The share of a grid of <paramref name="step"/> over the whole window that differs.</summary>
    public static float Share(Texture before, Texture after, int step)
    {
        int all = 0, changed = 0;
        for (int y = 0; y < before.Height; y += step)
            for (int x = 0; x < before.Width; x += step, all++)
                if (Differ(before.GetPixel(x, y), after.GetPixel(x, y))) changed++;
        return changed / (float)all;
    }
}
