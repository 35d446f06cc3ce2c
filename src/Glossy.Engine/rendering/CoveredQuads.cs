using System.Numerics;

namespace Glossy.Engine;

/// <summary>Leaves out of a draw list what a later opaque quad hides (a screen's backdrop over the screen before it, a
/// transition's picture over everything, a panel over the backdrop): on a software rasteriser every hidden pixel
/// still costs. A quad wholly under one goes; a plain quad partly under one is cut to the parts that show. Conservative:
/// only an axis-aligned quad of alpha 1 whose texels are all opaque, with no material, hides anything.</summary>
sealed class CoveredQuads
{
    // Only quads of at least this share of the target hide others: few enough to look at their textures.
    const float CoverShare = 1 / 32f;
    // A quad is cut only where a cover hides at least this share of the target: fewer pixels are not worth the vertices.
    const float CutShare = 1 / 64f;
    const int MaxCovers = 8;
    // Pieces one quad may be cut into: a cover in the middle of it makes four.
    const int MaxPieces = 16;

    readonly Rect[] _covers = new Rect[MaxCovers];
    int[] _pieceCount = new int[256], _pieceStart = new int[256];
    Vertex[] _pieces = new Vertex[64];
    int _pieceVertices;
    readonly Rect[] _cut = new Rect[MaxPieces], _next = new Rect[MaxPieces];

    public void Drop(DrawList list)
    {
        var target = new Rect(0, 0, list.Width, list.Height);
        float coverArea = target.Width * target.Height * CoverShare, cutArea = target.Width * target.Height * CutShare;
        int covers = 0, quads = list.QuadCount;
        bool changed = false;
        _pieceVertices = 0;
        if (_pieceCount.Length < quads) (_pieceCount, _pieceStart) = (new int[Math.Max(quads, _pieceCount.Length * 2)], new int[Math.Max(quads, _pieceCount.Length * 2)]);
        var vertices = list.Vertices;
        var batches = list.Batches;
        for (int b = batches.Length - 1; b >= 0; b--)
        {
            var batch = batches[b];
            var area = batch.Clip is { } clip ? target.Intersect(clip) : target;
            for (int q = batch.FirstVertex + batch.VertexCount - 4; q >= batch.FirstVertex; q -= 4)
            {
                var quad = vertices.Slice(q, 4);
                var bounds = Bounds(quad);
                var shown = bounds.Intersect(area);
                _pieceStart[q / 4] = _pieceVertices;
                int pieces = Cut(quad, bounds, shown, covers, cutArea);
                _pieceCount[q / 4] = pieces;
                changed |= pieces >= 0;
                if (pieces == 0) continue;
                bool plain = FillsBounds(quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position, bounds);
                if (shown.Width * shown.Height >= coverArea && batch.Material == null && plain && Opaque(quad, batch.Texture))
                    AddCover(ref covers, shown);
            }
        }
        if (changed) list.ReplaceQuads(_pieceStart, _pieceCount, _pieces.AsSpan(0, _pieceVertices));
    }

    /// <summary>What the covers leave of a quad: -1 when it stays as it is, else the number of pieces added to
    /// <see cref="_pieces"/> in its place (0 when it is hidden wholly).</summary>
    int Cut(ReadOnlySpan<Vertex> quad, Rect bounds, Rect shown, int covers, float cutArea)
    {
        for (int c = 0; c < covers; c++)
            if (Inside(shown, _covers[c])) return 0;
        if (!Cuttable(quad, bounds)) return -1;
        int count = 1;
        _cut[0] = bounds;
        bool cut = false;
        for (int c = 0; c < covers; c++)
        {
            var cover = _covers[c];
            int next = 0;
            for (int p = 0; p < count; p++)
            {
                var piece = _cut[p];
                var hidden = piece.Intersect(cover);
                // Each piece is cut in at most four, and only while there is room for all of them.
                if (hidden.Width * hidden.Height < cutArea || next + 4 > MaxPieces - (count - p - 1)) { _next[next++] = piece; continue; }
                cut = true;
                Keep(piece with { Height = hidden.Y - piece.Y }, ref next);
                Keep(Rect.FromMinMax(new Vector2(piece.X, hidden.YMax), piece.Max), ref next);
                Keep(new Rect(piece.X, hidden.Y, hidden.X - piece.X, hidden.Height), ref next);
                Keep(Rect.FromMinMax(new Vector2(hidden.XMax, hidden.Y), new Vector2(piece.XMax, hidden.YMax)), ref next);
            }
            _next.AsSpan(0, next).CopyTo(_cut);
            count = next;
        }
        if (!cut) return -1;
        for (int p = 0; p < count; p++) AddPiece(quad, bounds, _cut[p]);
        return count;
    }

    void Keep(Rect piece, ref int next)
    {
        if (piece.Width > 0 && piece.Height > 0) _next[next++] = piece;
    }

