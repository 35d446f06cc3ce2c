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
        var px = texture.Pixels;
        // A texel that is not clear marks its tile and, when it lies on a tile's edge, the neighbour a filter reads it from.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (px[((y0 + y) * texture.Width + x0 + x) * 4 + 3] == 0) continue;
                int c0 = Math.Max(x - 1, 0) / tile, c1 = Math.Min(x + 1, w - 1) / tile;
                int r0 = Math.Max(y - 1, 0) / tile, r1 = Math.Min(y + 1, h - 1) / tile;
                for (int tr = r0; tr <= r1; tr++)
                    for (int tc = c0; tc <= c1; tc++) used[tr * columns + tc] = true;
            }
        var parts = new List<Rect>();
        int filled = 0;
        // Runs of used tiles along each row of tiles, a run joined with the one above it when they match.
        var open = new List<(int From, int To, int Row, int Part)>();
        for (int row = 0; row < rows; row++)
        {
            var next = new List<(int From, int To, int Row, int Part)>();
            for (int c = 0; c < columns; c++)
            {
                if (!used[row * columns + c]) continue;
                int from = c;
                while (c + 1 < columns && used[row * columns + c + 1]) c++;
                int to = c + 1;
                float px0 = x0 + from * tile, px1 = x0 + Math.Min(to * tile, w);
                float py0 = y0 + row * tile, py1 = y0 + Math.Min((row + 1) * tile, h);
                filled += (int)((px1 - px0) * (py1 - py0));
                int above = open.FindIndex(o => o.From == from && o.To == to);
                if (above >= 0)
                {
                    var part = parts[open[above].Part];
                    parts[open[above].Part] = part with { Height = py1 - part.Y };
                    next.Add((from, to, row, open[above].Part));
                }
                else
                {
                    parts.Add(new Rect(px0, py0, px1 - px0, py1 - py0));
                    next.Add((from, to, row, parts.Count - 1));
                }
            }
            open = next;
        }
        if (parts.Count == 0 || parts.Count > MaxParts || filled > MaxFilled * w * h) return null;
        return parts.ToArray();
    }
}
