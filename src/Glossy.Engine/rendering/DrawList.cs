namespace Glossy.Engine;

/// <summary>One frame's drawing: a clear colour and batches of quads whose vertices are in target pixels (y down).
/// Buffers grow and are reused, so rebuilding a frame of the same size allocates nothing.</summary>
public sealed class DrawList
{
    Vertex[] _vertices = new Vertex[1024], _spare = new Vertex[1024];
    DrawBatch[] _batches = new DrawBatch[64];

    public Color ClearColor { get; set; } = Color.Black;
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public int VertexCount { get; private set; }
    public int BatchCount { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<DrawBatch> Batches => _batches.AsSpan(0, BatchCount);
    public int QuadCount => VertexCount / 4;
    /// <summary>Whether a batch so far is shaded by a material, whose colours need not scale with its vertices'.</summary>
    public bool HasMaterial { get; private set; }

    public void Clear() { VertexCount = 0; BatchCount = 0; HasMaterial = false; }

    /// <summary>Darkens all that is drawn so far to <paramref name="keep"/> of its colour, as a black veil of
    /// alpha 1 - keep over it would, without drawing a pixel: blending is linear in the colours, so scaling every
    /// vertex and the clear colour scales the picture. Nothing shows under a veil that keeps nothing, so that drops
    /// the batches. Only for plain batches: a material may not scale with its vertices (see <see cref="HasMaterial"/>).</summary>
    public void Darken(float keep)
    {
        if (HasMaterial) throw new InvalidOperationException("A material's colours need not scale with its vertices'");
        ClearColor = ClearColor with { R = ClearColor.R * keep, G = ClearColor.G * keep, B = ClearColor.B * keep };
        if (keep <= 0) { Clear(); return; }
        foreach (ref var v in _vertices.AsSpan(0, VertexCount))
            v.Color = v.Color with { R = Recolour.ScaleTint(v.Color.R, keep), G = Recolour.ScaleTint(v.Color.G, keep), B = Recolour.ScaleTint(v.Color.B, keep) };
    }

    /// <summary>Puts in place of each quad q what <paramref name="count"/>[q] says: -1 keeps it, 0 takes it out, n puts
    /// the n quads of <paramref name="pieces"/> from vertex <paramref name="start"/>[q] there. Batches left empty go,
    /// and neighbours that then share texture, material and clip join.</summary>
    internal void ReplaceQuads(ReadOnlySpan<int> start, ReadOnlySpan<int> count, ReadOnlySpan<Vertex> pieces)
    {
        int total = 0;
        for (int q = 0; q < QuadCount; q++) total += count[q] < 0 ? 4 : count[q] * 4;
        if (_spare.Length < total) _spare = new Vertex[Math.Max(total, _vertices.Length)];
        int write = 0, batches = 0;
        for (int b = 0; b < BatchCount; b++)
        {
            var batch = _batches[b];
            int first = write;
            for (int q = batch.FirstVertex; q < batch.FirstVertex + batch.VertexCount; q += 4)
            {
                int n = count[q / 4];
                var from = n < 0 ? _vertices.AsSpan(q, 4) : pieces.Slice(start[q / 4], n * 4);
                from.CopyTo(_spare.AsSpan(write));
                write += from.Length;
            }
            if (write == first) continue;
            if (batches > 0 && _batches[batches - 1] is var last && last.Texture == batch.Texture && last.Material == batch.Material && last.Clip == batch.Clip)
                _batches[batches - 1] = last with { VertexCount = last.VertexCount + write - first };
            else _batches[batches++] = batch with { FirstVertex = first, VertexCount = write - first };
        }
        (_vertices, _spare) = (_spare, _vertices);
        VertexCount = write;
        BatchCount = batches;
    }

    /// <summary>Room for <paramref name="count"/> more vertices under <paramref name="texture"/>, <paramref name="material"/>
    /// and <paramref name="clip"/>; they join the last batch when it has the same three.</summary>
    public Span<Vertex> Append(Texture? texture, Material? material, Rect? clip, int count)
    {
        if (VertexCount + count > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + count));
            // Grown with the list, so cutting hidden quads later (in a busy moment) finds room.
            _spare = new Vertex[_vertices.Length];
        }
        if (BatchCount > 0 && _batches[BatchCount - 1] is var last && last.Texture == texture && last.Material == material && last.Clip == clip)
            _batches[BatchCount - 1] = last with { VertexCount = last.VertexCount + count };
        else
        {
            if (BatchCount == _batches.Length) Array.Resize(ref _batches, _batches.Length * 2);
            _batches[BatchCount++] = new DrawBatch(texture, material, clip, VertexCount, count);
        }
        HasMaterial |= material != null;
        var span = _vertices.AsSpan(VertexCount, count);
        VertexCount += count;
        return span;
    }
}
