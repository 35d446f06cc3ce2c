namespace Glossy.Engine;

/// <summary>One texture for the glyphs of every size a typeface is drawn at, so texts of different sizes still draw
/// in one batch. Each size is a block of coverage; the page is laid out again (tallest first, each as low as it
/// goes) when a block comes or goes, which moves every block: <see cref="Revision"/> says so, and the next frame's
/// draw list is built anew so texts pick up the new places; the page before leaves the GPU once that list is
/// built.</summary>
public sealed class GlyphPage
{
    /// <summary>A size's coverage, top row first; <see cref="X"/>, <see cref="Y"/> are its place on the page (from the top).</summary>
    public sealed class Block(int width, int height, byte[] alpha)
    {
        public int Width { get; } = width;
        public int Height { get; } = height;
        public byte[] Alpha { get; } = alpha;
        public int X { get; internal set; }
        public int Y { get; internal set; }
    }

    /// <summary>The page is at least this wide; a wider block widens it.</summary>
    public const int MinWidth = 1024;

    readonly string _name;
    readonly List<Block> _blocks = new();
    Texture? _texture;
    bool _stale;

    public GlyphPage(string name) { _name = name; }

    public int Revision { get; private set; }
    public long Bytes => _blocks.Sum(b => (long)b.Width * b.Height * 4);

    public void Add(Block block) { _blocks.Add(block); _stale = true; }
    public void Remove(Block block) { if (_blocks.Remove(block)) _stale = true; }

    /// <summary>The page with every block in place (laid out now when blocks changed); null while it holds none.</summary>
    public Texture? Texture
    {
        get
        {
            if (_stale) Compose();
            return _texture;
        }
    }

    void Compose()
    {
        _stale = false;
        var old = _texture;
        _texture = null;
        if (old != null) old.Persistent = false;
        Revision++;
        Engine.TryCurrent?.Rendering.RebuildNextFrame(old);
        if (_blocks.Count == 0) return;
        int width = Math.Max(MinWidth, _blocks.Max(b => b.Width));
        int height = PlaceTightly(width);
        var pixels = new byte[width * height * 4];
        // White with the coverage in alpha, so filtered edges never darken; rows bottom first, as textures are.
        for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = 255; pixels[i + 1] = 255; pixels[i + 2] = 255; }
        foreach (var b in _blocks)
            for (int r = 0; r < b.Height; r++)
            {
                int into = ((height - 1 - (b.Y + r)) * width + b.X) * 4 + 3;
                var from = b.Alpha.AsSpan(r * b.Width, b.Width);
                for (int c = 0; c < from.Length; c++) pixels[into + c * 4] = from[c];
            }
        _texture = new Texture(width, height, pixels, _name) { Persistent = true };
    }

    /// <summary>Places the blocks, tallest first, each where its top comes lowest on the skyline of those placed
    /// (leftmost on a tie), so short blocks stack under a tall one's row instead of leaving its height empty.
    /// Gives the page's height.</summary>
    int PlaceTightly(int width)
    {
        var skyline = new int[width]; // the lowest free row of each column
        int height = 0;
        foreach (var b in _blocks.OrderByDescending(b => b.Height).ThenByDescending(b => b.Width))
        {
            int bestX = 0, bestY = int.MaxValue;
            for (int x = 0; x + b.Width <= width; x++)
            {
                // Only where the skyline steps can a lower place start.
                if (x > 0 && skyline[x] == skyline[x - 1]) continue;
                int y = 0;
                for (int c = x; c < x + b.Width; c++) y = Math.Max(y, skyline[c]);
                if (y < bestY) (bestX, bestY) = (x, y);
            }
            b.X = bestX;
            b.Y = bestY;
            for (int c = bestX; c < bestX + b.Width; c++) skyline[c] = bestY + b.Height;
            height = Math.Max(height, bestY + b.Height);
        }
        return height;
    }
}
