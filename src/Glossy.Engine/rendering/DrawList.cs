namespace Glossy.Engine;

/// <summary>One frame's drawing: a clear colour and batches of quads whose vertices are in target pixels (y down).
/// Buffers grow and are reused, so rebuilding a frame of the same size allocates nothing.</summary>
public sealed class DrawList
{
    Vertex[] _vertices = new Vertex[1024];
    DrawBatch[] _batches = new DrawBatch[64];

    public Color ClearColor { get; set; } = Color.Black;
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public int VertexCount { get; private set; }
    public int BatchCount { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<DrawBatch> Batches => _batches.AsSpan(0, BatchCount);
    public int QuadCount => VertexCount / 4;

    public void Clear() { VertexCount = 0; BatchCount = 0; }

    /// <summary>Room for <paramref name="count"/> more vertices under <paramref name="texture"/>, <paramref name="material"/>
    /// and <paramref name="clip"/>; they join the last batch when it has the same three.</summary>
    public Span<Vertex> Append(Texture? texture, Material? material, Rect? clip, int count)
    {
        if (VertexCount + count > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + count));
        if (BatchCount > 0 && _batches[BatchCount - 1] is var last && last.Texture == texture && last.Material == material && last.Clip == clip)
            _batches[BatchCount - 1] = last with { VertexCount = last.VertexCount + count };
        else
        {
            if (BatchCount == _batches.Length) Array.Resize(ref _batches, _batches.Length * 2);
            _batches[BatchCount++] = new DrawBatch(texture, material, clip, VertexCount, count);
        }
        var span = _vertices.AsSpan(VertexCount, count);
        VertexCount += count;
        return span;
    }
}
