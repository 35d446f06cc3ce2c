using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>Finds the focus ring in a window shot by its gold, well apart from the pinks, violets and whites of the
/// screens under it.</summary>
static class RingPixels
{
    static bool Gold(Color c) => c.R > 0.85f && c.G is > 0.62f and < 0.85f && c.B < 0.45f;

    /// <summary>Gold pixels in the screen's rectangle (y down; the texture's rows go up).</summary>
    public static int GoldIn(Texture shot, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++) if (Gold(shot.GetPixel(x, shot.Height - 1 - y))) n++;
        return n;
    }
}
