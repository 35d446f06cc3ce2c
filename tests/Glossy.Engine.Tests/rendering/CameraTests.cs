/*
 * Checks the camera's conversions between world units and screen pixels, and the pictures it makes
 * on screen and in captures. xUnit makes a new instance for every test, so each starts with its
 * own headless host and a main camera at (170, 300), and Dispose ends the host afterwards.
 * BuildScene adds a red sprite, a blue screen canvas and a green world canvas. The tests that look
 * at pictures step the host first, then read the screen or ask a camera for a capture, and look up
 * pixels through At.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Engine.Tests.rendering;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists by the time the
    /// constructor makes its game object.
    /// </summary>
    readonly HeadlessHost _host = new();
    readonly Camera _camera;

    public CameraTests()
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = new Vector2(170, 300);
        _camera = go.AddComponent<Camera>();
        // Half the view's height: the view is 600 units tall, so on the 576 by 1024 screen one
        // unit is about 1.71 pixels.
        _camera.OrthographicSize = 300;
        _camera.Background = new Color(0.2f, 0.2f, 0.2f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Texture rows count from the bottom and screen points from the top, so the row is turned
    /// over: in a picture 1024 tall, yDown 0 reads row 1023.
    /// </summary>
    static Color At(Texture t, int x, int yDown) => t.GetPixel(x, t.Height - 1 - yDown);

    [Theory]
    [InlineData(170, 300, 288, 512)]          // the centre of the view is the centre of the screen
    [InlineData(170, 600, 288, 0)]            // half a height up is the top edge
    [InlineData(170 - 168.75f, 0, 0, 1024)]   // bottom-left corner: half-width = 300 * 576 / 1024
    public void World_and_screen_points_convert_both_ways(float wx, float wy, float sx, float sy)
    {
        var screen = _camera.WorldToScreenPoint(new Vector2(wx, wy));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        var back = _camera.ScreenToWorldPoint(new Vector2(sx, sy));
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        Assert.Equal(576f / 1024f, _camera.Aspect, 5);
    }

    [Fact]
    public void A_focus_off_the_middle_shows_the_cameras_position_there_and_the_view_moves_with_it()
    {
        // The focus is a share of the screen from its bottom left, while screen points run down
        // from the top: x is 0.25 * 576 = 144 and y is (1 - 0.75) * 1024 = 256. The view is laid
        // around the position by the same shares, so its bottom is 300 - 0.75 * 600 = -150.
        _camera.Focus = new Vector2(0.25f, 0.75f);
        var screen = _camera.WorldToScreenPoint(new Vector2(170, 300));
        Assert.Equal((144f, 256f), (MathF.Round(screen.X, 3), MathF.Round(screen.Y, 3)));
        Assert.Equal(new Rect(170 - 0.25f * 337.5f, 300 - 450, 337.5f, 600), _camera.WorldView);
        Assert.Equal(170, _camera.ScreenToWorldPoint(new Vector2(144, 256)).X, 3);
    }

    (SpriteRenderer sprite, Canvas screen, Canvas world) BuildScene()
    {
        var texture = new Texture(4, 4, name: "Red");
        for (int i = 0; i < 16; i++) texture.SetPixel(i % 4, i / 4, new Color(1, 0, 0));
        var model = new GameObject("Model");
        model.Transform.Position = new Vector2(124, 85);
        var sprite = model.AddComponent<SpriteRenderer>();
        // With the pivot at the bottom centre on (124, 85), the sprite covers x 74 to 174 and y 85
        // to 185, so probes at y 135 lie halfway up.
        sprite.Sprite = new Sprite("body", texture, new Rect(0, 0, 4, 4), pivot: new Vector2(0.5f, 0), pixelsPerUnit: 4f / 100f); // 100 x 100 units

        var screen = GameObject.CreateUI("Buttons").AddComponent<Canvas>();
        var button = GameObject.CreateUI("Button", screen.Transform);
        button.RectTransform.Stretch();
        button.AddComponent<Image>().Color = new Color(0, 0, 1);

        var world = GameObject.CreateUI("Sign").AddComponent<Canvas>();
        world.RenderMode = RenderMode.WorldSpace;
        world.RectTransform.Place(new Vector2(0.5f), new Vector2(50, 50));
        world.Transform.Position = new Vector2(300, 400);
        var board = GameObject.CreateUI("Board", world.Transform);
        board.RectTransform.Stretch();
        board.AddComponent<Image>().Color = new Color(0, 1, 0);
        return (sprite, screen, world);
    }

    [Fact]
    public void A_capture_is_480_by_740_and_shows_what_the_camera_sees_without_screen_canvases()
    {
        var (_, _, _) = BuildScene();
        _host.Step();
        var shot = _camera.RenderOnce(480, 740);

        Assert.Equal((480, 740), (shot.Width, shot.Height));
        // At the capture's aspect the view is 300 * 480 / 740 units to each side of x 170.
        float halfW = 300f * 480 / 740, scale = 740f / 600;
        // Worked out by hand, as the camera's own conversion goes by the screen's shape and not
        // the capture's. World (124, 135) lands on pixel (183, 573): (124 + 24.6) * 1.233 and (600
        // - 135) * 1.233.
        int PxX(float wx) => (int)((wx - (170 - halfW)) * scale);
        int PxY(float wy) => (int)((600 - wy) * scale);
        Assert.Equal(new Color(1, 0, 0), At(shot, PxX(124), PxY(135)));           // the sprite, 100 units above its feet
        Assert.Equal(new Color(0, 1, 0), At(shot, PxX(300), PxY(400)));           // the world canvas
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f).ToRgba32(), At(shot, 5, 5).ToRgba32()); // background, not the blue screen canvas
        Assert.Equal(255, shot.AlphaAt(5, 5));
    }

    [Fact]
    public void Flipping_a_sprite_mirrors_it_around_its_pivot()
    {
        var (sprite, screen, _) = BuildScene();
        // The blue overlay would otherwise cover the pixels probed below.
        screen.Enabled = false;
        // The 2 x 4 texels sit 2 texels into a 4 x 4 frame, and the pivot is taken from the frame:
        // red covers x 124 to 174 before the flip and 74 to 124 after it. The probes 25 units to
        // each side fall in the middle of those halves.
        sprite.Sprite = new Sprite("half", sprite.Sprite!.Texture, new Rect(0, 0, 2, 4), frameSize: new Vector2(4, 4),
            offset: new Vector2(2, 0), pivot: new Vector2(0.5f, 0), pixelsPerUnit: 0.04f); // only the right half is drawn
        _host.Step();
        var before = _host.Engine.Rendering.ReadScreen();
        sprite.FlipX = true;
        _host.Step();
        var after = _host.Engine.Rendering.ReadScreen();

        var right = _camera.WorldToScreenPoint(new Vector2(124 + 25, 135));
        var left = _camera.WorldToScreenPoint(new Vector2(124 - 25, 135));
        Assert.Equal(new Color(1, 0, 0), At(before, (int)right.X, (int)right.Y));
        Assert.NotEqual(new Color(1, 0, 0), At(before, (int)left.X, (int)left.Y));
        Assert.Equal(new Color(1, 0, 0), At(after, (int)left.X, (int)left.Y));
        Assert.NotEqual(new Color(1, 0, 0), At(after, (int)right.X, (int)right.Y));
    }

    [Fact]
    public void Camera_canvases_fill_the_view_and_draw_behind_the_world_at_equal_order()
    {
        var (_, screen, _) = BuildScene();
        screen.Enabled = false;
        var backdrop = GameObject.CreateUI("Backdrop").AddComponent<Canvas>();
        backdrop.RenderMode = RenderMode.ScreenSpaceCamera;
        var fill = GameObject.CreateUI("Fill", backdrop.Transform);
        fill.RectTransform.Stretch();
        fill.AddComponent<Image>().Color = new Color(1, 1, 0);
        _host.Step();

        var frame = _host.Engine.Rendering.ReadScreen();
        var sprite = _camera.WorldToScreenPoint(new Vector2(124, 135));
        Assert.Equal(new Color(1, 1, 0), At(frame, 2, 2));
        Assert.Equal(new Color(1, 1, 0), At(frame, 573, 1021));
        Assert.Equal(new Color(1, 0, 0), At(frame, (int)sprite.X, (int)sprite.Y));

        var capture = _camera.RenderOnce(480, 740);
        // A canvas left in the screen's shape would be 740 * 576 / 1024, about 416 pixels wide
        // here, and leave some 32 pixels bare at each side. Yellow at x 477 shows that it was laid
        // out for the capture.
        Assert.Equal(new Color(1, 1, 0), At(capture, 477, 2));
        Assert.Equal(new Vector2(576, 1024), backdrop.RectTransform.Size); // back to the screen's shape at once
    }

    [Fact]
    public async Task An_offscreen_camera_draws_only_its_own_subtree_and_only_into_its_captures()
    {
        var (_, screen, _) = BuildScene();
        screen.Enabled = false;
        var rig = new GameObject("Rig");
        rig.Transform.Position = new Vector2(170, 300); // where the main camera looks: it must still not see the card
        var offscreen = rig.AddComponent<Camera>();
        offscreen.CapturesOnly = true;
        // The capture shows 100 units over 200 pixels, so the card takes 80 of them: pixel 100
        // lies on it and pixel 5 beside it.
        offscreen.OrthographicSize = 50;
        offscreen.Background = new Color(0, 0, 0);
        var card = GameObject.CreateUI("Card").AddComponent<Canvas>();
        card.RenderMode = RenderMode.WorldSpace;
        card.Transform.SetParent(rig.Transform, false);
        card.RectTransform.Place(new Vector2(0.5f), new Vector2(40, 40));
        var face = GameObject.CreateUI("Face", card.Transform);
        face.RectTransform.Stretch();
        face.AddComponent<Image>().Color = new Color(1, 0, 1);
        _host.Step();

        Assert.Same(_camera, Camera.Main);
        var frame = _host.Engine.Rendering.ReadScreen();
        var centre = _camera.WorldToScreenPoint(new Vector2(170, 300));
        Assert.NotEqual(new Color(1, 0, 1), At(frame, (int)centre.X, (int)centre.Y));
        Assert.NotEqual(new Color(1, 0, 1), At(_camera.RenderOnce(100, 100), 50, 50));

        var shot = await offscreen.RenderOnceAsync(200, 200);
        Assert.Equal((200, 200), (shot.Width, shot.Height));
        Assert.Equal(new Color(1, 0, 1), At(shot, 100, 100));
        Assert.Equal(new Color(0, 0, 0), At(shot, 5, 100)); // beside the card: its own background, not the model's scene
        Assert.Equal(255, shot.AlphaAt(5, 100));
    }
}
