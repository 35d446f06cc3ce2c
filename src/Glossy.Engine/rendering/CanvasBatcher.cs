using System.Numerics;

namespace Glossy.Engine;

/// <summary>Turns the drawables of one canvas (or one sprite) into batches. Drawables that share texture, material
/// and clip are drawn together even when others lie between them in tree order, as long as nothing they would
/// jump over overlaps them: the picture stays the same, the draw calls drop to about one per texture. What lies wholly
/// outside its clip or the target (a carousel's far pages), and what is wholly transparent (a clear hit area over a
/// button), is left out.</summary>
sealed class CanvasBatcher
{
    // Past this many mixed drawables in one canvas the overlap search costs more than the draw calls it saves.
    const int ReorderLimit = 512;

    struct Part
    {
        public int Item;
        public MeshBuffer Mesh;
        public Material? Material;
        public Rect? Clip;
        public Rect Bounds;
        public Texture? Texture;
        public bool White;         // untextured, drawn with a page's white block
        public int Key;
        public int Depth;
    }

    Part[] _parts = new Part[64];
    long[] _order = new long[64];
    readonly List<(Texture?, Material?, Rect?)> _keys = new();

    public void Emit(RenderCollector items, int from, int to, DrawList list)
    {
        int n = 0;
        _keys.Clear();
        var target = new Rect(0, 0, items.Target.X, items.Target.Y);
        for (int i = from; i < to; i++)
        {
            ref var item = ref items[i];
            if (item.Alpha <= 0) continue;
            MeshBuffer mesh;
            Material? material;
            if (item.Graphic is { } g) { mesh = RenderSystem.MeshOf(g); material = g.Material; }
            else { mesh = item.Sprite!.GetMesh(); material = item.Sprite.Material; }
            if (mesh.VertexCount == 0) continue;
            var clip = items.ClipOf(item);
            if (clip is { Width: <= 0 } or { Height: <= 0 }) continue;
            var bounds = Bounds(mesh, item.ToTarget, out bool clear);
            if (!bounds.Overlaps(clip ?? target) || !bounds.Overlaps(target)) continue;
            // A clear hit area draws nothing with the plain shader; a material may still draw from it.
            if (clear && material == null) continue;
            if (n == _parts.Length) { Array.Resize(ref _parts, n * 2); Array.Resize(ref _order, n * 2); }
            _parts[n++] = new Part
            {
                Item = i, Mesh = mesh, Material = material, Clip = clip, Bounds = bounds,
                Texture = mesh.Texture, White = mesh.Texture == null && material == null,
            };
        }
        ShareWhite(n);
        for (int k = 0; k < n; k++) _parts[k].Key = KeyOf(_parts[k].Texture, _parts[k].Material, _parts[k].Clip);
        if (_keys.Count > 1 && n <= ReorderLimit) Reorder(n);
        else for (int k = 0; k < n; k++) _order[k] = k;
        for (int k = 0; k < n; k++)
        {
            ref var part = ref _parts[(int)(_order[k] & 0xFFFFFFFF)];
            ref var item = ref items[part.Item];
            var src = part.Mesh.Vertices;
            // It covers everything, so the reordering put all drawn before it and all drawn after it on either side.
            if (!list.HasMaterial && VeilKeep(part, item.ToTarget, item.Alpha, target) is { } keep)
            {
                list.Darken(keep);
                continue;
            }
            var dst = list.Append(part.Texture, part.Material, part.Clip, src.Length);
            var m = item.ToTarget;
            float alpha = item.Alpha;
            var white = part.White ? part.Texture?.WhiteUv : null;
            for (int v = 0; v < src.Length; v++)
            {
                ref readonly var s = ref src[v];
                dst[v] = new Vertex(Vector2.Transform(s.Position, m), white ?? s.Uv, alpha == 1f ? s.Color : s.Color with { A = Recolour.ScaleTint(s.Color.A, alpha) });
            }
        }
    }

    int KeyOf(Texture? texture, Material? material, Rect? clip)
    {
        for (int k = 0; k < _keys.Count; k++)
        {
            var (t, m, c) = _keys[k];
            if (t == texture && m == material && c == clip) return k;
        }
        _keys.Add((texture, material, clip));
        return _keys.Count - 1;
    }

