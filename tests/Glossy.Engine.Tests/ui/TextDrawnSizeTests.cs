/*
 * Checks that text is laid out with one face but drawn with glyphs made for its real pixel size,
 * and that such sizes are made no more often than needed. SizingFace stands behind the font and
 * records each new size asked for; Window changes the screen size, which takes effect in the
 * frames a test then steps. Tests compare the record before and after, and read the size back from
 * the glyphs' texture coordinates.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui;

public sealed class TextDrawnSizeTests : UiFixture
{
    /// <summary>Lays out as <see cref="FixedFace"/>; asked for a size, answers (made once) a face whose glyphs are a
    /// third narrower and carry that size in their texture coordinates, so a test sees which face drew them.</summary>
    sealed class SizingFace : IFontFace
    {
        readonly IFontFace _layout = new FixedFace();
        /// <summary>
        /// Keyed by the exact pixel size. A repeated request is answered from here and leaves Asked
        /// alone, so Asked counts the sizes made and not the calls.
        /// </summary>
        readonly Dictionary<float, IFontFace> _made = new();
        public List<float> Asked { get; } = new();
        public float Ascent => _layout.Ascent;
        public float Descent => _layout.Descent;
        public float LineGap => _layout.LineGap;
        public float Kerning(int left, int right) => 0;
        public bool TryGetGlyph(int codepoint, out Glyph glyph) => _layout.TryGetGlyph(codepoint, out glyph);

        /// <summary>
        /// Counts the requests to drop other sizes; nothing is dropped from _made.
        /// </summary>
        public int KeptOnly { get; private set; }
        public void KeepOnlySizesAskedThisFrame() => KeptOnly++;

        public IFontFace AtPixelSize(float pixelsPerEm)
        {
            if (_made.TryGetValue(pixelsPerEm, out var made)) return made;
            Asked.Add(pixelsPerEm);
            return _made[pixelsPerEm] = new Sized(pixelsPerEm);
        }

        sealed class Sized(float pixels) : IFontFace
        {
            public float Ascent => 0.8f;
            public float Descent => 0.2f;
            public float LineGap => 0;
            public float Kerning(int left, int right) => 0;
            /// <summary>
            /// The size goes into the X of the texture rectangle, which is what the tests read as
            /// Uv.X.
            /// </summary>
            public bool TryGetGlyph(int codepoint, out Glyph glyph)
            {
                // An advance unlike the layout face's: the text must not take it.
                glyph = new Glyph(0.9f, new Rect(0, 0, 0.3f, 0.7f), new Rect(pixels, 0, 0, 0), null);
                return true;
            }
        }
    }

    readonly SizingFace _face = new();

    Text MakeText()
    {
        var go = GameObject.CreateUI("Text", Root.Transform);
        go.RectTransform.Place(Vector2.Zero, new Vector2(200, 100));
        var text = go.AddComponent<Text>();
        text.Font = new Font("Sizing", null, _face);
        text.FontSize = 20;
        text.Alignment = TextAnchor.UpperLeft;
        text.Content = "ab";
        return text;
    }

    /// <summary>
    /// Needs the headless renderer; the cast throws with another one.
    /// </summary>
    void Window(float width, float height) => ((HeadlessRenderer)Host.Engine.Rendering.Renderer).ScreenSize = new Vector2(width, height);

    /// <summary>
    /// The size is 20 times the window's scale over a 576 x 1024 design: 1440 / 1024 = 1.40625
    /// gives 28.125, and 2160 / 1024 = 2.109375 gives 42.1875.
    /// </summary>
    [Theory]
    [InlineData(576, 1024, 20)]
    [InlineData(1152, 2048, 40)]
    [InlineData(2560, 1440, 28.125f)]   // a wide window keeps the design's height
    [InlineData(3840, 2160, 42.1875f)]
    public void Glyphs_are_drawn_from_the_face_made_at_their_size_on_screen_and_placed_by_the_layout_face(float width, float height, float pixels)
    {
        Window(width, height);
        var text = MakeText();
        Host.Step();
        Assert.Equal(pixels, _face.Asked[^1], 3);
        var glyphs = text.Layout!.Glyphs;
        Assert.All(glyphs, g => Assert.Equal(pixels, g.Uv.X, 3));
        // The second glyph starts at 10 = 0.5 * 20, the layout face's advance; the drawn face's
        // 0.9 would put it at 18. The width below, 0.3 * 20 = 6, does come from the drawn face.
        Assert.Equal(new[] { 0f, 10f }, glyphs.Select(g => g.Quad.X));
        Assert.Equal(6, glyphs[0].Quad.Width, 3);
    }

    [Fact]
    public void A_new_window_scale_makes_the_glyphs_again_once_and_a_still_screen_makes_none()
    {
        var text = MakeText();
        // A few frames first, so the size for the starting window is already made and counted.
        Host.Step(5);
        int asked = _face.Asked.Count;
        Host.Step(30);
        Assert.Equal(asked, _face.Asked.Count);

        Window(1152, 2048);
        Host.Step(30);
        // Thirty frames at the new scale add one size, not one per frame.
        Assert.Equal(asked + 1, _face.Asked.Count);
        Assert.Equal(40, _face.Asked[^1], 3);
        Assert.Equal(40, text.Layout!.Glyphs[0].Uv.X, 3);
    }

    [Fact]
    public void A_hidden_text_has_its_size_made_with_the_window_size_and_showing_it_makes_none()
    {
        var panel = MakeText();
        // Hidden before the first frame, so the size found below was made while the text was
        // inactive.
        panel.GameObject.SetActive(false);
        Host.Step(2);
        Window(1152, 2048);
        Host.Step();
        Assert.Contains(40f, _face.Asked);
        int asked = _face.Asked.Count;

        panel.GameObject.SetActive(true);
        Host.Step(3);
        Assert.Equal(asked, _face.Asked.Count);
        Assert.Equal(40, panel.Layout!.Glyphs[0].Uv.X, 3);
    }

    [Fact]
    public void A_text_only_measured_makes_no_size()
    {
        Window(1152, 2048);
        var text = MakeText();
        text.GameObject.SetActive(false);
        // Measuring needs the layout face alone, and no frame runs here that could draw.
        Assert.True(text.PreferredWidth > 0);
        Assert.Empty(_face.Asked);
    }

    [Fact]
    public void A_switched_off_text_makes_no_size_until_switched_on_and_a_new_window_lets_other_sizes_go()
    {
        var text = MakeText();
        // Unlike an inactive object, a disabled component gets no size made ahead, even when the
        // window changes.
        text.Enabled = false;
        Host.Step(2);
        Window(1152, 2048);
        Host.Step();
        Assert.Empty(_face.Asked);
        Assert.Equal(0, _face.KeptOnly); // no text on: no face to trim

        text.Enabled = true;
        Host.Step();
        Assert.Equal(new[] { 40f }, _face.Asked);
        Window(576, 1024);
        Host.Step();
        Assert.Equal(new[] { 40f, 20f }, _face.Asked);
        // Only the window change with the text switched on asked the face to trim; switching it on
        // did not.
        Assert.Equal(1, _face.KeptOnly);
    }
}
