/*
 * Checks what the render system draws, in which order and at what cost, by running an engine
 * without a window. Tests build canvases and images with MakeCanvas and MakeImage, step the host
 * so that the draw list is made and rendered, then look at pixels from ReadScreen or at counts of
 * quads, batches, rebuilds, allocated bytes and uploads. Where a shortcut leaves out or cuts
 * quads, the scene is drawn again in a form the shortcut does not take, and the two pictures are
 * compared. Tests of texture uploads and releases may put a recording renderer in place of the
 * headless one.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Engine.Tests.rendering;

public sealed class RenderingTests : IDisposable
{
    readonly HeadlessHost _host = new();
    /// <summary>
    /// Holds only while the host's own renderer is in place: a test that swaps in a recorder must
    /// ask the recorder instead, since this cast would throw.
    /// </summary>
    HeadlessRenderer Renderer => (HeadlessRenderer)_host.Engine.Rendering.Renderer;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A null parent makes a root canvas. A test that wants a nested canvas to sort by its own
    /// order also sets OverrideSorting.
    /// </summary>
    static Canvas MakeCanvas(string name, RenderMode mode = RenderMode.ScreenSpaceOverlay, int order = 0, Transform? parent = null)
    {
        var go = GameObject.CreateUI(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>
    /// The anchor is a share of the parent's rect from its bottom left, and the centred pivot puts
    /// the image's middle on it: (0.5, 0.9) on a 576 x 1024 canvas is 288 across and about 102 from
    /// the top. Without a sprite the image is a plain quad of its colour.
    /// </summary>
    static Image MakeImage(Transform parent, Vector2 anchor, Vector2 size, Color color, string name = "Image", Sprite? sprite = null)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform.Place(anchor, size, pivot: new Vector2(0.5f));
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A screen pixel (y down) of a picture whose rows go bottom first.</summary>
    static Color At(Texture t, int x, int yDown) => t.GetPixel(x, t.Height - 1 - yDown);

    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Theory]
    [InlineData(576, 1024)]   // the design size
    [InlineData(1152, 1024)]  // wider than the design: the canvas grows sideways, centred
    [InlineData(288, 512)]    // half size: everything scales with the height
    public void Screen_canvas_scales_with_the_window_height_and_stays_centred(int w, int h)
    {
        Renderer.ScreenSize = new Vector2(w, h);
        var canvas = MakeCanvas("UI");
        MakeImage(canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(100, 100), Red);
        // Its middle sits on the top edge, so only the lower 50 of its 100 units are on screen. At
        // half size they take 25 pixels, which still include row 2.
        MakeImage(canvas.Transform, new Vector2(0.5f, 1f), new Vector2(576, 100), Green, "Top");
        _host.Step();

        var shot = _host.Engine.Rendering.ReadScreen();
        // One canvas unit in pixels. The canvas is 1024 units tall in all three rows, so at 288 x
        // 512 this is 0.5 and the canvas is 1024 * 288 / 512 = 576 units wide.
        float s = h / 1024f;
        Assert.Equal((w, h), (shot.Width, shot.Height));
        Assert.Equal(Red, At(shot, w / 2, h / 2));
        // The red square reaches 50 units from the centre, so 45 must be inside it and 55 outside.
        // With no camera in the scene the rest is black.
        Assert.Equal(Red, At(shot, (int)(w / 2 + 45 * s), (int)(h / 2 - 45 * s)));
        Assert.Equal(Color.Black, At(shot, (int)(w / 2 + 55 * s), h / 2));
        Assert.Equal(Green, At(shot, w / 2, 2));   // the band hugs the top edge
        Assert.Equal(new Vector2(1024f * w / h, 1024), canvas.RectTransform.Size);
    }

    [Fact]
    public void Later_siblings_higher_sorting_orders_and_overriding_nested_canvases_draw_on_top()
    {
        // The higher order is made first, so drawing in order of creation would put blue under red
        // and fail.
        var high = MakeCanvas("High", order: 5);
        var low = MakeCanvas("Low", order: 1);
        MakeImage(high.Transform, new Vector2(0.5f), new Vector2(200, 200), Blue);
        MakeImage(low.Transform, new Vector2(0.5f), new Vector2(400, 400), Red);
        MakeImage(low.Transform, new Vector2(0.5f), new Vector2(300, 300), Green, "OverRed");
        var lifted = MakeCanvas("Lifted", order: 9, parent: low.Transform);
        lifted.OverrideSorting = true;
        lifted.RectTransform.Stretch();
        MakeImage(lifted.Transform, new Vector2(0.5f), new Vector2(100, 100), Color.White, "Top");
        _host.Step();

        var shot = _host.Engine.Rendering.ReadScreen();
        // Half-widths are white 50, blue 100, green 150 and red 200, so the probes at 0, 80, 130
        // and 180 from the centre each fall where one more layer has ended. White is a child of
        // the low canvas and still beats blue, as its own order 9 overrides the 1 above it.
        Assert.Equal(Color.White, At(shot, 288, 512));
        Assert.Equal(Blue, At(shot, 288 + 80, 512));
        Assert.Equal(Green, At(shot, 288 + 130, 512));
        Assert.Equal(Red, At(shot, 288 + 180, 512));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_until_a_group_ignores_its_parents()
    {
        var canvas = MakeCanvas("UI");
        var outer = canvas.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        MakeImage(canvas.Transform, new Vector2(0.25f, 0.5f), new Vector2(50, 50), Color.White);
        var inner = MakeImage(canvas.Transform, new Vector2(0.75f, 0.5f), new Vector2(50, 50), Color.White, "Own");
        var own = inner.AddComponent<CanvasGroup>();
        own.Alpha = 0.8f;
        own.IgnoreParentGroups = true;
        _host.Step();

        var shot = _host.Engine.Rendering.ReadScreen();
        // White over black shows the alpha as its level: 0.5 * 255 = 127.5 is stored as 128. The
        // inner group gives 0.8 * 255 = 204; had the outer one still counted, 0.8 * 0.5 would give
        // 102.
        Assert.Equal(128, (int)MathF.Round(At(shot, 144, 512).R * 255));
        Assert.Equal(204, (int)MathF.Round(At(shot, 432, 512).R * 255));
    }

    /// <summary>
    /// A clipper with nothing but its own rect, in its local space. It is met through IClipper, so
    /// the test needs no ready-made mask.
    /// </summary>
    sealed class Clip : Component, IClipper
    {
        public Rect LocalClipRect => RectTransform.Rect;
    }

    [Fact]
    public void A_clipper_cuts_its_subtree_to_its_rect()
    {
        var canvas = MakeCanvas("UI");
        var mask = GameObject.CreateUI("Mask", canvas.Transform);
        mask.RectTransform.Place(new Vector2(0.5f), new Vector2(100, 100), pivot: new Vector2(0.5f));
        mask.AddComponent<Clip>();
        MakeImage(mask.Transform, new Vector2(0.5f), new Vector2(300, 300), Red);
        _host.Step();

        var shot = _host.Engine.Rendering.ReadScreen();
        // The mask reaches 50 units from the centre and the image 150, so the pixel at 55 would be
        // red without the clip.
        Assert.Equal(Red, At(shot, 288 + 45, 512));
        Assert.Equal(Color.Black, At(shot, 288 + 55, 512));
        Assert.Single(_host.Engine.Rendering.Frame.Batches.ToArray(), b => b.Clip != null);
    }

    /// <summary>
    /// Each call makes a separate texture, which is what keeps two pages from sharing a batch.
    /// </summary>
    static Texture Page(int size = 64) => new(size, size, name: "Page");

    [Fact]
    public void Interleaved_images_and_texts_that_do_not_overlap_batch_by_texture()
    {
        var page = Page();
        var font = Page();
        var canvas = MakeCanvas("UI");
        for (int i = 0; i < 8; i++)
        {
            // Icons stand 0.12 * 1024, about 123 units apart and are 80 tall, and each label
            // starts 60 units right of its icon's edge, so nothing overlaps. Only then may all the
            // labels be drawn after all the icons without changing the picture, though the tree
            // lists them in turn.
            var image = MakeImage(canvas.Transform, new Vector2(0.5f, 0.05f + i * 0.12f), new Vector2(80, 80), Color.White, $"Icon{i}",
                new Sprite("icon", page, new Rect(0, 0, 32, 32)));
            var label = GameObject.CreateUI("Label", image.Transform).AddComponent<RawImage>();
            label.Texture = font;
            label.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(100, 30), new Vector2(60, 0), new Vector2(0, 0.5f));
        }
        _host.Step();
        // atlas pages + fonts: the canvas needs two draw calls, not sixteen.
        Assert.Equal(2, Renderer.LastBatchCount);
    }

    [Fact]
    public void Overlapping_drawables_keep_their_order_across_textures()
    {
        var a = Page(); var b = Page();
        var canvas = MakeCanvas("UI");
        MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(100, 100), Red, "A1", new Sprite("a", a, new Rect(0, 0, 8, 8)));
        MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(100, 100), Green, "B", new Sprite("b", b, new Rect(0, 0, 8, 8)));
        // It shares a page with the first image but covers the green one. Joined to the first
        // batch it would be drawn under the green, so three batches are the fewest that keep the
        // order.
        MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(50, 50), Blue, "A2", new Sprite("a", a, new Rect(0, 0, 8, 8)));
        // White opaque texels let each image's tint show unchanged, and they must be in place
        // before the step draws them.
        a.Pixels.Fill(255); b.Pixels.Fill(255);
        _host.Step();

        var shot = _host.Engine.Rendering.ReadScreen();
        Assert.Equal(3, Renderer.LastBatchCount);
        Assert.Equal(Blue, At(shot, 288, 512));
        Assert.Equal(Green, At(shot, 288 + 40, 512));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1)]    // inside
    [InlineData(1.02f, 0.5f, 1)]   // half off the right edge
    [InlineData(1.5f, 0.5f, 0)]    // wholly right of the screen
    [InlineData(0.5f, -0.2f, 0)]   // wholly below
    [InlineData(0.5f, 0.9f, 0)]    // on screen, wholly outside the clip
    public void What_lies_wholly_outside_the_screen_or_its_clip_is_left_out(float x, float y, int quads)
    {
        var canvas = MakeCanvas("UI");
        var clip = GameObject.CreateUI("Clip", canvas.Transform);
        // Wider than the canvas's 576, so a probe off to the right is left out because of the
        // screen and not the clip. The height of 600 lies inside the screen's 1024 and can cut on
        // its own.
        clip.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(2000, 600), pivot: new Vector2(0.5f));
        clip.AddComponent<Mask>();
        MakeImage(clip.Transform, new Vector2(0.5f), new Vector2(10, 10), Green, "Inside");
        // Placed in the canvas's frame: the clip is the canvas's width, 600 tall in its middle.
        var probe = MakeImage(clip.Transform, new Vector2(0.5f), new Vector2(40, 40), Red, "Probe");
        // The offset runs from the middle. At x 1.02 it is 299.5, so the probe spans 279.5 to
        // 319.5 and crosses the screen's edge at 288. At y 0.9 it is 409.6, so the probe starts at
        // 389.6, past the clip's 300 but within the screen's 512.
        probe.RectTransform.AnchoredPosition = new Vector2((x - 0.5f) * 576, (y - 0.5f) * 1024);
        _host.Step();
        // The 1 is the small green image in the middle of the clip. It counts in every row, even
        // the first, where the probe lies over it.
        Assert.Equal(1 + quads, _host.Engine.Rendering.Frame.QuadCount);
    }

    [Fact]
    public void A_clear_hit_area_draws_nothing_yet_takes_taps_and_one_with_a_material_still_draws()
    {
        var canvas = MakeCanvas("UI");
        var area = MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(576, 1024), Color.Clear, "HitArea");
        int taps = 0;
        area.GameObject.AddComponent<Button>().OnClick.AddListener(() => taps++);
        _host.Step();
        Assert.Equal(0, _host.Engine.Rendering.Frame.QuadCount);
        // The quad is gone but the tap still finds the graphic, so hit testing must not depend on
        // what is in the draw list.
        using (var player = new Automation(_host)) Assert.True(player.Tap("UI/HitArea"));
        Assert.Equal(1, taps);

        area.Material = new Material("Shine");
        _host.Step();
        Assert.Equal(1, _host.Engine.Rendering.Frame.QuadCount);
    }

    /// <summary>A grey background, a picture, a see-through quad, then a fade through black over the whole screen
    /// and a badge above the fade.</summary>
    (Image Fade, Image Glass) Veiled(float veil)
    {
        new GameObject("Main Camera").AddComponent<Camera>().Background = new Color(0.5f, 0.6f, 0.7f);
        var page = Page(8);
        // Alpha runs from 0.5 at the left to 1 at the right, so the background shows through the
        // picture and has to be darkened along with it.
        for (int y = 0; y < 8; y++) for (int x = 0; x < 8; x++) page.SetPixel(x, y, new Color(x / 7f, y / 7f, 0.5f, 0.5f + x / 14f));
        var canvas = MakeCanvas("UI");
        MakeImage(canvas.Transform, new Vector2(0.4f), new Vector2(300, 300), Color.White, "Picture", new Sprite("p", page, new Rect(0, 0, 8, 8)));
        var glass = MakeImage(canvas.Transform, new Vector2(0.6f), new Vector2(300, 300), Blue.WithAlpha(0.5f), "Glass");
        var fade = MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(576, 1024), Color.Black.WithAlpha(veil), "Fade");
        // Made after the fade and so drawn above it: it must keep its full green.
        MakeImage(canvas.Transform, new Vector2(0.5f, 0.9f), new Vector2(100, 60), Green, "Badge");
        return (fade, glass);
    }

    /// <summary>
    /// A black quad of alpha v turns each colour c below it into c * (1 - v), so darkening the
    /// quads and the background gives the same picture without drawing the fade. At 1 everything
    /// below is black, and those quads can go as well.
    /// </summary>
    [Theory]
    [InlineData(0.35f, false, 3, 4)]  // the picture, the glass and the badge are left
    [InlineData(1f, false, 1, 2)]     // nothing shows under it: only the badge is left; drawn, the opaque fade hides the rest
    [InlineData(0.35f, true, 3, 4)]   // a dimming drawn from a patch of see-through black texels
    public void A_fade_through_black_over_the_screen_darkens_what_is_under_it_instead_of_drawing_a_screen_of_pixels(float veil, bool texels, int left, int drawnQuads)
    {
        var (fade, _) = Veiled(veil);
        if (texels)
        {
            // In the middle of a page of other pictures, as an atlas holds it.
            var page = Page(16);
            // The patch runs from texel 4 to 11 and the sprite takes 6 to 9, so two texels of the
            // same colour surround it on every side, and reading just past its edge still gives
            // the same black.
            for (int y = 4; y < 12; y++) for (int x = 4; x < 12; x++) page.SetPixel(x, y, Color.Black.WithAlpha(veil));
            fade.Sprite = new Sprite("dim", page, new Rect(6, 6, 4, 4));
            // White leaves the texels as they are, so the darkness and its alpha come from the
            // page alone.
            fade.Color = Color.White;
        }
        _host.Step();
        var folded = _host.Engine.Rendering.ReadScreen();
        Assert.Equal(left, _host.Engine.Rendering.Frame.QuadCount);

        // The same fade as a picture of nearly white texels tinted black is drawn as a quad: the reference.
        var white = new Texture(2, 1, name: "White");
        white.SetPixel(0, 0, Color.White);
        // One texel a little off white keeps this from being a plain white sprite, yet black times
        // any colour is black, so the quad looks just like the fade.
        white.SetPixel(1, 0, new Color(0.99f, 0.99f, 0.99f));
        fade.Sprite = new Sprite("white", white, new Rect(0, 0, 2, 1));
        fade.Color = Color.Black.WithAlpha(veil);
        _host.Step();
        var drawn = _host.Engine.Rendering.ReadScreen();
        Assert.Equal(drawnQuads, _host.Engine.Rendering.Frame.QuadCount);
        for (int i = 0; i < drawn.Pixels.Length; i++)
            Assert.InRange(folded.Pixels[i] - drawn.Pixels[i], -1, 1);
        Assert.Equal(Green, At(folded, 288, 102));
    }

    [Theory]
    [InlineData("material below")]
    [InlineData("short of the screen")]
    [InlineData("not black")]
    [InlineData("turned")]
    public void A_dark_quad_that_is_not_a_plain_black_fade_over_everything_is_drawn(string unlike)
    {
        var (fade, glass) = Veiled(0.5f);
        // Each case breaks one condition. The first leaves the fade alone and gives a material to
        // a quad below it; 570 units leave 3 bare at each side; a red of 0.01 is about 3 of 255.
        // The turned square still covers the whole screen, whose corners are some 587 units from
        // the middle against its 1200, so only the turn sets it apart.
        switch (unlike)
        {
            case "material below": glass.Material = new Material("Shine"); break;
            case "short of the screen": fade.RectTransform.Place(new Vector2(0.5f), new Vector2(570, 1024), pivot: new Vector2(0.5f)); break;
            case "not black": fade.Color = new Color(0.01f, 0, 0, 0.5f); break;
            case "turned": fade.RectTransform.Place(new Vector2(0.5f), new Vector2(2400, 2400), pivot: new Vector2(0.5f)); fade.Transform.LocalRotation = 30; break;
        }
        _host.Step();
        Assert.Equal(4, _host.Engine.Rendering.Frame.QuadCount);
    }

    [Theory]
    [InlineData("opaque", 2)]               // the red quad and the picture under it are left out
    [InlineData("see-through texel", 4)]
    [InlineData("tinted see-through", 4)]
    [InlineData("turned", 4)]
    [InlineData("sticking out", 4)]         // the picture is still hidden; the wide red quad is cut to its sides
    [InlineData("small", 4)]                // too small a share of the screen to look at its texels
    [InlineData("material", 4)]
    public void Quads_wholly_under_a_later_opaque_picture_are_left_out_and_the_picture_stays_the_same(string backdropCase, int quads)
    {
        var page = Page(8);
        for (int y = 0; y < 8; y++) for (int x = 0; x < 8; x++) page.SetPixel(x, y, new Color(x / 7f, y / 7f, 0.5f));
        // One texel of 64 is enough: what lies under it would show through, so nothing may be left
        // out.
        if (backdropCase == "see-through texel") page.SetPixel(3, 3, new Color(1, 1, 1, 0.99f));
        var under = MakeCanvas("Under").Transform;
        MakeImage(under, new Vector2(0.5f), new Vector2(backdropCase == "sticking out" ? 500 : 200, 200), Red, "Red");
        MakeImage(under, new Vector2(0.5f), new Vector2(100, 100), Color.White, "Picture", new Sprite("p", MakeStripes(), new Rect(0, 0, 8, 8)));
        var canvas = MakeCanvas("Over", order: 1);
        // At 120 the backdrop still covers the picture of 100, but takes only about 2.4 percent of
        // the screen, against 27 percent at 400.
        var backdrop = MakeImage(canvas.Transform, new Vector2(0.5f), backdropCase == "small" ? new Vector2(120, 120) : new Vector2(400, 400),
            backdropCase == "tinted see-through" ? Color.White.WithAlpha(0.99f) : Color.White, "Backdrop", new Sprite("b", page, new Rect(0, 0, 8, 8)));
        // It still covers the red square, whose corners are 141 units from the middle against the
        // backdrop's 200 to each side, so only the turn keeps the quads under it.
        if (backdropCase == "turned") backdrop.Transform.LocalRotation = 10;
        if (backdropCase == "material") backdrop.Material = new Material("Shine");
        MakeImage(canvas.Transform, new Vector2(0.5f, 0.9f), new Vector2(100, 60), Green, "Badge");
        _host.Step();
        var culled = _host.Engine.Rendering.ReadScreen();
        // Two are the backdrop and the badge. The four of "sticking out" are two red strips, 50
        // units wide at each side, with the backdrop and the badge; in the other rows they are the
        // four images themselves.
        Assert.Equal(quads, _host.Engine.Rendering.Frame.QuadCount);

        // The reference: a backdrop a shade short of opaque hides nothing, so all is drawn, a level apart at most.
        backdrop.Color = backdrop.Color.WithAlpha(backdrop.Color.A * 0.999f);
        _host.Step();
        var drawn = _host.Engine.Rendering.ReadScreen();
        Assert.Equal(4, _host.Engine.Rendering.Frame.QuadCount);
        for (int i = 0; i < drawn.Pixels.Length; i++)
            Assert.InRange(culled.Pixels[i] - drawn.Pixels[i], -1, 1);
    }

    [Theory]
    [InlineData("upright", 5)]    // the picture in four bands round the panel, the panel
    [InlineData("mirrored", 5)]   // its texture coordinates run backwards: the bands keep them
    [InlineData("turned", 2)]     // its edges do not run along the panel's: drawn whole
    public void A_picture_partly_under_an_opaque_panel_is_cut_to_what_shows_and_the_screen_stays_the_same(string pictureCase, int quads)
    {
        var page = Page(8);
        // The picture is see-through throughout, with alpha from 0.4 to 0.9, so bands that
        // overlapped would blend twice and show up in the comparison.
        for (int y = 0; y < 8; y++) for (int x = 0; x < 8; x++) page.SetPixel(x, y, new Color(x / 7f, y / 7f, 0.5f, 0.4f + x / 14f));
        var under = MakeCanvas("Under").Transform;
        // The picture covers x 40 to 536 and y 60 to 964 of the canvas, and the panel below x 109
        // to 409 and y 363 to 763. The panel lies wholly inside, so what shows is a ring of four
        // bands.
        var picture = MakeImage(under, new Vector2(0.5f), new Vector2(496, 904), Color.White, "Picture", new Sprite("p", page, new Rect(0, 0, 8, 8)));
        if (pictureCase == "mirrored") picture.Transform.LocalScale = new Vector2(-1, 1);
        if (pictureCase == "turned") picture.Transform.LocalRotation = 10;
        var panel = MakeImage(MakeCanvas("Over", order: 1).Transform, new Vector2(0.45f, 0.55f), new Vector2(300, 400), Blue, "Panel");
        _host.Step();
        var cut = _host.Engine.Rendering.ReadScreen();
        Assert.Equal(quads, _host.Engine.Rendering.Frame.QuadCount);

        panel.Color = Blue.WithAlpha(0.999f);
        _host.Step();
        var drawn = _host.Engine.Rendering.ReadScreen();
        Assert.Equal(2, _host.Engine.Rendering.Frame.QuadCount);
        int off = 0;
        for (int i = 0; i < drawn.Pixels.Length; i++)
            if (Math.Abs(cut.Pixels[i] - drawn.Pixels[i]) > 1) off++;
        Assert.Equal(0, off);
    }

    /// <summary>A picture frame of 128 x 128 texels: a shaded border round a clear middle, on a page beside other
    /// pictures; and a sprite of it as an atlas holds it.</summary>
    static Sprite FrameSprite(int border)
    {
        var page = Page(192);
        // Red surrounds the frame, so a part whose texture coordinates reached past the frame's
        // rect would bring red into the picture.
        for (int y = 0; y < page.Height; y++) for (int x = 0; x < page.Width; x++) page.SetPixel(x, y, Red);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                bool rim = x < border || y < border || x >= 128 - border || y >= 128 - border;
                // The middle has a strong colour at alpha 0, which must not show. The rim's alpha
                // runs from 0.5 to nearly 1, so parts that overlapped would show too.
                page.SetPixel(32 + x, 32 + y, rim ? new Color(x / 127f, y / 127f, 0.5f, 0.5f + x / 255f) : new Color(0.3f, 0.9f, 0.1f, 0));
            }
        return new Sprite("frame", page, new Rect(32, 32, 128, 128));
    }

    [Theory]
    [InlineData("frame", 16, 4)]           // its four sides
    [InlineData("mirrored frame", 16, 4)]
    [InlineData("nearly full", 40, 1)]     // too little clear to gain: drawn whole
    public void A_large_picture_is_drawn_as_the_parts_that_are_not_clear_and_looks_the_same(string pictureCase, int border, int quads)
    {
        bool mirrored = pictureCase.StartsWith("mirrored");
        // A border of 16 leaves a clear middle of 96 x 96 texels, 56 percent of the frame, and it
        // is split. A border of 40 leaves 48 x 48, 14 percent, and it stays whole.
        var sprite = FrameSprite(border);
        var canvas = MakeCanvas("UI");
        // Over a picture whose colours show through the frame's clear middle.
        MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(576, 1024), Color.White, "Under", new Sprite("p", MakeStripes(), new Rect(0, 0, 8, 8)));
        // A size at which no pixel's centre falls on a texel's edge or on the whole quad's diagonal, where the CPU
        // rasteriser's rounding would differ.
        var frame = MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(384, 409.6f), Color.White, "Frame", sprite);
        if (mirrored) frame.Transform.LocalScale = new Vector2(-1, 1);
        _host.Step();
        var parts = _host.Engine.Rendering.ReadScreen();
        Assert.Equal(1 + quads, _host.Engine.Rendering.Frame.QuadCount);

        // The reference: the same sprite drawn whole, as a filled image is.
        frame.Type = ImageType.Filled;
        _host.Step();
        var drawn = _host.Engine.Rendering.ReadScreen();
        Assert.Equal(2, _host.Engine.Rendering.Frame.QuadCount);
        for (int i = 0; i < drawn.Pixels.Length; i++)
            Assert.InRange(parts.Pixels[i] - drawn.Pixels[i], -1, 1);
    }

    /// <summary>
    /// Opaque columns one texel wide, blue on even x and red on odd, so coordinates that are off by
    /// one texel swap the colours.
    /// </summary>
    static Texture MakeStripes()
    {
        var t = Page(8);
        for (int y = 0; y < 8; y++) for (int x = 0; x < 8; x++) t.SetPixel(x, y, x % 2 == 0 ? Blue : Red);
        return t;
    }

    [Fact]
    public void Untextured_quads_between_pictures_of_a_shared_page_draw_with_its_white_and_join_its_batch()
    {
        var page = Page();
        // Every byte becomes 128, alpha included, so the page is a see-through grey apart from the
        // white corner written next. A plain quad that read the page anywhere else would not come
        // out in its exact blue.
        page.Pixels.Fill(128);
        for (int y = 0; y < 8; y++) for (int x = 0; x < 8; x++) page.SetPixel(x, y, Color.White);
        // The middle of the 8 x 8 white corner, so the texels on all sides of the point are white
        // as well.
        page.WhiteUv = new Vector2(4f / 64, 4f / 64);
        var picture = new Sprite("p", page, new Rect(16, 16, 32, 32));
        var canvas = MakeCanvas("UI");
        MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(100, 100), Color.White, "Below", picture);
        MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(50, 50), Blue, "Plain");
        MakeImage(canvas.Transform, new Vector2(0.5f, 0.2f), new Vector2(50, 50), Color.White, "Apart", picture);
        _host.Step();

        var shot = _host.Engine.Rendering.ReadScreen();
        Assert.Equal(1, Renderer.LastBatchCount);
        Assert.Equal(Blue, At(shot, 288, 512));   // the plain quad, exactly its colour, over the picture
        Assert.NotEqual(Blue, At(shot, 288 + 40, 512));
    }

    [Fact]
    public void A_still_frame_reuses_its_draw_list_and_allocates_nothing()
    {
        var canvas = MakeCanvas("UI");
        for (int i = 0; i < 50; i++) MakeImage(canvas.Transform, new Vector2(i / 50f, 0.5f), new Vector2(10, 10), Red, $"I{i}");
        // These frames settle the list and its buffers, so the ten measured ones find nothing
        // changed. The byte count is read last, to keep reading the other counter out of the
        // measure.
        _host.Step(3);
        long rebuilds = _host.Engine.Rendering.Rebuilds;
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(rebuilds, _host.Engine.Rendering.Rebuilds);

        canvas.Transform.GetChild(3).GameObject.GetComponent<Image>()!.Color = Green;
        _host.Step();
        Assert.Equal(rebuilds + 1, _host.Engine.Rendering.Rebuilds);
    }

    [Fact]
    public void A_frame_rebuilt_after_the_tree_changed_allocates_nothing_once_warm()
    {
        // Two canvases to sort, one drawable shown and hidden in turn: every frame collects and batches anew.
        var back = MakeCanvas("Back", order: 1);
        var front = MakeCanvas("Front", order: 2);
        for (int i = 0; i < 20; i++) MakeImage((i % 2 == 0 ? back : front).Transform, new Vector2(i / 20f, 0.5f), new Vector2(10, 10), Red, $"I{i}");
        var blink = MakeImage(front.Transform, new Vector2(0.5f), new Vector2(30, 30), Blue, "Blink").GameObject;
        // The last warm-up step leaves the image hidden and the measured loop starts by showing
        // it, so its state changes in all ten steps and each one rebuilds. An odd number of
        // warm-up steps would end with it shown and lose one rebuild.
        for (int i = 0; i < 4; i++) { blink.SetActive(i % 2 == 0); _host.Step(); }
        long rebuilds = _host.Engine.Rendering.Rebuilds;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) { blink.SetActive(i % 2 == 0); _host.Step(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(rebuilds + 10, _host.Engine.Rendering.Rebuilds);
    }

    /// <summary>
    /// Draws nothing and remembers the last set of textures it was told to keep; Kept is null until
    /// then. Upload claims that every texture is up, so none waits for a later frame.
    /// </summary>
    sealed class KeepRecorder : IRenderer
    {
        public IReadOnlySet<Texture>? Kept;
        public Vector2 ScreenSize => new(576, 1024);
        public void Render(DrawList frame) { }
        public void RenderOffscreen(DrawList list, Texture into) { }
        public bool Upload(Texture texture, ref int pixels) => true;
        public void ReleaseUnused(IReadOnlySet<Texture> keep) => Kept = keep;
        public void Release(Texture texture) { }
        public long TextureBytes => 0;
    }

    /// <summary>A GPU that says which textures a frame drew before they had been sent up in full, and what went up
    /// in each frame: the textures and the pixels of their rows sent.</summary>
    sealed class UploadRecorder : IRenderer
    {
        /// <summary>
        /// Textures that are up in full; the next field counts the rows sent of each. Both compare
        /// by reference, so two pages of the same size stay separate.
        /// </summary>
        readonly HashSet<Texture> _up = new(ReferenceEqualityComparer.Instance);
        readonly Dictionary<Texture, int> _rows = new(ReferenceEqualityComparer.Instance);
        public readonly List<Texture> DrawnBeforeUpload = new();
        /// <summary>
        /// Starts with one open list. Render closes a frame by adding another, so the last list
        /// takes whatever goes up after the latest Render.
        /// </summary>
        public readonly List<List<(Texture Texture, int Pixels)>> UploadsByFrame = new() { new() };
        public Vector2 ScreenSize => new(576, 1024);
        public void Render(DrawList frame)
        {
            // Add returns true only for a texture that was not up in full. It then counts as up,
            // so it is listed once.
            foreach (var batch in frame.Batches)
                if (batch.Texture is { } t && _up.Add(t)) DrawnBeforeUpload.Add(t);
            UploadsByFrame.Add(new());
        }
        public void RenderOffscreen(DrawList list, Texture into) { }
        public bool Upload(Texture texture, ref int pixels)
        {
            if (_up.Contains(texture)) return true;
            // Whole rows only: at least one, even when the budget is smaller than a row, and no
            // more than are left. With 1000 pixels and a width of 512, one row goes and 488 pixels
            // remain for the next texture.
            int sent = _rows.GetValueOrDefault(texture), rows = Math.Clamp(pixels / texture.Width, 1, texture.Height - sent);
            pixels -= rows * texture.Width;
            UploadsByFrame[^1].Add((texture, rows * texture.Width));
            _rows[texture] = sent + rows;
            // Add runs only once the last row has gone, so a texture sent in part returns false
            // and does not count as up.
            return sent + rows == texture.Height && _up.Add(texture);
        }
        public void ReleaseUnused(IReadOnlySet<Texture> keep) => _up.RemoveWhere(t => !keep.Contains(t));
        /// <summary>
        /// Forgets the rows as well, so the texture goes up again from its first row.
        /// </summary>
        public void Release(Texture texture) { _up.Remove(texture); _rows.Remove(texture); }
        public long TextureBytes => 0;
        public bool IsUp(Texture texture) => _up.Contains(texture);
    }

    [Fact]
    public void Pictures_go_up_ahead_of_the_frame_that_first_shows_them()
    {
        var recorder = new UploadRecorder();
        // Swapped in before the test makes anything, so the recorder sees all its uploads and
        // draws.
        _host.Engine.Rendering.Renderer = recorder;
        Texture shown = Page(), hidden = Page(), held = Page();
        _host.Engine.Scenes.Register(new SceneDefinition("Next", _ => Build(shown, hidden, held)));
        _host.Engine.Scenes.LoadScene("Next");
        _host.Step(2);
        // No graphic uses this page: only the TextureHold made in Build names it.
        Assert.True(recorder.IsUp(held));
        // Given to a graphic that is still hidden, as a list builds its pages before they slide into view.
        var later = Page();
        var hiddenImage = MakeImage(MakeCanvas("Later").Transform, new Vector2(0.5f), new Vector2(10, 10), Red, sprite: new Sprite("l", later, new Rect(0, 0, 8, 8)));
        hiddenImage.GameObject.SetActive(false);
        _host.Step();
        Assert.True(recorder.IsUp(later));

        // Inactive ones must be asked for, as the pop-up and the later image are both hidden. Once
        // shown, a page that had not gone up ahead would be recorded as drawn too early.
        foreach (var go in _host.Engine.Scenes.FindComponents<Image>(includeInactive: true)) go.GameObject.SetActive(true);
        _host.Step();
        Assert.Empty(recorder.DrawnBeforeUpload);
        Assert.True(recorder.IsUp(hidden));
    }

    [Fact]
    public void Uploads_ahead_go_in_bands_of_rows_a_share_a_frame_and_skip_what_was_released_meanwhile()
    {
        var recorder = new UploadRecorder();
        _host.Engine.Rendering.Renderer = recorder;
        var canvas = MakeCanvas("Pages");
        // Each a frame's share and a half: a page ends in the frame the next one starts.
        const int Width = 512, Height = RenderSystem.UploadPixelsPerFrame * 3 / 2 / Width;
        var pages = Enumerable.Range(0, 10).Select(_ => new Texture(Width, Height)).ToList();
        foreach (var page in pages) MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(10, 10), Red, sprite: new Sprite("p", page, new Rect(0, 0, 8, 8))).GameObject.SetActive(false);
        // Released before the first step while its image still holds it: the frames that follow
        // must send nothing of it.
        _host.Engine.Rendering.Release(pages[9]);
        _host.Step(16);

        var frames = recorder.UploadsByFrame.Where(f => f.Count > 0).ToList();
        Assert.Equal(14, frames.Count); // nine pages of one and a half shares
        // Nine pages of 1.5 shares make 13.5, so the fourteenth frame is only half full and is
        // skipped here. Two pages fill three frames: the first page alone, its end with the
        // second's start, then the second's rest, which gives the 1, 2, 1 below.
        Assert.All(frames.SkipLast(1), f => Assert.Equal(RenderSystem.UploadPixelsPerFrame, f.Sum(u => u.Pixels)));
        Assert.Equal(new[] { 1, 2, 1 }, frames.Take(3).Select(f => f.Count));
        Assert.Equal(pages[..9], frames.SelectMany(f => f).Select(u => u.Texture).Distinct());
        Assert.All(pages[..9], page => Assert.True(recorder.IsUp(page)));
        Assert.False(recorder.IsUp(pages[9]));

        // Queued again with all the rest (the released page's image still holds it), what is up already takes
        // none of a frame's share.
        var more = new[] { new Texture(128, 128), new Texture(128, 128), pages[9] };
        foreach (var page in more[..2]) MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(10, 10), Red, sprite: new Sprite("m", page, new Rect(0, 0, 8, 8))).GameObject.SetActive(false);
        _host.Engine.Rendering.ReleaseUnusedTextures();
        _host.Step(2);
        // Two renders have closed two lists and opened a third, so the last three hold all that
        // went up since the release above.
        var again = recorder.UploadsByFrame[^3..].SelectMany(f => f).ToList();
        Assert.True(again.Select(u => u.Texture).ToHashSet(ReferenceEqualityComparer.Instance).SetEquals(more));
        Assert.Equal(more.Sum(t => t.Width * t.Height), again.Sum(u => u.Pixels));
    }

    [Fact]
    public void After_a_scene_load_only_textures_the_loaded_scenes_can_show_are_kept()
    {
        var recorder = new KeepRecorder();
        _host.Engine.Rendering.Renderer = recorder;
        Texture shown = Page(), hidden = Page(), held = Page(), survivor = Page(), old = Page(), oldHeld = Page();
        _host.Engine.Scenes.Register(new SceneDefinition("Next", _ => Build(shown, hidden, held)));
        // This canvas survives the load, so its texture must be kept though the new scene does not
        // use it.
        var keeper = MakeCanvas("Keeper");
        keeper.GameObject.DontDestroyOnLoad();
        GameObject.CreateUI("Raw", keeper.Transform).AddComponent<RawImage>().Texture = survivor;
        var oldCanvas = MakeCanvas("Old");
        MakeImage(oldCanvas.Transform, new Vector2(0.5f), new Vector2(10, 10), Red, sprite: new Sprite("o", old, new Rect(0, 0, 8, 8)));
        // A hold counts only as long as its object lives: this one goes with the old canvas, and
        // its page must not be kept.
        oldCanvas.GameObject.AddComponent<TextureHold>().Hold([oldHeld]);
        _host.Step();

        _host.Engine.Scenes.LoadScene("Next");
        // There is no step in between: the load itself has to tell the renderer what to keep.
        Assert.NotNull(recorder.Kept);
        Assert.True(recorder.Kept!.SetEquals(new[] { shown, hidden, held, survivor }));
    }

    [Fact]
    public void A_released_picture_leaves_the_gpu_at_once_and_goes_up_again_only_when_drawn_again()
    {
        var raw = GameObject.CreateUI("Photo", MakeCanvas("UI").Transform).AddComponent<RawImage>();
        raw.RectTransform.Place(new Vector2(0.5f), new Vector2(100, 100));
        _host.Step();
        // The bytes held while the raw image is empty, so that the checks below measure the photo
        // alone: 480 * 740 texels of 4 bytes, 1,420,800 in all.
        long idle = Renderer.TextureBytes;
        var photo = new Texture(480, 740);
        raw.Texture = photo;
        _host.Step();
        Assert.Equal(idle + 480 * 740 * 4, Renderer.TextureBytes);

        // Taken off the graphic first, or the next step would draw the photo and send it up again
        // before the check.
        raw.Texture = null;
        _host.Engine.Rendering.Release(photo);
        _host.Step();
        Assert.Equal(idle, Renderer.TextureBytes);
        raw.Texture = photo;
        _host.Step();
        Assert.Equal(idle + 480 * 740 * 4, Renderer.TextureBytes);
    }

    /// <summary>
    /// An iterator, so calling it makes nothing: the body runs when the scene loader steps through
    /// it. It yields no steps, so the whole scene is made in one go.
    /// </summary>
    static IEnumerable<object?> Build(Texture shown, Texture hidden, Texture? held = null)
    {
        var canvas = MakeCanvas("New");
        // Pages a tap will make: held for them, no graphic shows them yet.
        if (held != null) canvas.GameObject.AddComponent<TextureHold>().Hold([held]);
        MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(10, 10), Red, sprite: new Sprite("s", shown, new Rect(0, 0, 8, 8)));
        var popup = MakeImage(canvas.Transform, new Vector2(0.5f), new Vector2(10, 10), Red, "Popup", new Sprite("h", hidden, new Rect(0, 0, 8, 8)));
        popup.GameObject.SetActive(false); // a closed pop-up still needs its pictures
        yield break;
    }
}
