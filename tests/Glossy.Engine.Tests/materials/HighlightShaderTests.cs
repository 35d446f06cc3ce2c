/*
 * Checks the moving band of light drawn over images, first as plain arithmetic and then on a
 * headless host. The arithmetic tests call Shade for single points, measured from the image's
 * centre, and compare the result with the base colour. The last two put the material on a real
 * image: one checks how texture coordinates map to image units, the other reads pixels back from
 * the rendered screen.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.materials;

public sealed class HighlightShaderTests
{
    // A button-sized image with the shine's default band.
    const float Direction = -257f, Width = 140f, Intensity = 0.145f;
    static readonly Color Base = new(0.2f, 0.6f, 0.3f);

    /// <summary>
    /// The light added at a point, read from green, where Base leaves room up to 1 for twice the
    /// intensity.
    /// </summary>
    static float Light(Vector2 p, float progress, Color tint) =>
        HighlightShader.Shade(Base, p, progress, Direction, Width, Intensity, tint).G - Base.G;

    /// <summary>
    /// Measured across the band, the image reaches about 100 * 0.974 + 40 * 0.225 = 106 units from
    /// its centre. The band is 70 units wide to each side, so at -200 it ends at -130 and at 250 it
    /// begins at 180, clear of the image both times.
    /// </summary>
    [Theory]
    [InlineData(-200f)]
    [InlineData(250f)]
    public void A_band_parked_outside_leaves_every_pixel_of_a_200_by_80_image_as_it_is(float progress)
    {
        for (int x = -100; x <= 100; x += 2)
            for (int y = -40; y <= 40; y += 2)
                Assert.Equal(Base, HighlightShader.Shade(Base, new Vector2(x, y), progress, Direction, Width, Intensity, Color.Black));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(-60f)]
    public void The_light_peaks_on_the_band_line_at_the_progress_and_fades_to_nothing_at_half_the_width(float progress)
    {
        float a = Direction * MathF.PI / 180f;
        // Points across the band. Progress is the signed distance from the centre along this
        // direction, so normal * progress lies on the band's middle line.
        var normal = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var line = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var onLine = normal * progress;
        Assert.Equal(Intensity, Light(onLine, progress, Color.Black), 4);
        Assert.Equal(Intensity, Light(onLine + line * 30, progress, Color.Black), 4); // anywhere along the line
        Assert.True(Light(onLine + normal * 20, progress, Color.Black) < Intensity);
        // Half the width is 70, so 70.5 is just outside on either side and the light must be
        // exactly zero.
        Assert.Equal(0f, Light(onLine + normal * 70.5f, progress, Color.Black));
        Assert.Equal(0f, Light(onLine - normal * 70.5f, progress, Color.Black));
        Assert.True(normal.X > 0.9f, "the default band sweeps sideways");
    }

    [Fact]
    public void The_tint_colours_the_light_and_alpha_is_kept()
    {
        var transparent = Base.WithAlpha(0.4f);
        var white = HighlightShader.Shade(transparent, Vector2.Zero, 0, Direction, Width, Intensity, Color.White);
        var red = HighlightShader.Shade(transparent, Vector2.Zero, 0, Direction, Width, Intensity, new Color(1, 0, 0));
        // At the peak each channel gains intensity * (1 + tint): twice the intensity where the
        // tint is 1, once where it is 0, as for green under the red tint.
        Assert.Equal(Base.G + 2 * Intensity, white.G, 4);
        Assert.Equal(Base.R + 2 * Intensity, red.R, 4);
        Assert.Equal(Base.G + Intensity, red.G, 4);
        Assert.Equal(0.4f, white.A);
        // White at full intensity would go past 1, so this shows the result is capped.
        Assert.Equal(1f, HighlightShader.Shade(Color.White, Vector2.Zero, 0, Direction, Width, 1f, Color.White).R);
    }

    [Fact]
    public void A_material_on_an_image_is_fitted_to_the_image_so_texture_coordinates_map_to_its_own_units()
    {
        using var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("Button", canvas.Transform);
        // The pivot is put in a corner on purpose: the mapped coordinates must still be measured
        // from the image's centre.
        go.RectTransform.Place(new Vector2(0.5f), new Vector2(200, 80), pivot: new Vector2(0, 0));
        var page = new Texture(64, 32);
        var image = go.AddComponent<Image>();
        // The region spans 16 to 56 across and 8 to 24 down the 64 by 32 page. Its middle (36, 16)
        // must map to (0, 0), and its corners to half of the 200 by 80 image.
        image.Sprite = new Sprite("button", page, new Rect(16, 8, 40, 16));
        var material = HighlightShader.Create(-200, Direction, Width, Intensity, Color.Black);
        image.Material = material;
        host.Step();

        Assert.Equal(new Vector4(16f / 64, 8f / 32, 56f / 64, 24f / 32), material.GetVector("_UvRect"));
        Assert.Equal(new Vector2(-100, -40), HighlightShader.LocalAt(new Vector2(16f / 64, 8f / 32), material));
        Assert.Equal(new Vector2(0, 0), HighlightShader.LocalAt(new Vector2(36f / 64, 16f / 32), material));
        Assert.Equal(new Vector2(100, 40), HighlightShader.LocalAt(new Vector2(56f / 64, 24f / 32), material));
    }

    [Theory]
    [InlineData(-100f)]
    [InlineData(100f)]
    public void A_headless_picture_shows_the_band_where_the_progress_puts_it(float progress)
    {
        using var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("Button", canvas.Transform);
        go.RectTransform.Place(new Vector2(0.5f), new Vector2(400, 160));
        var image = go.AddComponent<Image>();
        image.Color = new Color(0.4f, 0.4f, 0.4f);
        // At 90 degrees the band stands upright and progress moves it along x. It reaches 30 units
        // to each side, and its middle should read 0.4 + 0.5 = 0.9.
        image.Material = HighlightShader.Create(progress, 90, 60, 0.5f, Color.Black);
        host.Step();
        var shot = host.Engine.Rendering.ReadScreen();

        // Takes x from the centre of the screen, at (288, 512), where the image is centred too.
        float Red(float x) => shot.GetPixel((int)(288 + x), 512).R;
        Assert.InRange(Red(progress), 0.88f, 0.92f);
        Assert.InRange(Red(progress + 40), 0.39f, 0.41f);
        // The mirrored spot must stay at 0.4, which catches a band that moves the wrong way.
        Assert.InRange(Red(-progress), 0.39f, 0.41f);
    }
}
