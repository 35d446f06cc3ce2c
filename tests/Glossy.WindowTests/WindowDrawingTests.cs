/*
 * Draws small scenes in a real window and compares the pixels read back with places worked out by
 * hand. Each test body runs through WindowProcess.Run; some build the nested Scene, others their
 * own host. A host must be stepped before there is anything to read, and KeepWindowPixels must be
 * on before the step whose LastWindowPixels is wanted. The pixels are then looked up with At,
 * which counts rows from the top, and compared with Near.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Engine.Raylib;

namespace Glossy.WindowTests;

[Collection(WindowCollection.Name)]
public sealed class WindowDrawingTests
{
    const int W = 540, H = 960;

    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1), Backdrop = new(0.1f, 0.1f, 0.1f);

    /// <summary>A window with a sprite, a world-space sign, a screen-space corner and a text plate.</summary>
    sealed class Scene : IDisposable
    {
        public readonly WindowHost Host;
        public readonly Camera Camera;

        public Scene()
        {
            Host = new WindowHost(new EngineOptions { Seed = 1 }, new Vector2(W, H));
            Host.UseInstalledFonts();
            Host.Renderer.KeepWindowPixels = true;

            var cam = new GameObject("Main Camera");
            cam.Transform.Position = new Vector2(170, 300);
            Camera = cam.AddComponent<Camera>();
            // Half the visible height: with the camera at y 300 the view runs from world y 0 to
            // 600, whatever the size of the picture.
            Camera.OrthographicSize = 300;
            Camera.Background = Backdrop;

            var red = new Texture(4, 4, name: "Red");
            for (int i = 0; i < 16; i++) red.SetPixel(i % 4, i / 4, Red);
            var model = new GameObject("Model");
            model.Transform.Position = new Vector2(124, 85);
            // At 0.04 pixels per unit the 4 pixels become 100 units. With the pivot at the middle
            // of the lower edge, the sprite covers x 74 to 174 and y 85 to 185.
            model.AddComponent<SpriteRenderer>().Sprite = new Sprite("body", red, new Rect(0, 0, 4, 4), pivot: new Vector2(0.5f, 0), pixelsPerUnit: 0.04f);

            var world = GameObject.CreateUI("Sign").AddComponent<Canvas>();
            world.RenderMode = RenderMode.WorldSpace;
            world.RectTransform.Place(new Vector2(0.5f), new Vector2(50, 50));
            world.Transform.Position = new Vector2(300, 400);
            var board = GameObject.CreateUI("Board", world.Transform);
            board.RectTransform.Stretch();
            board.AddComponent<Image>().Color = Green;

            var screen = GameObject.CreateUI("Screen").AddComponent<Canvas>();
            var corner = GameObject.CreateUI("Corner", screen.Transform);
            corner.RectTransform.Place(new Vector2(0, 1), new Vector2(100, 100), new Vector2(40, -40));
            corner.AddComponent<Image>().Color = Blue;
            var plate = GameObject.CreateUI("Plate", screen.Transform);
            // Stands 40 above the lower edge and is 120 high, so it reaches from 40 to 160 design
            // pixels up.
            plate.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(400, 120), new Vector2(0, 40));
            plate.AddComponent<Image>().Color = Color.Black;
            var label = GameObject.CreateUI("Label", plate.Transform);
            label.RectTransform.Stretch();
            var text = label.AddComponent<Text>();
            text.Content = "Glossy";
            text.FontSize = 80;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Texture row 0 is the lowest, so the row is turned over: yDown 0 reads row Height - 1.
    /// Fractions are cut off, not rounded.
    /// </summary>
    static Color At(Texture t, float x, float yDown) => t.GetPixel((int)x, t.Height - 1 - (int)yDown);

    static void Near(Color expected, Color actual)
    {
        // A tolerance of 0.02 is about 5 steps of 255, which leaves room for 8-bit rounding: 0.1
        // comes back as 25 or 26 of 255. Alpha is not compared.
        Assert.True(Math.Abs(expected.R - actual.R) < 0.02f && Math.Abs(expected.G - actual.G) < 0.02f && Math.Abs(expected.B - actual.B) < 0.02f,
        $"expected {expected}, got {actual}");
    }

    [Fact]
    public void The_window_shows_sprites_world_and_screen_canvases_and_text_each_at_its_place() => WindowProcess.Run(this, () =>
    {
        using var scene = new Scene();
        var (host, camera) = (scene.Host, scene.Camera);
        host.Step(5);
        var window = host.Renderer.LastWindowPixels!;
        var offscreen = host.Engine.Rendering.ReadScreen();
        Assert.Equal((W, H), (window.Width, window.Height));
        // Window pixels per design pixel: 960 / 1024 = 0.9375.
        float s = H / 1024f;

        // The window and the offscreen picture must both pass, so a picture turned over or shifted
        // on its way to the window is noticed.
        foreach (var shot in new[] { window, offscreen })
        {
            // The middle of the sprite: 50 units above its feet at y 85.
            var sprite = camera.WorldToScreenPoint(new Vector2(124, 135));
            var sign = camera.WorldToScreenPoint(new Vector2(300, 400));
            Near(Red, At(shot, sprite.X, sprite.Y));
            // 600 world units fill the height, so 70 units are 112 pixels; that is world y 205,
            // above the sprite's top at 185.
            Near(Backdrop, At(shot, sprite.X, sprite.Y - 70 * H / 600f)); // above the sprite's head
            Near(Green, At(shot, sign.X, sign.Y));
            // The corner covers 40 to 140 design pixels each way, so 90 is its middle and 150 lies
            // just outside.
            Near(Blue, At(shot, 90 * s, 90 * s));
            Near(Backdrop, At(shot, 150 * s, 90 * s));
        }

        // The text: light strokes on the black plate, centred on it.
        int light = 0, dark = 0;
        // The plate lies between rows 810 and 922.5 from the top. The scan keeps a few pixels
        // inside it, so that the backdrop is not counted.
        float plateTop = H - 160 * s, plateBottom = H - 40 * s;
        for (float y = plateTop + 4; y < plateBottom - 4; y += 2)
            for (float x = W / 2f - 190 * s; x < W / 2f + 190 * s; x += 2)
            {
                var c = At(window, x, y);
                // Values from 0.1 to 0.8, such as the soft edges of letters, count as neither.
                if (c.R > 0.8f) light++; else if (c.R < 0.1f) dark++;
            }
        // At least 50 light samples prove that text was drawn; no more light than dark ones proves
        // that the plate still shows around it.
        Assert.InRange(light, 50, dark);
        Assert.Contains(host.Engine.Log.Entries, e => e.Message.StartsWith("Font: "));
    });

    [Fact]
    public void A_capture_reads_back_upright_at_480_by_740_without_screen_canvases() => WindowProcess.Run(this, () =>
    {
        using var scene = new Scene();
        var (host, camera) = (scene.Host, scene.Camera);
        host.Step(2);
        var shot = camera.RenderOnce(480, 740);
        Assert.Equal((480, 740), (shot.Width, shot.Height));
        // The capture shows the same 600 units of height, now on 740 rows, about 1.23 pixels a
        // unit. Its width follows from its own shape, not the window's: 194.6 units each side of x
        // 170. So world (300, 400) lands near pixel (400, 247).
        float halfW = 300f * 480 / 740, scale = 740f / 600;
        float PxX(float wx) => (wx - (170 - halfW)) * scale;
        float PxY(float wy) => (600 - wy) * scale;
        Near(Red, At(shot, PxX(124), PxY(100)));      // near the feet, low in the picture
        Near(Backdrop, At(shot, PxX(124), PxY(500))); // high above the sprite
        Near(Green, At(shot, PxX(300), PxY(400)));
        Near(Backdrop, At(shot, 20, 20));             // no blue corner: screen canvases are not captured
    });

    [Fact]
    public void Textures_nothing_shows_after_a_scene_load_leave_the_gpu() => WindowProcess.Run(this, () =>
    {
        using var scene = new Scene();
        var host = scene.Host;
        host.Engine.Scenes.Register(new SceneDefinition("Empty", _ => Array.Empty<object?>()));
        host.Step(2);
        // Taken before the load and checked below: without it the last assert could pass although
        // the sprite's texture had never been uploaded.
        int before = host.Renderer.UploadedTextures;
        host.Engine.Scenes.LoadScene("Empty");
        host.Step(2);
        Assert.True(before >= 2, $"{before} textures were on the GPU");
        Assert.Equal(1, host.Renderer.UploadedTextures); // the font atlas is persistent
    });

    [Fact]
    public void A_picture_sent_up_in_bands_shows_whole_once_sent_and_when_drawn_before_its_last_band() => WindowProcess.Run(this, () =>
    {
        using var host = new WindowHost(new EngineOptions { Seed = 1 }, new Vector2(W, H));
        host.Renderer.KeepWindowPixels = true;
        new GameObject("Main Camera").AddComponent<Camera>().Background = Backdrop;
        var screen = GameObject.CreateUI("Screen").AddComponent<Canvas>();
        // Tall enough for three frames' shares: blue below, green above, red top rows to show the last band landed.
        const int Width = 256, Height = RenderSystem.UploadPixelsPerFrame * 5 / 2 / Width;
        Image Picture(string name)
        {
            var texture = new Texture(Width, Height, name: name);
            var px = new Color32[Width * Height];
            // Row 0 is the lowest, so y below Height / 2 is the blue lower half and the last 8
            // rows are the red top.
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                    px[y * Width + x] = y >= Height - 8 ? new Color32(255, 0, 0, 255) : y < Height / 2 ? new Color32(0, 0, 255, 255) : new Color32(0, 255, 0, 255);
            texture.SetPixels32(px);
            texture.Apply();
            var image = GameObject.CreateUI(name, screen.Transform).AddComponent<Image>();
            image.RectTransform.Stretch();
            image.Sprite = new Sprite(name, texture, new Rect(0, 0, Width, Height));
            // Hidden from the start, so the steps that follow can send the texture up without
            // drawing it.
            image.GameObject.SetActive(false);
            return image;
        }
        void ShowsWhole(Image image)
        {
            // Only one step is allowed between showing the picture and reading the window, so it
            // must be whole in the first frame that draws it.
            image.GameObject.SetActive(true);
            host.Step();
            var window = host.Renderer.LastWindowPixels!;
            Near(Red, At(window, W / 2f, 0.2f));
            Near(Green, At(window, W / 2f, H * 0.25f));
            Near(Blue, At(window, W / 2f, H * 0.75f));
            Near(Blue, At(window, W / 2f, H - 1));
            // Hidden again so that it cannot cover, or pass for, the next picture.
            image.GameObject.SetActive(false);
        }
        var ahead = Picture("Ahead");
        // Four frames are more than the three it needs, so the picture is fully sent before it is
        // shown.
        host.Step(4);
        ShowsWhole(ahead);
        var early = Picture("Early");
        // One frame sends only the first share of 2.5, so drawing the picture next has to bring up
        // the rest at once; otherwise the red top rows would be missing.
        host.Step();
        ShowsWhole(early);
    });

    [Fact]
    public void A_screen_built_while_the_window_opens_is_laid_out_for_the_window_from_the_first_frame() => WindowProcess.Run(this, () =>
    {
        // Starts as the caller's own thread id, so the NotEqual below fails if the callback runs
        // on this thread and also if it never runs.
        int builtOn = Environment.CurrentManagedThreadId;
        using var host = new WindowHost("Built aside", () =>
        {
            var engine = new Glossy.Engine.Engine(new EngineOptions { Seed = 1 });
            builtOn = Environment.CurrentManagedThreadId;
            var cam = new GameObject("Main Camera").AddComponent<Camera>();
            cam.Background = Backdrop;
            var screen = GameObject.CreateUI("Screen").AddComponent<Canvas>();
            var corner = GameObject.CreateUI("Corner", screen.Transform);
            corner.RectTransform.Place(new Vector2(0, 1), new Vector2(100, 100), new Vector2(50, -50));
            corner.AddComponent<Image>().Color = Blue;
            return engine;
        }, new Vector2(W, H));
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
        host.Renderer.KeepWindowPixels = true;
        host.Step();
        var window = host.Renderer.LastWindowPixels!;
        float s = H / 1024f;
        Assert.Equal((W, H), (window.Width, window.Height));
        Near(Backdrop, At(window, 40 * s, 40 * s));
        Near(Blue, At(window, 145 * s, 145 * s)); // 50 to 150 design pixels: placed for this window, not the headless one
        Near(Backdrop, At(window, 155 * s, 155 * s));
    });

    [Fact]
    public void A_failure_while_building_the_engine_reaches_the_caller_as_it_was() => WindowProcess.Run(this, () =>
    {
        // Throws accepts only this exact type, so an exception wrapped on its way over from the
        // building thread would fail the test.
        var e = Assert.Throws<InvalidDataException>(() => new WindowHost("Broken", () => throw new InvalidDataException("no save folder"), new Vector2(W, H)));
        Assert.Equal("no save folder", e.Message);
    });
}