    /// <summary>Each part sits one level above the highest overlapping earlier part of another key (at its level
    /// for the same key); drawing level by level, key by key, keeps every overlap in tree order.</summary>
    void Reorder(int n)
    {
        for (int k = 0; k < n; k++)
        {
            ref var p = ref _parts[k];
            int depth = 0;
            for (int j = 0; j < k; j++)
            {
                ref var q = ref _parts[j];
                if (!q.Bounds.Overlaps(p.Bounds)) continue;
                depth = Math.Max(depth, q.Key == p.Key ? q.Depth : q.Depth + 1);
            }
            p.Depth = depth;
            _order[k] = ((long)depth << 48) | ((long)p.Key << 32) | (uint)k;
        }
        Array.Sort(_order, 0, n);
    }

    /// <summary>Untextured parts take the page with white of the nearest textured part before them (after them when
    /// none is before), so a plain quad between pictures of one page does not split their batch.</summary>
    void ShareWhite(int n)
    {
        Texture? page = null;
        for (int k = 0; k < n; k++)
            if (_parts[k].Texture?.WhiteUv != null) { page = _parts[k].Texture; break; }
        if (page == null) return;
        for (int k = 0; k < n; k++)
        {
            ref var p = ref _parts[k];
            if (p.White) p.Texture = page;
            else if (p.Texture?.WhiteUv != null) page = p.Texture;
        }
    }

    /// <summary>For a black quad over the whole target, such as a fade through black or a dimming under a pop-up, how
    /// much of the colour beneath it keeps; drawing it would cost a screen of blended pixels for what
    /// <see cref="DrawList.Darken"/> does to the vertices. It is plain, or reads texels of one colour (a dimming drawn
    /// from a see-through patch of an atlas).</summary>
    static float? VeilKeep(in Part part, Matrix3x2 m, float alpha, Rect target)
    {
        if (part.Clip is { } clip && !(clip.Contains(target.Min) && clip.Contains(target.Max))) return null;
        var vertices = part.Mesh.Vertices;
        if (vertices.Length != 4 || !(part.Bounds.Contains(target.Min) && part.Bounds.Contains(target.Max))) return null;
        if (!part.White && (part.Material != null || part.Texture == null)) return null;
        var texel = part.White ? Color.White : UniformTexel(part.Texture!, vertices);
        if (texel is not { } t) return null;
        var v0 = vertices[0].Color;
        foreach (ref readonly var v in vertices)
            if (v.Color != v0) return null;
        if (Recolour.IsPacked(v0) || v0.R * t.R != 0 || v0.G * t.G != 0 || v0.B * t.B != 0) return null;
        if (!CoveredQuads.FillsBounds(Vector2.Transform(vertices[0].Position, m), Vector2.Transform(vertices[1].Position, m),
                Vector2.Transform(vertices[2].Position, m), Vector2.Transform(vertices[3].Position, m), part.Bounds)) return null;
        return 1 - Math.Clamp(v0.A * t.A * alpha, 0, 1);
    }

    /// <summary>The one colour of every texel the quad reads (one more around, for filtering), or null when they differ.</summary>
    static Color? UniformTexel(Texture texture, ReadOnlySpan<Vertex> quad)
    {
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (ref readonly var v in quad) { min = Vector2.Min(min, v.Uv); max = Vector2.Max(max, v.Uv); }
        int x0 = Math.Max((int)MathF.Floor(min.X * texture.Width) - 1, 0), x1 = Math.Min((int)MathF.Ceiling(max.X * texture.Width) + 1, texture.Width - 1);
        int y0 = Math.Max((int)MathF.Floor(min.Y * texture.Height) - 1, 0), y1 = Math.Min((int)MathF.Ceiling(max.Y * texture.Height) + 1, texture.Height - 1);
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(texture.Pixels);
        uint first = texels[y0 * texture.Width + x0];
        for (int y = y0; y <= y1; y++)
            if (texels.Slice(y * texture.Width + x0, x1 - x0 + 1).ContainsAnyExcept(first)) return null;
        return texture.GetPixel(x0, y0);
    }

    /// <summary>Where the mesh lands in the target, and whether all its vertices are fully transparent.</summary>
    static Rect Bounds(MeshBuffer mesh, Matrix3x2 m, out bool clear)
    {
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        clear = true;
        foreach (ref readonly var v in mesh.Vertices)
        {
            var p = Vector2.Transform(v.Position, m);
            min = Vector2.Min(min, p); max = Vector2.Max(max, p);
            clear &= Recolour.TintOf(v.Color.A) <= 0;
        }
        return Rect.FromMinMax(min, max);
    }
}
