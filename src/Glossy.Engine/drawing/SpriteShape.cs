namespace Glossy.Engine;

/// <summary>The parts of a sprite's rect that hold any texel that is not clear, as a few rects in texture pixels: a
/// figure, a frame or a logo drawn as these fills far fewer pixels than its whole rect, and looks the same (a texel
/// around each is kept, for filtering). Made once per texture revision, only for sprites large enough to gain.</summary>
sealed class SpriteShape
{
    // Tiles of at least this many texels, and at most this many along the longer side: few parts to draw.
    const int MinTile = 16, MaxTiles = 16;
    // Smaller sprites, or ones that fill nearly all their rect, are drawn whole.
    const int MinSide = 96;
    const float MaxFilled = 0.8f;
    const int MaxParts = 32;

    public int Revision { get; }
    /// <summary>The rects to draw, in texture pixels (y up); the sprite's own rect when it is drawn whole.</summary>
    public Rect[] Parts { get; }

    SpriteShape(Sprite sprite)
    {
        Revision = sprite.Texture.Revision;
        Parts = Find(sprite) ?? [sprite.Rect];
    }

    public static SpriteShape Of(Sprite sprite)
    {
        if (sprite.Shape is not { } shape || shape.Revision != sprite.Texture.Revision) sprite.Shape = shape = new SpriteShape(sprite);
        return shape;
    }

    /// <summary>Whether a texel of the sprite's rect from (x0, y0) to before (x1, y1), clamped to it, is not clear: a
    /// tile with a texel one beyond its edge is drawn, for the filter reads that far.</summary>
    static bool AnyShown(ReadOnlySpan<uint> texels, int stride, int left, int bottom, int w, int h, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0); x1 = Math.Min(x1, w); y1 = Math.Min(y1, h);
        for (int y = y0; y < y1; y++)
            foreach (uint texel in texels.Slice((bottom + y) * stride + left + x0, x1 - x0))
                if (texel >> 24 != 0) return true;
        return false;
    }

    static Rect[]? Find(Sprite sprite)
    {
        var r = sprite.Rect;
        var texture = sprite.Texture;
        int x0 = (int)r.X, y0 = (int)r.Y, w = (int)r.Width, h = (int)r.Height;
        if (w < MinSide || h < MinSide || x0 != r.X || y0 != r.Y || w != r.Width || h != r.Height) return null;
        if (x0 < 0 || y0 < 0 || x0 + w > texture.Width || y0 + h > texture.Height) return null;
        int tile = Math.Max(MinTile, (Math.Max(w, h) + MaxTiles - 1) / MaxTiles);
        int columns = (w + tile - 1) / tile, rows = (h + tile - 1) / tile;
        var used = new bool[columns * rows];
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(texture.Pixels);
        for (int row = 0; row < rows; row++)
            for (int c = 0; c < columns; c++)
                used[row * columns + c] = AnyShown(texels, texture.Width, x0, y0, w, h,
                    c * tile - 1, row * tile - 1, (c + 1) * tile + 1, (row + 1) * tile + 1);
        var parts = new List<Rect>();
        int filled = 0;
        // Runs of used tiles along each row of tiles, a run joined with the one above it when they match.
        var open = new List<(int From, int To, int Part)>();
        var next = new List<(int From, int To, int Part)>();
        for (int row = 0; row < rows; row++)
        {
            next.Clear();
            for (int c = 0; c < columns; c++)
            {
                if (!used[row * columns + c]) continue;
                int from = c;
                while (c + 1 < columns && used[row * columns + c + 1]) c++;
                int to = c + 1;
                float px0 = x0 + from * tile, px1 = x0 + Math.Min(to * tile, w);
                float py0 = y0 + row * tile, py1 = y0 + Math.Min((row + 1) * tile, h);
                filled += (int)((px1 - px0) * (py1 - py0));
                int above = open.Count - 1;
                while (above >= 0 && (open[above].From != from || open[above].To != to)) above--;
                if (above >= 0)
                {
                    var part = parts[open[above].Part];
                    parts[open[above].Part] = part with { Height = py1 - part.Y };
                    next.Add((from, to, open[above].Part));
                }
                else
                {
                    parts.Add(new Rect(px0, py0, px1 - px0, py1 - py0));
                    next.Add((from, to, parts.Count - 1));
                }
            }
            (open, next) = (next, open);
        }
        if (parts.Count == 0 || parts.Count > MaxParts || filled > MaxFilled * w * h) return null;
        return parts.ToArray();
    }
}
