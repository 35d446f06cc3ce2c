namespace Glossy.Engine;

/// <summary>Which square tiles of a texture are wholly opaque, for telling whether a quad hides what is under it.
/// Made once per texture revision, and only for textures of quads large enough to hide much.</summary>
sealed class OpaqueTiles
{
    const int Tile = 32;

    readonly bool[] _opaque;
    readonly int _columns, _rows;

    public int Revision { get; }

    OpaqueTiles(Texture texture)
    {
        Revision = texture.Revision;
        _columns = (texture.Width + Tile - 1) / Tile;
        _rows = (texture.Height + Tile - 1) / Tile;
        _opaque = new bool[_columns * _rows];
        Array.Fill(_opaque, true);
        var px = texture.Pixels;
        for (int y = 0; y < texture.Height; y++)
        {
            int row = y / Tile * _columns;
            for (int x = 0; x < texture.Width; x++)
                if (px[(y * texture.Width + x) * 4 + 3] != 255) _opaque[row + x / Tile] = false;
        }
    }

    public static OpaqueTiles Of(Texture texture)
    {
        if (texture.OpaqueTiles is not { } tiles || tiles.Revision != texture.Revision) texture.OpaqueTiles = tiles = new OpaqueTiles(texture);
        return tiles;
    }

    /// <summary>Whether every texel from (x0, y0) to (x1, y1), inclusive and clamped to the texture, is opaque.</summary>
    public bool Covers(int x0, int y0, int x1, int y1)
    {
        int c0 = Math.Max(x0, 0) / Tile, c1 = Math.Min(x1 / Tile, _columns - 1);
        int r0 = Math.Max(y0, 0) / Tile, r1 = Math.Min(y1 / Tile, _rows - 1);
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                if (!_opaque[r * _columns + c]) return false;
        return true;
    }
}
