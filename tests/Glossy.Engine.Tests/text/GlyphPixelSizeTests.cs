/*
 * Pins the rounding in GlyphPixelSize.Bucket, first by chosen sizes and then by a sweep over the
 * whole range.
 */
namespace Glossy.Engine.Tests.text;

public sealed class GlyphPixelSizeTests
{
    /// <summary>
    /// NaN, zero and negative sizes give the smallest step, 8, and sizes above 128 stay at 128. The
    /// steps widen with size: 9 gives 10, 24.5 gives 28 and 65 gives 72.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 8)]
    [InlineData(-3f, 8)]
    [InlineData(0f, 8)]
    [InlineData(8f, 8)]
    [InlineData(9f, 10)]
    [InlineData(20f, 20)]
    [InlineData(20.00001f, 20)] // a size that is a step but for float noise keeps it
    [InlineData(24.5f, 28)]
    [InlineData(40.1f, 44)]
    [InlineData(64f, 64)]
    [InlineData(65f, 72)]
    [InlineData(128f, 128)]
    [InlineData(120.5f, 128)]
    [InlineData(128.5f, 128)]
    [InlineData(600f, 128)]
    [InlineData(float.PositiveInfinity, 128)]
    public void A_drawn_size_is_made_at_the_step_at_or_above_it(float pixels, int bucket) =>
        Assert.Equal(bucket, GlyphPixelSize.Bucket(pixels));

    [Fact]
    public void Between_the_bounds_a_glyph_is_never_enlarged_and_shrunk_by_a_step_at_most()
    {
        for (float px = GlyphPixelSize.Smallest; px <= GlyphPixelSize.Largest; px += 0.37f)
        {
            int bucket = GlyphPixelSize.Bucket(px);
            // The tolerance allows for sizes such as 20.00001, which stay at 20.
            Assert.True(bucket >= px - 1e-3f, $"{px} px drawn from {bucket}");
            Assert.True(bucket - px < 8, $"{px} px drawn from {bucket}");
        }
    }
}
