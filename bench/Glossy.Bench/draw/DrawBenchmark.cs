/*
 * Draws the same moving sprites through the engine's canvas and through plain Raylib calls, and
 * reports how much longer the engine takes. Run builds a canvas for each sprite count, times both
 * ways in alternating blocks, then destroys the canvas before the next count. AtlasPage supplies
 * the shared texture, and Place gives both sides their positions, which keeps the work comparable.
 * The update cost is measured last, on a separate headless host that UpdateTree fills with turning
 * objects.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Engine.Raylib;
using Raylib_cs;
using Color = Glossy.Engine.Color;
using Image = Glossy.Engine.Image;
using Rectangle = Raylib_cs.Rectangle;
using Texture = Glossy.Engine.Texture;

namespace Glossy.Bench.draw;

/// <summary>Frame time of images drawn through the engine (a screen canvas of images from one atlas page, all moving
/// every frame) against the same sprites drawn with raw Raylib calls, in the same window and run; the update cost
/// of a tree of 2,000 objects; the bytes a steady frame allocates.</summary>
public sealed class DrawBenchmark : IBenchmark
{
    public string Name => "draw";

    /// <summary>
    /// Rounds is odd, so the sorted ratios have a true middle: index 15 of 31. A smoke run has one
    /// round and takes index 0.
    /// </summary>
    const int Width = 576, Height = 1024, Warmup = 60, Rounds = 31, BlockFrames = 30;
    const int Cells = 8; // sprites per side of the atlas page

    public void Run(Figures figures, RunSize size)
    {
        using var display = new VirtualDisplay();
        using var host = new WindowHost(new EngineOptions { Seed = 1 }, new Vector2(Width, Height), frameCap: 0, vsync: false);
        var page = AtlasPage();
        // Uploading a texture needs the window's graphics context, so this comes after the host;
        // being declared later, it is also disposed first, while the window is still there.
        using var raw = new RawSprites(page);
        foreach (var count in new[] { 500, 2000 })
        {
            var images = BuildCanvas(page, count);
            // Positions change before the step, so each engine frame has fresh positions for the
            // whole canvas to work through.
            void EngineFrame() { Move(images, host.Engine.Timer.FrameCount); host.Step(); }
            long rawFrame = 0;
            void RawFrame() => raw.Draw(count, rawFrame++);
            // The machine is shared: short blocks of each, side by side and in alternating order, so a busy
            // spell slows both alike; the figure is the median of the blocks' ratios.
            int rounds = size.Of(Rounds, 1), frames = size.Of(BlockFrames, 3);
            var ratios = new double[rounds];
            double engineMs = 0, rawMs = 0;
            for (int round = 0; round < rounds; round++)
            {
                // Only the first round needs the long warm-up; later ones run 5 untimed frames to
                // settle after the switch from the other way of drawing.
                int warm = round == 0 ? size.Of(Warmup, 2) : 5;
                double e, r;
                if (round % 2 == 0) { e = Measure.MedianMs(EngineFrame, frames, warm); r = Measure.MedianMs(RawFrame, frames, warm); }
                else { r = Measure.MedianMs(RawFrame, frames, warm); e = Measure.MedianMs(EngineFrame, frames, warm); }
                ratios[round] = e / r;
                // Adds up to the mean of the block medians. The reported ratio is the median of
                // per-round ratios, so it need not equal engineMs / rawMs.
                engineMs += e / rounds;
                rawMs += r / rounds;
            }
            Array.Sort(ratios);
            figures.Report($"draw_engine_{count}_ms", engineMs, "ms");
            figures.Report($"draw_raw_{count}_ms", rawMs, "ms");
            figures.Report($"draw_ratio_{count}", ratios[rounds / 2], "x");
            figures.Report($"draw_calls_{count}", host.Renderer.LastBatchCount, "calls");
            if (count == 2000) figures.Report("alloc_bytes_per_frame", Measure.AllocatedBytesPerCall(EngineFrame, size.Of(200, 3), size.Of(Warmup, 2)), "bytes");
            // The canvas is the images' parent, so destroying it takes them all; left in place,
            // the 500 images would still be drawn during the 2,000 measurement.
            GameObject.Destroy(images[0].GameObject.Transform.Parent!.GameObject);
            host.Step();
        }
        figures.Report("update_2000_objects_ms", UpdateTree(2000, size), "ms");
    }

    static Texture AtlasPage()
    {
        var page = new Texture(256, 256, name: "Bench page");
        // Integer division gives each 32-pixel cell one flat colour: x = 100 is column 3, so red
        // is 3 / 8 = 0.375. The first two pixel columns and rows of a cell have alpha 0, so the
        // sprites need blending.
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++)
                page.SetPixel(x, y, new Color(x / 32 / 8f, y / 32 / 8f, 0.6f, x % 32 < 2 || y % 32 < 2 ? 0 : 1));
        return page;
    }

    /// <summary>
    /// Gives centres with x from 16 to 559 and y from 16 to 1007, which keeps a 32-pixel sprite
    /// wholly inside the window. For i = 20 at frame 0, x is 740 % 544 + 16 = 212 and y is 1060 %
    /// 992 + 16 = 84.
    /// </summary>
    static Vector2 Place(int i, long frame) =>
        new((i * 37 + frame * 3) % (Width - 32) + 16, (i * 53 + frame * 2) % (Height - 32) + 16);

    static Image[] BuildCanvas(Texture page, int count)
    {
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        var images = new Image[count];
        for (int i = 0; i < count; i++)
        {
            var go = GameObject.CreateUI("I", canvas.Transform);
            // Cells repeat after 64 images: image 74 takes cell 10, which is column 2, row 1, at
            // (64, 32) on the page.
            int cell = i % (Cells * Cells);
            go.RectTransform.Place(Vector2.Zero, new Vector2(32, 32), Place(i, 0), new Vector2(0.5f));
            var image = go.AddComponent<Image>();
            image.Sprite = new Sprite("s", page, new Rect(cell % Cells * 32, cell / Cells * 32, 32, 32));
            images[i] = image;
        }
        return images;
    }

    static void Move(Image[] images, long frame)
    {
        for (int i = 0; i < images.Length; i++) images[i].RectTransform.AnchoredPosition = Place(i, frame);
    }

    /// <summary>The same sprites, texture and window, drawn with DrawTexturePro and nothing else.</summary>
    sealed unsafe class RawSprites : IDisposable
    {
        readonly Raylib_cs.Texture2D _texture;
        readonly int _pageHeight;

        public RawSprites(Texture page)
        {
            // The pixels are pinned only while Raylib copies them into a texture. The Image merely
            // borrows managed memory, so it must not be passed to UnloadImage.
            fixed (byte* px = page.Pixels)
            {
                var image = new Raylib_cs.Image { Data = px, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                _texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            }
            Raylib_cs.Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
            _pageHeight = page.Height;
        }

        public void Draw(int count, long frame)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
            for (int i = 0; i < count; i++)
            {
                int cell = i % (Cells * Cells);
                var p = Place(i, frame);
                // The row is counted back from the page's far edge: cell 10, in row 1, starts at
                // 256 - 64 = 192, where the canvas sprite's rectangle says 32.
                var src = new Rectangle(cell % Cells * 32, _pageHeight - (cell / Cells + 1) * 32, 32, 32);
                // Raylib's y runs downwards, so Place's y is subtracted from the window height.
                // The (16, 16) origin below makes this point the sprite's centre.
                var dst = new Rectangle(p.X, Height - p.Y, 32, 32);
                Raylib_cs.Raylib.DrawTexturePro(_texture, src, dst, new Vector2(16, 16), 0, Raylib_cs.Color.White);
            }
            Raylib_cs.Raylib.EndDrawing();
        }

        public void Dispose() => Raylib_cs.Raylib.UnloadTexture(_texture);
    }

    sealed class Spinner : Component
    {
        /// <summary>
        /// Turning a root also moves its 19 children, so a step includes the cost of changed
        /// parents as well as of the objects' own turns.
        /// </summary>
        protected internal override void Update() => Transform.LocalRotation += 1f;
    }

    /// <summary>A frame of a headless engine whose 2,000 objects (100 roots of 20) all turn each frame.</summary>
    static double UpdateTree(int count, RunSize size)
    {
        using var host = new HeadlessHost();
        // A root and its 19 children make 20 objects, so 2,000 gives 100 roots; a count that is
        // not a multiple of 20 is rounded down.
        for (int r = 0; r < count / 20; r++)
        {
            var root = new GameObject("R" + r);
            root.AddComponent<Spinner>();
            for (int c = 1; c < 20; c++) new GameObject("C", root.Transform).AddComponent<Spinner>();
        }
        return Measure.MedianMs(() => host.Step(), size.Of(300, 3), size.Of(Warmup, 2));
    }
}