    void AddCover(ref int covers, Rect cover)
    {
        if (covers < MaxCovers) { _covers[covers++] = cover; return; }
        // Full: the largest covers hide the most.
        int smallest = 0;
        for (int c = 1; c < covers; c++)
            if (Area(_covers[c]) < Area(_covers[smallest])) smallest = c;
        if (Area(_covers[smallest]) < Area(cover)) _covers[smallest] = cover;
    }

    static float Area(Rect r) => r.Width * r.Height;

    /// <summary>Whether a part of the quad can be drawn as a quad of its own that paints the same pixels: it fills its
    /// bounds, one colour, its texture coordinates an affine map of its corners.</summary>
    static bool Cuttable(ReadOnlySpan<Vertex> quad, Rect bounds)
    {
        if (!FillsBounds(quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position, bounds)) return false;
        for (int v = 1; v < 4; v++)
            if (quad[v].Color != quad[0].Color) return false;
        // a and c are opposite corners, and so are b and d.
        var skew = quad[0].Uv + quad[2].Uv - quad[1].Uv - quad[3].Uv;
        return MathF.Abs(skew.X) < 1e-6f && MathF.Abs(skew.Y) < 1e-6f;
    }

    /// <summary>The part <paramref name="piece"/> of the quad, its corners in the quad's order so it turns the same way.</summary>
    void AddPiece(ReadOnlySpan<Vertex> quad, Rect bounds, Rect piece)
    {
        if (_pieceVertices + 4 > _pieces.Length) Array.Resize(ref _pieces, _pieces.Length * 2);
        // The texture coordinates along x and along y, from the corner at the bounds' minimum.
        Vector2 origin = default, alongX = default, alongY = default;
        foreach (ref readonly var v in quad)
        {
            int corner = Corner(v.Position, bounds);
            if (corner == 0) origin = v.Uv;
            else if (corner == 1) alongX = v.Uv;
            else if (corner == 2) alongY = v.Uv;
        }
        alongX -= origin; alongY -= origin;
        for (int i = 0; i < 4; i++)
        {
            int corner = Corner(quad[i].Position, bounds);
            var p = new Vector2((corner & 1) == 0 ? piece.X : piece.XMax, (corner & 2) == 0 ? piece.Y : piece.YMax);
            var uv = origin + alongX * ((p.X - bounds.X) / bounds.Width) + alongY * ((p.Y - bounds.Y) / bounds.Height);
            _pieces[_pieceVertices++] = new Vertex(p, uv, quad[i].Color);
        }
    }

    static bool Inside(Rect r, Rect cover) => r.X >= cover.X && r.Y >= cover.Y && r.XMax <= cover.XMax && r.YMax <= cover.YMax;

    static Rect Bounds(ReadOnlySpan<Vertex> quad)
    {
        var min = quad[0].Position; var max = min;
        for (int v = 1; v < 4; v++) { min = Vector2.Min(min, quad[v].Position); max = Vector2.Max(max, quad[v].Position); }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Whether the quad's vertices have alpha 1 and every texel it reads (one more around, for filtering)
    /// is opaque.</summary>
    static bool Opaque(ReadOnlySpan<Vertex> quad, Texture? texture)
    {
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        bool white = true;
        foreach (ref readonly var v in quad)
        {
            if (Recolour.TintOf(v.Color.A) < 1) return false;
            min = Vector2.Min(min, v.Uv); max = Vector2.Max(max, v.Uv);
            white &= v.Uv == texture?.WhiteUv;
        }
        if (texture == null || white) return true;
        return OpaqueTiles.Of(texture).Covers(
            (int)MathF.Floor(min.X * texture.Width) - 1, (int)MathF.Floor(min.Y * texture.Height) - 1,
            (int)MathF.Ceiling(max.X * texture.Width) + 1, (int)MathF.Ceiling(max.Y * texture.Height) + 1);
    }

    /// <summary>Whether the quad a-b-c-d, drawn as the triangles a-b-c and a-c-d, fills <paramref name="bounds"/>:
    /// each vertex on a corner, a and c opposite, b and d opposite.</summary>
    public static bool FillsBounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect bounds)
    {
        int ca = Corner(a, bounds), cb = Corner(b, bounds), cc = Corner(c, bounds), cd = Corner(d, bounds);
        return ca >= 0 && cb >= 0 && cc >= 0 && cd >= 0 && (ca ^ cc) == 3 && (cb ^ cd) == 3;
    }

    static int Corner(Vector2 p, Rect bounds)
    {
        bool right = p.X == bounds.XMax, bottom = p.Y == bounds.YMax;
        if (!right && p.X != bounds.X || !bottom && p.Y != bounds.Y) return -1;
        return (right ? 1 : 0) | (bottom ? 2 : 0);
    }
}
