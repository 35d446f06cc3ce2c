using Glossy.Art.Atlas;
using Glossy.Art.Catalogue;
using Glossy.Art.Drawing;
using Glossy.Art.Figure;
using Glossy.Art.Generation;
using SkiaSharp;

namespace Glossy.Art.Review;

/// <summary>Review pictures: every item of a category on a model, the buttons, the stage, the covers and the skin.</summary>
public static class ContactSheets
{
    const float Scale = 1f;

    public static void Write(string dir, int seed)
    {
        Directory.CreateDirectory(dir);
        var plan = ArtPlan.Build(seed);
        var models = plan.Atlases.Where(a => a.Name.StartsWith("pers")).ToArray();
        var jobs = new List<Action>
        {
            () => Grid(Path.Combine(dir, "models.png"), models.Select(m => (SpriteSpec[])[m.Sprites[0], m.Sprites[1], m.Sprites[2]]).ToArray(), 6),
            () => Grid(Path.Combine(dir, "models-blink.png"), models.Select(m => (SpriteSpec[])[m.Sprites[0], m.Sprites[5], m.Sprites[1]]).ToArray(), 6, zoomFace: true),
        };
        foreach (var atlas in plan.Atlases.Where(a => a.Name.StartsWith("E-") && a.Sprites[0].FrameW == BodyTemplate.W))
        {
            int k = 0;
            var dressed = atlas.Sprites.Select(s => (SpriteSpec[])[models[k++ % models.Length].Sprites[0], models[(k - 1) % models.Length].Sprites[1], s]).ToArray();
            jobs.Add(() => Grid(Path.Combine(dir, atlas.Name + ".png"), dressed, 8));
        }
        Parallel.Invoke(jobs.ToArray());
    }

    static void Grid(string path, SpriteSpec[][] cells, int columns, bool zoomFace = false)
    {
        var frame = zoomFace ? new SKRect(100, 20, 180, 110) : new SKRect(0, 0, cells[0][0].FrameW, cells[0][0].FrameH);
        float cellW = zoomFace ? 240 : frame.Width, cellH = zoomFace ? 270 : frame.Height;
        int rows = (cells.Length + columns - 1) / columns;
        var info = new SKImageInfo((int)(columns * cellW * Scale), (int)(rows * cellH * Scale));
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        c.Clear(Ink.Hex(0xFBF3F7));
        for (int i = 0; i < cells.Length; i++)
        {
            c.Save();
            c.Scale(Scale);
            c.Translate(i % columns * cellW, i / columns * cellH);
            c.ClipRect(new SKRect(0, 0, cellW, cellH));
            c.Scale(cellW / frame.Width, cellH / frame.Height);
            c.Translate(-frame.Left, -frame.Top);
            foreach (var layer in cells[i]) layer.Draw(c);
            c.Restore();
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
