using System.Numerics;

namespace Glossy.Engine;

/// <summary>Copies the small atlas pages of one load onto a few shared pages, so pictures of different atlases drawn
/// one after the other (icons, particles, small clothes) go to the GPU as one draw. Each picture keeps a
/// border of its own edge pixels, so filtering at its edges reads what it reads alone; every shared page starts
/// with a block of opaque white for untextured quads.</summary>
static class PagePacker
{
    public const int PageSize = 2048;
    /// <summary>Only small pictures share (icons, particles, the small clothes atlases): a shared page stays on the GPU
    /// while any picture on it shows, so large ones, shown one at a time (backgrounds, walls), keep pages of their own.</summary>
    public const int LargestShared = 512 * 512;
    const int Pad = 2, White = 8;

    /// <summary>A shared page; each place is an image's index and its bottom-left and size on the page (y up).</summary>
    public sealed record Page(int Width, int Height, byte[] Rgba, (int Image, int X, int Y, int Width, int Height)[] Places)
    {
        public Vector2 WhiteUv => new(White / 2f / Width, White / 2f / Height);
    }

    public static bool Packs(int width, int height, int pageSize = PageSize) =>
        width <= pageSize / 2 && height <= pageSize / 2 && (long)width * height <= LargestShared;

    /// <summary>The texture coordinate of the middle of a 4 x 4 block of opaque white in a page of its own (its
    /// panels' insides), so untextured quads drawn among its pictures can use it too; none when it has no such block.</summary>
    public static Vector2? WhiteIn(RgbaImage image)
    {
        const uint Opaque = 0xFFFFFFFF;
        var px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(image.Rgba.AsSpan());
        int w = image.Width;
        for (int by = 0; by + 4 <= image.Height; by += 4)
            for (int bx = 0; bx + 4 <= w; bx += 4)
            {
                bool white = true;
                for (int y = by; y < by + 4 && white; y++)
                    for (int x = bx; x < bx + 4 && white; x++)
                        white = px[y * w + x] == Opaque;
                if (white) return new Vector2((bx + 2f) / w, (by + 2f) / image.Height);
            }
        return null;
    }

    /// <summary>Shelves the images tallest first (ties by their index, so a load always packs the same way), each on
    /// the first page with room, so short ones fill the gaps the tall ones left; images <see cref="Packs"/> refuses
    /// are left out.</summary>
    public static List<Page> Pack(IReadOnlyList<RgbaImage> images, int pageSize = PageSize)
    {
        var order = Enumerable.Range(0, images.Count).Where(i => Packs(images[i].Width, images[i].Height, pageSize))
            .OrderByDescending(i => images[i].Height).ThenByDescending(i => images[i].Width).ThenBy(i => i);
        var open = new List<Shelves>();
        foreach (int i in order)
        {
            int w = images[i].Width + 2 * Pad, h = images[i].Height + 2 * Pad;
            var page = open.FirstOrDefault(p => p.TryPlace(i, w, h));
            if (page == null)
            {
                open.Add(page = new Shelves(pageSize));
                page.TryPlace(i, w, h);
            }
        }
        return open.Select(p => Draw(images, p)).ToList();
    }

    /// <summary>One page being filled: rows of pictures, each row as tall as its first (tallest) picture.</summary>
    sealed class Shelves(int size)
    {
        readonly List<(int Y, int Height, int X)> _rows = new();
        public readonly List<(int Image, int X, int Y, int Width, int Height)> Places = new();
        public int Width { get; private set; }
        public int Height => _rows.Count == 0 ? 0 : _rows[^1].Y + _rows[^1].Height;

        public bool TryPlace(int image, int w, int h)
        {
            for (int r = 0; r < _rows.Count; r++)
            {
                var (y, height, x) = _rows[r];
                if (h > height || x + w > size) continue;
                _rows[r] = (y, height, x + w);
                Put(image, x, y, w, h);
                return true;
            }
            // The first row starts after the white block.
            int start = _rows.Count == 0 ? White : 0, top = Height;
            if (top + Math.Max(h, White) > size || start + w > size) return false;
            _rows.Add((top, Math.Max(h, White), start + w));
            Put(image, start, top, w, h);
            return true;
        }

        void Put(int image, int x, int y, int w, int h)
        {
            Places.Add((image, x + Pad, y + Pad, w - 2 * Pad, h - 2 * Pad));
            Width = Math.Max(Width, x + w);
        }
    }

    static Page Draw(IReadOnlyList<RgbaImage> images, Shelves shelves)
    {
        int width = (shelves.Width + 3) & ~3, height = (shelves.Height + 3) & ~3;
        var places = shelves.Places.ToArray();
        var rgba = new byte[width * height * 4];
        for (int row = 0; row < White; row++) rgba.AsSpan(row * width * 4, White * 4).Fill(255);
        foreach (var (i, px, py, _, _) in places)
        {
            var image = images[i];
            int rowBytes = image.Width * 4;
            for (int row = -Pad; row < image.Height + Pad; row++)
            {
                int from = Math.Clamp(row, 0, image.Height - 1) * rowBytes;
                int to = ((py + row) * width + px) * 4;
                image.Rgba.AsSpan(from, rowBytes).CopyTo(rgba.AsSpan(to));
                for (int p = 1; p <= Pad; p++)
                {
                    image.Rgba.AsSpan(from, 4).CopyTo(rgba.AsSpan(to - p * 4));
                    image.Rgba.AsSpan(from + rowBytes - 4, 4).CopyTo(rgba.AsSpan(to + rowBytes + (p - 1) * 4));
                }
            }
        }
        return new Page(width, height, rgba, places);
    }
}
