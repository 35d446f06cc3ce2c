/*
 * Tests SizedFaces, a cache of font faces by pixel size, held to a byte budget. Make supplies
 * fakes for what the cache depends on: a maker that logs sizes in _made, a retire callback that
 * logs them in _retired, and a frame counter. Tests ask for sizes with At, then compare those logs
 * with the sizes still held.
 */
namespace Glossy.Engine.Tests.text;

public sealed class SizedFacesTests
{
    readonly List<int> _made = new();
    readonly List<int> _retired = new();
    /// <summary>
    /// Keyed by reference, so the retire callback can tell which size a given face was made for.
    /// </summary>
    readonly Dictionary<IFontFace, int> _sizeOf = new(ReferenceEqualityComparer.Instance);
    long _frame;

    /// <summary>Faces whose atlas takes <paramref name="bytesPerPixel"/> times the square of their size.</summary>
    SizedFaces Make(long budget, int bytesPerPixel = 1, params int[] failing) => new(
        size =>
        {
            // Logged before the failure check, so a failed attempt counts as made.
            _made.Add(size);
            if (failing.Contains(size)) return null;
            var face = new BuiltinFontFace();
            _sizeOf[face] = size;
            return (face, (long)size * size * bytesPerPixel);
        },
        face => _retired.Add(_sizeOf[face]),
        budget,
        // Each ask in a frame of its own, unless a test holds the frame.
        () => _holdFrame ? _frame : ++_frame);

    /// <summary>
    /// While true, asks share the current frame, and a test moves on by raising _frame itself.
    /// </summary>
    bool _holdFrame;

    [Fact]
    public void Sizes_in_one_step_share_one_face_made_once()
    {
        var faces = Make(budget: 1 << 20);
        // 29.2, 31.9 and 32 all round up to the 32 step, while 33 goes to 36.
        var first = faces.At(29.2f);
        Assert.Same(first, faces.At(31.9f));
        Assert.Same(first, faces.At(32f));
        Assert.NotSame(first, faces.At(33f));
        Assert.Equal(new[] { 32, 36 }, _made);
    }

    [Fact]
    public void Past_the_bound_the_least_recently_drawn_size_goes_and_is_made_again_when_asked()
    {
        // 20² + 32² + 40² = 3024 bytes; the bound holds two of them.
        var faces = Make(budget: 2700);
        faces.At(20);
        faces.At(32);
        faces.At(20); // drawn again: 32 is now the oldest
        faces.At(40);
        Assert.Equal(new[] { 32 }, _retired);
        // Sizes runs from the most recently asked to the least.
        Assert.Equal(new[] { 40, 20 }, faces.Sizes);
        Assert.Equal(20 * 20 + 40 * 40, faces.Bytes);

        // 1600 + 400 + 1024 = 3024 is over the bound again, so 20, now the oldest, goes and 2624
        // bytes remain.
        faces.At(32);
        Assert.Equal(new[] { 20, 32, 40, 32 }, _made);
        Assert.Equal(new[] { 32, 20 }, _retired);
        Assert.Equal(new[] { 32, 40 }, faces.Sizes);
        Assert.True(faces.Bytes <= 2700);
    }

    [Fact]
    public void A_size_larger_than_the_bound_is_still_made_and_kept_alone()
    {
        var faces = Make(budget: 1000);
        faces.At(20);
        // 96² = 9216 bytes is over the bound by itself. The older face is retired, but the one
        // just asked for is kept.
        var big = faces.At(96);
        Assert.NotNull(big);
        Assert.Equal(new[] { 96 }, faces.Sizes);
        Assert.Equal(new[] { 20 }, _retired);
        Assert.Same(big, faces.At(96));
    }

    [Fact]
    public void Sizes_asked_for_in_one_frame_all_stay_though_they_outgrow_the_bound_and_go_in_a_later_frame()
    {
        // 20² + 24² = 976 bytes.
        var faces = Make(budget: 900);
        _holdFrame = true;
        faces.At(20);
        faces.At(24);
        Assert.Equal(2, faces.Count);
        Assert.Empty(_retired);

        _holdFrame = false;
        faces.At(24);
        // With 20 gone, 16² + 24² = 832 bytes fit within 900.
        faces.At(16);
        Assert.Equal(new[] { 20 }, _retired);
        Assert.Equal(new[] { 16, 24 }, faces.Sizes);
    }

    [Fact]
    public void A_size_that_cannot_be_made_answers_none_and_is_not_tried_again()
    {
        var faces = Make(budget: 1 << 20, failing: 48);
        // The warning is looked up in this host's log, so the host has to exist before the first
        // ask.
        using var host = new HeadlessHost();
        Assert.Null(faces.At(47));
        Assert.Null(faces.At(48));
        // 47 rounds up to 48, so both asks fall on one step and the second does not call the maker
        // again.
        Assert.Equal(new[] { 48 }, _made);
        Assert.Single(host.Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("48 px"));
        Assert.Equal(0, faces.Count);
    }

    [Fact]
    public void Keeping_only_this_frames_sizes_lets_the_others_go_and_makes_them_again_when_asked()
    {
        var faces = Make(budget: 1 << 20);
        faces.At(20);
        faces.At(40);
        _holdFrame = true;
        // 20 and 40 were asked in frames 1 and 2, and this opens frame 3. Asking for 20 again
        // there saves it, while 40 is let go.
        ++_frame;
        faces.At(32);
        faces.At(20);
        faces.KeepOnlyAskedThisFrame();
        Assert.Equal(new[] { 40 }, _retired);
        Assert.Equal(new[] { 20, 32 }, faces.Sizes);
        Assert.Equal(20 * 20 + 32 * 32, faces.Bytes);

        // Nothing asked in a frame: nothing stays.
        ++_frame;
        faces.KeepOnlyAskedThisFrame();
        Assert.Equal(0, faces.Count);
        Assert.Equal(0, faces.Bytes);
        faces.At(40);
        Assert.Equal(new[] { 20, 40, 32, 40 }, _made);
    }
}
