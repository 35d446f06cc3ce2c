/*
 * Checks that a recolour, packed with a tint into a single vertex colour, turns an item's own
 * colour and its shades into a new colour and leaves other colours alone. Most tests call Pack and
 * then Shade on single texels and judge the result by hue, saturation and lightness. The last one
 * draws three pictures through the headless renderer and reads the screen, so it also covers the
 * way from an Image to the pixels.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Engine.Tests.materials;

public sealed class RecolourTests : IDisposable
{
    static readonly Color Rose = Hsl.ToColor(0.95f, 0.7f, 0.55f), Teal = Hsl.ToColor(0.5f, 0.6f, 0.45f);
    static readonly Color Gold = Hsl.ToColor(0.12f, 0.8f, 0.55f);
    static readonly Recolour RoseToTeal = new(Rose, Teal);

    readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Hue runs in a circle from 0 to 1, so the shorter way round counts: 0.95 and 0.05 differ by
    /// 0.9 directly but by 0.1 across the end.
    /// </summary>
    static float HueGap(float a, float b) { float d = MathF.Abs(a - b); return MathF.Min(d, 1 - d); }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.78f, 0.5f, 0.25f, 0.6f)]
    public void A_packed_vertex_colour_gives_back_its_tint_and_scales_without_losing_the_recolour(float r, float g, float b, float a)
    {
        var packed = RoseToTeal.Pack(new Color(r, g, b, a));
        Assert.True(Recolour.IsPacked(packed));
        Assert.Equal(r, Recolour.TintOf(packed.R), 3);
        Assert.Equal(a, Recolour.TintOf(packed.A), 3);
        // A packed channel holds more than its tint, so a fade goes through ScaleTint; the check
        // below shows that the recolour survives it.
        var faded = packed with { A = Recolour.ScaleTint(packed.A, 0.5f) };
        Assert.Equal(a * 0.5f, Recolour.TintOf(faded.A), 3);
        // Alpha is the one channel the fade may change, so it is zeroed on both sides before
        // comparing.
        Assert.Equal(Recolour.Shade(Rose, packed) with { A = 0 }, Recolour.Shade(Rose, faded) with { A = 0 });
        Assert.False(Recolour.IsPacked(new Color(r, g, b, a)));
    }

    [Fact]
    public void The_own_colour_takes_the_new_one_and_its_shades_keep_their_order_of_lightness()
    {
        var packed = RoseToTeal.Pack(Color.White);
        // Four shades of Rose's own hue and saturation, from dark to light.
        var shades = new[] { 0.25f, 0.4f, 0.55f, 0.7f }.Select(l => Hsl.Of(Recolour.Shade(Hsl.ToColor(0.95f, 0.7f, l), packed))).ToArray();
        foreach (var (h, s, _) in shades)
        {
            Assert.True(HueGap(h, 0.5f) < 0.02f, $"hue {h}");
            Assert.True(s > 0.4f, $"saturation {s}");
        }
        // Rose itself should land near Teal's lightness of 0.45, give or take 0.03.
        Assert.InRange(Hsl.Of(Recolour.Shade(Rose, packed)).L, 0.42f, 0.48f);
        for (int i = 1; i < shades.Length; i++) Assert.True(shades[i].L > shades[i - 1].L);
        // The shades go in 0.7 - 0.25 = 0.45 apart in lightness; at least 80 percent of that,
        // 0.36, must remain or the folds would look flat.
        Assert.True(shades[^1].L - shades[0].L >= 0.8f * 0.45f);
    }

    [Theory]
    [InlineData(0.12f, 0.8f, 0.55f, 1f)]   // gold of a clasp: another hue
    [InlineData(0f, 0f, 0.97f, 1f)]        // the gloss: nearly white
    [InlineData(0f, 0f, 0.08f, 1f)]        // an outline: nearly black
    [InlineData(0.95f, 0.6f, 0.25f, 0.27f)] // a shadow in the own hue cast on the skin under the piece: see-through
    public void Metals_highlights_outlines_and_cast_shadows_keep_their_own_colour(float h, float s, float l, float alpha)
    {
        var texel = Hsl.ToColor(h, s, l) with { A = alpha };
        var shaded = Recolour.Shade(texel, RoseToTeal.Pack(Color.White));
        Assert.Equal(texel.R, shaded.R, 2); Assert.Equal(texel.G, shaded.G, 2); Assert.Equal(texel.B, shaded.B, 2);
    }

    [Fact]
    public void A_neutral_item_moves_its_greys_and_a_neutral_target_stays_neutral()
    {
        var black = Hsl.ToColor(0, 0, 0.12f);
        // With a neutral source colour it is the greys that count as the item's own, so a grey
        // texel turns teal.
        var toTeal = Recolour.Shade(Hsl.ToColor(0, 0, 0.2f), new Recolour(black, Teal).Pack(Color.White));
        Assert.True(HueGap(Hsl.Of(toTeal).H, 0.5f) < 0.02f);
        var toGrey = Hsl.Of(Recolour.Shade(Rose, new Recolour(Rose, Hsl.ToColor(0, 0, 0.6f)).Pack(Color.White)));
        Assert.True(toGrey.S < 0.05f);
        // Gold has a hue of its own and is left exactly as it was, even when the source is
        // neutral.
        Assert.Equal(Gold, Recolour.Shade(Gold, new Recolour(black, Teal).Pack(Color.White)));
    }

    [Fact]
    public void A_recoloured_picture_is_drawn_recoloured_in_the_batch_of_its_plain_neighbours()
    {
        var page = new Texture(8, 8);
        for (int y = 0; y < 8; y++) for (int x = 0; x < 8; x++) page.SetPixel(x, y, Rose);
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        Image Picture(float x)
        {
            var go = GameObject.CreateUI("Picture", canvas.Transform);
            go.RectTransform.Place(new Vector2(x, 0.5f), new Vector2(100, 100), pivot: new Vector2(0.5f));
            var image = go.AddComponent<Image>();
            image.Sprite = new Sprite("rose", page, new Rect(0, 0, 8, 8));
            return image;
        }
        // Only the middle picture is recoloured, between two plain ones from the same page.
        Picture(0.2f); Picture(0.5f).Recolour = RoseToTeal; Picture(0.8f);
        _host.Step();

        var shot = _host.Engine.Rendering.ReadScreen();
        // The recolour travels in the vertex colours, so the middle picture does not split the
        // batch.
        Assert.Equal(1, ((HeadlessRenderer)_host.Engine.Rendering.Renderer).LastBatchCount);
        // The pictures are centred at half height, so sampling at their x fractions hits their
        // middles.
        Color At(float x) => shot.GetPixel((int)(shot.Width * x), shot.Height / 2);
        Assert.Equal(Rose.ToRgba32(), At(0.2f).ToRgba32());
        Assert.Equal(Rose.ToRgba32(), At(0.8f).ToRgba32());
        Assert.True(HueGap(Hsl.Of(At(0.5f)).H, 0.5f) < 0.02f);
    }
}
