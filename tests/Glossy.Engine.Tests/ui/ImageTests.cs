/*
 * Checks the quads an image puts into its mesh for the sliced, filled, aspect-keeping and repeated
 * ways of drawing. MakeImage builds an image on the fixture's root, a test sets its properties,
 * and Quads calls PopulateMesh directly, so no frame has to run in between. Expected rectangles
 * are in the image's own space, which starts at (0, 0).
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui;

public sealed class ImageTests : UiFixture
{
    // A 40 x 40 pixel sprite at 2 pixels a unit (20 x 20 units) with 8-pixel (4-unit) borders.
    static readonly Sprite Panel = new("panel", new Texture(40, 40), new Rect(0, 0, 40, 40), border: new Vector4(8), pixelsPerUnit: 2);

    /// <summary>
    /// The zero pivot puts the rect's lower corner at its local origin, so expected positions need
    /// no offset.
    /// </summary>
    Image MakeImage(Vector2 size)
    {
        var go = GameObject.CreateUI("Image", Root.Transform);
        go.RectTransform.Place(new Vector2(0.5f), size, pivot: Vector2.Zero);
        var image = go.AddComponent<Image>();
        image.Sprite = Panel;
        return image;
    }

    /// <summary>
    /// Takes four vertices to a quad; the first and third are opposite corners, enough to rebuild
    /// the rectangle.
    /// </summary>
    static List<Rect> Quads(Image image)
    {
        var mesh = new MeshBuffer();
        image.PopulateMesh(mesh);
        var v = mesh.Vertices;
        var quads = new List<Rect>();
        for (int i = 0; i < v.Length; i += 4) quads.Add(Rect.FromMinMax(v[i].Position, v[i + 2].Position));
        return quads;
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_at_their_size_and_stretches_the_middle()
    {
        var image = MakeImage(new Vector2(300, 100));
        image.Type = ImageType.Sliced;
        // Quads run along the bottom row first: 0 is the corner at the origin, 4 the middle, 8 the
        // far corner. The middle is 300 - 2 * 4 = 292 by 100 - 2 * 4 = 92.
        var quads = Quads(image);
        Assert.Equal(9, quads.Count);
        Assert.Equal(new Rect(0, 0, 4, 4), quads[0]);
        Assert.Equal(new Rect(296, 96, 4, 4), quads[8]);
        Assert.Equal(new Rect(4, 4, 292, 92), quads[4]);

        image.RectTransform.SizeDelta = new Vector2(6, 100); // narrower than both borders: they share what there is
        var narrow = Quads(image);
        Assert.Equal(6, narrow.Count); // no middle column left
        Assert.Equal(3, narrow[0].Width, 3);
        Assert.Equal(3, narrow[1].Width, 3);
    }

    /// <summary>
    /// A quarter of 300 is 75 and of 100 is 25; origin 1 starts at the far side, at 300 - 75 = 225
    /// or 100 - 25 = 75.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0, 0, 75, 100)]
    [InlineData(FillMethod.Horizontal, 1, 225, 0, 75, 100)]
    [InlineData(FillMethod.Vertical, 0, 0, 0, 300, 25)]
    [InlineData(FillMethod.Vertical, 1, 0, 75, 300, 25)]
    public void A_filled_image_covers_its_share_from_its_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        var image = MakeImage(new Vector2(300, 100));
        image.Sprite = null;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        Assert.Equal(new Rect(x, y, w, h), Assert.Single(Quads(image)));
    }

    [Fact]
    public void Preserving_the_aspect_centres_the_picture_at_its_own_shape()
    {
        var image = MakeImage(new Vector2(300, 100));
        image.PreserveAspect = true;
        // The square sprite gets the shorter side, 100, and (300 - 100) / 2 = 100 units are left
        // on either side.
        Assert.Equal(new Rect(100, 0, 100, 100), Assert.Single(Quads(image)));
    }

    [Fact]
    public void Repeats_beside_stand_a_trimmed_picture_edge_to_edge_at_its_offset_in_every_copy()
    {
        // A 10 x 30 trimmed part 5 units in from the left of a 40 x 40 frame, shown in a 40 x 40 rect.
        var image = MakeImage(new Vector2(40, 40));
        image.Sprite = new Sprite("balloon", new Texture(10, 30), new Rect(0, 0, 10, 30), frameSize: new Vector2(40, 40), offset: new Vector2(5, 2));
        image.RepeatsBeside = 2;
        // Copies step by the frame's 40 units, not the picture's 10: 5 + 40 * k for k from -2 to
        // 2.
        Assert.Equal([-75f, -35, 5, 45, 85], Quads(image).Select(q => q.X));
        Assert.All(Quads(image), q => Assert.Equal((2f, 10f, 30f), (q.Y, q.Width, q.Height)));

        // A negative count leaves the picture itself, once.
        image.RepeatsBeside = -1;
        Assert.Equal(new Rect(5, 2, 10, 30), Assert.Single(Quads(image)));
    }
}
