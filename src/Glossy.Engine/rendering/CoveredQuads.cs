using System.Numerics;

namespace Glossy.Engine;

/// <summary>Drops the quads of a draw list that a later opaque quad hides wholly (a screen's backdrop over the
/// screen before it, a transition's picture over everything): on a software rasteriser every hidden pixel still
/// costs. Conservative: only a large, axis-aligned quad of alpha 1 whose texels are all opaque, with no material,
/// hides anything, and only what lies wholly inside it is dropped.</summary>
sealed class CoveredQuads
{
    // Only quads of at least this share of the target hide others: few enough to look at their textures.
    const float CoverShare = 0.25f;
    const int MaxCovers = 4;

    readonly Rect[] _covers = new Rect[MaxCovers];
    bool[] _dropped = new bool[256];

    public void Drop(DrawList list)
    {
        var target = new Rect(0, 0, list.Width, list.Height);
        float coverArea = target.Width * target.Height * CoverShare;
        int covers = 0, quads = list.QuadCount, dropped = 0;
        if (_dropped.Length < quads) _dropped = new bool[Math.Max(quads, _dropped.Length * 2)];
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
                bool hidden = false;
                for (int c = 0; c < covers && !hidden; c++) hidden = Inside(shown, _covers[c]);
                _dropped[q / 4] = hidden;
                if (hidden) { dropped++; continue; }
                if (covers < MaxCovers && shown.Width * shown.Height >= coverArea && batch.Material == null
                    && FillsBounds(quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position, bounds)
                    && Opaque(quad, batch.Texture))
                    _covers[covers++] = shown;
            }
        }
        if (dropped > 0) list.RemoveQuads(_dropped);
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
