namespace Glossy.Engine;

/// <summary>The glyph sets of one typeface made at the pixel sizes texts are drawn at, kept under a bound on their
/// atlas memory: the least recently asked for goes first (handed to <c>retire</c>), never one asked for in this frame
/// (a screen whose sizes outgrow the bound keeps them all rather than make them again frame after frame). A size is
/// made once and then reused, so a text costs nothing while the window's scale stays.</summary>
public sealed class SizedFaces
{
    readonly Func<int, (IFontFace Face, long Bytes)?> _make;
    readonly Action<IFontFace> _retire;
    readonly long _budget;
    readonly Dictionary<int, LinkedListNode<Entry>> _bySize = new();
    readonly LinkedList<Entry> _recent = new(); // most recent first
    readonly HashSet<int> _failed = new();
    readonly Func<long> _frame;

    sealed record Entry(int Size, IFontFace Face, long Bytes)
    {
        public long Asked { get; set; }
    }

    /// <param name="make">Rasterises the face at a pixel size (from <see cref="GlyphPixelSize.Bucket"/>); null when it cannot.</param>
    /// <param name="retire">Lets go of a face that fell out of the bound.</param>
    /// <param name="frame">The frame count (by default the engine's).</param>
    public SizedFaces(Func<int, (IFontFace Face, long Bytes)?> make, Action<IFontFace> retire, long budgetBytes, Func<long>? frame = null)
    {
        _make = make;
        _retire = retire;
        _budget = budgetBytes;
        _frame = frame ?? (() => Time.FrameCount);
    }

    public long Bytes { get; private set; }
    public int Count => _bySize.Count;
    public IEnumerable<int> Sizes => _recent.Select(e => e.Size);

    /// <summary>The face at the bucket of <paramref name="pixels"/>; null when it could not be made (asked once).</summary>
    public IFontFace? At(float pixels)
    {
        int size = GlyphPixelSize.Bucket(pixels);
        long frame = _frame();
        if (_bySize.TryGetValue(size, out var node))
        {
            node.Value.Asked = frame;
            _recent.Remove(node);
            _recent.AddFirst(node);
            return node.Value.Face;
        }
        if (_failed.Contains(size)) return null;
        if (_make(size) is not { } made)
        {
            _failed.Add(size);
            Log.Warning($"Glyphs at {size} px could not be made; that text is drawn from another size");
            return null;
        }
        _bySize[size] = _recent.AddFirst(new Entry(size, made.Face, made.Bytes) { Asked = frame });
        Bytes += made.Bytes;
        while (Bytes > _budget && _recent.Last!.Value.Asked != frame) RetireOldest();
        return made.Face;
    }

    /// <summary>Lets go of every size not asked for in this frame: once the loaded scenes' texts have all asked, the
    /// rest (an earlier window size, a scene gone) would only hold page memory.</summary>
    public void KeepOnlyAskedThisFrame()
    {
        long frame = _frame();
        while (_recent.Count > 0 && _recent.Last!.Value.Asked != frame) RetireOldest();
    }

    void RetireOldest()
    {
        var oldest = _recent.Last!.Value;
        _recent.RemoveLast();
        _bySize.Remove(oldest.Size);
        Bytes -= oldest.Bytes;
        _retire(oldest.Face);
    }
}
