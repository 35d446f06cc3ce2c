namespace Glossy.Art.Atlas;

/// <summary>
/// Packs trimmed sprites into pages of 2048 pixels a side (4096 when a sprite needs it), extruding their edges.
/// Several page widths are tried and the layout with the fewest page pixels wins: texture memory is what counts.
/// Sprites whose pixels are alike share one place on the page.
/// </summary>
public static class AtlasPacker
{
    public static PackedAtlas Pack(string name, IReadOnlyList<RenderedSprite> all, float scale)
    {
        var twinOf = Twins(all);
        var sprites = Enumerable.Range(0, all.Count).Where(i => twinOf[i] == i).Select(i => all[i]).ToList();
        int maxPage = sprites.Count > 0 && sprites.Max(s => Math.Max(s.W, s.H)) > 2048 ? 4096 : 2048;
        int widest = sprites.Count == 0 ? 1 : sprites.Max(s => s.W);
        // Tallest, widest or largest first: each wins on some atlases.
        var orders = new Func<RenderedSprite, long>[] { s => s.H * 65536L + s.W, s => s.W * 65536L + s.H, s => (long)s.W * s.H }
            .Select(key => Enumerable.Range(0, sprites.Count).OrderByDescending(i => key(sprites[i])).ThenBy(i => i).ToArray());
        (Placement[] Placements, List<SkylinePacker> Pages, long Area)? best = null;
        foreach (var order in orders)
            for (int width = 256; width <= maxPage; width += 128)
            {
                if (width < widest && width + 128 <= maxPage) continue;
                var layout = Layout(sprites, order, Math.Max(width, widest), maxPage);
                if (best == null || layout.Area < best.Value.Area) best = layout;
            }
        var (placed, packers, _) = best!.Value;
        var pages = new PageImage[packers.Count];
        Parallel.For(0, packers.Count, p =>
        {
            int w = Math.Max(1, packers[p].UsedWidth), h = Math.Max(1, packers[p].UsedHeight);
            var pixels = new byte[w * h * 4];
            foreach (var placement in placed.Where(a => a.Page == p)) Blit(placement, pixels, w, h);
            pages[p] = new PageImage(w, h, pixels);
        });
        var byOriginal = placed.ToDictionary(p => p.Sprite);
        var placements = all.Select((s, i) => byOriginal[all[twinOf[i]]] with { Sprite = s }).ToArray();
        return new PackedAtlas(name, scale, placements, pages);
    }

    /// <summary>For each sprite, the index of the first sprite with the same size and pixels (itself if none).</summary>
    static int[] Twins(IReadOnlyList<RenderedSprite> sprites)
    {
        var twinOf = new int[sprites.Count];
        var firsts = new Dictionary<(int W, int H, int Hash), List<int>>();
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var hash = new HashCode();
            hash.AddBytes(s.Pixels);
            var key = (s.W, s.H, hash.ToHashCode());
            if (!firsts.TryGetValue(key, out var candidates)) firsts[key] = candidates = new List<int>();
            int twin = candidates.FindIndex(j => sprites[j].Pixels.AsSpan().SequenceEqual(s.Pixels));
            if (twin >= 0) twinOf[i] = candidates[twin];
            else { candidates.Add(i); twinOf[i] = i; }
        }
        return twinOf;
    }

    static (Placement[] Placements, List<SkylinePacker> Pages, long Area) Layout(IReadOnlyList<RenderedSprite> sprites, int[] order, int width, int height)
    {
        var placements = new Placement?[sprites.Count];
        var packers = new List<SkylinePacker>();
        foreach (int i in order)
        {
            var s = sprites[i];
            if (s.W > width || s.H > height)
                throw new InvalidOperationException($"Sprite {s.Recipe.Name} ({s.W}x{s.H}) is larger than an atlas page");
            int page = 0, x = 0, y = 0;
            for (; page < packers.Count; page++)
                if (packers[page].TryPlace(s.W, s.H, out x, out y)) break;
            if (page == packers.Count)
            {
                packers.Add(new SkylinePacker(width, height));
                packers[page].TryPlace(s.W, s.H, out x, out y);
            }
            placements[i] = new Placement(s, page, x, y);
        }
        long area = packers.Sum(p => (long)Math.Max(1, p.UsedWidth) * Math.Max(1, p.UsedHeight));
        return (placements.Select(p => p!).ToArray(), packers, area);
    }

    /// <summary>Copies a sprite into its page and repeats its outer pixels one step outwards, so filtering never reads the gap.</summary>
    private static void Blit(Placement p, byte[] page, int pw, int ph)
    {
        var s = p.Sprite;
        for (int y = -1; y <= s.H; y++)
        {
            int py = p.Y + y;
            if (py < 0 || py >= ph) continue;
            int sy = Math.Clamp(y, 0, s.H - 1);
            Buffer.BlockCopy(s.Pixels, sy * s.W * 4, page, (py * pw + p.X) * 4, s.W * 4);
            if (p.X > 0) Buffer.BlockCopy(s.Pixels, sy * s.W * 4, page, (py * pw + p.X - 1) * 4, 4);
            if (p.X + s.W < pw) Buffer.BlockCopy(s.Pixels, (sy * s.W + s.W - 1) * 4, page, (py * pw + p.X + s.W) * 4, 4);
        }
    }
}
